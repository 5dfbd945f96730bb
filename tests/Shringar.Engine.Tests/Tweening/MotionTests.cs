/*
 * Covers tweens that do more than go straight from one value to another: jumps, paths, rotations
 * and shakes. Each test reads and writes a Box through its getter and setter, steps the shared
 * manager by hand and compares the box with positions worked out beforehand. Linear easing is set
 * throughout so that elapsed time maps directly to progress.
 */
using System.Numerics;
using Shringar.Engine.Tweening;
using static Shringar.Engine.Tests.Tweening.TweenTestKit;

namespace Shringar.Engine.Tests.Tweening;

public class MotionTests
{
    private readonly TweenManager _m = new(seed: 11);

    /// <summary>
    /// Element i holds the value after i + 1 frames, so with 100 frames seen[24] is the state at a
    /// quarter of the duration.
    /// </summary>
    private List<Vector3> Sample(Box<Vector3> box, float duration, int frames)
    {
        var seen = new List<Vector3>();
        for (int i = 0; i < frames; i++)
        {
            _m.Update(duration / frames, duration / frames);
            seen.Add(box.Value);
        }
        return seen;
    }

    [Fact]
    public void Jump_hops_above_the_line_and_lands_exactly_on_the_end()
    {
        var box = new Box<Vector3>(V(0.1f, 0.2f));
        var end = V(10.3f, 0.2f);
        _m.Jump(box.Get, box.Set, end, jumpPower: 3f, numJumps: 2, duration: 1f).SetEase(Ease.Linear);

        var seen = Sample(box, 1f, 100);

        Assert.Equal(end, box.Value);
        // Two hops split the second in half, so the first peaks at 0.25 s, at 0.2 + 3 = 3.2.
        Assert.InRange(seen[24].Y, 3.1f, 3.25f);    // top of the first hop
        Assert.InRange(seen[49].Y, 0.15f, 0.3f);    // touching down between hops
        Assert.InRange(seen[74].Y, 3.1f, 3.25f);
        Assert.Equal(5.2f, seen[49].X, 2);          // straight-line progress underneath
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void Path_passes_through_every_waypoint_and_ends_on_the_last(PathType type)
    {
        var box = new Box<Vector3>(V(0, 0));
        Vector3[] points = [V(4, 0), V(4, 3), V(0, 3)];
        _m.Path(box.Get, box.Set, points, 2f, type).SetEase(Ease.Linear);

        // The straight path is 11 units long, so 400 frames put samples 0.0275 apart, close enough
        // for the 0.05 limit below.
        var seen = Sample(box, 2f, 400);

        foreach (var p in points)
            Assert.True(seen.Min(s => Vector3.Distance(s, p)) < 0.05f, $"never came near {p}");
        Assert.Equal(points[^1], box.Value);
    }

    [Fact]
    public void Path_follows_waypoints_moved_while_it_runs()
    {
        var box = new Box<Vector3>(V(0, 0));
        var path = _m.Path(box.Get, box.Set, [V(10, 0), V(20, 0)], 2f).SetEase(Ease.Linear);

        _m.Update(0.5f, 0.5f);
        Assert.Equal(V(5, 0), box.Value);

        // Index 1 is the second waypoint passed in; the starting position is not counted. At 1.5 s
        // the tween is halfway along this leg, hence (10, 5).
        path.Handle[1] = V(10, 10);                   // second leg now turns upwards
        _m.Update(1f, 1f);
        Assert.Equal(V(10, 5), box.Value);
        _m.Update(1f, 1f);
        Assert.Equal(V(10, 10), box.Value);
    }

    [Theory]
    [InlineData(350f, 10f, RotateMode.Fast, 360f)]            // +20 across 0°, not −340
    [InlineData(10f, 350f, RotateMode.Fast, 0f)]
    [InlineData(-170f, 170f, RotateMode.Fast, -180f)]
    [InlineData(350f, 10f, RotateMode.FastBeyond360, 180f)]
    [InlineData(0f, 720f, RotateMode.FastBeyond360, 360f)]
    public void Rotation_takes_the_way_the_mode_asks_for(float from, float to, RotateMode mode, float halfway)
    {
        var box = new Box<float>(from);
        _m.RotateTo(box.Get, box.Set, to, 1f, mode).SetEase(Ease.Linear);

        _m.Update(0.5f, 0.5f);
        Assert.Equal(halfway, box.Value, 3);
        _m.Update(0.5f, 0.5f);
        // The last update writes the angle that was asked for, not the one reached by turning: 350
        // to 10 turns through 360 towards 370, yet ends on 10.
        Assert.Equal(to, box.Value);
    }

    [Fact]
    public void Shake_stays_within_strength_and_returns_exactly_to_start()
    {
        var start = V(0.3f, 0, 45.7f);
        var box = new Box<Vector3>(start);
        _m.ShakeRotation(box.Get, box.Set, V(0, 0, 15f), 1f, vibrato: 20).SetEase(Ease.Linear);

        var seen = Sample(box, 1f, 60);

        Assert.Equal(start, box.Value);
        // The extra 0.001 allows for float rounding in the subtraction.
        Assert.All(seen, s => Assert.InRange(s.Z - start.Z, -15.001f, 15.001f));
        // X has zero strength, so it must not move at all.
        Assert.All(seen, s => Assert.Equal(start.X, s.X));
        Assert.True(seen.Max(s => s.Z) - start.Z > 3f && seen.Min(s => s.Z) - start.Z < -3f, "shake should swing both ways");
    }
}
