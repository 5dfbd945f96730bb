using System.Globalization;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.MiniGames;

/// <summary>The wedding car: a new background shows on the effect layer at once and on the scene once the effect ends.</summary>
public sealed class CarDecoration : DecorationGame
{
    public static CarDecoration? instance => Current as CarDecoration;

    private const int Background = 3, PlainBackground = 11;

    /// <summary>The chosen background, 0-based.</summary>
    public int bgno;

    protected override void OnSelected(int cat, int num)
    {
        if (cat != Background) return;
        bgno = num - 1;
        ChangeEffect(Layer("Bg2"), ChangeBgAfterEffect);
    }

    public void ChangeBgAfterEffect() => SetBg(bgno + 1);

    protected override void OnCleared(int cat)
    {
        if (cat != Background) return;
        Layer("Bg2").DOKill();
        SetBg(PlainBackground);
    }

    private void SetBg(int n) => Layer("Bg").sprite = Resources.Load("Decor/Car/Bg/" + n.ToString(CultureInfo.InvariantCulture));
}
