using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Match;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Opponent;

/// <summary>
/// The opponent: dressed at submission with one item per category from the pools of the player's own
/// grids, its points drawn from the tier of the player's item at the same index; then both looks are
/// revealed group by group, the higher total wins (a tie is a loss) and the opponent's items are offered.
/// </summary>
public sealed partial class AIChar : MonoBehaviour
{
    // Wardrobe slots of the seven scored categories.
    public const int Dress = 0, Shoes = 1, Hair = 2, EyeShade = 9, Lips = 10, Earrings = 12, Necklace = 13;
    /// <summary>The reveal groups in the order they are shown: dress; make-up; accessories.</summary>
    public static readonly int[] MakeUpGroup = [Lips, Hair, EyeShade];
    public static readonly int[] AccessoryGroup = [Shoes, Necklace, Earrings];
    public static readonly int[] Scored = [Dress, Shoes, Hair, EyeShade, Lips, Earrings, Necklace];

    // Unscored look-only categories by slot, in the order they are put on.
    public const int Bag = 3, Bangles = 5, Skin = 7, Blush = 8, MathaPatti = 11, Bindi = 14, NoseRing = 15, Dupatta = 16, MangalSutra = 19;

    // What the opponent reads of the match: the points, the player's grids and wardrobe, and her figure.
    public Points? Points;
    public UIControler? Screen;
    public DressUpManager? Wardrobe;
    public GameObject? PlayerFigure;
    public KeysGenerator? SCORGenrater;

    /// <summary>The opponent has walked in: a new reveal, whose result may be paid once.</summary>
    public event Action? RevealBegan;
    /// <summary>The player's groups are shown: the style bars close the reveal.</summary>
    public event Action? StyleBarsDue;
    /// <summary>The points verdict: true when the player won (a tie is a loss).</summary>
    public event Action<bool>? Decided;
    /// <summary>The result's Next (or the opponent's items taken): the payout is asked for.</summary>
    public event Action? PayoutAsked;
    /// <summary>Extra time on the lose screen: the reveal has stopped and the match should resume.</summary>
    public event Action? ExtraTimeAsked;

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
    public GameObject? ScoreBar, GreyImgMy, GreyImgOther, Lights, MyCharEmptyObj, OtherSpot;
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

    /// <summary>The match's flow, which runs the reveal's timed steps (set with the opponent).</summary>
    public MatchFlow? Flow;
    private MatchFlow? _ownSteps;
    private MatchFlow Steps => Flow ?? (_ownSteps ??= new MatchFlow());

    /// <summary>A step of the reveal a moment from now; like any of the stage's, it is dropped if the stage is hidden by then.</summary>
    private void After(float seconds, Action step) =>
        Steps.After(Time.time, seconds, () =>
        {
            if (this != null && gameObject.activeInHierarchy) step();
        }, this);

    // An opponent without a match (nothing set its flow) runs its own steps.
    protected override void Update()
    {
        if (Flow is null) _ownSteps?.RunDue(Time.time);
    }

    private Points? P => Points;
    private Grids? Grid(int slot) => Screen?.Grid(slot);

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
        After(1f, OtherMoveIn);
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
}

