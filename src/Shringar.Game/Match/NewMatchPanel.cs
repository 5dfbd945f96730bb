using System.Collections;
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Match;

/// <summary>
/// Matchmaking: the two panels slide in, names flicker while an opponent is "found", the draw decides
/// the opponent (written to <see cref="GameManagerM.OtherOpponent"/> and shown by the controller at
/// once), the progress bars fill, and the versus panel then closes.
/// </summary>
public sealed class NewMatchPanel : MonoBehaviour
{
    public const int Opponents = 14;

    public GameObject? MyPanel, OtherPanel, Vrs, bg, AvatarsPanel, Indi_Cards_Obj;
    public Image? MyBar, OtherBar, MyPhoto, Icon, countryIcon;
    public Sprite?[] MyProfilePhotos = [], Icons_Array = [], CountryIcon_Array = [];
    public string[] Id_Array = [];
    public Text? MyId, Id;
    /// <summary>The line under the title: searching, then found.</summary>
    public Text? Status;
    public VersesPanel? verses;
    /// <summary>How long the finished matchmaking stays up before the versus panel closes by itself.</summary>
    public float HoldSeconds = 1.2f;

    public float barvalur = 0.05f;
    public int iconchangcounter;
    public int rr;

    private static readonly WaitForSeconds Flicker = new(0.2f);
    private Vector3 _myHome, _otherHome;
    private bool _homesKnown;

    protected override void OnEnable()
    {
        if (!_homesKnown)
        {
            _homesKnown = true;
            _myHome = MyPanel?.transform.localPosition ?? Vector3.Zero;
            _otherHome = OtherPanel?.transform.localPosition ?? Vector3.Zero;
        }
        if (MyBar is not null) MyBar.fillAmount = 0f;
        if (bg is not null)
        {
            bg.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
            bg.transform.DOScale(Vector3.One, 0.5f).SetEase(Ease.OutBack);
        }
        ShowPlayer();
        if (Icon is not null && Icons_Array.Length > 0) Icon.sprite = Icons_Array[iconchangcounter % Icons_Array.Length];
        StartCoroutine(Matchmaking());
    }

    private void ShowPlayer()
    {
        if (MyPhoto is not null && MyProfilePhotos.Length > 0)
        {
            var i = Profile.GetInt(StoreKeys.PicTrue) == 1 ? Profile.GetInt(StoreKeys.PicNo) - 1 : 0;
            MyPhoto.sprite = MyProfilePhotos[Math.Clamp(i, 0, MyProfilePhotos.Length - 1)];
        }
        if (MyId is not null) MyId.text = Opponent.OpponentRoster.Default.PlayerName();
    }

    private IEnumerator Matchmaking()
    {
        SlideIn(MyPanel, _myHome, -700f, Ease.InQuart);
        SlideIn(OtherPanel, _otherHome, 700f, Ease.Linear);
        if (Vrs is not null)
        {
            Vrs.transform.localScale = Vector3.Zero;
            Vrs.transform.DOScale(Vector3.One, 0.3f).SetDelay(0.4f);
        }
        yield return new WaitForSeconds(0.7f);

        // The faces flicker with the names: the ring is never empty while the search runs.
        while (iconchangcounter < 8)
        {
            var k = iconchangcounter % Math.Max(1, Id_Array.Length);
            if (Id is not null && k < Id_Array.Length) Id.text = Id_Array[k];
            if (Icon is not null && k < Icons_Array.Length) Icon.sprite = Icons_Array[k];
            if (countryIcon is not null && k < CountryIcon_Array.Length) countryIcon.sprite = CountryIcon_Array[k];
            iconchangcounter++;
            yield return Flicker;
        }
        rr = Random.Range(0, Opponents);
        if (Id is not null && rr < Id_Array.Length) Id.text = Id_Array[rr];
        if (Icon is not null && rr < Icons_Array.Length)
        {
            Icon.sprite = Icons_Array[rr];
            Icon.enabled = true;
        }
        if (countryIcon is not null && rr < CountryIcon_Array.Length) countryIcon.sprite = CountryIcon_Array[rr];
        GameManagerM.Instance.OtherOpponent = rr;
        if (Status is not null) Status.text = "Rival found!";
        // The controller shows the opponent the moment it is known, not the one of the previous match.
        GameManager.instance?.ShowOpponent();
        yield return new WaitForSeconds(0.5f);

        BarFillingToshow();
        yield return new WaitForSeconds(1f);

        if (AvatarsPanel is not null) AvatarsPanel.transform.DOLocalMove(Vector3.Zero, 0.5f);
        Indi_Cards_Obj?.SetActive(true);
        yield return new WaitForSeconds(HoldSeconds);
        verses?.CloseTheVerses();
    }

    private static void SlideIn(GameObject? panel, Vector3 home, float fromX, Ease ease)
    {
        if (panel is null) return;
        panel.transform.localPosition = home + new Vector3(fromX, 0, 0);
        panel.transform.DOLocalMove(home, 0.4f).SetEase(ease);
    }

    /// <summary>The player's bar shows matches played (seven fill it); the opponent's a little ahead.</summary>
    public void BarFillingToshow()
    {
        var played = Profile.GetInt(StoreKeys.MultiLevelPlayed);
        var v = played / 7f;
        barvalur = v;
        var o = v > 0.85f ? Random.Range(0.1f, 0.9f) : Random.Range(v + 0.1f, v + 0.2f);
        MyBar?.DOFillAmount(played == 0 ? MyBar.fillAmount + 0.05f : Math.Clamp(v, 0f, 1f), 1f);
        OtherBar?.DOFillAmount(Math.Clamp((OtherBar?.fillAmount ?? 0f) + o, 0f, 1f), 1f);
    }
}
