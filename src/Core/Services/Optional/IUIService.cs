using Vessant.Initialization;

namespace Vessant;

/// <summary>The window manager, as far as the framework uses it. None is installed by default.</summary>
[ServiceTypeKey(ServicesFacadeConfigNode.CoreServicesConfigPath + "/uiModuleType", "Vessant.UI.UIService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IUIService : ICoreService
{
    IWindow? GetCurrentFocusedWindow();

    T? GetWindow<T>() where T : class, IWindow;
}

/// <summary>A window of the <see cref="IUIService"/>.</summary>
public interface IWindow
{
    bool IsVisible { get; }

    void Show(Action success, Action fail);

    void ShowWithoutTransition(Action? success = null, Action? fail = null);

    void Hide(Action success, Action fail);

    void HideWithoutTransition(Action? success = null, Action? fail = null);
}
