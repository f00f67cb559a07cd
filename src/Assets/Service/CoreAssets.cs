using Vessant.Assets;

namespace Vessant;

/// <summary>Gives the assets service its place on <see cref="Core"/>.</summary>
public static class CoreAssets
{
    extension(Core)
    {
        public static IAssetsService? Assets => Core.GetBoundService<IAssetsService>();
    }
}
