namespace Crumple.Content.Sounds;

/// <summary>
/// Something that rings when struck: its partials as multiples of the lowest, and how strong the upper ones are.
/// </summary>
internal sealed record Body(float Brightness, params float[] Partials)
{
    public static readonly Body Sheet = new(0.88f, 1, 1.47f, 2.09f, 2.56f, 3.39f, 4.18f, 5.43f, 6.79f, 8.21f, 10.6f);
    public static readonly Body Girder = new(0.8f, 1, 2.76f, 4.07f, 5.4f, 8.93f, 13.3f);
    public static readonly Body Tin = new(0.9f, 1, 1.59f, 2.14f, 2.92f, 3.65f, 4.83f);
    public static readonly Body Glass = new(0.7f, 1, 1.71f, 2.32f, 3.07f);
    public static readonly Body Wood = new(0.6f, 1, 1.83f, 2.57f, 4.1f);
    public static readonly Body Plastic = new(0.75f, 1, 1.38f, 2.21f, 3.3f);
    public static readonly Body Coin = new(0.7f, 1, 1.73f, 2.33f, 3.91f);
    public static readonly Body Chime = new(0.42f, 1, 2, 3.01f, 4.17f, 5.43f);
    public static readonly Body Marimba = new(0.3f, 1, 3.98f, 9.2f);
}
