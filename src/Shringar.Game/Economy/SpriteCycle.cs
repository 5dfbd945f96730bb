/*
 * Accumulates frame time and converts it to a wrapping frame index, so spin speed doesn't follow
 * the frame rate.
 */
using Shringar.Engine;

namespace Shringar.Game.Economy;

/// <summary>Turns a flying coin by stepping through its spin frames.</summary>
public sealed class SpriteCycle : MonoBehaviour
{
    public Sprite?[] Frames = [];
    public float FramesPerSecond = 14f;
    private Image? _image;
    private float _t;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void Update()
    {
        // An empty array would make the remainder below divide by zero.
        if (_image is null || Frames.Length == 0) return;
        _t += Time.deltaTime;
        // At 14 per second, 0.5 s gives 7; with five frames that shows index 2.
        _image.sprite = Frames[(int)(_t * FramesPerSecond) % Frames.Length];
    }
}
