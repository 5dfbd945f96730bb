using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Services;

/// <summary>Shows the next of three cross-promotion pictures each time a panel with it opens.</summary>
public sealed class CrossPromotionImages : MonoBehaviour
{
    public GameObject?[] CPImages = [];

    /// <summary>The picture shown last, shared by every panel of the run.</summary>
    public sealed class Shown { public int num; }

    public static int num { get => GameRun.Current.Local<Shown>().num; set => GameRun.Current.Local<Shown>().num = value; }

    protected override void Start() => Invoke(nameof(ShowNext), 0.01f);

    public void ShowNext()
    {
        num = num + 1 >= 3 ? 0 : num + 1;
        if (num < CPImages.Length) CPImages[num]?.SetActive(true);
    }
}
