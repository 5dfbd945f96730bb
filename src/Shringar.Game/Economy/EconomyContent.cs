/*
 * Loads the economy's numbers from JSON into read-only records and refuses tables that break the
 * rules other classes lean on. Default parses the shipped file on first use; Parse does the same
 * for any text, and both go through Validate before a caller sees the result. Event names are
 * resolved through EventRegistry, so the two sets of content must agree.
 */
using Shringar.Game.Core;
using Shringar.Game.Events;

namespace Shringar.Game.Economy;

/// <summary>The tables of Content/Economy.json: coin flights, experience, prizes, gifts and the card deck. Checked on load.</summary>
public sealed class EconomyContent
{
    public sealed record BurstTable
    {
        public float[] Flights { get; init; } = [];
        /// <summary>
        /// Seconds each coin takes to shrink after landing, matched by index to Flights; Validate
        /// checks its length for Purchase only.
        /// </summary>
        public float[] Shrink { get; init; } = [];
        /// <summary>
        /// Index of the coin whose landing ends the animation, counted from 0.
        /// </summary>
        public int LastCoin { get; init; }
    }

    public sealed record ExperienceTable
    {
        public int[] ByLevel { get; init; } = [];
        /// <summary>
        /// Equals the length of ByLevel: with 5 here, the list covers levels 0 to 4 and the draw
        /// takes over from 5.
        /// </summary>
        public int RandomFromLevel { get; init; }
        public int RandomMin { get; init; }
        public int RandomMax { get; init; }
    }

    public sealed record RewardRange
    {
        public int MinRange { get; init; }
        public int MaxRange { get; init; }
    }

    /// <summary>A decoration event announced once the level (congratulations screen) or the matches (gift box) reach it.</summary>
    public sealed record Announcement
    {
        public int Level { get; init; }
        public int Matches { get; init; }
        public string Event { get; init; } = "";
        /// <summary>
        /// Looked up again on each read. The null-forgiving marks here and on the two keys hold
        /// because Validate has already found the event and both its keys.
        /// </summary>
        public EventRecord Record => EventRegistry.Default.Find(Event)!;
        public string Key => Record.PopupKey!;
        public string Scroll => Record.ScrollKey!;
    }

    public sealed record TimedGift
    {
        public int Id { get; init; }
        public float Hours { get; init; }
        public string ReadyKey { get; init; } = "";
        public string Title { get; init; } = "";
    }

    public sealed record DeckCard
    {
        public string Scene { get; init; } = "";
        public string Card { get; init; } = "";
    }

    /// <summary>
    /// The empty default cannot slip through: its 0 flights fail the check for 15.
    /// </summary>
    public BurstTable Burst { get; init; } = new();
    public BurstTable Purchase { get; init; } = new();
    public ExperienceTable Experience { get; init; } = new();
    public RewardRange Congratulations { get; init; } = new();
    public List<Announcement> Announcements { get; init; } = [];
    public int[] ChestPrizes { get; init; } = [];
    /// <summary>
    /// Each refill brings three more keys, so 2 refills need at least 3 * (1 + 2) = 9 entries in
    /// ChestPrizes.
    /// </summary>
    public int ChestRefills { get; init; }
    public List<TimedGift> TimedGifts { get; init; } = [];
    public int SpinnerPrize { get; init; }
    public int[] GiftBoxPrizes { get; init; } = [];
    public int DailyGift { get; init; }
    public List<DeckCard> Deck { get; init; } = [];

    /// <summary>
    /// Lazy keeps an exception thrown by this factory, so after a failed load every later read of
    /// Default throws it again rather than retrying.
    /// </summary>
    private static readonly Lazy<EconomyContent> s_default = new(() => Parse(File.ReadAllText(ContentJson.PathOf("Economy.json"))));

    /// <summary>The shipped tables, read once.</summary>
    public static EconomyContent Default => s_default.Value;

    public static EconomyContent Parse(string json)
    {
        var c = ContentJson.Parse<EconomyContent>(json, "economy tables");
        c.Validate();
        return c;
    }

    /// <summary>
    /// Single throws unless exactly one gift carries the key, so a mistyped key fails here instead
    /// of returning null.
    /// </summary>
    public TimedGift Gift(string readyKey) => TimedGifts.Single(g => g.ReadyKey == readyKey);

    private void Validate()
    {
        // The first broken rule throws, so the rules after it go unreported.
        static void Check(bool ok, string what)
        {
            if (!ok) throw new InvalidDataException($"Economy.json: {what}.");
        }
        Check(Burst.Flights.Length == 15 && Burst.LastCoin is >= 0 and < 15, "a burst has 15 coins and one of them ends it");
        Check(Purchase.Flights.Length == 50 && Purchase.Shrink.Length == 50 && Purchase.LastCoin is >= 0 and < 50,
            "a purchase has 50 coins, each with a flight and a shrink time");
        // CoinsMoveDeduct gathers all coins when this one lands, so a longer flight elsewhere
        // would be cut off in the air; equal times pass.
        Check(Purchase.Flights.All(f => f <= Purchase.Flights[Purchase.LastCoin]), "the purchase's last coin lands last");
        Check(Experience.ByLevel.Length == Experience.RandomFromLevel && Experience.RandomMax > Experience.RandomMin,
            "experience names an amount for every level below the random draw, and the draw's range");
        Check(Congratulations.MaxRange > Congratulations.MinRange && Congratulations.MinRange >= 0, "the congratulations reward range is empty");
        foreach (var a in Announcements)
            Check(EventRegistry.Default.Find(a.Event) is { PopupKey: not null, ScrollKey: not null }, $"announced event \"{a.Event}\" is not a hub decoration");
        Check(ChestPrizes.Length >= 3 && ChestPrizes.All(p => p >= 0), "the chest room needs three or more boxes with prizes of 0 or more");
        // Every key a visit can hand out (three, and three per video) must have a box to open in that visit.
        Check(ChestRefills >= 0 && ChestPrizes.Length >= 3 * (1 + ChestRefills), "the chest room needs a box for every key of a visit, its video refills included");
        Check(TimedGifts.Count == 2 && TimedGifts.Select(g => g.Id).Distinct().Count() == 2 && TimedGifts.All(g => g.Hours > 0),
            "the two timed gifts each need their own id and a countdown");
        Check(GiftBoxPrizes.Length >= 1 && GiftBoxPrizes.All(p => p >= 0) && SpinnerPrize >= 0 && DailyGift >= 0, "prizes are 0 or more");
        // CardsShuffle goes back to the first card when its step reaches 6, so the deck's size and
        // that number have to change together.
        Check(Deck.Count == 6 && Deck.All(d => EventRegistry.Default.Find(d.Scene) is not null), "the deck cycles through six known events");
    }
}
