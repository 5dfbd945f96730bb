using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>A reward note that puts itself away after a moment.</summary>
public sealed class PanelReward : MonoBehaviour
{
    protected override void OnEnable() => Invoke(nameof(Hide), 1.5f);
    private void Hide() => gameObject.SetActive(false);
}
