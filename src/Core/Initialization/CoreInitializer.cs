/*
 * Drives the start and stop of a facade class, whose static properties receive the config, the
 * remote config handler and the services. Initialize loads the config and starts the handler,
 * which may hold back the services until it is ready. InitializeServices then creates and binds
 * the instances before the first of them starts, and EndStart reports the outcome. Deinitialize
 * passes from service to service by callback, then to the handler, and clears the state last. The
 * three Is... flags refuse a start or stop that overlaps another.
 */
using System.Reflection;
using Vessant.Utility;

namespace Vessant.Initialization;

/// <summary>The engine behind the facade: creates the services, starts them one at a time and stops them in reverse.</summary>
internal sealed class CoreInitializer(Type coreClassType)
{
    /// <summary>
    /// NonPublic lets the facade hide a property and still have it bound. Static properties
    /// inherited from a base class are not found, as that would take FlattenHierarchy.
    /// </summary>
    private const BindingFlags PropertiesBindingFlags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Type coreClassType = coreClassType ?? throw new ArgumentNullException(nameof(coreClassType));
    private IRemoteConfigHandler? remoteConfigHandler;
    private List<CoreServiceInitializer> coreServiceInitializers = [];

    // A stop drops the start list, but the instances that it did not clear stay in the facade's properties.
    private List<CoreServiceInitializer> boundServices = [];
    private Action<bool>? initializationCallback;
    private ServicesFacadeConfigNode? servicesFacadeConfigNode;

    public bool IsInitialized { get; private set; }

    public bool IsInitializing { get; private set; }

    public bool IsDeinitializing { get; private set; }

    public Config? Config { get; private set; }

    /// <summary>
    /// Reading this loads the local config if there is none yet. The cached node belongs to one
    /// Config, so ResetConfig drops both together.
    /// </summary>
    public ServicesFacadeConfigNode ServicesFacadeConfigNode => servicesFacadeConfigNode ??=
        InitializeLocalConfig().GetConfigNode<ServicesFacadeConfigNode>(ServicesFacadeConfigNode.ConfigKey);

    /// <summary>The facade's writable static properties. Each is bound to whatever is known by its type.</summary>
    public IReadOnlyList<PropertyInfo> CoreProperties =>
        field ??= [.. coreClassType.GetProperties(PropertiesBindingFlags).Where(property => property.CanWrite)];

    public Config InitializeLocalConfig()
    {
        if (Config is not null)
        {
            return Config;
        }

        // Looked up before loading, so a class without the property fails with nothing stored.
        var property = PropertyOf(typeof(Config)) ?? throw new ArgumentException(
            $"Type '{coreClassType.FullName}' does not contain public static Config property and as such is not fit to be " +
            "treated as 'Core' class.");
        Config = ConfigTools.LoadConfig();
        property.SetValue(null, Config);
        return Config;
    }

    public void Initialize(Action<bool>? callback)
    {
        if (IsInitialized || IsInitializing)
        {
            Log.Warning(IsInitialized
                ? "Core is already initialized. Cannot initialize it again until it's deinitialized."
                : "Core is in process of initialization. Cannot Initialize it again until current initialization process fails " +
                  "or until it's deinitialized.");
            // The callback of a refused start is neither kept nor called.
            return;
        }

        // Runs before the flag is raised: if loading throws, IsInitializing is still false and the
        // start can be tried again.
        InitializeLocalConfig();
        IsInitializing = true;
        // Must be stored before the handler starts, because a handler that throws ends the start
        // through EndStart.
        initializationCallback = callback;
        if (StartRemoteConfigHandler())
        {
            return;
        }

        InitializeServices();
        if (!ConfigTools.IsConfigFileUnchanged)
        {
            Core.Plugins?.Tracking.LogEvent("core_config_hash_mismatch");
        }
    }

    public void Deinitialize(Action? callback) => Deinitialize(clearServiceInstances: true, callback);

    /// <summary>
    /// Without clearing, the instances stay in the facade and GetBoundService still finds them,
    /// while GetService finds nothing because its list is emptied.
    /// </summary>
    public void Deinitialize(bool clearServiceInstances, Action? callback)
    {
        if (!IsInitialized || IsDeinitializing)
        {
            Log.Warning(IsDeinitializing
                ? "Core is being deinitialized. Cannot start another deinitialization process until current one is finished."
                : "Cannot start deinitialization process until Core is initialized.");
            // A refused stop calls back at once, so this call does not prove that a stop already
            // running has ended.
            callback?.Invoke();
            return;
        }

        // IsInitialized stays true until Finish, which also makes Initialize refuse while the stop
        // is running.
        IsDeinitializing = true;
        Log.InfoFormat("Deinitializing Core class of type '{0}'", coreClassType);
        StopFrom(coreServiceInitializers.Count - 1);

        // Each step begins in the callback of the one before. Three services give indexes 2, 1, 0
        // and then -1, which moves on to the handler; an empty list begins at -1.
        void StopFrom(int index)
        {
            if (index < 0)
            {
                StopRemoteConfigHandler(Finish);
                return;
            }

            Log.InfoFormat("Deinitialize service of type '{0}'", coreServiceInitializers[index].ServiceType);
            coreServiceInitializers[index].DeinitializeService(() => StopFrom(index - 1));
        }

        void Finish()
        {
            if (clearServiceInstances)
            {
                coreServiceInitializers.ForEach(service => service.ClearServiceInstance());
            }

            ResetConfig();
            coreServiceInitializers = [];
            // Lowered before the callback, so the callback may start the core again.
            IsInitialized = IsDeinitializing = false;
            callback?.Invoke();
        }
    }

    /// <summary>
    /// Returns the first instance in start order that can be cast to T, so a base type or interface
    /// shared by several services yields the earliest.
    /// </summary>
    public T? GetService<T>() where T : class
    {
        foreach (var service in coreServiceInitializers)
        {
            if (service.ServiceInstance is T instance)
            {
                return instance;
            }
        }

        return null;
    }

    /// <summary>
    /// Compares the identifying type exactly: a service known by its interface is not found here by
    /// its class.
    /// </summary>
    public T? GetBoundService<T>() where T : class =>
        boundServices.Find(service => service.ServiceIdentifyingType == typeof(T))?.ServiceInstance as T;

    /// <summary>
    /// Matches the exact property type. Null means the facade has no such property, and callers
    /// then skip the binding, except for Config, which is mandatory.
    /// </summary>
    private PropertyInfo? PropertyOf(Type type) => CoreProperties.FirstOrDefault(property => property.PropertyType == type);

    /// <returns>True if the rest of the start is out of the caller's hands: the handler holds it, or has failed it.</returns>
    private bool StartRemoteConfigHandler()
    {
        // A failed start leaves its handler subscribed, and two of them would each apply every patch.
        StopRemoteConfigHandler(null);

        var type = ReflectionUtility.GetTypeIncludingFormerNames(ServicesFacadeConfigNode.remoteConfigHandlerTypeName);
        // No property, an unresolved name or an unsuitable type means a start without a handler,
        // not a failure. An unresolved type makes the test null, which is not true.
        if (PropertyOf(typeof(IRemoteConfigHandler)) is not { } property || type?.IsAssignableTo(property.PropertyType) != true)
        {
            return false;
        }

        try
        {
            remoteConfigHandler = (IRemoteConfigHandler?)ReflectionUtility.CreateInstance(type);
            property.SetValue(null, remoteConfigHandler);
            // The services start only once: either the handler gets InitializeServices as its
            // callback and true is returned, or it gets null and Initialize carries on by itself.
            var waits = remoteConfigHandler is { IsAwaitable: true } && ServicesFacadeConfigNode.waitForRemoteConfig;
            remoteConfigHandler?.Initialize(waits ? InitializeServices : null);
            return waits;
        }
        catch (Exception error)
        {
            Attempt.Report(error);
            EndStart(false);
            // True here keeps Initialize from starting services after the start has already been
            // reported as failed.
            return true;
        }
    }

    private void StopRemoteConfigHandler(Action? callback)
    {
        var handler = remoteConfigHandler;
        if (handler is null)
        {
            callback?.Invoke();
        }
        else if (!Attempt.To(() => handler.Deinitialize(OnStopped)))
        {
            // A handler that throws counts as stopped. If it had already reported, the check in
            // OnStopped ignores this second call, and the callback runs once.
            OnStopped();
        }

        void OnStopped()
        {
            // A handler that reports late must not take its successor with it.
            if (remoteConfigHandler != handler)
            {
                return;
            }

            PropertyOf(typeof(IRemoteConfigHandler))?.SetValue(null, null);
            remoteConfigHandler = null;
            callback?.Invoke();
        }
    }

    private void InitializeServices()
    {
        if (TryCreateServices())
        {
            _ = InitializeSequentialAsync();
        }
        else
        {
            EndStart(false);
        }
    }

    private bool TryCreateServices()
    {
        try
        {
            // Set up first, because creating a service can already report through Exceptions.
            Exceptions.Initialize(Config?.GetPropertyTree(DiagnosticsConfig.ConfigKey));
            var order = new StartOrder(Config);
            coreServiceInitializers = order.Services;
            if (!order.IsSatisfied)
            {
                return false;
            }

            boundServices = coreServiceInitializers;
            foreach (var service in boundServices)
            {
                // Must precede creation, which writes the new instance into this property.
                service.CorePropertyInfo = PropertyOf(service.ServiceIdentifyingType);
                service.CreateServiceInstance();
            }

            return true;
        }
        catch (Exception error)
        {
            Attempt.Report(error);
            return false;
        }
    }

    // Awaiting carries the start back to the thread that began it, whichever thread a service reports on.
    private async Task InitializeSequentialAsync()
    {
        try
        {
            var succeeded = true;
            // The first failure that InitializeServiceTask does not let pass ends the loop; later
            // services are then created but not started.
            for (var index = 0; succeeded && index < coreServiceInitializers.Count; index++)
            {
                succeeded = await InitializeServiceTask(coreServiceInitializers[index]);
            }

            OnInitializationFinished(succeeded);
        }
        catch (Exception error)
        {
            // Nobody awaits this task, so an exception would otherwise go unseen. That includes
            // one from the caller's callback, which runs inside OnInitializationFinished.
            Attempt.Report(error);
        }
    }

    /// <returns>Whether the start may go on, which a failed service allows unless it is vital.</returns>
    private async Task<bool> InitializeServiceTask(CoreServiceInitializer service)
    {
        // Turns the callback into something to await. SetResult throws on a second call, which
        // cannot come because the service initializer gives up its callback on first use.
        var report = new TaskCompletionSource<bool>();
        service.InitializeService(report.SetResult);
        var hasStarted = await report.Task;

        var name = service.ServiceType?.FullName;
        Log.InfoFormat("Initialize service of type '{0}'", service.ServiceType);
        // A failure passes if the service is not marked vital, or if the config lists its full
        // type name among the ignored ones.
        if (hasStarted
            || !service.FailCoreInitializationOnServiceInitializationFail
            || ServicesFacadeConfigNode.ignoredInitializationFailureTypes?.Contains(name!) == true)
        {
            return true;
        }

        Log.ErrorFormat("Core initialization failed. Service that failed to initialize is '{0}'", name);
        return false;
    }

    private void OnInitializationFinished(bool succeeded)
    {
        Log.InfoFormat("'{0}' initialization finished with {1}.", coreClassType.Name, succeeded ? "success" : "failure");
        EndStart(succeeded);
    }

    private void EndStart(bool succeeded)
    {
        IsInitializing = false;
        IsInitialized = succeeded;
        // The flags are final before the callback runs, so after a failure it may call Initialize
        // again. The exchange empties the field first, which keeps a callback started from here
        // from being overwritten.
        Interlocked.Exchange(ref initializationCallback, null)?.Invoke(succeeded);
    }

    private void ResetConfig()
    {
        Config?.ClearWeakReferences();
        Config = null;
        servicesFacadeConfigNode = null;
        PropertyOf(typeof(PropertyTree))?.SetValue(null, null);
    }
}
