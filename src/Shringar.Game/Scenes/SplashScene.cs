/*
 * Assembles the start-up scene: camera, persistent helpers, then one canvas holding a splash
 * screen and a logo screen. The logo screen starts active and covers the splash, which starts
 * inactive. A single animation clip on the canvas times the handover: it activates the splash when
 * the logo's time is up, fades the logo out and finally raises the event that ends the scene. The
 * clip finds both screens by name, and its timing rests on LogoChainSeconds, so names, tween
 * lengths and clip must stay in step.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Effects;
using Shringar.Game.Monetization;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes;

/// <summary>The first scene: the studio logo, then the splash picture and its bar into the hub.</summary>
internal static class SplashScene
{
    public const string Name = "Splash";

    // The studio wordmark, letter by letter, with each letter's advance in ems of the letter art.
    private static readonly (char Letter, float Advance)[] Wordmark =
    [
        ('B', 0.74f), ('r', 0.50f), ('i', 0.34f), ('g', 0.68f), ('h', 0.68f),
        ('t', 0.46f), ('l', 0.34f), ('a', 0.64f), ('r', 0.50f), ('k', 0.66f),
    ];

    /// <summary>
    /// Boxes are wider than most advances, so neighbouring pictures overlap; spacing comes from the
    /// advances, not from this size.
    /// </summary>
    private const float LetterBox = 170f;   // size of a letter picture on the canvas
    /// <summary>
    /// One em is 170 × 0.75 = 127.5 canvas units, the factor that turns an advance into a distance.
    /// </summary>
    private const float LetterEm = LetterBox * 0.75f;
    private const float Tracking = 10f;

    /// <summary>How long the logo's tween chain runs: backdrop, mark, then each letter.</summary>
    public static float LogoChainSeconds => 1f + 0.4f + 0.3f * Wordmark.Length;

    public static void Build()
    {
        Camera(Indigo);
        new GameObject("AdsManager").AddComponent<AdsManager>();
        new GameObject("PerformanceHandler").AddComponent<PerformanceHandler>();
        PlayerSettings.ApplyAtStart();
        Effects.FocusRingView.Build();
        FullScreenKey.Build();

        var canvas = Canvas("SplashCanvas");
        // The splash is created before the logo, so the logo is the later sibling and draws on top
        // while it fades.
        var splash = BuildSplashScreen(canvas.transform, out var bar, out var slider);
        var logo = BuildLogoScreen(canvas.transform);

        canvas.AddComponent<Splashoading>(s => { s.slider = slider; s.LoadingBarObj = bar; });
        // The clip's closing event names this component's AnimationEnd method, so the component
        // sits on the same object as the Animator.
        canvas.AddComponent<SplashAnmation>();
        var content = StartupContent.Current;
        // Ten letters make the chain 1 + 0.4 + 3 = 4.4 seconds. With a hold of 1 second the splash
        // would appear at 5.4, the logo would be transparent at 5.9 and switched off at 5.95.
        // Changing a tween's length without LogoChainSeconds would cut the logo short or leave it
        // idle.
        var logoEnds = LogoChainSeconds + content.LogoHoldSeconds;
        canvas.AddComponent<Animator>(a => a.runtimeAnimatorController =
            new AnimatorController().Add(Handover(splash.name, logo.name, logoEnds, logoEnds + content.SplashSeconds)));
    }

    /// <summary>The logo fades out over the splash picture, then the splash ends with the bar.</summary>
    private static AnimationClip Handover(string splash, string logo, float logoEnds, float splashEnds) => new()
    {
        Name = "Splash",
        Length = splashEnds,
        Tracks =
        [
            new AnimationTrack { Path = splash, Property = AnimProperty.Active, Stepped = true, Keys = [new(0f, 0f), new(logoEnds, 1f)] },
            new AnimationTrack { Path = logo, Property = AnimProperty.Alpha, Keys = [new(0f, 1f), new(logoEnds, 1f), new(logoEnds + 0.5f, 0f)] },
            new AnimationTrack { Path = logo, Property = AnimProperty.Active, Stepped = true, Keys = [new(0f, 1f), new(logoEnds + 0.55f, 0f)] },
        ],
        Events = [new AnimationEvent(splashEnds, nameof(SplashAnmation.AnimationEnd))],
    };

    /// <summary>
    /// Returns the screen inactive, for the handover clip to activate; bar and slider go out
    /// separately because the loading component on the canvas needs them.
    /// </summary>
    private static GameObject BuildSplashScreen(Transform canvas, out GameObject bar, out Slider slider)
    {
        var screen = Node(canvas, "SplashScreen", active: false);
        var bg = Backdrop(screen.transform, "Bg", "Bg/Splash");

        var girls = Node(screen.transform, "Girls");
        var pictures = new GameObject?[3];
        for (var i = 0; i < 3; i++)
        {
            // Pictures are numbered from 1, so index 0 loads "SplashGirl/1"; the invariant culture
            // keeps resource names the same in every locale.
            var n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var girl = Image(girls.transform, "Girl" + n, "SplashGirl/" + n, Bottom, new Vector2(0, 310 + 640), new Vector2(823, 1280));
            girl.preserveAspect = true;
            girl.gameObject.AddComponent<Animator>(a => a.runtimeAnimatorController = new AnimatorController().Add(PopIn()));
            girl.gameObject.AddComponent<RestartAnimator>();
            // Each picture stays hidden until it is activated through the array given to
            // SplashGirls below.
            girl.gameObject.SetActive(false);
            pictures[i] = girl.gameObject;
        }

        var title = Image(screen.transform, "Title", "Logo/Title", Top, new Vector2(0, -250), new Vector2(880, 317)).gameObject;
        title.AddComponent<Pulse>(p => { p.Amount = 0.03f; p.Period = 1.2f; });
        title.SetActive(false);

        bar = Node(screen.transform, "LoadingBar", active: false);
        // The overload that can start inactive stretches its node, so the bar is placed again here
        // at its fixed size.
        bar.GetRect().Place(Bottom, new Vector2(0, 250), new Vector2(820, 140));
        Label(bar.transform, "Caption", "Loading…", 46, Ivory, Top, new Vector2(0, -28), new Vector2(600, 60));
        var back = Image(bar.transform, "Back", "UI/ProgressBack", Bottom, new Vector2(0, 32), new Vector2(820, 64), sliced: true);
        var fill = Image(back.transform, "Fill", "UI/ProgressFill", Center, Vector2.Zero, Vector2.Zero, sliced: true);
        // Replaces the zero size given above with a stretch to the track, using 8 on every side.
        fill.rectTransform!.Stretch(8, 8, 8, 8);
        var fillRect = fill.rectTransform!;
        // Not interactable: the slider only displays progress and the player can't drag it.
        slider = bar.AddComponent<Slider>(s => { s.fillRect = fillRect; s.interactable = false; });
        bar.AddComponent<SplashBarStarter>();

        screen.AddComponent<SplashGirls>(g => { g.Girls = pictures; g.Bg = bg; g.Title = title; });
        // The privacy popup appears with the splash picture; the bar waits for the player's answer.
        var popup = screen.AddComponent<SplashPopup>();
        // The panel is built with the popup as an argument, so the component has to exist first
        // and receives its panel afterwards.
        popup.PolicyPanel = SplashPopup.BuildPanel(screen.transform, popup);
        return screen;
    }

    /// <summary>
    /// The tracks have no path, so they act on the animated object itself: it grows from 0.86 past
    /// full size to 1.03, then settles at 1.
    /// </summary>
    private static AnimationClip PopIn() => new()
    {
        Name = "PopIn",
        Length = 0.6f,
        Tracks =
        [
            new AnimationTrack { Property = AnimProperty.Scale, Keys = [new(0f, 0.86f), new(0.45f, 1.03f), new(0.6f, 1f)] },
            new AnimationTrack { Property = AnimProperty.Alpha, Keys = [new(0f, 0f), new(0.3f, 1f)] },
        ],
    };

    private static GameObject BuildLogoScreen(Transform canvas)
    {
        var screen = Node(canvas, "LogoScreen");
        screen.AddComponent<CanvasGroup>();

        // Taller than any window so its out-back overshoot never shows an edge.
        var backdrop = Image(screen.transform, "BlueBackGround", "UI/White", Center, new Vector2(0, 2600), new Vector2(2400, 3000));
        // It starts out of view: centred at 2600 and 3000 high, its lower edge is at 1100, above
        // the reference canvas's top edge at 960.
        backdrop.color = Indigo;
        var glow = Image(backdrop.transform, "Halo", "UI/Glow", Center, new Vector2(0, 230), new Vector2(1100, 1100));
        glow.color = Gold.WithAlpha(0.35f);

        var mark = Node(screen.transform, "Girl");
        mark.GetRect().Place(Center, new Vector2(0, 260), new Vector2(460, 460));
        Image(mark.transform, "Mark", "Logo/Mark", Center, Vector2.Zero, new Vector2(460, 460));
        // Zero scale hides the mark while it stays active; the letters below start the same way.
        mark.transform.localScale = Vector3.Zero;

        var row = Node(screen.transform, "Letters");
        row.GetRect().Place(Center, new Vector2(0, -110), new Vector2(1000, LetterBox));
        // The advances add up to 5.54 em, or 706.35, and nine gaps of 10 bring the row to 796.35,
        // inside its 1000 width. There is one gap fewer than letters because none follows the
        // last.
        var width = Wordmark.Sum(w => w.Advance * LetterEm) + Tracking * (Wordmark.Length - 1);
        var x = -width / 2f;
        var letters = new GameObject?[Wordmark.Length];
        for (var i = 0; i < Wordmark.Length; i++)
        {
            var (ch, adv) = Wordmark[i];
            // x is the letter's left edge and pictures are placed by their centre, hence half an
            // advance more. The first edge is -398.175, so "B" is centred at -351; the next edge
            // is -293.825.
            var cx = x + adv * LetterEm / 2f;
            // The position in the name keeps repeated letters apart, as in Letter_r2 and
            // Letter_r9, while both load the same art.
            var img = Image(row.transform, "Letter_" + ch + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "Logo/Letter_" + ch, Center, new Vector2(cx, 0), new Vector2(LetterBox, LetterBox));
            img.transform.localScale = Vector3.Zero;
            letters[i] = img.gameObject;
            x += adv * LetterEm + Tracking;
        }

        var studio = Label(screen.transform, "LogoText", "G A M E S", 52, Haldi, Center, new Vector2(0, -250), new Vector2(700, 80));
        // Label enforces an outline of at least 2, so removing it has to happen afterwards.
        studio.outlineWidth = 0f;
        studio.gameObject.AddComponent<CanvasGroup>();
        studio.gameObject.AddComponent<FadeIn>(f => f.Duration = 0.5f);
        studio.gameObject.SetActive(false);

        screen.AddComponent<NewLoadingBrightlarkScript>(s =>
        {
            s.BlueBackGround = backdrop.gameObject;
            s.Girl = mark;
            s.Letters = letters;
            s.LogoText = studio.gameObject;
        });
        return screen;
    }
}
