/*
 * Builds the hub's gift buttons and the popups they open, and connects them to the components that
 * run them. BuildStrip makes the spinner, the timed gift box and the card deck, together with the
 * prize panel and the deck panel; the other public methods each return one popup for the caller to
 * show. Several button actions refer to a panel or component that does not exist yet when the
 * button is made, so they capture a local variable that is filled in later and read only on a
 * press. The hub must already have its coin text, because coin bursts fly to it. Paying a picked
 * card goes through the AddCoinsAsReward placed on the hub's root.
 */
using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Economy;
using Shringar.Game.Effects;
using Shringar.Game.Hub;
using static Shringar.Game.Scenes.Shared.Palette;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes.Economy;

/// <summary>The hub's gifts: the key chest offer, the daily gift, the two timed gifts and the card deck along the bottom.</summary>
internal static class HubRewards
{
    /// <summary>The gifts beside and under the title: the spinner, the timed gift box and the card deck.</summary>
    public static void BuildStrip(Transform root, MainSelection hub)
    {
        // The title steps back to make room for the gifts at its sides.
        if (root.Find("Title") is { } title) title.localScale = new Vector3(0.62f, 0.62f, 1f);
        var content = EconomyContent.Default;
        // Each gift is looked up by its store key, and its id, hours and title then go to the
        // button component, so two gifts must not share a key.
        var spinnerGift = content.Gift(Core.StoreKeys.SpinMoves);
        var boxGift = content.Gift(Core.StoreKeys.GiftBoxReward);
        // The prize panel finds this component through AddCoinsAsReward.instance when a card is
        // pressed and when the prize is claimed.
        root.gameObject.AddComponent<AddCoinsAsReward>();
        root.gameObject.AddComponent<IntegrationTimedRewards>();

        // The hub's coin text must be set before this call; the strip cannot be built without it.
        var coinTarget = hub.CoinsAre!.transform;
        var spinnerAt = new Vector2(-290, -330);
        var spinner = TimedGiftButton<Claimed_Controller>(root, "SpinnerGift", "Gift/Spinner", spinnerAt, spinnerGift);
        spinner.Prize = content.SpinnerPrize;
        // The coins spring out around the spinner's wheel (where the wheel sits whatever the window's height).
        var spinBurst = EconomyUi.Burst<FinalReward>(root, "SpinnerCoins", spinnerAt + new Vector2(60, 30), coinTarget, [spinner.SpinnerBtn!.transform], Top);
        // The burst names its own object as the one to switch off, so it can be hidden and later
        // started again.
        spinBurst.Obj_To_be_Off = spinBurst.gameObject;
        spinner.Coins_Obj = spinBurst.gameObject;
        // The press action is added here because TimedGiftButton creates the button before its
        // component exists.
        spinner.SpinnerBtn.onClick.AddListener(spinner.Spin);

        // Same pattern as the spinner, but a press opens a panel of cards in place of a direct
        // prize.
        var box = TimedGiftButton<Claimed_Controller1>(root, "TimedGiftBox", "Gift/Timed", new Vector2(290, -330), boxGift);
        box.PrizePanel = BuildPrizePanel(root, hub, coinTarget);
        box.SpinnerBtn!.onClick.AddListener(box.OpenGift);

        var deck = Node(root, "CardDeck", Top, new Vector2(0, -482), new Vector2(200, 110));
        // Counts down so that card 0 is made last and lies on top. Card 2 stands at (-6, 2) turned
        // by -14 degrees, card 1 at (-28, 5) upright, and card 0 at (-50, 8) turned by 14.
        for (var i = 2; i >= 0; i--)
        {
            var c = Image(deck.transform, "Card" + i, "Deck/CardBack", Center, new Vector2(-50 + 22 * i, 8 - 3 * i), new Vector2(64, 90));
            c.rectTransform!.localEulerAngles = new Vector3(0, 0, 14 - 14 * i);
        }
        // A clear picture over the whole 200 by 110 node takes the press, so the three small cards
        // and the caption act as one button.
        var face = Picture(deck, "UI/White", hits: true);
        face.color = Color.clear;
        // The press action captures this variable, not its present value. It is filled at the end
        // of the method, before a player can press.
        GameObject? deckPanel = null;
        Press(deck, face, () => hub.OpenPanel(deckPanel!));
        deck.AddComponent<Pulse>(p => { p.Amount = 0.04f; p.Period = 0.9f; });
        var cap = Label(deck.transform, "Caption", "Shuffle", 34, Haldi, Center, new Vector2(48, 0), new Vector2(110, 44));
        cap.outlineWidth = 3;

        // The gifts sit with the hub's buttons, under its popups; their own panels open over everything.
        var under = root.Find("Title")!.GetSiblingIndex() + 1;
        // Each move takes the next place after the title: with the title at index 4 the three
        // gifts get 5, 6 and 7. The names must match those given to the nodes above.
        foreach (var n in new[] { "SpinnerGift", "TimedGiftBox", "CardDeck" }) root.Find(n)!.SetSiblingIndex(under++);
        // Built after the reordering, so the panel stays behind the gifts in child order and draws
        // over them.
        deckPanel = BuildDeckPanel(root, hub);
    }

    /// <summary>
    /// Makes one gift button with its ready mark, countdown pill and title, and returns the
    /// component that drives them. The caller still has to set the prize or panel and add the press
    /// action. T decides what the gift does, while the look is the same for both gifts.
    /// </summary>
    private static T TimedGiftButton<T>(Transform root, string name, string icon, Vector2 at, EconomyContent.TimedGift gift) where T : TimedGift, new()
    {
        var go = Node(root, name, Top, at, new Vector2(210, 200));
        var pic = Image(go.transform, "Icon", icon, Center, new Vector2(0, 30), new Vector2(130, 130));
        // The empty action is only a placeholder for Press; what the button does is added as a
        // listener by the caller.
        var btn = Press(pic.gameObject, pic, () => { });
        var ready = Image(go.transform, "WarningIcon", "Gift/Ready", Center, new Vector2(52, 80), new Vector2(50, 50));
        ready.gameObject.AddComponent<Pulse>(p => { p.Amount = 0.12f; p.Period = 0.5f; });
        ready.gameObject.SetActive(false);
        var pill = Image(go.transform, "Timer", "Gift/TimerPill", Center, new Vector2(0, -62), new Vector2(200, 64), sliced: true);
        var text = Label(pill.transform, "timerText", "", 30, Ivory, Center, new Vector2(22, 0), new Vector2(140, 44));
        text.outlineWidth = 3;
        // Takes the same spot as the pill, so just one of the two may show at a time.
        var label = Label(go.transform, "Title", gift.Title, 30, Haldi, Center, new Vector2(0, -62), new Vector2(210, 46));
        label.outlineWidth = 3;
        // The title shows in the pill's place once the gift is ready.
        label.gameObject.AddComponent<ShowWhileInactive>(s => s.Other = pill.gameObject);
        // Added after its parts are made, so the setup can hand over the whole set in one go.
        return go.AddComponent<T>(c =>
        {
            c.TotalTimeInHours = gift.Hours;
            c.ID = gift.Id;
            c.Title = gift.Title;
            c.timerText = text;
            c.SpinnerBtn = btn;
            c.WarningIcon = ready.gameObject;
            c.Timer = pill.gameObject;
        });
    }

    /// <summary>The timed gift box's three prize cards: pick one, then claim it with a video.</summary>
    private static GameObject BuildPrizePanel(Transform root, MainSelection hub, Transform coinTarget)
    {
        // Popup wants the close action before it has returned the panel. The action therefore
        // reads this variable on the press, and the line after the call fills it.
        GameObject? panelRef = null;
        var (panel, box) = EconomyUi.Popup(root, "PrizePanel", "Pick a Card", new Vector2(980, 940), () => hub.ClosePanel(panelRef!));
        panelRef = panel;
        var prizes = EconomyContent.Default.GiftBoxPrizes;
        var claimText = Label(box, "Hint", "Tap a card to see your prize", 42, Ivory, Top, new Vector2(0, -170), new Vector2(860, 64));
        // Pays the prize that the card press stored in PrizeAmnt. The work is passed to Offer as
        // an action, so the panel stays open until Offer runs it; the payment comes first and the
        // panel is hidden after it.
        var claim = Button(box, "ClaimButton", "UI/ButtonGreen", "Claim", Bottom, new Vector2(0, 110), new Vector2(480, 140), () =>
            AddCoinsAsReward.Offer("MainSelection_GiftBoxPrize", () =>
            {
                AddCoinsAsReward.instance?.AddPrizesReward();
                panel.SetActive(false);
            }));
        Image(claim.transform, "Video", "Reward/VideoBadge", new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(90, 90));
        // Hidden until a card is turned, so there is no claim before a prize has been set.
        claim.gameObject.SetActive(false);
        var cards = new Transform?[prizes.Length];
        var flips = new FlipCards[prizes.Length];
        for (var i = 0; i < prizes.Length; i++)
        {
            var prize = prizes[i];
            // Centres the row for any number of prizes: three cards stand at x = -290, 0 and 290.
            var card = Node(box, "PrizeCard" + i, Center, new Vector2((i - (prizes.Length - 1) / 2f) * 290, -10), new Vector2(250, 350));
            var back = Image(card.transform, "Back", "Deck/CardBack", Center, Vector2.Zero, new Vector2(250, 350));
            // The face is made after the back and covers it once shown. Until then it is inactive,
            // and the back is what takes the press.
            var front = Image(card.transform, "Face", "UI/PanelMaroon", Center, Vector2.Zero, new Vector2(250, 350), sliced: true);
            Image(front.transform, "Pile", "Reward/CoinPile", Center, new Vector2(0, 40), new Vector2(200, 133));
            Label(front.transform, "Amount", prize.ToString(CultureInfo.InvariantCulture), 64, Haldi, Center, new Vector2(0, -90), new Vector2(200, 80));
            front.gameObject.SetActive(false);
            var flip = card.AddComponent<FlipCards>(f => { f.Face = front.gameObject; f.Back = back.gameObject; });
            flips[i] = flip;
            Press(back.gameObject, back, () =>
            {
                // The array is complete by the time of a press, so each card can check the others.
                // Once one card is open, further presses do nothing and the stored prize cannot be
                // changed by a second pick.
                if (flips.Any(f => f.Open)) return;
                flip.CardOpen();
                if (AddCoinsAsReward.instance is { } pay) pay.PrizeAmnt = prize;
                claimText.text = "Claim your prize!";
                claim.gameObject.SetActive(true);
            });
            cards[i] = card.transform;
        }
        box.gameObject.AddComponent<ShuffleEconomy>(s => s.ButtonsPos = cards);
        // Gets the cards, the claim button and the hint, which are the things a pick changes on
        // this panel.
        panel.AddComponent<ResetCards>(r => { r.Cards = flips; r.Claim = claim.gameObject; r.Hint = claimText; });
        return panel;
    }

    /// <summary>The key chest offer: three keys held.</summary>
    public static GameObject BuildKeyChestPanel(Transform root, MainSelection hub)
    {
        GameObject? panelRef = null;
        var (panel, box) = EconomyUi.Popup(root, "KeyRewardPanel", "Key Chest", new Vector2(900, 900), () => hub.ClosePanel(panelRef!));
        panelRef = panel;
        var glow = Image(box, "Glow", "UI/Glow", Center, new Vector2(0, 120), new Vector2(460, 460));
        glow.color = Haldi.WithAlpha(0.8f);
        var chest = Image(box, "Chest", "Chest/BoxClosed", Center, new Vector2(0, 140), new Vector2(320, 320));
        chest.gameObject.AddComponent<Pulse>(p => { p.Amount = 0.05f; p.Period = 0.8f; });
        // These keys are fixed pictures and do not count what the player holds, so the panel fits
        // only when a full set is there.
        for (var i = 0; i < KeyChestRoom.KeysPerSet; i++)
            Image(box, "Key" + i, "Reward/KeySlot", Center, new Vector2(-120 + 120 * i, -70), new Vector2(104, 104));
        Label(box, "Message", "You have three keys. Open the chests for royal prizes!", 42, Ivory, Center, new Vector2(0, -190), new Vector2(780, 100));
        // The press sound is asked for first, because loading the scene leaves the hub.
        Button(box, "ActionButton", "UI/ButtonGreen", "Open", Bottom, new Vector2(0, 110), new Vector2(480, 140), () =>
        {
            hub.SoundsPlay();
            SceneManager.LoadScene(KeyChestRoom.SceneName);
        });
        return panel;
    }

    /// <summary>
    /// The hub's popup after the first finished match: it tells of the daily gift and pays nothing, so the
    /// first day's gift is still there on the next start.
    /// </summary>
    public static GameObject BuildFirstMatchPopup(Transform root, MainSelection hub)
    {
        GameObject? panelRef = null;
        var (panel, box) = EconomyUi.Popup(root, "FirstMatchPopup", "Daily Gift", new Vector2(900, 820), () => hub.ClosePanel(panelRef!));
        panelRef = panel;
        var gift = Image(box, "Gift", "Gift/Daily", Center, new Vector2(0, 110), new Vector2(300, 300));
        gift.gameObject.AddComponent<Pulse>(p => { p.Amount = 0.06f; p.Period = 0.8f; });
        Label(box, "Message", "Well played! Come back tomorrow: a gift of coins waits for you every day.", 40, Ivory, Center, new Vector2(0, -120), new Vector2(780, 130));
        // The panel variable already exists here, so this button can use it directly; the cross
        // above has to go through panelRef.
        Button(box, "OkButton", "UI/ButtonGreen", "Okay", Bottom, new Vector2(0, 110), new Vector2(420, 140), () => hub.ClosePanel(panel));
        return panel;
    }

    /// <summary>The daily gift, shown once a day from the second run on; collecting pays it.</summary>
    public static GameObject BuildDailyGiftPanel(Transform root, MainSelection hub)
    {
        // Both the cross and the Collect button call the handler, which is made last because it
        // needs the panel, the amount text and the burst. Closing the popup therefore collects the
        // gift too.
        DailyRewardHandler? handler = null;
        var (panel, box) = EconomyUi.Popup(root, "DailyRewardPanel", "Daily Gift", new Vector2(900, 900), () => handler!.Collect());
        var rays = Image(box, "Rays", "Reward/GiftBoxRays", Center, new Vector2(0, 130), new Vector2(560, 560));
        rays.gameObject.AddComponent<Spin>(s => s.DegreesPerSecond = 20f);
        var gift = Image(box, "Gift", "Gift/Daily", Center, new Vector2(0, 130), new Vector2(320, 320));
        gift.gameObject.AddComponent<Pulse>(p => { p.Amount = 0.06f; p.Period = 0.8f; });
        var pile = Image(box, "Pile", "UI/Coin", Center, new Vector2(-90, -110), new Vector2(110, 110));
        var amount = Label(box, "Amount", "+0", 70, Haldi, Center, new Vector2(50, -110), new Vector2(240, 90));
        Label(box, "Message", "A new day, a new gift! Come back tomorrow for more.", 38, Ivory, Center, new Vector2(0, -210), new Vector2(780, 70));
        var burst = EconomyUi.Burst<CoinsAdding>(root, "DailyCoins", new Vector2(0, 60), hub.CoinsAre!.transform, [pile.transform]);
        Button(box, "ActionButton", "UI/ButtonGreen", "Collect", Bottom, new Vector2(0, 110), new Vector2(480, 140), () => handler!.Collect());
        // Sits on the root and not on the panel, because the panel starts inactive and its
        // components would be inactive with it.
        handler = root.gameObject.AddComponent<DailyRewardHandler>(d =>
        {
            d.giftPanle = panel;
            d.Amount = EconomyContent.Default.DailyGift;
            d.Coins_Obj = burst.gameObject;
            d.AmountText = amount;
        });
        return panel;
    }

    /// <summary>The card deck: the shuffle, the event it picks, play or change by video.</summary>
    private static GameObject BuildDeckPanel(Transform root, MainSelection hub)
    {
        GameObject? panelRef = null;
        var (panel, box) = EconomyUi.Popup(root, "CardDeckPanel", "Next Event", new Vector2(980, 1060), () => hub.ClosePanel(panelRef!));
        panelRef = panel;
        // The first three entries are laid out by index below, so the deck needs at least three
        // cards.
        var deck = EconomyContent.Default.Deck;
        Label(box, "Hint", "The deck picks your next event", 42, Ivory, Top, new Vector2(0, -165), new Vector2(820, 64));
        var table = Node(box, "Deck", Center, new Vector2(0, 40), new Vector2(900, 600));
        // Made from the back to the front: the third card lies furthest out at (28, 18) and -8
        // degrees, the second at half of that, and the first straight on top.
        var third = Image(table.transform, "ThirdLastCard", deck[2].Card, Center, new Vector2(28, 18), new Vector2(330, 462));
        third.rectTransform!.localEulerAngles = new Vector3(0, 0, -8);
        var sec = Image(table.transform, "secLastCard", deck[1].Card, Center, new Vector2(14, 9), new Vector2(330, 462));
        sec.rectTransform!.localEulerAngles = new Vector3(0, 0, -4);
        var last = Image(table.transform, "LastCard", deck[0].Card, Center, Vector2.Zero, new Vector2(330, 462));
        // Five card backs, each 6 lower than the one before, down to -24. ToArray runs the query
        // once and at this point, which puts them over the three cards and under CardBtn.
        var shufflers = Enumerable.Range(0, 5)
            .Select(i => Image(table.transform, "Shuffle" + i, "Deck/CardBack", Center, new Vector2(0, -6 * i), new Vector2(330, 462)).rectTransform)
            .ToArray();
        var top = Image(table.transform, "CardBtn", deck[0].Card, Center, Vector2.Zero, new Vector2(330, 462));
        top.gameObject.SetActive(false);
        var start = Button(box, "Startbtn", "UI/ButtonGreen", "Play", Bottom, new Vector2(0, 250), new Vector2(420, 140), () =>
        {
            hub.SoundsPlay();
            hub.LoadButton();
        });
        start.gameObject.SetActive(false);
        var shuffle = table.AddComponent<CardsShuffle>(c =>
        {
            c.LastCard = last;
            c.secLastCard = sec;
            c.ThirdLastCard = third;
            c.CardBtn = top;
            // Pictures and scene names come from the same deck in the same order, so one index
            // gives a card and the event it leads to.
            c.Cards = [.. deck.Select(d => Resources.Load(d.Card))];
            c.LevelsNameToBeAssigned = [.. deck.Select(d => d.Scene)];
            c.Startbtn = start.gameObject;
            c.Shufflers = shufflers;
        });
        // Needs the shuffle component for its action, so it is made after it and handed back to it
        // below.
        var change = PillButton(box, "ChangeBtn", "UI/ButtonPink", "Change", Bottom, new Vector2(0, 105), new Vector2(360, 110), shuffle.Changebtnpresed);
        Image(change.transform, "Video", "Reward/VideoBadge", new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(76, 76));
        shuffle.ChangeBtn = change;
        return panel;
    }
}
