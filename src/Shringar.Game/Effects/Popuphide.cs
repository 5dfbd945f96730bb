using Shringar.Engine;

namespace Shringar.Game.Effects;

/// <summary>Animation events of a popup: play its closing state, then put it away.</summary>
public sealed class Popuphide : MonoBehaviour
{
    public const string CloseState = "popUpClose";
    public const float CloseSeconds = 0.3f;

    public void PopupDisapear() => GetComponent<Animator>()?.Play(CloseState);

    public void PopupDeactive() => gameObject.SetActive(false);

    /// <summary>
    /// The closing state for a popup's animator: its box (the child at <paramref name="box"/>) swells a touch
    /// and shrinks away, the veil fades, and the last event puts the popup away. No state plays on showing.
    /// </summary>
    public static AnimatorController Closing(string box) => new AnimatorController().Add(new AnimationClip { Name = "Shown", Length = 0.01f }, isDefault: true).Add(new AnimationClip
    {
        Name = CloseState,
        Length = CloseSeconds,
        Tracks =
        [
            new AnimationTrack { Path = box, Property = AnimProperty.Scale, Keys = [new(0f, 1f), new(0.07f, 1.06f), new(CloseSeconds, 0f)] },
        ],
        Events = [new AnimationEvent(CloseSeconds, nameof(PopupDeactive))],
    });
}
