/*
 * Compares the cost of updating 500 plain float tweens with that of a mixed set. Setup fills one
 * manager per set and updates both once, and the benchmarks then advance them by a sixtieth of a
 * second. The tweens read and write array slots through closures, and both managers share the
 * float array.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shringar.Engine.Tweening;

namespace Shringar.Bench;

/// <summary>One frame of the tween manager with 500 tweens running (endless, so the set never drains).</summary>
[MemoryDiagnoser]
public class TweenBench
{
    private const int Count = 500;
    private readonly float[] _floats = new float[Count];
    private readonly Vector3[] _positions = new Vector3[Count];
    private TweenManager _floatTweens = null!;
    private TweenManager _mixedTweens = null!;

    [GlobalSetup]
    public void Setup()
    {
        _floatTweens = new TweenManager(1);
        for (int i = 0; i < Count; i++)
        {
            // The closures need their own copy: they would all share the loop variable, which ends
            // at 500, past the last slot.
            int k = i;
            // Durations run from 1.0 to 1.6 s, for instance 1.2 s for k = 9, so the tweens don't
            // all turn round in the same frame.
            _floatTweens.To(() => _floats[k], v => _floats[k] = v, 100f, 1f + k % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
        }

        // A game-like mix: moves, fades, spins and a few sequences.
        _mixedTweens = new TweenManager(2);
        for (int i = 0; i < Count; i++)
        {
            int k = i;
            // The remainder deals the 500 slots out evenly, 125 to each kind.
            switch (k % 4)
            {
                case 0:
                    _mixedTweens.To(() => _positions[k], v => _positions[k] = v, new Vector3(k, 5, 0), 1.5f)
                        .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    _mixedTweens.RotateTo(() => _floats[k], v => _floats[k] = v, 90f, 0.7f)
                        .SetRelative().SetLoops(-1, LoopType.Incremental).SetEase(Ease.Linear);
                    break;
                case 2:
                    _mixedTweens.To(() => _floats[k], v => _floats[k] = v, 1f, 2f)
                        .SetEase(Ease.OutBounce).SetLoops(-1).SetUpdate(true);
                    break;
                default:
                    // The two parts go up to 3 and back to 0, so a restarted loop begins where the
                    // last one ended.
                    _mixedTweens.Sequence()
                        .Append(_mixedTweens.To(() => _floats[k], v => _floats[k] = v, 3f, 0.4f))
                        .Append(_mixedTweens.To(() => _floats[k], v => _floats[k] = v, 0f, 0.4f).SetEase(Ease.OutElastic))
                        .SetLoops(-1);
                    break;
            }
        }

        // Warm up: start every tween and settle the lists.
        _floatTweens.Update(0.016f, 0.016f);
        _mixedTweens.Update(0.016f, 0.016f);
    }

    [Benchmark(Baseline = true)]
    public void Update500Floats() => _floatTweens.Update(1f / 60f, 1f / 60f);

    [Benchmark]
    public void Update500Mixed() => _mixedTweens.Update(1f / 60f, 1f / 60f);
}
