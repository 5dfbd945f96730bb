using System.Collections;
using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Monetization;

namespace Shringar.Game.Core;

/// <summary>Whether a loading scene addresses the next scene by build index or by name.</summary>
public enum SceneUnlocking { FromSceneString = 0, FromSceneIndex = 1 }

/// <summary>
/// The loading screen: loads the next scene in the background, fills the bar, then switches on a
/// tap or by itself after a while. Every wait is real time, so a paused game still gets through.
/// </summary>
public sealed class LoadingHandeler_CB : MonoBehaviour
{
    public const float StepSeconds = 0.022f;
    public const float FullPauseSeconds = 3f;
    public const float AutoSwitchSeconds = 10f;
    public const string FallbackScene = "MainSelection";

    public bool IsForCrossPromotion;
    public SceneUnlocking sceneUnloking = SceneUnlocking.FromSceneIndex;
    public int sceneIndex;
    public string sceneName = "";
    public Image? slider;
    public Text? sliderText;
    public GameObject? loadingIndicator;
    public GameObject? tapHint;
    public Button? loadingButton;
    public AsyncOperation? sceneToLoad;
    public float progress;

    private bool _switching;

    /// <summary>True once the bar is full and the player may tap through.</summary>
    public bool IsReady { get; private set; }

    protected override void Awake()
    {
        AdsManager.Instance?.ShowBanner();
        sceneName = SceneManager.GetActiveScene().name.Contains("Loading2", StringComparison.Ordinal)
            ? GameManagerM.Instance.ScenetoLoad
            : FallbackScene;
        loadingButton ??= GetComponent<Button>();
        if (!IsForCrossPromotion)
        {
            if (slider != null) slider.fillAmount = 0f;
            progress = 0f;
            if (loadingButton != null) loadingButton.enabled = false;
        }
        StartCoroutine(PreLoad());
    }

    private IEnumerator PreLoad()
    {
        if (IsForCrossPromotion) yield break;

        sceneToLoad = sceneUnloking == SceneUnlocking.FromSceneIndex
            ? SceneManager.LoadSceneAsync(sceneIndex)
            : SceneManager.LoadSceneAsync(sceneName);
        if (!sceneToLoad.IsValid)
        {
            // An unknown next scene would hold the bar at 0 for ever; take the player home instead.
            Log.Error($"Loading screen cannot load \"{sceneName}\" (index {sceneIndex}); going to \"{FallbackScene}\"");
            sceneName = FallbackScene;
            sceneToLoad = SceneManager.LoadSceneAsync(FallbackScene);
        }
        sceneToLoad.allowSceneActivation = false;

        var fill = 0f;
        while (fill < 1f)
        {
            // Progress stops at 0.9 while activation is held, so the bar gains at most 0.01 a step.
            progress = sceneToLoad.progress / 90f;
            fill += progress;
            if (slider != null) slider.fillAmount = Math.Min(fill, 1f);
            if (sliderText != null) sliderText.text = ((int)(Math.Min(fill, 1f) * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
            yield return new WaitForSecondsRealtime(StepSeconds);
        }

        yield return new WaitForSecondsRealtime(FullPauseSeconds);

        if (loadingButton != null) loadingButton.enabled = true;
        if (loadingIndicator != null) loadingIndicator.SetActive(false);
        if (tapHint != null) tapHint.SetActive(true);
        IsReady = true;

        yield return new WaitForSecondsRealtime(AutoSwitchSeconds);
        CallToNextScene();
    }

    /// <summary>The player tapped the ready screen.</summary>
    public void LoadNextScene() => BeginSwitch();

    /// <summary>Nobody tapped: switch by itself.</summary>
    public void CallToNextScene() => BeginSwitch();

    private void BeginSwitch()
    {
        AdsManager.Instance?.ShowBanner();
        if (_switching || sceneToLoad is null) return;
        _switching = true;
        StartCoroutine(Switch());
    }

    private IEnumerator Switch()
    {
        GC.Collect();
        sceneToLoad!.allowSceneActivation = true;
        Resources.UnloadUnusedAssets();
        yield return null;
    }
}
