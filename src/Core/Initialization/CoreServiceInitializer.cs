/*
 * Puts one service behind a callback protocol that is the same whether the service finishes within
 * the call or reports later by event. A subclass supplies the types; CreateServiceInstance builds
 * the instance, hooks its events and binds it to the facade. InitializeService and
 * DeinitializeService then run it, and every outcome passes through OnStarted or OnStopped.
 * CorePropertyInfo has to be set before creation, or the facade does not receive the instance.
 */
using System.Reflection;
using Vessant.Utility;

namespace Vessant.Initialization;

/// <summary>Creates, starts and stops one service. An exception from the service is logged and counts as its failure.</summary>
internal abstract class CoreServiceInitializer
{
    private Action<bool>? initializeCallback;
    private Action? deinitializeCallback;

    public abstract Type? ServiceType { get; }

    /// <summary>The type by which dependencies and the facade know the service.</summary>
    public abstract Type ServiceIdentifyingType { get; }

    public ICoreService? ServiceInstance { get; private set; }

    public PropertyInfo? CorePropertyInfo { get; set; }

    /// <summary>Absent when undeclared. A name that resolves to nothing is an empty entry, which no service matches.</summary>
    public IReadOnlyList<Type?>? RequiredServices { get; private set; }

    public IReadOnlyList<Type?>? InitializeAfterServices { get; private set; }

    public bool IsServiceInitialized { get; private set; }

    public bool CanCreateInstance => ServiceType is not null;

    /// <summary>
    /// Without the attribute this is false, and the core starts despite the failure.
    /// </summary>
    public bool FailCoreInitializationOnServiceInitializationFail =>
        ServiceInitializationConfiguration is { FailCoreInitializationOnServiceInitializationFail: true };

    private IAsyncCoreService? AsyncService => ServiceInstance as IAsyncCoreService;

    /// <summary>
    /// The identifying type is asked first, so an attribute on the interface hides one on the
    /// implementation.
    /// </summary>
    private ServiceInitializationConfigurationAttribute? ServiceInitializationConfiguration =>
        ServiceIdentifyingType.GetCustomAttribute<ServiceInitializationConfigurationAttribute>()
        ?? ServiceType?.GetCustomAttribute<ServiceInitializationConfigurationAttribute>();

    /// <summary>Settles which implementation to create, where that is not known from the outset.</summary>
    public virtual void Initialize()
    {
    }

    public void CreateServiceInstance()
    {
        // An existing instance is kept, which also prevents its events from being hooked twice.
        if (ServiceInstance is not null || ServiceType is null)
        {
            return;
        }

        if (!ServiceType.IsAssignableTo(ServiceIdentifyingType))
        {
            Exceptions.Throw(new InvalidCastException(
                $"'{ServiceType}' is not an implementation of '{ServiceIdentifyingType}'. Invalid 'Services Facade Config'."));
            return;
        }

        // If the constructor throws, the instance stays null: the hooks below are skipped, the
        // property is set to null, and InitializeService later reports failure.
        Attempt.To(() => ServiceInstance = (ICoreService?)ReflectionUtility.CreateInstance(ServiceType));
        AsyncService?.InitializationSucceeded += () => OnStarted(true);
        AsyncService?.InitializationFailed += () => OnStarted(false);
        AsyncService?.Deinitialized += OnStopped;
        CorePropertyInfo?.SetValue(null, ServiceInstance);
    }

    public void ClearServiceInstance()
    {
        ServiceInstance = null;
        CorePropertyInfo?.SetValue(null, null);
    }

    public void InitializeService(Action<bool> callback)
    {
        // Stored before the service runs, since it may report from inside its own Initialize.
        initializeCallback = callback;
        if (IsServiceInitialized || ServiceInstance is not { } service)
        {
            // Reports true for a service that is already running, and false where there is no
            // instance.
            OnStarted(IsServiceInitialized);
        }
        else if (service is IAsyncCoreService)
        {
            Log.InfoFormat("Will initialize service asynchronously: {0}", service.GetType().Name);
            // Returning normally says nothing yet, as the result comes by event. Only an exception
            // is reported from here.
            if (!Attempt.To(service.Initialize))
            {
                OnStarted(false);
            }
        }
        else
        {
            if (service.GetType().Name != "EditorLoggerConfiguratorService")
            {
                Log.InfoFormat("Will initialize service synchronously: {0}", service.GetType().Name);
            }

            // Returning without an exception is not enough: a service that leaves IsInitialized
            // false has failed.
            OnStarted(Attempt.To(service.Initialize) && service.IsInitialized);
        }
    }

    public void DeinitializeService(Action callback)
    {
        deinitializeCallback = callback;
        // Only an asynchronous service whose Deinitialize returned normally is left to report. A
        // missing instance, an exception or a synchronous service counts as stopped now, so the
        // chain of stops goes on.
        var reportsByItself = ServiceInstance is { } service && Attempt.To(service.Deinitialize) && service is IAsyncCoreService;
        if (!reportsByItself)
        {
            OnStopped();
        }
    }

    public override string ToString() => $"{ServiceType} - {GetType().Name}";

    protected void InitializeRequiredServicesTypesList()
    {
#pragma warning disable CS0618 // Services that still carry the older attributes keep working.
        // The older attribute is read only when the newer one is absent; the two lists are not
        // merged.
        RequiredServices = Declared<RequiredServicesAttribute>() ?? Declared<RequiredModulesAttribute>();
        InitializeAfterServices = Declared<InitializeAfterServicesAttribute>() ?? Declared<InitializeAfterModulesAttribute>();
#pragma warning restore CS0618

        // Only the class itself is examined, not its base classes. Without a ServiceType or the
        // attribute the result is null, not an empty list.
        List<Type?>? Declared<T>() where T : ServiceListAttribute =>
            ServiceType?.GetCustomAttribute<T>(inherit: false)?.TypeNames
                .Select(ReflectionUtility.GetTypeIncludingFormerNames).ToList();
    }

    private void OnStarted(bool result)
    {
        IsServiceInitialized = result;
        // The exchange makes the callback single-use: a repeated event still updates the flag but
        // calls nobody.
        Interlocked.Exchange(ref initializeCallback, null)?.Invoke(result);
    }

    private void OnStopped()
    {
        IsServiceInitialized = false;
        // The field is emptied before the call, so a Deinitialized event outside a requested stop
        // only lowers the flag.
        Interlocked.Exchange(ref deinitializeCallback, null)?.Invoke();
    }
}
