using System.Reflection;

namespace Crumple.Engine;

/// <summary>The components that override one step, in the order of their creation. The rest cost nothing per frame.</summary>
internal sealed class StepList(ComponentStep step)
{
    private readonly List<Component> members = [];
    private readonly Dictionary<Type, bool> overrides = [];

    public void Offer(Component component)
    {
        var type = component.GetType();
        if (!overrides.TryGetValue(type, out var isOverridden))
        {
            var methods = type.GetMember($"On{step}", MemberTypes.Method, BindingFlags.Instance | BindingFlags.NonPublic);
            overrides[type] = isOverridden = methods.Any(method => method.DeclaringType != typeof(Component));
        }

        if (isOverridden)
        {
            members.Add(component);
        }
    }

    /// <summary>Runs a per-frame step on the members that have started and are enabled.</summary>
    public void Tick()
    {
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i].IsTicking)
            {
                members[i].Run(step);
            }
        }
    }

    /// <summary>Tells every member on an active node, enabled or not.</summary>
    public void Notify(bool flag = false)
    {
        foreach (var member in members.ToArray())
        {
            if (member.Node.ActiveInHierarchy)
            {
                member.Run(step, flag);
            }
        }
    }

    public void DropDestroyed() => members.RemoveAll(static member => member.IsDestroyed);
}
