using System.Collections;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Services;

namespace Shringar.Game.Economy;

/// <summary>
/// The hub's card deck: the cards are shuffled and the one left on top names the next event. Before a first
/// completed match it is always the first event; afterwards each shuffle moves one step round the cycle.
/// </summary>
public sealed class CardsShuffle : MonoBehaviour
{
    public Image? LastCard, CardBtn, secLastCard, ThirdLastCard;
    public Sprite?[] Cards = [];
    public string[] LevelsNameToBeAssigned = [];
    public GameObject? Startbtn;
    public Button? ChangeBtn;
    /// <summary>The cards that fly apart and stack again while the deck shuffles.</summary>
    public RectTransform?[] Shufflers = [];

    public bool Shuffling { get; private set; }

    private static bool Played => Profile.GetInt(StoreKeys.FirstCheck) == 1;

    protected override void OnEnable()
    {
        ChangeBtn?.gameObject.SetActive(Played);
        Shuffle();
    }

    private void Shuffle()
    {
        CardBtn?.gameObject.SetActive(false);
        Startbtn?.SetActive(false);
        StopAllCoroutines();
        StartCoroutine(ShuffleAnimation());
    }

    /// <summary>Cards spread left and right, cross over and come back to the stack, twice; then the top card is chosen.</summary>
    private IEnumerator ShuffleAnimation()
    {
        Shuffling = true;
        var first = Shufflers.Where(c => c != null).Select(c => c!.GetSiblingIndex()).DefaultIfEmpty(0).Min();
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < Shufflers.Length; i++)
            {
                if (Shufflers[i] is not { } card) continue;
                var side = i % 2 == 0 ? -1 : 1;
                card.DOAnchorPos(new Vector2(side * (120 + 50 * (i / 2)), 40 - 24 * i), 0.35f).SetEase(Ease.OutQuad);
                card.DOLocalRotate(new Vector3(0, 0, -side * (12 + 5 * i)), 0.35f);
            }
            yield return new WaitForSeconds(0.5f);
            for (var i = 0; i < Shufflers.Length; i++)
            {
                if (Shufflers[i] is not { } card) continue;
                card.SetSiblingIndex(first + Shringar.Engine.Random.Range(0, Shufflers.Length));
                card.DOAnchorPos(new Vector2(0, -6 * i), 0.3f).SetEase(Ease.InQuad).SetDelay(0.04f * i);
                card.DOLocalRotate(Vector3.Zero, 0.3f).SetDelay(0.04f * i);
            }
            yield return new WaitForSeconds(0.5f);
        }
        ShufflingComplete();
    }

    /// <summary>The end of the shuffle: chooses the event and shows its card.</summary>
    public void ShufflingComplete()
    {
        Shuffling = false;
        var gm = GameManagerM.Instance;
        if (Played)
        {
            gm.SceneSeq += 1;
            if (gm.SceneSeq >= 6 || gm.SceneSeq >= LevelsNameToBeAssigned.Length) ShowFirst(gm);
            else
            {
                gm.EventSelected = LevelsNameToBeAssigned[gm.SceneSeq];
                Face(LastCard, gm.SceneSeq);
                Face(CardBtn, gm.SceneSeq);
            }
            if (ChangeBtn != null) ChangeBtn.interactable = true;
        }
        else ShowFirst(gm);
        CardBtn?.gameObject.SetActive(true);
        if (CardBtn != null)
        {
            CardBtn.transform.localScale = Vector3.One * 0.8f;
            CardBtn.transform.DOScale(1f, 0.35f).SetEase(Ease.OutBack);
        }
        Startbtn?.SetActive(true);
    }

    private void ShowFirst(GameManagerM gm)
    {
        gm.SceneSeq = 0;
        gm.EventSelected = LevelsNameToBeAssigned[0];
        Face(LastCard, 0);
        Face(CardBtn, 0);
        Face(secLastCard, 1);
        Face(ThirdLastCard, 2);
    }

    private void Face(Image? card, int i)
    {
        if (card != null && i < Cards.Length) card.sprite = Cards[i];
    }

    public void Changebtnpresed()
    {
        if (ChangeBtn != null) ChangeBtn.interactable = false;
        AddCoinsAsReward.Offer("MainSelection_ChangeShuffle", GiveRewardOfScene);
    }

    /// <summary>After the change video: shuffle again.</summary>
    public void GiveRewardOfScene()
    {
        if (Shuffling) return;
        Shuffle();
        SendEvents.RewardPlace = "MainSelection: Change Shuffle Cards Reward";
        SendEvents.ReportRewardedAD();
    }
}
