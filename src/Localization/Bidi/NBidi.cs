using System.Globalization;
using System.Text;

namespace Vessant.Localization;

/// <summary>Puts text into the order, and Arabic into the shapes, in which a left-to-right renderer must draw it.</summary>
public static class NBidi
{
    public static void SetData(BidiData data)
    {
        UnicodeCharacterDataResolver.Compositions = data.composeMapping;
        UnicodeCharacterDataResolver.Decompositions.Clear();
        foreach (var (key, decomposition) in data.decomMapping)
        {
            if (ushort.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var code))
            {
                UnicodeCharacterDataResolver.Decompositions.Add((char)code, decomposition);
            }
            else
            {
                Log.Warning($"Could not parse {key} to char");
            }
        }
    }

    /// <summary>Builds the character tables now, so that the first text does not pay for them.</summary>
    public static void PreallocateNbidi() => UnicodeCharacterDataResolver.GetBidiCharacterType(' ');

    public static string LogicalToVisual(string logicalString)
    {
        var visual = new StringBuilder(logicalString.Length);
        var start = 0;
        for (var i = 0; i < logicalString.Length; i++)
        {
            if (UnicodeCharacterDataResolver.GetBidiCharacterType(logicalString[i]) != BidiCharacterType.B)
            {
                continue;
            }

            visual.Append(new Paragraph(logicalString[start..i], logicalString[i]).BidiText);
            start = i + 1;
        }
        if (start < logicalString.Length)
        {
            visual.Append(new Paragraph(logicalString[start..]).BidiText);
        }

        return visual.ToString();
    }

    /// <summary>The visual form, with a right-to-left base direction when the text starts with such a letter.</summary>
    internal static string ToDisplayOrder(string text) =>
        LogicalToVisual(TextUtility.IsCharacterRAndAlCat(text, 0) ? BidiChars.RLM + text : text);

    internal static string ToDisplayOrderIfNeeded(string text) =>
        TextUtility.IsAnyCharacterRightToLeft(text) ? ToDisplayOrder(text) : text;

    [ProcessReset]
    private static void ResetStatics() => SetData(new BidiData());

    /// <summary>A character on its way through a paragraph; it stands for Length source characters from Index on.</summary>
    internal record struct CharData(char Char, int Index, int Length)
    {
        public byte Level;
        public BidiCharacterType Type;
    }

    /// <summary>One paragraph and its visual form.</summary>
    public sealed class Paragraph
    {
        private readonly char separator;

        public Paragraph(string text, char separator = BidiChars.NotAChar)
        {
            this.separator = separator;
            Text = text;
        }

        public string Text
        {
            get;
            set
            {
                field = value;
                Process(value);
            }
        }

        public byte EmbeddingLevel { get; private set; }

        /// <summary>The visual text, followed by the separator that ended the paragraph.</summary>
        public string BidiText { get; private set; } = "";

        /// <summary>For each visual character, its index in <see cref="Text"/>.</summary>
        public int[] BidiIndexes { get; private set; } = [];

        private void Process(string text)
        {
            var characters = Normalization.Normalize(text);
            EmbeddingLevel = EmbeddingLevels.OfParagraph(characters);
            if (characters.Exists(IsArabic))
            {
                ArabicShaping.Shape(characters);
            }

            EmbeddingLevels.Resolve(characters, EmbeddingLevel);
            VisualOrder.Arrange(characters);

            var visual = string.Concat(characters.Select(character => character.Char));
            BidiText = separator == BidiChars.NotAChar ? visual : visual + separator;
            BidiIndexes = [.. characters.Select(character => character.Index)];
        }

        private static bool IsArabic(CharData character) =>
            UnicodeCharacterDataResolver.GetBidiCharacterType(character.Char) is BidiCharacterType.AL or BidiCharacterType.AN;
    }
}
