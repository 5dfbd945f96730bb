using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>Shows one of the designer's tips on the loading screen.</summary>
public sealed class LoadingTip : MonoBehaviour
{
    protected override void Awake()
    {
        var tips = StartupContent.Current.LoadingTips;
        if (tips.Length == 0 || GetComponent<Text>() is not { } text) return;
        text.text = tips[Engine.Random.Range(0, tips.Length)];
    }
}
