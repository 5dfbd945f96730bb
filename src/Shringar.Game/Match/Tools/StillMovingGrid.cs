using System.Collections;
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Match.Tools;

/// <summary>A grid that calls for attention: its animation plays a moment after it is shown, then every 13 s.</summary>
public sealed class StillMovingGrid : MonoBehaviour, IPointerDownHandler
{
    public const float FirstWait = 0.3f, Rest = 13f;

    public Animator? Animator;

    /// <summary>Written only; kept for the scenes that read it.</summary>
    public static bool Is_Play { get => GameRun.Current.Local<PlayFlag>().Value; private set => GameRun.Current.Local<PlayFlag>().Value = value; }

    protected override void OnEnable()
    {
        Is_Play = true;
        if (Animator != null) Animator.enabled = false;
        StartCoroutine(Loop());
    }

    // The sequence ends by itself when the grid is hidden.
    private IEnumerator Loop()
    {
        while (true)
        {
            yield return new WaitForSeconds(FirstWait);
            if (Animator != null) { Animator.enabled = true; Animator.Rebind(); }
            yield return new WaitForSeconds(Rest);
            if (Animator != null) Animator.enabled = false;
        }
    }

    /// <summary>A touch stops the animation; the loop starts it again at its next step.</summary>
    public void OnPointerDown(PointerEventData e)
    {
        if (Animator != null) Animator.enabled = false;
    }

    private sealed class PlayFlag { public bool Value; }
}
