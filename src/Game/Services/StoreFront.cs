namespace Crumple.Game.Services;

/// <summary>The web store in which the game is listed. The host provides one if it has been told of any.</summary>
/// <param name="Origin">Its scheme and host, without a closing slash.</param>
public sealed record StoreFront(string Origin);
