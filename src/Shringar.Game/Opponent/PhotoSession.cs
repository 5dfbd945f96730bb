using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Match;

namespace Shringar.Game.Opponent;

/// <summary>The photo panel that shows the picture just taken of the finished look.</summary>
public sealed class PhotoSession : MonoBehaviour
{
    public static PhotoSession? instance { get => GameRun.Live<PhotoSession>(); set => GameRun.SetLive(value); }

    public Image? CaptureImage;
    public string CameraSound = "shutter";
    public GameObject? PanelObj, PanelForCapture;

    protected override void Start() => instance = this;

    protected override void OnDestroy() => GameRun.ClearLive(this);
}

/// <summary>The end of the camera's focus: a flash, then the picture a second later.</summary>
public sealed class PhotoFocusEnd : MonoBehaviour
{
    public GameManager? gamecotroler;
    public GameObject? Frame, FlashLight;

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
