/*
 * Checks how colours are sorted into named classes and how a vehicle is given its paint. The first
 * theory is a plain table of inputs and classes. The second mounts a car whose colorizer replaces
 * materials on the renderer, then compares the result with the untouched originals.
 */
using static Crumple.Game.Gameplay.ColorEnumType;

namespace Crumple.Game.Tests.Gameplay;

public sealed class PaintTests
{
    /// <summary>
    /// Two rows have the same ratio between their channels, 0.64 to 0.8 and 0.2 to 0.25, yet only
    /// the brighter one is BLUE; the darker one is GRAY. Brightness counts as well as tint.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, RED)]
    [InlineData(1, 0, 0.25f, RED)]
    [InlineData(1, 0, 0.5f, PINK)]
    [InlineData(0.6f, 0, 1, PURPLE)]
    [InlineData(0, 1, 0, GREEN)]
    [InlineData(1, 0.75f, 0, YELLOW)]
    [InlineData(1, 0.5f, 0, ORANGE)]
    [InlineData(0.5f, 0.25f, 0, BROWN)]
    [InlineData(0.9f, 0.9f, 0.9f, WHITE)]
    [InlineData(0.2f, 0.2f, 0.2f, GRAY)]
    [InlineData(0.1f, 0.1f, 0.1f, BLACK)]
    [InlineData(0.2f, 0.2f, 0.25f, GRAY)]
    [InlineData(0.64f, 0.64f, 0.8f, BLUE)]
    [InlineData(0.03f, 0.03f, 0.05f, BLACK)]
    public void Colours_fall_into_their_classes(float r, float g, float b, ColorEnumType expected) =>
        Assert.Equal(expected, ColorHelper.GetColorEnum(new Color(r, g, b)));

    /// <summary>
    /// The default colour wins only if it is asked for and its alpha is not 0; otherwise the listed
    /// green is used.
    /// </summary>
    [Theory]
    [InlineData(false, 1, GREEN)]
    [InlineData(true, 1, RED)]
    [InlineData(true, 0, GREEN)]
    public void A_vehicle_is_painted_on_copies_and_reports_its_colour(bool isChosen, float defaultAlpha, ColorEnumType expected)
    {
        using var engine = new TestEngine();
        var (trim, rubber) = (new Material(), new Material());
        var colorizer = new MaterialColorizer
        {
            material = Workshop.Paint,
            relatedMaterials = [trim],
            colors = [new(0, 1, 0)],
            defaultColor = new(1, 0, 0, defaultAlpha),
            registerMissionColor = true,
        };
        var car = Workshop.Car(colorizer, new MeshRenderer(Mesh.Quad, Workshop.Paint, trim, rubber).As(out var shell));
        // Must run before the mount, so that the colorizer knows which renderers to paint.
        colorizer.CollectRenderers();
        MaterialColorizer.SetDefaultColor = isChosen;

        engine.Mount(car);

        // The rubber is not among the related materials and stays white.
        Assert.Equal([expected, expected, WHITE], shell.Materials.Select(material => ColorHelper.GetColorEnum(material!.Color)));
        Assert.Equal([expected], car.UsedColorTypes);
        // Workshop.Paint is shared, so painting it directly would reach other tests. The request
        // for the default colour is used up by the mount.
        Assert.Equal(
            (new Color(0, 0, 1), Color.White, false), (Workshop.Paint.Color, trim.Color, MaterialColorizer.SetDefaultColor));
    }
}
