namespace Crumple.Sdk;

/// <summary>How the SDK's components are housed and put things off.</summary>
internal static class SdkNodes
{
    /// <summary>Gives a component a child node of its own, named after its type.</summary>
    public static T AddChildWith<T>(this Node parent, T component)
        where T : Component
    {
        parent.Add(new Node(component.GetType().Name) { component });
        return component;
    }

    public static void After(this Component owner, Wait wait, Action action) => owner.StartRoutine(Delayed(wait, action));

    private static IEnumerator<Wait> Delayed(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
