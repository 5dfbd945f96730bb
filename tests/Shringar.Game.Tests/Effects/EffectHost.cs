using Shringar.Engine;
using Shringar.Engine.Hosting;

namespace Shringar.Game.Tests.Effects;

/// <summary>A one-scene game on the headless host whose objects the test builds: a camera and a canvas to put them on.</summary>
internal sealed class EffectHost : IDisposable
{
    public HeadlessHost Host { get; }
    public GameObject Canvas { get; private set; } = null!;

    public EffectHost(Action<EffectHost> build, string scene = "Effects", int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(width: width, height: height);
        Host.Register(scene, 0, () =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            Canvas = GameObject.CreateUI("Canvas", null);
            Canvas.AddComponent<Canvas>();
            build(this);
        });
        Host.Boot(scene);
    }

    public GameObject UI(string name, Transform? parent = null)
    {
        var go = GameObject.CreateUI(name, parent ?? Canvas.transform);
        go.GetComponent<RectTransform>()!.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 200));
        return go;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed since boot.</summary>
    public void At(float seconds)
    {
        while (Host.Time.time < seconds - 1e-4f) Host.Frame();
    }

    public void Dispose() => Host.Dispose();
}
