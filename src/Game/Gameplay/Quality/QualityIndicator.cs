/*
 * Passes the player's choice to QualityManager and redraws from its change event, so the nodes
 * also follow changes made elsewhere.
 */
namespace Crumple.Game.Gameplay;

/// <summary>The settings switch for graphics quality: it shows one set of nodes for each level.</summary>
public sealed class QualityIndicator : Component
{
    public Node[] hqObjects = [], lqObjects = [];

    private bool isInited;

    public void SetQualityState(bool state) => QualityManager.Instance?.SetQualityState(state);

    /// <summary>
    /// Flips the graphics quality, whatever the name says.
    /// </summary>
    public void SwitchSoundState() => QualityManager.Instance?.SwitchHqState();

    protected override void OnEnable()
    {
        // Subscribes once, since enabling can happen repeatedly; the handler stays on until
        // OnDestroy.
        if (!isInited)
        {
            isInited = true;
            QualityManager.QualityChangeEvent += Apply;
            Apply(QualityManager.IsHigh);
        }
    }

    protected override void OnDestroy() => QualityManager.QualityChangeEvent -= Apply;

    private void Apply(bool isHigh)
    {
        hqObjects.SetActive(isHigh);
        lqObjects.SetActive(!isHigh);
    }
}
