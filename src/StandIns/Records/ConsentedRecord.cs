using Crumple.StandIns.Privacy;

namespace Crumple.StandIns.Records;

/// <summary>A JSON-lines file that grows only while consent allows. What arrives at other times is dropped.</summary>
internal sealed class ConsentedRecord(string fileName, string templateId)
{
    private readonly JsonLinesFile file = new(fileName);
    private bool? isAllowed;

    public void Allow(bool allowed) => isAllowed = allowed;

    public void Append(object entry)
    {
        // The services hear of an earlier run's decision a few frames in; until then the stored one holds.
        if (isAllowed ?? ConsentDecisions.IsGranted(templateId))
        {
            file.Append(entry);
        }
    }
}
