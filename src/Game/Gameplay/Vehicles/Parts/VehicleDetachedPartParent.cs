/*
 * Keeps one node that detached parts are moved under, built when Instance or PartParent is first
 * read, and again after the old one is destroyed.
 */
namespace Crumple.Game.Gameplay;

/// <summary>Holds the debris that outlives its vehicle. Each scene gets one on first use.</summary>
public sealed class VehicleDetachedPartParent : Component
{
    private static VehicleDetachedPartParent? instance;

    private Node? trans;

    public static VehicleDetachedPartParent Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new VehicleDetachedPartParent();
                Scenes.Spawn(new Node("[VehicleDetachedPartParent]") { instance });
                // Init reads Node, so it must follow the line that puts this component on one.
                instance.Init();
            }

            return instance;
        }
    }

    public static Node PartParent => Instance.trans!;

    public void Init() => trans = Node;

    /// <summary>Hides all debris.</summary>
    public void DisableParent() => Node.SetActive(false);

    /// <summary>
    /// Without this, the null test in Instance would keep handing out the destroyed holder.
    /// </summary>
    protected override void OnDestroy() => instance = null;

    [ProcessReset]
    private static void ResetStatics() => instance = null;
}
