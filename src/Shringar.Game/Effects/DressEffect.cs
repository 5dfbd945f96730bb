using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;
using Shringar.Game.Core;
using Shringar.Game.Match;

namespace Shringar.Game.Effects;

/// <summary>A main dress that unrolls from nothing and settles from a swell, and records which dress is on.</summary>
public sealed class DressEffect : MonoBehaviour
{
    public Vector3 Dress_Scale = Vector3.One;
    public string Last_Index_Lehnga = "";

    public void DressAnimation()
    {
        if (GetComponent<Image>() is not { } img) return;
        img.DOFillAmount(0f, 0.01f);
        transform.localScale = new Vector3(Dress_Scale.X + 0.2f, Dress_Scale.Y + 0.2f, 0.4f);
        transform.DOScale(Dress_Scale, 0.4f).SetEase(Ease.Linear);
        img.DOFillAmount(1f, 0.5f);
        Last_Index_Lehnga = Record(img);
    }

    /// <summary>The dress picture's name, with its number kept as the main-dress index.</summary>
    internal static string Record(Image img)
    {
        var name = img.sprite?.name ?? "";
        // Our pictures are named by path ("Item/Lahnga/7/Hot"); a bare "7" reads the same. No number reads 0.
        GameManagerM.Instance.LehngaNo = PictureNumber.Of(name);
        return name;
    }
}
