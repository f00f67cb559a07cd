namespace Crumple.Game.Gameplay;

/// <summary>A device's gyroscope. A platform without one provides none, and the accelerometer is read instead.</summary>
public interface IGyroscope
{
    /// <summary>In units of gravity, along the device's axes.</summary>
    Vector3 Gravity { get; }

    void SwitchOn(float updateInterval);
}
