using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>Starts the splash bar's filling as soon as the bar is shown.</summary>
public sealed class SplashBarStarter : MonoBehaviour
{
    protected override void OnEnable() => Splashoading.intance?.Fill_Slider();
}
