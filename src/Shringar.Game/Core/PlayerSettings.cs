using System.Reflection;
using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>
/// The player's settings, kept in the profile: music and sound-effect levels (0..100), mute and full
/// screen. Every change goes through here, is written at once and applied to the running game; the start
/// of a run applies what was kept.
/// </summary>
public static class PlayerSettings
{
    public const string MusicKey = "SettingsMusic";
    public const string EffectsKey = "SettingsEffects";
    public const string MuteKey = "SettingsMute";
    public const string FullScreenKey = "SettingsFullScreen";

    public const int DefaultMusic = 80;
    public const int DefaultEffects = 100;

    public static int Music => Math.Clamp(Profile.GetInt(MusicKey, DefaultMusic), 0, 100);
    public static int Effects => Math.Clamp(Profile.GetInt(EffectsKey, DefaultEffects), 0, 100);
    public static bool Muted => Profile.GetInt(MuteKey, 0) == 1;
    public static bool FullScreen => Runtime.Current.Services.Screen.FullScreen;

    public static void SetMusic(int level) => Write(MusicKey, Math.Clamp(level, 0, 100));
    public static void SetEffects(int level) => Write(EffectsKey, Math.Clamp(level, 0, 100));

    public static void SetMuted(bool muted)
    {
        Write(MuteKey, muted ? 1 : 0);
        // The hub's old sound switch follows the mute, so both show the same.
        GameManagerM.Instance.SoundOn = !muted;
    }

    public static void SetFullScreen(bool on)
    {
        var screen = Runtime.Current.Services.Screen;
        if (screen.FullScreen != on) screen.SetResolution(0, 0, on);
        Write(FullScreenKey, on ? 1 : 0);
    }

    private static void Write(string key, int value)
    {
        Profile.SetInt(key, value);
        Profile.Save();
        ApplyAudio();
    }

    /// <summary>What the run starts with: the kept levels, mute and full screen.</summary>
    public static void ApplyAtStart()
    {
        ApplyAudio();
        GameManagerM.Instance.SoundOn = !Muted;
        var screen = Runtime.Current.Services.Screen;
        var full = Profile.GetInt(FullScreenKey, 0) == 1;
        if (full && !screen.FullScreen) screen.SetResolution(0, 0, true);
    }

    private static void ApplyAudio()
    {
        AudioMix.music = Music / 100f;
        AudioMix.effects = Effects / 100f;
        AudioMix.muted = Muted;
    }

    /// <summary>The game's version as built ("1.4.0", or with its source revision after a '+').</summary>
    public static string Version
    {
        get
        {
            var asm = Assembly.GetEntryAssembly() ?? typeof(PlayerSettings).Assembly;
            var v = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? asm.GetName().Version?.ToString() ?? "";
            // A long source revision is for the log; a player reads the first few characters.
            var plus = v.IndexOf('+', StringComparison.Ordinal);
            return plus >= 0 && v.Length > plus + 8 ? v[..(plus + 8)] : v;
        }
    }
}
