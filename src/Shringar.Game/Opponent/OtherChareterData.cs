/*
 * Dresses the scenario opponent and runs its result screen. In scenarios 1 to 5 OnEnable schedules
 * SetCharecter, which picks a losing, winning or random look and then adds the shared pieces; in
 * scenario 0 Start puts on one look. Items go on through Place, which takes the sprite from the
 * slot's own DressUp script and returns it so a result card can show the same picture. Later the
 * CountUp coroutines roll the totals, and ShowWinOrLoseAndNext settles GameConstants.winner and
 * isComeAfterLose. OnEnable reads that last flag to decide whether the same opponent stays.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Match;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Opponent;

/// <summary>
/// The scenario opponent: a second opponent with its own figure, whose behaviour follows the stored
/// scenario number "GameLauncher". Scenario 0 dresses it once at random; 1 to 5 dress it afresh each
/// time it shows; in 3 and 4 the outcome is fixed and it wears the loss or win looks.
/// </summary>
public sealed partial class OtherChareterData : MonoBehaviour
{
    public const string ScenarioKey = "GameLauncher";

    public GameManager? gamecotroler;
    /// <summary>
    /// Draws from these tables give item indices into the slots' lists, so their entries must
    /// follow the order of the sprites in the scene.
    /// </summary>
    public ScenarioTables Tables = ScenarioTables.Default;

    // ---- slots: each picture's object carries the item script of its category
    public Image? Otherlhanga, Othersuit, othersari, OtherShoes, OtherMangelSuter, OtherMehndi, OtherEaring, otherMathaPati,
        OtherBag, Othermala, Otherkalrie, OtherBangles, OtherBindi, OtherNosePin, OtherNacklace, OtherBackDupatta,
        OtherSkinTone, OtherFace, OtherBlushOn, OtherEyeShade, OtherClosedEyes, OtherLips, Otherhairs;
    /// <summary>Faces per skin tone and the closed eyes, with and without colour, of this figure.</summary>
    public Sprite?[] FaceImages = [], CloseCollerdEyeshadeAssign = [], CloseEyeshadeAssign = [];

    // ---- result cards
    public GameObject? longDressCard, Suitcard, sariCard;
    /// <summary>
    /// Cards repeat what the figure wears: the dressing methods pass them the sprite Place
    /// returned, not a second draw.
    /// </summary>
    public Image? lahngaImage, SuitImage, nacklaceImage, lipsImage, hairsImage;
    /// <summary>The dress kind drawn: 0 lehnga, 1 suit.</summary>
    public int randDressNo;

    /// <summary>
    /// The two points holders are the final totals; the two tempAnimNo counters are the values the
    /// labels have rolled up to so far, one for each side.
    /// </summary>
    public float tempPointsHolder, tempMycharPointsHolder, tempAnimNo, tempAnimNoMY;

    public GameObject? Upbar, OtherScorePanel, MyScorePanel, OtherCharacter, YouWinningImg, WinerTextMy, LoseText,
        GetExtraTimeBtn, GetExtraTimeTitle, GetNintySecBtn, NextbtnMultiEvent, lostIt;
    public Image? Bg, OtherIcon;
    public Button? UnlockAllItemsBtn;
    public ItemsToUnlock? itemsToUnlock;

    public static int Scenario => Profile.GetInt(ScenarioKey, 0);
    private static bool Regenerates => Scenario is >= 1 and <= 5;
    /// <summary>
    /// Here the winner is decided beforehand: GameConstants.winner is read to choose the look and
    /// the result, and the points are not compared.
    /// </summary>
    private static bool FixedOutcome => Scenario is 3 or 4;

    protected override void OnEnable()
    {
        // The player's points restart on each showing, while the opponent's are cleared further
        // down, only when a new opponent is due.
        tempMycharPointsHolder = 0;
        if (Bg != null && gamecotroler?.GetRequiredItem(myDress.Bg)?.GetComponent<Image>() is { } bg) Bg.sprite = bg.sprite;
        GameConstants.isSumittedPanle = true;
        if (!Regenerates) return;
        // The score panels start to slide only once the top bar has arrived, since they hang on
        // its completion callback.
        Upbar?.transform.DOLocalMoveY(557.6f, 1f).OnComplete(() =>
        {
            OtherScorePanel?.transform.DOLocalMoveX(300f, 0.5f);
            MyScorePanel?.transform.DOLocalMoveX(-300f, 0.5f);
        });
        if (GameConstants.isComeAfterLose) return; // back from extra time: the same opponent
        // Below the early return on purpose: after extra time the opponent must keep both its look
        // and the score the player is trying to beat.
        tempPointsHolder = 0;
        // The method is looked up by name 0.1 seconds later, so the figure keeps its former look
        // until then.
        Invoke(nameof(SetCharecter), 0.1f);
    }

    protected override void Start()
    {
        if (OtherIcon != null && gamecotroler?.uIControler?.GetTempICon is { } icon) OtherIcon.sprite = icon.sprite;
        if (Regenerates && PlayerName != null) PlayerName.text = Profile.GetString("MyId");
        gamecotroler?.sceneOtherIcon()?.gameObject.SetActive(false);
        gamecotroler?.sceneFlagIcon()?.gameObject.SetActive(false);
        // Start runs once per component, so the scenario 0 look survives hiding and showing again;
        // scenarios 1 to 5 are dressed from OnEnable instead.
        if (Scenario == 0) SetCharecterOldSenario();
    }

    // ---- dressing

    private static DressUp? ScriptOf(Image? slot) => slot == null ? null : slot.GetComponent<DressUp>();
    /// <summary>
    /// A missing slot, or one without a DressUp script, counts as 0 items.
    /// </summary>
    private static int Count(Image? slot) => ScriptOf(slot)?.TargetChObjectShapesAssign.Length ?? 0;
    /// <summary>A uniform item of the slot's whole list, or of all but its last.</summary>
    private static int Any(Image? slot, bool allButLast) => Random.Range(0, Math.Max(1, Count(slot) - (allButLast ? 1 : 0)));

    /// <summary>
    /// Puts item <paramref name="i"/> of the slot's list on the slot; an index past the list (a table
    /// naming more items than the scene holds) shows the first with one log line.
    /// </summary>
    private static Sprite? Place(Image? slot, int i, bool resize = true, bool position = true, bool show = true, DressUp? from = null)
    {
        // Without a slot, a script or any items nothing changes, not even visibility, and null is
        // returned. A script passed in "from" takes precedence over the slot's own.
        if (slot == null || (from ?? ScriptOf(slot)) is not { } script || script.TargetChObjectShapesAssign.Length == 0) return null;
        i = OpponentRoster.Checked(i, script.TargetChObjectShapesAssign.Length, slot.gameObject.name + " item");
        slot.sprite = script.TargetChObjectShapesAssign[i];
        if (resize) slot.SetNativeSize();
        // The position list may be shorter than the sprite list; an item without an entry leaves
        // the slot where the previous one put it.
        if (position && i < script.TargetChObjectShapesAssignPositions.Length)
            slot.transform.localPosition = script.TargetChObjectShapesAssignPositions[i];
        // With show false the object keeps its current active state; it is not hidden.
        if (show) slot.gameObject.SetActive(true);
        return slot.sprite;
    }

    /// <summary>
    /// A null sprite is still assigned, so a card loses its old picture when Place had nothing to
    /// put on. Callers place the item in the argument, so the figure is dressed even if the card is
    /// missing.
    /// </summary>
    private static void Show(Image? card, Sprite? sprite, bool resize)
    {
        if (card == null) return;
        card.sprite = sprite;
        if (resize) card.SetNativeSize();
    }

    /// <summary>
    /// An empty list gives null, which the callers assign, so the picture is cleared.
    /// </summary>
    private static Sprite? Entry(Sprite?[] list, int i, string what) =>
        list.Length == 0 ? null : list[OpponentRoster.Checked(i, list.Length, what)];

    /// <summary>
    /// Switches the dress cards together so that at most one is up; the sari card goes off
    /// whichever dress was drawn.
    /// </summary>
    private void Cards(bool lehnga, bool suit)
    {
        longDressCard?.SetActive(lehnga);
        Suitcard?.SetActive(suit);
        sariCard?.SetActive(false);
    }

    /// <summary>
    /// One number serves both tone and face, because the face list runs parallel to the skin tones;
    /// two draws would put a face of one tone on a body of another. The draw covers 2 to 11.
    /// </summary>
    private void Skin()
    {
        var s = Random.Range(2, 12);
        Place(OtherSkinTone, s, resize: false, position: false, show: false);
        if (OtherFace != null) OtherFace.sprite = Entry(FaceImages, s, "face");
    }

    /// <summary>Scenario 0: one random look, put on when the component first runs.</summary>
    public void SetCharecterOldSenario()
    {
        randDressNo = Random.Range(0, 2);
        // Gives 1 to 19, so item 0 is not drawn. The same number serves the lehnga or suit list,
        // and Place falls back to the first item if the list is shorter.
        var b = Random.Range(1, 20);
        if (randDressNo == 1) Place(Othersuit, b, resize: true);
        else Place(Otherlhanga, b, resize: false);
        // From here the second argument of Any tells whether the last entry of that slot's list is
        // left out of the draw.
        Place(OtherShoes, Any(OtherShoes, true), resize: false, position: false);
        Place(OtherMangelSuter, Any(OtherMangelSuter, true));
        Place(OtherMehndi, Any(OtherMehndi, true), position: false);
        Place(OtherEaring, Any(OtherEaring, true));
        Place(otherMathaPati, Any(otherMathaPati, true));
        Place(OtherBag, Any(OtherBag, false));
        Place(Othermala, Any(Othermala, false));
        Place(Otherkalrie, Any(Otherkalrie, false));
        Place(OtherBangles, Any(OtherBangles, false), resize: false, position: false);
        Place(OtherBindi, Any(OtherBindi, false), resize: false, position: false);
        Place(OtherNosePin, Any(OtherNosePin, false));
        Place(OtherNacklace, Any(OtherNacklace, false));
        Place(OtherBackDupatta, Any(OtherBackDupatta, false));
        Skin();
        Place(OtherBlushOn, Any(OtherBlushOn, true), position: false);
        Place(OtherEyeShade, Any(OtherEyeShade, true), resize: false, position: false);
        // Leaves out the last entry as well: 6 sprites give 0 to 4. With an empty list the draw is
        // 0 and Entry returns null.
        if (OtherClosedEyes != null) OtherClosedEyes.sprite = Entry(CloseCollerdEyeshadeAssign, Random.Range(0, Math.Max(1, CloseCollerdEyeshadeAssign.Length - 1)), "closed eyes");
        Place(OtherLips, Any(OtherLips, true));
        Place(Otherhairs, Any(Otherhairs, true));
    }

    /// <summary>Scenarios 1 to 5: a fresh look each time; in 3 and 4 from the fixed loss or win tables.</summary>
    public void SetCharecter()
    {
        // The winner flag speaks of the player, so a winning player meets the losing look and the
        // other way round.
        if (FixedOutcome && GameConstants.winner) DressToLose();
        else if (FixedOutcome) DressToWin();
        else DressAtRandom();
        // Runs after each of the three looks and touches none of the dress, shoe, earring,
        // necklace, eye, lip or hair slots they set.
        forSenario3And4();
    }

    /// <summary>
    /// Puts on a lehnga and hides the sari and suit, which may still be showing from an earlier
    /// look. With card false the picture on the lehnga card is left as it was.
    /// </summary>
    private void LehngaOnly(int item, bool card)
    {
        var sprite = Place(Otherlhanga, item);
        if (card) Show(lahngaImage, sprite, resize: true);
        Cards(lehnga: true, suit: false);
        othersari?.gameObject.SetActive(false);
        Othersuit?.gameObject.SetActive(false);
    }

    private void DressToLose()
    {
        var t = Tables;
        LehngaOnly(ScenarioTables.DrawLehnga(t.lhangaTypeloss), card: false);
        // Sprites are set for shoes, earrings and necklace but the pieces stay out of sight: show
        // false does not hide what an earlier look switched on, so they are switched off
        // explicitly afterwards.
        Place(OtherShoes, ScenarioTables.Draw(t.ShoesTypeloss), resize: false, position: false, show: false);
        Place(OtherEaring, ScenarioTables.Draw(t.EaringTypeloss), resize: false, position: false, show: false);
        Place(OtherNacklace, ScenarioTables.Draw(t.EaringTypeloss), resize: false, position: false, show: false);
        OtherShoes?.gameObject.SetActive(false);
        OtherEaring?.gameObject.SetActive(false);
        OtherNacklace?.gameObject.SetActive(false);
        // Eye shade 0 goes with closed eyes 0 from the list without colour, so open and closed
        // eyes come from the same fixed entry.
        Place(OtherEyeShade, 0, resize: false, position: false);
        if (OtherClosedEyes != null) OtherClosedEyes.sprite = Entry(CloseEyeshadeAssign, 0, "closed eyes");
        if (OtherLips != null)
        {
            // The lips take the script's RestPicture instead of a list item; if the script is not
            // a CategoryScript the sprite becomes null.
            OtherLips.sprite = (ScriptOf(OtherLips) as CategoryScript)?.RestPicture;
            OtherLips.gameObject.SetActive(true);
        }
        Otherhairs?.gameObject.SetActive(true);
        hairsImage?.SetNativeSize();
    }

    /// <summary>
    /// Unlike the losing look, each piece drawn here is shown, and dress, lips and hair are copied
    /// to their result cards.
    /// </summary>
    private void DressToWin()
    {
        var t = Tables;
        LehngaOnly(ScenarioTables.DrawLehnga(t.lhangaTypeWin), card: true);
        Place(OtherShoes, ScenarioTables.Draw(t.ShoesTypeWin), resize: false, position: false);
        Place(OtherEaring, ScenarioTables.Draw(t.EaringTypeWin));
        Place(OtherNacklace, ScenarioTables.Draw(t.EaringTypeWin));
        Place(OtherEyeShade, ScenarioTables.Draw(t.EyeTypeWin), resize: false, position: false);
        // The whole list of coloured closed eyes takes part here; the random looks leave out the
        // last one.
        if (OtherClosedEyes != null) OtherClosedEyes.sprite = Entry(CloseCollerdEyeshadeAssign, Random.Range(0, Math.Max(1, CloseCollerdEyeshadeAssign.Length)), "closed eyes");
        Show(lipsImage, Place(OtherLips, ScenarioTables.Draw(t.lipsTypeWin)), resize: false);
        Show(hairsImage, Place(Otherhairs, ScenarioTables.Draw(t.hairTypeWin)), resize: true);
    }

    private void DressAtRandom()
    {
        randDressNo = Random.Range(0, 2);
        var b = Random.Range(1, 20);
        // A suit must hide the lehnga and sari, because Place only switches on the slot it fills;
        // LehngaOnly does the same for the other case.
        if (randDressNo == 1)
        {
            Show(SuitImage, Place(Othersuit, b), resize: true);
            Cards(lehnga: false, suit: true);
            Otherlhanga?.gameObject.SetActive(false);
            othersari?.gameObject.SetActive(false);
        }
        else LehngaOnly(b, card: true);
        Place(OtherShoes, Any(OtherShoes, true), resize: false, position: false);
        // Draws 0 to 19; a number past the end of the list shows the first earring through the
        // check in Place.
        Place(OtherEaring, Random.Range(0, 20)); // a fixed bound, whatever the list holds
        Show(nacklaceImage, Place(OtherNacklace, Any(OtherNacklace, false)), resize: false);
        Place(OtherEyeShade, Any(OtherEyeShade, true), resize: false, position: false);
        if (OtherClosedEyes != null) OtherClosedEyes.sprite = Entry(CloseCollerdEyeshadeAssign, Random.Range(0, Math.Max(1, CloseCollerdEyeshadeAssign.Length - 1)), "closed eyes");
        Show(lipsImage, Place(OtherLips, Any(OtherLips, true)), resize: false);
        Show(hairsImage, Place(Otherhairs, Any(Otherhairs, true)), resize: true);
    }

    /// <summary>The part of the look every scenario from 1 to 5 shares.</summary>
    public void forSenario3And4()
    {
        // These pieces stay random even in scenarios 3 and 4, so two showings of a fixed outcome
        // can still differ.
        Place(OtherMangelSuter, Any(OtherMangelSuter, true));
        Place(OtherMehndi, Any(OtherMehndi, true), position: false);
        Place(OtherBag, Any(OtherBag, false));
        Place(Othermala, Any(Othermala, false));
        Place(Otherkalrie, Any(Otherkalrie, false));
        Place(OtherBangles, Any(OtherBangles, false), resize: false, position: false);
        Place(OtherBindi, Any(OtherBindi, false), resize: false, position: false);
        Place(OtherNosePin, Any(OtherNosePin, false));
        Place(OtherBackDupatta, Any(OtherBackDupatta, false));
        Place(OtherBlushOn, Any(OtherBlushOn, true), position: false);
        Skin();
    }

    // ---- results

    public void ShowOponentScoreTextAnimation() => StartCoroutine(CountUp(opponent: true));
    /// <summary>
    /// Each side has its own label, target and counter, so both coroutines can run at the same
    /// time.
    /// </summary>
    public void ShowYourScoreTextAnimation() => StartCoroutine(CountUp(opponent: false));

    /// <summary>
    /// Adds 500 a frame until the counter passes the target, then writes the exact total. A target
    /// of 1200 shows 500, 1000, 1500 and then 1200. The target is read once at the start, so the
    /// points must be set before the call.
    /// </summary>
    private IEnumerator CountUp(bool opponent)
    {
        var text = opponent ? OponetTotalScoreText : YourTotalScoreText;
        var target = opponent ? tempPointsHolder : tempMycharPointsHolder;
        // Tested once only: a counter already at the target skips the rolling, and otherwise the
        // break is the way out of the loop.
        var counting = (opponent ? tempAnimNo : tempAnimNoMY) < target;
        while (counting)
        {
            yield return null; // a thousandth of a second: one frame in practice
            var shown = opponent ? tempAnimNo += 500 : tempAnimNoMY += 500;
            if (text != null) text.text = " " + shown.ToString(CultureInfo.InvariantCulture);
            if (shown > target) break;
        }
        if (text != null)
        {
            // Rebind puts the label's animation back to its start before it is enabled, so it
            // plays from the beginning on each result.
            if (text.GetComponent<Animator>() is { } a) { a.Rebind(); a.enabled = true; }
            var total = target.ToString(CultureInfo.InvariantCulture);
            text.text = opponent ? total : " " + total;
        }
        // Brings the overshot counter back to the total, so a repeated call with the same points
        // writes the label without rolling again.
        if (opponent) tempAnimNo = target; else tempAnimNoMY = target;
    }

    /// <summary>
    /// Hides the offer by zero scale, so the button and title stay active objects and can be
    /// brought back by scale alone.
    /// </summary>
    private void ExtraTimeOffer(bool on)
    {
        var scale = on ? new Vector3(1, 1, 0) : Vector3.Zero;
        if (GetExtraTimeBtn != null) GetExtraTimeBtn.transform.localScale = scale;
        if (GetExtraTimeTitle != null) GetExtraTimeTitle.transform.localScale = scale;
    }

    public void ShowWinOrLoseAndNext()
    {
        YouWinningImg?.SetActive(true);
        bool won;
        if (FixedOutcome) won = GameConstants.winner;
        else
        {
            won = tempMycharPointsHolder > tempPointsHolder; // both at 0 is a loss
            // Stored so that other readers of the flag see the same result as this screen.
            GameConstants.winner = won;
        }
        // Scenario 4 leaves the offer as it stands, whether won or lost.
        if (Scenario != 4) ExtraTimeOffer(!won);
        // After a loss the flag is set, and OnEnable then keeps this opponent, its look and its
        // points.
        GameConstants.isComeAfterLose = !won;
        (won ? WinerTextMy : LoseText)?.SetActive(true);
        if (won)
        {
            GetNintySecBtn?.SetActive(false);
            NextbtnMultiEvent?.SetActive(true);
            return;
        }
        // Draws 0 to 9, so the first sound plays in six cases out of ten.
        if (gamecotroler is { } gc) gc.Sounds?.PlayOneShot(Random.Range(0, 10) < 6 ? gc.failSound1 : gc.failSound2);
        GetNintySecBtn?.SetActive(true);
        NextbtnMultiEvent?.SetActive(false);
        // The lost screen stays for three seconds before ShowITems moves on.
        Invoke(nameof(ShowITems), 3f);
    }

    public void ShowITems()
    {
        // Scenarios 2, 3 and 4 go on as if Next had been pressed; the others only hide the
        // opponent's figure.
        if (Scenario is 2 or 3 or 4) gamecotroler?.NextbtnClicked();
        else OtherCharacter?.SetActive(false);
    }

    /// <summary>
    /// Takes the result screen back to play: the opponent's known total is shown as the score to
    /// beat, the submitted flags are cleared, the result objects are hidden and the player's figure
    /// returns to the background. The extra time is requested last, once this state is in place.
    /// </summary>
    public void GetExtraTime()
    {
        var gc = gamecotroler;
        gc?.sceneOtherIcon()?.gameObject.SetActive(true);
        if (gc?.Oponenttotalscore() is { } total)
        {
            total.text = tempPointsHolder.ToString(CultureInfo.InvariantCulture);
            total.gameObject.SetActive(true);
        }
        gc?.oponentDotsAnim()?.SetActive(false);
        GameConstants.isSumittedPanle = false;
        foreach (var o in new[] { NextbtnMultiEvent, YouWinningImg, WinerTextMy, LoseText }) o?.SetActive(false);
        if (gc != null)
        {
            gc.SubmitTrue = false;
            if (gc.MainCharacter != null && gc.GetBg() is { } bg) gc.MainCharacter.transform.SetParent(bg.transform, false);
        }
        // Makes the next OnEnable return early, before it would clear the opponent's points and
        // draw a new look.
        GameConstants.isComeAfterLose = true;
        gc?.GetTimeByVideo();
    }

    /// <summary>The player takes the items the opponent wore: the dress card drawn and every card from the fourth on.</summary>
    public void UnlockAllItemsImage()
    {
        // Disabled first, so a second tap cannot unlock again or schedule another LoadChestPanel.
        if (UnlockAllItemsBtn != null) UnlockAllItemsBtn.interactable = false;
        if (itemsToUnlock is { } cards)
        {
            // With a suit drawn (1) this takes cards 1, 3, 4 and onward, skipping 0 and 2. Cards
            // without a sprite or with an unnamed one are dropped.
            var taken = cards.itemsImages.Where((_, k) => k == randDressNo || k >= 3)
                .Select(i => i.sprite?.name).OfType<string>().Where(n => n.Length > 0);
            // The sprite's name is itself the profile key, so renaming a sprite would lose the
            // link to what the player has unlocked.
            foreach (var key in taken) Profile.SetInt(key, 1);
            for (var k = 0; k < cards.Unlocked.Length; k++) cards.Unlocked[k].SetActive(true);
            foreach (var tag in cards.Tag)
            {
                tag.gameObject.SetActive(false);
                tag.transform.localScale = Vector3.Zero;
            }
        }
        lostIt?.SetActive(false);
        GetExtraTimeBtn?.SetActive(false);
        // Two seconds leave the unlocked marks in view before the game moves on.
        Invoke(nameof(LoadChestPanel), 2f);
    }

    public void LoadChestPanel() => gamecotroler?.NextbtnClicked();
    public void NextBtnClicked() => gamecotroler?.NextbtnClicked();
}
