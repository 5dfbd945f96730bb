using System.Numerics;

namespace Shringar.Engine;

public enum KeyCode { None, Escape, Space, Return, Backspace, F1, F2, F3, F11, LeftControl, LeftShift, Mouse0, Tab, UpArrow, DownArrow, LeftArrow, RightArrow }

/// <summary>
/// Pointer and keys as the backend reports them. The mouse stands for one finger; the backend can
/// raise the touch count (three fingers for the debug gesture).
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _down = [];
    private readonly HashSet<KeyCode> _up = [];

    /// <summary>Pointer position in window pixels, origin at the bottom-left as the game expects.</summary>
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDownThisFrame { get; private set; }
    public bool PointerUpThisFrame { get; private set; }
    public int ExtraTouches { get; set; }
    public float Wheel { get; private set; }
    public bool MultiTouchEnabled { get; set; } = true;
    public bool CursorVisible { get; set; } = true;

    public int TouchCount => PointerHeld || PointerDownThisFrame ? 1 + (MultiTouchEnabled ? ExtraTouches : 0) : 0;

    public void MovePointer(Vector2 windowPosBottomLeft) => PointerPosition = windowPosBottomLeft;

    public void PointerDown(Vector2 pos)
    {
        PointerPosition = pos;
        if (PointerHeld) return;
        PointerHeld = true;
        PointerDownThisFrame = true;
        _pendingDown = true;
    }

    public void PointerUp(Vector2 pos)
    {
        PointerPosition = pos;
        if (!PointerHeld) return;
        PointerHeld = false;
        PointerUpThisFrame = true;
        _pendingUp = true;
    }

    internal bool _pendingDown, _pendingUp;

    public void Scroll(float delta) => Wheel += delta;

    private readonly HashSet<KeyCode> _consumed = [];

    public void KeyDown(KeyCode k) { if (_held.Add(k)) _down.Add(k); }

    public void KeyUp(KeyCode k)
    {
        if (!_held.Remove(k)) return;
        // A press the focus handling already acted on ends without telling the scene.
        if (!_consumed.Remove(k)) _up.Add(k);
    }

    /// <summary>Takes a key press away from the scene: neither its down nor its up is seen this press.</summary>
    public void Consume(KeyCode k)
    {
        _down.Remove(k);
        if (_up.Remove(k)) return;
        if (_held.Contains(k)) _consumed.Add(k);
    }

    public bool GetKey(KeyCode k) => _held.Contains(k);
    public bool GetKeyDown(KeyCode k) => _down.Contains(k);
    public bool GetKeyUp(KeyCode k) => _up.Contains(k);
    private readonly List<(Behaviour Owner, Action Back)> _backs = [];

    /// <summary>While <paramref name="owner"/> is active, the back key is its own: the newest taker answers it
    /// before any Update runs, and the screens below never see that press.</summary>
    public void TakeBackKey(Behaviour owner, Action back)
    {
        ReleaseBackKey(owner);
        _backs.Add((owner, back));
    }

    public void ReleaseBackKey(Behaviour owner) => _backs.RemoveAll(b => ReferenceEquals(b.Owner, owner));

    internal void DispatchBackKey()
    {
        if (_backs.Count == 0 || !_up.Contains(KeyCode.Escape)) return;
        for (var i = _backs.Count - 1; i >= 0; i--)
        {
            var (owner, back) = _backs[i];
            if (!owner.IsAlive || !owner.isActiveAndEnabled) continue;
            _up.Remove(KeyCode.Escape);
            back();
            return;
        }
    }

    internal void EndFrame()
    {
        PointerDownThisFrame = false;
        PointerUpThisFrame = false;
        Wheel = 0;
        _down.Clear();
        _up.Clear();
    }
}

public struct Touch
{
    public Vector2 position;
    public int fingerId;
    public TouchPhase phase;
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public static class Input
{
    private static InputState S => Runtime.Current.Input;
    public static Vector3 mousePosition => new(S.PointerPosition, 0);
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerDownThisFrame;
    public static bool GetMouseButton(int button) => button == 0 && S.PointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerUpThisFrame;
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    public static void TakeBackKey(Behaviour owner, Action back) => S.TakeBackKey(owner, back);
    public static void ReleaseBackKey(Behaviour owner) => S.ReleaseBackKey(owner);
    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static int touchCount => S.TouchCount;
    public static bool anyKeyDown => S.PointerDownThisFrame;
    public static bool multiTouchEnabled { get => S.MultiTouchEnabled; set => S.MultiTouchEnabled = value; }
    public static Vector2 mouseScrollDelta => new(0, S.Wheel);

    public static Touch GetTouch(int index) => new()
    {
        position = S.PointerPosition,
        fingerId = index,
        phase = S.PointerDownThisFrame ? TouchPhase.Began : S.PointerUpThisFrame ? TouchPhase.Ended : TouchPhase.Moved,
    };
}

public static class Cursor
{
    public static bool visible
    {
        get => Runtime.Current.Input.CursorVisible;
        set => Runtime.Current.Input.CursorVisible = value;
    }
}
