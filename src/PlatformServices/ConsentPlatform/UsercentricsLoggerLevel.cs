namespace Vessant.Privacy.Usercentrics;

/// <summary>How much the platform itself logs.</summary>
public enum UsercentricsLoggerLevel
{
    None = 0,
    Error = 1,
    Warning = 2,
    Debug = 3,
}
