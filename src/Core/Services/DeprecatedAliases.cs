/*
 * Keeps code that uses the module names compiling, with a compiler warning that names the
 * successor. An interface or abstract class here derives from its successor and adds no members,
 * so a value of the alias type can be passed wherever the successor is expected. The reverse does
 * not hold: a class that implements only the successor is not an instance of the alias.
 * DefaultInputModule stands apart, as it derives from no service type.
 */
namespace Vessant;

// Services used to be called modules. A dependency named by one of these aliases finds the service known by its successor.

[Obsolete("ICoreModuleBase is obsolete. Use ICoreServiceBase instead.")]
public interface ICoreModuleBase : ICoreServiceBase;

[Obsolete("ICoreModule is obsolete. Use ICoreService instead.")]
public interface ICoreModule : ICoreService;

[Obsolete("IAsyncCoreModule is obsolete. Use IAsyncCoreService instead.")]
public interface IAsyncCoreModule : IAsyncCoreService;

/// <summary>
/// A subclass still overrides the protected Initialize and Deinitialize of CoreService, and the
/// inherited IsInitialized guard applies to it unchanged.
/// </summary>
[Obsolete("CoreModule is obsolete. Use CoreService instead.")]
public abstract class CoreModule : CoreService;

[Obsolete("AsyncCoreModule is obsolete. Use AsyncCoreService instead.")]
public abstract class AsyncCoreModule : AsyncCoreService;

[Obsolete("IActivityModule is obsolete. Use IActivityService instead.")]
public interface IActivityModule : IActivityService;

[Obsolete("IAdvertsModule is obsolete. Use IAdvertsService instead.")]
public interface IAdvertsModule : IAdvertsService;

[Obsolete("IAudioModule is obsolete. Use IAudioService instead.")]
public interface IAudioModule : IAudioService;

[Obsolete("IDataModule is obsolete. Use IDataService instead.")]
public interface IDataModule : IDataService;

[Obsolete("IHostModule is obsolete. Use IHostService instead.")]
public interface IHostModule : IHostService;

[Obsolete("IInputModule is obsolete. Use IInputService instead.")]
public interface IInputModule : IInputService;

[Obsolete("ILoggerConfiguratorModule is obsolete. Use ILoggerConfiguratorService instead.")]
public interface ILoggerConfiguratorModule : ILoggerConfiguratorService;

[Obsolete("IPluginsModule is obsolete. Use IPluginsService instead.")]
public interface IPluginsModule : IPluginsService;

[Obsolete("IStateModule is obsolete. Use IStateService instead.")]
public interface IStateModule : IStateService;

[Obsolete("IUIModule is obsolete. Use IUIService instead.")]
public interface IUIModule : IUIService;

/// <summary>
/// With no base and no members, this is only a type name: an instance cannot be used as an input
/// service.
/// </summary>
[Obsolete("DefaultInputModule is obsolete. Use InputServiceInstead. It is not recommended to use module classes directly. " +
    "Use IInputService interface whenever possible instead.")]
public sealed class DefaultInputModule;
