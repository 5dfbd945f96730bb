using System.Globalization;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.MiniGames;

/// <summary>The wedding stage: backdrop n is the resource "StageBg/" + n, shown by the effect and then on the stage.</summary>
public class StageDecoration : DecorationGame
{
    public static StageDecoration? instance => Current as StageDecoration;

    private const int Backdrop = 3;

    /// <summary>The chosen backdrop, 1-based.</summary>
    public int bgno;

    protected override void OnSelected(int cat, int num)
    {
        if (cat != Backdrop) return;
        bgno = num;
        ChangeEffect(Layer("Bg2Effect"), ChangeBgAfterEffect);
    }

    public virtual void ChangeBgAfterEffect() => Layer("Bg").sprite = Resources.Load("StageBg/" + bgno.ToString(CultureInfo.InvariantCulture));

    protected override void OnCleared(int cat)
    {
        if (cat != Backdrop) return;
        Layer("Bg2Effect").DOKill();
        Layer("Bg").sprite = Resources.Load("Decor/Stage/PlainBg");
    }
}
