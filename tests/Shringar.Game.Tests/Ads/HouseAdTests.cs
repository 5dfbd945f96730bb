/*
 * Takes our own full-screen ad through its Play button for two values of EventSelected, both in
 * one rig. Each round picks the event, lets eleven seconds pass, shows the ad and taps Play. A
 * locked event leaves the player in the same scene with a toast, while an open one sets
 * ScenetoLoad and goes on to Loading2, which does the loading.
 */
using Shringar.Engine;
using Shringar.Game.Core;

namespace Shringar.Game.Tests.Ads;

/// <summary>"PLAY NOW" on our own full-screen ad leads to the event it advertises.</summary>
public sealed class HouseAdTests
{
    [Fact]
    public void Play_now_starts_an_open_event_and_says_so_when_the_advertised_one_is_still_locked()
    {
        using var rig = new AdsRig();
        // A personalised house ad advertises the event the player chose last.
        GameManagerM.Instance.EventSelected = "MehndiPlate-Decoration";
        // Eleven is one more than the default NextInterstitialDelay of 10, and the second ad waits
        // just as long again after the first.
        rig.Run(11f);
        rig.Ads.ShowInterstitial("ExitLevel");
        Assert.True(rig.Showing("Interstitial"));
        Assert.Equal("Mehndi Night", rig.Host.Find("AdsCanvas/Interstitial/Title")!.GetComponent<Text>()!.text);
        Assert.True(rig.Host.Tap("AdsCanvas/Interstitial/Play"));
        Assert.False(rig.Showing("Interstitial"));
        Assert.Contains(rig.Toasts.Shown, t => t.Text.Contains("Mehndi Plate", StringComparison.Ordinal));
        Assert.Equal("AdsRig", rig.Host.Runtime.Scenes.ActiveScene.name);

        GameManagerM.Instance.EventSelected = "Multi-Indian Lehnga";
        rig.Run(11f);
        rig.Ads.ShowInterstitial("ExitLevel");
        Assert.Equal("Lehnga Duel", rig.Host.Find("AdsCanvas/Interstitial/Title")!.GetComponent<Text>()!.text);
        Assert.True(rig.Host.Tap("AdsCanvas/Interstitial/Play"));
        // Two steps give the scene change begun by the tap time to take effect before the active
        // scene is read.
        rig.Step(2);
        Assert.Equal("Loading2", rig.Host.Runtime.Scenes.ActiveScene.name);
        Assert.Equal("Multi-Indian Lehnga", GameManagerM.Instance.ScenetoLoad);
    }
}
