using System.Collections;
using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Economy;

/// <summary>
/// A gift that becomes claimable a set number of hours after its countdown starts. Each controller keeps
/// its own start moment under "String" + <see cref="ID"/> (64-bit ticks); the remaining time is clamped to
/// the countdown's length, and a start found in the future (the clock was set back) starts again from now,
/// so no clock change makes a gift ready early or never.
/// </summary>
public abstract partial class TimedGift : MonoBehaviour
{
    public float TotalTimeInHours = 1f;
    public int ID = 1;
    public Text? timerText;
    public Button? SpinnerBtn;
    public GameObject? WarningIcon, Timer;
    public long RemaingTime, tempRemain;
    private long _shown = -1;

    /// <summary>The key that reads 1 while the gift waits to be claimed.</summary>
    protected abstract string ReadyKey { get; }
    /// <summary>How long the countdown waits between readings.</summary>
    protected abstract object? Tick();
    protected virtual void OnReadyByCountdown() { }

    public bool Ready => Profile.GetInt(ReadyKey) == 1;

    /// <summary>The gift's name, for the answer to a tap before it is ready.</summary>
    public string Title = "";

    /// <summary>A tap before the gift is ready is answered with the time still to wait.</summary>
    protected void TellTimeLeft() =>
        Monetization.MobileToast.Show($"{(Title.Length > 0 ? Title : "Your gift")} is ready in {Format(Math.Max(0, Remaining() - 1))}", false);
    private string StartKey => StoreKeys.TimedRewardPrefix + ID.ToString(CultureInfo.InvariantCulture);
    private long TotalSeconds => (long)Math.Round(TotalTimeInHours * 3600.0);

    protected override void Start()
    {
        if (Ready)
        {
            ShowReady();
            return;
        }
        if (StoredStart() is null) StoreStart();
        Profile.SetInt(StoreKeys.TimeStart, 1);
        BeginCountdown();
    }

    private DateTime? StoredStart() =>
        long.TryParse(Profile.GetString(StartKey), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks, DateTimeKind.Utc)
            : null;

    private void StoreStart() => Profile.SetString(StartKey, GameClock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture));

    private void BeginCountdown()
    {
        StopAllCoroutines();
        _shown = -1;
        WarningIcon?.SetActive(false);
        Timer?.SetActive(true);
        if (timerText != null) timerText.enabled = false;
        Invoke(nameof(ShowTimerText), 0.5f);
        StartCoroutine(Countdown());
    }

    private void ShowTimerText()
    {
        if (timerText != null) timerText.enabled = true;
    }

    /// <summary>Seconds left as the countdown reads them; the shown time is one less (its "r").</summary>
    public long Remaining()
    {
        var start = StoredStart();
        var now = GameClock.UtcNow;
        if (start is null || start > now)
        {
            StoreStart();
            start = now;
        }
        var elapsed = (long)Math.Floor((now - start.Value).TotalSeconds);
        return Math.Clamp(TotalSeconds - elapsed, 0, TotalSeconds);
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            yield return Tick();
            RemaingTime = Remaining();
            tempRemain = RemaingTime - 1;
            if (tempRemain <= 0)
            {
                Profile.SetInt(ReadyKey, 1);
                OnReadyByCountdown();
                ShowReady();
                yield break;
            }
            // Read every frame, written only when the second changes: a new string each frame is garbage.
            if (timerText != null && tempRemain != _shown) timerText.text = Format(_shown = tempRemain);
        }
    }

    public static string Format(long r) => string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", r / 3600, r % 3600 / 60, r % 60);

    private void ShowReady()
    {
        if (SpinnerBtn != null) SpinnerBtn.interactable = true;
        WarningIcon?.SetActive(true);
        Timer?.SetActive(false);
    }

    /// <summary>A new countdown from now, after the gift has been claimed.</summary>
    public void StartTimerAgain()
    {
        Profile.SetInt(ReadyKey, 0);
        StoreStart();
        Profile.SetInt(StoreKeys.TimeStart, 1);
        BeginCountdown();
    }
}
