/*
 * Registers a demonstration scene and builds its whole UI tree in code. Build creates a canvas
 * object, hangs a panel, counters, pills and a Play button below it through the small helpers
 * UiImage, UiText, Counter and Pill, and places each element by anchor, offset, size and pivot.
 * The amounts, stars and progress are literals rather than game state. At the end Build adds a
 * ShowcaseController to the canvas object and joins the two: the controller gets the button and
 * glow to animate, and the button calls the controller's Play when clicked.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Desktop;

/// <summary>
/// A scene of the UI kit on the hub background, shown until the game's own scenes are in the
/// build (or with --showcase): counters, stars, progress, pill buttons and an animated Play button.
/// </summary>
public static class Showcase
{
    /// <summary>
    /// Serves both as the key under which Register files the scene and as the name of the canvas
    /// object, so a change here alters both.
    /// </summary>
    public const string SceneName = "Showcase";

    private static readonly Color Gold = Color.Hex("#FFD45C");
    private static readonly Color Ivory = Color.Hex("#FFF8E7");
    private static readonly Color Maroon = Color.Hex("#4A0A22");
    /// <summary>
    /// Shared by the title and the counter values; the pill and Play labels sit on other sprites
    /// and set outlines of their own.
    /// </summary>
    private static readonly Color DeepOutline = new(0.24f, 0.03f, 0.11f, 0.95f);

    /// <summary>
    /// Passes Build as a callback instead of building here. A null runtime throws before anything
    /// is registered.
    /// </summary>
    public static void Register(Runtime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        rt.Scenes.Register(SceneName, 0, Build);
    }

    /// <summary>
    /// Parents must exist before their children, and the controller needs the finished button and
    /// glow, so it comes last.
    /// </summary>
    private static void Build()
    {
        var canvasGo = GameObject.CreateUI(SceneName, null);
        canvasGo.AddComponent<Canvas>();
        var root = canvasGo.transform;

        var bg = UiImage("Background", root, "Bg/Hub");
        bg.rectTransform!.Stretch();
        // Covers the whole canvas, so it is kept out of pointer hits; the same goes for the purely
        // decorative mark and glow.
        bg.raycastTarget = false;

        // Top bar: the two currencies.
        Counter(root, "Coins", "UI/Coin", "12,450", new Vector2(0, 1), new Vector2(40, -48), new Vector2(0, 1));
        // Mirrors the coin counter: anchor and pivot move to the right corner and x turns
        // negative, which leaves the same 40 unit margin.
        Counter(root, "Keys", "UI/Key", "7", new Vector2(1, 1), new Vector2(-40, -48), new Vector2(1, 1));

        // The main card.
        var panel = UiImage("Panel", root, "UI/PanelMaroon");
        panel.type = ImageType.Sliced;
        panel.rectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(900, 1100));

        var mark = UiImage("Mark", panel.transform, "Logo/Mark");
        mark.preserveAspect = true;
        // Anchor and pivot both at the top centre make -y the distance from the panel's top to the
        // element's top. The mark therefore covers 40 to 220, the title 215 to 375 and the
        // subtitle 372 to 436; moving one means checking its neighbours.
        mark.rectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(180, 180), new Vector2(0.5f, 1));
        mark.raycastTarget = false;

        var title = UiText("Title", panel.transform, "Shringar", 132, Gold);
        title.outlineColor = DeepOutline;
        title.outlineWidth = 5;
        title.rectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -215), new Vector2(820, 160), new Vector2(0.5f, 1));

        var subtitle = UiText("Subtitle", panel.transform, "The Bridal Style Duel", 50, Ivory);
        subtitle.rectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -372), new Vector2(820, 64), new Vector2(0.5f, 1));

        // Stars for the last look.
        var stars = GameObject.CreateUI("Stars", panel.transform);
        stars.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(0, -520), new Vector2(520, 130));
        // Gives x offsets of -150, 0 and 150. The middle star is larger (130 against 104) and sits
        // higher, and the third uses the empty sprite, so the row reads two out of three.
        for (var i = 0; i < 3; i++)
        {
            var s = UiImage($"Star{i + 1}", stars.transform, i < 2 ? "UI/Star" : "UI/StarEmpty");
            var size = i == 1 ? 130f : 104f;
            s.rectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 150, i == 1 ? 14 : -6), new Vector2(size, size));
            s.preserveAspect = true;
        }

        // Trousseau progress.
        var label = UiText("ProgressLabel", panel.transform, "Trousseau  68%", 42, Ivory);
        label.alignment = TextAnchor.MiddleLeft;
        label.rectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -618), new Vector2(720, 56), new Vector2(0.5f, 1));
        var barBack = UiImage("ProgressBar", panel.transform, "UI/ProgressBack");
        barBack.type = ImageType.Sliced;
        barBack.rectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0, -684), new Vector2(720, 64), new Vector2(0.5f, 1));
        var fill = UiImage("Fill", barBack.transform, "UI/ProgressFill");
        fill.type = ImageType.Sliced;
        // Anchored and pivoted at the left edge, so a wider fill grows to the right only. The full
        // width is 702, the bar's 720 less 9 at each end, and 0.68 of it is about 477. The label's
        // "68%" is separate text and must be changed together with this factor.
        fill.rectTransform!.Place(new Vector2(0, 0.5f), new Vector2(9, 0), new Vector2(702 * 0.68f, 48), new Vector2(0, 0.5f));

        // A finished task.
        var tick = UiImage("Tick", panel.transform, "UI/Tick");
        tick.preserveAspect = true;
        tick.rectTransform!.Place(new Vector2(0.5f, 1), new Vector2(-318, -790), new Vector2(72, 72), new Vector2(0.5f, 1));
        var task = UiText("DailyReward", panel.transform, "Daily gift collected", 42, Ivory);
        task.alignment = TextAnchor.MiddleLeft;
        // Spans x from -270 to 370, 12 units right of the tick, which ends at -282. The heights
        // differ, so the tops do too: 790 + 36 and 794 + 32 both put the middle 826 below the
        // panel's top.
        task.rectTransform!.Place(new Vector2(0.5f, 1), new Vector2(50, -794), new Vector2(640, 64), new Vector2(0.5f, 1));

        // The three pill colours.
        var row = GameObject.CreateUI("Buttons", panel.transform);
        // Three pills of 256 at -272, 0 and 272 leave gaps of 16 and span 800 of the row's 820.
        row.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 118), new Vector2(820, 120));
        Pill(row.transform, "DressUp", "UI/ButtonPink", "Dress Up", new Vector2(-272, 0), "Wardrobe opens soon");
        Pill(row.transform, "Buy", "UI/ButtonGreen", "Buy", new Vector2(0, 0), "Shop opens soon");
        Pill(row.transform, "Reward", "UI/ButtonGold", "Reward", new Vector2(272, 0), "+50 coins!");

        // Play, with a soft glow behind it.
        var glow = UiImage("PlayGlow", root, "UI/Glow");
        glow.raycastTarget = false;
        glow.color = new Color(1f, 0.82f, 0.4f, 0.55f);
        // Has the same anchor and offset as the button created after it. At 760 by 330 around 560
        // by 180 it shows 100 units at each side and 75 above and below.
        glow.rectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 455), new Vector2(760, 330));

        var play = UiImage("PlayButton", root, "UI/ButtonPink");
        play.type = ImageType.Sliced;
        play.rectTransform!.Place(new Vector2(0.5f, 0), new Vector2(0, 455), new Vector2(560, 180));
        var playLabel = UiText("Label", play.transform, "PLAY", 84, Color.white);
        playLabel.outlineColor = new Color(0.45f, 0.02f, 0.2f, 0.9f);
        playLabel.outlineWidth = 4;
        playLabel.rectTransform!.Stretch(0, 14, 0, 0);
        var button = play.gameObject.AddComponent<Button>();
        // Here play is the Image; the Button beside it on the same object is what the controller
        // receives as its own play field.
        button.targetGraphic = play;

        // Sparkles drifting up around the title.
        var sparkleGo = GameObject.CreateUI("Sparkles", panel.transform);
        sparkleGo.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(10, 10));
        sparkleGo.AddComponent<ParticleSystem>(p =>
        {
            p.sprite = "UI/Sparkle";
            p.loop = true;
            p.playOnAwake = true;
            p.duration = 1f;
            p.rate = 7f;
            p.lifetimeMin = 1.2f; p.lifetimeMax = 2.2f;
            p.speedMin = 20f; p.speedMax = 70f;
            p.sizeMin = 26f; p.sizeMax = 54f;
            p.shapeRadius = 380f;
            // Positive y points up, as the negative offsets further up go down, so this pull lifts
            // the sparkles instead of dropping them.
            p.gravity = new Vector2(0, 30f);
            p.spinMax = 90f;
            p.startColor = Color.white;
            // Alpha reaches 0 at the end of a sparkle's life, so it fades away rather than
            // blinking out.
            p.endColor = new Color(1f, 0.9f, 0.6f, 0f);
            p.palette = [Color.Hex("#FFF1B8"), Color.Hex("#FFD45C"), Color.Hex("#FFB3CF"), Color.white];
            p.maxParticles = 60;
            p.sortingOrder = 10;
        });

        var controller = canvasGo.AddComponent<ShowcaseController>(c =>
        {
            c.play = button;
            c.glow = glow;
        });
        // Can only be wired now: the controller needed the button when it was added, and the
        // button needs the controller as its listener.
        button.onClick.AddListener(controller.Play);
    }

    /// <summary>
    /// Callers pass the same corner as anchor and pivot, so pos is the gap between that corner of
    /// the pill and the same corner of the canvas.
    /// </summary>
    private static void Counter(Transform root, string name, string icon, string value, Vector2 anchor, Vector2 pos, Vector2 pivot)
    {
        var pill = UiImage(name, root, "UI/RoundRect");
        pill.type = ImageType.Sliced;
        pill.color = new Color(0.29f, 0.04f, 0.13f, 0.78f);
        pill.rectTransform!.Place(anchor, pos, new Vector2(330, 96), pivot);
        var ic = UiImage("Icon", pill.transform, icon);
        ic.preserveAspect = true;
        // At 118 high on a 96 high pill the icon stands out 11 units above and below, and 6 beyond
        // the left end.
        ic.rectTransform!.Place(new Vector2(0, 0.5f), new Vector2(-6, 0), new Vector2(118, 118), new Vector2(0, 0.5f));
        var t = UiText("Value", pill.transform, value, 54, Gold);
        t.outlineColor = DeepOutline;
        t.outlineWidth = 3;
        t.alignment = TextAnchor.MiddleRight;
        // The left inset of 112 is where the icon ends (-6 + 118), so a right-aligned value has
        // the space from there to 30 short of the right end.
        t.rectTransform!.Stretch(112, 0, 30, 0);
    }

    private static void Pill(Transform parent, string name, string sprite, string label, Vector2 pos, string toast)
    {
        var img = UiImage(name, parent, sprite);
        img.type = ImageType.Sliced;
        img.rectTransform!.Place(new Vector2(0.5f, 0.5f), pos, new Vector2(256, 116));
        var t = UiText("Label", img.transform, label, 44, Color.white);
        t.outlineColor = new Color(0.2f, 0.03f, 0.08f, 0.55f);
        t.outlineWidth = 2.5f;
        // Lets a long label shrink from 44 down to 26 to stay inside the pill.
        t.bestFit = true;
        t.minFontSize = 26;
        t.rectTransform!.Stretch(26, 20, 26, 8);
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        // Captures the toast text for this pill, while the runtime's services are looked up at
        // each click.
        b.onClick.AddListener(() =>
        {
            Runtime.Current.Audio.Play("click", 0.8f, false);
            Runtime.Current.Services.Toast.Show(toast, false);
        });
    }

    /// <summary>
    /// Creates a child object with an Image and returns the component, so callers can go on to set
    /// its type, colour and placement.
    /// </summary>
    private static Image UiImage(string name, Transform parent, string sprite)
    {
        var go = GameObject.CreateUI(name, parent);
        return go.AddComponent<Image>(i => i.sprite = Resources.Load(sprite));
    }

    /// <summary>
    /// Sets only text, size and colour; alignment, outline and placement are left to the caller.
    /// </summary>
    private static Text UiText(string name, Transform parent, string text, int size, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        return go.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = size;
            t.color = color;
        });
    }
}

/// <summary>Brings the showcase to life: the Play button pops in, then breathes; tapping it greets the player.</summary>
public sealed class ShowcaseController : MonoBehaviour
{
    /// <summary>
    /// Both references are filled in by Build. Without a button Start does nothing at all, not even
    /// the music; without a glow only the fade is left out.
    /// </summary>
    public Button? play;
    public Image? glow;
    public int plays;

    protected override void Start()
    {
        if (play is null) return;
        var t = play.transform;
        // Set before the tween is made, so the button stays tiny through the 0.25 s delay and then
        // grows from there.
        t.localScale = new Vector3(0.01f, 0.01f, 1);
        // OutBack shoots a little past 1 before settling, at about 0.8 s. Only then does the
        // second tween start, swinging between 1 and 1.06; -1 loops means it runs until it is
        // killed.
        t.DOScale(1f, 0.55f).SetEase(Ease.OutBack).SetDelay(0.25f).OnComplete(() =>
            t.DOScale(1.06f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
        if (glow is not null)
        {
            // Replaces the 0.55 alpha given in Build, so the glow begins invisible. It reaches 0.6
            // after 0.5 + 0.9 = 1.4 s and then swings between 0.6 and 0.3 without end.
            glow.color = glow.color.WithAlpha(0f);
            glow.DOFade(0.6f, 0.9f).SetDelay(0.5f).OnComplete(() => glow.DOFade(0.3f, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo));
        }
        Runtime.Current.Audio.Play("hub_loop", 0.35f, true);
    }

    /// <summary>What the Play button does.</summary>
    public void Play()
    {
        plays++;
        Runtime.Current.Audio.Play("sparkle", 0.9f, false);
        Runtime.Current.Services.Vibration.Vibrate();
        Runtime.Current.Services.Toast.Show("Let the wedding begin!", false);
    }
}
