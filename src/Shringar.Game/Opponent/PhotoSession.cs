using Shringar.Engine;
using Shringar.Game.Core;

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
