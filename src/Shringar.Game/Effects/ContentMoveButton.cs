using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Effects;

/// <summary>A button that slides a list's content to a set place.</summary>
public sealed class ContentMoveButton : MonoBehaviour
{
    public Vector3 Pos;
    public GameObject? Content;

    public void MoveContent() => Content?.transform.DOLocalMove(Pos, 0.3f).SetEase(Ease.Linear);
}
