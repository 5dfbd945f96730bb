using System.Globalization;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.MiniGames;

namespace Shringar.Game.Services;

/// <summary>
/// Screenshots into "TempImages" + time stamp + ".png"; the automatic one shows the picture in the
/// decoration game's photo panel. A minimal stand-in with the names the games call; sharing does nothing.
/// </summary>
public sealed class GeneralScript : MonoBehaviour
{
    public static GeneralScript? instance { get => GameRun.Live<GeneralScript>(); set => GameRun.SetLive(value); }

    public string imageFinalPath = "";
    public string fileNameByDate = "";

    protected override void Awake()
    {
        if (instance == null) instance = this;
    }

    protected override void OnDestroy() => GameRun.ClearLive(this);

    public void TakeScreenShot(GameObject? objectToTempHide, GameObject? objectToShowOnScreenShot) =>
        Capture(objectToTempHide, objectToShowOnScreenShot, auto: false);

    public void TakeAutoScreenShot(GameObject? objectToTempHide, GameObject? objectToShowOnScreenShot) =>
        Capture(objectToTempHide, objectToShowOnScreenShot, auto: true);

    public void ShareImage() { }

    public void ShareAutoImage() { }

    public static Sprite? LoadSprite(string path) =>
        string.IsNullOrEmpty(path) || !File.Exists(path) ? null : Runtime.Current.Sprites.LoadPng(path);

    private void Capture(GameObject? hide, GameObject? show, bool auto)
    {
        var now = DateTime.Now;
        // Plain numbers without leading zeros, as the stamp has always been written.
        fileNameByDate = string.Create(CultureInfo.InvariantCulture, $"{now.Year}{now.Month}{now.Day}_{now.Hour}{now.Minute}{now.Second}");
        hide?.SetActive(false);
        show?.SetActive(true);
        Runtime.Current.Services.Screenshot.Capture("TempImages" + fileNameByDate + ".png", path =>
        {
            hide?.SetActive(true);
            show?.SetActive(false);
            imageFinalPath = path ?? "";
            if (!auto || DecorationGame.Current is not { } game) return;
            if (!SceneManager.GetActiveScene().name.Contains(game.Definition.Scene, StringComparison.Ordinal)) return;
            Runtime.Current.Services.Vibration.Vibrate();
            game.ShowCapture(LoadSprite(imageFinalPath));
        });
    }
}
