using System.Globalization;
using Shringar.Game.Core;

namespace Shringar.Game.MiniGames;

/// <summary>Where a leaving button leads: the scene, the interstitial on the way (if any), and whether the hub opens its events list.</summary>
public sealed class MiniGameExit
{
    public string Scene { get; init; } = "MainSelection";
    public string? Ad { get; init; }
    public bool FromEvents { get; init; } = true;
}

/// <summary>A picture of the scene that no category changes by itself: the room, the car's shadow, the card in the box.</summary>
public sealed class MiniGameFixed
{
    public string Name { get; init; } = "";
    public string? Sprite { get; init; }
    public bool Hidden { get; init; }
    /// <summary>A whole screen behind the frame (the car's and the stage's backdrops).</summary>
    public bool Screen { get; init; }
    /// <summary>A picture of its own at [x, y, w, h] of the frame, instead of a piece laid on the whole frame.</summary>
    public float[]? Rect { get; init; }
}

/// <summary>One category of a decoration game: its tab, its item grid and the layers it puts on the decorated object.</summary>
public sealed class MiniGameCategory
{
    public string Name { get; init; } = "";
    /// <summary>The tag of its item buttons, which the game's locker finds the category by.</summary>
    public string Tag { get; init; } = "";
    /// <summary>Item buttons are named this prefix and the number; the locker reads the number after as many characters.</summary>
    public string Button { get; init; } = "";
    /// <summary>The art name: items Decor/&lt;Game&gt;/&lt;Art&gt;/n, cards DecorIcon/&lt;Game&gt;/&lt;Art&gt;/n, the tab glyph DecorIcon/&lt;Game&gt;/&lt;Art&gt;.</summary>
    public string Art { get; init; } = "";
    /// <summary>Item pictures when they are not Decor/&lt;Game&gt;/&lt;Art&gt;/ (the stage's backdrops).</summary>
    public string? Sprite { get; init; }
    /// <summary>The scene layers that take item n; the first is the category's own display. Defaults to the art name.</summary>
    public string[]? Layers { get; init; }
    public int Items { get; init; } = 10;
    /// <summary>The plain item shown from the start and after a clear; 0: a clear hides the display.</summary>
    public int Plain { get; init; }
    /// <summary>The display is a whole screen behind the frame (backdrops).</summary>
    public bool Screen { get; init; }
    /// <summary>False where choosing never sets the category's flag (the card).</summary>
    public bool SetsFlag { get; init; } = true;

    public string[] LayerNames => Layers ?? [Art];
    public string SpritePrefix(string game) => Sprite ?? $"Decor/{game}/{Art}/";
    public string ItemSprite(string game, int n) => SpritePrefix(game) + n.ToString(CultureInfo.InvariantCulture);
    public string Icon(string game, int n) => $"DecorIcon/{game}/{Art}/{n.ToString(CultureInfo.InvariantCulture)}";
}

/// <summary>
/// One decoration game as data: its categories and scene layers, the ads and analytics at its fixed points,
/// its step navigation, preview zoom and where Next and Back lead. Read once from Content/MiniGames/ and checked.
/// </summary>
public sealed class MiniGameDefinition
{
    public string Game { get; init; } = "";
    public string Scene { get; init; } = "";
    public string Title { get; init; } = "";
    public string? Backdrop { get; init; }
    /// <summary>Draw order of the layers, back to front; names of category layers and of fixed pictures.</summary>
    public string[] Layers { get; init; } = [];
    public List<MiniGameFixed> Fixed { get; init; } = [];
    public List<MiniGameCategory> Categories { get; init; } = [];

    /// <summary>The name the gameplay analytics use ("Cake", "Box" for the card game, "BoxDeco" on the box's finish).</summary>
    public string Analytics { get; init; } = "";
    public bool StartEvents { get; init; } = true;
    public bool CompleteEvents { get; init; } = true;
    public string? CompleteAnalytics { get; init; }
    public string? FirebaseStart { get; init; }
    public bool StartInterstitial { get; init; } = true;
    public bool Banner { get; init; } = true;
    public bool StopTimeOnFinish { get; init; }
    public bool ResetTimeOnBack { get; init; }

    public MiniGameExit Next { get; init; } = new() { Ad = "MiniGame_ExitGamePlay" };
    public MiniGameExit? Back { get; init; }

    /// <summary>How many categories, from the first, the Next and Back arrows walk through as steps; 0: no arrows.</summary>
    public int Steps { get; init; }
    public string DoneLog { get; init; } = "";
    public bool DoneEvent { get; init; } = true;
    /// <summary>Re-marking the dots: dot i turns green when category DotFlags[i] has its flag set.</summary>
    public int[] DotFlags { get; init; } = [];

    public float PreviewZoom { get; init; } = 1f;
    public float PreviewDelay { get; init; }
    public bool PreviewParticle { get; init; } = true;

    /// <summary>The price of the locked items: every third one ("Premium") of each grid.</summary>
    public int Price { get; init; } = 300;

    public int LastGrid => Steps - 1;
    public string CompleteName => CompleteAnalytics ?? Analytics;

    public int CategoryOfTag(string tag) => Categories.FindIndex(c => c.Tag == tag);

    /// <summary>"Common", "Hot" or "Premium" by the item's number; plain items are common.</summary>
    public static string Tier(int n) => (n % 3) switch { 1 => "Common", 2 => "Hot", _ => "Premium" };

    public bool IsLocked(int category, int n) => n >= 1 && n != Categories[category].Plain && Tier(n) == "Premium";

    public string LockKey(int category, int n) => $"Decor{Game}{Categories[category].Button}{n.ToString(CultureInfo.InvariantCulture)}";

    public static MiniGameDefinition Load(string game)
    {
        var def = ContentJson.Parse<MiniGameDefinition>(File.ReadAllText(ContentJson.PathOf("MiniGames", game + ".json")), game + " mini-game");
        def.Validate();
        return def;
    }

    public void Validate()
    {
        if (Game.Length == 0 || Scene.Length == 0 || Categories.Count == 0) throw new InvalidDataException($"Mini-game '{Game}': game, scene and categories are needed.");
        var known = new HashSet<string>(Fixed.Select(f => f.Name), StringComparer.Ordinal);
        foreach (var c in Categories)
        {
            if (c.Button.Length == 0 || c.Tag.Length == 0) throw new InvalidDataException($"{Game}/{c.Name}: a tag and a button prefix are needed.");
            if (c.Plain != 0 && c.Plain <= c.Items) throw new InvalidDataException($"{Game}/{c.Name}: the plain item {c.Plain} must come after the {c.Items} in the grid.");
            foreach (var l in c.LayerNames)
                if (!known.Add(l)) throw new InvalidDataException($"{Game}/{c.Name}: layer '{l}' is used twice.");
        }
        foreach (var l in Layers)
            if (!known.Contains(l)) throw new InvalidDataException($"{Game}: the draw order names '{l}', which no category or fixed picture has.");
        if (known.Count != Layers.Length) throw new InvalidDataException($"{Game}: every layer must appear once in the draw order.");
        if (DotFlags.Any(g => g < 0 || g >= Categories.Count))
            throw new InvalidDataException($"{Game}: a dot names a category that does not exist.");
        if (Steps < 0 || Steps > Categories.Count) throw new InvalidDataException($"{Game}: more steps than scrollers.");
    }

    private static readonly Lazy<IReadOnlyDictionary<string, MiniGameDefinition>> s_all = new(() =>
        Directory.GetFiles(ContentJson.PathOf("MiniGames"), "*.json").Select(f => Load(Path.GetFileNameWithoutExtension(f)))
            .ToDictionary(d => d.Scene, StringComparer.Ordinal));

    /// <summary>Every shipped game by its scene name.</summary>
    public static IReadOnlyDictionary<string, MiniGameDefinition> All => s_all.Value;
}
