namespace Vessant.Localization;

/// <summary>The parameter of an event action that names a language.</summary>
public sealed class LanguageParam
{
    public string language = "";
}
