using Shringar.Engine;

namespace Shringar.Game.Opponent;

/// <summary>A flying point label goes 1.2 s after it appears, whether or not its jump has landed.</summary>
public sealed class hidekey1 : MonoBehaviour
{
    protected override void OnEnable() => Invoke(nameof(Hide), 1.2f);

    public void Hide() => Destroy(gameObject);
}
