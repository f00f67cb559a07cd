/*
 * Tests how localized labels, a text mesh adapter, a text setter and a text handle get their text,
 * follow the active language and fit their space. Each test starts a LocalizedEngine before making
 * its components, and Show gives a label its font and size before spawning it. Expected errors are
 * announced to the log before the call that causes them.
 */
using Crumple.Engine.Text;
using Crumple.Engine.UI;
using Vessant.Utility;
using static Vessant.Localization.LocalizedLabelController;

namespace Vessant.Localization.Tests;

/// <summary>The default font has no face here: at size 40 every letter is 20 wide, a space 10, and a line 46.4 high.</summary>
public sealed class LabelTests
{
    /// <summary>
    /// Two four-letter words measure 80 + 10 + 80 = 170, which just fits the third row's width. Ten
    /// letters are 200 wide, so a width of 110 gives size 40 * 110 / 200 = 22. Three words on one
    /// line take 260, so 130 halves the size, whether wrapping is off or limited to one line. Three
    /// lines need 139.2 of the height of 100, giving 28 once rounded down. The Hebrew row must be
    /// wrapped before it is reordered, or its last words would land on the first line.
    /// </summary>
    [Theory]
    [InlineData("aaaa  bbbb", 400, WrapMode.Allowed, 0, "aaaa bbbb", 40)]
    [InlineData("aaaaaaaaaa", 110, WrapMode.Allowed, 0, "aaaaaaaaaa", 22)]
    [InlineData("aaaa bbbb cccc", 170, WrapMode.Allowed, 0, "aaaa bbbb\ncccc", 40)]
    [InlineData("aaaa bbbb cccc", 130, WrapMode.NotAllowed, 0, "aaaa bbbb cccc", 20)]
    [InlineData("aaaa bbbb cccc", 130, WrapMode.Allowed, 1, "aaaa bbbb cccc", 20)]
    [InlineData("a\r\n\rb", 400, WrapMode.Allowed, 0, "a\n\nb", 28)]
    [InlineData("a，b", 400, WrapMode.Allowed, 0, "a， b", 40)]
    [InlineData("a b，c。", 400, WrapMode.Allowed, 0, "a b，c。", 40)]
    [InlineData("אבגד הוזח 12 abc", 170, WrapMode.Allowed, 0, "חזוה דגבא\nabc 12", 40)]
    public void A_text_is_wrapped_in_logical_order_and_shrunk_to_fit(
        string text, float width, WrapMode wrapping, int mostLines, string shown, int size)
    {
        using var engine = LocalizedEngine.InEnglish();
        var label = Show(new Label { Text = text, Wrapping = wrapping, labelController = { maxWrapLines = mostLines } }, width);
        Assert.Equal((shown, size), (label.Text, label.FontSize));
    }

    [Fact]
    public void Labels_follow_the_language_and_its_capitals_and_hidden_ones_catch_up()
    {
        using var engine = LocalizedEngine.InEnglish();
        var shown = Show(new Label { LocalizedStringKey = "level", Parameters = ["3"], CaseFormat = TextCaseFormat.UpperCase });
        var hidden = Show(new Label { LocalizedStringKey = "level", Parameters = ["4"] });
        hidden.Node.SetActive(false);

        engine.Service.SetActiveLanguage("Turkish");
        // Capitals follow the Turkish culture, where i becomes a dotted İ. The inactive label
        // keeps its English text until it is activated again.
        Assert.Equal(("SEVİYE 3", "Level 4"), (shown.Text, hidden.Text));
        hidden.Node.SetActive(true);
        Assert.Equal("Seviye 4", hidden.Text);

        shown.Node.Destroy();
        engine.Step();
        Assert.False(shown.labelController.RegisteredInLocalizationService);
    }

    [Fact]
    public void Parameters_outlast_a_change_of_text_and_too_few_show_it_unformatted()
    {
        using var engine = LocalizedEngine.InEnglish();
        engine.Log.ExpectError("Incorrect parameters count (1) in label using translated string key \"pair\"");
        var label = Show(new Label());
        label.SetText("pair", "1");
        Assert.Equal("{0} of {1}", label.Text);
        // Index 1 is one past the only parameter, so the list grows to "1" and "5" and the format
        // is satisfied.
        label.SetParameter(1, "5");
        Assert.Equal("1 of 5", label.Text);
        // The kept parameters fill the new text in swapped order, giving "51", which the container
        // interface reads as the number 51. The later "level" uses just the first and ignores the
        // surplus one.
        label.Text = "{1}{0}";
        Assert.Equal(51, ((IContentContainer<int>)label).Content);
        label.SetText("level");
        Assert.Equal("Level 1", label.Text);
    }

    [Fact]
    public void A_font_without_the_glyphs_is_replaced_and_a_new_rectangle_refits_the_text()
    {
        using var engine = LocalizedEngine.InEnglish();
        var label = Show(new Label { Text = "aaaaa" });
        label.Font = new Font("Empty");
        // Five letters are 100 wide at size 40, so halving that width to 50 halves the size to 20,
        // measured with the replacement font.
        label.RectNode.Size = new(50, 100);
        Assert.Equal((Font.Default, true, 20), (label.Font, label.labelController.UsingReplacementFont, label.FontSize));
    }

    [Fact]
    public void Texts_made_before_a_deferred_start_are_filled_in_by_it()
    {
        using var engine = LocalizedEngine.InEnglish(automatic: false);
        var (translated, raw) = (Show(new Label { LocalizedStringKey = "speed" }), Show(new Label { Text = "42" }));
        var received = "";
        engine.Spawn(new LocalizedTextSetter { localizedStringKey = "speed", textChanged = { text => received = text } });
        engine.Step();
        // Before the start a key can't be looked up, so the translated label is empty, while raw
        // text needs no service and shows at once.
        Assert.Equal(("", "42"), (translated.Text, raw.Text));

        Core.Initialize();
        Assert.Equal(("Speed", "Speed"), (translated.Text, received));
        engine.Service.SetActiveLanguage("German");
        Assert.Equal(("Tempo", "Tempo"), (translated.Text, received));
    }

    [Fact]
    public void A_text_mesh_fits_by_its_character_size()
    {
        using var engine = LocalizedEngine.InEnglish();
        var mesh = new TextMesh { Font = Font.Default, FontSize = 40, CharacterSize = 0 };
        var adapter = new LocalizedTextMesh { LocalizedStringKey = "speed", MaxWidth = 5, MaxHeight = 9 };
        Scenes.Spawn(new Node("Sign") { mesh, adapter });
        // At size 40 the word measures 100 by 46.4, so the width limit of 5 is reached well before
        // the height limit of 9 and decides the character size.
        Assert.Equal(("Speed", 0.5f), (mesh.Text, mesh.CharacterSize));
    }

    [Fact]
    public void A_handle_rebuilds_once_per_batch_and_pads_its_parameters()
    {
        using var engine = LocalizedEngine.InEnglish();
        var text = new LocalizedText("pair");
        var (dirtied, updated) = (0, 0);
        text.BecameDirty += () => dirtied++;
        text.ValueUpdated += () => updated++;

        text.BeginBatchEdit();
        // Setting index 3 first forces the list to four entries, with empty strings in the gaps.
        // BecameDirty is raised during the batch, but the value is built once, at its end; until
        // then ToString gives null.
        text.SetRawStringParameter(3, "x");
        text.SetLocalizedStringParameter(0, "speed");
        Assert.Null(text.ToString());
        text.EndBatchEdit();

        Assert.Equal((2, 1, "Speed of "), (dirtied, updated, text.ToString()));
        Assert.Equal(["Speed", "", "", "x"], text.Parameters);
        engine.Log.ExpectError("Incorrect parameters count (1) in LocalizedText");
        // A parameter missing from the list is an error and leaves the text unformatted, unlike
        // the padded empty one above, which counts as present.
        Assert.Equal("{0} of {1}", new LocalizedText("pair", [new LocalizedEntry("1", false)]).Value);
    }

    /// <summary>
    /// The height stays 100, enough for two lines at size 40 (92.8) but not for three.
    /// </summary>
    private static Label Show(Label label, float width = 400)
    {
        (label.Font, label.DefaultFontSize) = (Font.Default, 40);
        Scenes.Spawn(new RectNode("Label") { SizeDelta = new(width, 100) }.With(label));
        return label;
    }
}
