namespace Crumple.Engine;

/// <summary>Lets an engine system call the components of a node through an interface that they implement.</summary>
internal static class NodeMessages
{
    /// <summary>Reaches disabled components too. One handler's fault is logged and does not stop the others.</summary>
    public static void Notify<THandler, TNews>(this Node node, TNews news, Action<THandler, TNews> call)
        where THandler : class
    {
        for (var i = 0; i < node.Components.Count && node.ActiveInHierarchy; i++)
        {
            if (node.Components[i] is not THandler handler)
            {
                continue;
            }

            try
            {
                call(handler, news);
            }
            catch (Exception exception)
            {
                EngineLog.Error($"{typeof(THandler).Name} of {handler} failed: {exception}");
            }
        }
    }
}
