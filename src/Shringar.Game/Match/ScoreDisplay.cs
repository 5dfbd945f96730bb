using System.Globalization;
using Shringar.Engine;

namespace Shringar.Game.Match;

/// <summary>
/// The score bar's answer to the wardrobe model: the total text, its bounce and burst when an item
/// counts, the item's points flying up, and the tier label with that tier's sparkle.
/// </summary>
public sealed class ScoreDisplay : WardrobeView
{
    public Text? TotalScore;
    public FlyingScore? KeyGenraterOnPointsBar;
    /// <summary>The wardrobe whose tier effects and total burst this bar plays.</summary>
    public DressUpManager? effects;

    public static readonly Color CommonTint = Color.Hex("#FFF8E7");
    public static readonly Color HotTint = Color.Hex("#FF8FB8");
    public static readonly Color PremiumTint = Color.Hex("#FFDF00");

    protected override void ItemCounted(int slot, float points, string tag)
    {
        ShowTier(tag);
        if (KeyGenraterOnPointsBar is { } presenter)
        {
            if (presenter.Score is not null) presenter.Score.text = points.ToString(CultureInfo.InvariantCulture);
            presenter.ShowScoreAdding();
        }
        Bounce();
    }

    public void ShowTotal() => TotalChanged(Model.Total);

    protected override void TotalChanged(float total)
    {
        if (TotalScore is not null) TotalScore.text = " " + total.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The total text bounces and its burst plays (unless it still is).</summary>
    public void Bounce()
    {
        ShowTotal();
        if (TotalScore?.GetComponent<Animator>() is { } a)
        {
            a.Rebind();
            a.enabled = true;
        }
        Burst();
    }

    public void Burst()
    {
        var ps = effects?.ParticleTotalScore?.GetComponent<ParticleSystem>();
        if (ps is not null && !ps.isPlaying) ps.Play();
    }

    /// <summary>A tier tag names its label and plays only its own sparkle; any other tag changes nothing.</summary>
    public void ShowTier(string tag)
    {
        if (!WardrobeModel.IsTier(tag)) return;
        var m = effects;
        var effect = tag switch
        {
            "Common" => m?.commonScoreParticle,
            "Hot" => m?.HotScoreParticle,
            _ => m?.PremiumScoreParticle,
        };
        if (effect?.transform.parent?.gameObject.GetComponent<Text>() is { } label)
        {
            label.color = tag == "Common" ? CommonTint : tag == "Hot" ? HotTint : PremiumTint;
            label.text = tag;
        }
        foreach (var e in new[] { m?.commonScoreParticle, m?.HotScoreParticle, m?.PremiumScoreParticle })
            if (e != effect) e?.SetActive(false);
        if (effect != null)
        {
            effect.SetActive(false); // a repeat of the same tier shows again
            DressUpManager.Burst(effect);
        }
    }
}
