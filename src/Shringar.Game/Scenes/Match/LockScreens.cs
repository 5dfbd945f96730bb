/*
 * Wires up the locked-item flow of a match scene: `Build` creates the two lock controllers and one
 * shared try-on preview, gives each controller its own purchasing panel, and then dresses the
 * overlay on each card that has a lock. A tap on an overlay goes to its controller with a price;
 * the panel's buttons lead back to that controller or to the panel's `LockedItemsButton`.
 * Controllers and panels are made before the overlays because each overlay's tap handler holds its
 * controller. The panels and the coin effects are built inactive and wait to be shown, while the
 * overlays end active.
 */
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Match;
using Shringar.Game.Scenes.Shared;
using Shringar.Game.Unlock;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes.Match;

/// <summary>
/// Builds the lock side of a match: the lock overlays of the wardrobe's locked items (from the item locks),
/// the dress-up and make-up purchasing panels with their try-on preview, the need-more-coins panel and the
/// coin-deduction effect, and the two lock controllers.
/// </summary>
internal static class LockScreens
{
    // The purchasing panel sits over the wardrobe, so the try-on on the character stays in view.
    private static readonly Vector2 PanelSize = new(1040, 600);
    /// <summary>
    /// Measured up from the canvas's bottom edge. It places the box and also sets the height of the
    /// shade behind it, so changing it moves both together.
    /// </summary>
    private const float PanelY = MatchSceneBuilder.BannerStrip + 310f;

    /// <summary>
    /// Uses the default lock table; the other overload takes any table and does all the work.
    /// </summary>
    public static void Build(MatchScene scene) => Build(scene, ItemLocks.Default);

    /// <summary>
    /// Expects a scene whose UI, canvas, wardrobe, game and catalogue are set and whose item grids
    /// already have their cards, because the overlays are looked up among the cards' children and
    /// not created here. A null argument throws before any object is made.
    /// </summary>
    public static void Build(MatchScene scene, ItemLocks locks)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(locks);
        var ui = scene.Ui;
        var canvas = scene.Canvas.transform;
        var go = new GameObject("Locks");
        var dressUp = go.AddComponent<LockingDressup>();
        var makeUp = go.AddComponent<LockingMakeUp>();
        // One preview serves both kinds of item. The UI and the wardrobe receive this same
        // instance, and each purchasing panel later adds its own picture, tag and points label to
        // it.
        var preview = go.AddComponent<PurchasePreview>(p =>
        {
            p.CommonTag = ui.CommonTag;
            p.HotTag = ui.HotTag;
            p.PremuimTag = ui.PremuimTag;
        });
        preview.Use(ui.Model);
        ui.purchasePreview = preview;
        scene.Wardrobe.Preview = preview;

        foreach (var (c, isMakeUp) in new (ItemLockController, bool)[] { (dressUp, false), (makeUp, true) })
        {
            // The controller gets its wardrobe, UI and panel before it is passed to `Follow`, so
            // the wardrobe never receives a half-wired one.
            c.dressUpManager = scene.Wardrobe;
            c.uIControler = ui;
            c.PurchasingPanel = BuildPurchasingPanel(canvas, c, preview, isMakeUp);
            scene.Wardrobe.Follow(c);
        }
        // Time-up closes an open try-on, make-up first, so the time-up offers are on top and the look
        // handed in is what the player owns.
        scene.Game.CloseLockedPanels += () =>
        {
            makeUp.CloseForTimeUp();
            dressUp.CloseForTimeUp();
        };

        // The match has one need-more-coins panel; a scene without the match's panels gets this one.
        ui.NeedMoreCoinsPanel ??= BuildNeedMoreCoins(canvas);
        // The deduction effect has two parts, this particle burst and the coin below. Both are
        // left inactive here and handed to the UI.
        ui.ParticleToMove_Deduct = Node(canvas, "ParticleToMove_Deduct", Center, Vector2.Zero, new Vector2(10, 10));
        ui.ParticleToMove_Deduct.AddComponent<ParticleSystem>(ParticlePresets.TierBurst(GoldSparkles));
        ui.ParticleToMove_Deduct.SetActive(false);
        ui.CoinDeductor = BuildCoinDeductor(canvas);

        // Visits the dress-up entries of this scene's catalogue, then the make-up ones, so each
        // overlay is tied to the controller of its own kind.
        foreach (var isMakeUp in new[] { false, true })
        {
            ItemLockController c = isMakeUp ? makeUp : dressUp;
            foreach (var e in scene.Catalogue.CanvasFor(scene.Name, isMakeUp))
            {
                // A catalogue entry whose slot has no grid in this UI is skipped.
                if (ui.Grid(e.Slot) is not { } grid) continue;
                // Item numbers start at 1 and the arrays at 0: item 1 uses `ObjectGlows[0]` and
                // `LockedBtnRef[0]`. `LockedBtnRef` therefore needs an entry for each locked
                // item's index.
                for (var n = 1; n <= grid.ObjectGlows.Length; n++)
                {
                    // An item without a lock keeps its card untouched, and so does a locked item
                    // whose card has no child of the referenced name.
                    if (locks.Of(e.Family, n) is not { } l) continue;
                    var card = grid.ObjectGlows[n - 1].transform;
                    if (card.Find(grid.LockedBtnRef[n - 1]) is { } overlay) DressOverlay(overlay.gameObject, l, c);
                }
            }
        }
    }

    /// <summary>A veil over the card that takes the tap, its padlock, and a pill with the price or the video badge.</summary>
    private static void DressOverlay(GameObject overlay, ItemLock l, ItemLockController controller)
    {
        var veil = Picture(overlay, "UI/White");
        veil.color = DeepMaroon.WithAlpha(0.32f);
        // The tap and the pill use different figures: with a `Price` of 150, `LockedItems`
        // receives 300 while the pill shows 150. The local is captured by the tap handler, so each
        // overlay keeps its own value.
        var price = l.Price * 2; // the overlay passes twice the price
        Press(overlay, veil, () => controller.LockedItems(price));
        // Done before the pill is created, so the padlock comes after the overlay's existing
        // children but the pill still follows it.
        if (overlay.transform.Find("Padlock") is { } padlock) padlock.SetAsLastSibling();

        var pill = Image(overlay.transform, "Price", "UI/PanelMaroon", Bottom, new Vector2(0, 96), new Vector2(180, 60), sliced: true);
        // A lock with a `Video` kind shows a badge and wording instead of a price, and gets the ad
        // caller; without one it shows the coin price and gets the two purchase components.
        if (l.Video is { } video)
        {
            Image(pill.transform, "VideoBadge", "Reward/VideoBadge", new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(56, 56));
            // The last arm shows progress from zero, so a lock with `Videos` of 3 starts as "0/3".
            var text = Label(pill.transform, "Label", video switch
            {
                RewardedVideoType.TempUnlock => "1 match",
                RewardedVideoType.PremanentUnlock => "Free",
                _ => "0/" + l.Videos.ToString(CultureInfo.InvariantCulture),
            }, 32, Ivory, Center, new Vector2(24, 2), new Vector2(110, 46), MatchOutline);
            overlay.AddComponent<DestroyableRewardedAdCaller_CB>(d =>
            {
                d.rewardedVideoType = video;
                d.unLockOnVideoCount = l.Videos;
                // Only the counting kind hands over its label, because the other texts carry no
                // count to update.
                if (video == RewardedVideoType.VideoCountUnlock) d.textToShowCount = text;
            });
        }
        else
        {
            Image(pill.transform, "Coin", "UI/Coin", new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(48, 48));
            Label(pill.transform, "Label", l.Price.ToString(CultureInfo.InvariantCulture), 34, Haldi, Center, new Vector2(22, 2), new Vector2(110, 46), MatchOutline);
            overlay.AddComponent<SetUnlockItem>();
            overlay.AddComponent<UnlockPurchased>();
        }
        // Comes last, so the overlay is fully dressed before it is switched on.
        overlay.SetActive(true);
    }

    /// <summary>
    /// Called once per controller. Returns the panel inactive, with its buttons bound to that
    /// controller and its card parts registered in the preview's make-up or dress-up fields
    /// according to `makeUp`.
    /// </summary>
    private static GameObject BuildPurchasingPanel(Transform canvas, ItemLockController controller, PurchasePreview preview, bool makeUp)
    {
        var panel = Node(canvas, makeUp ? "PurchasingPanelMakeUp" : "PurchasingPanelDressUp");
        // The motion clips' alpha tracks have no path, so they act on this root; the group lets
        // that one value fade the whole panel.
        panel.AddComponent<CanvasGroup>();
        // Clear over the character, so the try-on shows; it only keeps taps from the screen behind.
        Picture(Node(panel.transform, "Blocker"), "UI/White", hits: true).color = Color.clear;
        // The wardrobe's part of the screen dims, edge to edge on any window shape.
        var shade = Image(panel.transform, "Shade", "UI/White", Bottom, Vector2.Zero, Vector2.Zero);
        // Replaces the point anchor with a stretch along the bottom edge. With the anchors at x 0
        // and 1, a width delta of 0 means the full parent width, while the y delta is the real
        // height: `PanelY` + 300 (half the box) + 40, which is `BannerStrip` + 650.
        var sr = Rect(shade.gameObject);
        sr.anchorMin = Vector2.Zero;
        sr.anchorMax = new Vector2(1, 0);
        sr.pivot = new Vector2(0.5f, 0);
        sr.sizeDelta = new Vector2(0, PanelY + PanelSize.Y / 2 + 40);
        sr.anchoredPosition = Vector2.Zero;
        shade.color = DeepMaroon.WithAlpha(0.45f);

        var box = Node(panel.transform, "Box", Bottom, new Vector2(0, PanelY), PanelSize);
        Picture(box, "UI/PanelIvory", sliced: true, hits: true);
        Label(box.transform, "Title", "Locked item", 50, Maroon, Top, new Vector2(-20, -62), new Vector2(560, 76)).outlineWidth = 0;
        var close = Image(box.transform, "Close", "UI/Close", new Vector2(1, 1), new Vector2(-64, -64), new Vector2(104, 104));
        Press(close.gameObject, close, controller.CrossLockedPanel);

        // The item as its card shows it, larger.
        var card = Image(box.transform, "PreviewCard", "UI/ItemCard", new Vector2(0, 0.5f), new Vector2(240, -30), new Vector2(ItemGrid.CardWidth, ItemGrid.CardHeight), sliced: true);
        // Scales the card with its children, so the sizes and offsets below are in unscaled card
        // units: the 190 wide picture appears 275.5 wide.
        Rect(card.gameObject).localScale = new Vector3(1.45f, 1.45f, 1f);
        var picture = Image(card.transform, "ItemPicture", "UI/ItemCard", Center, new Vector2(0, 30), new Vector2(190, 190));
        picture.preserveAspect = true;
        var tag = Image(card.transform, "Tag", "UI/TagCommon", new Vector2(0, 1), new Vector2(58, -24), new Vector2(104, 42));
        Image(card.transform, "Star", "UI/Star", Bottom, new Vector2(-62, 36), new Vector2(40, 40));
        var points = Label(card.transform, "Points", "", 32, Haldi, Bottom, new Vector2(20, 36), new Vector2(140, 44), MatchOutline);
        if (makeUp)
        {
            preview.TargetOnUnlockGridMakeUp = picture;
            preview.TagOnUnlockGridMakeUp = tag;
            preview.TotalPointsOnUnlockGridVedioMakeUp = points;
        }
        else
        {
            preview.TargetOnUnlockGridDressUp = picture;
            preview.TagOnUnlockGridDressUp = tag;
            preview.TotalPointsOnUnlockGridVedioDressUp = points;
        }

        // The offer: what it costs against what the player has.
        var right = new Vector2(230, 0);
        // The offer column is laid out relative to `right`, so changing its x moves the hint,
        // balance and both buttons together.
        var hint = Label(box.transform, "Hint", "", 30, Maroon, Center, right + new Vector2(0, 120), new Vector2(500, 80));
        hint.outlineWidth = 0;
        var have = Node(box.transform, "Balance", Center, right + new Vector2(0, 30), new Vector2(420, 70));
        Label(have.transform, "Caption", "You have", 34, Maroon, new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(180, 60)).outlineWidth = 0;
        Image(have.transform, "Coin", "UI/Coin", Center, new Vector2(30, 0), new Vector2(56, 56));
        Label(have.transform, "Coins", "0", 40, Haldi, new Vector2(1, 0.5f), new Vector2(-70, 0), new Vector2(150, 60), MatchOutline)
            .gameObject.AddComponent<Game.Economy.BalanceLabel>();

        var buy = Node(box.transform, "Coinpurchasebtn", Center, right + new Vector2(0, -110), new Vector2(440, 140));
        Press(buy, Picture(buy, "UI/ButtonGreen", sliced: true), controller.BuyItems);
        Image(buy.transform, "Coin", "UI/Coin", new Vector2(0, 0.5f), new Vector2(90, 4), new Vector2(84, 84));
        var price = Label(buy.transform, "Price", "0", 64, Ivory, Center, new Vector2(50, 4), new Vector2(240, 96), MatchOutline);

        // Has the same position and size as the buy button, so the two would cover each other if
        // both were active. `LockedItemsButton` holds both.
        var watch = Node(box.transform, "WatchVideoBtn", Center, right + new Vector2(0, -110), new Vector2(440, 140));
        // Created between the two buttons' parts on purpose: it needs the objects above, and the
        // watch button's tap below needs it. `VideoLabel` is filled in afterwards, once that label
        // exists.
        var button = panel.AddComponent<LockedItemsButton>(b =>
        {
            b.Coinpurchasebtn = buy;
            b.WatchVideoBtn = watch;
            b.btn_On_Price = price;
            b.Hint = hint;
        });
        Press(watch, Picture(watch, "UI/ButtonGold", sliced: true), button.WatchVideo);
        Image(watch.transform, "VideoBadge", "Reward/VideoBadge", new Vector2(0, 0.5f), new Vector2(88, 4), new Vector2(92, 92));
        button.VideoLabel = Label(watch.transform, "Label", "Watch", 50, Ivory, Center, new Vector2(50, 4), new Vector2(260, 90), MatchOutline);

        // Besides reporting `Shown` to the controller, this component has the `PanelOff` method
        // that the closing clip's event names, so it stays on the same object as the animator.
        panel.AddComponent<purchasingOff>(o => o.Shown += controller.PanelShown);
        // The clips find the moving part by the path "Box", so renaming that child would leave its
        // scale animation without a target.
        panel.AddComponent<Animator>(a => a.runtimeAnimatorController = PanelMotion());
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The panel rises in; "PurchasingBack" sinks it and hides it on its last frame.</summary>
    private static AnimatorController PanelMotion() => new AnimatorController()
        .Add(new AnimationClip
        {
            Name = "PurchasingIn",
            Length = 0.3f,
            Tracks =
            [
                new AnimationTrack { Property = AnimProperty.Alpha, Keys = [new(0, 0f), new(0.15f, 1f)] },
                new AnimationTrack { Path = "Box", Property = AnimProperty.Scale, Keys = [new(0, 0.8f), new(0.2f, 1.04f), new(0.3f, 1f)] },
            ],
        }, isDefault: true)
        .Add(new AnimationClip
        {
            Name = ItemLockController.ClosingState,
            Length = 0.22f,
            Tracks =
            [
                new AnimationTrack { Property = AnimProperty.Alpha, Keys = [new(0, 1f), new(0.22f, 0f)] },
                new AnimationTrack { Path = "Box", Property = AnimProperty.Scale, Keys = [new(0, 1f), new(0.22f, 0.85f)] },
            ],
            Events = [new AnimationEvent(0.22f, nameof(purchasingOff.PanelOff))],
        });

    /// <summary>
    /// Built only when the UI has no such panel yet. Its full-size shade takes hits, which keeps
    /// taps from the screen behind while it is open.
    /// </summary>
    private static GameObject BuildNeedMoreCoins(Transform canvas)
    {
        var panel = Node(canvas, "NeedMoreCoinsPanel");
        Picture(Node(panel.transform, "Shade"), "UI/White", hits: true).color = DeepMaroon.WithAlpha(0.6f);
        // Low on the screen, so the try-on above stays in view.
        var box = Node(panel.transform, "Box", Center, new Vector2(0, -260), new Vector2(820, 700));
        Picture(box, "UI/PanelMaroon", sliced: true, hits: true);
        Label(box.transform, "Title", "Need more coins!", 62, Haldi, Top, new Vector2(0, -90), new Vector2(700, 90));
        Image(box.transform, "Coins", "Reward/CoinPile", Center, new Vector2(0, 90), new Vector2(330, 220)).preserveAspect = true;
        var have = Label(box.transform, "Balance", "", 40, Ivory, Center, new Vector2(0, -60), new Vector2(680, 60));
        // `{0}` marks where the balance goes in the sentence; the purchasing panel's label sets no
        // pattern.
        have.gameObject.AddComponent<Game.Economy.BalanceLabel>(l => l.Pattern = "You have {0} coins");
        Label(box.transform, "Hint", "Win matches and open gifts to earn more", 32, Ivory, Center, new Vector2(0, -130), new Vector2(680, 56));
        // Hides the panel at once: unlike the purchasing panels, this one has no closing clip.
        PillButton(box.transform, "OkBtn", "UI/ButtonPink", "OK", Bottom, new Vector2(0, 100), new Vector2(320, 120), () => panel.SetActive(false));
        panel.AddComponent<CanvasGroup>();
        panel.AddComponent<Animator>(a => a.runtimeAnimatorController = new AnimatorController().Add(new AnimationClip
        {
            Name = "PopIn",
            Length = 0.3f,
            Tracks =
            [
                new AnimationTrack { Property = AnimProperty.Alpha, Keys = [new(0, 0f), new(0.12f, 1f)] },
                new AnimationTrack { Path = "Box", Property = AnimProperty.Scale, Keys = [new(0, 0.7f), new(0.2f, 1.06f), new(0.3f, 1f)] },
            ],
        }));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A coin that leaves the counter's corner when a purchase is paid.</summary>
    private static GameObject BuildCoinDeductor(Transform canvas)
    {
        // The start height of -190 is repeated in the clip's first key; change both together or
        // the coin jumps when the clip starts.
        var go = Node(canvas, "CoinDeductor", new Vector2(1, 1), new Vector2(-120, -190), new Vector2(90, 90));
        Picture(go, "UI/Coin");
        go.AddComponent<CanvasGroup>();
        go.AddComponent<ObjDeactive>();
        // The coin sinks 140 units, from -190 to -330, while fading out over 0.8 seconds. The
        // event at the end names a method of `ObjDeactive`, which is why that component is on this
        // object.
        go.AddComponent<Animator>(a => a.runtimeAnimatorController = new AnimatorController().Add(new AnimationClip
        {
            Name = "Deduct",
            Length = 0.8f,
            Tracks =
            [
                new AnimationTrack { Property = AnimProperty.AnchoredY, Keys = [new(0, -190f), new(0.8f, -330f)] },
                new AnimationTrack { Property = AnimProperty.Alpha, Keys = [new(0, 1f), new(0.8f, 0f)] },
            ],
            Events = [new AnimationEvent(0.8f, nameof(ObjDeactive.FalseObj))],
        }));
        go.SetActive(false);
        return go;
    }
}
