using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;

namespace Shringar.Game.MiniGames;

/// <summary>
/// The gift box: the card made before drops into the box, the tabs appear once it has landed, and finishing
/// shuts the lid and shows the reward chest.
/// </summary>
public sealed class BoxDecoration : DecorationGame
{
    public static BoxDecoration? instance => Current as BoxDecoration;

    private const int Box = 0, PlainBox = 11;

    public GameObject? ChestBox;

    protected override bool OpensTabAtStart => false;

    protected override void OnSceneStart()
    {
        var choices = GameManagerM.Instance;
        Layer("Card").sprite = Resources.Load("Decor/Box/Envelope/" + choices.EnvelopeNo.ToString(CultureInfo.InvariantCulture));
        Layer("Ribbon").sprite = Resources.Load("Decor/Box/Ribbon/" + choices.RibbonNo.ToString(CultureInfo.InvariantCulture));
        MainGrid?.SetActive(false);
        Grid?.SetActive(false);
        NextGridBtn?.gameObject.SetActive(false);
        CardCome();
    }

    /// <summary>The intro: the card falls in from above, settles, and the tabs appear.</summary>
    private void CardCome()
    {
        foreach (var name in (string[])["Card", "Ribbon"])
        {
            var rt = LayerRect(name);
            var rest = rt.anchoredPosition;
            rt.anchoredPosition = rest + new Vector2(0, 900);
            var drop = DOTween.Sequence();
            drop.Append(rt.DOAnchorPos(rest + new Vector2(0, 120), 1f));
            drop.Append(rt.DOAnchorPos(rest, 0.5f).SetEase(Ease.OutBack));
        }
        Invoke(nameof(GridAppear), 1.5f);
    }

    public void GridAppear()
    {
        MainGrid?.SetActive(true);
        MainSelectionButton(0);
        Grid?.SetActive(true);
        NextGridBtn?.gameObject.SetActive(true);
    }

    protected override void OnSelected(int cat, int num)
    {
        if (cat == Box) Layer("BoxCloseLid").gameObject.SetActive(false);
    }

    protected override void OnFinished()
    {
        var lid = Layer("BoxCloseLid");
        var n = Shown[Box] > 0 ? Shown[Box] : PlainBox;
        lid.sprite = Resources.Load("Decor/Box/BoxCloseLid/" + n.ToString(CultureInfo.InvariantCulture));
        lid.gameObject.SetActive(true);
        Pop(lid);
        // Shut: the open lid behind and what stands inside go under the closed lid.
        foreach (var inside in (string[])["BoxBackLid", "Card", "Ribbon", "Sweets", "Accessories"]) Layer(inside).gameObject.SetActive(false);
        Invoke(nameof(OpenChestBox), 0.6f);
    }

    public void OpenChestBox() => ChestBox?.SetActive(true);
}
