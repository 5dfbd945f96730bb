/*
 * Exercises the engine's clock: coroutines, scheduled calls, fixed steps, tweens and scene loads,
 * driven by hand instead of by a running game. The base fixture supplies Host, Rt and Errors. A
 * test builds objects, starts timed work, moves time on with Host.Frame, Host.Frames or
 * Host.Advance, or with Rt.Step for one frame of exact length, and then reads what the work left
 * behind. The nested MonoBehaviours are probes that record progress in a log or counter. Order
 * matters, since starting work, changing the time scale and advancing are separate steps and the
 * asserts depend on which came first.
 */
using System.Collections;
using Shringar.Engine.Tweening;

namespace Shringar.Engine.Tests;

public class TimingTests : EngineFixture
{
    /// <summary>
    /// Each coroutine logs only after its wait ends, so an entry in Log proves that the wait
    /// finished and a missing one that it was held or dropped.
    /// </summary>
    private sealed class Seq : MonoBehaviour
    {
        public List<string> Log = [];
        public int Calls;
        public IEnumerator Game(float s) { yield return new WaitForSeconds(s); Log.Add("game"); }
        public IEnumerator Real(float s) { yield return new WaitForSecondsRealtime(s); Log.Add("real"); }
        /// <summary>
        /// "0" is logged before the first yield, which shows whether StartCoroutine runs the body
        /// at once or leaves it for the next frame.
        /// </summary>
        public IEnumerator Frames() { Log.Add("0"); yield return null; Log.Add("1"); yield return new WaitForSeconds(0.001f); Log.Add("2"); }
        public IEnumerator Nested() { yield return Game(0.1f); Log.Add("after"); }
        public void Called() => Calls++;
    }

    private Seq Make(string name = "S") => new GameObject(name).AddComponent<Seq>();

    [Fact]
    public void Sequences_wait_frames_and_game_seconds_and_nest()
    {
        var s = Make();
        s.StartCoroutine(s.Frames());
        Assert.Equal(["0"], s.Log); // runs at once up to the first wait
        Host.Frame();
        Assert.Equal(["0", "1"], s.Log);
        Host.Frame(); // a wait of 0.001 s is one frame
        Assert.Equal(["0", "1", "2"], s.Log);

        s.StartCoroutine(s.Nested());
        Host.Advance(0.05f);
        Assert.DoesNotContain("after", s.Log);
        // The two advances add up to 0.11 s, just past the inner 0.1 s wait. The outer coroutine
        // must resume only after the inner one has logged.
        Host.Advance(0.06f);
        // Skips the three entries that Frames left in the same log.
        Assert.Equal(["game", "after"], s.Log[3..]);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_waits_tweens_and_fixed_steps_but_not_real_time()
    {
        var s = Make();
        var t = new GameObject("T").transform;
        var gameTween = t.DOMoveX(10f, 1f);
        var real = new GameObject("R").transform;
        real.DOMoveX(10f, 1f).SetUpdate(true);
        s.StartCoroutine(s.Game(0.5f));
        s.StartCoroutine(s.Real(0.5f));
        var fixedBefore = Rt.Time.fixedTime;

        // From here real time runs on while game time stands still, so in the next 2 s only the
        // real-time wait and the tween set to SetUpdate(true) can finish.
        Time.timeScale = 0f;
        Host.Advance(2f);
        Assert.Equal(["real"], s.Log);
        Assert.Equal(0f, t.position.X);
        Assert.Equal(10f, real.position.X);
        Assert.Equal(fixedBefore, Rt.Time.fixedTime);
        Assert.Equal(0f, Rt.Time.time, 3);

        Time.timeScale = 0.01f; // slow motion still moves
        // One real second at scale 0.01 is 0.01 s of game time, about a hundredth of the 1 s
        // tween. The wide range leaves room for the default ease.
        Host.Advance(1f);
        Assert.InRange(t.position.X, 0.01f, 1f);

        Time.timeScale = 1f;
        // Game time now totals about 1.01 s, past both the 0.5 s wait and the 1 s tween.
        Host.Advance(1f);
        Assert.Equal(["real", "game"], s.Log);
        Assert.False(gameTween.IsActive);
    }

    [Fact]
    public void Deactivation_ends_sequences_and_drops_due_calls_and_reactivation_restarts_neither()
    {
        var s = Make();
        s.StartCoroutine(s.Game(0.2f));
        s.Invoke(nameof(Seq.Called), 0.2f);
        s.InvokeRepeating(nameof(Seq.Called), 0.5f, 0.5f);
        s.gameObject.SetActive(false);
        Host.Advance(0.3f); // both fall due while inactive
        s.gameObject.SetActive(true);
        // The clock reaches about 0.8 s. The repeating call fires at 0.5 s, and its next turn at
        // 1.0 s is not reached, hence exactly one call.
        Host.Advance(0.5f);
        Assert.Empty(s.Log);
        Assert.Equal(1, s.Calls); // only the repeating call, once it fell due while active
        // The coroutine was ended by the deactivation, not paused, so nothing is left to resume.
        Assert.Equal(0, Rt.RunningSequences);
    }

    [Fact]
    public void Stopping_all_sequences_leaves_scheduled_calls_which_cancel_separately()
    {
        var s = Make();
        s.StartCoroutine(s.Game(0.1f));
        s.Invoke(nameof(Seq.Called), 0.1f);
        s.StopAllCoroutines();
        Host.Advance(0.2f);
        Assert.Empty(s.Log);
        Assert.Equal(1, s.Calls);

        // The first call has already run, so a count that stays at 1 shows that this second one
        // was cancelled.
        s.Invoke(nameof(Seq.Called), 0.1f);
        Assert.True(s.IsInvoking(nameof(Seq.Called)));
        s.CancelInvoke();
        Host.Advance(0.2f);
        Assert.Equal(1, s.Calls);
    }

    private sealed class FixedCounter : MonoBehaviour
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    [Theory]
    [InlineData(0.1f, 5)]    // a long frame catches up in 0.02 s steps
    [InlineData(0.0166667f, 0)]
    [InlineData(5f, 8)]      // a stall is capped, not spiralled
    public void Fixed_steps_catch_up_after_a_long_frame_with_a_cap(float frame, int expected)
    {
        var c = new GameObject("F").AddComponent<FixedCounter>();
        // Runs one ordinary frame, then clears both the counter and the accumulator, so that the
        // steps counted below depend on the length of the tested frame alone.
        Host.Frame();
        c.Steps = 0;
        Rt.Time.FixedAccumulator = 0;
        Rt.Step(frame);
        Assert.Equal(expected, c.Steps);
        // A normal frame is shorter than one 0.02 s step, so it may add one step at most. After
        // the 5 s stall, 8 steps use up only 0.16 s; if the rest were carried over, this frame
        // would run another burst.
        Rt.Step(1f / 60f);
        Assert.True(c.Steps <= expected + 1);
    }

    [Fact]
    public void Background_load_holds_at_ninety_percent_until_allowed_then_swaps_at_frame_end_keeping_kept_objects()
    {
        var kept = new GameObject("Kept");
        EngineObject.DontDestroyOnLoad(kept);
        var doomed = new GameObject("Doomed");
        Host.Register("Next", 5, () => new GameObject("InNext"));

        var op = SceneManager.LoadSceneAsync("Next");
        // Must be set before any frame runs, or the load could finish and swap the scene by
        // itself.
        op.allowSceneActivation = false;
        Host.Advance(3f);
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.Equal("Empty", SceneManager.GetActiveScene().name);

        // Setting the flag only gives permission. The swap is left to the next frame, so code
        // still running in this one keeps its objects.
        op.allowSceneActivation = true;
        Assert.NotNull(GameObject.Find("Doomed")); // not before the frame ends
        Host.Frame();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Next", SceneManager.GetActiveScene().name);
        Assert.False(doomed.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.NotNull(GameObject.Find("Kept"));
        Assert.NotNull(GameObject.Find("InNext"));
    }

    [Fact]
    public void A_scene_change_abandons_a_background_load_still_in_progress()
    {
        Host.Register("Hub", 1, () => new GameObject("InHub"));
        Host.Register("Match", 2, () => new GameObject("InMatch"));
        var op = SceneManager.LoadSceneAsync("Match");
        Host.Frames(2);
        SceneManager.LoadScene("Hub"); // the player backs out before the load is ready
        Host.Frame();
        Assert.Equal("Hub", SceneManager.GetActiveScene().name);

        // Long enough for the abandoned load to finish and replace Hub if it were still running.
        Host.Advance(5f);
        Assert.Equal("Hub", SceneManager.GetActiveScene().name);
        Assert.False(op.isDone);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_stays()
    {
        var stay = new GameObject("Stay");
        SceneManager.LoadScene("Nowhere");
        var op = SceneManager.LoadSceneAsync("Nowhere");
        Host.Frames(2);
        // The failed load still returns an operation that can be queried, marked as not valid, so
        // the caller gets no exception.
        Assert.False(op.IsValid);
        Assert.Equal("Empty", SceneManager.GetActiveScene().name);
        Assert.True(stay.IsAlive);
        // One error from each of the two load calls, both naming the scene.
        Assert.Equal(2, Errors.Count(e => e.Contains("Nowhere", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_plain_load_replaces_the_scene_at_the_end_of_the_frame()
    {
        Host.Register("Other", 2, () => new GameObject("New"));
        var old = new GameObject("Old");
        // Only requests the change: the old scene is still the active one on the next line.
        SceneManager.LoadScene("Other");
        Assert.Equal("Empty", SceneManager.GetActiveScene().name);
        Host.Frame();
        Assert.Equal("Other", SceneManager.GetActiveScene().name);
        Assert.False(old.IsAlive);
    }

    /// <summary>
    /// After goes up once per Update, so it shows whether the component keeps running once its
    /// coroutine and its scheduled call have thrown.
    /// </summary>
    private sealed class Failing : MonoBehaviour
    {
        public int After;
        public IEnumerator Boom() { yield return null; throw new InvalidOperationException("seq"); }
        public void Scheduled() => throw new InvalidOperationException("sched");
        protected override void Update() => After++;
    }

    [Fact]
    public void Exceptions_in_sequences_scheduled_calls_tweens_and_handlers_are_contained()
    {
        var f = new GameObject("Fail").AddComponent<Failing>();
        f.StartCoroutine(f.Boom());
        f.Invoke(nameof(Failing.Scheduled), 0f);
        var ev = new UnityEvent();
        var second = false;
        ev.AddListener(() => throw new InvalidOperationException("handler"));
        // Added after the throwing listener, so it is reached only if the event carries on past a
        // failure.
        ev.AddListener(() => second = true);
        ev.Invoke();
        var t = new GameObject("Tw").transform;
        t.DOMoveX(1f, 0.01f).OnComplete(() => throw new InvalidOperationException("tween"));
        Host.Frames(5);
        Assert.True(second);
        Assert.Equal(5, f.After);
        // The report has to name the object as well as the message, so that a failure can be
        // traced to its source.
        Assert.Contains(Errors, e => e.Contains("seq", StringComparison.Ordinal) && e.Contains("Fail", StringComparison.Ordinal));
        Assert.Contains(Errors, e => e.Contains("sched", StringComparison.Ordinal));
        Assert.Contains(Errors, e => e.Contains("handler", StringComparison.Ordinal));
    }

    [Fact]
    public void Tweening_a_destroyed_object_ends_quietly()
    {
        var t = new GameObject("Gone").transform;
        var tw = t.DOMoveX(5f, 1f);
        Host.Frames(3);
        EngineObject.Destroy(t.gameObject);
        Host.Frames(120);
        Assert.False(tw.IsActive);
        // Starting a tween on an object that is already destroyed must end as quietly as losing
        // the target halfway.
        var late = t.DOScale(2f, 0.5f);
        Host.Frames(60);
        Assert.False(late.IsActive);
        Assert.Empty(Errors);
    }
}
