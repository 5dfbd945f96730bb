using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;

namespace Shringar.Game.Match.Tools;

/// <summary>
/// A make-up tool dragged over the character. It rides above the finger so the finger never hides its
/// tip, tilts while held and jumps back to where it was picked up on release. It applies nothing: the
/// make-up goes on through the wardrobe grids.
/// </summary>
public sealed partial class DragPellan : PointerDrag
{
    public const string Lipstick = "lipsticktoo", EyebrowPencil = "eyeBowTool", LashBrush = "eyeLashesTool", BlushBrush = "blushToll";

    /// <summary>How far above the finger the tool rides, in pixels of the reference screen (scaled to the window).</summary>
    public const float Lift = 150f;
    public const float TiltDegrees = 50f, TiltSeconds = 0.5f;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    public float aspect;

    protected override void Start()
    {
        aspect = (float)Math.Round((double)Screen.width / Screen.height, 2, MidpointRounding.ToEven);
    }

    protected override void Down()
    {
        var p = transform.position;
        offset = p - ToWorld(Pointer);
        GameManagerM.Instance.is_old_position = p;
        if (name is Lipstick or EyebrowPencil or BlushBrush) Tilt(TiltDegrees);
        ActionDownEvent?.Invoke();
    }

    protected override void Move()
    {
        var lift = Lift * Runtime.Current.Screen.CanvasScale;
        transform.position = ToWorld(Pointer + new Vector2(0f, lift)) + offset;
        ActionMoveEvent?.Invoke();
    }

    protected override void Up()
    {
        Cursor.visible = true;
        transform.position = GameManagerM.Instance.is_old_position;
        if (name is Lipstick or BlushBrush) Tilt(TiltDegrees);
        else if (name is EyebrowPencil) Tilt(0f);
        ActionUpEvent?.Invoke();
    }

    private void Tilt(float degrees) => transform.DOLocalRotate(new Vector3(0f, 0f, degrees), TiltSeconds, RotateMode.Fast);
}
