/*
 * Checks how a sequence lays tweens, callbacks and pauses on one timeline and plays them. Children
 * are made by the manager and then handed to a sequence, which from then on starts, loops and
 * kills them. Tests step the manager in small or very large steps, and the outcome must not depend
 * on the size.
 */
using Shringar.Engine.Tweening;

namespace Shringar.Engine.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenManager _m = new();

    [Fact]
    public void Children_and_callbacks_run_in_timeline_order()
    {
        var log = new List<string>();
        var x = new Box<float>();
        Tweener<float> Logged(string name, float end, float duration) =>
            _m.To(x, end, duration).OnStart(() => log.Add(name + "+")).OnComplete(() => log.Add(name + "-"));

        var inner = _m.Sequence().Append(Logged("inner", 0f, 0.5f));
        // With the prepend counted in, p runs 0–0.5, a 0.5–1.5, b 0.5–1, d 0.75–1.25, c 1.5–2.5,
        // cb fires at 2.5 and inner runs 2.5–3.
        var seq = _m.Sequence()
            .Append(Logged("a", 1f, 1f))
            .Join(Logged("b", 1f, 0.5f))           // starts with a
            .Append(Logged("c", 1f, 1f))           // after a, the longest so far
            .Insert(0.25f, Logged("d", 1f, 0.5f))
            .AppendCallback(() => log.Add("cb"))
            .Append(inner)
            .Prepend(Logged("p", 1f, 0.5f))        // shifts everything by 0.5 s
            .OnComplete(() => log.Add("seq-"));

        // The cap of 60 steps covers 3 s and keeps a sequence that fails to end from hanging the
        // test.
        for (int i = 0; i < 60 && seq.IsActive; i++) _m.Update(0.05f, 0.05f);

        Assert.Equal(
            ["p+", "p-", "a+", "b+", "d+", "b-", "d-", "a-", "c+", "c-", "cb", "inner+", "inner-", "seq-"],
            log);
        Assert.Equal(3f, seq.Duration);
    }

    [Fact]
    public void Later_children_start_from_the_value_earlier_ones_left_even_in_one_big_step()
    {
        var x = new Box<float>(1f);
        // Created while x is still 1, so a start value of 10 proves that it is read when the child
        // begins to play.
        var second = _m.To(x, 20f, 1f);
        _m.Sequence().Append(_m.To(x, 10f, 1f)).AppendInterval(0.5f).Append(second);

        _m.Update(10f, 10f);

        Assert.Equal(10f, second.StartValue);
        Assert.Equal(20f, x.Value);
    }

    /// <summary>
    /// Three restarts end on the last child's 20; two yoyo passes go out and back to the initial 1.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 20f)]
    [InlineData(LoopType.Yoyo, 2, 1f)]
    public void Looping_sequence_replays_children_and_callbacks_each_loop(LoopType type, int loops, float expected)
    {
        var x = new Box<float>(1f);
        int callbacks = 0, steps = 0;
        var seq = _m.Sequence()
            .Append(_m.To(x, 10f, 1f))
            .AppendCallback(() => callbacks++)
            .Append(_m.To(x, 20f, 1f))
            .SetLoops(loops, type)
            .OnStepComplete(() => steps++);

        _m.Update(0.5f, 0.5f);
        // One step crosses the remaining loops, and each must still report its step and fire its
        // forward callbacks.
        _m.Update(100f, 100f);

        Assert.Equal(expected, x.Value);
        Assert.Equal(type == LoopType.Yoyo ? 1 : loops, callbacks);   // callbacks fire on forward passes
        Assert.Equal(loops, steps);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Nested_children_are_owned_by_the_sequence()
    {
        var x = new Box<float>();
        var child = _m.To(x, 5f, 1f);
        var seq = _m.Sequence().Append(child);

        // The child has left the manager's own count; only the sequence is counted.
        Assert.Equal(1, _m.PlayingCount);
        Assert.Throws<ArgumentException>(() => _m.Sequence().Append(child));
        // An endless child is refused because nothing placed after it could ever start.
        Assert.Throws<ArgumentException>(() => seq.Append(_m.To(new Box<float>(), 1f, 1f).SetLoops(-1)));

        seq.Kill();
        _m.Update(1f, 1f);
        Assert.Equal(0, x.Sets);
        Assert.False(child.IsActive);
    }
}
