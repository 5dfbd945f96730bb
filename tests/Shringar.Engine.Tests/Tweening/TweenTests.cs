/*
 * Tests single tweens against a manager stepped by hand. Each Update takes a game-time and a
 * real-time step; a tween reads its start through the getter, writes through the setter and raises
 * its callbacks on the way. Box records the value and the number of writes, so a test can tell a
 * tween that wrote nothing from one that wrote the same value again. Most state is private to a
 * test, but the error handler is static and has to be put back after use.
 */
using System.Numerics;
using Shringar.Engine.Tweening;
using static Shringar.Engine.Tests.Tweening.TweenTestKit;

namespace Shringar.Engine.Tests.Tweening;

public class TweenTests
{
    private readonly TweenManager _m = new(seed: 7);

    [Fact]
    public void One_large_step_lands_exactly_on_the_end_values()
    {
        // Values picked so start + (end − start) does not round back to end in float.
        var f = new Box<float>(0.1f);
        var v3 = new Box<Vector3>(V(0.1f, 0.7f, -3.3f));
        var c = new Box<Vector4>(new Vector4(0.1f, 0.2f, 0.3f, 1f));
        int completes = 0;
        _m.To(f, 0.3f, 1f).OnComplete(() => completes++);
        var t3 = _m.To(v3.Get, v3.Set, V(0.3f, 1.9f, 7.1f), 1f).SetEase(Ease.InOutElastic);
        _m.To(c.Get, c.Set, new Vector4(0.9f, 0.33f, 0.7f, 0f), 1f).SetEase(x => x * x);

        // Far beyond the 1 s duration, so the tweens must stop at their end. The second update
        // checks that a finished tween does not complete again.
        _m.Update(50f, 50f);
        _m.Update(1f, 1f);

        // Exact comparison: the last step has to write the end value itself, not the result of
        // interpolating.
        Assert.Equal(0.3f, f.Value);
        Assert.Equal(V(0.3f, 1.9f, 7.1f), v3.Value);
        Assert.Equal(new Vector4(0.9f, 0.33f, 0.7f, 0f), c.Value);
        Assert.Equal(1, completes);
        Assert.False(t3.IsActive);
        Assert.Equal(0, _m.PlayingCount);
    }

    [Fact]
    public void Delay_holds_off_the_setter_and_the_start_value_is_read_when_it_ends()
    {
        var box = new Box<float>(0f);
        var t = _m.To(box, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        _m.Update(0.3f, 0.3f);
        Assert.Equal(0, box.Sets);
        Assert.False(t.IsStarted);

        box.Value = 5f;          // something else moved it during the delay
        _m.Update(0.7f, 0.7f);   // 0.2 s finishes the delay, 0.5 s plays
        Assert.Equal(5f, t.StartValue);
        // Half of the way from the new start: 5 + (10 − 5) · 0.5 = 7.5.
        Assert.Equal(7.5f, box.Value, 4);
        // Elapsed leaves out the delay.
        Assert.Equal(0.5f, t.Elapsed, 4);
    }

    [Fact]
    public void Relative_and_speed_based_derive_end_and_duration_at_start()
    {
        var rel = new Box<float>(2f);
        _m.To(rel, 3f, 1f).SetRelative();

        var fast = new Box<float>(4f);
        var speed = _m.To(fast, 14f, 5f).SetSpeedBased().SetEase(Ease.Linear);   // 10 units at 5/s
        // The duration depends on the distance from the start value, which is not read until the
        // tween starts, so until then it is NaN.
        Assert.True(float.IsNaN(speed.Duration));

        _m.Update(1f, 1f);
        Assert.Equal(5f, rel.Value);
        // The 5 passed as duration is taken as a speed: (14 − 4) / 5 = 2 s, and one second in the
        // value is 4 + 5 = 9.
        Assert.Equal(2f, speed.Duration);
        Assert.Equal(9f, fast.Value, 4);

        _m.Update(5f, 5f);
        Assert.Equal(14f, fast.Value);
        Assert.False(speed.IsActive);
    }

    /// <summary>
    /// An even number of yoyo loops ends back at the start and an odd one at the end; incremental
    /// adds 10 per loop, so three reach 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void Finite_loops_end_on_the_right_value_and_count_steps(LoopType type, int loops, float expected)
    {
        var box = new Box<float>(0f);
        int steps = 0, completes = 0;
        _m.To(box, 10f, 1f).SetLoops(loops, type).OnStepComplete(() => steps++).OnComplete(() => completes++);

        _m.Update(100f, 100f);

        Assert.Equal(expected, box.Value);
        Assert.Equal(loops, steps);
        Assert.Equal(1, completes);
    }

    /// <summary>
    /// A step of 1.25 s goes 0.25 s into the second loop: restart gives 2.5, yoyo comes back from
    /// 10 to 7.5, and incremental goes on from 10 to 12.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2.5f)]
    [InlineData(LoopType.Yoyo, 7.5f)]
    [InlineData(LoopType.Incremental, 12.5f)]
    public void A_step_across_a_loop_boundary_wraps_into_the_next_loop(LoopType type, float expected)
    {
        var box = new Box<float>(0f);
        int steps = 0;
        _m.To(box, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, type).OnStepComplete(() => steps++);

        _m.Update(1.25f, 1.25f);

        Assert.Equal(expected, box.Value, 4);
        Assert.Equal(1, steps);
    }

    [Fact]
    public void Endless_loop_runs_until_killed_by_id()
    {
        var box = new Box<float>(0f);
        int kills = 0, completes = 0;
        var t = _m.To(box, 10f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetId("pulse")
            .OnKill(() => kills++).OnComplete(() => completes++);

        // 100 s in total, or 200 loops of 0.5 s.
        _m.Step(0.1f, 1000);
        Assert.True(t.IsPlaying);
        Assert.Equal(1, _m.PlayingCount);

        // Kill returns how many tweens it matched.
        Assert.Equal(1, _m.Kill("pulse"));
        int sets = box.Sets;
        _m.Step(0.1f, 10);

        Assert.False(t.IsActive);
        Assert.Equal(sets, box.Sets);
        Assert.Equal(0, _m.PlayingCount);
        // A kill raises OnKill but not OnComplete, so callers can tell the two endings apart.
        Assert.Equal((1, 0), (kills, completes));
    }

    [Fact]
    public void Real_time_tweens_run_while_game_time_is_frozen()
    {
        var game = new Box<float>(0f);
        var real = new Box<float>(0f);
        var gameTween = _m.To(game, 10f, 1f).SetEase(Ease.Linear);
        _m.To(real, 10f, 1f).SetEase(Ease.Linear).SetUpdate(true);

        // Game time stands still while real time moves on by 0.5 s.
        _m.Update(0f, 0.5f);

        Assert.Equal(5f, real.Value, 4);
        Assert.Equal(0, game.Sets);
        // With no game time passed the tween has not even read its start value, though it still
        // counts as playing.
        Assert.False(gameTween.IsStarted);
        Assert.Equal(2, _m.PlayingCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tween_whose_target_dies_stops_quietly(bool ownCheck)
    {
        var box = new Box<float>(0f);
        bool alive = true;
        int completes = 0;
        var target = new object();
        var t = _m.To(box, 10f, 1f).SetTarget(target).OnComplete(() => completes++);
        // Two ways to learn that a target is gone: a check on the tween itself, or one on the
        // manager that is asked about the target object. The latter answers only for this target
        // and reports others as alive.
        if (ownCheck) t.SetAlive(() => alive);
        else _m.TargetAliveCheck = o => o != target || alive;

        _m.Update(0.3f, 0.3f);
        int sets = box.Sets;
        alive = false;
        // The check must come before the write, so the update that finds the target dead no longer
        // calls the setter.
        _m.Update(0.3f, 0.3f);
        _m.Update(5f, 5f);

        Assert.Equal(sets, box.Sets);
        Assert.False(t.IsActive);
        Assert.Equal(0, completes);
    }

    [Fact]
    public void Thrown_exceptions_are_reported_and_kill_only_the_thrower()
    {
        var reports = new List<(Exception, object?)>();
        // The handler is shared by every manager in the process, so the previous one is kept and
        // restored in the finally block even if an assert fails.
        var previous = TweenManager.OnError;
        // Locked because tests running in parallel may report through the same static handler.
        TweenManager.OnError = (ex, target) => { lock (reports) reports.Add((ex, target)); };
        try
        {
            var a = new Box<float>();
            var b = new Box<float>();
            var c = new Box<float>();
            var badComplete = _m.To(a, 1f, 0.5f).SetTarget("a").OnComplete(() => throw new InvalidOperationException("complete"));
            var badSetter = _m.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f).SetTarget("s");
            _m.To(b, 1f, 2f);
            _m.Update(1f, 1f);
            // Made after both failures, to show that the manager still accepts and finishes new
            // tweens.
            var late = _m.To(c, 1f, 1f);
            _m.Update(5f, 5f);

            // Keeps only this test's reports, and sorts by target so that the order of the
            // failures does not matter.
            var mine = reports.Where(r => r.Item2 is "a" or "s").OrderBy(r => (string)r.Item2!).ToList();
            Assert.Equal(["a", "s"], mine.Select(r => (string)r.Item2!));
            Assert.Equal(["complete", "setter"], mine.Select(r => r.Item1.Message));
            Assert.False(badComplete.IsActive);
            Assert.False(badSetter.IsActive);
            // The end value was written before OnComplete threw, so the failure does not lose it.
            Assert.Equal(1f, a.Value);
            Assert.Equal(1f, b.Value);
            Assert.Equal(1f, c.Value);
            Assert.False(late.IsActive);
        }
        finally
        {
            TweenManager.OnError = previous;
        }
    }

    [Fact]
    public void Tweens_made_during_update_start_next_update_and_kills_during_update_are_safe()
    {
        var a = new Box<float>();
        var b = new Box<float>();
        var victim = new Box<float>();
        Tweener<float>? spawned = null;
        _m.To(a, 10f, 1f).OnUpdate(() =>
        {
            // OnUpdate runs on each step, so ??= keeps it from creating more than one tween.
            spawned ??= _m.To(b, 10f, 1f);
            // Matches the tween through the target set on it below.
            _m.Kill(victim);
        });
        _m.To(victim, 10f, 1f).SetTarget(victim);   // later in the list than the tween that kills it

        _m.Update(0.1f, 0.1f);
        Assert.Equal(0, b.Sets);

        _m.Update(0.1f, 0.1f);
        Assert.True(b.Sets > 0);
        Assert.Equal(0, victim.Sets);
        // The first tween and the spawned one remain; the victim is gone.
        Assert.Equal(2, _m.PlayingCount);
    }

    [Fact]
    public void Pause_goto_and_complete_control_a_tween_directly()
    {
        var box = new Box<float>();
        int completes = 0, kills = 0;
        var t = _m.To(box, 10f, 2f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completes++).OnKill(() => kills++);

        t.Pause();
        _m.Update(1f, 1f);
        Assert.Equal(0, box.Sets);

        // Works while paused and writes at once, without an Update. Loops last 2 s, so 2.5 s is
        // 0.5 s into the second one: 10 · 0.5 / 2 = 2.5. Elapsed counts across loops.
        t.Goto(2.5f);                       // into the second loop
        Assert.Equal(2.5f, box.Value, 4);
        Assert.Equal(2.5f, t.Elapsed, 4);

        t.Play();
        // Playing resumes from the Goto position: 3 s in total is 1 s into the loop, hence 5.
        _m.Update(0.5f, 0.5f);
        Assert.Equal(5f, box.Value, 4);

        t.Complete();                       // endless: finishes the current loop
        Assert.Equal(10f, box.Value);
        // Completing also ends the tween, so both callbacks fire, once each.
        Assert.Equal((1, 1), (completes, kills));
        Assert.False(t.IsActive);

        var other = new Box<float>();
        _m.To(other, 3f, 1f).SetTarget(other);
        // With complete set, the tween is moved to its end value before it is removed.
        Assert.Equal(1, _m.Kill(other, complete: true));
        Assert.Equal(3f, other.Value);
    }
}
