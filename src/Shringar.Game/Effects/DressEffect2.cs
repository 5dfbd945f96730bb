using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Effects;

/// <summary>A main dress that fades in, and records which dress is on.</summary>
public sealed class DressEffect2 : MonoBehaviour
{
    public string Last_Index_Lehnga = "";

    public void DressAnimation()
    {
        if (GetComponent<Image>() is not { } img) return;
        img.DOFade(0f, 0.01f).OnComplete(() => img.DOFade(1f, 0.4f));
        Last_Index_Lehnga = DressEffect.Record(img);
    }
}
