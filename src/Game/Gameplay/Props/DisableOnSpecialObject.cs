namespace Crumple.Game.Gameplay;

/// <summary>Hides its node on the levels that bring a safe.</summary>
public sealed class DisableOnSpecialObject : Component
{
    protected override void OnStart()
    {
        if (NewUnlockedObjectManager.Optional?.CanShowSafe() == true)
        {
            Node.SetActive(false);
        }
    }
}
