using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Scenes.Shared;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes.Match;

/// <summary>
/// The player's character: every layer is a picture over the same 1000×1600 frame, so any item fits any
/// other. The children are laid out so that the bangles sit at index 19 just behind the four dress layers
/// and at index 23 just in front of them.
/// </summary>
internal sealed class CharacterBuilder
{
    /// <summary>The character's layers, back to front.</summary>
    public static readonly string[] Layers =
    [
        "Shadow", "DressBacks", "HairBack", "Body", "Mehndi",
        "Lens", "Eyes", "EyeShade", "EyeLiner", "EyeLashes", "Brows", "Blush", "Lips",
        "NoseRing", "Bindi", "MathaPatti", "DefaultShoes", "Shoes", "Earrings",
        "Bangles", "DefaultDress", "Lehnga", "Suit", "Sari",
        "Kalire", "Dupatta", "Bag", "Mala", "MangalSutra", "Necklace", "HairFront",
    ];

    // Points of the frame (0..1 from the bottom-left) that effects and pop-ins centre on.
    public static readonly Vector2 Face = new(0.5f, 0.86f);
    public static readonly Vector2 Head = new(0.5f, 0.88f);
    public static readonly Vector2 Neck = new(0.5f, 0.75f);
    public static readonly Vector2 Shoulders = new(0.5f, 0.72f);
    public static readonly Vector2 Hands = new(0.5f, 0.47f);
    public static readonly Vector2 Feet = new(0.5f, 0.04f);
    public static readonly Vector2 BagPoint = new(0.72f, 0.45f);
    public static readonly Vector2 Waist = new(0.5f, 0.45f);

    private readonly Dictionary<string, GameObject> _layers = new(StringComparer.Ordinal);

    public GameObject Frame { get; private set; } = null!;
    public GameObject Layer(string name) => _layers[name];

    public GameObject Build(Transform view)
    {
        Frame = Node(view, "Character", new Vector2(0.5f, 0.5f), new Vector2(0, MatchAnimations.FullY), new Vector2(650, 1040));
        Frame.AddComponent<Animator>(a => a.runtimeAnimatorController = MatchAnimations.CharacterZooms());
        foreach (var name in Layers)
        {
            var go = Node(Frame.transform, name);
            _layers[name] = go;
            if (name == "DressBacks") continue;
            go.AddComponent<Image>(i => { i.preserveAspect = false; i.raycastTarget = false; });
        }
        Show("Shadow", "Char/Shadow");
        Show("HairBack", "Char/DefaultHairBack");
        Show("Body", "Char/Body/1");
        Show("Lens", "Char/DefaultLens");
        Show("Eyes", "Char/DefaultEyes");
        Show("Brows", "Char/DefaultBrows");
        Show("Lips", "Char/DefaultLips");
        Show("DefaultShoes", "Char/DefaultShoes");
        Show("DefaultDress", "Char/DefaultDress");
        Show("HairFront", "Char/DefaultHair");
        foreach (var hidden in new[] { "Mehndi", "EyeShade", "EyeLiner", "EyeLashes", "Blush", "NoseRing", "Bindi", "MathaPatti", "Shoes",
                     "Earrings", "Bangles", "Lehnga", "Suit", "Sari", "Kalire", "Dupatta", "Bag", "Mala", "MangalSutra", "Necklace" })
            _layers[hidden].SetActive(false);

        // Scale pop-ins and sways turn about the part they belong to.
        Rect(_layers["Necklace"]).pivot = Neck;
        Rect(_layers["HairFront"]).pivot = Head;
        Rect(_layers["Dupatta"]).pivot = Shoulders;
        Rect(_layers["Mala"]).pivot = Neck;
        foreach (var dress in new[] { "Lehnga", "Suit", "Sari" })
        {
            Rect(_layers[dress]).pivot = Shoulders;
            var img = _layers[dress].GetComponent<Image>()!;
            img.type = ImageType.Filled;
            img.fillMethod = FillMethod.Vertical;
            img.fillOrigin = 1; // unrolls from the shoulders down
        }
        return Frame;
    }

    private void Show(string layer, string sprite) => _layers[layer].GetComponent<Image>()!.sprite = Resources.Load(sprite);

    /// <summary>Back pieces of a dress family, hidden until their dress goes on.</summary>
    public GameObject?[] BackPieces(string family, IReadOnlyList<string> tiers)
    {
        var holder = _layers["DressBacks"];
        var pieces = new GameObject?[tiers.Count];
        for (var i = 0; i < tiers.Count; i++)
        {
            var go = Node(holder.transform, $"{family}{i + 1}", active: false);
            go.AddComponent<Image>(img =>
            {
                img.sprite = Resources.Load($"Item/{family}/{i + 1}/{tiers[i]}");
                img.raycastTarget = false;
            });
            pieces[i] = go;
        }
        return pieces;
    }

    /// <summary>A sparkle emitter at a point of the frame.</summary>
    public GameObject Emitter(string name, Vector2 at, float radius, Color[] palette, bool active = true, bool playOnAwake = false,
        int burst = 26, string sprite = "UI/Sparkle")
    {
        var go = Node(Frame.transform, name, at, Vector2.Zero, new Vector2(10, 10));
        go.AddComponent<ParticleSystem>(ParticlePresets.PutOn(radius, palette, playOnAwake, burst, sprite));
        if (!active) go.SetActive(false);
        return go;
    }
}
