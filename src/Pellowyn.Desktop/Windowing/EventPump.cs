using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Pellowyn.Desktop.Windowing;

/// <summary>Hands what happens to the window to the game as touches, the back key, text and focus.</summary>
internal sealed unsafe class EventPump(GameWindow window, Runtime runtime)
{
    // The first finger of a real touch is reported as the mouse as well, so the mouse is the only touch there is.
    private const long MouseTouch = 0;

    private bool _hasFocus = true;
    private bool _windowHasFocus = true;
    private bool _isPressed;

    public event Action? ConsoleKeyPressed;

    /// <summary>Whether the window was closed or the system asked the program to end.</summary>
    public bool WasAskedToQuit { get; private set; }

    public bool IsInBackground { get; private set; }

    private InputState Input => runtime.Input;

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }

        ReportPresence();
    }

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                WasAskedToQuit = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                _windowHasFocus = happening.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.Expose();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Move(window.ToScreen(happening.motion.x, happening.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(window.ToScreen(happening.button.x, happening.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Release();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.ReportWheel(happening.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.ReportText(happening.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                PressKey(happening.key);
                break;
        }
    }

    private void Press(Vector2 position)
    {
        Move(position);
        _isPressed = Screen.Bounds.Contains(position);
        if (_isPressed)
        {
            Input.ReportPress(MouseTouch, position);
        }
    }

    private void Move(Vector2 position)
    {
        Input.MousePosition = position;
        if (_isPressed)
        {
            Input.ReportMove(MouseTouch, position);
        }
    }

    private void Release()
    {
        _isPressed = false;
        Input.ReportRelease(MouseTouch);
    }

    private void PressKey(in SDL_KeyboardEvent press)
    {
        switch (press.key)
        {
            case SDL_Keycode.SDLK_ESCAPE when !press.repeat:
                Input.ReportBack();
                break;
            case SDL_Keycode.SDLK_F1 when !press.repeat:
                ConsoleKeyPressed?.Invoke();
                break;
            case SDL_Keycode.SDLK_BACKSPACE:
                Input.ReportText($"{InputState.Erase}");
                break;
        }
    }

    // The game hears changes only, in a phone's order: focus goes before the pause and comes back after it.
    private void ReportPresence()
    {
        var isInBackground = window.IsOutOfSight;
        var hasFocus = _windowHasFocus && !isInBackground;
        if (_hasFocus && !hasFocus)
        {
            runtime.SetFocused(_hasFocus = false);
        }

        if (IsInBackground != isInBackground)
        {
            Release();
            runtime.SetPaused(IsInBackground = isInBackground);
        }

        if (!_hasFocus && hasFocus)
        {
            runtime.SetFocused(_hasFocus = true);
        }
    }
}
