namespace Crumple.Game.Gameplay;

/// <summary>A weight from 0 to 100, shown as a mesh's blend shape or, in scale mode, by flattening a node.</summary>
public class BlendShapeParametersBase
{
    /// <summary>Scale mode: the side arms flatten the local z of <see cref="transScale"/>, the top arm its y.</summary>
    public bool useScaleAsBlend;

    public Node? transScale;

    /// <summary>Nodes that take the same scale.</summary>
    public Node[] transScaleRelated = [];

    public MorphRenderer? blendMesh;
    public int blendID;

    public float blendValue { get; private set; }

    /// <summary>The frame of the contact points: the vehicle's root in scale mode, else the mesh's node.</summary>
    public Node? blendTrans { get; private set; }

    public VehicleShapes? vehicleShapes { get; private set; }

    public PressSideEnum pressSide { get; private set; }

    public virtual void Init(VehicleShapes vehicleShapes, PressSideEnum pressSide)
    {
        this.vehicleShapes = vehicleShapes;
        Place(pressSide, vehicleShapes.Trans);
    }

    public virtual void SetBlend(float value)
    {
        blendValue = Math.Clamp(value, 0, 100);
        if (!useScaleAsBlend)
        {
            blendMesh?.SetWeight(blendID, blendValue);
        }
        else if (transScale is not null)
        {
            var left = 1 - blendValue * 0.01f;
            transScale.LocalScale = pressSide switch
            {
                PressSideEnum.LEFT or PressSideEnum.RIGHT => transScale.LocalScale with { Z = left },
                PressSideEnum.TOP => transScale.LocalScale with { Y = left },
                _ => transScale.LocalScale,
            };
            transScaleRelated.SetLocalScale(transScale.LocalScale);
        }
    }

    internal virtual void Place(PressSideEnum side, Node vehicleTransform) =>
        (pressSide, blendTrans) = (side, useScaleAsBlend ? vehicleTransform : blendMesh?.Node);
}
