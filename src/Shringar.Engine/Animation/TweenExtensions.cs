/*
 * Starts tweens on transforms, graphics and other components by handing the runtime's TweenManager
 * a getter, a setter, an end value and a duration. Bind then marks the component as the tween's
 * target, which is how DOKill finds it again later. The methods return the tween, so callers can
 * chain easing, delay, loops and callbacks. DOTween reaches the same manager for sequences, plain
 * values and timers that belong to no component.
 */
using System.Numerics;

namespace Shringar.Engine.Tweening;

/// <summary>Tweens of engine objects. A tween's target is the component it moves, so killing by target works.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// Looked up on each use rather than stored, so tweens go to the manager of whichever runtime
    /// is current at the call.
    /// </summary>
    private static TweenManager M => Runtime.Current.Tweens;

    /// <summary>
    /// Generic so that the caller gets back the concrete tween type and can keep chaining on it.
    /// </summary>
    private static T Bind<T>(this T tween, Component target) where T : Tween =>
        tween.SetTarget(target);

    /// <summary>
    /// Writes all three axes on each update, so it overrides a single-axis tween running on the
    /// same transform.
    /// </summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float duration) =>
        M.To(() => t.position, v => t.position = v, end, duration).Bind(t);
    /// <summary>
    /// The setter reads the position afresh and replaces X alone, so an X and a Y tween can run
    /// side by side on one transform, each with its own ease. The other single-axis methods work
    /// the same way.
    /// </summary>
    public static Tweener<float> DOMoveX(this Transform t, float end, float duration) =>
        M.To(() => t.position.X, v => t.position = t.position with { X = v }, end, duration).Bind(t);
    public static Tweener<float> DOMoveY(this Transform t, float end, float duration) =>
        M.To(() => t.position.Y, v => t.position = t.position with { Y = v }, end, duration).Bind(t);
    /// <summary>
    /// Works relative to the parent, so the object still follows a parent that moves meanwhile.
    /// </summary>
    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration) =>
        M.To(() => t.localPosition, v => t.localPosition = v, end, duration).Bind(t);
    public static Tweener<float> DOLocalMoveX(this Transform t, float end, float duration) =>
        M.To(() => t.localPosition.X, v => t.localPosition = t.localPosition with { X = v }, end, duration).Bind(t);
    public static Tweener<float> DOLocalMoveY(this Transform t, float end, float duration) =>
        M.To(() => t.localPosition.Y, v => t.localPosition = t.localPosition with { Y = v }, end, duration).Bind(t);
    public static Tweener<Vector2> DOAnchorPos(this RectTransform t, Vector2 end, float duration) =>
        M.To(() => t.anchoredPosition, v => t.anchoredPosition = v, end, duration).Bind(t);
    public static Tweener<Vector2> DOSizeDelta(this RectTransform t, Vector2 end, float duration) =>
        M.To(() => t.sizeDelta, v => t.sizeDelta = v, end, duration).Bind(t);

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration) =>
        M.To(() => t.localScale, v => t.localScale = v, end, duration).Bind(t);
    /// <summary>
    /// Sets z as well: from (0.01, 0.01, 1), an end of 1 leads to (1, 1, 1), and an end of 1.06
    /// raises z to 1.06 too.
    /// </summary>
    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration) =>
        t.DOScale(new Vector3(end, end, end), duration);
    public static Tweener<float> DOScaleX(this Transform t, float end, float duration) =>
        M.To(() => t.localScale.X, v => t.localScale = t.localScale with { X = v }, end, duration).Bind(t);
    public static Tweener<float> DOScaleY(this Transform t, float end, float duration) =>
        M.To(() => t.localScale.Y, v => t.localScale = t.localScale with { Y = v }, end, duration).Bind(t);

    /// <summary>Rotates about z (the only axis a 2D picture shows); Fast takes the short way round.</summary>
    public static Tweener<float> DORotate(this Transform t, Vector3 end, float duration, RotateMode mode = RotateMode.Fast) =>
        M.RotateTo(() => t.eulerAngles.Z, v => t.eulerAngles = t.eulerAngles with { Z = v }, end.Z, duration, mode).Bind(t);
    /// <summary>
    /// As in DORotate, only end.Z is used; the X and Y of end are ignored and the object keeps its
    /// own.
    /// </summary>
    public static Tweener<float> DOLocalRotate(this Transform t, Vector3 end, float duration, RotateMode mode = RotateMode.Fast) =>
        M.RotateTo(() => t.localEulerAngles.Z, v => t.localEulerAngles = t.localEulerAngles with { Z = v }, end.Z, duration, mode).Bind(t);

    public static Tweener<Vector3> DOJump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        M.Jump(() => t.position, v => t.position = v, end, jumpPower, numJumps, duration).Bind(t);
    public static Tweener<Vector3> DOLocalJump(this Transform t, Vector3 end, float jumpPower, int numJumps, float duration) =>
        M.Jump(() => t.localPosition, v => t.localPosition = v, end, jumpPower, numJumps, duration).Bind(t);

    public static PathTweener DOPath(this Transform t, IReadOnlyList<Vector3> path, float duration, PathType type = PathType.Linear) =>
        M.Path(() => t.position, v => t.position = v, path, duration, type).Bind(t);
    public static PathTweener DOPath(this Transform t, PathHandle path, float duration, PathType type = PathType.Linear) =>
        M.Path(() => t.position, v => t.position = v, path, duration, type).Bind(t);
    /// <summary>
    /// The points are read in the parent's space, unlike DOPath, which takes world positions.
    /// </summary>
    public static PathTweener DOLocalPath(this Transform t, IReadOnlyList<Vector3> path, float duration, PathType type = PathType.Linear) =>
        M.Path(() => t.localPosition, v => t.localPosition = v, path, duration, type).Bind(t);

    /// <summary>
    /// A single strength shakes about z alone; use the vector overload to shake the other axes.
    /// </summary>
    public static Tweener<Vector3> DOShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.DOShakeRotation(duration, new Vector3(0, 0, strength), vibrato, randomness, fadeOut);
    public static Tweener<Vector3> DOShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        M.ShakeRotation(() => t.localEulerAngles, v => t.localEulerAngles = v, strength, duration, vibrato, randomness, fadeOut).Bind(t);

    /// <summary>Swells by <paramref name="punch"/> and springs back to the scale it had.</summary>
    public static Sequence DOPunchScale(this Transform t, Vector3 punch, float duration)
    {
        // Read once, at the call, and used for both halves. A punch begun while another scale
        // tween is running therefore returns to the scale of that moment.
        var start = t.localScale;
        var s = M.Sequence();
        // Swells for 30% of the time and springs back for 70%. With scale 1, a punch of 0.2 and
        // 0.5 s, it reaches 1.2 after 0.15 s and takes 0.35 s to settle at 1, swinging around it
        // because of OutElastic.
        s.Append(t.DOScale(start + punch, duration * 0.3f).SetEase(Ease.OutQuad));
        s.Append(t.DOScale(start, duration * 0.7f).SetEase(Ease.OutElastic));
        // The two inner tweens are already bound by DOScale; binding the sequence too lets DOKill
        // on the transform find the whole.
        return s.Bind(t);
    }

    /// <summary>
    /// Takes the current colour at each update and changes its alpha alone, so red, green and blue
    /// stay free to be changed elsewhere meanwhile.
    /// </summary>
    public static Tweener<float> DOFade(this Graphic g, float end, float duration) =>
        M.To(() => g.color.a, v => g.color = g.color.WithAlpha(v), end, duration).Bind(g);
    /// <summary>
    /// Moves all four channels as one vector, alpha included. An end colour with a different alpha
    /// also fades the graphic, and a DOFade running alongside would write the same alpha.
    /// </summary>
    public static Tweener<Vector4> DOColor(this Graphic g, Color end, float duration) =>
        M.To(() => g.color.ToVector4(), v => g.color = Color.FromVector4(v), end.ToVector4(), duration).Bind(g);
    /// <summary>
    /// An ease that overshoots, such as OutBack, can pass the end value, so the fill is held
    /// between 0 and 1.
    /// </summary>
    public static Tweener<float> DOFillAmount(this Image img, float end, float duration) =>
        M.To(() => img.fillAmount, v => img.fillAmount = Math.Clamp(v, 0f, 1f), end, duration).Bind(img);
    public static Tweener<float> DOFade(this CanvasGroup g, float end, float duration) =>
        M.To(() => g.alpha, v => g.alpha = v, end, duration).Bind(g);
    public static Tweener<float> DOFade(this SpriteRenderer s, float end, float duration) =>
        M.To(() => s.color.a, v => s.color = s.color.WithAlpha(v), end, duration).Bind(s);
    public static Tweener<Vector4> DOColor(this SpriteRenderer s, Color end, float duration) =>
        M.To(() => s.color.ToVector4(), v => s.color = Color.FromVector4(v), end.ToVector4(), duration).Bind(s);
    public static Tweener<float> DOValue(this Slider s, float end, float duration) =>
        M.To(() => s.value, v => s.value = v, end, duration).Bind(s);

    /// <summary>Kills every tween whose target is this component or its object's transform.</summary>
    public static int DOKill(this Component c, bool complete = false)
    {
        var n = M.Kill(c, complete);
        // Moves, scales and rotations are bound to the transform, so calling this on an Image
        // stops those as well as its fades. The reverse doesn't hold: called on a transform, it
        // leaves tweens bound to the object's other components running. The result is the sum of
        // both kills.
        if (c is not Transform) n += M.Kill(c.transform, complete);
        return n;
    }
}

/// <summary>Tweens that are not about one engine object.</summary>
public static class DOTween
{
    private static TweenManager M => Runtime.Current.Tweens;
    public static Sequence Sequence() => M.Sequence();
    /// <summary>
    /// Binds no target, so the caller has to set one on the returned tween before Kill can find it
    /// by target.
    /// </summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) => M.To(getter, setter, end, duration);
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => M.To(getter, setter, end, duration);
    public static int Kill(object targetOrId, bool complete = false) => M.Kill(targetOrId, complete);
    public static void KillAll(bool complete = false) => M.KillAll(complete);
    /// <summary>A timer: calls back after a delay of game time (or real time).</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        // Gives the tween something to move that nobody reads. Only the duration counts: with a
        // delay of 2 the value goes from 0 to 1 in 2 s, and completion runs the callback.
        var dummy = 0f;
        return M.To(() => dummy, v => dummy = v, 1f, delay).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale).OnComplete(callback);
    }
}
