/*
 * Runs three reward panels that work apart from each other and start when their object is enabled
 * or started. One sets the next unset card flag in the profile and wires its button, one grows in
 * a continue button around an interstitial, and one copies offered avatar pictures into its own
 * images. Delays come from Invoke and tweens.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Monetization;

namespace Shringar.Game.Opponent;

/// <summary>An event unlocked: the first of the card events still closed opens.</summary>
public sealed class CongratulationScript : MonoBehaviour
{
    /// <summary>
    /// Order matters: the first key still at 0 is the next to open.
    /// </summary>
    public static readonly string[] CardKeys = [StoreKeys.isInvetationCardHasValue, StoreKeys.isFlowerCardHasValue, StoreKeys.isCakeCardHasValue];

    public GameObject? Eventbar, CloseBtn, ParticleForEventUnlock;
    public Button? PurchaesBtn;
    public AudioSource? Sounds;
    public string ClickSound = "click";

    protected override void OnEnable()
    {
        Invoke(nameof(Purches), 0.2f);
        if (Eventbar != null) Eventbar.transform.DOScale(1f, 0.5f).SetEase(Ease.OutBack).OnComplete(() => CloseBtn?.SetActive(true));
    }

    public void Purches()
    {
        // Null once no key is 0, so nothing is stored; with values 1, 0, 0 the second key is set.
        var next = Array.Find(CardKeys, k => Profile.GetInt(k) == 0);
        if (next is not null) Profile.SetInt(next, 1);
        if (PurchaesBtn == null) return;
        // Runs again after each enable, so old listeners are cleared to keep one click from firing
        // twice.
        PurchaesBtn.onClick.RemoveAllListeners();
        PurchaesBtn.onClick.AddListener(() => gameObject.SetActive(false));
        PurchaesBtn.onClick.AddListener(PurchesBtnClick);
    }

    public void PurchesBtnClick()
    {
        Sounds?.PlayOneShot(ClickSound);
        // Off then on, so an effect already active is enabled afresh.
        ParticleForEventUnlock?.SetActive(false);
        ParticleForEventUnlock?.SetActive(true);
    }
}

/// <summary>The congratulations panel: its continue button grows in after 4 s, with an interstitial.</summary>
public sealed class Congo : MonoBehaviour
{
    public GameObject? Continue;

    protected override void OnEnable()
    {
        Continue?.transform.DOScale(new Vector3(0.85172f, 0.85172f, 1), 0.2f).SetDelay(4f);
        AdsManager.Instance?.ShowInterstitial("CogoPanel_Ad");
        AdsManager.Instance?.HideBanner();
    }
}

/// <summary>The avatar reward offered by the reward screen, one or two pictures.</summary>
public sealed class CongoAvtar : MonoBehaviour
{
    public GameObject? AvatarImg1, AvatarImg2, NoThanksbtn;
    /// <summary>The reward screen's offer: how many avatars and their pictures.</summary>
    public Func<(int Rand, GameObject? One, GameObject? Two)>? Offer;

    protected override void Start()
    {
        // Without an offer the pattern fails and no picture changes, yet the no-thanks button
        // still comes.
        if (Offer?.Invoke() is var (rand, one, two))
        {
            if (rand == 1) CopyPictures(one, AvatarImg1, 1);
            else CopyPictures(two, AvatarImg2, 2);
        }
        Invoke(nameof(ShowNoThanks), 2f);
    }

    public void ShowNoThanks() => NoThanksbtn?.SetActive(true);

    /// <summary>
    /// Pairs children by index up to the shortest side; a missing source still shows the target
    /// with its own pictures.
    /// </summary>
    private static void CopyPictures(GameObject? from, GameObject? to, int count)
    {
        if (to == null) return;
        to.SetActive(true);
        if (from == null) return;
        for (var i = 0; i < count && i < from.transform.childCount && i < to.transform.childCount; i++)
            if (to.transform.GetChild(i).GetComponent<Image>() is { } dst && from.transform.GetChild(i).GetComponent<Image>() is { } src)
                dst.sprite = src.sprite;
    }
}
