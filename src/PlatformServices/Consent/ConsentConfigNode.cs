namespace Vessant.Privacy;

/// <summary>Which view answers which kind of consent, and what is asked at start.</summary>
public sealed class ConsentConfigNode : ConfigNode
{
    public const string ConfigKey = "consent";

    public List<ConsentTypeViewConfiguration>? consentTypeViewConfigurations = [];

    public override string Key => ConfigKey;
}
