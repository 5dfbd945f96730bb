/*
 * Lets the player choose an avatar and stores the choice in the profile. OnEnable restores the
 * saved tick and picture and opens the locks won so far; SelectPic saves a new choice and copies
 * it to the hub's pictures. ClosePane shrinks the panel, and ActiveFalse then hides it and raises
 * Closed. Picture numbers count from 1 in the profile and in SelectPic, but from 0 in the lists.
 */
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Hub;

namespace Shringar.Game.Opponent;

/// <summary>The avatar chooser: a tick on the chosen picture; pictures won as rewards lose their locks.</summary>
public sealed class PictureSelection : MonoBehaviour
{
    public static PictureSelection? Instance { get => GameRun.Live<PictureSelection>(); set => GameRun.SetLive(value); }

    public GameObject?[] Ticks = [];
    /// <summary>Lock icons of the pictures won by rewards, in the order they are won.</summary>
    public GameObject?[] AvtarLocks = [];
    public Image? MyPic;
    public GameObject? PicturePanel;

    private static Sprite?[] Photos => MainSelection.Instance?.Photos ?? [];

    protected override void Start() => Instance = this;

    protected override void OnDestroy() => GameRun.ClearLive(this);

    protected override void OnEnable()
    {
        // ClosePane leaves the panel at scale 0.6, so it must be set back to full size on opening.
        transform.localScale = System.Numerics.Vector3.One;
        // A stored number 3 becomes index 2; if no picture was ever chosen the first one is used.
        var pic = Profile.GetInt(StoreKeys.PicTrue) == 1 ? Profile.GetInt(StoreKeys.PicNo) - 1 : 0;
        // Math.Max gives the check a valid range even when there are no ticks.
        pic = OpponentRoster.Checked(pic, Math.Max(1, Ticks.Length), "avatar");
        if (pic < Ticks.Length) Ticks[pic]?.SetActive(true);
        if (MyPic != null && Photos.Length > 0) MyPic.sprite = Photos[OpponentRoster.Checked(pic, Photos.Length, "avatar")];
        // The counter can exceed the number of locks, so it is capped before indexing.
        var unlocked = Math.Min(Profile.GetInt(StoreKeys.UnlockAvatar_Counter), AvtarLocks.Length);
        for (var j = 0; j < unlocked; j++)
        {
            if (AvtarLocks[j] is not { } lockIcon) continue;
            // The picture's button sits on the lock's parent; it is enabled before the lock
            // disappears.
            if (lockIcon.transform.parent?.GetComponent<Button>() is { } b) b.interactable = true;
            lockIcon.SetActive(false);
        }
    }

    public void SelectPic(int picno)
    {
        // The longer list sets the limit, so a picture may have a tick but no photo; each list is
        // checked again before use.
        if (picno < 1 || picno > Math.Max(Ticks.Length, Photos.Length))
        {
            Log.Warning($"No avatar {picno}; keeping the current one.");
            return;
        }
        foreach (var t in Ticks) t?.SetActive(false);
        if (picno - 1 < Ticks.Length) Ticks[picno - 1]?.SetActive(true);
        GameManagerM.Instance.PhotoNo = picno;
        Profile.SetInt(StoreKeys.PicNo, picno);
        var sprite = picno - 1 < Photos.Length ? Photos[picno - 1] : null;
        if (MyPic != null)
        {
            MyPic.sprite = sprite;
            MyPic.enabled = true;
            if (MyPic.transform.childCount > 0) MyPic.transform.GetChild(0).gameObject.SetActive(false);
        }
        Profile.SetInt(StoreKeys.PicTrue, 1);
        if (MainSelection.Instance is { } hub)
        {
            if (hub.MyPic2 != null) hub.MyPic2.sprite = sprite;
            if (hub.MyPic != null) hub.MyPic.sprite = sprite;
        }
        GameManagerM.Instance.PicSelected = true;
    }

    public void ClosePane() => transform.DOScale(0.6f, 0.2f).SetEase(Ease.InBack).OnComplete(ActiveFalse);

    /// <summary>The chooser has closed (the screen that opened it comes back).</summary>
    public event Action? Closed;

    public void ActiveFalse()
    {
        gameObject.SetActive(false);
        Closed?.Invoke();
    }

    /// <summary>A locked picture answers a tap: it says how it is won.</summary>
    public static void LockedTapped(Transform lockIcon)
    {
        // Stops a running bounce, so quick taps restart it instead of overlapping.
        lockIcon.DOKill();
        lockIcon.localScale = new System.Numerics.Vector3(1.15f, 1.15f, 1f);
        lockIcon.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        Monetization.MobileToast.Show("Locked: keep playing, a reward screen will offer it!", false);
    }
}
