using System.Collections;
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Random = Shringar.Engine.Random;
using Shringar.Game.Core;
using Shringar.Game.Match;
using Shringar.Game.Services;

namespace Shringar.Game.Opponent;

/// <summary>
/// The opponent: dressed at submission with one item per category from the pools of the player's own
/// grids, its points drawn from the tier of the player's item at the same index; then both looks are
/// revealed group by group, the higher total wins (a tie is a loss) and the opponent's items are offered.
/// </summary>
public sealed class AIChar : MonoBehaviour
{
    // Wardrobe slots of the seven scored categories.
    public const int Dress = 0, Shoes = 1, Hair = 2, EyeShade = 9, Lips = 10, Earrings = 12, Necklace = 13;
    /// <summary>The reveal groups in the order they are shown: dress; make-up; accessories.</summary>
    public static readonly int[] MakeUpGroup = [Lips, Hair, EyeShade];
    public static readonly int[] AccessoryGroup = [Shoes, Necklace, Earrings];
    public static readonly int[] Scored = [Dress, Shoes, Hair, EyeShade, Lips, Earrings, Necklace];

    // Unscored look-only categories by slot, in the order they are put on.
    public const int Bag = 3, Bangles = 5, Skin = 7, Blush = 8, MathaPatti = 11, Bindi = 14, NoseRing = 15, Dupatta = 16, MangalSutra = 19;

    public GameManager? gamecotroler;
    public KeysGenerator? SCORGenrater;

    // ---- the opponent's look
    public GameObject? OtherCharacter;
    /// <summary>The judging stage that holds both figures, shown from the opponent's dressing on.</summary>
    public GameObject? Stage;
    private Vector3? _otherEntry;
    /// <summary>The opponent figure's picture for each wardrobe slot (null where the figure has none).</summary>
    public Image?[] OtherSlots = [];
    public GameObject?[] OtherBacks = [];
    public GameObject? OtherBackDopta;
    public GameObject? OtherKarily;
    public GameObject? longDressCard;
    public int ItemsState;
    /// <summary>The opponent's item index per slot, −1 where nothing was drawn.</summary>
    public int[] OpponentItems = [];

    // Keys of the opponent's scored items, for taking them.
    public string DressName = "", ShoesName = "", HairName = "", EyeShadeName = "", LipsName = "", EaringName = "", NeclaceName = "";

    // ---- the reveal
    public float tempPointsHolder, tempMycharPointsHolder, tempAnimNo, tempAnimNoMY;
    public Text?[] PointTexts = [];
    public GameObject?[] OponentTagsShow = [];
    public Image?[] OponentLine = [], OponentCircle = [];
    public Sprite? GreenLine, GreenCircle, RedLine, RedCircle;
    public Text? OponetTotalScoreText, YourTotalScoreText;
    public GameObject? ScoreBar, GreyImgMy, GreyImgOther, Lights, MyCharEmptyObj, OtherSpot, MySpot;
    public string RedFlagSound = "fail1";
    public AudioSource? Sounds;

    // ---- the result
    public GameObject? FinalWinnerObj, FinalLoseObj, GetExtraTimeBtn, GetExtraTimeTitle, GetNintySecBtn, NextbtnMultiEvent;
    public GameObject? WinerTextMy, LoseText, lostIt;
    /// <summary>The loss's banner: "SO CLOSE!" only when it was close.</summary>
    public Image? LoseBanner;
    public Button? UnlockAllItemsBtn;
    public GameObject? ItemsToUnlockPanel, Cards, InWin, InLose;
    public ItemsToUnlock? itemsToUnlock;
    public string failSound1 = "fail1", failSound2 = "fail2";

    // Where the player's figure lives during dressing, so extra time puts it back.
    private Transform? _charHome;
    private Vector3 _charHomePos, _charHomeScale = Vector3.One;
    private int _charHomeIndex;

    private Points? P => gamecotroler?.PointsGetClass();
    private Grids? Grid(int slot) => gamecotroler?.GetAllGridBtns(slot);
    private DressUpManager? Wardrobe => gamecotroler?.dressUpManager;

    protected override void OnDisable() => ScoreBar?.SetActive(false);

    // ---- generation

    /// <summary>Dresses the opponent with one item per category and draws its points.</summary>
    public void OtherCharacterGettingReady()
    {
        Stage?.SetActive(true);
        if (OtherCharacter != null)
        {
            _otherEntry ??= OtherCharacter.transform.localPosition;
            OtherCharacter.transform.localPosition = _otherEntry.Value; // each reveal walks in again
            OtherCharacter.SetActive(true);
        }
        var scene = SceneManager.GetActiveScene().name;
        if (OpponentItems.Length < OtherSlots.Length) OpponentItems = new int[OtherSlots.Length];
        Array.Fill(OpponentItems, -1);

        // The dress of the scene's own family: every match scene names one, the princess included.
        OtherBackDopta?.SetActive(false);
        var c = PutOn(Dress, allButLast: true);
        if (c >= 0)
        {
            if (Wardrobe?.Script(Dress) is Lahnga l && Array.IndexOf(l.BackItems, c + 1) is var piece and >= 0 && piece < OtherBacks.Length)
            {
                OtherBackDopta = OtherBacks[piece];
                OtherBackDopta?.SetActive(!l.HiddenBackItems.Contains(c + 1));
            }
            longDressCard?.SetActive(true);
            DressName = Score(Dress, c);
        }

        var basant = scene.Contains("Basant", StringComparison.Ordinal);
        if (!scene.Contains("Rajisthani", StringComparison.Ordinal) && !basant) PutOn(Dupatta, allButLast: false);
        ShoesName = Score(Shoes, PutOn(Shoes, true));
        NeclaceName = Score(Necklace, PutOn(Necklace, true));
        EaringName = Score(Earrings, PutOn(Earrings, true));
        PutOn(Bangles, true);
        PutOn(MathaPatti, true);
        PutOn(Bag, true, fixedCount: 7);
        PutOn(Skin, true);
        PutOn(Blush, true);
        EyeShadeName = Score(EyeShade, PutOn(EyeShade, true));
        LipsName = Score(Lips, PutOn(Lips, true));
        HairName = Score(Hair, PutOn(Hair, true));
        PutOn(Bindi, true);
        if (!basant)
        {
            PutOn(NoseRing, true);
            PutOn(MangalSutra, true);
        }
        OtherKarily?.SetActive(false);
        Invoke(nameof(OtherMoveIn), 1f);
    }

    /// <summary>
    /// Draws an item of a slot's pool (the player's own item list) and shows it on the opponent. A pool
    /// drawn "all but last" never yields its last item; a fixed count draws 0..count−1 whatever the pool.
    /// </summary>
    private int PutOn(int slot, bool allButLast, int fixedCount = 0)
    {
        if (slot >= OtherSlots.Length || OtherSlots[slot] is not { } img) return -1;
        var pool = Wardrobe?.Script(slot)?.TargetChObjectShapesAssign;
        if (pool is not { Length: > 0 }) return -1;
        var i = fixedCount > 0 ? Random.Range(0, fixedCount) : Random.Range(0, allButLast ? Math.Max(1, pool.Length - 1) : pool.Length);
        i = OpponentRoster.Checked(i, pool.Length, "item of slot " + slot.ToString(CultureInfo.InvariantCulture));
        img.sprite = pool[i];
        img.gameObject.SetActive(true);
        OpponentItems[slot] = i;
        return i;
    }

    /// <summary>Draws a scored item's points from the tier of the player's item at the same index; answers its lock key.</summary>
    private string Score(int slot, int item)
    {
        if (item < 0 || Grid(slot) is not { } grid || item >= grid.Tags.Length) return "";
        ItemsState = slot;
        TagPoints(grid.Tags[item]);
        if (itemsToUnlock is { } cards && CardOf(slot) is var k and >= 0 && k < cards.itemsImages.Length
            && grid.GridIcons[item].GetComponent<Image>() is { } icon)
            cards.itemsImages[k].sprite = icon.sprite;
        return item < grid.LockedBtnRef.Length ? grid.LockedBtnRef[item] : "";
    }

    /// <summary>The card of the opponent-items panel that shows a scored slot.</summary>
    public static int CardOf(int slot) => Array.IndexOf(Scored, slot);

    public void TagPoints(string tag)
    {
        if (P is not { } p || ItemsState < 0 || ItemsState >= p.OPonentlastPoints.Length) return;
        int? drawn = tag switch
        {
            "Common" => Random.Range(GameConstants.CommonMinValue, GameConstants.CommonMaxValue),
            "Hot" => Random.Range(GameConstants.HotMinValue, GameConstants.HotMaxValue),
            "Premium" => Random.Range(GameConstants.PremiumMinValue, GameConstants.PremiumMaxValue),
            _ => null,
        };
        if (drawn is { } v)
        {
            p.OPonentlastPoints[ItemsState] = v;
            p.OPonentlasttag[ItemsState] = tag;
        }
    }

    // ---- the reveal timeline

    public void OtherMoveIn()
    {
        gamecotroler?.RevealStarted();
        GameConstants.isSumittedPanle = true;
        ScoreBar?.SetActive(true);
        GreyImgMy?.SetActive(false);
        GreyImgOther?.SetActive(false);
        foreach (var t in OponentTagsShow) t?.SetActive(false);
        LendPlayerFigure();
        if (OtherCharacter != null)
        {
            OtherCharacter.transform.DOScale(1f, 0.7f).SetEase(Ease.Linear);
            OtherCharacter.transform.DOLocalMove(OtherSpotPosition, 0.7f).SetEase(Ease.Linear).OnComplete(OtherArrived);
        }
        else OtherArrived();
    }

    private Vector3 OtherSpotPosition => OtherSpot != null ? OtherSpot.transform.localPosition : Vector3.Zero;

    private void OtherArrived()
    {
        GreyImgMy?.SetActive(true);
        Lights?.SetActive(true);
        Invoke(nameof(ShowDressPoints), 1f);
    }

    /// <summary>The player's figure stands on the stage for the judging and goes home for extra time.</summary>
    private void LendPlayerFigure()
    {
        var fig = gamecotroler?.SubCharObj;
        if (fig == null || MyCharEmptyObj == null || fig.transform.parent == MyCharEmptyObj.transform) return;
        _charHome = fig.transform.parent;
        _charHomePos = fig.transform.localPosition;
        _charHomeScale = fig.transform.localScale;
        _charHomeIndex = fig.transform.GetSiblingIndex();
        if (fig.GetComponent<Animator>() is { } a) a.enabled = false;
        fig.transform.SetParent(MyCharEmptyObj.transform, false);
        fig.transform.localPosition = new Vector3(0, -40, 0);
        fig.transform.localScale = new Vector3(0.8f, 0.8f, 1);
    }

    private void ReturnPlayerFigure()
    {
        var fig = gamecotroler?.SubCharObj;
        if (fig == null || _charHome == null) return;
        fig.transform.DOKill();
        fig.transform.SetParent(_charHome, false);
        fig.transform.SetSiblingIndex(_charHomeIndex);
        fig.transform.localPosition = _charHomePos;
        fig.transform.localScale = _charHomeScale;
        if (fig.GetComponent<Animator>() is { } a) a.enabled = true;
        _charHome = null;
    }

    private float Opp(int slot) => P is { } p && slot < p.OPonentlastPoints.Length ? p.OPonentlastPoints[slot] : 0f;
    private float Mine(int slot) => P is { } p && slot < p.lastPoints.Length ? p.lastPoints[slot] : 0f;

    private void ShowText(int slot, float v)
    {
        if (slot < PointTexts.Length && PointTexts[slot] is { } t) t.text = v.ToString(CultureInfo.InvariantCulture);
    }

    private void Tags(bool on, params int[] slots)
    {
        foreach (var s in slots) if (s < OponentTagsShow.Length) OponentTagsShow[s]?.SetActive(on);
    }

    private void Mark(int slot, bool green)
    {
        if (slot < OponentLine.Length && OponentLine[slot] is { } l) l.sprite = green ? GreenLine : RedLine;
        if (slot < OponentCircle.Length && OponentCircle[slot] is { } c) c.sprite = green ? GreenCircle : RedCircle;
    }

    private void Spotlight(bool opponent)
    {
        if (SCORGenrater is { } k) k.endingPosition = (opponent ? OponetTotalScoreText : YourTotalScoreText)?.transform;
    }

    public void ShowDressPoints()
    {
        Spotlight(opponent: true);
        Tags(true, Dress);
        tempPointsHolder = Opp(Dress); // the opponent's total starts over at every reveal
        ShowText(Dress, tempPointsHolder);
        Mark(Dress, true);
        Invoke(nameof(ShowDressScore), 1f);
        Invoke(nameof(ShowOponentScoreTextAnimation), 1.5f);
        Invoke(nameof(ShowMakeUpPoints), 3f);
    }

    private void OpponentGroup(int[] group)
    {
        foreach (var s in group)
        {
            var v = Opp(s);
            Mark(s, v > 0);
            if (v <= 0) Sounds?.PlayOneShot(RedFlagSound);
            ShowText(s, v);
            tempPointsHolder += v;
        }
    }

    public void ShowMakeUpPoints()
    {
        Tags(false, Dress);
        Tags(true, MakeUpGroup);
        OpponentGroup(MakeUpGroup);
        Invoke(nameof(ShowMakeUpScoreforOponet), 1f);
        Invoke(nameof(ShowOponentScoreTextAnimation), 1.5f);
        Invoke(nameof(ShowAccesriesPoints), 3f);
    }

    public void ShowAccesriesPoints()
    {
        Tags(false, MakeUpGroup);
        Tags(true, AccessoryGroup);
        OpponentGroup(AccessoryGroup);
        Invoke(nameof(ShowAccesroiesScoreforOponent), 1f);
        Invoke(nameof(ShowOponentScoreTextAnimation), 1.5f);
        Invoke(nameof(ShowMyCharPoints), 3f);
    }

    public void ShowMyCharPoints()
    {
        Tags(false, AccessoryGroup);
        GreyImgMy?.SetActive(false);
        GreyImgOther?.SetActive(true);
        // The rival steps back first; then the player's figure steps up, and her dress is judged.
        if (OtherCharacter != null) OtherCharacter.transform.DOScale(0.92f, 0.7f).SetEase(Ease.Linear).OnComplete(MyCharStepsUp);
        else MyCharStepsUp();
    }

    private void MyCharStepsUp()
    {
        if (MyCharEmptyObj != null)
            MyCharEmptyObj.transform.DOScale(1.08f, 0.7f).SetEase(Ease.OutBack).OnComplete(MyCharShowDressPoints);
        else MyCharShowDressPoints();
    }

    /// <summary>Bound in the scene: the player's part of the reveal without the opponent's.</summary>
    public void ShowMyCarPointsAfterComeBack()
    {
        LendPlayerFigure();
        ShowMyCharPoints();
    }

    public void MyCharShowDressPoints()
    {
        Spotlight(opponent: false);
        Tags(true, Dress);
        // Each reveal judges the look as it is now: the player's total starts over at the dress too.
        tempMycharPointsHolder = Mine(Dress);
        ShowText(Dress, tempMycharPointsHolder);
        Invoke(nameof(ShowDressScore), 1f);
        Invoke(nameof(ShowYourScoreTextAnimation), 1.5f);
        Invoke(nameof(MyCharShowMakeUpPoints), 3f);
    }

    private void PlayerGroup(int[] group)
    {
        var zeros = 0;
        foreach (var s in group)
        {
            var v = Mine(s);
            Mark(s, v > 0);
            if (v <= 0) zeros++;
            ShowText(s, v);
            tempMycharPointsHolder += v;
        }
        if (zeros == group.Length) Sounds?.PlayOneShot(RedFlagSound);
    }

    public void MyCharShowMakeUpPoints()
    {
        Tags(false, Dress);
        PlayerGroup(MakeUpGroup);
        Tags(true, MakeUpGroup);
        Invoke(nameof(ShowMyMakeUpScore), 1f);
        Invoke(nameof(ShowYourScoreTextAnimation), 2f);
        Invoke(nameof(MyCharShowAccesriesPoints), 3f);
    }

    public void MyCharShowAccesriesPoints()
    {
        Tags(false, MakeUpGroup);
        PlayerGroup(AccessoryGroup);
        Tags(true, AccessoryGroup);
        Invoke(nameof(ShowMyAccesroiesScore), 0.5f);
        Invoke(nameof(ShowYourScoreTextAnimation), 2f);
        // The style bars close the reveal; the points verdict that follows has the last word on the winner.
        gamecotroler?.ScoringAddingAfterSubmission();
        Invoke(nameof(ShowWinOrLoseAndNext), 3f);
    }

    public void ShowDressScore() => SCORGenrater?.DressScore();
    public void ShowMakeUpScoreforOponet() => SCORGenrater?.MakeUpScoreForOponet();
    public void ShowMyMakeUpScore() => SCORGenrater?.MakeUpScore();
    public void ShowAccesroiesScoreforOponent() => SCORGenrater?.AccesoriesScoreForOponent();
    public void ShowMyAccesroiesScore() => SCORGenrater?.AccesoriesScore();

    // ---- counting a total up

    public void ShowOponentScoreTextAnimation() => StartCoroutine(CountUp(opponent: true));
    public void ShowYourScoreTextAnimation() => StartCoroutine(CountUp(opponent: false));

    /// <summary>
    /// Counts the shown number up by 500 a frame until it passes the total, then shows the total. The
    /// shown count carries over from one group to the next and is never reset.
    /// </summary>
    private IEnumerator CountUp(bool opponent)
    {
        var text = opponent ? OponetTotalScoreText : YourTotalScoreText;
        // Only the start is compared with "below"; the count then runs until it passes the total.
        var counting = (opponent ? tempAnimNo : tempAnimNoMY) < (opponent ? tempPointsHolder : tempMycharPointsHolder);
        while (counting)
        {
            yield return null; // a thousandth of a second: one frame in practice
            var shown = opponent ? tempAnimNo += 500 : tempAnimNoMY += 500;
            if (text != null) text.text = " " + shown.ToString(CultureInfo.InvariantCulture);
            if (shown > (opponent ? tempPointsHolder : tempMycharPointsHolder))
            {
                yield return null; // the count past the total shows for a frame, then settles on it
                break;
            }
        }
        var target = opponent ? tempPointsHolder : tempMycharPointsHolder;
        if (text != null)
        {
            if (text.GetComponent<Animator>() is { } a) { a.Rebind(); a.enabled = true; }
            var total = target.ToString(CultureInfo.InvariantCulture);
            text.text = opponent ? total : " " + total;
        }
        if (opponent) tempAnimNo = target; else tempAnimNoMY = target;
    }

    // ---- the result

    /// <summary>A loss within a fifth of the rival's total reads as close; anything wider does not.</summary>
    public static bool CloseLoss(float mine, float theirs) => mine >= theirs * 0.8f;

    public void ShowWinOrLoseAndNext()
    {
        Tags(false, AccessoryGroup);
        SetPointsOnCards();
        var won = tempMycharPointsHolder > tempPointsHolder; // a tie is a loss
        if (won)
        {
            GetExtraTimeBtn?.SetActive(false);
            GetExtraTimeTitle?.SetActive(false);
            GameConstants.winner = true;
            if (gamecotroler is { } gc) gc.winingtrue = true;
            GameConstants.isComeAfterLose = false;
            FinalWinnerObj?.SetActive(true);
            GetNintySecBtn?.SetActive(false);
            lostIt?.SetActive(false);
        }
        else
        {
            GetExtraTimeBtn?.SetActive(true);
            GetExtraTimeTitle?.SetActive(true);
            GameConstants.isComeAfterLose = true;
            GameConstants.winner = false;
            if (gamecotroler is { } gc) gc.winingtrue = false;
            LoseBanner?.SetSprite(CloseLoss(tempMycharPointsHolder, tempPointsHolder) ? "Duel/LoseBanner" : "Duel/TryAgainBanner");
            FinalLoseObj?.SetActive(true);
            Sounds?.PlayOneShot(Random.Range(0, 10) < 6 ? failSound1 : failSound2);
            GetNintySecBtn?.SetActive(true);
            NextbtnMultiEvent?.SetActive(false);
            lostIt?.SetActive(true);
        }
        Invoke(nameof(ShowITems), 3f);
    }

    /// <summary>
    /// The opponent-items cards. A complete outfit at submission turns every card Premium with a fresh
    /// Premium value, even when the points comparison is then lost.
    /// </summary>
    private void SetPointsOnCards()
    {
        if (itemsToUnlock is not { } cards || P is not { } p) return;
        for (var k = 0; k < cards.ItemsPoints.Length && k < Scored.Length; k++)
        {
            var slot = Scored[k];
            if (GameConstants.winner)
            {
                p.OPonentlasttag[slot] = "Premium";
                p.OPonentlastPoints[slot] = Random.Range(GameConstants.PremiumMinValue, GameConstants.PremiumMaxValue);
            }
            cards.ItemsPoints[k].text = p.OPonentlastPoints[slot].ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ShowITems()
    {
        OtherCharacter?.SetActive(false);
        SetTagesOnUnlockPanel();
    }

    public void SetTagesOnUnlockPanel()
    {
        ScoreBar?.SetActive(false);
        ItemsToUnlockPanel?.SetActive(true);
        if (itemsToUnlock is { } cards && P is { } p)
            for (var k = 0; k < cards.Tag.Length && k < Scored.Length; k++)
            {
                switch (p.OPonentlasttag[Scored[k]])
                {
                    case "Common": cards.Tag[k].gameObject.SetActive(false); break;
                    case "Hot": cards.Tag[k].sprite = cards.HotTag; cards.Tag[k].gameObject.SetActive(true); break;
                    case "Premium": cards.Tag[k].sprite = cards.PremiumTag; cards.Tag[k].gameObject.SetActive(true); break;
                }
            }
        var won = gamecotroler?.winingtrue ?? false;
        NextbtnMultiEvent?.SetActive(won);
        InWin?.SetActive(won);
        InLose?.SetActive(!won);
        if (ItemsToUnlockPanel?.GetComponent<Animator>() is { } a)
        {
            a.Rebind();
            a.Play(won ? "inWin" : "itemsToLose");
        }
    }

    /// <summary>The player takes every item the opponent wore (a rewarded-video payout).</summary>
    public void UnlockAllItemsImage()
    {
        if (UnlockAllItemsBtn != null) UnlockAllItemsBtn.interactable = false;
        // Counted video locks must read as fully watched, not as one video; an item not drawn has no key.
        Unlock.ItemLocks.Default.Unlock(new[] { DressName, ShoesName, HairName, EyeShadeName, LipsName, EaringName, NeclaceName }
            .Where(k => !string.IsNullOrEmpty(k)));
        if (itemsToUnlock is { } cards)
            for (var k = 0; k < cards.Unlocked.Length; k++)
            {
                cards.Unlocked[k].SetActive(true);
                if (k < cards.Tag.Length)
                {
                    cards.Tag[k].gameObject.SetActive(false);
                    cards.Tag[k].transform.localScale = Vector3.Zero;
                }
            }
        lostIt?.SetActive(false);
        GetExtraTimeBtn?.SetActive(false);
        Invoke(nameof(LoadChestPanel), 2f);
        SendEvents.RewardPlace = "Unlock All Opponent Items";
        SendEvents.ReportRewardedAD();
    }

    /// <summary>Extra time on the lose screen: the reveal stops where it is and the match resumes.</summary>
    public void GetExtraTime()
    {
        // Steps of the reveal still pending would otherwise play over the resumed match.
        CancelInvoke();
        StopAllCoroutines();
        SCORGenrater?.StopAll();
        OtherCharacter?.transform.DOKill();
        MyCharEmptyObj?.transform.DOKill();
        if (MyCharEmptyObj != null) MyCharEmptyObj.transform.localScale = Vector3.One;
        ReturnPlayerFigure();
        GameConstants.isSumittedPanle = false;
        foreach (var o in new[] { NextbtnMultiEvent, WinerTextMy, LoseText, FinalWinnerObj, FinalLoseObj, ItemsToUnlockPanel, ScoreBar })
            o?.SetActive(false);
        OtherCharacter?.SetActive(false);
        Stage?.SetActive(false);
        if (gamecotroler is { } gc)
        {
            gc.SubmitTrue = false;
            GameConstants.isComeAfterLose = true;
            gc.GetTimeByVideoAfterLose();
        }
    }

    public void NextBtnClicked() => gamecotroler?.NextbtnClicked();
    public void LoadChestPanel() => gamecotroler?.NextbtnClicked();
}
