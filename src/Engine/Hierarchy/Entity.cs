using System.Diagnostics.CodeAnalysis;

namespace Crumple.Engine;

/// <summary>Something that lives in a scene and can be destroyed while others still refer to it.</summary>
public abstract class Entity
{
    private protected Entity()
    {
    }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => Lifecycle.DestroyLater(this);
}

public static class EntityExtensions
{
    /// <summary>False for null and for anything that has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };
}
