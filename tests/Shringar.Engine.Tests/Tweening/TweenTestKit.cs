/*
 * Shared helpers for the tween tests: a value holder whose accessors feed a tween, and shortcuts
 * for creating and stepping one.
 */
using System.Numerics;
using Shringar.Engine.Tweening;

namespace Shringar.Engine.Tests.Tweening;

/// <summary>A mutable box for tween targets, counting setter calls.</summary>
internal sealed class Box<T> where T : struct
{
    public T Value;
    /// <summary>
    /// Raised by Set only; a test that writes Value directly leaves it unchanged.
    /// </summary>
    public int Sets;
    public Box(T value = default) => Value = value;
    public T Get() => Value;
    public void Set(T v) { Value = v; Sets++; }
}

internal static class TweenTestKit
{
    public static Tweener<float> To(this TweenManager m, Box<float> box, float end, float duration)
        => m.To(box.Get, box.Set, end, duration);

    /// <summary>
    /// Passes dt as both game and real time.
    /// </summary>
    public static void Step(this TweenManager m, float dt, int frames)
    {
        for (int i = 0; i < frames; i++) m.Update(dt, dt);
    }

    public static Vector3 V(float x, float y, float z = 0) => new(x, y, z);
}
