using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;

namespace Shringar.Game.Match;

/// <summary>How a category dresses beyond the plain picture swap (the row's "look").</summary>
public enum CategoryLook
{
    Plain,
    /// <summary>A back layer goes with the front one; taken off, the hair goes back to the plain style where it rested.</summary>
    Hair,
    /// <summary>The piece pops in from small while it fades in.</summary>
    Necklace,
    /// <summary>The scene's backdrop cross-fades to the picture; taken off, the plain backdrop comes back.</summary>
    Backdrop,
}

/// <summary>
/// The category script of every category but the main dresses, set up from the category's row in the
/// wardrobe: the sparkle of putting an item on, the layer's animation, its rest picture or stand-in piece,
/// and the few looks that dress in their own way.
/// </summary>
public sealed class CategoryScript : DressUp
{
    /// <summary>Plays the sparkle of putting an item on (none for a row without an effect).</summary>
    public Action? Sparkle;
    /// <summary>The layer's looping animation starts again with each item (jewellery shine, dupatta sway).</summary>
    public bool Restarts;
    /// <summary>What the layer shows with nothing on; none hides the layer.</summary>
    public Sprite? RestPicture;
    /// <summary>A plain piece of the character shown while nothing of the category is on (the bare feet's shoes).</summary>
    public GameObject? StandIn;
    public CategoryLook Look;
    /// <summary>Item n's scale at index n − 1 (may be empty: the scale stays).</summary>
    public Vector3[] ItemScales = [];

    /// <summary>The hair's back layer: item n shows back picture n − 1; <see cref="RestBack"/> with nothing on.</summary>
    public Image? BackLayer;
    public Sprite?[] BackPictures = [];
    public Sprite? RestBack;

    /// <summary>The backdrop's fading copy, over which a new backdrop appears.</summary>
    public GameObject? Fade;

    // Where the layer rests with nothing on; every layer shares the character's frame.
    private Vector3 _restPosition;
    private Vector3 _restScale = Vector3.One;
    private bool _restKnown;

    protected override void Awake() => KeepRest();

    private void KeepRest()
    {
        if (_restKnown || targetChObject == null) return;
        _restPosition = targetChObject.transform.localPosition;
        _restScale = targetChObject.transform.localScale;
        _restKnown = true;
    }

    protected override void Dress(int num, bool counts)
    {
        KeepRest();
        base.Dress(num, counts);
        StandIn?.SetActive(false);
        Sparkle?.Invoke();
        if (targetChObject != null && num - 1 < ItemScales.Length && Look != CategoryLook.Necklace) targetChObject.transform.localScale = ItemScales[num - 1];
        switch (Look)
        {
            case CategoryLook.Hair:
                if (BackLayer is not null && num - 1 < BackPictures.Length)
                {
                    BackLayer.sprite = BackPictures[num - 1];
                    BackLayer.gameObject.SetActive(true);
                }
                GameManagerM.Instance.Haircheck = true;
                GameManagerM.Instance.HairNo = PictureNumber.Of(TargetImage?.sprite);
                break;
            case CategoryLook.Necklace:
                PopIn(num - 1 < ItemScales.Length ? ItemScales[num - 1] : Vector3.One);
                break;
            case CategoryLook.Backdrop:
                CrossFade(num - 1 < TargetChObjectShapesAssign.Length ? TargetChObjectShapesAssign[num - 1] : null);
                break;
        }
        if (Restarts) Restart(targetChObject);
    }

    public override void DellItems()
    {
        KeepRest();
        if (Look == CategoryLook.Hair) GameManagerM.Instance.Haircheck = false;
        base.DellItems();
        StandIn?.SetActive(true);
        switch (Look)
        {
            case CategoryLook.Hair:
                RestHair();
                break;
            case CategoryLook.Backdrop:
                foreach (var go in new[] { Fade, targetChObject })
                {
                    if (go == null || go.GetComponent<Image>() is not { } img) continue;
                    img.DOKill();
                    img.sprite = RestPicture;
                    img.alpha = 1f;
                }
                targetChObject?.SetActive(true);
                break;
            default:
                ShowRest();
                break;
        }
    }

    private void ShowRest()
    {
        if (RestPicture is null || targetChObject == null) return;
        targetChObject.SetActive(true);
        if (TargetImage is { } img) img.sprite = RestPicture;
    }

    private void RestHair()
    {
        if (targetChObject == null) return;
        targetChObject.SetActive(true);
        if (TargetImage is { } img)
        {
            img.sprite = RestPicture;
            img.enabled = true;
        }
        targetChObject.transform.localPosition = _restPosition;
        targetChObject.transform.localScale = _restScale;
        if (BackLayer is not null) BackLayer.sprite = RestBack;
    }

    private void PopIn(Vector3 end)
    {
        if (targetChObject == null) return;
        var t = targetChObject.transform;
        t.DOKill();
        t.localScale = new Vector3(0.3f, 0.3f, 0f);
        if (TargetImage is { } img)
        {
            img.DOKill();
            img.alpha = 0f;
            img.DOFade(1f, 0.6f);
        }
        t.DOScale(end, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>The backdrop and its fading copy go to the new picture together; the copy hides again at once.</summary>
    private void CrossFade(Sprite? picture)
    {
        Fade?.SetActive(true);
        var target = TargetImage;
        if (target is not null) { target.DOKill(); target.alpha = 0f; target.sprite = picture; }
        if (Fade != null && Fade.GetComponent<Image>() is { } fade)
        {
            fade.DOKill();
            fade.DOFade(0.6f, 0.5f).OnComplete(() =>
            {
                fade.sprite = picture;
                fade.DOFade(1f, 0.01f);
            });
        }
        target?.DOFade(1f, 0.5f);
        Fade?.SetActive(false);
    }
}
