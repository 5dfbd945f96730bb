using Shringar.Engine;

namespace Shringar.Game.Effects;

/// <summary>Animation event at the end of a move: this animator stops and the parent's next behaviour takes over.</summary>
public class AnimOnComplete : MonoBehaviour
{
    /// <summary>The parent's behaviour that takes over when this move is done (its animator when unset).</summary>
    public Behaviour? ParentBehaviour;

    public virtual void MoveDone()
    {
        if (GetComponent<Animator>() is { } own) own.enabled = false;
        var next = ParentBehaviour ?? transform.parent?.gameObject.GetComponent<Animator>();
        if (next != null) next!.enabled = true;
    }
}
