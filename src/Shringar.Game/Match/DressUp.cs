using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

/// <summary>
/// The base of every category script: item buttons call <see cref="ApplyDress"/> with their 1-based item
/// number and the grid's remove card calls <see cref="DellItems"/>.
/// </summary>
public abstract class DressUp : MonoBehaviour
{
    public DressUpManager? dressUpManager;
    public GameObject? targetChObject;
    public bool isTargetChObjectSelected;
    public int tempNoforPriviousTarget;
    /// <summary>Picture of item n at index n − 1 (may be empty).</summary>
    public Sprite?[] TargetChObjectShapesAssign = [];
    /// <summary>Local position of item n's picture at index n − 1 (may be empty).</summary>
    public Vector3[] TargetChObjectShapesAssignPositions = [];
    public GameObject? ClickedObj;
    public GameObject? ClickedObjForScore;
    public string lastBtnCliked = "";

    /// <summary>The category this script dresses (from its row); lookups by category find the script by it.</summary>
    public myDress Category { get; set; }

    /// <summary>Opening this category's grid zooms the camera to the head (from the wardrobe data).</summary>
    public bool ZoomsToHair;

    protected Image? TargetImage => targetChObject == null ? null : targetChObject.GetComponent<Image>();
    protected DressUpManager Manager => dressUpManager ?? throw new InvalidOperationException($"{GetType().Name} on {Path} has no wardrobe.");

    /// <summary>An item button's tap: it counts unless a purchasing panel is up, when it is only tried on.</summary>
    public void ApplyDress(int num) => Dress(num, counts: !Manager.TryingOn);

    /// <summary>Shows item <paramref name="num"/> on the character without counting it (a lock's try-on).</summary>
    public void TryOn(int num) => Dress(num, counts: false);

    protected virtual void Dress(int num, bool counts)
    {
        var m = Manager;
        var pressed = EventSystem.current.currentSelectedGameObject;
        if (pressed != null)
        {
            ClickedObj = pressed;
            ClickedObjForScore = pressed;
        }

        targetChObject?.SetActive(true);
        m.SetMainBtns();
        isTargetChObjectSelected = true;
        tempNoforPriviousTarget = num;
        m.SetSelectedGlow(num);

        if (TargetChObjectShapesAssign.Length > 0 && TargetImage is { } img) img.sprite = TargetChObjectShapesAssign[num - 1];
        if (TargetChObjectShapesAssignPositions.Length > 0 && targetChObject != null)
        {
            TargetImage?.SetNativeSize();
            targetChObject.transform.localPosition = TargetChObjectShapesAssignPositions[num - 1];
        }

        if (counts)
        {
            ClickedObjForScore = m.setCurrentGlow(num - 1);
            m.TaskPlay();
            if (ClickedObj == null || ClickedObj.name != lastBtnCliked)
            {
                m.setTages(num);
                lastBtnCliked = ClickedObj?.name ?? "";
            }
            GameConstants.isLockedClicked = false;
        }
        m.setDataForLockedObect(num);
    }

    public virtual void DellItems()
    {
        var m = Manager;
        var s = m.Model.OpenSlot;
        m.DellGlows();
        m.SetFalseAnyDressUpItem(s);
        ClickedObj = EventSystem.current.currentSelectedGameObject;
        lastBtnCliked = ClickedObj?.name ?? "";
        m.GetTarget(s)?.SetActive(false);
        m.SoundsPlay();
        m.SetMainBtns();
    }

    /// <summary>Restarts the looping animation of an object (jewellery shimmer, dupatta sway).</summary>
    protected static void Restart(GameObject? go)
    {
        if (go == null || go.GetComponent<Animator>() is not { } a) return;
        a.Rebind();
        a.enabled = true;
    }

    /// <summary>Shows a category's rest picture again; a category without one stays hidden.</summary>
    protected void ShowDefault(Sprite? picture)
    {
        if (picture is null || targetChObject == null) return;
        targetChObject.SetActive(true);
        if (TargetImage is { } img) img.sprite = picture;
    }
}
