/*
 * Passes profile reads and writes on to PlayerPrefs, taking absent values and the save-at-once
 * rule from StoreKeys.
 */
using Shringar.Engine;

namespace Shringar.Game.Core;

/// <summary>The player profile over the engine's store, with each key's absent value and its flush rule.</summary>
public static class Profile
{
    public static int GetInt(string key) => PlayerPrefs.GetInt(key, StoreKeys.AbsentInt(key));
    /// <summary>
    /// The caller's default replaces the StoreKeys value here, as PlayerSettings needs for its 80
    /// and 100.
    /// </summary>
    public static int GetInt(string key, int defaultValue) => PlayerPrefs.GetInt(key, defaultValue);
    public static string GetString(string key) => PlayerPrefs.GetString(key, "");
    public static bool HasKey(string key) => PlayerPrefs.HasKey(key);

    public static void SetInt(string key, int value)
    {
        PlayerPrefs.SetInt(key, value);
        // Keys outside that set are not saved here; PlayerSettings, for one, calls Save itself.
        if (StoreKeys.FlushedAfterWrite.Contains(key)) PlayerPrefs.Save();
    }

    public static void SetString(string key, string value)
    {
        PlayerPrefs.SetString(key, value);
        if (StoreKeys.FlushedAfterWrite.Contains(key)) PlayerPrefs.Save();
    }

    public static void Save() => PlayerPrefs.Save();
}
