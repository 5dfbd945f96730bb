using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Match;

namespace Shringar.Game.Opponent;

/// <summary>The photo moment of a reveal event: the panel a captured picture of the look shows in.</summary>
public sealed class PhotoSession : MonoBehaviour
{
    public static PhotoSession? instance { get => GameRun.Live<PhotoSession>(); set => GameRun.SetLive(value); }

    public AudioSource? CameraSound;
    public Image? CaptureImage;
    public GameObject? PanelForCapture;
    public GameObject? PanelObj;

    protected override void Awake() => instance = this;

    protected override void OnDestroy() => GameRun.ClearLive(this);
}

/// <summary>The photo frame's name plate: the player's name, so the plate in the picture is never empty.</summary>
public sealed class PhotoNamePlate : MonoBehaviour
{
    public const string Unnamed = "New Bride";

    protected override void OnEnable()
    {
        if (GetComponent<Text>() is not { } t) return;
        var name = Profile.GetString(StoreKeys.MyId);
        t.text = name.Length > 0 ? name : Unnamed;
    }
}

/// <summary>The end of the camera's focus: a flash, then the picture a second later.</summary>
public sealed class PhotoFocusEnd : MonoBehaviour
{
    public GameManager? gamecotroler;
    public GameObject? Frame, FlashLight;
    /// <summary>The frame the picture is taken in: the focus and its flash go when it does.</summary>
    public GameObject? PhotoFrame;

    protected override void OnEnable()
    {
        Frame?.SetActive(true);
        FlashLight?.SetActive(false);
    }

    // An abandoned photo takes no picture later.
    protected override void OnDisable() => CancelInvoke(nameof(TakePic));

    protected override void LateUpdate()
    {
        if (PhotoFrame != null && !PhotoFrame.activeInHierarchy) gameObject.SetActive(false);
    }

    public void FocusEnd()
    {
        if (FlashLight != null)
        {
            FlashLight.SetActive(true);
            if (FlashLight.GetComponent<Animator>() is { } a) { a.Rebind(); a.enabled = true; }
        }
        Frame?.SetActive(false);
        Invoke(nameof(TakePic), 1f);
    }

    public void TakePic()
    {
        if (SceneManager.GetActiveScene().name.Contains("Multi", StringComparison.Ordinal)) gamecotroler?.PicTake();
        else gamecotroler?.TakeAutoScreenShot();
    }
}
