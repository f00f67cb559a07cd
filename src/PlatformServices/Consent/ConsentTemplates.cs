namespace Vessant.Privacy;

/// <summary>The ids under which the consent platform records its decision for each outside service.</summary>
public static class ConsentTemplates
{
    /// <summary>Also covers crash reporting and in-app messaging.</summary>
    public const string Analytics = "42vRvlulK96R-F";
    public const string Social = "nlt0ZCW_b";
    public const string Attribution = "Zu7dYR__t";
    public const string Mediation = "7bkufM404";
    public const string AudienceNetwork = "kv3Uukbz6kxA_y";
}
