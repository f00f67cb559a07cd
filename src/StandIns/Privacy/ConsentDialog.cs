/*
 * Asks the player which outside services may be used and has ConsentDecisions store the answer.
 * Open builds both layers at once, puts them on a modal canvas and leaves only the question
 * active; ShowChoices swaps to the switches, and may be called straight after Open. An answer from
 * either layer goes through Decide, which stores a decision for each purpose and then calls Close.
 * Close gives back the time scale, removes the dialog and calls back last, so the callback finds
 * the decisions already written.
 */
using Crumple.Content.Art;
using Crumple.Engine.UI;
using Crumple.Game.Screens;
using Vessant.ApplicationMetadata;
using Vessant.Privacy;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;

namespace Crumple.StandIns.Privacy;

/// <summary>
/// The consent dialog's two layers: the plain question, and a switch for each service. Refusing is as easy as agreeing, and no
/// switch starts on unless the player has turned it on before.
/// </summary>
public sealed class ConsentDialog : Component
{
    public const string NodeName = "ConsentDialog";

    private const int SortOrder = 900;
    private const float PanelWidth = 964;
    private const float Margin = 60;
    private const float ContentWidth = PanelWidth - 2 * Margin;
    private const float RowHeight = 150;
    private const float RowPitch = 166;
    private const float LinkHeight = 84;
    private const float FooterHeight = 384;
    private const float FadeSeconds = 0.35f;

    /// <summary>
    /// Keyed by template id. PurposeRow fills it while Choices is built, and SaveChoices reads it
    /// back, so both must cover the same ConsentPurpose.All.
    /// </summary>
    private readonly Dictionary<string, Toggle> switches = [];
    /// <summary>
    /// An absent metadata service or address becomes an empty text, which makes Layer leave out the
    /// link and LinkSpace close the gap.
    /// </summary>
    private readonly string privacyPolicy = Core.GetService<IApplicationMetadataService>()?.GetPrivacyPolicyUrl() ?? "";
    private readonly CanvasGroup fade = new() { Alpha = 0, Interactable = false };
    private readonly Action closed;
    private readonly RectNode question;
    private readonly RectNode choices;
    /// <summary>
    /// Null unless this dialog stopped the game, so Close knows whether there is a scale to give
    /// back.
    /// </summary>
    private float? pausedTimeScale;

    private ConsentDialog(Action closed)
    {
        this.closed = closed;
        // Field initialisers have run by now, so Layer can already read privacyPolicy and
        // PurposeRow can fill switches. The question's button may name ShowChoices before choices
        // is assigned, because the field is read only on a click.
        question = Question();
        choices = Choices().Inactive();
    }

    private float LinkSpace => privacyPolicy.Length > 0 ? LinkHeight : 0;

    /// <summary>Shows the first layer. By the time it calls back, <see cref="ConsentDecisions"/> are complete.</summary>
    internal static ConsentDialog Open(bool pausesGame, Action closed)
    {
        var dialog = new ConsentDialog(closed);
        var canvas = Canvas.Create(NodeName, SortOrder, CanvasMode.ModalOverlay)
            .With(dialog, dialog.fade, Dimmer(), dialog.question, dialog.choices);
        canvas.Require<Canvas>().BackPressed.Add(dialog.GoBack);
        canvas.KeepAcrossScenes();
        // The right-hand tuple is evaluated before either assignment, so the old scale is saved
        // before time stops.
        if (pausesGame)
        {
            (dialog.pausedTimeScale, Time.Scale) = (Time.Scale, 0);
        }

        return dialog;
    }

    internal void ShowChoices() => Show(choices);

    // The buttons wait for the fade, or a double click on whatever led here would count as an answer.
    protected override void OnUpdate()
    {
        // Unscaled time, because a paused game has a scale of 0 and the fade would never finish.
        fade.Alpha += Time.UnscaledDeltaTime / FadeSeconds;
        fade.Interactable = fade.Alpha >= 1;
    }

    /// <summary>
    /// The last case serves the audience network and would also catch a purpose added without an
    /// icon of its own.
    /// </summary>
    private static Sprite IconOf(ConsentPurpose purpose) => purpose.TemplateId switch
    {
        ConsentTemplates.Analytics => Icons.Chart,
        ConsentTemplates.Social => Icons.Chat,
        ConsentTemplates.Attribution => Icons.Target,
        ConsentTemplates.Mediation => Icons.Film,
        _ => Icons.People,
    };

    private static RectNode Control(string name, Area area, Tone tone, string textKey, Action clicked) =>
        PushButton(name, area, tone, Caps(textKey)).OnClick(() =>
        {
            Feedback.Click();
            clicked();
        });

    /// <summary>
    /// The 2 is the index of the middle one of five purposes: the centres lie at 162, 322, 482, 642
    /// and 802 on a panel 964 wide. With another number of purposes the row would be off centre.
    /// </summary>
    private RectNode Question() => Layer("Question", bodyHeight: 500, ("MoreOptions", "consent_more", ShowChoices),
    [
        .. ConsentPurpose.All.Select((purpose, i) => Inset(Area.Around(PanelWidth / 2 + (i - 2) * 160, 186, 136))
            .With(Picture(Area.Around(68, 68, 92), IconOf(purpose)))),
        Caption((Margin + 10, 272, ContentWidth - 20, 216), Sentence(44), Key("consent_intro")),
    ]);

    /// <summary>
    /// Five rows of 166 below a start of 244 give a body height of 1074. The 244 appears again as
    /// the top of the first row, and the two must change together.
    /// </summary>
    private RectNode Choices() => Layer(
        "Choices", bodyHeight: 244 + ConsentPurpose.All.Count * RowPitch, ("SaveChoices", "consent_save", SaveChoices),
        [
            Caption((Margin, 92, ContentWidth, 140), Sentence(40), Key("consent_message")),
            .. ConsentPurpose.All.Select((purpose, i) => PurposeRow(purpose, top: 244 + i * RowPitch)),
        ]);

    private RectNode PurposeRow(ConsentPurpose purpose, float top)
    {
        // The text starts at 144 and is 844 - 336 = 508 wide, so it ends at 652, 20 short of the
        // switch at 672.
        const float TextWidth = ContentWidth - 336;
        var control = Switch(purpose.Name, ContentWidth - 172, (RowHeight - 80) / 2).Out(out Toggle toggle);
        // The stored decision is set before the handler is attached, so building the dialog makes
        // no click sound.
        toggle.SetWithoutNotice(ConsentDecisions.IsGranted(purpose.TemplateId));
        toggle.ValueChanged.Add(_ => Feedback.Click());
        switches[purpose.TemplateId] = toggle;
        return Inset((Margin, top, ContentWidth, RowHeight)).With(
            Picture(Area.Around(76, RowHeight / 2, 84), IconOf(purpose)),
            Caption((144, 14, TextWidth, 62), Ink(46).Left(), Key(purpose.TextKey)),
            Caption((144, 70, TextWidth, 72), Sentence(33).Left().Tinted(Palette.Secondary), Key(purpose.DetailKey)),
            control);
    }

    /// <summary>A panel around a body, ending in the two equal answers and a third way out.</summary>
    private RectNode Layer(string name, float bodyHeight, (string Name, string TextKey, Action Clicked) third, RectNode[] body)
    {
        // Each half is (844 - 24) / 2 = 410 wide. The second starts at 60 + 410 + 24 = 494 and
        // ends at 904, which leaves the right margin of 60.
        const float HalfWidth = (ContentWidth - 24) / 2;
        // For the question with a policy link, top is 500 + 84 + 16 = 600 and the height 968. The
        // third button then ends at 600 + 148 + 112 = 860, inside the footer that FooterHeight
        // reserves.
        var top = bodyHeight + LinkSpace + 16;
        var height = bodyHeight + LinkSpace + FooterHeight;
        var panel = Panel(name, Area.Centred((Canvas.Height - height) / 2 + 24, PanelWidth, height), Caps("consent_title"));
        if (privacyPolicy.Length > 0)
        {
            panel.Add(PolicyLink(bodyHeight));
        }

        return panel.With(body).With(
            Control("DenyAll", (Margin, top, HalfWidth, 124), Tone.Blue, "consent_deny_all", () => Decide(_ => false)),
            Control("AcceptAll", (Margin + HalfWidth + 24, top, HalfWidth, 124), Tone.Blue, "consent_accept_all",
                () => Decide(_ => true)),
            Control(third.Name, (Margin, top + 148, ContentWidth, 112), Tone.Light, third.TextKey, third.Clicked));
    }

    private RectNode PolicyLink(float top) => Sheet("PrivacyPolicy", ((PanelWidth - 520) / 2, top, 520, LinkHeight), Color.Clear)
        .With(Caption(Area.Sized(520, LinkHeight), Ink(40).Tinted(Tone.Blue.Lip), Key("privacy_policy")))
        .OnClick(() => WebAddress.Open(privacyPolicy));

    /// <summary>
    /// Compares by reference, so exactly one of the two layers is active afterwards.
    /// </summary>
    private void Show(RectNode layer)
    {
        question.SetActive(layer == question);
        choices.SetActive(layer == choices);
    }

    private void SaveChoices() => Decide(templateId => switches[templateId].IsOn);

    private void Decide(Func<string, bool> isGranted)
    {
        // Must come before Close, whose callback reads the decisions to build its reply.
        ConsentDecisions.Decide(isGranted);
        Close();
    }

    // The back key is no answer: it leaves earlier decisions as they are, and without any it cannot end the question.
    private void GoBack()
    {
        // Decisions can be complete here when the dialog was opened again to change them; then
        // back closes it from either layer. Otherwise back leads from the switches to the
        // question, and on the question changes nothing.
        if (ConsentDecisions.AreComplete)
        {
            Close();
        }
        else
        {
            Show(question);
        }
    }

    private void Close()
    {
        // Restored only while time still stands at 0. If other code has set a scale in the
        // meantime, that one stays.
        if (pausedTimeScale is { } scale && Time.Scale == 0)
        {
            Time.Scale = scale;
        }

        Node.SetActive(false);
        Node.Destroy();
        closed();
    }
}
