namespace Crumple.StandIns.Privacy;

/// <summary>The player's decisions, kept in the preferences. What has not been granted is denied.</summary>
public static class ConsentDecisions
{
    /// <summary>There is a decision for every service, so there is nothing to ask.</summary>
    public static bool AreComplete => ConsentPurpose.All.All(purpose => Preferences.HasKey(KeyOf(purpose.TemplateId)));

    public static bool IsGranted(string templateId) => Preferences.GetInt(KeyOf(templateId)) == 1;

    /// <summary>Called before the first scene, this makes a launch on which the dialog has already been answered.</summary>
    public static void DecideAll(bool granted) => Decide(_ => granted);

    /// <param name="isGranted">The decision for a template id.</param>
    public static void Decide(Func<string, bool> isGranted)
    {
        foreach (var purpose in ConsentPurpose.All)
        {
            Preferences.SetInt(KeyOf(purpose.TemplateId), isGranted(purpose.TemplateId) ? 1 : 0);
        }

        Preferences.Save();
    }

    private static string KeyOf(string templateId) => $"consent_{templateId}";
}
