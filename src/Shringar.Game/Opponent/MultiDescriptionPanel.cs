using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Opponent;

/// <summary>
/// The event description's versus header: both players' panels drop in, then the progress bars fill,
/// the player's by the matches played (seven fill it), the opponent's a little ahead.
/// </summary>
public sealed class MultiDescriptionPanel : MonoBehaviour
{
    public GameObject? MyPanel, OtherPanel, Vrs;
    public Image? MyBar, OtherBar;
    public float barvalur = 0.05f;

    protected override void OnEnable()
    {
        if (MyBar != null) MyBar.fillAmount = 0;
        Drop(MyPanel, null);
        Drop(OtherPanel, () =>
        {
            GameManagerM.Instance.DescriptionBool = false;
            BarFillingToshow();
        });
        if (Vrs != null)
        {
            Vrs.transform.localScale = Vector3.Zero;
            Vrs.transform.DOScale(1f, 0.5f).SetEase(Ease.OutBounce).SetDelay(0.5f);
        }
    }

    private static void Drop(GameObject? panel, Action? then)
    {
        if (panel == null) { then?.Invoke(); return; }
        var home = panel.transform.localPosition;
        panel.transform.localPosition = home + new Vector3(0, 700, 0);
        panel.transform.DOLocalMove(home, 0.5f).SetEase(Ease.OutBounce).OnComplete(then);
    }

    /// <summary>Fills the bars: v = matches played ÷ 7, the opponent's o a random step ahead of it.</summary>
    public void BarFillingToshow()
    {
        var played = Profile.GetInt(StoreKeys.MultiLevelPlayed);
        var v = played / 7f;
        barvalur = v;
        var o = v > 0.85f ? Random.Range(0.1f, 0.9f) : Random.Range(v + 0.1f, v + 0.2f);
        var mine = played == 0 ? (MyBar?.fillAmount ?? 0) + 0.05f : v;
        MyBar?.DOFillAmount(Math.Clamp(mine, 0, 1), 1f);
        OtherBar?.DOFillAmount(Math.Clamp(o, 0, 1), 1f);
    }
}
