using Shringar.Engine;

namespace Shringar.Game.Opponent;

/// <summary>The reveal's dimming of the figure not being judged: while shown, the figure fades back.</summary>
public sealed class DimFigure : MonoBehaviour
{
    public CanvasGroup? Figure;
    public float Alpha = 0.5f;

    protected override void OnEnable()
    {
        if (Figure != null) Figure.alpha = Alpha;
    }

    protected override void OnDisable()
    {
        if (Figure != null) Figure.alpha = 1f;
    }
}
