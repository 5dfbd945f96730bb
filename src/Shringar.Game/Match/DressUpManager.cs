using Shringar.Engine;
using Shringar.Game.Core;
using Random = Shringar.Engine.Random;

namespace Shringar.Game.Match;

/// <summary>
/// The scene's wardrobe: the category scripts by slot, the effects of putting items on, and the bangle
/// layering. An item tap reaches the model (which counts it) and the grid marks and preview on screen.
/// </summary>
public sealed partial class DressUpManager : MonoBehaviour
{
    public WardrobeModel Model = new(0);
    public GridNavigation? Navigation;
    public Unlock.PurchasePreview? Preview;

    /// <summary>A click sound and a voice cue the match plays for the wardrobe.</summary>
    public event Action? Clicked, Cued;
    public GameObject? character;
    public GameObject? DefaultDress;
    /// <summary>Category scripts by slot (the wardrobe grid index).</summary>
    public DressUp?[] DressUpHolder = [];

    public GameObject? BagParticle, KairleParticles, ShoesParticles, BangelAndMehndiParticles;
    public GameObject? DressesParticle1, DressParticle2Obj, DressParticle3Obj, SmallShapParticle, MakeUpParticle;
    public GameObject? EaringParticle, BindiAndMathaPatiParticle, HairParticle, NecklaceParticle;
    public GameObject? commonScoreParticle, HotScoreParticle, PremiumScoreParticle;
    public GameObject? ParticleTotalScore;
    public int tempTargetno;

    // Sari and suit numbers whose cut leaves the wrists in front of the dress.
    private static readonly int[] SariBanglesInFront = [5, 7, 8, 10, 13, 15, 16];
    private static readonly int[] SuitBanglesInFront = [3, 8, 15, 16];
    public const int BanglesBehindDress = 19;
    public const int BanglesInFrontOfDress = 23;

    /// <summary>A purchasing panel is up: items put on meanwhile are tried on, not counted.</summary>
    public bool TryingOn { get; private set; }

    /// <summary>Follows a lock controller's panel; the last panel to show or go decides.</summary>
    public void Follow(Unlock.ItemLockController locks)
    {
        ArgumentNullException.ThrowIfNull(locks);
        locks.PanelChanged += open => TryingOn = open;
    }

    public DressUp? Script(int slot) => slot >= 0 && slot < DressUpHolder.Length ? DressUpHolder[slot] : null;

    /// <summary>The slot a script sits in, or −1.</summary>
    public int SlotOf(DressUp script) => Array.IndexOf(DressUpHolder, script);

    public bool isThatDressupApplyed(int slot) => Script(slot)?.isTargetChObjectSelected ?? false;

    public bool SetFalseAnyDressUpItem(int slot)
    {
        if (Script(slot) is { } s) s.isTargetChObjectSelected = false;
        return false;
    }

    public GameObject? GetTarget(int slot) => Script(slot)?.targetChObject;

    /// <summary>
    /// The script of a category, found by its category wherever the scene's wardrobe put it (the sari or
    /// the suit of its own event sits at the dress slot); null when the scene has no such category. A value
    /// outside the categories reuses the previous lookup.
    /// </summary>
    public DressUp? GetRequiredTargetype(myDress category)
    {
        if (!Enum.IsDefined(category)) return Script(tempTargetno);
        var slot = Array.FindIndex(DressUpHolder, d => d != null && d.Category == category);
        if (slot < 0) return null;
        tempTargetno = slot;
        return Script(slot);
    }

    public GameObject? GetRequiredTargetItem(myDress category) => GetRequiredTargetype(category)?.targetChObject;

    /// <summary>The script of exactly this category, or null when the scene has none (no fallback).</summary>
    public DressUp? Find(myDress category)
    {
        foreach (var d in DressUpHolder) if (d != null && d.Category == category) return d;
        return null;
    }

    public GameObject? GetBg() => Find(myDress.Bg)?.targetChObject;

    /// <summary>Leaving the open grid takes an uncounted try-on off again.</summary>
    public void CloseGridBtn()
    {
        if (Script(Model.OpenSlot) is { } script)
        {
            if (!script.isTargetChObjectSelected || !Model.IsCounted(Model.OpenSlot)) script.DellItems();
        }
        GameConstants.isLockedClicked = false;
    }

    public GameObject? clickedObjForScore
    {
        get => Script(Model.OpenSlot)?.ClickedObjForScore;
        set { if (Script(Model.OpenSlot) is { } s) s.ClickedObjForScore = value; }
    }

    // ---- effects

    public void PlayParticle(GameObject? o)
    {
        if (o == null) return;
        if (!o.activeSelf) o.SetActive(true);
        o.GetComponent<ParticleSystem>()?.Play();
    }

    private static void StopParticle(GameObject? o) => o?.GetComponent<ParticleSystem>()?.Stop();

    /// <summary>Switches an effect object on and starts its emitter again, so a repeat shows as well.</summary>
    public static void Burst(GameObject? o)
    {
        if (o == null) return;
        o.SetActive(true);
        o.GetComponent<ParticleSystem>()?.Play();
    }

    public void PlayMakeUpParticles()
    {
        if (Random.Range(0, 2) == 1)
        {
            StopParticle(MakeUpParticle);
            PlayParticle(DressesParticle1);
        }
        else
        {
            PlayParticle(MakeUpParticle);
            StopParticle(DressesParticle1);
        }
    }

    public void DressUpParticles()
    {
        switch (Random.Range(0, 3))
        {
            case 0:
                PlayParticle(DressesParticle1);
                break;
            case 1:
                Burst(DressParticle2Obj);
                StopParticle(DressesParticle1);
                break;
            default:
                DressParticle2Obj?.SetActive(false);
                Burst(DressParticle3Obj);
                StopParticle(DressesParticle1);
                break;
        }
    }

    // ---- bangle layering

    public int GetBangleIndex()
    {
        if (Find(myDress.Sari) is { isTargetChObjectSelected: true } sari)
            return SariBanglesInFront.Contains(sari.tempNoforPriviousTarget) ? BanglesInFrontOfDress : BanglesBehindDress;
        if (Find(myDress.Suit) is { isTargetChObjectSelected: true } suit)
            return SuitBanglesInFront.Contains(suit.tempNoforPriviousTarget) ? BanglesInFrontOfDress : BanglesBehindDress;
        return BanglesBehindDress;
    }

    /// <summary>Puts the bangles behind or in front of the dress that is on.</summary>
    public void SetIndex()
    {
        if (Find(myDress.Bangel)?.targetChObject is { } bangles) bangles.transform.SetSiblingIndex(GetBangleIndex());
    }

    // ---- what an item tap changes: the model, the grid marks, the preview

    public void setTages(int num) => Navigation?.Count(num);

    /// <summary>Takes a slot that is not open out of the total (a dress replaced by another dress).</summary>
    public void TakeSlotOut(int slot)
    {
        if (Model.IsCounted(slot)) Model.TakeOut(slot);
    }

    public void DellGlows() => Navigation?.Remove();

    public void setDataForLockedObect(int num)
    {
        SetMainBtns();
        if (Navigation?.Open is { } grid) Preview?.Show(grid, num);
    }

    public void SetMainBtns() => Navigation?.RefreshTick();
    public void SetSelectedGlow(int num) => Navigation?.LightCard(num);
    public GameObject? setCurrentGlow(int index) => Navigation?.Glow(index);
    public void SetOnGridTotal() => Navigation?.ClearMarks();
    public void TaskPlay() => Cued?.Invoke();
    public void SoundsPlay() => Clicked?.Invoke();
}
