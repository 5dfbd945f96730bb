/*
 * Runs an Animator on a two-clip controller and checks the sampled values, the events fired and
 * the current state as Host.Advance moves time on. Idle is the looping default state and scales a
 * child; Pop fades the animated object itself and then hands over to Idle. EventSink sits beside
 * the Animator and collects the event calls.
 */
namespace Shringar.Engine.Tests;

public class AnimatorTests : EngineFixture
{
    /// <summary>
    /// Clip events find these methods by name, so renaming one means changing the AnimationEvent
    /// that names it.
    /// </summary>
    private sealed class EventSink : MonoBehaviour
    {
        public List<string> Calls = [];
        public void Done() => Calls.Add("Done");
        public void Named(string s) => Calls.Add(s);
    }

    /// <summary>
    /// Idle takes the child's scale from 1 to 2 and back within a second. Pop's track has no Path,
    /// so it acts on the animator's own object.
    /// </summary>
    private static AnimatorController Controller() => new AnimatorController()
        .Add(new AnimationClip
        {
            Name = "Idle",
            Length = 1f,
            Loop = true,
            Tracks = [new AnimationTrack { Path = "Child", Property = AnimProperty.Scale, Keys = [new(0, 1), new(0.5f, 2), new(1, 1)] }],
            Events = [new AnimationEvent(0.5f, "Named", "half")],
        }, isDefault: true)
        .Add(new AnimationClip
        {
            Name = "Pop",
            Length = 0.5f,
            Tracks = [new AnimationTrack { Property = AnimProperty.Alpha, Keys = [new(0, 0), new(0.5f, 1)] }],
            Events = [new AnimationEvent(0.5f, "Done")],
            Next = "Idle",
        });

    [Fact]
    public void States_sample_tracks_fire_events_loop_and_chain()
    {
        var go = GameObject.CreateUI("Anim", null);
        var img = go.AddComponent<Image>();
        var child = new GameObject("Child", go.transform);
        var sink = go.AddComponent<EventSink>();
        var anim = go.AddComponent<Animator>(a => a.runtimeAnimatorController = Controller());
        Assert.Equal("Idle", anim.CurrentState);

        Host.Advance(0.5f);
        Assert.Equal(2f, child.transform.localScale.X, 2);
        // The total is now 1.55 s: one full loop plus 0.55 s, which passes the 0.5 s event a
        // second time.
        Host.Advance(1.05f); // past a second half-way point on the next loop
        Assert.Equal(["half", "half"], sink.Calls);

        anim.Play("Pop");
        // No time has passed since Play, so the first key must be sampled at once.
        Assert.Equal(0f, img.color.a, 3);
        // Pop lasts 0.5 s, so 0.6 s runs past its end. Alpha then stays at 1, since Idle has no
        // alpha track.
        Host.Advance(0.6f);
        Assert.Equal(1f, img.color.a, 3);
        Assert.Equal("Done", sink.Calls[2]);
        Assert.Equal("Idle", anim.CurrentState); // the clip's follow-up state

        anim.Play("Missing"); // an unknown state is a warning, not a crash
        Assert.Equal("Idle", anim.CurrentState);
    }

    [Fact]
    public void Disabled_animator_holds_and_rebind_restarts_the_default_state()
    {
        var go = new GameObject("Anim");
        new GameObject("Child", go.transform);
        var anim = go.AddComponent<Animator>(a => a.runtimeAnimatorController = Controller());
        Host.Advance(0.3f);
        var t = anim.NormalizedTime;
        anim.enabled = false;
        Host.Advance(0.3f);
        Assert.Equal(t, anim.NormalizedTime);
        anim.enabled = true;
        anim.Play("Pop");
        anim.Rebind();
        Assert.Equal("Idle", anim.CurrentState);
        Assert.Equal(0f, anim.NormalizedTime);
    }

    [Fact]
    public void Animator_on_real_time_keeps_running_at_time_scale_zero()
    {
        var go = new GameObject("Anim");
        var child = new GameObject("Child", go.transform);
        go.AddComponent<Animator>(a => { a.runtimeAnimatorController = Controller(); a.updateMode = AnimatorUpdateMode.UnscaledTime; });
        Time.timeScale = 0;
        Host.Advance(0.5f);
        // Scale 2 is the key at 0.5 s, reached only if the animator ignores the zero time scale.
        Assert.Equal(2f, child.transform.localScale.X, 2);
    }
}
