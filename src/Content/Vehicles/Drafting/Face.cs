namespace Crumple.Content.Vehicles;

/// <summary>
/// The faces of a <see cref="Hull"/>. A vehicle points along +x and shows the camera its near side. Places on a side are
/// (x, y), on an end (z, y), and on top (x, z).
/// </summary>
[Flags]
internal enum Face
{
    Back = 1,
    Front = 2,
    Under = 4,
    Top = 8,
    Near = 16,
    Far = 32,
    Ends = Back | Front,
    Sides = Near | Far,
}
