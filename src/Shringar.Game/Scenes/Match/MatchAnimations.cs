using Shringar.Engine;

namespace Shringar.Game.Scenes.Match;

/// <summary>The animator states the match plays: camera moves on the character, bounces and gentle loops.</summary>
internal static class MatchAnimations
{
    // Framings of the character in its view: scale, and height of the frame's centre.
    private readonly record struct Framing(float Scale, float Y);

    public const float FullY = -50f;
    private static readonly Framing Full = new(1f, FullY);
    private static readonly Framing HairView = new(1.8f, -462f);
    private static readonly Framing FaceView = new(2.6f, -913f);
    private static readonly Framing PreviewView = new(1.08f, -20f);
    // The whole figure, feet included, in the photo frame's window (canvas y 160..1030 from the top).
    private static readonly Framing PhotoView = new(0.8f, -15f);
    private const float ZoomSeconds = 0.5f;

    public static AnimatorController CharacterZooms()
    {
        var c = new AnimatorController();
        c.Add(Hold("Full", Full), isDefault: true);
        c.Add(Move("CharHairZooming", Full, HairView));
        c.Add(Move("CharHairToDressUpZooming", HairView, Full));
        c.Add(Move("CharMakeupToHairZooming", FaceView, HairView));
        c.Add(Move("CharHairToMakeUp", HairView, FaceView));
        c.Add(Move("CharFaceZooming", Full, FaceView));
        c.Add(Move("CharFaceZoomingOut", FaceView, Full));
        c.Add(Move("CharZoomingOutForDressUp", FaceView, Full));
        c.Add(Move("FullCharShow", Full, PreviewView));
        c.Add(Move("FullCharHide", PreviewView, Full));
        c.Add(Move("PhotoShow", PreviewView, PhotoView));
        c.Add(Move("PhotoHide", PhotoView, PreviewView));
        return c;
    }

    private static AnimationClip Hold(string name, Framing f) => new()
    {
        Name = name,
        Length = 0.01f,
        Tracks =
        [
            new AnimationTrack { Property = AnimProperty.Scale, Keys = [new(0, f.Scale)] },
            new AnimationTrack { Property = AnimProperty.AnchoredY, Keys = [new(0, f.Y)] },
        ],
    };

    private static AnimationClip Move(string name, Framing from, Framing to) => new()
    {
        Name = name,
        Length = ZoomSeconds,
        Tracks =
        [
            new AnimationTrack { Property = AnimProperty.Scale, Keys = [new(0, from.Scale), new(ZoomSeconds, to.Scale)] },
            new AnimationTrack { Property = AnimProperty.AnchoredY, Keys = [new(0, from.Y), new(ZoomSeconds, to.Y)] },
        ],
    };

    /// <summary>The total's bounce; restarting the animator plays it again.</summary>
    public static AnimatorController Bounce() => new AnimatorController().Add(new AnimationClip
    {
        Name = "Bounce",
        Length = 0.35f,
        Tracks = [new AnimationTrack { Property = AnimProperty.Scale, Keys = [new(0, 1f), new(0.12f, 1.25f), new(0.35f, 1f)] }],
    });

    public const float FocusSeconds = 0.6f;

    /// <summary>The camera's focus: its frame closes in on the look, then <paramref name="done"/> is called.</summary>
    public static AnimatorController CameraFocus(string frame, string done) => new AnimatorController().Add(new AnimationClip
    {
        Name = "CameraFocus",
        Length = FocusSeconds,
        Tracks =
        [
            new AnimationTrack { Path = frame, Property = AnimProperty.Scale, Keys = [new(0, 1.25f), new(0.4f, 0.97f), new(FocusSeconds, 1f)] },
            new AnimationTrack { Path = frame, Property = AnimProperty.Alpha, Keys = [new(0, 0f), new(0.25f, 1f)] },
        ],
        Events = [new AnimationEvent(FocusSeconds, done)],
    });

    /// <summary>The camera's flash: bright at once, then fading.</summary>
    public static AnimatorController Flash() => new AnimatorController().Add(new AnimationClip
    {
        Name = "Flash",
        Length = 0.7f,
        Tracks = [new AnimationTrack { Property = AnimProperty.Alpha, Keys = [new(0, 0f), new(0.06f, 1f), new(0.7f, 0f)] }],
    });

    /// <summary>A slow glint for jewellery.</summary>
    public static AnimatorController Shine() => new AnimatorController().Add(new AnimationClip
    {
        Name = "Shine",
        Length = 2.4f,
        Loop = true,
        Tracks = [new AnimationTrack { Property = AnimProperty.Alpha, Keys = [new(0, 1f), new(1.2f, 0.86f), new(2.4f, 1f)] }],
    });

    /// <summary>A light sway for cloth that hangs (dupatta, garlands).</summary>
    public static AnimatorController Sway() => new AnimatorController().Add(new AnimationClip
    {
        Name = "Sway",
        Length = 3.2f,
        Loop = true,
        Tracks = [new AnimationTrack { Property = AnimProperty.RotationZ, Keys = [new(0, 0f), new(0.8f, 0.6f), new(2.4f, -0.6f), new(3.2f, 0f)] }],
    });

    /// <summary>The wardrobe rows slide away when the screen leaves the wardrobe.</summary>
    public static AnimatorController Row(string outState) => new AnimatorController()
        .Add(new AnimationClip { Name = "In", Length = 0.01f, Tracks = [new AnimationTrack { Property = AnimProperty.Alpha, Keys = [new(0, 1f)] }] }, isDefault: true)
        .Add(new AnimationClip { Name = outState, Length = 0.3f, Tracks = [new AnimationTrack { Property = AnimProperty.Alpha, Keys = [new(0, 1f), new(0.3f, 0f)] }] });

    /// <summary>A panel that pops in when shown.</summary>
    public static AnimatorController PopIn(string state) => new AnimatorController().Add(new AnimationClip
    {
        Name = state,
        Length = 0.3f,
        Tracks = [new AnimationTrack { Property = AnimProperty.Scale, Keys = [new(0, 0.6f), new(0.2f, 1.05f), new(0.3f, 1f)] }],
    }, isDefault: true);

    /// <summary>A panel's closing: it fades and shrinks, then calls <paramref name="done"/>.</summary>
    public static AnimatorController Closing(string state, string done) => new AnimatorController()
        .Add(new AnimationClip { Name = "Open", Length = 0.01f, Tracks = [new AnimationTrack { Property = AnimProperty.Alpha, Keys = [new(0, 1f)] }] }, isDefault: true)
        .Add(new AnimationClip
        {
            Name = state,
            Length = 0.45f,
            Tracks =
            [
                new AnimationTrack { Property = AnimProperty.Alpha, Keys = [new(0, 1f), new(0.45f, 0f)] },
                new AnimationTrack { Property = AnimProperty.Scale, Keys = [new(0, 1f), new(0.45f, 1.12f)] },
            ],
            Events = [new AnimationEvent(0.45f, done)],
        });
}
