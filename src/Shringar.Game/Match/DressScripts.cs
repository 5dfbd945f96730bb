using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

/// <summary>What the three main-dress scripts share: one dress on at a time, and the bangles follow its cut.</summary>
public abstract class MainDress : DressUp
{
    /// <summary>
    /// Takes every other main dress off the character. When the new dress counts, the replaced one's points
    /// leave the total too, so one outfit never scores as two.
    /// </summary>
    protected void TakeOffOtherDresses(bool counting)
    {
        var m = Manager;
        foreach (var c in CategoryEntry.Dresses)
        {
            if (c == Category || m.Find(c) is not { } other) continue;
            other.isTargetChObjectSelected = false;
            other.targetChObject?.SetActive(false);
            if (other is Lahnga l)
            {
                GameManagerM.Instance.Lehngacheck = false;
                l.HideBackPiece();
            }
            if (counting)
            {
                m.TakeSlotOut(m.SlotOf(other));
                other.lastBtnCliked = "";
            }
        }
    }

    /// <summary>
    /// The plain dress comes back once no main dress is on. Removing a dress that is not worn leaves the
    /// worn one alone: only one is ever on, so this is the same as marking them all off after the worn one.
    /// </summary>
    protected void ShowDefaultDress()
    {
        var m = Manager;
        isTargetChObjectSelected = false;
        if (!CategoryEntry.Dresses.Any(c => m.Find(c) is { isTargetChObjectSelected: true })) m.DefaultDress?.SetActive(true);
        m.SetIndex();
    }

    /// <summary>The dress unrolls from the top and settles from a slight swell.</summary>
    protected void Reveal()
    {
        if (targetChObject == null) return;
        var t = targetChObject.transform;
        t.DOKill();
        t.localScale = new Vector3(1.05f, 1.05f, 1f);
        t.DOScale(Vector3.One, 0.5f);
        if (TargetImage is { } img)
        {
            // Only the previous unroll stops: a fade-in started by the caller must run on.
            _unroll?.Kill();
            img.fillAmount = 0.1f;
            _unroll = img.DOFillAmount(1f, 0.5f);
        }
    }

    private Tween? _unroll;
}

public sealed class Lahnga : MainDress
{
    /// <summary>Back pieces (odhni) of the dresses that have one.</summary>
    public GameObject?[] DressesBack = [];
    public GameObject? DresBackObj;
    public string Last_Index_Lehnga = "";

    /// <summary>The dresses that carry a back piece, in the order of <see cref="DressesBack"/>, and those whose piece stays off.</summary>
    public int[] BackItems = [];
    public int[] HiddenBackItems = [];

    protected override void Dress(int num, bool counts)
    {
        var m = Manager;
        var gm = GameManagerM.Instance;
        if (counts)
        {
            m.SetOnGridTotal();
            gm.Lehngacheck = true;
        }
        targetChObject?.SetActive(true);
        isTargetChObjectSelected = true;
        m.DefaultDress?.SetActive(false);
        TakeOffOtherDresses(counts);
        m.DressUpParticles();
        base.Dress(num, counts);
        m.SetIndex();

        if (TargetImage is { } img)
        {
            img.DOKill();
            img.alpha = 0f;
            img.DOFade(1f, 0.4f);
            Last_Index_Lehnga = img.sprite?.name ?? "";
            gm.LehngaNo = PictureNumber.Of(Last_Index_Lehnga);
        }

        if (BackItems.Length > 0)
        {
            DressEffect2();
            HideBackPiece();
            if (!HiddenBackItems.Contains(num)) ShowBackPiece(Array.IndexOf(BackItems, num));
        }
        else DressEffect();
    }

    public override void DellItems()
    {
        GameManagerM.Instance.Lehngacheck = false;
        base.DellItems();
        ShowDefaultDress();
        if (DressesBack.Length > 0) HideBackPiece();
    }

    internal void HideBackPiece() => DresBackObj?.SetActive(false);

    private void ShowBackPiece(int index)
    {
        if (index < 0 || index >= DressesBack.Length) return;
        DresBackObj = DressesBack[index];
        DresBackObj?.SetActive(true);
    }

    // A soft swell for plain dresses; the dresses with a back piece unroll instead.
    private void DressEffect()
    {
        if (targetChObject == null) return;
        var t = targetChObject.transform;
        t.DOKill();
        t.localScale = new Vector3(0.96f, 0.96f, 1f);
        t.DOScale(Vector3.One, 0.35f).SetEase(Ease.OutBack);
    }

    private void DressEffect2() => Reveal();
}

/// <summary>The sari and the suit: they put on and come off alike, the dress unrolling unless it is only being tried on.</summary>
public sealed class DrapedDress : MainDress
{
    protected override void Dress(int num, bool counts)
    {
        var m = Manager;
        m.SetOnGridTotal();
        m.DefaultDress?.SetActive(false);
        TakeOffOtherDresses(counts);
        base.Dress(num, counts);
        targetChObject?.SetActive(true);
        GameManagerM.Instance.LehngaNo = PictureNumber.Of(TargetImage?.sprite);
        m.SetIndex();
        if (!GameConstants.isLockedClicked) Reveal();
        m.DressUpParticles();
    }

    public override void DellItems()
    {
        base.DellItems();
        ShowDefaultDress();
    }
}
