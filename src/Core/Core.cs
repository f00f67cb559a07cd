using System.Diagnostics.CodeAnalysis;
using Vessant;
using Vessant.Initialization;
using Vessant.Utility;

/// <summary>
/// The facade of the service framework: it starts and stops the services and hands them out. Once
/// <see cref="LoadHooks.BeforeFirstScene"/> has run, the first request for a service starts the framework. Services of other
/// modules add their typed property as an extension of this class.
/// </summary>
[SuppressMessage("Design", "CA1050", Justification = "The facade is meant to be in reach everywhere, without a using.")]
public static class Core
{
    private const string SceneName = "Core";

    private static CoreInitializer initializer = new(typeof(Core));
    private static bool startsAtFirstUse;

    public static event Action? WillInitialize;

    public static event Action? InitializationSucceeded;

    public static event Action? InitializationFailed;

    public static event Action? WillDeinitialize;

    public static event Action? Deinitialized;

    public static bool IsInitialized => CoreInitializer.IsInitialized;

    public static bool IsInitializing => CoreInitializer.IsInitializing;

    public static bool IsShuttingDown { get; private set; }

    public static bool IsDeinitializing { get; private set; }

    [AllowNull]
    public static Config Config { get => field ?? ConfigTools.LoadConfig(); private set; }

    public static IDataService? Data { get => Use(ref field); private set; }

    public static IHostService? Host { get => Use(ref field); private set; }

    public static IActivityService? Activity { get => Use(ref field); private set; }

    public static IStateService? States { get => Use(ref field); private set; }

    public static IInputService? Input { get => Use(ref field); private set; }

    public static IAdvertsService? Adverts { get => Use(ref field); private set; }

    public static IAudioService? Audio { get => Use(ref field); private set; }

    public static IPluginsService? Plugins { get => Use(ref field); private set; }

    public static IUIService? UI { get => Use(ref field); private set; }

    public static ILoggerConfiguratorService? LoggerConfigurator { get => Use(ref field); private set; }

    public static IRemoteConfigHandler? RemoteConfigHandler { get; private set; }

    private static CoreInitializer CoreInitializer => Use(ref initializer);

    /// <summary>Starts the framework. While it is starting or running, nothing happens and the callback is not called.</summary>
    public static void Initialize(Action<bool>? callback = null)
    {
        startsAtFirstUse = false;
        if (IsInitialized || IsInitializing)
        {
            return;
        }

        WillInitialize?.Invoke();
        initializer.Initialize(succeeded =>
        {
            if (succeeded)
            {
                States?.StartUp();
            }

            (succeeded ? InitializationSucceeded : InitializationFailed)?.Invoke();
            callback?.Invoke(succeeded);
        });
    }

    /// <summary>Shuts the state machine down, stops every service and drops the instances.</summary>
    public static void Deinitialize(Action? callback = null)
    {
        BeginStop();
        if (States is { } states)
        {
            states.ShutDown(StopServices);
        }
        else
        {
            StopServices();
        }

        void StopServices()
        {
            foreach (var root in Scenes.Get(SceneName)?.Roots ?? [])
            {
                root.Destroy();
            }

            initializer.Deinitialize(() => FinishStop(callback));
        }
    }

    /// <summary>Stops every service, leaving the state machine's state and the facade's scene alone.</summary>
    public static void ShutDown(bool clearServiceInstances, Action? callback = null)
    {
        IsShuttingDown = true;
        BeginStop();
        initializer.Deinitialize(clearServiceInstances, () => FinishStop(callback));
    }

    /// <summary>The first service in start order that is a <typeparamref name="T"/>, even if it has not started yet.</summary>
    public static T? GetService<T>() where T : class => CoreInitializer.GetService<T>();

    /// <summary>
    /// What a typed property for the service known as <typeparamref name="T"/> holds, for the modules that add their own. Unlike
    /// <see cref="GetService{T}"/>, it outlasts a shut-down that keeps the instances.
    /// </summary>
    public static T? GetBoundService<T>() where T : class => CoreInitializer.GetBoundService<T>();

    [Obsolete("GetModule is obsolete. Use GetService instead.")]
    public static T? GetModule<T>() where T : class => GetService<T>();

    [EventMethod]
    public static void RequestBack() => (UI?.GetCurrentFocusedWindow() as IBackRequestHandler ?? States)?.ProcessBackRequest();

    internal static void StartAtFirstUse() => startsAtFirstUse = true;

    internal static void RuntimeInitializeOnLoad() => TryInitializeAutomatically();

    private static T Use<T>(ref T member)
    {
        TryInitializeAutomatically();
        return member;
    }

    private static void TryInitializeAutomatically()
    {
        if (!startsAtFirstUse || !ThreadUtility.IsMainThread)
        {
            return;
        }

        startsAtFirstUse = false;
        initializer.InitializeLocalConfig();
        if (initializer.ServicesFacadeConfigNode.initializeCoreAutomatically)
        {
            Initialize();
        }
    }

    private static void BeginStop()
    {
        startsAtFirstUse = false;
        WillDeinitialize?.Invoke();
        IsDeinitializing = true;
    }

    private static void FinishStop(Action? callback)
    {
        IsDeinitializing = IsShuttingDown = false;
        Deinitialized?.Invoke();
        callback?.Invoke();
    }

    [ProcessReset]
    private static void ResetStatics()
    {
        foreach (var property in initializer.CoreProperties)
        {
            property.SetValue(null, default);
        }

        initializer = new(typeof(Core));
        startsAtFirstUse = false;
        WillInitialize = InitializationSucceeded = InitializationFailed = WillDeinitialize = Deinitialized = null;
    }
}
