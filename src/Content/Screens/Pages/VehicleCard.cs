/*
 * Builds one garage card: a showcase on the left, and on the right four groups in one place for
 * owned, locked by level, locked by time and for sale. A VehicleButton receives the groups and
 * answers the unlock and try buttons. Once it is assigned a vehicle, a handler names the card,
 * repaints the showcase and reports the tone to the caller, who colours the rarity's title.
 */
using Crumple.Content.Art;
using static Crumple.Content.Art.Buttons;
using static Crumple.Content.Art.Frames;
using static Crumple.Content.Art.Kit;
using static Crumple.Content.Art.TextStyle;

namespace Crumple.Content.Screens;

/// <summary>A vehicle in the garage: its picture, and beside it how it can be had or sent to the press.</summary>
internal static class VehicleCard
{
    private static readonly Area Card = Area.Sized(960, 300);
    private static readonly Area Stage = (20, 20, 540, 248);
    private static readonly Area State = (584, 20, 352, 248);
    /// <summary>
    /// Measured within State, as is Below: 14 to 104 and 120 to 236 of its 248.
    /// </summary>
    private static readonly Area Above = (0, 14, 352, 90);
    private static readonly Area Below = (0, 120, 352, 116);

    /// <param name="toned">Told the colour of the vehicle's rarity, once the card has a vehicle.</param>
    public static RectNode Build(Action<Tone> toned)
    {
        // This button opens the play menu and is also the card's main button, passed below as
        // button.
        var owned = Group("Owned", State,
            Inline(Above, Ink(46).Tinted(Tone.Green.Lip), Icon(Icons.Done), Caps("owned")),
            PushButton("CrushIt", Below, Tone.Blue, Caps("crush_it")).Opens(Board.playMenu).Out(out Button crush));
        var byLevel = Locked(
            Inline(Above, Quiet(42), Caps("to_unlock")),
            Inset(Below).With(Caption(Below.Inside.Shrunk(16), Ink(52), Raw().As(out var level))));
        var byClock = Locked(
            Picture(Above, Icons.Stopwatch),
            Inset(Below).With(Caption(Below.Inside.Shrunk(16, 8), Ink(48).Wrapped(), Raw().As(out var time))));
        // Unlock and Try share the Below area; the card gets them separately as
        // priceUnlockButtonContent and priceTryButtonContent.
        var forSale = Locked(
            Inline(Above, Ink(54), Icon(Icons.Coin), Plain().As(out var price)).Shakes(out var shake),
            PushButton("Unlock", Below, Tone.Green, Caps("unlock")).Shines().As(out var unlock),
            VideoButton("Try", Below, Caps("try")).As(out var trial));
        // Green is only a start: the sprite is replaced when the vehicle, and with it the rarity,
        // is known.
        var showcase = Showcase(Stage, Tone.Green, out var picture);
        var face = Plate("Face", Card, Tone.Light)
            .With(showcase, owned, byLevel, byClock, forSale, Flourishes.Burst(Card, out var burst));

        var card = new VehicleButton
        {
            loadVehicleAfterClick = true,
            button = crush,
            level = level,
            time = time,
            prices = [price],
            buttonParticles = burst,
            dontEnoughCoinsAnim = shake,
            vehicleImages = [picture],
            unlockedContent = owned,
            levelLockedContent = byLevel,
            timeLockedContent = byClock,
            priceLockedContent = forSale,
            priceUnlockButtonContent = unlock,
            priceTryButtonContent = trial,
        };
        // Tied only now because both handlers are methods of card, which itself needs the two
        // buttons first.
        unlock.OnClick(card.UnlockClicked);
        trial.OnClick(card.TryClicked);
        var root = Group("Card", Card, face, card);
        // The handler uses root, so root is made first. The caller's toned runs once per
        // assignment, after the card's own colours are set.
        card.Assigned.Add(vehicle =>
        {
            var tone = ToneOf(vehicle.vehicleType);
            root.Name = vehicle.dataName;
            showcase.Require<Image>().Sprite = Surfaces.Showcase(tone, Stage.Width, Stage.Height);
            toned(tone);
        });
        return root;
    }

    /// <summary>
    /// Types other than rare and legendary are green, the tone the showcase starts with.
    /// </summary>
    private static Tone ToneOf(VehicleTypeEnum type) => type switch
    {
        VehicleTypeEnum.RARE => Tone.Blue,
        VehicleTypeEnum.LEGENDARY => Tone.Purple,
        _ => Tone.Green,
    };

    /// <summary>
    /// The lock lies on the picture although it is a child of State, so it comes and goes with its
    /// group. Its x is 20 - 584 + 18 = -546, which is 38 on the card, or 18 inside the stage.
    /// </summary>
    private static RectNode Locked(params ReadOnlySpan<Entity> content) =>
        Group("Locked", State, Picture((Stage.X - State.X + 18, 18, 64, 64), Icons.Lock)).With(content);
}
