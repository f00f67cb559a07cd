using System.Globalization;
using System.Text;

namespace Vessant.Serialization;

/// <summary>Reads one level of a JSON text: its top, or the inside of one object or array. No character is read twice.</summary>
internal sealed class JsonLevelReader(string json, int start, int depth, bool rejectDuplicateKeys)
{
    /// <summary>Trees are merged, written and deserialized recursively, so this bounds all of those too.</summary>
    public const int MaximumDepth = 128;

    private const int Unset = -1;

    private readonly PropertyTree tree = new();
    private readonly bool isArray = start > 0 && json[start - 1] == '[';
    private readonly bool isBracketed = start > 0 && json[start - 1] is '[' or '{';
    private int position = start;
    private int elementIndex;
    private string key = "";
    private bool readingValue;
    private bool wasQuoted;
    private int tokenStart = Unset;
    private int tokenEnd = Unset;

    // Only a token with an escape is copied; all others are cut from the text.
    private StringBuilder? buffer;

    /// <summary>Where the level's closing bracket stands.</summary>
    public int End { get; private set; } = start;

    public PropertyTree Read()
    {
        if (depth > MaximumDepth)
        {
            throw Error($"The text is nested deeper than {MaximumDepth} levels.");
        }

        if (isArray)
        {
            ExpectElement();
        }

        for (; position < json.Length; position++)
        {
            var character = json[position];
            switch (character)
            {
                case '"':
                    ReadQuoted();
                    break;
                case ':':
                    if (key.Length == 0)
                    {
                        throw Error("Read a ':' character, but there is no key before it.");
                    }

                    readingValue = true;
                    buffer?.Append(tokenEnd == Unset ? ":" : "");
                    break;
                case ',':
                    FinishMember();
                    elementIndex++;
                    if (isArray)
                    {
                        ExpectElement();
                    }

                    break;
                case '{' or '[' when key.Length == 0 && !isBracketed:
                    var document = ReadNested();
                    End = position;
                    return document;
                case '{' or '[':
                    AddNested(character);
                    break;
                case '}' or ']':
                    var isEmptyArray = isArray && elementIndex == 0 && tokenStart == Unset;
                    if (!isEmptyArray)
                    {
                        FinishMember();
                    }

                    tree.HasSequentialLayout = character == ']';
                    End = position;
                    return tree;
                default:
                    ReadBare(character);
                    break;
            }
        }

        return isBracketed || readingValue ? throw Error("The text ends before the closing bracket.") : tree;
    }

    private void ExpectElement()
    {
        key = elementIndex.ToString(CultureInfo.InvariantCulture);
        readingValue = true;
    }

    private void ReadQuoted()
    {
        if (tokenStart != Unset)
        {
            throw Error("Read a '\"' character, but currently parsing unenquoted value, this is not allowed!");
        }

        tokenStart = ++position;
        for (; position < json.Length && json[position] != '"'; position++)
        {
            Take();
        }

        if (position >= json.Length)
        {
            throw Error("The text ends before the closing quote.");
        }

        tokenEnd = position;
        if (readingValue)
        {
            wasQuoted = true;
        }
        else
        {
            key = TokenText();
            ResetToken();
        }
    }

    private void ReadBare(char character)
    {
        if (char.IsWhiteSpace(character))
        {
            if (tokenStart != Unset && tokenEnd == Unset)
            {
                tokenEnd = position;
            }

            return;
        }

        if (!readingValue)
        {
            throw Error(
                $"Read a '{character}' character, but because currently not parsing neither key, nor value, " +
                "this is not allowed.");
        }

        if (tokenStart == Unset)
        {
            tokenStart = position;
        }

        if (tokenEnd == Unset)
        {
            Take();
        }
        else if (character == '\\')
        {
            ReadEscape();
        }
    }

    private void Take()
    {
        if (json[position] == '\\')
        {
            (buffer ??= new StringBuilder().Append(json, tokenStart, position - tokenStart)).Append(ReadEscape());
        }
        else
        {
            buffer?.Append(json[position]);
        }
    }

    private char ReadEscape()
    {
        if (++position >= json.Length)
        {
            throw Error("The text ends inside an escape.");
        }

        return json[position] switch
        {
            '"' or '\\' or '/' => json[position],
            'b' => '\b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            'u' => ReadCodeUnit(),
            var other => throw new InvalidJsonFormatException(
                $"The incoming character '{other}' ({(int)other}) is not a valid escaped character!"),
        };
    }

    private char ReadCodeUnit()
    {
        if (position + 4 >= json.Length)
        {
            throw Error("The text ends inside an escape.");
        }

        var digits = json.AsSpan(position + 1, 4);
        position += 4;
        return ushort.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var code)
            ? (char)code
            : throw new InvalidJsonFormatException(
                $"The incoming unicode sequence '0x{digits}' can not be parsed to an integer!");
    }

    private PropertyTree ReadNested()
    {
        var reader = new JsonLevelReader(json, position + 1, depth + 1, rejectDuplicateKeys);
        var nested = reader.Read();
        position = reader.End;
        return nested;
    }

    private void AddNested(char bracket)
    {
        if (key.Length == 0)
        {
            throw Error($"Read a '{bracket}' character, but there is no key before it.");
        }

        CheckKeyIsNew();
        tree.AddPropertyTree(key, ReadNested());
        ResetMember();
    }

    private void FinishMember()
    {
        if (key.Length == 0)
        {
            return;
        }

        if (tokenStart == Unset)
        {
            throw Error($"The value of '{key}' is missing.");
        }

        var text = TokenText();
        CheckKeyIsNew();
        tree.AddProperty(key, new JsonProperty(text, wasQuoted ? JsonObjectType.String : KindOfBare(text)));
        ResetMember();
    }

    private static JsonObjectType KindOfBare(string text)
    {
        if (text is "true" or "false")
        {
            return JsonObjectType.Boolean;
        }

        if (text == JsonProperty.NullText)
        {
            return JsonObjectType.Null;
        }

        if (JsonUtility.IsValidJsonNumber(text))
        {
            return JsonObjectType.Number;
        }

        Log.ErrorFormat(
            "The value {0} is not a proper unescaped value in JSON. This will throw exceptions in future updates", text);
        return JsonObjectType.String;
    }

    private void CheckKeyIsNew()
    {
        if (rejectDuplicateKeys && tree.ContainsKey(key))
        {
            throw Error($"The key '{key}' occurs twice.");
        }
    }

    private string TokenText() => buffer?.ToString() ?? json[tokenStart..(tokenEnd == Unset ? position : tokenEnd)];

    private void ResetToken() => (buffer, tokenStart, tokenEnd, wasQuoted) = (null, Unset, Unset, false);

    private void ResetMember()
    {
        ResetToken();
        (key, readingValue) = ("", false);
    }

    private InvalidJsonFormatException Error(string problem)
    {
        var from = Math.Max(0, position - 10);
        var excerpt = json.AsSpan(from, Math.Min(30, json.Length - from));
        return new InvalidJsonFormatException($"JSON error at '{position}' '{excerpt}': {problem}");
    }
}
