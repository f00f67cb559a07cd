using Vessant.Privacy;

namespace Crumple.StandIns.Privacy;

/// <summary>An outside service as the player is asked about it: by what it is for.</summary>
/// <param name="Name">Names its switch in the dialog.</param>
/// <param name="TemplateId">The id under which services look the decision up.</param>
/// <param name="TextKey">The key of its title.</param>
internal sealed record ConsentPurpose(string Name, string TemplateId, string TextKey)
{
    public static IReadOnlyList<ConsentPurpose> All { get; } =
    [
        new("Analytics", ConsentTemplates.Analytics, "consent_analytics"),
        new("Social", ConsentTemplates.Social, "consent_social"),
        new("Attribution", ConsentTemplates.Attribution, "consent_attribution"),
        new("Mediation", ConsentTemplates.Mediation, "consent_mediation"),
        new("Audience", ConsentTemplates.AudienceNetwork, "consent_audience"),
    ];

    public string DetailKey => $"{TextKey}_detail";
}
