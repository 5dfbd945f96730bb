using System.Numerics;
using Raylib_cs;
using Shringar.Engine;

namespace Shringar.Desktop.Hosting;

/// <summary>
/// The window's pointer, keys and first gamepad as the game's input. Presses are taken as the window
/// system sends them, not from the once-a-frame state, so a press and release within one frame (a
/// touchpad's tap, a remote desktop) still counts once.
/// </summary>
internal sealed class WindowInput
{
    private static readonly (KeyboardKey Key, KeyCode Code)[] Keys =
    [
        (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.KpEnter, KeyCode.Return), (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.F1, KeyCode.F1),
        (KeyboardKey.F2, KeyCode.F2), (KeyboardKey.F3, KeyCode.F3), (KeyboardKey.F11, KeyCode.F11),
        (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.LeftShift),
        (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
    ];

    // The d-pad moves, A presses, B is the back key.
    private static readonly (GamepadButton Button, KeyCode Code)[] Pad =
    [
        (GamepadButton.LeftFaceUp, KeyCode.UpArrow), (GamepadButton.LeftFaceDown, KeyCode.DownArrow),
        (GamepadButton.LeftFaceLeft, KeyCode.LeftArrow), (GamepadButton.LeftFaceRight, KeyCode.RightArrow),
        (GamepadButton.RightFaceDown, KeyCode.Return), (GamepadButton.RightFaceRight, KeyCode.Escape),
    ];

    private readonly List<bool> _buttons = [];
    private readonly List<KeyCode> _pressed = [];
    private bool _pad;
    private Func<KeyCode, bool>? _held;
    private Vector2 _lastMouse = new(float.NaN);

    public WindowInput() => GlfwHooks.HookButtons();

    public void Poll(InputState input, int screenHeight)
    {
        var m = Raylib.GetMousePosition();
        var p = new Vector2(m.X, screenHeight - m.Y);
        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var button = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Three fingers for the debug gesture: Ctrl+Shift held with the button down.
        input.ExtraTouches = ctrl && shift && button ? 2 : 0;
        if (GlfwHooks.ButtonsHooked) GlfwHooks.TakeButtons(_buttons);
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left)) _buttons.Add(true);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) _buttons.Add(false);
        if (!FeedButtons(input, p, _buttons) && m != _lastMouse && !float.IsNaN(_lastMouse.X)) input.MovePointer(p);
        _lastMouse = m;
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);

        // Raylib queues every key press as it comes, even one already released again.
        _pressed.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            foreach (var (key, code) in Keys)
                if ((int)key == k) _pressed.Add(code);
        // A held arrow or Tab moves on as the system repeats it, through a long grid.
        foreach (var (key, code) in Keys)
            if (code is KeyCode.Tab or KeyCode.UpArrow or KeyCode.DownArrow or KeyCode.LeftArrow or KeyCode.RightArrow && Raylib.IsKeyPressedRepeat(key))
            {
                input.KeyUp(code);
                _pressed.Add(code);
            }
        var pad = Raylib.IsGamepadAvailable(0);
        if (pad)
            foreach (var (b, code) in Pad)
                if (Raylib.IsGamepadButtonPressed(0, b)) _pressed.Add(code);
        _pad = pad;
        FeedKeys(input, _pressed, _held ??= code => Held(code, _pad)); // one delegate, not one a frame
    }

    private static bool Held(KeyCode code, bool pad)
    {
        foreach (var (key, c) in Keys)
            if (c == code && Raylib.IsKeyDown(key)) return true;
        if (pad)
            foreach (var (b, c) in Pad)
                if (c == code && Raylib.IsGamepadButtonDown(0, b)) return true;
        return false;
    }

    /// <summary>
    /// Hands the button's events to the game in order, up to the first whole click: a second click within
    /// the same frame waits for the next one, so each counts. Answers whether any event was handed on.
    /// </summary>
    internal static bool FeedButtons(InputState input, Vector2 at, List<bool> pending)
    {
        var used = 0;
        var any = false;
        while (used < pending.Count)
        {
            var press = pending[used];
            if (press && input.PointerUpThisFrame) break;
            used++;
            any = true;
            if (press) input.PointerDown(at);
            else input.PointerUp(at);
        }
        pending.RemoveRange(0, used);
        return any;
    }

    /// <summary>Every key pressed since the last frame goes down; every key the game holds that is up now is released, in the same frame if need be.</summary>
    internal static void FeedKeys(InputState input, IReadOnlyList<KeyCode> pressed, Func<KeyCode, bool> heldNow)
    {
        for (var i = 0; i < pressed.Count; i++) input.KeyDown(pressed[i]);
        foreach (var (_, code) in Keys)
            if (input.GetKey(code) && !heldNow(code)) input.KeyUp(code);
    }
}
