/*
 * Plays keyframed clips on an object and its children. An AnimatorController holds clips by state
 * name plus trigger transitions, and an Animator holds the current clip and its time. Enabling an
 * Animator puts it on the runtime's list, from which StepAll advances it: Advance moves the time,
 * Apply writes the sampled tracks to the objects found by path, and FireEvents calls methods by
 * name. Play, triggers, bools and integers all lead to Begin, which switches the clip. An event
 * handler may do that in the middle of a step, so the code compares _clip again after firing
 * events.
 */
using System.Numerics;
using System.Reflection;

namespace Shringar.Engine;

/// <summary>
/// A new member needs a case in ApplyValue, whose switch silently ignores what it doesn't know.
/// Sprite is the exception, handled in Apply because it carries names rather than numbers.
/// </summary>
public enum AnimProperty
{
    PositionX, PositionY, AnchoredX, AnchoredY, ScaleX, ScaleY, Scale, RotationZ, Alpha, Active, Sprite, FillAmount,
    ColorR, ColorG, ColorB,
}

public readonly record struct Keyframe(float Time, float Value);

/// <summary>One property of one object (a path below the animator, "" for itself) over time.</summary>
public sealed class AnimationTrack
{
    public string Path { get; init; } = "";
    public AnimProperty Property { get; init; }
    /// <summary>
    /// Must be in ascending time, because Sample scans from the front and stops at the first key
    /// not earlier than the asked time.
    /// </summary>
    public List<Keyframe> Keys { get; init; } = [];
    /// <summary>Sprite names for <see cref="AnimProperty.Sprite"/> tracks, switched at their times.</summary>
    public List<(float Time, string Sprite)> SpriteKeys { get; init; } = [];
    /// <summary>Holds each key until the next instead of blending.</summary>
    public bool Stepped { get; init; }

    /// <summary>
    /// Holds the first value before the first key and the last value after the last one; a track
    /// without keys gives 0. With keys (0, 0) and (1, 10), t = 0.25 gives u = 0.0625 * 2.5 =
    /// 0.15625 and so a value of about 1.56.
    /// </summary>
    public float Sample(float t)
    {
        var k = Keys;
        if (k.Count == 0) return 0;
        if (t <= k[0].Time) return k[0].Value;
        for (var i = 1; i < k.Count; i++)
        {
            if (t > k[i].Time) continue;
            var a = k[i - 1]; var b = k[i];
            // At exactly b's time this is still a's value; b takes over once t is past it.
            if (Stepped) return a.Value;
            // The scan arrives here with a.Time < t <= b.Time, so u is above 0 and at most 1.
            var u = b.Time <= a.Time ? 1f : (t - a.Time) / (b.Time - a.Time);
            // Smooth in and out of each key, as animation editors do by default.
            u = u * u * (3f - 2f * u);
            return a.Value + (b.Value - a.Value) * u;
        }
        return k[^1].Value;
    }
}

/// <summary>A call made when the clip passes a time; the method is looked up on the animator's own object.</summary>
public sealed record AnimationEvent(float Time, string Function, object? Argument = null);

public sealed class AnimationClip
{
    public string Name { get; init; } = "";
    /// <summary>
    /// On the same clock as key and event times. It must not be negative, since Begin clamps to it
    /// and Math.Clamp throws when the upper bound is below the lower. A looping clip of length 0 is
    /// stepped as a non-looping one.
    /// </summary>
    public float Length { get; init; } = 1f;
    public bool Loop { get; init; }
    public List<AnimationTrack> Tracks { get; init; } = [];
    public List<AnimationEvent> Events { get; init; } = [];
    /// <summary>State that follows when a non-looping clip ends; null stays on the last frame.</summary>
    public string? Next { get; init; }
}

/// <summary>
/// Order in the controller's list matters: SetTrigger takes the first match, so a transition from a
/// given state must stand before one from any state with the same trigger.
/// </summary>
public sealed record AnimatorTransition(string From, string Trigger, string To);

public sealed class AnimatorController
{
    public Dictionary<string, AnimationClip> States { get; } = new(StringComparer.Ordinal);
    public string DefaultState { get; set; } = "";
    /// <summary>Trigger transitions; From "" means from any state.</summary>
    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>
    /// Files the clip under its own name, replacing an earlier one of that name. The first clip
    /// added becomes the default until another is added with isDefault. Returns the controller so
    /// calls can be chained.
    /// </summary>
    public AnimatorController Add(AnimationClip clip, bool isDefault = false)
    {
        States[clip.Name] = clip;
        if (isDefault || DefaultState.Length == 0) DefaultState = clip.Name;
        return this;
    }
}

public enum AnimatorUpdateMode { Normal, UnscaledTime }

public sealed class Animator : Behaviour
{
    private AnimationClip? _clip;
    private float _time;
    /// <summary>
    /// Caches the transform found for each track path, so Apply need not search the children every
    /// frame.
    /// </summary>
    private readonly Dictionary<string, Transform?> _targets = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept for GetBool only; transitions react to the trigger that SetBool raises, not to the
    /// stored value.
    /// </summary>
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);

    public AnimatorController? runtimeAnimatorController;
    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    public bool keepAnimatorStateOnDisable;

    public string CurrentState => _clip?.Name ?? "";
    public float NormalizedTime => _clip is null || _clip.Length <= 0 ? 0 : _time / _clip.Length;
    public bool IsPlaying(string state) => _clip?.Name == state;

    /// <summary>
    /// Starts over from the default state on each enable, unless keepAnimatorStateOnDisable is set
    /// and a clip is already held. The Contains check prevents a double entry, which would advance
    /// the clip twice per step.
    /// </summary>
    protected override void OnEnable()
    {
        var list = Runtime.Current.Animators;
        if (!list.Contains(this)) list.Add(this);
        if (_clip is null || !keepAnimatorStateOnDisable) Rebind();
    }

    protected override void OnDisable() => Runtime.Current.Animators.Remove(this);
    protected override void OnDestroy() => Runtime.Current.Animators.Remove(this);

    protected override void OnCloned(Component original)
    {
        // Cached transforms belong to the original's tree, so the clone gets a cache of its own.
        // The field is readonly, hence the reflection.
        typeof(Animator).GetField(nameof(_targets), BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(this, new Dictionary<string, Transform?>(StringComparer.Ordinal));
        // Makes OnEnable rebind the clone even when keepAnimatorStateOnDisable is set.
        _clip = null;
    }

    /// <summary>Back to the default state from its start.</summary>
    public void Rebind()
    {
        _targets.Clear();
        var c = runtimeAnimatorController;
        // Without a controller or a known default state there is no clip, and Advance then does
        // nothing.
        if (c is null || !c.States.TryGetValue(c.DefaultState, out var clip)) { _clip = null; return; }
        Begin(clip, 0f);
    }

    /// <summary>
    /// The layer is ignored. The start is a share of the clip: 0.5 on a 2 s clip begins at 1 s. An
    /// unknown state logs a warning and leaves the current clip running, while naming the current
    /// state restarts it.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        _ = layer;
        var c = runtimeAnimatorController;
        if (c is null || !c.States.TryGetValue(stateName, out var clip))
        {
            Log.Warning($"Animator on {Path} has no state \"{stateName}\"");
            return;
        }
        Begin(clip, normalizedTime * clip.Length);
    }

    /// <summary>
    /// Acts at once and remembers nothing: if no transition fits the current state, the trigger is
    /// lost. That leaves ResetTrigger nothing to undo.
    /// </summary>
    public void SetTrigger(string name)
    {
        var c = runtimeAnimatorController;
        if (c is null) return;
        foreach (var t in c.Transitions)
        {
            if (t.Trigger != name || (t.From.Length > 0 && t.From != CurrentState)) continue;
            Play(t.To);
            return;
        }
    }

    public void ResetTrigger(string name) { }
    /// <summary>
    /// Each call with true raises a trigger of the same name, even if the value was already true;
    /// false is only stored.
    /// </summary>
    public void SetBool(string name, bool value) { _bools[name] = value; if (value) SetTrigger(name); }
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
    /// <summary>
    /// Raises a trigger made of name and value, so setting "mood" to 2 fires "mood=2". The
    /// invariant culture keeps that text the same on every system.
    /// </summary>
    public void SetInteger(string name, int value) { _ints[name] = value; SetTrigger(name + "=" + value.ToString(System.Globalization.CultureInfo.InvariantCulture)); }
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);

    private void Begin(AnimationClip clip, float time)
    {
        _clip = clip;
        _time = Math.Clamp(time, 0, clip.Length);
        Apply();
        // FireEvents leaves out its lower bound, so -1 is needed to include events at time 0. A
        // start further into the clip fires none here.
        if (_time == 0) FireEvents(-1f, 0f);
    }

    internal static void StepAll(Runtime rt, float dt, float realDt)
    {
        var list = rt.Animators;
        // Goes by index because events and Active tracks can enable or disable animators and so
        // change the list, which would break a foreach. An exception is logged per animator and
        // the rest still advance.
        for (var i = 0; i < list.Count; i++)
        {
            var a = list[i];
            if (!a.enabled) continue;
            try { a.Advance(a.updateMode == AnimatorUpdateMode.UnscaledTime ? realDt : dt); }
            catch (Exception e) { Log.Exception(e, $"{a.Path} Animator"); }
        }
    }

    private void Advance(float dt)
    {
        if (_clip is null || dt <= 0 || speed == 0) return;
        var clip = _clip;
        var prev = _time;
        _time += dt * speed;
        if (clip.Loop && clip.Length > 0)
        {
            // Handles steps that cross the end, even several times. With length 1, going from 0.9
            // to 1.2 fires events in (0.9, 1], then those up to 0.2; prev = -1 lets events at time
            // 0 fire on each lap.
            while (_time >= clip.Length)
            {
                FireEvents(prev, clip.Length);
                _time -= clip.Length;
                prev = -1f;
                if (_clip != clip) return;
            }
            FireEvents(prev, _time);
            // Skipped after a switch, since Begin has already applied the new clip's pose.
            if (_clip == clip) Apply();
            return;
        }
        if (_time >= clip.Length)
        {
            // Pins the time to the end so the last frame is shown exactly. If the clip stays
            // there, later steps come back with prev equal to Length, so the end events don't fire
            // again.
            _time = clip.Length;
            Apply();
            FireEvents(prev, _time);
            // A state chosen by an event wins over Next. Next starts from 0; the time left over
            // from this step is not carried across.
            if (_clip == clip && clip.Next is not null) Play(clip.Next);
            return;
        }
        Apply();
        FireEvents(prev, _time);
    }

    /// <summary>
    /// Fires events later than from and up to and including to, so an event on the border of two
    /// steps fires once. They run in list order, not sorted by time.
    /// </summary>
    private void FireEvents(float from, float to)
    {
        var clip = _clip;
        if (clip is null) return;
        foreach (var e in clip.Events)
        {
            if (e.Time <= from || e.Time > to) continue;
            Call(e);
            if (_clip != clip) return; // an event switched the state
        }
    }

    private void Call(AnimationEvent e)
    {
        // Iterates a copy, as a called method may add or remove components. Each enabled script
        // with a matching method is called, not just the first.
        foreach (var c in gameObject.Components.ToArray())
        {
            if (c is not MonoBehaviour mb || !mb.isActiveAndEnabled) continue;
            MethodInfo? m = null;
            // Climbs from the script's own class towards MonoBehaviour, so the most derived method
            // wins. Looking at declared methods level by level also finds private ones in base
            // classes, which reflection on the derived type would not return.
            for (var t = mb.GetType(); t is not null && m is null && t != typeof(MonoBehaviour); t = t.BaseType)
                m = t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                     .FirstOrDefault(x => x.Name == e.Function && x.GetParameters().Length <= 1);
            if (m is null) continue;
            try { m.Invoke(mb, m.GetParameters().Length == 1 ? [e.Argument] : null); }
            catch (TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex, $"{mb.Path} {mb.GetType().Name}.{e.Function} (animation event)"); }
            catch (Exception ex) { Log.Exception(ex, $"{mb.Path} {mb.GetType().Name}.{e.Function} (animation event)"); }
        }
    }

    private Transform? Target(string path)
    {
        // A path that found nothing is searched again next time, so a child added later is still
        // picked up.
        if (!_targets.TryGetValue(path, out var t) || t == null)
            _targets[path] = t = path.Length == 0 ? transform : transform.Find(path);
        return t;
    }

    private void Apply()
    {
        if (_clip is null) return;
        foreach (var track in _clip.Tracks)
        {
            var t = Target(track.Path);
            if (t is null) continue;
            if (track.Property == AnimProperty.Sprite)
            {
                string? name = null;
                // The last key in the list that has been reached wins, so these must be in
                // ascending time too. Before the first key the sprite is left alone.
                foreach (var (time, sprite) in track.SpriteKeys) if (time <= _time) name = sprite;
                if (name is not null && t.gameObject.GetComponent<Image>() is { } img && img.sprite?.name != name) img.sprite = Resources.Load(name);
                continue;
            }
            var v = track.Sample(_time);
            ApplyValue(t, track.Property, v);
        }
    }

    /// <summary>
    /// Cases with a when clause apply only if the object has the needed type or component;
    /// otherwise the value is dropped without a word.
    /// </summary>
    private static void ApplyValue(Transform t, AnimProperty p, float v)
    {
        switch (p)
        {
            case AnimProperty.PositionX: t.localPosition = t.localPosition with { X = v }; break;
            case AnimProperty.PositionY: t.localPosition = t.localPosition with { Y = v }; break;
            case AnimProperty.AnchoredX when t is RectTransform r: r.anchoredPosition = r.anchoredPosition with { X = v }; break;
            case AnimProperty.AnchoredY when t is RectTransform r: r.anchoredPosition = r.anchoredPosition with { Y = v }; break;
            case AnimProperty.ScaleX: t.localScale = t.localScale with { X = v }; break;
            case AnimProperty.ScaleY: t.localScale = t.localScale with { Y = v }; break;
            case AnimProperty.Scale: t.localScale = new Vector3(v, v, t.localScale.Z); break;
            case AnimProperty.RotationZ: t.localEulerAngles = t.localEulerAngles with { Z = v }; break;
            // Blended keys flip at the half: going from 0 to 1 over 1 s, the object becomes active
            // at 0.5 s.
            case AnimProperty.Active: t.gameObject.SetActive(v >= 0.5f); break;
            case AnimProperty.FillAmount when t.gameObject.GetComponent<Image>() is { } img: img.fillAmount = v; break;
            case AnimProperty.Alpha:
                // Indexed: this runs every frame, and an interface enumerator would be a heap object each time.
                var components = t.gameObject.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    var c = components[i];
                    if (c is Graphic g) g.color = g.color.WithAlpha(v);
                    else if (c is SpriteRenderer sr) sr.color = sr.color.WithAlpha(v);
                    else if (c is CanvasGroup cg) cg.alpha = v;
                }
                break;
            // Changes one channel and writes the colour back, so separate red, green and blue
            // tracks add up to one colour.
            case AnimProperty.ColorR or AnimProperty.ColorG or AnimProperty.ColorB:
                if (t.gameObject.GetComponent<Graphic>() is { } gr)
                {
                    var col = gr.color;
                    if (p == AnimProperty.ColorR) col.r = v; else if (p == AnimProperty.ColorG) col.g = v; else col.b = v;
                    gr.color = col;
                }
                break;
        }
    }
}
