/*
 * Simulates emitters and hands their live particles to a draw list. Enabled emitters register in
 * the runtime's ParticleSystems list, which StepAll walks, calling Simulate on each. Simulate
 * emits what is due while playing, then ages and moves the particles, which later steps do even
 * after emission has stopped. CollectDraw leaves that state alone and turns each particle into a
 * matrix and a colour.
 */
using System.Numerics;

namespace Shringar.Engine;

/// <summary>
/// A small 2D emitter: sparkles, confetti, fireworks. The engine moves the particles; a backend only
/// draws them. Sizes and speeds are in the local units of the emitter's parent space.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private struct Particle
    {
        public Vector2 Pos, Vel;
        public float Age, Life, Size, Spin, Angle;
        public Color Color;
    }

    private List<Particle> _particles = [];
    /// <summary>
    /// Fraction of a particle still owed from earlier steps. At rate 20 and a 0.016 s step each
    /// step adds 0.32, so the fourth reaches 1.28, emits one and keeps 0.28.
    /// </summary>
    private float _emitCarry;
    private float _elapsed;
    private bool _playing;

    public string sprite = "UI/Particle";
    public float duration = 1f;
    public bool loop;
    public bool playOnAwake;
    public float rate = 20f;
    public int burst;
    public float lifetimeMin = 0.6f, lifetimeMax = 1.2f;
    public float speedMin = 100f, speedMax = 300f;
    public float sizeMin = 20f, sizeMax = 40f;
    /// <summary>Emission cone around "up", in degrees (360 = all round).</summary>
    public float spread = 360f;
    public Vector2 gravity = new(0, -400f);
    public float shapeRadius;
    public Color startColor = Color.white;
    public Color endColor = new(1, 1, 1, 0);
    public Color[]? palette;
    public float spinMax;
    public int maxParticles = 300;
    public int sortingOrder = 100;
    public bool useUnscaledTime;

    /// <summary>
    /// Stays true after emission ends until the last particle has died.
    /// </summary>
    public bool isPlaying => _playing || _particles.Count > 0;
    public int particleCount => _particles.Count;
    private Sprite? _sprite;

    protected override void OnEnable()
    {
        var list = Runtime.Current.ParticleSystems;
        // A second entry would make StepAll simulate this emitter twice per step.
        if (!list.Contains(this)) list.Add(this);
        if (playOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Runtime.Current.ParticleSystems.Remove(this);
        _particles.Clear();
        _playing = false;
    }

    protected override void OnCloned(Component original) { _particles = []; _playing = false; }

    public void Play()
    {
        _playing = true;
        _elapsed = 0;
        _emitCarry = 0;
        // The burst belongs to Play, so looping does not repeat it. Particles from an earlier Play
        // stay alive.
        if (burst > 0) Emit(burst);
    }

    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) _particles.Clear();
    }

    public void Clear() => _particles.Clear();

    public void Emit(int count)
    {
        var rng = Runtime.Current.Random;
        // At the cap the remaining count is dropped, not queued for later.
        for (var i = 0; i < count && _particles.Count < maxParticles; i++)
        {
            // 90 degrees is straight up, so a spread of 60 gives angles from 60 to 120.
            var ang = (90f + rng.Range(-spread / 2f, spread / 2f)) * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(ang), MathF.Sin(ang));
            var speed = rng.Range(speedMin, speedMax);
            // The offset follows the flight direction, so particles start inside the cone and move
            // outward.
            var start = shapeRadius > 0 ? dir * rng.Range(0f, shapeRadius) : Vector2.Zero;
            var lp = transform.localPosition;
            _particles.Add(new Particle
            {
                Pos = new Vector2(lp.X, lp.Y) + start,
                Vel = dir * speed,
                Life = rng.Range(lifetimeMin, lifetimeMax),
                Size = rng.Range(sizeMin, sizeMax),
                Spin = spinMax > 0 ? rng.Range(-spinMax, spinMax) : 0,
                Color = palette is { Length: > 0 } ? palette[rng.Range(0, palette.Length)] : startColor,
            });
        }
    }

    internal static void StepAll(Runtime rt, float dt)
    {
        var list = rt.ParticleSystems;
        for (var i = 0; i < list.Count; i++)
        {
            var ps = list[i];
            ps.Simulate(ps.useUnscaledTime ? rt.Time.unscaledDeltaTime : dt);
        }
    }

    private void Simulate(float dt)
    {
        if (dt <= 0) return;
        if (_playing)
        {
            _elapsed += dt;
            _emitCarry += rate * dt;
            var n = (int)_emitCarry;
            _emitCarry -= n;
            if (n > 0) Emit(n);
            // Checked after emitting, so the step that reaches the duration still emits its share.
            if (!loop && _elapsed >= duration) _playing = false;
        }
        // Runs backwards because RemoveAt shifts only later entries, which have already been
        // visited.
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { _particles.RemoveAt(i); continue; }
            // Velocity changes before position: with gravity -400 and a 0.1 s step, speed drops by
            // 40 and that alone moves the particle 4 down.
            p.Vel += gravity * dt;
            p.Pos += p.Vel * dt;
            p.Angle += p.Spin * dt;
            // The indexer returned a copy of the struct, so without this write the step would be
            // lost.
            _particles[i] = p;
        }
    }

    /// <summary>Inside a canvas the sparkles draw in hierarchy order (a later panel covers them); elsewhere by <see cref="sortingOrder"/>.</summary>
    internal void CollectDraw(DrawList list, Matrix3x2 world, DrawList.Layer? canvasLayer)
    {
        if (_particles.Count == 0) return;
        _sprite ??= Resources.Load(sprite);
        // Particles live in the parent's space, so a moving emitter leaves its sparkles behind.
        var parentWorld = transform.parent?.LocalToWorld ?? Matrix3x2.Identity;
        var overlay = GetComponentInParent<Canvas>() is { renderMode: RenderMode.ScreenSpaceOverlay };
        foreach (var p in _particles)
        {
            var t = p.Age / p.Life;
            // The end colour is multiplied by the particle's own, so palette colours keep their
            // tint as they fade.
            var c = Color.Lerp(p.Color, p.Color * endColor, t);
            // Order matters: the particle turns about its own centre, moves to its position, then
            // follows the parent.
            var m = Matrix3x2.CreateRotation(p.Angle * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(p.Pos) * parentWorld;
            list.AddParticle(this, _sprite, m, p.Size, c, overlay, sortingOrder, canvasLayer);
        }
        _ = world;
    }
}
