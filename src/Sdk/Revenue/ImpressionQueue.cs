/*
 * Keeps impression records in memory and in the preferences, and posts them to the server oldest
 * first. Add stores a record before it asks for an upload, and OnCreate resumes with whatever the
 * last run left behind. One Upload routine works on the head of the list, removes it after an
 * answer of any kind, and waits longer after each failure in a row. The impressionSending flag
 * keeps a second routine from starting meanwhile.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Crumple.Sdk;

/// <summary>Impression records that outlast a restart, uploaded one at a time until the server has taken each.</summary>
internal sealed class ImpressionQueue : Component
{
    private const string StorageKey = "MP_IMP_LIST";
    private const string Sending = "AdImpressionTracker :: SendingImpressionData";

    private readonly SdkEndpoint server = new("impression server", addresses => addresses.ImpressionServer);
    private readonly List<JsonObject> impressionList = Load();
    /// <summary>
    /// True while Upload runs. Upload removes index 0 after its wait, which is the record it posted
    /// only because no other routine removes records and Add appends at the end.
    /// </summary>
    private bool impressionSending;

    /// <summary>Failed uploads in a row.</summary>
    public float failCount { get; private set; }

    public static string Timestamp => Time.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

    public void Add(JsonObject record)
    {
        impressionList.Add(record);
        Store();
        Preferences.Save();
        StartUploading();
    }

    protected override void OnCreate() => StartUploading();

    /// <summary>
    /// Entries that are not objects are dropped. Malformed text yields an empty list, and the next
    /// Store then replaces that text.
    /// </summary>
    private static List<JsonObject> Load()
    {
        try
        {
            return Parse(Preferences.GetString(StorageKey, "[]")) is JsonArray records ? [.. records.OfType<JsonObject>()] : [];
        }
        catch (JsonException error)
        {
            EngineLog.Error(
                $"AdImpressionTracker :: DeserializeImpressions :: Can't Deserialize impression list :: {error.Message}");
            return [];
        }
    }

    // Left to itself, a repeated name would raise only when the object is first read.
    private static JsonNode? Parse(string json) =>
        JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false });

    private static string PathFor(JsonObject record) => record["ad_mediation"]?.ToString() == "MoPub"
        ? AdImpressionTracker.MoPubServerApi + AdImpressionTracker.ServerVersion
        : AdImpressionTracker.IronSourceServerApi + AdImpressionTracker.ServerVersion;

    private static void LogAnswer(string json)
    {
        try
        {
            // Throwing here sends an answer of the wrong shape to the same catch as malformed
            // JSON, so neither reaches Upload.
            var answer = Parse(json) as JsonObject ?? throw new JsonException("The answer is not an object.");
            if (answer["status"]?.ToString() == "ok")
            {
                EngineLog.Info($"{Sending} :: OK");
            }
            else
            {
                EngineLog.Error($"{Sending} :: Server Error :: {answer["message"]}");
            }
        }
        catch (JsonException error)
        {
            EngineLog.Error($"{Sending} :: Can't Deserialize server response :: {error.Message}");
        }
    }

    private void StartUploading()
    {
        if (!impressionSending)
        {
            StartRoutine(Upload());
        }
    }

    private IEnumerator<Wait> Upload()
    {
        impressionSending = true;
        // Ends when the list is empty or no address resolves. In the second case the records stay,
        // and the next Add or OnCreate tries again.
        while (impressionList is [var record, ..] && server.Resolve(PathFor(record)) is { } address)
        {
            // Set anew for each attempt, so a retry carries the time of its own request.
            record["request_timestamp"] = Timestamp;
            var request = SdkEndpoint.PostAsync(address, record.ToJsonString());
            while (!request.IsCompleted)
            {
                yield return Wait.NextFrame;
            }

            if (request.Result is { } answer)
            {
                // A record that the server has refused would only be refused again, so any answer settles it.
                failCount = 0;
                LogAnswer(answer);
                impressionList.RemoveAt(0);
                Store();
            }
            else
            {
                failCount++;
                // The wait is the cube of the failure count: 1 second, then 8, then 27. An answer
                // resets the count.
                yield return Wait.Seconds(failCount * failCount * failCount);
            }
        }

        impressionSending = false;
    }

    private void Store()
    {
        if (impressionList.Count == 0)
        {
            // Load reads a missing key as "[]", so deleting it stands for an empty list.
            Preferences.DeleteKey(StorageKey);
        }
        else
        {
            Preferences.SetString(StorageKey, JsonSerializer.Serialize(impressionList));
        }
    }
}
