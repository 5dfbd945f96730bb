using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>The splash animation's last event hands over to the splash bar.</summary>
public sealed class SplashAnmation : MonoBehaviour
{
    public void AnimationEnd() => Splashoading.intance?.LoadingFill();
}
