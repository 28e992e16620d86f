using Pellowyn.LocalServices.Haptics;
using SDL;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Integration;

/// <summary>The rumble of the first connected gamepad; one may be plugged in or out at any time.</summary>
internal sealed unsafe class GamepadMotor : IMotor, IDisposable
{
    // A gamepad's motors are far stronger than a phone's, so only the light one runs, and not flat out.
    private const float FullStrength = ushort.MaxValue * 0.5f;

    private readonly bool _hasGamepadSupport = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    private SDL_Gamepad* _gamepad;

    public bool IsConnected => _hasGamepadSupport && SDL_HasGamepad();

    public void Run(float strength, TimeSpan duration)
    {
        if (_gamepad is null || !SDL_GamepadConnected(_gamepad))
        {
            OpenFirst();
        }

        if (_gamepad is not null)
        {
            SDL_RumbleGamepad(_gamepad, 0, (ushort)(strength * FullStrength), (uint)duration.TotalMilliseconds);
        }
    }

    public void Dispose()
    {
        if (_gamepad is not null)
        {
            SDL_CloseGamepad(_gamepad);
            _gamepad = null;
        }
    }

    private void OpenFirst()
    {
        Dispose();
        using var connected = SDL_GetGamepads();
        if (connected is { Count: > 0 })
        {
            _gamepad = SDL_OpenGamepad(connected[0]);
        }
    }
}
