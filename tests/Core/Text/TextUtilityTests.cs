/*
 * Checks casing by culture, the search for right-to-left letters and the fallback to a default
 * font. The casing and letter cases need no engine; tests that look at the log create their own
 * and dispose of it on leaving.
 */
using System.Globalization;
using Crumple.Engine.Text;
using Vessant.Utility;

namespace Vessant.Tests;

public sealed class TextUtilityTests
{
    /// <summary>
    /// Turkish pairs i with İ, which shows whether the given culture is used. Sentence case also
    /// trims the ends and drops a space between two full stops.
    /// </summary>
    [Theory]
    [InlineData("hello WORLD. how ARE you", TextCaseFormat.SentenceCase, "Hello world. How are you")]
    [InlineData(" one.two. ", TextCaseFormat.SentenceCase, "One.Two.")]
    [InlineData("a. .b", TextCaseFormat.SentenceCase, "A..B")]
    [InlineData("BAD CAT", TextCaseFormat.TitleCase, "Bad Cat")]
    [InlineData("iyi", TextCaseFormat.UpperCase, "İYİ")]
    public void Case_follows_the_culture(string text, TextCaseFormat format, string expected) =>
        Assert.Equal(expected, TextUtility.ToCase(text, format, CultureInfo.GetCultureInfo("tr")));

    /// <summary>
    /// U+10800 takes two chars, so the search must join surrogate pairs. U+0670 is a combining
    /// mark, not a letter, and does not count.
    /// </summary>
    [Theory]
    [InlineData("a\u05D0", true)]
    [InlineData("\U0001F600\U00010800", true)]
    [InlineData("12\u0670\U0001F600", false)]
    public void Right_to_left_letters_are_found(string text, bool expected) =>
        Assert.Equal(expected, TextUtility.IsAnyCharacterRightToLeft(text));

    /// <summary>
    /// White space, the curly apostrophe and the emoji cost the font nothing. In "\nab" only the
    /// first missing letter, a, is reported.
    /// </summary>
    [Theory]
    [InlineData("\t\u00A0\u2019\U0001F600", true)]
    [InlineData("\nab", false)]
    public void A_font_that_lacks_a_letter_gives_way_to_the_default_with_one_warning(string text, bool isKept)
    {
        using var engine = new TestEngine();
        TestFramework.Start();
        var font = new Font("Empty");

        Assert.Same(isKept ? font : FontUtility.DefaultFont, FontUtility.ValidateText(font, text));
        Assert.Equal(isKept ? [] : [$"Unsupported character a (97) in text \"{text}\""], engine.Log.Warnings);
    }

    [Fact]
    public void A_lone_surrogate_is_reported()
    {
        using var engine = new TestEngine();
        // The dump lists UTF-16 code units in hexadecimal: 61 for a, then the unpaired D800.
        engine.Log.ExpectError("Hex string dump:\n61 D800\n");
        Assert.False(TextUtility.IsAnyCharacterRightToLeft("a\uD800"));
    }
}
