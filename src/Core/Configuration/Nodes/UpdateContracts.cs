namespace Vessant;

/// <summary>An object that may refuse to be changed by a patch.</summary>
[FormerlyKnownAs("Vessant.Data.IExternalUpdateController")]
public interface IExternalUpdateController
{
    bool WantsExternalUpdates { get; }
}

/// <summary>An object that is told when a patch has changed it.</summary>
[FormerlyKnownAs("Vessant.Data.IExternalUpdateNotifier")]
public interface IExternalUpdateNotifier
{
    void UpdatedExternally();
}

/// <summary>A node built from the whole configuration that is told when the configuration changes.</summary>
public interface IPropertyTreeUpdateWatcher
{
    void OwnerPropertyTreeUpdated();
}

/// <summary>The older form of <see cref="IPropertyTreeUpdateWatcher"/>.</summary>
public interface IContainerUpdateWatcher
{
    void OwnerContainerUpdated();
}
