using System.Buffers;
using System.Buffers.Binary;
using System.Xml;

namespace Crumple.Sdk;

/// <summary>
/// What a property list may ask of the reader, checked before it is handed over. The reader recurses once for every level,
/// and follows a binary list's references as often as they occur, into a container that holds itself too: a damaged list
/// could overflow the stack, which ends the program, or keep it reading for minutes. A list within the bounds reads as it
/// always did.
/// </summary>
internal static class PropertyListBounds
{
    public const int LargestList = 1 << 20;
    public const int DeepestNesting = 128;

    /// <summary>Objects in a binary list as the reader unfolds it: a shared one counts each time it is referred to.</summary>
    public const int MostObjects = 100_000;

    private const int TrailerLength = 32;

    private static readonly SearchValues<byte> WordEnds = SearchValues.Create(" \t\n\r,;=)"u8);

    /// <exception cref="InvalidDataException">The list goes past a bound, or its references are damaged.</exception>
    /// <exception cref="XmlException">The list is XML that is not well formed.</exception>
    public static void Check(byte[] list)
    {
        if (list.Length > LargestList)
        {
            throw new InvalidDataException($"The list holds {list.Length} bytes, more than the {LargestList} allowed.");
        }

        if (list.AsSpan().StartsWith("bplist"u8))
        {
            CheckBinary(list);
        }
        else if (FirstSignificantByte(list) == '<')
        {
            CheckXml(list);
        }
        else
        {
            // Any other text goes to the reader of the older bracketed form.
            CheckBracketed(list);
        }
    }

    private static InvalidDataException TooDeep() => new($"The list is nested deeper than {DeepestNesting} levels.");

    private static InvalidDataException Damaged(string what) => new($"The binary list is damaged: {what}.");

    // The reader takes text as XML when a '<' follows a byte-order mark and white space; this skips at least as much.
    private static int FirstSignificantByte(byte[] list)
    {
        var text = list.AsSpan();
        text = text.StartsWith("\uFEFF"u8) ? text[3..] : text;
        var start = text.IndexOfAnyExceptInRange((byte)0, (byte)' ');
        return start < 0 ? -1 : text[start];
    }

    private static void CheckXml(byte[] list)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore };
        using var reader = XmlReader.Create(new MemoryStream(list), settings);
        while (reader.Read())
        {
            if (reader.NodeType == XmlNodeType.Element && reader.Depth >= DeepestNesting)
            {
                throw TooDeep();
            }
        }
    }

    /// <summary>
    /// Follows the nesting of the bracketed form as its reader takes the text apart. A quoted string, a comment and a data
    /// block start only where a value or a key may start: inside a bare word a quote, "//" or "/*" are letters like any
    /// other, and the word runs on to white space, ",", ";", "=" or ")". Only brackets outside all of these nest.
    /// </summary>
    private static void CheckBracketed(ReadOnlySpan<byte> text)
    {
        var depth = 0;
        for (var at = 0; at < text.Length;)
        {
            var rest = text[at..];
            switch (rest[0])
            {
                case (byte)'(' or (byte)'{':
                    at++;
                    if (++depth > DeepestNesting)
                    {
                        throw TooDeep();
                    }

                    break;
                case (byte)')' or (byte)'}':
                    at++;
                    depth = Math.Max(0, depth - 1);
                    break;
                case (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r' or (byte)',' or (byte)';' or (byte)'=':
                    at++;
                    break;
                case (byte)'"':
                    at += QuotedLength(rest);
                    break;
                case (byte)'<':
                    at += UntilPast(rest, ">"u8);
                    break;
                case (byte)'/' when rest.StartsWith("//"u8):
                    at += rest.IndexOfAny((byte)'\n', (byte)'\r') is var end and >= 0 ? end : rest.Length;
                    break;
                case (byte)'/' when rest.StartsWith("/*"u8):
                    at += 2 + UntilPast(rest[2..], "*/"u8);
                    break;
                default:
                    at += rest.IndexOfAny(WordEnds) is var wordEnd and >= 0 ? wordEnd : rest.Length;
                    break;
            }
        }
    }

    // A backslash takes the byte after it into the string, a quote included.
    private static int QuotedLength(ReadOnlySpan<byte> text)
    {
        for (var at = 1; at < text.Length; at++)
        {
            if (text[at] == '"')
            {
                return at + 1;
            }

            at += text[at] == '\\' ? 1 : 0;
        }

        return text.Length;
    }

    private static int UntilPast(ReadOnlySpan<byte> text, ReadOnlySpan<byte> end) =>
        text.IndexOf(end) is var at and >= 0 ? at + end.Length : text.Length;

    private static void CheckBinary(byte[] list)
    {
        if (list.Length < "bplist00".Length + TrailerLength)
        {
            throw Damaged("it is shorter than its header and trailer");
        }

        var trailer = list.AsSpan(list.Length - TrailerLength);
        int offsetSize = trailer[6], referenceSize = trailer[7];
        var count = BinaryPrimitives.ReadUInt64BigEndian(trailer[8..]);
        var top = BinaryPrimitives.ReadUInt64BigEndian(trailer[16..]);
        var table = BinaryPrimitives.ReadUInt64BigEndian(trailer[24..]);
        var length = (ulong)list.Length;
        if (offsetSize is < 1 or > 8 || referenceSize is < 1 or > 8 || count > length || top >= count || table > length
            || length - table < count * (ulong)offsetSize)
        {
            throw Damaged("its trailer points outside it");
        }

        new BinaryWalk(list, (int)count, offsetSize, referenceSize, (int)table).From((int)top);
    }

    /// <summary>
    /// Follows every reference from the top object once, on a path kept on the heap. Each object remembers its height and
    /// how many objects it unfolds into, so that one reached again is not followed again.
    /// </summary>
    private sealed class BinaryWalk(byte[] list, int count, int offsetSize, int referenceSize, int table)
    {
        private const int OnPath = -1;

        // Zero for an object not reached yet.
        private readonly int[] heights = new int[count];
        private readonly int[] unfolded = new int[count];
        private readonly Stack<Level> path = new();

        public void From(int top)
        {
            Enter(top);
            while (path.TryPeek(out var level))
            {
                if (level.Next < level.References)
                {
                    var child = Reference(level.FirstReference + (level.Next++ * referenceSize));
                    switch (heights[child])
                    {
                        case OnPath:
                            throw new InvalidDataException("An array or dictionary of the list holds itself.");
                        case 0:
                            Enter(child);
                            break;
                        default:
                            Add(level, heights[child], unfolded[child]);
                            break;
                    }
                }
                else
                {
                    path.Pop();
                    (heights[level.Index], unfolded[level.Index]) = (level.Height, level.Unfolded);
                    if (path.TryPeek(out var parent))
                    {
                        Add(parent, level.Height, level.Unfolded);
                    }
                }
            }
        }

        private void Add(Level level, int childHeight, int childUnfolded)
        {
            level.Height = Math.Max(level.Height, childHeight + 1);
            level.Unfolded += childUnfolded;
            if (path.Count - 1 + level.Height > DeepestNesting)
            {
                throw TooDeep();
            }

            if (level.Unfolded > MostObjects)
            {
                throw new InvalidDataException($"The list unfolds into more than {MostObjects} objects.");
            }
        }

        private void Enter(int index)
        {
            if (path.Count == DeepestNesting)
            {
                throw TooDeep();
            }

            var offset = Number(table + (index * offsetSize), offsetSize);
            if (offset >= (ulong)list.Length)
            {
                throw Damaged("an object lies outside it");
            }

            var position = (int)offset;
            var marker = list[position++];
            var references = (marker >> 4) switch
            {
                0xA or 0xB or 0xC => Length(marker, ref position),
                0xD => 2 * Length(marker, ref position),
                _ => 0,
            };

            heights[index] = OnPath;
            path.Push(new Level(index, position, references));
        }

        // A container's length is in its marker, or in the integer object that follows it.
        private int Length(byte marker, ref int position)
        {
            var length = (ulong)(marker & 0xF);
            if (length == 0xF)
            {
                var integer = position < list.Length ? list[position] : 0;
                if (integer >> 4 != 0x1 || (integer & 0xF) > 3)
                {
                    throw Damaged("a container's length is no integer");
                }

                var size = 1 << (integer & 0xF);
                length = Number(position + 1, size);
                position += 1 + size;
            }

            return length <= (ulong)list.Length ? (int)length : throw Damaged("a container is longer than the list");
        }

        private int Reference(int position)
        {
            var index = Number(position, referenceSize);
            return index < (ulong)count ? (int)index : throw Damaged("a reference points to no object");
        }

        private ulong Number(int position, int size)
        {
            if (position < 0 || position > list.Length - size)
            {
                throw Damaged("a number runs past its end");
            }

            var number = 0UL;
            foreach (var digit in list.AsSpan(position, size))
            {
                number = (number << 8) | digit;
            }

            return number;
        }
    }

    /// <summary>A container on the path, and how far its references have been followed.</summary>
    private sealed class Level(int index, int firstReference, int references)
    {
        public int Index { get; } = index;

        public int FirstReference { get; } = firstReference;

        public int References { get; } = references;

        public int Next { get; set; }

        public int Height { get; set; } = 1;

        public int Unfolded { get; set; } = 1;
    }
}
