using System.Globalization;
using System.Text.Json;

namespace Crumple.Engine;

/// <summary>
/// The preferences on disk: one flat JSON object, replaced atomically, with the generation before it beside it.
/// </summary>
/// <param name="replace">
/// Puts the temporary file in the current one's place and keeps that as the previous one: the platform's replace, which
/// tests make fail as it does on file systems that it cannot serve.
/// </param>
internal sealed class PreferencesFile(string folder, Action<string, string, string>? replace = null)
{
    // The JSON writer takes no longer text, as a name or as a value: an entry beyond it could be read but never written back.
    private const int LongestText = 1_000_000_000 / 6;
    private const int LongestExcerpt = 40;

    private readonly string current = Path.Combine(folder, "preferences.json");
    private readonly string previous = Path.Combine(folder, "preferences.previous.json");
    private readonly string temporary = Path.Combine(folder, "preferences.tmp");
    private readonly Action<string, string, string> replace = replace ?? File.Replace;

    public Dictionary<string, object> Read() => TryRead(current) ?? TryRead(previous) ?? [];

    public bool TryWrite(IEnumerable<KeyValuePair<string, object>> values)
    {
        try
        {
            using (var stream = OwnFiles.Create(temporary))
            {
                Serialize(values, stream);
                stream.Flush(flushToDisk: true);
            }

            if (File.Exists(current))
            {
                PutInPlace();
            }
            else
            {
                File.Move(temporary, current);
            }

            return true;
        }
        catch (Exception exception)
        {
            // Whatever went wrong, the file before is whole, and the game goes on with its values in memory.
            EngineLog.Warning($"The preferences could not be written: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// The replace links the current file to the previous one's name before it renames, so a file system without hard
    /// links, such as FAT, refuses it, and the copy it falls back on can fail there too. Two renames then do the same: after
    /// the first the current file is missing and the previous one is the last whole generation, which reading falls back on.
    /// </summary>
    private void PutInPlace()
    {
        try
        {
            replace(temporary, current, previous);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The refusals differ from one file system to the next, and the renames are safe after any of them: where the
            // replace met a real obstacle they meet it too, and their failure is the one reported.
            File.Move(current, previous, overwrite: true);
            File.Move(temporary, current, overwrite: true);
        }
    }

    private static Dictionary<string, object>? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllText(path)) : null;
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{Path.GetFileName(path)} is damaged and is set aside: {exception.Message}");
            SetAside(path);
            return null;
        }
    }

    /// <summary>Left in place, a damaged file would become the previous generation and push the good one out.</summary>
    private static void SetAside(string path)
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{Path.GetFileName(path)} could not be set aside: {exception.Message}");
        }
    }

    private static Dictionary<string, object> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        Dictionary<string, object> values = [];
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            switch (Decode(entry))
            {
                case ({ } name, var value) when name.Length > LongestText || value is string { Length: > LongestText }:
                    EngineLog.Warning($"The preference '{Excerpt(name)}' is too long to be written again and is dropped.");
                    break;
                case ({ } name, { } value):
                    values[name] = value;
                    break;
                case ({ } name, null):
                    EngineLog.Warning($"The preference '{Excerpt(name)}' has an unusable value and is dropped.");
                    break;
                case (null, _):
                    EngineLog.Warning($"The preference {Excerpt(entry.ToString())} cannot be read and is dropped.");
                    break;
            }
        }

        return values;
    }

    /// <summary>
    /// No name when the entry cannot become text: an escaped half of a surrogate pair is sound JSON, but no string can hold
    /// it. Only a hand edit or damage puts one there, and it costs its own entry, not the file.
    /// </summary>
    private static (string? Name, object? Value) Decode(JsonProperty entry)
    {
        try
        {
            return (entry.Name, ToValue(entry.Value));
        }
        catch (InvalidOperationException)
        {
            return default;
        }
    }

    private static object? ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt32(out var integer) => integer,
        JsonValueKind.Number when LooksFractional(element.GetRawText()) && float.IsFinite(element.GetSingle()) =>
            element.GetSingle(),
        _ => null,
    };

    private static void Serialize(IEnumerable<KeyValuePair<string, object>> values, Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new() { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            switch (value)
            {
                case int integer:
                    writer.WriteNumber(key, integer);
                    break;
                case string text:
                    writer.WriteString(key, text);
                    break;
                case float number when float.IsFinite(number):
                    // A whole float keeps a fraction, or it would come back as an integer.
                    var digits = number.ToString(CultureInfo.InvariantCulture);
                    writer.WritePropertyName(key);
                    writer.WriteRawValue(LooksFractional(digits) ? digits : digits + ".0");
                    break;
            }
        }

        writer.WriteEndObject();
    }

    /// <summary>The start of a text from the file, which may be as long as the file itself.</summary>
    private static string Excerpt(string text)
    {
        if (text.Length <= LongestExcerpt)
        {
            return text;
        }

        var length = char.IsHighSurrogate(text[LongestExcerpt - 1]) ? LongestExcerpt - 1 : LongestExcerpt;
        return string.Concat(text.AsSpan(0, length), "…");
    }

    private static bool LooksFractional(string number) => number.AsSpan().ContainsAny('.', 'e', 'E');
}
