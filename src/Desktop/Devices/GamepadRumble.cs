/*
 * Plays impacts on the first gamepad that SDL lists. Each Impact goes through Connect, which drops
 * an unplugged pad and opens a present one, so pads can change between calls without any event
 * handling.
 */
using Crumple.Game.Screens;
using SDL;
using static Crumple.Game.Screens.VibrationManager;
using static SDL.SDL3;

namespace Crumple.Desktop.Devices;

/// <summary>
/// Gives haptic impacts as short rumbles of a connected gamepad, which may come and go. Without one it does nothing.
/// </summary>
internal sealed unsafe class GamepadRumble : IHaptics, IDisposable
{
    private SDL_Gamepad* gamepad;

    public GamepadRumble() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public void Impact(HapticTypeEnum strength)
    {
        if (!Connect())
        {
            return;
        }

        // Motor strengths are shares of SDL's 16-bit range: Light runs the light motor at 0.4 ×
        // 65535 = 26214. Values other than Light and Medium get the strongest rumble.
        var (heavyMotor, lightMotor, milliseconds) = strength switch
        {
            HapticTypeEnum.Light => (0f, 0.4f, 35u),
            HapticTypeEnum.Medium => (0.35f, 0.55f, 60u),
            _ => (0.9f, 0.7f, 110u),
        };
        SDL_RumbleGamepad(gamepad, (ushort)(heavyMotor * ushort.MaxValue), (ushort)(lightMotor * ushort.MaxValue), milliseconds);
    }

    public void Dispose() => Disconnect();

    private bool Connect()
    {
        if (gamepad is not null && !SDL_GamepadConnected(gamepad))
        {
            Disconnect();
        }

        if (gamepad is null && SDL_HasGamepad())
        {
            using var connected = SDL_GetGamepads();
            // The pad may go between the check and this list; the field then stays null and
            // Connect answers false.
            gamepad = connected is { Count: > 0 } ? SDL_OpenGamepad(connected[0]) : null;
        }

        return gamepad is not null;
    }

    private void Disconnect()
    {
        if (gamepad is not null)
        {
            SDL_CloseGamepad(gamepad);
        }

        gamepad = null;
    }
}
