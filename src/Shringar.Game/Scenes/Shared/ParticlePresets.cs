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
    /// <summary>Gold sparkles flung out from a point of a reward screen: a burst, or a steady shower when looping.</summary>
    public static Action<ParticleSystem> RewardSparkles(float radius, int burst, bool loop) => p =>
    {
        p.sprite = "UI/Sparkle";
        p.playOnAwake = true;
        p.loop = loop;
        p.burst = burst;
        p.rate = loop ? burst : 0;
        p.duration = 0.6f;
        p.shapeRadius = radius;
        p.lifetimeMin = 0.6f;
        p.lifetimeMax = 1.4f;
        p.speedMin = 80f;
        p.speedMax = 320f;
        p.sizeMin = 20f;
        p.sizeMax = 46f;
        p.gravity = new Vector2(0, -120f);
        p.spinMax = 180f;
        p.palette = Palette.GoldSparkles;
    };

    /// <summary>The little ring of sparkles under a touch.</summary>
    public static void TouchBurst(ParticleSystem p)
    {
        p.sprite = "UI/Sparkle"; p.burst = 18; p.rate = 0; p.duration = 0.1f; p.shapeRadius = 8f;
        p.lifetimeMin = 0.6f; p.lifetimeMax = 0.9f; p.speedMin = 260f; p.speedMax = 380f;
        p.sizeMin = 26f; p.sizeMax = 44f; p.gravity = Vector2.Zero; p.spinMax = 240f;
        p.palette = [Color.Hex("#E91E63"), Color.Hex("#FFC83D"), Color.Hex("#C2185B"), Color.Hex("#FFD700")];
        p.sortingOrder = 300; p.maxParticles = 60;
    }

    /// <summary>One shell of the win's fireworks; each of the four has its own colours.</summary>
    public static Action<ParticleSystem> FireworkBurst(int shell) => p =>
    {
        Color[][] shells =
        [
            [Color.Hex("#FFC83D"), Color.Hex("#F5A623"), Color.Hex("#D4AF37")],
            [Color.Hex("#E91E63"), Color.Hex("#C2185B"), Color.Hex("#FFC83D")],
            [Color.Hex("#0F8A5F"), Color.Hex("#2EB89A"), Color.Hex("#D4AF37")],
            [Color.Hex("#1565C0"), Color.Hex("#7B1FA2"), Color.Hex("#E91E63")],
        ];
        // Nearly one speed for every spark, so each shell opens as a ring rather than a blob.
        p.sprite = "UI/Sparkle"; p.burst = 140; p.rate = 0; p.duration = 0.1f; p.shapeRadius = 4f;
        p.lifetimeMin = 1.2f; p.lifetimeMax = 1.4f; p.speedMin = 430f; p.speedMax = 460f;
        p.sizeMin = 20f; p.sizeMax = 34f; p.gravity = new Vector2(0, -120f); p.spinMax = 120f;
        p.palette = shells[shell % shells.Length]; p.sortingOrder = 250; p.maxParticles = 160;
    };
}
