namespace Crumple.Game.Gameplay;

/// <summary>
/// One side of a vehicle: shapes that an arm crushes one after another, each weighted by how far the arm has pushed past
/// its contact point. The list also tells the arm when it is in contact.
/// </summary>
public sealed class BlendShapeList
{
    public required PressSideEnum pressSide;
    public BlendShapeParameters[] mainBlendShapes = [];
    public BlendShapeCollider[] blendColliders = [];

    private int currentIndex;
    private VehicleShapes? vehicleShapes;
    private PressArm? pressArm;

    /// <summary>Bound to an arm. A list without one never changes by itself.</summary>
    public bool isReady => pressArm is not null;

    /// <summary>Binds the list. Weights stay as they are, so binding again continues the crush.</summary>
    public void Init(VehicleShapes vehicleShapes, PressArm? pressArm)
    {
        (this.vehicleShapes, this.pressArm) = (vehicleShapes, pressArm);
        PrepareBlendShapePositions(vehicleShapes.Trans, force: false);
        foreach (var proxy in blendColliders)
        {
            proxy.Init();
        }

        foreach (var shape in mainBlendShapes)
        {
            shape.Init(vehicleShapes, pressSide);
        }
    }

    /// <summary>Follows the arm for one frame.</summary>
    public void SetBlendShapes()
    {
        if (pressArm is null || currentIndex >= mainBlendShapes.Length)
        {
            return;
        }

        var rose = mainBlendShapes[currentIndex].SetBlend(pressSide, pressArm.PivotPosition, ref currentIndex);
        if (rose && currentIndex < mainBlendShapes.Length)
        {
            var mean = GetBlendShapesValue();
            SetColliders(mean * 0.01f);
            pressArm.StartCrushing();
            vehicleShapes?.OnCrushingValueChanged(pressSide, mean);
        }
        else
        {
            pressArm.StopCrushing(onlyWhenNotMove: !rose);
        }
    }

    /// <summary>Gives every shape the weight of the end of the arm's travel.</summary>
    public void SetBlendShapedToEnd()
    {
        if (pressArm is null)
        {
            return;
        }

        foreach (var shape in mainBlendShapes)
        {
            shape.SetBlend(pressSide, pressArm.PivotEndPosition, ref currentIndex);
        }

        var mean = GetBlendShapesValue();
        SetColliders(mean * 0.01f);
        vehicleShapes?.OnCrushingValueChanged(pressSide, mean);
        pressArm.StopCrushing(onlyWhenNotMove: false);
    }

    /// <summary>Spreads one factor over the shapes, filling them in order.</summary>
    public void SetBlendShapes(float value_0_1, bool withColliders)
    {
        for (var i = 0; i < mainBlendShapes.Length; i++)
        {
            mainBlendShapes[i].SetBlend(Maths.Clamp01(value_0_1 * mainBlendShapes.Length - i) * 100);
        }

        if (withColliders)
        {
            SetColliders(value_0_1);
        }
    }

    public float GetBlendShapeValue(int index) => mainBlendShapes[index].blendValue;

    /// <summary>The mean weight of the main shapes, from 0 to 100.</summary>
    public float GetBlendShapesValue()
    {
        var sum = 0f;
        foreach (var shape in mainBlendShapes)
        {
            sum += shape.blendValue;
        }

        return sum / Math.Max(1, mainBlendShapes.Length);
    }

    public void IgnoreVehiclePart(VehiclePart part)
    {
        foreach (var shape in mainBlendShapes)
        {
            shape.IgnoreVehiclePart(part);
        }
    }

    /// <summary>Measures the contact points. Unless forced, only if that was forgotten when the vehicle was built.</summary>
    public void PrepareBlendShapePositions(Node vehicleTransform, bool force)
    {
        if (mainBlendShapes is not [var first, ..])
        {
            return;
        }

        if (!force)
        {
            if (first.startLocalPos != Vector3.Zero && first.endLocalPos != Vector3.Zero)
            {
                return;
            }

            EngineLog.Error($"Please set up blend shapes positions on vehicle: {vehicleTransform.Name}"
                + "\n(Find this car on scene and click button 'Prepare blend shape's positions' on it!");
        }

        Relax(vehicleTransform);
        foreach (var shape in mainBlendShapes)
        {
            shape.PrepareBlendShapePositions(pressSide, vehicleTransform);
        }

        Relax(vehicleTransform);
    }

    private void Relax(Node vehicleTransform)
    {
        foreach (var shape in mainBlendShapes)
        {
            // A shape in scale mode cannot be posed before it knows its side.
            shape.Place(pressSide, vehicleTransform);
            shape.SetBlend(0);
            shape.Override?.SetBlend(0);
        }
    }

    private void SetColliders(float factor)
    {
        foreach (var proxy in blendColliders)
        {
            proxy.SetCollider(pressSide, factor);
        }
    }
}
