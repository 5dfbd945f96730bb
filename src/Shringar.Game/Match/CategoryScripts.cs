/*
 * Puts items of the categories other than the main dresses on the character, each class adding its
 * own effects to the shared steps in DressUp. A tap arrives through ApplyDress or TryOn, which
 * call Dress with a 1-based item number; base.Dress switches the target on and sets its picture,
 * so most overrides run it first and animate afterwards. Removal arrives through DellItems, where
 * the base hides the target of the open slot, and categories with a rest look then show it again.
 * Particles and slots belong to the DressUpManager, which must be set, because reading Manager
 * without it throws.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

public sealed class Bag : DressUp
{
    public override myDress Category => myDress.Bag;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Manager.PlayParticle(Manager.BagParticle);
    }
}

public sealed class Bangels : DressUp
{
    public override myDress Category => myDress.Bangel;

    /// <summary>
    /// The animator is looked up on the script's own object, not on targetChObject. The bangles'
    /// layer is not touched here: the main dresses set it through SetIndex.
    /// </summary>
    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Restart(gameObject);
        Manager.PlayParticle(Manager.BangelAndMehndiParticles);
    }
}

/// <summary>The backdrop behind the character; it cross-fades to the chosen picture.</summary>
public sealed class Bg : DressUp
{
    public override myDress Category => myDress.Bg;

    public GameObject? Bg2;
    public GameObject? BgChar;
    public GameObject? Bg3;
    public Sprite? defBg;

    /// <summary>
    /// Gives null for a missing object or one without an Image, so Dress and DellItems can skip a
    /// backdrop layer the scene lacks.
    /// </summary>
    private static Image? ImageOf(GameObject? go) => go == null ? null : go.GetComponent<Image>();

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        // Item n sits at index n − 1, so num must be at least 1: item 3 reads index 2, while 0
        // gives −1, which passes the length test and throws.
        var picture = num - 1 < TargetChObjectShapesAssign.Length ? TargetChObjectShapesAssign[num - 1] : null;
        Bg2?.SetActive(true);
        var target = TargetImage;
        var behind = ImageOf(BgChar);
        // Stops a fade left from an earlier tap before setting alpha to 0; otherwise that tween
        // would go on writing alpha against the new one.
        if (behind is not null) { behind.DOKill(); behind.alpha = 0f; }
        if (target is not null) { target.DOKill(); target.alpha = 0f; target.sprite = picture; }
        if (ImageOf(Bg3) is { } b3) b3.sprite = picture;
        if (ImageOf(Bg2) is { } fade)
        {
            fade.DOKill();
            // Bg2 keeps its former picture until this 0.5 s fade completes, the same time the
            // target takes to fade in. BgChar, set to alpha 0 above, gets its picture and its
            // alpha back only in the callback.
            fade.DOFade(0.6f, 0.5f).OnComplete(() =>
            {
                fade.sprite = picture;
                fade.DOFade(1f, 0.01f);
                if (behind is not null)
                {
                    behind.sprite = picture;
                    behind.DOFade(1f, 0.01f);
                }
            });
        }
        target?.DOFade(1f, 0.5f);
        Bg2?.SetActive(false);
    }

    public override void DellItems()
    {
        base.DellItems();
        foreach (var go in new[] { Bg2, targetChObject, BgChar, Bg3 })
        {
            if (ImageOf(go) is not { } img) continue;
            // Tweens stop before the reset, since a running fade would move alpha away from 1
            // again.
            img.DOKill();
            img.sprite = defBg;
            img.alpha = 1f;
        }
        // The base hid the open slot's target, but the backdrop has to stay visible with its
        // default picture.
        targetChObject?.SetActive(true);
    }
}

public sealed class Bindi : DressUp
{
    public override myDress Category => myDress.Bindi;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        // Rebinding starts the animation from its beginning, so a second tap on the same item
        // shows it again.
        Restart(targetChObject);
    }
}

public sealed class Blush : DressUp
{
    public override myDress Category => myDress.Blush;

    /// <summary>
    /// The effect is drawn at random: a roll of 1 plays DressesParticle1 and stops MakeUpParticle,
    /// the other roll does the reverse.
    /// </summary>
    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Manager.PlayMakeUpParticles();
    }
}

public sealed class Dupata : DressUp
{
    public override myDress Category => myDress.Dupata;

    /// <summary>
    /// DressUpParticles picks one of three bursts at random, so the same dupata can show a
    /// different effect on each tap.
    /// </summary>
    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Restart(gameObject);
        Manager.DressUpParticles();
    }
}

public sealed class Earing : DressUp
{
    public override myDress Category => myDress.Earing;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Manager.PlayParticle(Manager.EaringParticle);
        if (TargetImage is { } img && num - 1 < TargetChObjectShapesAssign.Length) img.sprite = TargetChObjectShapesAssign[num - 1];
        Restart(targetChObject);
    }
}

public sealed class EyeLans : DressUp
{
    public override myDress Category => myDress.EyeLens;
    public Sprite? LensDefultImage;

    /// <summary>
    /// The base hides the open slot's target first; ShowDefault then switches this layer on again,
    /// or leaves it hidden when LensDefultImage is null.
    /// </summary>
    public override void DellItems()
    {
        base.DellItems();
        ShowDefault(LensDefultImage);
    }
}

/// <summary>Eye shade.</summary>
public sealed class Eyes : DressUp
{
    public override myDress Category => myDress.EyeShad;
    /// <summary>What the eye-shade layer shows with nothing on; none leaves the layer hidden.</summary>
    public Sprite? DefualtEye;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Manager.PlayParticle(Manager.MakeUpParticle);
    }

    public override void DellItems()
    {
        base.DellItems();
        ShowDefault(DefualtEye);
    }
}

public sealed class EyeLiner : DressUp
{
    public override myDress Category => myDress.EyeLiner;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Manager.PlayMakeUpParticles();
    }
}

public sealed class EyeLashes : DressUp
{
    public override myDress Category => myDress.EyeLashes;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Manager.PlayMakeUpParticles();
    }
}

public sealed class EyeBrow : DressUp
{
    public override myDress Category => myDress.EyeBrow;
    public Sprite? DefaultBrows;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Manager.PlayMakeUpParticles();
    }

    /// <summary>
    /// The order matters: with ShowDefault before the base call, the base would hide the brows
    /// again.
    /// </summary>
    public override void DellItems()
    {
        base.DellItems();
        ShowDefault(DefaultBrows);
    }
}

public sealed class Hair : DressUp
{
    public override myDress Category => myDress.Hair;

    public Vector3[] HairsScale = [];
    public Sprite? DefulatHair;
    /// <summary>The back layer of the hair: item n shows back picture n − 1.</summary>
    public Image? HairBack;
    public Sprite?[] HairBackShapes = [];
    public Sprite? DefaultHairBack;

    // Where the hair layer rests with nothing on; every layer shares the character's frame.
    private Vector3 _restPosition;
    private Vector3 _restScale = Vector3.One;
    private bool _restKnown;

    protected override void Awake() => KeepRest();

    /// <summary>
    /// Records the rest pose once. Dress and DellItems call it too, because Awake has nothing to
    /// record while targetChObject is unset; the flag keeps a later call from storing a dressed
    /// pose as the rest.
    /// </summary>
    private void KeepRest()
    {
        if (_restKnown || targetChObject == null) return;
        _restPosition = targetChObject.transform.localPosition;
        _restScale = targetChObject.transform.localScale;
        _restKnown = true;
    }

    protected override void Dress(int num, bool counts)
    {
        // Must come before base.Dress, which can move the target to the item's own position.
        KeepRest();
        base.Dress(num, counts);
        var m = Manager;
        // Items past the end of HairsScale keep the scale the layer already has: with two scales,
        // item 3 (index 2) leaves it as the last item set it.
        if (targetChObject != null && num - 1 < HairsScale.Length) targetChObject.transform.localScale = HairsScale[num - 1];
        if (HairBack is not null && num - 1 < HairBackShapes.Length)
        {
            HairBack.sprite = HairBackShapes[num - 1];
            HairBack.gameObject.SetActive(true);
        }
        m.PlayParticle(m.HairParticle);
        if (m.SlotOf(this) is var slot and >= 0) m.SetTrueAnyDressUpItem(slot);
        GameManagerM.Instance.Haircheck = true;
        // Read after base.Dress, so the number comes from the picture now on the target.
        GameManagerM.Instance.HairNo = PictureNumber.Of(TargetImage?.sprite);
    }

    /// <summary>
    /// Clears the shared flag even without a target, then undoes what Dress changed on the layers.
    /// HairNo keeps its last value, so Haircheck is what tells whether chosen hair is on.
    /// </summary>
    public override void DellItems()
    {
        KeepRest();
        GameManagerM.Instance.Haircheck = false;
        base.DellItems();
        if (targetChObject == null) return;
        targetChObject.SetActive(true);
        if (TargetImage is { } img)
        {
            img.sprite = DefulatHair;
            img.enabled = true;
        }
        targetChObject.transform.localPosition = _restPosition;
        targetChObject.transform.localScale = _restScale;
        if (HairBack is not null) HairBack.sprite = DefaultHairBack;
    }
}

public sealed class Kalrie : DressUp
{
    public override myDress Category => myDress.Karile;

    protected override void Dress(int num, bool counts)
    {
        // The open slot's target is this script's own only while its grid is open; an empty slot
        // gives null, which Restart ignores.
        Restart(Manager.GetTarget(Manager.Model.OpenSlot));
        base.Dress(num, counts);
        Manager.PlayParticle(Manager.KairleParticles);
    }
}

public sealed class LipStick : DressUp
{
    public override myDress Category => myDress.Lips;
    public Sprite? DefaultLips;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Manager.PlayMakeUpParticles();
    }

    public override void DellItems()
    {
        base.DellItems();
        ShowDefault(DefaultLips);
    }
}

public sealed class Mala : DressUp
{
    public override myDress Category => myDress.Mala;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Restart(gameObject);
    }
}

public sealed class MangleSuter : DressUp
{
    public override myDress Category => myDress.MangelSuter;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Restart(targetChObject);
    }
}

public sealed class MathaPati : DressUp
{
    public override myDress Category => myDress.Mathapati;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Manager.PlayParticle(Manager.BindiAndMathaPatiParticle);
        Restart(targetChObject);
    }
}

public sealed class Mehndi : DressUp
{
    public override myDress Category => myDress.Mehndi;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Manager.PlayParticle(Manager.BangelAndMehndiParticles);
    }
}

public sealed class Nacklace : DressUp
{
    public override myDress Category => myDress.Nacklace;
    public Vector3[] NeclaceScale = [];

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Manager.PlayParticle(Manager.NecklaceParticle);
        // The particle has already played, so a missing target loses only the pop-in below.
        if (targetChObject == null) return;
        var t = targetChObject.transform;
        t.DOKill();
        // Starts the pop-in small. The kill above stops the last tap's scaling, which would
        // otherwise overwrite this value.
        t.localScale = new Vector3(0.3f, 0.3f, 0f);
        if (TargetImage is { } img)
        {
            img.DOKill();
            img.alpha = 0f;
            img.DOFade(1f, 0.6f);
        }
        // With two scales, item 2 ends at NeclaceScale[1] and item 3 (index 2) at Vector3.One.
        // OutBack runs slightly past that size before settling.
        var end = num - 1 < NeclaceScale.Length ? NeclaceScale[num - 1] : Vector3.One;
        t.DOScale(end, 0.3f).SetEase(Ease.OutBack);
    }
}

public sealed class NoseRing : DressUp
{
    public override myDress Category => myDress.NoseRing;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        Manager.PlayParticle(Manager.MakeUpParticle);
        Restart(targetChObject);
    }
}

// The script keeps the game's own lower-case name.
#pragma warning disable CS8981
public sealed class shoes : DressUp
#pragma warning restore CS8981
{
    public override myDress Category => myDress.Shoes;
    public GameObject? DefulatShoe;

    protected override void Dress(int num, bool counts)
    {
        base.Dress(num, counts);
        // The rest shoes have their own field, which the base does not touch, so they are hidden
        // here and shown again in DellItems.
        DefulatShoe?.SetActive(false);
        Manager.PlayParticle(Manager.ShoesParticles);
    }

    public override void DellItems()
    {
        base.DellItems();
        DefulatShoe?.SetActive(true);
    }
}

/// <summary>Skin tone. It sits on the body layer itself, so the body is both its target and its own picture.</summary>
public sealed class SkinTone : DressUp
{
    public override myDress Category => myDress.Skin;

    protected override void Dress(int num, bool counts)
    {
        if (TargetImage is { } img && num - 1 < TargetChObjectShapesAssign.Length) img.sprite = TargetChObjectShapesAssign[num - 1];
        targetChObject?.SetActive(true);
        base.Dress(num, counts);
        Manager.PlayMakeUpParticles();
    }

    public override void DellItems()
    {
        base.DellItems();
        // The base switched off the open slot's target, which here is the body itself; without
        // this the character would lose it.
        targetChObject?.SetActive(true);
        // Item 1's picture, at index 0, doubles as the rest tone; an empty array leaves the
        // present one.
        if (GetComponent<Image>() is { } own && TargetChObjectShapesAssign.Length > 0) own.sprite = TargetChObjectShapesAssign[0];
    }
}
