using System.Text.Json;
using System.Text.Json.Nodes;
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Monetization;

/// <summary>
/// The three remote tunables of the ads layer: built-in defaults, a stored copy under "AdsSettings_Key",
/// and the live record. A stored or fetched JSON text overwrites only the fields it carries.
/// </summary>
public sealed class AdsRemoteSettings
{
    public const string prefsKey = StoreKeys.AdsSettings_Key;

    public bool ShowInternetPopup { get; private set; } = true;
    public bool ShowMediationOn2GB { get; private set; } = true;
    public int NextInterstitialDelay { get; private set; } = 10;

    private sealed class RunState { public AdsRemoteSettings? Live; }

    public static AdsRemoteSettings Instance
    {
        get
        {
            var s = GameRun.Current.Local<RunState>();
            if (s.Live is null)
            {
                s.Live = new AdsRemoteSettings();
                s.Live.Load();
            }
            return s.Live;
        }
    }

    public static void Initialize() => _ = Instance;

    public string ToJson() => JsonSerializer.Serialize(new
    {
        ShowInternetPopup, ShowMediationOn2GB, NextInterstitialDelay,
    });

    public void Load()
    {
        try
        {
            if (Profile.HasKey(prefsKey)) Apply(Profile.GetString(prefsKey));
            else Profile.SetString(prefsKey, new AdsRemoteSettings().ToJson());
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            // A damaged copy is replaced by the defaults; the live values stay as they are.
            Profile.SetString(prefsKey, new AdsRemoteSettings().ToJson());
        }
        Log.Info("Loaded RemoteSettings: \n\n" + Profile.GetString(prefsKey));
    }

    public void Save(string json)
    {
        Log.Info("Saved RemoteSettings: \n\n" + json);
        Profile.SetString(prefsKey, json);
        Profile.Save();
        Load();
    }

    private void Apply(string json)
    {
        var node = JsonNode.Parse(json) as JsonObject ?? throw new FormatException("not a JSON object");
        // Parse every field first, so a bad value changes nothing.
        var popup = node["ShowInternetPopup"]?.GetValue<bool>() ?? ShowInternetPopup;
        var mediation = node["ShowMediationOn2GB"]?.GetValue<bool>() ?? ShowMediationOn2GB;
        var delay = node["NextInterstitialDelay"]?.GetValue<int>() ?? NextInterstitialDelay;
        ShowInternetPopup = popup;
        ShowMediationOn2GB = mediation;
        NextInterstitialDelay = delay;
    }
}

/// <summary>Fetches the remote copy once per run, during the ads start-up.</summary>
public static class FetchAdsRemoteSettings
{
    public static void Initialize()
    {
        var remote = Runtime.Current.Services.RemoteSettings;
        remote.Fetch(ok => OnFetchCompleted(ok, remote.GetString("AdsSettings", "{}")));
    }

    public static void OnFetchCompleted(bool success, string value)
    {
        if (success) ParseData(value);
    }

    /// <summary>Empty and "{}" values are ignored; anything longer is stored and applied.</summary>
    public static void ParseData(string data)
    {
        if (!string.IsNullOrEmpty(data) && data.Length > 2) AdsRemoteSettings.Instance.Save(data);
    }
}
