using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Unlock;

/// <summary>The purchasing panel's own part: the coin button or the video button, and the price label.</summary>
public sealed class LockedItemsButton : MonoBehaviour
{
    public static LockedItemsButton? instance { get => GameRun.Live<LockedItemsButton>(); set => GameRun.SetLive(value); }

    public Button? Objbtn;
    public GameObject? Coinpurchasebtn, WatchVideoBtn;
    public Text? btn_On_Price;

    /// <summary>The video button's progress label (a counted lock shows its count).</summary>
    public Text? VideoLabel;
    /// <summary>What the unlock gives: this match, or for good.</summary>
    public Text? Hint;

    protected override void OnEnable()
    {
        instance = this;
        Objbtn = EventSystem.current.currentSelectedGameObject?.GetComponent<Button>();
        var video = Video != null;
        WatchVideoBtn?.SetActive(video);
        Coinpurchasebtn?.SetActive(!video);
        if (Hint is not null)
            Hint.text = Video?.rewardedVideoType switch
            {
                RewardedVideoType.TempUnlock => "Watch a video to wear it in this match",
                RewardedVideoType.VideoCountUnlock => $"Watch {Video.unLockOnVideoCount} videos to keep it for good",
                RewardedVideoType.PremanentUnlock => "Watch a video to keep it for good",
                _ => "Yours for good: wear it in every match",
            };
        ShowProgress();
    }

    protected override void OnDisable() => GameRun.ClearLive(this);

    private DestroyableRewardedAdCaller_CB? Video => Objbtn == null ? null : Objbtn.GetComponent<DestroyableRewardedAdCaller_CB>();

    /// <summary>The video button: asks the tapped overlay for its rewarded video.</summary>
    public void WatchVideo() => Video?.CallRewardedVideo();

    protected override void Update() => ShowProgress();

    private void ShowProgress()
    {
        if (VideoLabel is null) return;
        VideoLabel.text = Video is { rewardedVideoType: RewardedVideoType.VideoCountUnlock } v
            ? $"Watch {v.Watched}/{v.unLockOnVideoCount}"
            : "Watch";
    }
}
