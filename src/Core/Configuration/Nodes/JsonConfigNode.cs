using Vessant.Utility;

namespace Vessant;

/// <summary>A configuration node that stands under its own type name, so it needs no key.</summary>
public abstract class JsonConfigNode : IExternalUpdateController, IExternalUpdateNotifier
{
    /// <summary>Raised after a patch changed this node.</summary>
    public event Action? UpdatedExternally;

    public virtual bool WantsExternalUpdates => true;

    public static string GetTypeName(Type type) => ReflectionUtility.GetTypeName(type);

    public static string GetConfigKey(Type type) => GetTypeName(type);

    public static string GetConfigKey(string configTypeName) => configTypeName;

    public static string GetConfigKey<T>() => GetTypeName(typeof(T));

    void IExternalUpdateNotifier.UpdatedExternally()
    {
        OnContentExternallyUpdated();
        UpdatedExternally?.Invoke();
    }

    protected virtual void OnContentExternallyUpdated()
    {
    }
}
