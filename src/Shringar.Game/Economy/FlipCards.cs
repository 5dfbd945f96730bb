using System.Numerics;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Game.Economy;

/// <summary>A card that turns over: its back squeezes to an edge, the face grows out of it ("FlipCardOpen"), and back ("FlipClose").</summary>
public sealed partial class FlipCards : MonoBehaviour
{
    public AudioSource? flipSound;
    public GameObject? Face, Back;

    public bool Open { get; private set; }

    public void CardOpen() => Flip(true);
    public void PlaySound() => flipSound?.Play();

    /// <summary>Face down at once, without the turn.</summary>
    public void ShowBack()
    {
        Open = false;
        transform.DOKill();
        transform.localScale = Vector3.One;
        Face?.SetActive(false);
        Back?.SetActive(true);
    }

    private void Flip(bool open)
    {
        Open = open;
        PlaySound();
        transform.DOKill();
        transform.DOScaleX(0f, 0.15f).SetEase(Ease.InQuad).OnComplete(() =>
        {
            Face?.SetActive(open);
            Back?.SetActive(!open);
            transform.DOScaleX(1f, 0.15f).SetEase(Ease.OutQuad);
        });
    }
}
