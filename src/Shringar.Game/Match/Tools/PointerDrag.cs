using System.Numerics;
using Shringar.Engine;

namespace Shringar.Game.Match.Tools;

/// <summary>
/// What the draggable objects share: the touch on the object as down, drag steps and release, with the
/// touch point turned into world space at the depth of <see cref="screenPoint"/>.
/// </summary>
public abstract class PointerDrag : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Only its depth (z) is used, for the screen-to-world conversion.</summary>
    public Vector3 screenPoint;
    /// <summary>The object's position minus the touch point at touch-down (world units).</summary>
    public Vector3 offset;

    /// <summary>The last touch in window pixels (origin bottom-left).</summary>
    protected Vector2 Pointer { get; private set; }

    // On a canvas the UI events carry the touch; on a world sprite its collider reports it.
    public void OnPointerDown(PointerEventData e) { Pointer = e.position; Down(); }
    public void OnDrag(PointerEventData e) { Pointer = e.position; Move(); }
    public void OnPointerUp(PointerEventData e) { Pointer = e.position; Up(); }
    protected override void OnMouseDown() { Pointer = Touch; Down(); }
    protected override void OnMouseDrag() { Pointer = Touch; Move(); }
    protected override void OnMouseUp() { Pointer = Touch; Up(); }

    private static Vector2 Touch => new(Input.mousePosition.X, Input.mousePosition.Y);

    protected abstract void Down();
    protected abstract void Move();
    protected abstract void Up();

    /// <summary>A window point in world space at the depth of <see cref="screenPoint"/>.</summary>
    protected Vector3 ToWorld(Vector2 window)
    {
        var w = Camera.main?.ScreenToWorldPoint(new Vector3(window, screenPoint.Z)) ?? OverlayWorld(window);
        return new Vector3(w.X, w.Y, screenPoint.Z);
    }

    // Without a camera the window maps onto the layout canvas as the overlay canvases draw it.
    private static Vector3 OverlayWorld(Vector2 window)
    {
        var s = Runtime.Current.Screen;
        var k = s.CanvasScale * ScreenInfo.PixelsPerUnit;
        return new Vector3((window.X - s.width / 2f) / k, (window.Y - s.height / 2f) / k, 0f);
    }
}
