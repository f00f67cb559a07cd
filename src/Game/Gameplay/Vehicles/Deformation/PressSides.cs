namespace Crumple.Game.Gameplay;

/// <summary>The geometry of the press's sides.</summary>
internal static class PressSides
{
    extension(PressSideEnum side)
    {
        /// <summary>The way that side's arm moves through the world; zero for <see cref="PressSideEnum.ANY"/>.</summary>
        public Vector3 Advance => side switch
        {
            PressSideEnum.LEFT => Vector3.UnitX,
            PressSideEnum.RIGHT => -Vector3.UnitX,
            PressSideEnum.TOP => -Vector3.UnitY,
            _ => Vector3.Zero,
        };

        public bool Includes(PressSideEnum other) => side == PressSideEnum.ANY || side == other;
    }
}
