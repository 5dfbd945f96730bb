using System.Collections;
using Shringar.Engine;
using Shringar.Game.Monetization;

namespace Shringar.Game.Core;

/// <summary>The first scene's start-up bookkeeping and its loading bar into the hub.</summary>
public sealed class Splashoading : MonoBehaviour
{
    private static Splashoading? s_intance { get => GameRun.Live<Splashoading>(); set => GameRun.SetLive(value); }

    /// <summary>The running splash, or null once the first scene is gone.</summary>
    public static Splashoading? intance => s_intance != null ? s_intance : null;

    public Slider? slider;
    public GameObject? LoadingBarObj;
    public bool isOK;

    private bool _hubRequested;

    protected override void Awake()
    {
        s_intance = this;
        // The desktop has no screen-sleep timeout to lift; a touch screen would keep it awake here.
        Input.multiTouchEnabled = false;
        Invoke(nameof(HideBannerLater), 1f);
        isOK = false;

        if (!Profile.HasKey(StoreKeys.check)) Profile.SetInt(StoreKeys.check, 0);
        if (Profile.GetInt(StoreKeys.check) == 1) Profile.SetInt(StoreKeys.isFirstTimeInGame, 1);

        var existedBefore = Profile.HasKey(StoreKeys.Show_AppOpen_);
        Profile.SetInt(StoreKeys.Show_AppOpen_, existedBefore ? 1 : 0);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_intance, this)) s_intance = null;
    }

    private void HideBannerLater() => AdsManager.Instance?.HideBanner();

    /// <summary>Bound to the end of the splash animation: shows the bar a moment later.</summary>
    public void LoadingFill() => StartCoroutine(ShowBarAfterPause());

    private IEnumerator ShowBarAfterPause()
    {
        yield return new WaitForSeconds(1.2f);
        if (LoadingBarObj != null) LoadingBarObj.SetActive(true);
    }

    /// <summary>One step of the splash bar; once full it opens the hub.</summary>
    public void Fill_Slider()
    {
        if (_hubRequested || slider == null) return;
        if (!AdConstants.PolicyAccepted || ConsentManager.IsFetching)
        {
            // The privacy popup or the consent form is still waiting for the player.
            Invoke(nameof(Fill_Slider), 0.1f);
            return;
        }
        if (slider.value < 1f)
        {
            slider.value += 0.1f;
            Invoke(nameof(Fill_Slider), 0.01f);
            return;
        }
        _hubRequested = true;
        isOK = false;
        SceneManager.LoadScene("MainSelection");
    }
}
