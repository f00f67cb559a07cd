namespace Crumple.Game.Screens;

/// <summary>The materials of one shader that a survey has found, and who uses them.</summary>
public sealed class ShaderParams(string shaderName)
{
    public string shaderName { get; } = shaderName;

    public string displayName => $"[{objectsCount}] {shaderName}";

    public int objectsCount { get; private set; }

    public List<ObjectMat> materials { get; } = [];

    /// <param name="material">Null for a renderer without one.</param>
    /// <param name="node">Its user.</param>
    /// <param name="onlyActiveObject">List visible users only, and count only the first of each material.</param>
    public void AddMaterial(Material? material, Node node, bool onlyActiveObject)
    {
        var isVisible = node.ActiveInHierarchy && node.Get<MeshRenderer>() is not { Enabled: false };
        if (onlyActiveObject && !isVisible)
        {
            return;
        }

        var index = materials.FindIndex(entry => entry.mat == material);
        if (index < 0)
        {
            materials.Add(new(material?.Name ?? "NULL", material, [node]));
            IncreaseObjectCounter();
        }
        else if (!materials[index].objects.Contains(node))
        {
            materials[index].objects.Add(node);
            if (!onlyActiveObject)
            {
                IncreaseObjectCounter();
            }
        }
    }

    public void IncreaseObjectCounter() => objectsCount++;
}

/// <summary>A material and the nodes that use it.</summary>
public readonly record struct ObjectMat(string matName, Material? mat, List<Node> objects);
