using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Match.Tools;

/// <summary>A draggable object that bounces back beside its starting place when let go, unless it is meant to stay.</summary>
public sealed class OrvelDrag : PointerDrag
{
    public Vector3 LocalTransform;
    public bool IsTriger;
    public int _oldSortingOrder;

    protected override void Start() => LocalTransform = transform.position;
    protected override void OnEnable() => LocalTransform = transform.position;

    protected override void Down() => offset = transform.position - ToWorld(Pointer);

    protected override void Move() => transform.position = ToWorld(Pointer) + offset;

    protected override void Up()
    {
        Cursor.visible = true;
        if (IsTriger) return;
        transform.DOMove(new Vector3(LocalTransform.X + 6f, LocalTransform.Y, transform.position.Z), 1f).SetEase(Ease.OutBounce);
    }
}
