/*
 * Draws the coachwork and builds the crumple model from it, each once and on demand. Listing
 * missions needs only the coachwork; Prepare and Assemble force both.
 */
namespace Crumple.Content.Vehicles;

/// <summary>A vehicle of sheet metal, which folds into a bale.</summary>
internal sealed class MetalDesign : VehicleDesign
{
    private readonly Lazy<Coachwork> coachwork;
    private readonly Lazy<CrumpleModel> model;

    public MetalDesign(string name, Action<Coachwork> draw, params Color[] palette)
        : base(name, palette)
    {
        coachwork = new(() =>
        {
            var car = new Coachwork();
            draw(car);
            return car;
        });
        // Summing letter codes gives the same seed on every run, which string.GetHashCode would
        // not. "ab" gives 195, and so does "ba".
        model = new(() => new(coachwork.Value, seed: name.Sum(letter => letter)));
    }

    protected override IEnumerable<MissionEnumType?> PartMissions => coachwork.Value.Pieces.Select(piece => piece.Mission)
        .Concat(coachwork.Value.Axles.Select(_ => (MissionEnumType?)MissionEnumType.wheel));

    public override void Prepare() => _ = model.Value;

    protected override void Assemble(VehicleShapes vehicle) => new MetalAssembly(model.Value, Paint, vehicle).Assemble();
}
