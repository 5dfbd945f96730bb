using Shringar.Engine.Platform;
using Shringar.Game.Core;

namespace Shringar.Desktop.Bot;

/// <summary>
/// The bot's profile with a record of every purchase written inside the purchase's own step: where a step
/// lowers the coins and makes a key 1 that was not, "BotPaid." + that key gets the coins it cost, and
/// every step that moves the coins leaves the balance under <see cref="CoinsKey"/>. The store writes a
/// step in one transaction, so after any kill the kill test finds each paid key owned and the coins equal
/// to their record; a step cut in two would show as one without the other.
/// </summary>
internal sealed class PurchaseAudit(IKeyValueStore inner) : IKeyValueStore, IStepStore
{
    public const string CoinsKey = "BotAuditCoins", PaidPrefix = "BotPaid.";

    // The game's own named keys are flags and counters; what a purchase makes 1 is an item's key.
    private static readonly HashSet<string> Named = typeof(StoreKeys)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToHashSet(StringComparer.Ordinal);

    private readonly List<string> _owned = [];
    private int _depth, _coinsBefore, _thread;
    private bool _coinsMoved;

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public bool HasKey(string key) => inner.HasKey(key);
    public void SetString(string key, string value) => inner.SetString(key, value);
    public void DeleteAll() => inner.DeleteAll();
    /// <summary>The game's flush inside its step writes the step so far: its record goes with it.</summary>
    public void Flush()
    {
        if (_depth > 0 && Environment.CurrentManagedThreadId == _thread) Record();
        inner.Flush();
    }

    public void SetInt(string key, int value)
    {
        if (_depth > 0)
        {
            if (key == StoreKeys.TotalCoins) _coinsMoved = true;
            else if (value == 1 && !Named.Contains(key) && !key.StartsWith("Bot", StringComparison.Ordinal) && inner.GetInt(key, 0) != 1) _owned.Add(key);
        }
        inner.SetInt(key, value);
        // Outside a step (between sessions) the balance and its record go together as they are.
        if (_depth == 0 && key == StoreKeys.TotalCoins) inner.SetInt(CoinsKey, value);
    }

    public void BeginStep()
    {
        (inner as IStepStore)?.BeginStep();
        if (_depth++ > 0) return;
        _thread = Environment.CurrentManagedThreadId;
        _coinsBefore = inner.GetInt(StoreKeys.TotalCoins);
        _coinsMoved = false;
        _owned.Clear();
    }

    public void EndStep()
    {
        if (--_depth == 0) Record();
        (inner as IStepStore)?.EndStep();
    }

    private void Record()
    {
        if (!_coinsMoved) return;
        var now = inner.GetInt(StoreKeys.TotalCoins);
        inner.SetInt(CoinsKey, now);
        if (now < _coinsBefore)
            foreach (var key in _owned) inner.SetInt(PaidPrefix + key, _coinsBefore - now);
    }
}
