using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Crumple.StandIns;

/// <summary>
/// A record in the data folder with one JSON object to a line. A full file becomes "name.1", replacing the one before, so
/// the two together never take more than twice the limit.
/// </summary>
public sealed class JsonLinesFile(string name, int limitBytes = JsonLinesFile.DefaultLimitBytes)
{
    public const int DefaultLimitBytes = 1 << 20;

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Lock writing = new();
    private bool hasWarned;

    public string Path { get; } = System.IO.Path.Combine(Application.DataFolder, name);

    /// <summary>Adds a line with the time and the entry's properties. If the disk refuses, the line is lost.</summary>
    public void Append(object entry)
    {
        var fields = JsonSerializer.SerializeToNode(entry, Format)!.AsObject();
        if (!fields.ContainsKey("time"))
        {
            fields.Insert(0, "time", JsonValue.Create(Time.UtcNow));
        }

        lock (writing)
        {
            try
            {
                Write(Encoding.UTF8.GetBytes(fields.ToJsonString(Format) + "\n"));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                WarnOnce(error.Message);
            }
        }
    }

    private void Write(byte[] line)
    {
        if (line.Length > limitBytes)
        {
            WarnOnce($"A line of {line.Length} bytes does not fit.");
            return;
        }

        if (new FileInfo(Path) is { Exists: true } file && file.Length + line.Length > limitBytes)
        {
            file.MoveTo(Path + ".1", overwrite: true);
        }

        using var record = OwnFiles.OpenToAppend(Path, out var startedAnew, bufferSize: 0);
        if (startedAnew)
        {
            EngineLog.Warning($"{name} also had other names, so it was left to them, and starts anew.");
        }

        record.Write(line);
    }

    private void WarnOnce(string reason)
    {
        if (!hasWarned)
        {
            EngineLog.Warning($"{name} could not be written. {reason}");
        }

        hasWarned = true;
    }
}
