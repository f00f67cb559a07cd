/*
 * Sends switch requests to the scene's VibrationManager, if there is one, and redraws when its
 * static event fires. The first state comes from the preferences, where a missing value counts as
 * on, so showing it needs no manager.
 */
namespace Crumple.Game.Screens;

/// <summary>The haptics switch of the settings panel.</summary>
public sealed class VibrationIndicator : SwitchIndicator
{
    protected override bool StoredState => Preferences.GetInt(VibrationManager.EnabledData, 1) == 1;

    public void SetVibrationState(bool state) => VibrationManager.Optional?.SetVibrationEnabled(state);

    public void SwitchVibrationState() => VibrationManager.Optional?.SwitchVibrationEnabled();

    protected override void Subscribe() => VibrationManager.VibrationChangedEvent += ShowState;

    protected override void OnDestroy() => VibrationManager.VibrationChangedEvent -= ShowState;
}
