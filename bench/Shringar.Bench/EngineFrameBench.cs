/*
 * Measures one Runtime.Step over a scene built once in Setup. Boot runs the registered builder,
 * warm-up steps follow, and Frame then advances the same runtime by a sixtieth of a second per
 * call, so state carries over between calls.
 */
using BenchmarkDotNet.Attributes;
using Shringar.Engine;
using Shringar.Engine.Tweening;

namespace Shringar.Bench;

/// <summary>One frame of a busy scene: 2,000 active objects with a script each and 500 running tweens.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private sealed class Spinner : MonoBehaviour
    {
        public float Angle;
        protected override void Update() => Angle += Time.deltaTime;
    }

    private Runtime _rt = null!;

    [GlobalSetup]
    public void Setup()
    {
        _rt = new Runtime();
        _rt.MakeCurrent();
        _rt.Scenes.Register("Bench", 0, () =>
        {
            var root = new GameObject("Root");
            for (var i = 0; i < 2000; i++)
            {
                var go = new GameObject("O" + i, root.transform);
                go.AddComponent<Spinner>();
                // Endless yoyo loops keep these 500 tweens from finishing, so the load stays the
                // same however many frames are measured.
                if (i < 500)
                    go.transform.DOLocalMoveX(10f, 2f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }
        });
        _rt.Boot("Bench");
        for (var i = 0; i < 120; i++) _rt.Step(1f / 60f); // warm: starts done, lists settled
    }

    [Benchmark]
    public void Frame() => _rt.Step(1f / 60f);
}
