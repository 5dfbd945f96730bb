using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Effects;
using Shringar.Game.Match.Tools;
using Shringar.Game.Scenes.Shared;
using static Shringar.Game.Scenes.Shared.UiKit;

namespace Shringar.Game.Scenes.Match;

/// <summary>
/// The match scene's touch layer: the make-up tools on their tray beside the face (shown with the make-up
/// wardrobe), the burst under every touch and the win's fireworks ("FireWorks", hidden: showing it on a
/// win plays it). Built last, so all of it draws over the screens built before.
/// </summary>
internal static class MakeUpTools
{
    /// <summary>The tools by object name, with their pictures, in tray order.</summary>
    public static readonly (string Name, string Sprite)[] Tools =
    [
        (DragPellan.Lipstick, "Tool/Lipstick"), (DragPellan.EyebrowPencil, "Tool/EyebrowPencil"),
        (DragPellan.LashBrush, "Tool/LashBrush"), (DragPellan.BlushBrush, "Tool/BlushBrush"),
    ];

    private static readonly Vector2 ToolSize = new(80, 275);

    public static void Build(MatchScene scene)
    {
        if (scene.Ui.CanvasMakeUpMainCanvse is { } makeUp) BuildTray(makeUp.transform);
        BuildTouch(scene.Canvas.transform);
        BuildFireWorks(scene.Canvas.transform);
    }

    // The tray stands on the wardrobe's top edge at the right, beside the face of the make-up close-up.
    private static void BuildTray(Transform makeUp)
    {
        var tray = Node(makeUp, "MakeUpTools", new Vector2(1, 1), new Vector2(-112, 330), new Vector2(206, 640));
        Picture(tray, "UI/PanelMaroon", sliced: true).color = new Color(1, 1, 1, 0.92f);
        for (var i = 0; i < Tools.Length; i++)
        {
            var (name, sprite) = Tools[i];
            var at = new Vector2(i % 2 == 0 ? -46 : 46, i < 2 ? 150 : -155);
            var tool = Node(tray.transform, name, new Vector2(0.5f, 0.5f), at, ToolSize);
            var img = Picture(tool, sprite, hits: true);
            img.preserveAspect = true;
            tool.AddComponent<DragPellan>();
        }
    }

    private static void BuildTouch(Transform canvas)
    {
        var particles = Node(canvas, "TouchParticles", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        var burst = Node(particles.transform, "Burst", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10));
        burst.AddComponent<ParticleSystem>(ParticlePresets.TouchBurst);
        new GameObject("TouchDetection").AddComponent<TouchDetection>(t => t.Particles = particles);
    }

    private static void BuildFireWorks(Transform parent)
    {
        var show = Node(parent, "FireWorks");
        var bursts = new ParticleSystem?[4];
        Vector2[] at = [new(-270, 640), new(250, 760), new(-40, 880), new(300, 470)];
        for (var i = 0; i < bursts.Length; i++)
        {
            var go = Node(show.transform, "FireWork" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(0.5f, 0.5f), at[i], new Vector2(10, 10));
            bursts[i] = go.AddComponent<ParticleSystem>(ParticlePresets.FireworkBurst(i));
        }
        var sound = show.AddComponent<AudioSource>(a => { a.clip = "celebrate"; a.volume = 0.6f; });
        show.AddComponent<FireWorks>(f => { f.FireWorksCount = bursts; f.FireWorksSound = sound; });
        show.SetActive(false);
    }
}
