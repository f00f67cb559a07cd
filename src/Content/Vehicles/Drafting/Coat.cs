/*
 * Pairs a colour with a finish and holds the shared coats that hulls, hubs and fittings are drawn
 * in. The static factories take a hex colour and fix the finish; Chrome, Glass and Hazard have no
 * factory and are spelled out. A coat is an immutable value, so a variant is a copy.
 */
using Crumple.Engine.Rendering;

namespace Crumple.Content.Vehicles;

/// <summary>A colour with its finish.</summary>
internal readonly record struct Coat(Color Color, Finish Finish)
{
    /// <summary>Whatever colour the vehicle has been given.</summary>
    public static readonly Coat Paint = new(Color.White, Finish.Paint);

    /// <summary>
    /// Must stay below Paint: static fields are initialised in textual order, and above it this
    /// would shade a default Coat.
    /// </summary>
    public static readonly Coat DarkPaint = Paint.Shaded(0.66f);
    public static readonly Coat Cream = Gloss(0xFFF4E2), White = Gloss(0xF6F9FC), Black = Gloss(0x2A2E3C);
    public static readonly Coat Rubber = Enamel(0x2B2E3A), Plastic = Enamel(0x3C4356), Shadow = Matte(0x1D2030);
    public static readonly Coat Steel = Metal(0xC3CCDA), Iron = Metal(0x69738A), Gold = Metal(0xFFC53A);
    public static readonly Coat Chrome = new(Color.Hex(0xEEF3F8), Finish.Chrome), Glass = new(Color.Hex(0x3C94D4), Finish.Glass);
    public static readonly Coat Headlight = Glow(0xFFF3BE), Amber = Glow(0xFFA21F), TailLight = Glow(0xF02A2A);
    public static readonly Coat Leather = Enamel(0xD08A4C), Wood = Matte(0xC98F52), DarkWood = Matte(0x8A5630);
    public static readonly Coat Red = Gloss(0xEE3430), Yellow = Gloss(0xFFC61F), Hazard = new(Color.Hex(0xFFBA1A), Finish.Hazard);

    public static Coat Gloss(uint rgb) => new(Color.Hex(rgb), Finish.Gloss);

    public static Coat Enamel(uint rgb) => new(Color.Hex(rgb), Finish.Enamel);

    public static Coat Matte(uint rgb) => new(Color.Hex(rgb), Finish.Matte);

    public static Coat Metal(uint rgb) => new(Color.Hex(rgb), Finish.Steel);

    public static Coat Glow(uint rgb) => new(Color.Hex(rgb), Finish.Glow);

    /// <summary>
    /// Changes the colour alone, so shaded paint still carries Finish.Paint.
    /// </summary>
    public Coat Shaded(float factor) => this with { Color = Color.Shaded(factor) };
}
