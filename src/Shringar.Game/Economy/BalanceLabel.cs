using System.Globalization;
using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>
/// The text of a coin or key counter. It shows the balance when it comes up and again only when the
/// wallet announces a change, so a counter costs nothing while the balance stands still. A screen that
/// counts a payment in holds back the coins it has not counted yet (<see cref="Held"/>).
/// </summary>
public sealed class BalanceLabel : MonoBehaviour
{
    public Currency Shows = Currency.Coins;
    /// <summary>Where the balance goes in the text, as {0}: "You have {0} coins", "{0}/3".</summary>
    public string Pattern = "{0}";
    /// <summary>The most the counter shows (the hub's key bar counts to three).</summary>
    public int Most = int.MaxValue;

    private int _held, _shown;
    private string? _shownPattern;

    /// <summary>The label on <paramref name="text"/>'s object, added on first use; null without a text.</summary>
    public static BalanceLabel? Attach(Text? text, Currency shows = Currency.Coins, string pattern = "{0}", int most = int.MaxValue) =>
        text is null ? null : text.GetComponent<BalanceLabel>() ?? text.gameObject.AddComponent<BalanceLabel>(l =>
        {
            l.Shows = shows;
            l.Pattern = pattern;
            l.Most = most;
        });

    /// <summary>Coins already paid that the screen has not counted in yet: the counter shows the balance less these.</summary>
    public int Held
    {
        get => _held;
        set
        {
            _held = Math.Max(0, value);
            if (isActiveAndEnabled) Show(Wallet.Balance(Shows));
        }
    }

    protected override void OnEnable()
    {
        Wallet.Changed += OnChanged;
        _shownPattern = null;
        Show(Wallet.Balance(Shows));
    }

    protected override void OnDisable() => Wallet.Changed -= OnChanged;

    private void OnChanged(Currency currency, int balance)
    {
        if (currency == Shows) Show(balance);
    }

    private void Show(int balance)
    {
        var value = Math.Min(Most, _held > 0 ? Math.Max(0, balance - _held) : balance);
        if (value == _shown && ReferenceEquals(Pattern, _shownPattern)) return;
        if (GetComponent<Text>() is not { } t) return;
        _shown = value;
        _shownPattern = Pattern;
        var number = Wallet.Format(Shows, value);
        t.text = Pattern == "{0}" ? number : string.Format(CultureInfo.InvariantCulture, Pattern, number);
    }
}
