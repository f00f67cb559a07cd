namespace Vessant;

/// <summary>The spreadsheet from which a node's tables are imported.</summary>
public struct GoogleSheetsCache()
{
    public string? url = "";
    public List<string>? sheetsNames = [];
    public List<string>? sheetsGuids = [];
    public string? preferredSheet = "";

    public readonly string PreferredSheetGuid =>
        sheetsGuids?.ElementAtOrDefault(sheetsNames?.IndexOf(preferredSheet!) ?? -1) ?? "";
}
