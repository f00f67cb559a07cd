namespace Crumple.Engine.Rendering;

/// <summary>What a camera shows where it sees nothing.</summary>
public enum CameraClear
{
    Skybox,
    SolidColor,

    /// <summary>What earlier cameras drew, with this camera's things always in front of it.</summary>
    Depth,

    /// <summary>What earlier cameras drew, which may also hide this camera's things.</summary>
    Nothing,
}
