/*
 * Each time the screen is enabled, Fill restores the dots already shown, animates the new ones and
 * then unlocks packs on screen. A dot's own object name is the profile key that records it as
 * shown. UnlockPack changes only scene objects; the keys that grant a pack are written in
 * ClosePack. Toasts and box notes run separately: Pop shows one and blocks the lock buttons, Armed
 * sets isDone shortly after, and the next click seen by Update dismisses it.
 */
using System.Collections;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;

namespace Shringar.Game.Economy;

/// <summary>
/// The gift progress screen: gift dots fill up to "FillDotForGift", and at 3, 6 and 9 dots the rainbow,
/// unicorn and metallic colour packs unlock, each granted for good when its congratulation popup is closed.
/// </summary>
public sealed partial class GetLevelGif : MonoBehaviour
{
    /// <summary>Per pack: the dots needed, its popup's "seen" key and the two keys that grant it.</summary>
    public static readonly (int Dots, string Seen, string Bought, string Permanent)[] Packs =
    [
        (3, StoreKeys.congrates1, StoreKeys.RainbowColorPurchased, StoreKeys.RainbowPurchasedPermanent),
        (6, StoreKeys.congrates2, StoreKeys.UnicornColorPurchased, StoreKeys.UnicornPurchasedPermanent),
        (9, StoreKeys.congrates3, StoreKeys.MetalicColorPurchased, StoreKeys.MtalickPurchasedPermanent),
    ];

    public GameObject?[] FillDot = [];
    public ParticleSystem?[] Fillparticlet = [];
    public Button?[] Selectionbtn = [];
    public GameObject?[] LockBtn = [], LockBtn1 = [], playbtn = [], giftbox = [], CongratesPopup = [], boxPop = [];
    public GameObject? ToastCall1, ToastCall2, ToastCall3;
    public ParticleSystem? ParticleSystem;
    public AudioSource? AudioSource;
    public bool isDone;

    private IEnumerable<GameObject?> Toasts => [ToastCall1, ToastCall2, ToastCall3];
    private IEnumerable<GameObject?> Popped => Toasts.Concat(boxPop);

    protected override void OnEnable()
    {
        isDone = false;
        StartCoroutine(Fill());
    }

    protected override void OnDisable()
    {
        foreach (var t in Toasts) if (t != null) t.transform.localScale = Vector3.Zero;
    }

    private IEnumerator Fill()
    {
        // Capping at the row's length keeps both loops in range when the stored count is larger.
        var count = Math.Min(Profile.GetInt(StoreKeys.FillDotForGift), FillDot.Length);
        for (var i = 0; i < count; i++)
            if (FillDot[i] is { } dot && Profile.GetInt(dot.name) == 1)
            {
                dot.SetActive(true);
                dot.transform.localScale = Vector3.One;
            }
        yield return new WaitForSeconds(0.5f);
        for (var i = 0; i < count; i++)
        {
            if (FillDot[i] is not { } dot || Profile.GetInt(dot.name) != 0) continue;
            dot.SetActive(true);
            // Marked as its animation starts, so if the coroutine is cut short, the dots not yet
            // reached stay 0 and animate on a later visit.
            Profile.SetInt(dot.name, 1);
            dot.transform.localScale = Vector3.Zero;
            dot.transform.DOScale(1f, 0.4f).SetEase(Ease.OutBack);
            yield return new WaitForSeconds(0.5f);
            if (i < Fillparticlet.Length) Fillparticlet[i]?.Play();
        }
        // FindIndex answers -1 when no pack needs exactly this many dots, which makes packs 0 and
        // unlocks nothing here. With 6 dots the index is 1, so packs is 2: both packs unlock, but
        // only the second may show its popup.
        var packs = Array.FindIndex(Packs, p => p.Dots == Profile.GetInt(StoreKeys.FillDotForGift)) + 1;
        for (var p = 0; p < packs; p++) UnlockPack(p, popup: p == packs - 1);
        if (packs == 3) Profile.SetInt(StoreKeys.Popup, 1);
    }

    private void UnlockPack(int p, bool popup)
    {
        if (p < Selectionbtn.Length && Selectionbtn[p] is { } b) b.interactable = true;
        Set(LockBtn, p, false);
        Set(LockBtn1, p, false);
        Set(playbtn, p, true);
        Set(giftbox, p, false);
        // ClosePack writes the seen key, so a popup that was never closed shows again.
        if (popup && Profile.GetInt(Packs[p].Seen) != 1) Set(CongratesPopup, p, true);
        ParticleSystem?.Play();
    }

    /// <summary>
    /// Skips empty slots and arrays shorter than the pack list; only the upper bound is checked, so
    /// the index must not be negative.
    /// </summary>
    private static void Set(GameObject?[] objects, int i, bool on)
    {
        if (i < objects.Length) objects[i]?.SetActive(on);
    }

    /// <summary>Closing a pack's popup grants the pack for good.</summary>
    public void ClosePack(int p)
    {
        // The index goes into Packs unchecked and must be 0 to 2.
        Profile.SetInt(Packs[p].Seen, 1);
        Profile.SetInt(Packs[p].Bought, 1);
        Profile.SetInt(Packs[p].Permanent, 1);
        Set(CongratesPopup, p, false);
    }

    private void Pop(GameObject? what)
    {
        // Everything shrinks first, so one note shows at a time and the chosen one grows from
        // zero.
        foreach (var o in Popped) if (o != null) o.transform.localScale = Vector3.Zero;
        if (what is null) return;
        what.SetActive(true);
        what.transform.DOScale(1f, 0.5f);
        // Update ignores clicks until this fires, so the tap that opened the note does not also
        // close it.
        Invoke(nameof(Armed), 0.3f);
        LockButtons(false);
    }

    private void Armed() => isDone = true;

    /// <summary>
    /// True makes the buttons clickable again and false blocks them; objects without a Button are
    /// skipped.
    /// </summary>
    private void LockButtons(bool on)
    {
        foreach (var o in LockBtn.Concat(LockBtn1).Concat(giftbox))
            if (o?.GetComponent<Button>() is { } b) b.interactable = on;
    }

    protected override void Update()
    {
        if (!isDone || !Input.GetMouseButtonDown(0)) return;
        isDone = false;
        LockButtons(true);
        foreach (var o in Popped) o?.transform.DOScale(0f, 0.5f);
        AudioSource?.Play();
    }
}
