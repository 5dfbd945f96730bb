namespace Shringar.Game.Economy;

/// <summary>
/// The timed-rewards part of the daily-rewards package, kept small and local: prizes by index, and the
/// listeners told when one is claimed. One per run (<c>GameRun.Current.Local&lt;TimedRewardsService&gt;()</c>).
/// </summary>
public sealed class TimedRewardsService
{
    public sealed record Prize(string Unit, int Amount);

    private readonly List<Action<int>> _listeners = [];

    public List<Prize> Prizes { get; } = [new("Coins", 50), new("Coins", 100), new("Coins", 250)];

    public void AddListener(Action<int> onClaim) => _listeners.Add(onClaim);
    public void RemoveListener(Action<int> onClaim) => _listeners.Remove(onClaim);

    public Prize GetPrize(int index) => Prizes[index];

    /// <summary>Claims prize <paramref name="index"/>; every listener hears of it once.</summary>
    public void Claim(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Prizes.Count);
        foreach (var l in _listeners.ToArray()) l(index);
    }
}
