/*
 * Plays the interface effects on a small scene and compares scale, position, angle, alpha or sound
 * count with the expected value at chosen moments. Each test hands EffectHost a callback that
 * builds its objects; the callback runs during the boot, so the captured variables are set once
 * the constructor returns. At moves to an absolute game time since the boot, while Advance moves
 * on from the present moment. The last test is about routing instead: which calls of the backdrop
 * changer reach a running stage game and which are logged.
 */
using System.Numerics;
using Shringar.Engine;
using Shringar.Game.Core;
using Shringar.Game.Effects;
using Shringar.Game.MiniGames;

namespace Shringar.Game.Tests.Effects;

public sealed class UiEffectsTests
{
    /// <summary>
    /// The leg of ButtonEffect is worked out from its speed: the swing from 5 to -5 degrees covers
    /// 10 degrees, so its length follows the constant when that changes.
    /// </summary>
    public static TheoryData<string, float, float, float> Loops() => new()
    {
        // effect, the value it starts from, the value at the end of its first leg, that leg's length
        { nameof(ScaleBreathing), 1f, 0.96f, 0.9f },
        { nameof(ScaleObject), 1f, 1.1f, 0.5f },
        { nameof(ScaleBtnEffect), 1f, 1.1f, 0.5f },
        { nameof(LeftArrowEffect), 1f, 1.2f, 0.5f },
        { nameof(DownArrowEffect), 1f, 0.8f, 0.5f },
        { nameof(ButtonEffect), 5f, -5f, 10f / ButtonEffect.DegreesPerSecond },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_looping_effect_runs_to_its_target_and_back_endlessly(string effect, float from, float to, float leg)
    {
        GameObject go = null!;
        using var fx = new EffectHost(h =>
        {
            go = h.UI("Thing");
            switch (effect)
            {
                case nameof(ScaleBreathing): go.AddComponent<ScaleBreathing>(); break;
                case nameof(ScaleObject): go.AddComponent<ScaleObject>(); break;
                case nameof(ScaleBtnEffect): go.AddComponent<ScaleBtnEffect>(); break;
                case nameof(LeftArrowEffect): go.AddComponent<LeftArrowEffect>(); break;
                case nameof(DownArrowEffect): go.AddComponent<DownArrowEffect>(); break;
                case nameof(ButtonEffect): go.AddComponent<ButtonEffect>(); break;
            }
        });
        // Reads the one quantity the effect moves: a position for the two arrows, the angle for
        // ButtonEffect, the scale for the rest. Angles above 180 are brought below zero, so 355
        // reads as -5 and can be compared with the target.
        float Value() => effect switch
        {
            nameof(LeftArrowEffect) => go.transform.position.X,
            nameof(DownArrowEffect) => go.transform.position.Y,
            nameof(ButtonEffect) => go.transform.localEulerAngles.Z is var z && z > 180 ? z - 360 : z,
            _ => go.transform.localScale.X,
        };
        // Placed before its first frame, where it starts and its loop begins from game time 0.
        go.transform.position = new Vector3(1f, 1f, 0f);
        fx.Host.Frame();
        const float start = 0f;
        Assert.Equal(from, Value(), Math.Abs(to - from) * 0.5f); // one frame in (an elastic ease moves fast at first)
        // Odd laps end at the target and even laps back at the start. ScaleObject, with legs of
        // 0.5 s, is read at 0.5, 1, 1.5 and 2 s and should give 1.1, 1, 1.1 and 1. The tolerance
        // is 8% of the travel, here 0.008, so an effect that drifts or stops after one round
        // fails.
        for (var lap = 1; lap <= 4; lap++)
        {
            fx.At(start + lap * leg);
            Assert.Equal(lap % 2 == 1 ? to : from, Value(), Math.Abs(to - from) * 0.08f);
        }
    }

    [Fact]
    public void A_button_pulses_twice_every_three_point_six_seconds()
    {
        GameObject go = null!;
        using var fx = new EffectHost(h => go = h.UI("Play").AddComponent<ButtonAnim>(b => b.Obj_EffectSize = new Vector3(1.2f, 1.2f, 1f)).gameObject);
        // Swells end at 2.4 and 3.25 s, rests at 2.75 and 3.6 s; the next cycle repeats 3.6 s later.
        foreach (var (t, scale) in new[] { (2.4f, 1.2f), (2.75f, 1f), (3.25f, 1.2f), (3.6f, 1f), (6.0f, 1.2f), (6.85f, 1.2f), (7.2f, 1f) })
        {
            // The times are absolute and must rise, since At only runs forward. Those after 3.6 s
            // are earlier ones moved by a cycle, such as 6.0 = 2.4 + 3.6.
            fx.At(t);
            Assert.Equal(scale, go.transform.localScale.X, 0.02f);
        }
    }

    /// <summary>
    /// The dress number comes from the sprite's name: the whole name for "7", the number inside the
    /// path for "Item/Sari/12/Hot". The two differ so that the second check cannot pass on the
    /// value left by the first.
    /// </summary>
    [Fact]
    public void A_dress_reveal_records_the_main_dress_number()
    {
        Image lehnga = null!, sari = null!;
        using var fx = new EffectHost(h =>
        {
            lehnga = h.UI("Lehnga").AddComponent<Image>(i => { i.sprite = new Sprite("7", 10, 10); i.type = ImageType.Filled; });
            lehnga.gameObject.AddComponent<DressEffect>(d => d.Dress_Scale = new Vector3(0.9f, 0.9f, 1f));
            sari = h.UI("Sari").AddComponent<Image>(i => i.sprite = new Sprite("Item/Sari/12/Hot", 10, 10));
            sari.gameObject.AddComponent<DressEffect2>();
        });
        fx.Host.Frame();
        lehnga.GetComponent<DressEffect>()!.DressAnimation();
        Assert.Equal(7, GameManagerM.Instance.LehngaNo);
        Assert.Equal("7", lehnga.GetComponent<DressEffect>()!.Last_Index_Lehnga);
        // The dress jumps to 1.1 as soon as the reveal is called, then settles at its own
        // Dress_Scale of 0.9 while the fill reaches 1.
        Assert.Equal(1.1f, lehnga.transform.localScale.X, 0.01f);
        fx.Host.Advance(0.55f);
        Assert.Equal(1f, lehnga.fillAmount, 0.01f);
        Assert.Equal(0.9f, lehnga.transform.localScale.X, 0.01f);

        sari.GetComponent<DressEffect2>()!.DressAnimation();
        Assert.Equal(12, GameManagerM.Instance.LehngaNo);
        fx.Host.Advance(0.05f);
        // The sari fades in instead: almost clear after 0.05 s, fully opaque by 0.5 s.
        Assert.InRange(sari.alpha, 0f, 0.3f);
        fx.Host.Advance(0.45f);
        Assert.Equal(1f, sari.alpha, 0.01f);
    }

    [Fact]
    public void Fireworks_burst_four_times_a_cycle_of_three_point_four_seconds_while_shown()
    {
        GameObject show = null!;
        using var fx = new EffectHost(h =>
        {
            show = h.UI("FireWorks");
            var systems = Enumerable.Range(0, 4).Select(i => h.UI("Shell" + i, show.transform).AddComponent<ParticleSystem>(p => p.burst = 5)).ToArray();
            var sound = show.AddComponent<AudioSource>(a => a.clip = "celebrate");
            show.AddComponent<FireWorks>(f => { f.FireWorksCount = systems; f.FireWorksSound = sound; });
        });
        // The host's audio backend makes no sound but lists what was played, so the length of that
        // list is the number of bangs.
        var played = (NullAudioBackend)fx.Host.Runtime.Audio;
        // Bangs at 0, 1, 1.2 and 1.3 s, then again from 3.4 s.
        foreach (var (t, bangs) in new[] { (0.05f, 1), (0.95f, 1), (1.05f, 2), (1.25f, 3), (1.35f, 4), (3.35f, 4), (3.5f, 5), (4.5f, 6) })
        {
            fx.At(t);
            Assert.Equal(bangs, played.Played.Count);
        }
        // Hidden at 4.5 s, after the second cycle's bangs at 3.4 and 4.4 s and before those due at
        // 4.6 and 4.7 s. The count must therefore stay at 6 up to 8 s.
        show.SetActive(false);
        fx.At(8f);
        Assert.Equal(6, played.Played.Count);
    }

    [Fact]
    public void A_panel_put_away_shrinks_to_nothing()
    {
        GameObject panel = null!;
        using var fx = new EffectHost(h => panel = h.UI("Panel").AddComponent<ClosePanel>().gameObject);
        fx.Host.Frame();
        // Deactivating the panel is what starts the shrinking, so the scale has to keep changing
        // while the object is inactive.
        panel.SetActive(false);
        fx.Host.Advance(ClosePanel.Duration / 2);
        Assert.InRange(panel.transform.localScale.X, -0.2f, 0.5f); // out-back: past nothing, then settling on it
        fx.Host.Advance(ClosePanel.Duration / 2 + 0.05f);
        Assert.Equal(Vector3.Zero, panel.transform.localScale);
    }

    [Fact]
    public void A_popup_plays_its_closing_state_and_its_last_event_puts_it_away()
    {
        GameObject panel = null!;
        using var fx = new EffectHost(h =>
        {
            panel = h.UI("Popup");
            h.UI("Box", panel.transform);
            panel.AddComponent<Animator>(a => a.runtimeAnimatorController = Popuphide.Closing("Box"));
            panel.AddComponent<Popuphide>();
        });
        // Waits twice the closing time first, so a closing state that started by itself would have
        // finished and hidden the popup.
        fx.Host.Advance(Popuphide.CloseSeconds * 2);
        Assert.True(panel.activeSelf); // showing it plays nothing
        Assert.Equal(1f, panel.transform.Find("Box")!.localScale.X);
        panel.GetComponent<Popuphide>()!.PopupDisapear();
        fx.Host.Advance(Popuphide.CloseSeconds / 2);
        Assert.True(panel.activeSelf);
        Assert.InRange(panel.transform.Find("Box")!.localScale.X, 0.05f, 0.99f);
        // Together with the half before it this makes one and a half closing times, well past the
        // event at the end.
        fx.Host.Advance(Popuphide.CloseSeconds);
        Assert.False(panel.activeSelf);
    }

    /// <summary>
    /// Replaces the stage's backdrop change with a counter, so that every call passed on to it can
    /// be counted.
    /// </summary>
    private sealed class CountingStage : StageDecoration
    {
        public int Changes;
        public override void ChangeBgAfterEffect() => Changes++;
    }

    /// <summary>
    /// The third and fourth values are how often each method is called. Three calls without a game
    /// to take them log one line, not three. In the first row two calls change nothing and log
    /// nothing either. With a stage running both methods reach it, so 2 + 1 calls make 3 changes.
    /// </summary>
    [Theory]
    // scene, a stage game running, CallBGChanger calls, CallBGChangerstage calls, stage changes expected, lines logged
    [InlineData("Multi-Indian Lehnga", false, 2, 0, 0, 0)]
    [InlineData("Car-Decoration", false, 3, 0, 0, 1)]
    [InlineData("Multi-Indian Lehnga", false, 0, 3, 0, 1)]
    [InlineData("Stage-Decoration", true, 2, 1, 3, 0)]
    public void The_backdrop_changer_calls_the_game_of_its_scene_and_says_once_when_there_is_none(
        string scene, bool stageRunning, int calls, int stageCalls, int changes, int logged)
    {
        BgChangingCall relay = null!;
        CountingStage? stage = null;
        // Opened before the host, so lines logged from the boot onwards are caught, and disposed
        // after it.
        using var log = new LogCapture();
        using var fx = new EffectHost(h =>
        {
            relay = h.UI("Wipe").AddComponent<BgChangingCall>();
            if (stageRunning) stage = new GameObject("Stage").AddComponent<CountingStage>();
        }, scene);
        fx.Host.Frame();
        for (var i = 0; i < calls; i++) relay.CallBGChanger();
        for (var i = 0; i < stageCalls; i++) relay.CallBGChangerstage();
        // Rows without a stage leave it null, which counts as no changes.
        Assert.Equal(changes, stage?.Changes ?? 0);
        Assert.Equal(logged, log.Lines.Count(l => l.Text.Contains("backdrop wipe", StringComparison.Ordinal)));
    }
}
