/*
 * Walks the mesh renderers under a node, inactive ones included, and files each material under its
 * shader's name through AddMat. The lists of standard and missing materials hold the same record
 * objects as shaderParams, so one AddMaterial call updates both views; only the visible list has
 * records of its own. ReplaceStandards works from the lists of the last survey and then surveys
 * again.
 */
namespace Crumple.Game.Screens;

/// <summary>An authoring tool: surveys the materials under a node by shader, and can replace the standard ones.</summary>
public sealed class MaterialFinder : Component
{
    private const string NoShader = "none";

    public Material? replaceStandardMaterial;

    public List<ShaderParams> shaderParams { get; } = [];

    public List<ShaderParams> standardShaderParams { get; } = [];

    /// <summary>A second record for each standard shader, which lists only the users that can be seen.</summary>
    public List<ShaderParams> visibleStandardShaderParams { get; } = [];

    public List<ShaderParams> missingMaterialParams { get; } = [];

    public static ShaderParams? GetShaderParam(List<ShaderParams> list, string name) =>
        list.Find(record => record.shaderName == name);

    /// <summary>Surveys this component's own node afresh.</summary>
    public void Reset() => CollectMaterials(Node, itsFirstCall: true);

    public void Clear()
    {
        shaderParams.Clear();
        standardShaderParams.Clear();
        visibleStandardShaderParams.Clear();
        missingMaterialParams.Clear();
    }

    /// <summary>
    /// Passing false for itsFirstCall adds to the present lists, so several nodes can be surveyed
    /// together.
    /// </summary>
    public void CollectMaterials(Node node, bool itsFirstCall)
    {
        if (itsFirstCall)
        {
            Clear();
        }

        foreach (var renderer in node.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            // A renderer without materials yields a single null here, so it is still recorded,
            // under NoShader.
            foreach (var material in renderer.Materials.DefaultIfEmpty())
            {
                AddMat(material, renderer.Node);
            }
        }
    }

    public void AddMat(Material? material, Node node)
    {
        var name = material?.ShaderName ?? NoShader;
        // The record is sorted into the other lists only when its shader name first turns up;
        // later materials of that shader just add to it.
        if (GetShaderParam(shaderParams, name) is not { } record)
        {
            shaderParams.Add(record = new(name));
            if (material is null)
            {
                missingMaterialParams.Add(record);
            }
            else if (name.Contains("standard", StringComparison.OrdinalIgnoreCase))
            {
                standardShaderParams.Add(record);
                visibleStandardShaderParams.Add(new(name));
            }
        }

        record.AddMaterial(material, node, onlyActiveObject: false);
        // Finds nothing for a shader that isn't standard, and the call is skipped.
        GetShaderParam(visibleStandardShaderParams, name)?.AddMaterial(material, node, onlyActiveObject: true);
    }

    public void ReplaceStandards()
    {
        if (replaceStandardMaterial is null)
        {
            EngineLog.Error("We don't have material for replace!");
            return;
        }

        foreach (var node in standardShaderParams.SelectMany(record => record.materials).SelectMany(entry => entry.objects))
        {
            node.Get<MeshRenderer>()?.Material = replaceStandardMaterial;
        }

        // Runs after the loop because it clears the lists being walked. It covers only this
        // component's node, so nodes collected from elsewhere drop out of the lists.
        Reset();
    }
}
