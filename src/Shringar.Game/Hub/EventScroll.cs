using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Events;

namespace Shringar.Game.Hub;

/// <summary>The decoration events list: it slides in to a newly unlocked event once, else to its start.</summary>
public sealed class EventScroll : MonoBehaviour
{
    public static readonly string[] ScrollKeys = [.. EventRegistry.Default.HubDecorations.Select(e => e.ScrollKey!)];

    public Vector3 EndPos;
    public Vector3 Pos;
    public Vector3[] Position_To_Event = new Vector3[ScrollKeys.Length];

    /// <summary>Which event the list went to this time (−1: its start).</summary>
    public int Target { get; private set; } = -1;

    protected override void OnEnable()
    {
        if (transform.childCount == 0) return;
        var list = transform.GetChild(0);
        list.DOKill();
        list.localPosition = EndPos;
        Target = -1;
        for (var i = 0; i < ScrollKeys.Length; i++)
        {
            if (Profile.GetInt(ScrollKeys[i]) != 1) continue;
            Target = i;
            Profile.SetInt(ScrollKeys[i], 2);
            break;
        }
        var to = Target >= 0 && Target < Position_To_Event.Length ? Position_To_Event[Target] : Pos;
        list.DOLocalMove(to, 0.6f).SetDelay(0.3f).SetEase(Ease.Linear);
    }
}
