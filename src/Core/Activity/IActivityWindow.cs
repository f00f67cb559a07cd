namespace Vessant;

/// <summary>The window that covers the game during an activity.</summary>
public interface IActivityWindow : IWindow;
