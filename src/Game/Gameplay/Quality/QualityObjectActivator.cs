namespace Crumple.Game.Gameplay;

/// <summary>Shows its node, and any further ones, only at the quality levels that can afford them.</summary>
public sealed class QualityObjectActivator : Component
{
    public bool enableOnHQ = true, enableOnLQ;
    public Node[] additionalObjects = [];

    protected override void OnCreate()
    {
        QualityManager.QualityChangeEvent += Apply;
        Apply(QualityManager.IsHigh);
    }

    protected override void OnDestroy() => QualityManager.QualityChangeEvent -= Apply;

    private void Apply(bool isHigh)
    {
        var shown = isHigh ? enableOnHQ : enableOnLQ;
        Node.SetActive(shown);
        additionalObjects.SetActive(shown);
    }
}
