using System.Globalization;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Opponent;

namespace Shringar.Game.Services;

/// <summary>
/// Screenshots of a finished look: captured at the end of the frame into the "Orchidane" album of the
/// player's pictures folder (a toast says where) and, for the automatic kind, shown in the scene's photo panel with the camera sound and a
/// short shake. Sharing and crash mail are hooks that accept their arguments and do nothing.
/// </summary>
public sealed partial class GeneralScript : MonoBehaviour
{
    public static GeneralScript? instance { get => GameRun.Live<GeneralScript>(); private set => GameRun.SetLive(value); }

    public const string Folder = "Orchidane";
    public const string Prefix = "TempImages";

    /// <summary>Where a scene shows its captured picture.</summary>
    public sealed record PhotoPanel(AudioSource? Sound, Image? Capture, GameObject? Panel, GameObject? Hide);

    /// <summary>Scenes by a part of their name, tried in order; the first match shows the picture.</summary>
    public static readonly IReadOnlyList<(string SceneKey, Func<PhotoPanel?> Find)> PhotoPanels =
    [
        ("Multi", static () => PhotoSession.instance is { } p ? new PhotoPanel(p.CameraSound, p.CaptureImage, p.PanelForCapture, p.PanelObj) : null),
    ];

    public Sprite? textureToSave;
    public DateTime currentDateTime;
    public string fileNameByDate = "";
    public string fileName = "";
    public string imageFinalPath = "";
    public bool isExceptionHandlingSetup;

    protected override void Awake()
    {
        if (instance is null) instance = this;
    }

    protected override void Start()
    {
        isExceptionHandlingSetup = false;
        SetupExceptionHandling();
    }

    protected override void OnDestroy() => GameRun.ClearLive(this);

    private void SetupExceptionHandling() => isExceptionHandlingSetup = true;

    /// <summary>The time stamp of a capture: every field a plain number, as the file names have always been.</summary>
    public static string Stamp(DateTime t) => string.Concat(
        t.Year.ToString(CultureInfo.InvariantCulture), t.Month.ToString(CultureInfo.InvariantCulture), t.Day.ToString(CultureInfo.InvariantCulture), "_",
        t.Hour.ToString(CultureInfo.InvariantCulture), t.Minute.ToString(CultureInfo.InvariantCulture), t.Second.ToString(CultureInfo.InvariantCulture));

    public void TakeScreenShot(GameObject? objectToTempHide = null, GameObject? objectToShowOnScreenShot = null) =>
        Capture(objectToTempHide, objectToShowOnScreenShot, autoShow: false);

    public void TakeAutoScreenShot(GameObject? objectToTempHide = null, GameObject? objectToShowOnScreenShot = null) =>
        Capture(objectToTempHide, objectToShowOnScreenShot, autoShow: true);

    private void Capture(GameObject? hide, GameObject? show, bool autoShow)
    {
        currentDateTime = Runtime.Current.Services.Clock.UtcNow.ToLocalTime();
        fileNameByDate = Stamp(currentDateTime);
        StartCoroutine(CaptureSequence(hide, show, autoShow));
    }

    private System.Collections.IEnumerator CaptureSequence(GameObject? hide, GameObject? show, bool autoShow)
    {
        hide?.SetActive(false);
        show?.SetActive(true);
        // The picture is read after this frame is drawn; the service picks a free name, so no capture replaces another.
        string? written = null;
        var done = false;
        Runtime.Current.Services.Screenshot.CapturePhoto(Folder + "/" + Prefix + fileNameByDate + ".png", PhotoFrameParts(), path => { written = path; done = true; });
        while (!done) yield return null;
        hide?.SetActive(true);
        show?.SetActive(false);
        if (written is null)
        {
            Log.Warning("The screenshot could not be saved.");
            // The photo frame has taken the screen over; without a picture to show, the player would be
            // left with nothing to tap.
            if (autoShow) GiveScreenBack();
            yield break;
        }
        imageFinalPath = written;
        // Short: the photo panel's Done button sits under the toast.
        Monetization.MobileToast.Show("Photo saved in " + AlbumShown(written), false);
        if (autoShow) ShowInPanel();
    }

    /// <summary>The folder of a saved photo as a player would look for it: the home folder written "~" on Unix.</summary>
    public static string AlbumShown(string file)
    {
        var folder = System.IO.Path.GetDirectoryName(file) ?? file;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile).TrimEnd(System.IO.Path.DirectorySeparatorChar);
        if (OperatingSystem.IsWindows() || home.Length == 0) return folder;
        return folder == home ? "~" : folder.StartsWith(home + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal) ? "~" + folder[home.Length..] : folder;
    }

    /// <summary>What frames the photo on screen (the match's photo frame, a decoration game's gold edges): the
    /// saved picture is cut to it. Nothing when no frame is up, and the whole game's picture is kept.</summary>
    private static List<GameObject> PhotoFrameParts()
    {
        var parts = new List<GameObject>();
        var frame = DecorationGameOfThisScene()?.PhotoFrame ?? Match.GameManager.instance?.uIControler?.PhotoFrame;
        if (frame == null || !frame.activeInHierarchy) return parts;
        void Walk(Transform t)
        {
            if (!t.gameObject.activeSelf) return;
            parts.Add(t.gameObject);
            for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        Walk(frame.transform);
        return parts;
    }

    private static void GiveScreenBack()
    {
        Monetization.MobileToast.Show("The photo could not be saved.", false);
        if (DecorationGameOfThisScene() is { } game)
        {
            game.PhotoFrame?.SetActive(false);
            game.AfterPicTake();
        }
        else Match.GameManager.instance?.ClosePhoto();
    }

    /// <summary>The decoration game being played, when the photo is of its scene.</summary>
    private static MiniGames.DecorationGame? DecorationGameOfThisScene() =>
        MiniGames.DecorationGame.Current is { } game && SceneManager.GetActiveScene().name.Contains(game.Definition.Scene, StringComparison.Ordinal) ? game : null;

    private void ShowInPanel()
    {
        if (DecorationGameOfThisScene() is { } game)
        {
            // A decoration game shows the picture in its own photo panel.
            Runtime.Current.Services.Vibration.Vibrate();
            game.ShowCapture(LoadSprite(imageFinalPath));
            return;
        }
        var scene = SceneManager.GetActiveScene().name;
        PhotoPanel? row = null;
        foreach (var (key, find) in PhotoPanels)
        {
            if (!scene.Contains(key, StringComparison.Ordinal)) continue;
            row = find();
            break;
        }
        // The style-scored events carry none of the names, yet their match has the same photo panel: without
        // it the picture would be saved and the player left under the photo frame with nothing to tap.
        row ??= PhotoPanels[0].Find();
        if (row is null) return;
        row.Sound?.PlayOneShot(row.Sound.clip ?? "shutter");
        Runtime.Current.Services.Vibration.Vibrate();
        textureToSave = LoadSprite(imageFinalPath);
        if (row.Capture is not null) row.Capture.sprite = textureToSave;
        if (row.Panel is { } panel)
        {
            panel.SetActive(true);
            if (panel.GetComponent<Image>() is { } own) own.enabled = false;
        }
        row.Hide?.SetActive(false);
        ShakePanel(row.Panel);
    }

    private static void ShakePanel(GameObject? panel) => panel?.transform.DOPunchScale(new System.Numerics.Vector3(0.06f, 0.06f, 0), 0.3f);

    public static Sprite? LoadSprite(string path) =>
        string.IsNullOrEmpty(path) || !File.Exists(path) ? null : Runtime.Current.Sprites.LoadPng(path);

    /// <summary>No share sheet on the desktop: the player is told where the photo is, to send it on from there.</summary>
    public void ShareAutoImage()
    {
        var text = File.Exists(imageFinalPath) ? "Your photo is saved at " + imageFinalPath : "Take a photo first, then share it.";
        Monetization.MobileToast.Show(text, true);
    }
}
