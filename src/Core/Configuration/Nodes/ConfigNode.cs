using System.Runtime.Serialization;

namespace Vessant;

/// <summary>A service's settings, filled by field name from the subtree under its key and updated in place by patches.</summary>
public abstract class ConfigNode : IDeserializationCallback, IExternalUpdateController, IExternalUpdateNotifier
{
    [DontSerializeToConfig]
    public bool useThisConfig = true;

    [DontSerializeToConfig]
    public bool isUpToDateWithConfig = true;

    [DontSerializeToConfig]
    public GoogleSheetsCache googleSheetsCache = new();

    /// <summary>Raised after a patch changed this node.</summary>
    public event Action? UpdatedExternally;

    [Obsolete("ContainerUpdated is never raised. Use UpdatedExternally instead.")]
    public event Action? ContainerUpdated
    {
        add { }
        remove { }
    }

    public abstract string Key { get; }

    public virtual bool SupportsCache => true;

    public virtual bool SupportsGoogleSheets => false;

    public virtual bool WantsExternalUpdates => true;

    public virtual void OnWillSerialize()
    {
    }

    /// <summary>Runs once the fields have been filled.</summary>
    public virtual void OnDeserialization(object? sender)
    {
    }

    public virtual bool IsValid() => true;

    public virtual bool Validate() => false;

    /// <summary>Migrates values written for an older version of the node, and tells whether there were any.</summary>
    public virtual bool UpgradeVersion() => false;

    void IExternalUpdateNotifier.UpdatedExternally()
    {
        UpgradeVersion();
        OnContentExternallyUpdated();
        UpdatedExternally?.Invoke();
    }

    protected virtual void OnOwnerContainerUpdated()
    {
    }

    protected virtual void OnContentExternallyUpdated()
    {
    }
}
