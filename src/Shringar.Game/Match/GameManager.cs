using Shringar.Engine;
using Random = Shringar.Engine.Random;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

/// <summary>
/// The match controller as far as the wardrobe needs it: sounds, the dress-up and make-up phases with
/// their camera moves, and leaving a grid. The clock, submission and opponent build on this.
/// </summary>
public sealed partial class GameManager : MonoBehaviour
{
    public static GameManager? instance { get => GameRun.Live<GameManager>(); set => GameRun.SetLive(value); }

    public UIControler? uIControler;
    public DressUpManager? dressUpManager;
    public GameObject? MainCharacter;
    public AudioSource? Sounds;
    public string[] SoundsArray = ["click"];
    public string[] TaskArray = ["task1", "task2", "task3"];

    public bool Makeupcheck;
    public bool DressGridCheck = true;
    public bool isFirstTime;
    public bool FromStart = true;
    public bool AlreadyZoom;
    public bool IsFromBackBtn;
    public bool jestOneTime;

    protected override void Awake()
    {
        instance = this;
        Makeupcheck = false;
        DressGridCheck = true;
        GameConstants.isLockedClicked = false;
        isFirstTime = AlreadyZoom = false;
        FromStart = true;
    }

    protected override void OnEnable() => GameConstants.ResetValues();

    protected override void Start()
    {
        uIControler?.StartUiControler();
        GameConstants.isLockedClicked = false;
        // The match opens in its dress-up phase; every later return to it moves the camera back out.
        FirstTimeSpawnDressUp();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void TaskPlay()
    {
        if (TaskArray.Length == 0) return;
        var r = Random.Range(0, TaskArray.Length);
        Sounds?.PlayOneShot(TaskArray[r]);
    }

    public void SoundsPlay()
    {
        if (SoundsArray.Length > 0) Sounds?.PlayOneShot(SoundsArray[Random.Range(0, SoundsArray.Length)]);
    }

    public bool MakeUpCheacker() => Makeupcheck;

    public void CloseGridBtn() => dressUpManager?.CloseGridBtn();

    public Points? PointsGetClass() => uIControler?.pointClass;
    public Grids? GetAllGridBtns(int num) => uIControler?.Grid(num);
    public GameObject? GetTarget(int num) => dressUpManager?.GetTarget(num);
    public GameObject? GetBg() => dressUpManager?.GetBg();
    public GameObject? GetRequiredItem(myDress category) => dressUpManager?.GetRequiredTargetItem(category);

    private Animator? CharacterAnimator()
    {
        var a = (MainCharacter != null ? MainCharacter : dressUpManager?.character)?.GetComponent<Animator>();
        if (a is null) return null;
        a.enabled = true;
        a.Rebind();
        return a;
    }

    public void FirstTimeSpawnDressUp()
    {
        Makeupcheck = false;
        DressGridCheck = true;
        uIControler?.DressUpCanvasSwitch();
    }

    public void FirstTimeSpawnMakeUp()
    {
        Makeupcheck = true;
        DressGridCheck = false;
        var gm = GameManagerM.Instance;
        if (gm.HairSelected)
        {
            CharacterAnimator()?.Play("CharHairToMakeUp");
            gm.HairSelected = false; // the camera has left the hair
        }
        else CharacterAnimator()?.Play("CharFaceZooming");
        uIControler?.DeActiveDressUp();
    }

    /// <summary>Back out to the full figure for dressing.</summary>
    public void CameraMoveToDressUp()
    {
        var gm = GameManagerM.Instance;
        if (IsFromBackBtn)
        {
            IsFromBackBtn = false;
            CharacterAnimator()?.Play("CharZoomingOutForDressUp");
        }
        else if (gm.HairSelected)
        {
            CharacterAnimator()?.Play("CharHairToDressUpZooming");
            gm.HairSelected = false;
        }
        else CharacterAnimator()?.Play("CharFaceZoomingOut");
    }

    /// <summary>The description panel's close; the clock it starts arrives with the rest of the controller.</summary>
    public void DescriptionCross() => jestOneTime = true;

    /// <summary>Leaving the match for the hub.</summary>
    public void GoToMainSelection() => SceneManager.LoadScene("MainSelection");
}
