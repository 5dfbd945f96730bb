/*
 * Lets a sprite be dragged within fixed bounds: Start records its home and draw order once, then
 * PointerDrag turns touches into Down, Move and Up, which read those saved values.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Match.Tools;

/// <summary>A sprite dragged inside a fixed rectangle, drawn above everything while held, sliding home when let go.</summary>
public sealed partial class IronDrag : PointerDrag
{
    public const float MinX = -10.24f, MaxX = 3.97f, MinY = -2.8f, MaxY = 2.8f;
    public const int HeldOrder = 400;

    public Action? ActionMoveEvent;
    public Action? ActionUpEvent;
    public Action? ActionDownEvent;

    public Vector3 position;
    public int sortingOrder;
    public bool at;

    private SpriteRenderer? Sprite => GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        // Local, because Up tweens the local position; a grab during the slide home leaves it
        // unchanged.
        position = transform.localPosition;
        sortingOrder = Sprite?.sortingOrder ?? 0;
    }

    protected override void Down()
    {
        offset = transform.position - ToWorld(Pointer);
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
        if (Sprite is { } s) s.sortingOrder = HeldOrder;
        ActionDownEvent?.Invoke();
    }

    protected override void Move()
    {
        var w = ToWorld(Pointer);
        // The limits bound the object in world space, not the finger: touch x 5 with offset 1
        // gives 6, held at 3.97.
        transform.position = new Vector3(Math.Clamp(w.X + offset.X, MinX, MaxX), Math.Clamp(w.Y + offset.Y, MinY, MaxY), 0f);
        ActionMoveEvent?.Invoke();
    }

    protected override void Up()
    {
        Cursor.visible = true;
        transform.DOLocalMove(position, 0.2f).SetEase(Ease.Linear);
        // Goes back at once, while the slide still runs.
        if (Sprite is { } s) s.sortingOrder = sortingOrder;
        ActionUpEvent?.Invoke();
    }
}
