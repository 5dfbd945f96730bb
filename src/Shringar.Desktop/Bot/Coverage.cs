/*
 * Measures how much of the game a bot run has met, by matching object paths against two fixed
 * tables, one of screens and one of button operations. Look takes a snapshot of the active objects
 * and counts the screens that have newly come up; Tapped counts the operations a tapped button
 * stands for. BotSession calls Look before each decision and again after the frames that follow
 * it, and calls Tapped just before it plays a plain tap. The counters are arrays indexed like the
 * tables, and Rows joins the two again for Unreached and the reports. BotTally holds one instance,
 * so the counts and the last-look state carry on from session to session.
 */
using Shringar.Engine;

namespace Shringar.Desktop.Bot;

/// <summary>
/// Every screen, panel and popup of the game's own design that a player is promised, and the operations
/// its buttons run, with how often the bot met each one. A screen counts each time it comes up (inactive
/// one step, active the next); an operation each time the bot taps its button. An entry with a reason is
/// out of reach by design; every other entry a run leaves at 0 is a finding.
/// </summary>
public sealed class Coverage
{
    /// <summary>A screen found by the path of its object (or the scene's name), named as the game's design names it.</summary>
    public sealed record Screen(string Name, string Where, string Path, string? Reason = null, bool IsScene = false);

    /// <summary>An operation bound to a button, found by the button's path (alternatives separated by "|").</summary>
    public sealed record Operation(string Name, string Where, string Button, string? Reason = null);

    /// <summary>
    /// A reason does not stop an entry from being counted; it only keeps an entry left at 0 out of
    /// the unexplained total.
    /// </summary>
    private const string NoAnimator = "its work is an animation event of an animator the engine's tweens replace";

    /// <summary>
    /// A row's position is its index in _seen and _was. A path is matched as whole trailing
    /// segments, so "ChestCanvas/AvatarPanel" is found under whichever canvas holds that chest,
    /// while a longer path pins it to one. Rows with IsScene are compared with the scene name
    /// instead. An object more than four levels below its root is not indexed by Walk, so a row for
    /// it would stay at 0.
    /// </summary>
    public static readonly Screen[] Screens =
    [
        new("splash", "start-up", "SplashCanvas/SplashScreen"),
        new("privacy popup", "start-up", "PolicyPanel"),
        new("Loading2", "start-up", "Loading2", IsScene: true),
        new("Loading", "start-up", "Loading", IsScene: true),
        new("WelComeBackPanel", "start-up", "HubCanvas/WelcomeBackPanel"),
        new("MultiResolution", "start-up", "MultiResolution", "the match lays itself out by anchors for any window shape, portrait or landscape; there is no phone or tablet ratio to switch between"),
        new("UnscaleTime", "start-up", "UnscaleTime", "a frame-rate stall counter driven by an Android animator; the desktop's stall watch is the ads layer's watchdog"),
        new("Dont_Destroy", "start-up", "Dont_Destroy", "overlay canvases are drawn in screen space by the engine; there is no world camera to follow"),
        new("AnimOnComplete1", "start-up", "AnimOnComplete1", NoAnimator),
        new("AnimOnComplete2", "start-up", "AnimOnComplete2", NoAnimator),
        new("LoadNewPanle", "start-up", "LoadNewPanle", "no screen of the game swaps one canvas for another on a timer"),

        new("MainSelection", "hub", "HubCanvas"),
        new("EventsPanel", "hub", "HubCanvas/EventsPanel"),
        new("PopUPDailyReward", "hub", "HubCanvas/FirstMatchPopup"),
        new("KeyReward_Panel", "hub", "HubCanvas/KeyRewardPanel"),
        new("UnlockEventPanel", "hub", "HubCanvas/UnlockEventPanel"),
        new("EventSelection", "hub", "EventSelection", IsScene: true),
        new("congoUnlockPanel", "hub", "CongratsPanel", "it waits for \"PopUpTrueIndia\" to be 1, which no operation of the game writes"),

        new("Verses_Panel", "match", "MatchCanvas/Verses_Panel"),
        new("CanvasDressUpMainCanvse", "match", "MatchCanvas/Wardrobe/CanvasDressUpMainCanvse"),
        new("CanvasMakeUpMainCanvse", "match", "MatchCanvas/Wardrobe/CanvasMakeUpMainCanvse"),
        new("ReviewActionBar", "match", "MatchCanvas/ReviewActionBar"),
        new("UndressedPanel", "match", "MatchCanvas/UndressedPanel"),
        new("WantToSubmitPanelBeforeTime", "match", "MatchCanvas/WantToSubmitPanelBeforeTime"),
        new("WaitingPanel", "match", "MatchCanvas/WaitingPanel"),
        new("SubmittingPanel", "match", "MatchCanvas/JudgingPanel", "the hand-over of a match with neither a reveal nor a style verdict; every match event has one of the two"),
        new("TimesUpPanel", "match", "MatchCanvas/TimesUpPanel"),
        new("FailedPopUpAfterTime", "match", "MatchCanvas/FailedPopUpAfterTime"),
        new("FailedPanel", "match", "MatchCanvas/FailedPanel"),
        new("NeedMoreCoinsPanel", "match", "MatchCanvas/NeedMoreCoinsPanel"),
        new("QuitPanel", "match", "MatchCanvas/QuitPanel"),
        new("PhotoFrame", "match", "MatchCanvas/PhotoFrame", "the photo needs a drawn frame; the headless bot has none and leaves photo buttons alone"),
        new("PhotoFocusEnd", "match", "MatchCanvas/PhotoFocus", "the photo needs a drawn frame; the headless bot has none and leaves photo buttons alone"),
        new("TakePhotoPanel", "match", "MatchCanvas/TakePhotoPanel", "the photo needs a drawn frame; the headless bot has none and leaves photo buttons alone"),
        new("PurchasingPanel (dress-up)", "locks", "MatchCanvas/PurchasingPanelDressUp"),
        new("PurchasingPanel (make-up)", "locks", "MatchCanvas/PurchasingPanelMakeUp"),
        new("judging stage", "duel", "MatchCanvas/JudgingStage"),
        new("DescriptionPanel", "duel", "MatchCanvas/DescriptionPanel"),
        new("ItemsToUnlock", "duel", "MatchCanvas/ItemsToUnlockPanel"),
        new("WinPrizes", "duel", "WinPrizes", "the gift box's prize cards are the hub's PrizePanel; no match screen deals cards"),
        new("Congo", "duel", "Congo", "the reward screens carry their own congratulation banner"),
        new("CongoAvtar", "duel", "CongoAvtar", "the avatar won is shown on the reward screen's own avatar offer"),
        new("ProfilePanel", "profile", "HubCanvas/ProfilePanel"),
        new("PictureSelection", "profile", "HubCanvas/PicturePanel"),

        new("GiftBoxScript", "rewards", "MatchCanvas/ChestCanvas", null),
        new("CongratulationsREward (after a style-scored match)", "rewards", "MatchCanvas/ChestCanvas/StyleResult"),
        new("CongratulationsREward (after a decoration)", "rewards", "Canvas/ChestCanvas"),
        new("KeysPanel", "rewards", "MatchCanvas/ChestCanvas/KeysPanel"),
        new("AvatarPanel", "rewards", "ChestCanvas/AvatarPanel"),
        new("UnlockEvent_Panel", "rewards", "ChestCanvas/UnlockEvent_Panel"),
        new("DoubleRewardObject", "rewards", "ChestCanvas/DoubleRewardObject"),
        new("GetLevelGif", "rewards", "GetLevelGif", "no operation of the game writes \"FillDotForGift\", so no gift dot ever fills and the screen has nothing to give"),
        new("PanelReward", "rewards", "PanelReward", "a panel that only hides itself; no screen of the game opens it"),
        new("PanelOnAchiv", "rewards", "PanelOnAchiv", "a panel that only slides in; no screen of the game opens it"),
        new("KeyChestRoom", "chest room", "KeyChestRoom", IsScene: true),
        new("more-keys offer", "chest room", "ChestRoomCanvas/Watchvideobtn"),
        new("CardDeckPanel", "gifts", "HubCanvas/CardDeckPanel"),
        new("PrizePanel", "gifts", "HubCanvas/PrizePanel"),
        new("DailyRewardPanel", "gifts", "HubCanvas/DailyRewardPanel"),
        new("rating popup", "services", "RatingCanvas/RateUsPopup"),
    ];

    /// <summary>
    /// A row's position is its index in _tapped. The parent segments tell apart buttons that share
    /// a name: SubmitBtn stands under MatchCanvas, under WantToSubmitPanelBeforeTime/Card and under
    /// TimesUpPanel/Card/Offers, and each is a different operation.
    /// </summary>
    public static readonly Operation[] Operations =
    [
        new("Submitbtnclick", "match", "MatchCanvas/SubmitBtn"),
        new("DoneBtn", "match", "MatchCanvas/DoneBtn"),
        new("CanvasSubmitPnaelFun", "match", "WantToSubmitPanelBeforeTime/Card/SubmitBtn"),
        new("RestyleClicked", "match", "WantToSubmitPanelBeforeTime/Card/RestyleBtn"),
        new("CameraZoomingOfchar", "match", "MatchCanvas/PreviewBtn"),
        new("BackBtnClicked", "match", "ReviewActionBar/BackBtn"),
        new("GoForSS", "match", "ReviewActionBar/CameraBtn", "the photo needs a drawn frame; the headless bot has none and leaves photo buttons alone"),
        new("GetMoreTimes", "match", "TimesUpPanel/Card/Offers/ExtraTimeCoins"),
        new("GetTimeByVideo", "match", "TimesUpPanel/Card/Offers/ExtraTimeVideo"),
        new("SubmitPanelActive", "match", "TimesUpPanel/Card/Offers/SubmitBtn"),
        new("DescriptionOpen", "match", "OpponentBadge/Frame"),
        new("NextSelection", "match", "QuitPanel/Card/LeaveBtn"),
        new("GoToMultiEventsSelection", "match", "TimesUpPanel/Card/Offers/NoThanksBtn"),
        new("GetTimeByVideoAfterLose", "duel", "GetExtraTimeBtn"),
        new("NextbtnClicked", "duel", "NextbtnMultiEvent|lostIt"),
        new("OfferDoubleReward", "rewards", "ChestCanvas/DoubleRewardObject/DoubleRewardBtn"),
        new("Continue", "rewards", "ChestCanvas/NothanksBtn"),
        new("OfferAvatars", "rewards", "AvatarPanel/Box/UnlockButton"),
        new("GoBackToSelection", "rewards", "AvatarPanel/Box/AvatarNoThanks|UnlockEvent_Panel/Box/ContinueButton"),
        new("OpenChestRoom", "rewards", "KeysPanel/Box/OpenButton"),
        new("BoxSelected", "chest room", "ChestRoomCanvas/Box"),
        new("OfferKeys", "chest room", "ChestRoomCanvas/Watchvideobtn/Button"),
        new("SceneSelection", "hub", "UnlockEventPanel/PlayButton"),
        new("SelectPic", "profile", "PicturePanel/Board/Avatar"),
        new("ProfileBackbtn", "profile", "ProfilePanel/Board/Close"),
        new("PanelBack", "start-up", "WelcomeBackPanel/Box/Close"),
    ];

    private readonly int[] _seen = new int[Screens.Length];
    /// <summary>
    /// Whether each screen was up at the previous look. It starts false, so a screen already up at
    /// the first look counts once.
    /// </summary>
    private readonly bool[] _was = new bool[Screens.Length];
    private readonly int[] _tapped = new int[Operations.Length];
    // The objects up now, by name, each with its path from its canvas.
    private readonly Dictionary<string, List<string>> _active = new(StringComparer.Ordinal);
    /// <summary>
    /// Emptied path lists waiting for reuse, since Look rebuilds the whole index twice in a bot
    /// step. A list belongs either to _active or to this stack, and must be empty when pushed
    /// because Walk appends to it as it comes.
    /// </summary>
    private readonly Stack<List<string>> _spare = new();

    /// <summary>Looks at what is up now; a screen that was not up at the last look counts once more.</summary>
    public void Look(Runtime rt, string scene)
    {
        // The lists have to be saved before _active is cleared, which would drop them. After that
        // a name has an entry only if an object of that name is up now.
        foreach (var list in _active.Values)
        {
            list.Clear();
            _spare.Push(list);
        }
        _active.Clear();
        // The roots are copied first, so the walk runs over a fixed array.
        foreach (var root in rt.Scenes.AllRoots().ToArray())
            if (root.IsAlive && root.activeInHierarchy) Walk(root.transform, root.name, root.name, 0);
        for (var i = 0; i < Screens.Length; i++)
        {
            var s = Screens[i];
            var now = s.IsScene ? scene == s.Path : Up(s.Path);
            // Only the change from down to up counts: looks that find a screen up, up, down, up
            // add 2. The state is stored below even when false, or a reopened screen would not
            // count again. What opens and closes between two looks is not seen.
            if (now && !_was[i]) _seen[i]++;
            _was[i] = now;
        }
    }

    /// <summary>An object up whose path is <paramref name="path"/> or ends in it.</summary>
    private bool Up(string path)
    {
        // The last segment is the object's own name and so the key of the index:
        // "HubCanvas/ProfilePanel" looks up "ProfilePanel", and a path without a slash is its own
        // key.
        var slash = path.LastIndexOf('/');
        if (!_active.TryGetValue(slash < 0 ? path : path[(slash + 1)..], out var paths)) return false;
        // Objects may share a name, so each path is tried. The match must begin at a segment:
        // "Canvas/ChestCanvas" also ends "MatchCanvas/ChestCanvas", but the character before it is
        // "h", not "/", so the decoration's chest is not confused with the match's.
        foreach (var a in paths)
            if (a.EndsWith(path, StringComparison.Ordinal) && (a.Length == path.Length || a[a.Length - path.Length - 1] == '/')) return true;
        return false;
    }

    /// <summary>
    /// Adds an active object and its active descendants to the index. The root is depth 0 and
    /// objects at depth 4 are still added, so the longest path kept has five segments.
    /// </summary>
    private void Walk(Transform t, string name, string path, int depth)
    {
        if (!_active.TryGetValue(name, out var list))
        {
            list = _spare.Count > 0 ? _spare.Pop() : [];
            _active[name] = list;
        }
        list.Add(path);
        // Four levels hold every screen: canvas, its parts, a panel and a panel's own box.
        if (depth >= 4) return;
        for (var i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i).gameObject;
            // The object's own flag is enough, because the walk only goes down through parents
            // that are active.
            if (c.activeSelf) Walk(c.transform, c.name, path + "/" + c.name, depth + 1);
        }
    }

    /// <summary>The bot tapped <paramref name="go"/>: the operation of its button, if it is one of the list.</summary>
    public void Tapped(GameObject go)
    {
        var path = go.Path;
        for (var i = 0; i < Operations.Length; i++)
            foreach (var b in Operations[i].Button.Split('|'))
            {
                // The button's path may start anywhere in the full path, but only at a segment:
                // "ChestCanvas/NothanksBtn" is found at 12 in
                // "MatchCanvas/ChestCanvas/NothanksBtn", right after a slash.
                var at = path.IndexOf(b, StringComparison.Ordinal);
                if (at < 0 || (at > 0 && path[at - 1] != '/')) continue;
                // "…/Box" stands for Box1, Box2 …; otherwise the button's name ends the path.
                var rest = path.AsSpan(at + b.Length);
                // After "ChestRoomCanvas/Box", a rest of "7" counts, while "7/Icon" lies below the
                // button and "es" is another name. The break leaves only the alternatives, so one
                // tap counts an operation once and the remaining operations are still checked.
                if (rest.Length == 0 || (char.IsDigit(rest[0]) && !rest.Contains('/'))) { _tapped[i]++; break; }
            }
    }

    /// <summary>
    /// Both arrays have the length of the shared tables, so equal indexes mean the same entry. Only
    /// counts are added; the last-look state stays this instance's own.
    /// </summary>
    public void Add(Coverage other)
    {
        for (var i = 0; i < _seen.Length; i++) _seen[i] += other._seen[i];
        for (var i = 0; i < _tapped.Length; i++) _tapped[i] += other._tapped[i];
    }

    /// <summary>
    /// Screens come first, then buttons, each in table order. The rows are produced lazily, so each
    /// enumeration reads the counts as they stand at that moment.
    /// </summary>
    public IEnumerable<(string Kind, string Name, string Where, int Count, string? Reason)> Rows()
    {
        for (var i = 0; i < Screens.Length; i++) yield return ("screen", Screens[i].Name, Screens[i].Where, _seen[i], Screens[i].Reason);
        for (var i = 0; i < Operations.Length; i++) yield return ("button", Operations[i].Name, Operations[i].Where, _tapped[i], Operations[i].Reason);
    }

    /// <summary>Entries never reached, and of those the ones without a reason (the findings).</summary>
    public (int Unreached, int Unexplained) Unreached()
    {
        // Listed once so both figures come from the same pass: five entries at 0, three of them
        // with a reason, give (5, 2).
        var rows = Rows().Where(r => r.Count == 0).ToList();
        return (rows.Count, rows.Count(r => r.Reason is null));
    }
}
