using System.Globalization;
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Monetization;

namespace Shringar.Game.Unlock;

/// <summary>
/// The lock overlay of an item unlocked by rewarded videos: for this visit, for good, or after a number of
/// videos counted in the item's key. The item's input stays off while it is locked.
/// </summary>
public sealed partial class DestroyableRewardedAdCaller_CB : MonoBehaviour
{
    public bool showPopup;
    public GameObject? confirmationPopup;
    public RewardedVideoType rewardedVideoType;
    public int unLockOnVideoCount;
    public Text? textToShowCount;

    public const string Placement = "SubGrid_ItemUnlock";

    /// <summary>Videos counted so far under the item's key.</summary>
    public int Watched => Profile.GetInt(gameObject.name);

    protected override void OnEnable() => Guard(nameof(OnEnable), () =>
    {
        var n = Watched;
        if (n == 0)
        {
            SetItemInput(false);
            ShowCount(0);
        }
        else if (rewardedVideoType == RewardedVideoType.VideoCountUnlock)
        {
            ShowCount(n);
            if (n < unLockOnVideoCount) SetItemInput(false);
            else VideoWatchesInvok();
        }
        else VideoWatchesInvok();
    });

    public void CallRewardedVideo() => Guard(nameof(CallRewardedVideo), () =>
    {
        if (!Runtime.Current.Services.Network.IsReachable)
        {
            MobileToast.Show("No, Network Available", true);
            return;
        }
        AdsManager.Instance?.ShowRewarded(VideoWatches, Placement);
    });

    public void VideoWatches() => Guard(nameof(VideoWatches), () =>
    {
        if (this == null) return; // the scene was left before the reward arrived
        Log.Info("Rewarded Ad Showed Give Reward");
        Reward(asTapped: true);
    });

    public void VideoWatchesInvok() => Guard(nameof(VideoWatchesInvok), () => Reward(asTapped: false));

    /// <summary>The unlock; after a watched video a permanent unlock also chooses the item, as if tapped.</summary>
    private void Reward(bool asTapped)
    {
        switch (rewardedVideoType)
        {
            case RewardedVideoType.TempUnlock:
                Unlock();
                break;
            case RewardedVideoType.PremanentUnlock:
                Profile.SetInt(gameObject.name, 1);
                if (asTapped)
                {
                    SetItemInput(true);
                    GameConstants.isLockedClicked = false;
                    if (transform.parent?.gameObject.GetComponent<Button>() is { } item)
                    {
                        EventSystem.current.currentSelectedGameObject = item.gameObject;
                        item.onClick.Invoke();
                    }
                    transform.localScale = Vector3.Zero;
                }
                Unlock();
                break;
            case RewardedVideoType.VideoCountUnlock:
                Count();
                break;
        }
        if (showPopup) confirmationPopup?.SetActive(false);
    }

    private void Count()
    {
        var n = Watched + 1;
        Profile.SetInt(gameObject.name, n);
        if (n < unLockOnVideoCount) ShowCount(n);
        else Unlock();
    }

    /// <summary>Input on, overlay gone; hidden first so the panel's close sees it unlocked in this frame.</summary>
    private void Unlock()
    {
        SetItemInput(true);
        gameObject.SetActive(false);
        Destroy(gameObject);
    }

    private void ShowCount(int n)
    {
        if (textToShowCount is not null)
            textToShowCount.text = n.ToString(CultureInfo.InvariantCulture) + "/" + unLockOnVideoCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The item's input: its 2D box collider, else its button.</summary>
    private void SetItemInput(bool on)
    {
        if (transform.parent?.gameObject is not { } item) return;
        if (item.GetComponent<BoxCollider2D>() is { } box) box.enabled = on;
        else if (item.GetComponent<Button>() is { } button) button.enabled = on;
    }

    private void Guard(string what, Action act)
    {
        try { act(); }
        catch (Exception e) { Log.Exception(e, $"{Path} {nameof(DestroyableRewardedAdCaller_CB)}.{what}: function not set"); }
    }
}
