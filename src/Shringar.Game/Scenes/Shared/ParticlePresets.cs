using System.Numerics;
using Shringar.Engine;

namespace Shringar.Game.Scenes.Shared;

/// <summary>Every particle look of the game, set up in one place.</summary>
internal static class ParticlePresets
{
    /// <summary>Slow sparkles drifting over the hub, behind its cards.</summary>
    public static void HubSparkles(ParticleSystem p)
    {
        p.sprite = "UI/Sparkle"; p.loop = true; p.playOnAwake = true; p.rate = 3f; p.shapeRadius = 700f;
        p.speedMin = 10f; p.speedMax = 40f; p.sizeMin = 24f; p.sizeMax = 48f; p.gravity = new Vector2(0, 8f);
        p.lifetimeMin = 2f; p.lifetimeMax = 3.5f; p.endColor = new Color(1, 1, 1, 0); p.sortingOrder = -1;
    }

    /// <summary>A short burst around the running total when points are added.</summary>
    public static void TotalScoreBurst(ParticleSystem p)
    {
        p.sprite = "UI/Particle";
        p.burst = 18;
        p.rate = 0;
        p.duration = 0.3f;
        p.shapeRadius = 150;
        p.speedMin = 30;
        p.speedMax = 120;
        p.sizeMin = 14;
        p.sizeMax = 30;
        p.gravity = Vector2.Zero;
        p.palette = Palette.GoldSparkles;
    }

    /// <summary>The sparkle of an item tier's label.</summary>
    public static Action<ParticleSystem> TierBurst(Color[] palette) => p =>
    {
        p.sprite = "UI/Sparkle";
        p.playOnAwake = true;
        p.burst = 14;
        p.rate = 0;
        p.duration = 0.2f;
        p.shapeRadius = 90;
        p.speedMin = 20;
        p.speedMax = 90;
        p.sizeMin = 14;
        p.sizeMax = 28;
        p.gravity = Vector2.Zero;
        p.palette = palette;
    };

    /// <summary>Sparkles falling from a point of the character when something is put on there.</summary>
    public static Action<ParticleSystem> PutOn(float radius, Color[] palette, bool playOnAwake, int burst, string sprite) => p =>
    {
        p.sprite = sprite;
        p.burst = burst;
        p.rate = 30f;
        p.duration = 0.45f;
        p.playOnAwake = playOnAwake;
        p.shapeRadius = radius;
        p.lifetimeMin = 0.5f;
        p.lifetimeMax = 1.1f;
        p.speedMin = 40f;
        p.speedMax = 160f;
        p.sizeMin = 16f;
        p.sizeMax = 38f;
        p.gravity = new Vector2(0, -60f);
        p.spinMax = 180f;
        p.palette = palette;
    };
    /// <summary>The little ring of sparkles under a touch.</summary>
    public static void TouchBurst(ParticleSystem p)
    {
        p.sprite = "UI/Sparkle"; p.burst = 14; p.rate = 0; p.duration = 0.1f; p.shapeRadius = 6f;
        p.lifetimeMin = 0.35f; p.lifetimeMax = 0.6f; p.speedMin = 120f; p.speedMax = 240f;
        p.sizeMin = 18f; p.sizeMax = 34f; p.gravity = Vector2.Zero; p.spinMax = 240f;
        p.palette = Palette.GoldSparkles; p.sortingOrder = 300; p.maxParticles = 60;
    }

    /// <summary>One shell of the win's fireworks; each of the four has its own colours.</summary>
    public static Action<ParticleSystem> FireworkBurst(int shell) => p =>
    {
        Color[][] shells =
        [
            [Color.Hex("#FFC83D"), Color.Hex("#FFF0B3"), Color.Hex("#F5A623")],
            [Color.Hex("#E91E63"), Color.Hex("#FF8FB8"), Color.Hex("#FFF8E7")],
            [Color.Hex("#5EE6B0"), Color.Hex("#0F8A5F"), Color.Hex("#FFF0B3")],
            [Color.Hex("#7FB2FF"), Color.Hex("#FFFFFF"), Color.Hex("#E91E63")],
        ];
        p.sprite = "UI/Sparkle"; p.burst = 70; p.rate = 0; p.duration = 0.1f; p.shapeRadius = 10f;
        p.lifetimeMin = 0.9f; p.lifetimeMax = 1.6f; p.speedMin = 260f; p.speedMax = 420f;
        p.sizeMin = 20f; p.sizeMax = 40f; p.gravity = new Vector2(0, -220f); p.spinMax = 180f;
        p.palette = shells[shell % shells.Length]; p.sortingOrder = 250; p.maxParticles = 120;
    };
}
