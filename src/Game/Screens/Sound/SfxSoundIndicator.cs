/*
 * Passes switch requests to SfxManager and redraws only when its event reports the new state. The
 * event is static, so OnDestroy must unsubscribe or it would keep calling a destroyed indicator.
 */
namespace Crumple.Game.Screens;

/// <summary>The sound switch of the settings panel.</summary>
public sealed class SfxSoundIndicator : SwitchIndicator
{
    protected override bool StoredState => Preferences.GetInt(SfxManager.SfxEnabledData, 1) == 1;

    public void SetSoundState(bool state) => SfxManager.Instance?.SetSfxEnabled(state);

    public void SwitchSoundState() => SfxManager.Instance?.SwitchSoundEnabled();

    protected override void Subscribe() => SfxManager.SoundStateChangedEvent += ShowState;

    protected override void OnDestroy() => SfxManager.SoundStateChangedEvent -= ShowState;
}
