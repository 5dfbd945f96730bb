using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Match.Tools;

/// <summary>A grid's content that waits off its place for a second and then slides in.</summary>
public sealed class MainGridMove : MonoBehaviour
{
    public Vector3 Pos;
    public Vector3 EndPos;

    protected override void OnEnable()
    {
        if (transform.childCount == 0) return;
        var content = transform.GetChild(0);
        content.localPosition = EndPos;
        content.DOLocalMove(Pos, 0.6f).SetDelay(1f).SetEase(Ease.Linear);
    }
}
