using System.Numerics;
using Patience.Toolkit.Drawing;
using Patience.Toolkit.Scene;
using SkiaSharp;

namespace Patience.Toolkit.Motion;

/// <summary>
/// Tween shortcuts for scene objects: moves, scales, turns, fades, colours and fills, started on the tween
/// manager of the object's world with the transform or component as the target. The accessors are static,
/// so a shortcut allocates only its tween.
/// </summary>
public static class SceneTweens
{
    /// <summary>Moves the world position to <paramref name="position"/>.</summary>
    public static ValueTween<Vector3, Vector3Math> MoveTo(this Transform transform, Vector3 position, float duration) =>
        Manager(transform).To<Vector3, Vector3Math>(transform, static o => ((Transform)o).Position,
            static (o, v) => ((Transform)o).Position = v, position, duration);

    /// <summary>Moves the world x to <paramref name="x"/>, leaving y and z to other tweens.</summary>
    public static ValueTween<float, FloatMath> MoveX(this Transform transform, float x, float duration) =>
        Manager(transform).To<float, FloatMath>(transform, static o => ((Transform)o).Position.X,
            static (o, v) => { var t = (Transform)o; t.Position = t.Position with { X = v }; }, x, duration);

    /// <summary>Moves the world y to <paramref name="y"/>, leaving x and z to other tweens.</summary>
    public static ValueTween<float, FloatMath> MoveY(this Transform transform, float y, float duration) =>
        Manager(transform).To<float, FloatMath>(transform, static o => ((Transform)o).Position.Y,
            static (o, v) => { var t = (Transform)o; t.Position = t.Position with { Y = v }; }, y, duration);

    /// <summary>Moves the position relative to the parent to <paramref name="position"/>.</summary>
    public static ValueTween<Vector3, Vector3Math> MoveLocal(this Transform transform, Vector3 position, float duration) =>
        Manager(transform).To<Vector3, Vector3Math>(transform, static o => ((Transform)o).LocalPosition,
            static (o, v) => ((Transform)o).LocalPosition = v, position, duration);

    /// <summary>Moves a rectangle's anchored position to <paramref name="position"/>.</summary>
    public static ValueTween<Vector2, Vector2Math> MoveAnchored(this Rect rect, Vector2 position, float duration) =>
        Manager(rect).To<Vector2, Vector2Math>(rect, static o => ((Rect)o).AnchoredPosition,
            static (o, v) => ((Rect)o).AnchoredPosition = v, position, duration);

    /// <summary>Moves a rectangle's anchored y to <paramref name="y"/>.</summary>
    public static ValueTween<float, FloatMath> MoveAnchoredY(this Rect rect, float y, float duration) =>
        Manager(rect).To<float, FloatMath>(rect, static o => ((Rect)o).AnchoredPosition.Y,
            static (o, v) => { var r = (Rect)o; r.AnchoredPosition = r.AnchoredPosition with { Y = v }; }, y, duration);

    /// <summary>Moves a rectangle's anchored x to <paramref name="x"/>.</summary>
    public static ValueTween<float, FloatMath> MoveAnchoredX(this Rect rect, float x, float duration) =>
        Manager(rect).To<float, FloatMath>(rect, static o => ((Rect)o).AnchoredPosition.X,
            static (o, v) => { var r = (Rect)o; r.AnchoredPosition = r.AnchoredPosition with { X = v }; }, x, duration);

    /// <summary>Scales to <paramref name="scale"/>.</summary>
    public static ValueTween<Vector3, Vector3Math> ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Manager(transform).To<Vector3, Vector3Math>(transform, static o => ((Transform)o).LocalScale,
            static (o, v) => ((Transform)o).LocalScale = v, scale, duration);

    /// <summary>Scales every axis to <paramref name="scale"/>.</summary>
    public static ValueTween<Vector3, Vector3Math> ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>Scales x to <paramref name="x"/>.</summary>
    public static ValueTween<float, FloatMath> ScaleX(this Transform transform, float x, float duration) =>
        Manager(transform).To<float, FloatMath>(transform, static o => ((Transform)o).LocalScale.X,
            static (o, v) => { var t = (Transform)o; t.LocalScale = t.LocalScale with { X = v }; }, x, duration);

    /// <summary>Scales y to <paramref name="y"/>.</summary>
    public static ValueTween<float, FloatMath> ScaleY(this Transform transform, float y, float duration) =>
        Manager(transform).To<float, FloatMath>(transform, static o => ((Transform)o).LocalScale.Y,
            static (o, v) => { var t = (Transform)o; t.LocalScale = t.LocalScale with { Y = v }; }, y, duration);

    /// <summary>Turns (relative to the parent) to the Euler angles <paramref name="degrees"/>, the shortest way.</summary>
    public static ValueTween<Quaternion, QuaternionMath> RotateTo(this Transform transform, Vector3 degrees, float duration) =>
        Manager(transform).To<Quaternion, QuaternionMath>(transform, static o => ((Transform)o).LocalRotation,
            static (o, v) => ((Transform)o).LocalRotation = v, Transform.FromEuler(degrees), duration);

    /// <summary>Turns about the screen axis by <paramref name="degrees"/> more, any number of turns (x and y turns are cleared).</summary>
    public static ValueTween<float, FloatMath> RotateZBy(this Transform transform, float degrees, float duration) =>
        Manager(transform).To<float, FloatMath>(transform, static o => ((Transform)o).LocalEulerAngles.Z,
            static (o, v) => ((Transform)o).SetLocalRotationZ(v), degrees, duration).SetRelative();

    /// <summary>
    /// Shakes the local position around where it is; see <see cref="ShakePath.Build"/>. A vector-based shake keeps
    /// each axis within its own strength, so a strength of (16, 0, 0) swings along x alone.
    /// </summary>
    public static PointsTween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = ShakePath.DefaultVibrato,
        float randomness = ShakePath.DefaultRandomness, bool fadeOut = true, bool vectorBased = false) =>
        Manager(transform).Shake(() => transform.LocalPosition, v => transform.LocalPosition = v, duration, strength, vibrato, randomness,
            ignoreZAxis: true, vectorBased, fadeOut).SetTarget(transform);

    /// <summary>Shakes the scale around what it is.</summary>
    public static PointsTween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = ShakePath.DefaultVibrato,
        float randomness = ShakePath.DefaultRandomness, bool fadeOut = true) =>
        Manager(transform).Shake(() => transform.LocalScale, v => transform.LocalScale = v, duration, strength, vibrato, randomness,
            ignoreZAxis: false, vectorBased: true, fadeOut).SetTarget(transform);

    /// <summary>Fades a graphic's alpha to <paramref name="alpha"/>.</summary>
    public static ValueTween<float, FloatMath> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Manager(graphic).To<float, FloatMath>(graphic, static o => ((Graphic)o).Alpha,
            static (o, v) => ((Graphic)o).Alpha = v, alpha, duration);

    /// <summary>Changes a graphic's colour to <paramref name="color"/>.</summary>
    public static ValueTween<SKColor, ColorMath> ColorTo(this Graphic graphic, SKColor color, float duration) =>
        Manager(graphic).To<SKColor, ColorMath>(graphic, static o => ((Graphic)o).Color,
            static (o, v) => ((Graphic)o).Color = v, color, duration);

    /// <summary>Fades a group's alpha to <paramref name="alpha"/>.</summary>
    public static ValueTween<float, FloatMath> FadeTo(this FadeGroup group, float alpha, float duration) =>
        Manager(group).To<float, FloatMath>(group, static o => ((FadeGroup)o).Alpha,
            static (o, v) => ((FadeGroup)o).Alpha = v, alpha, duration);

    /// <summary>Fills an image to <paramref name="amount"/> (0..1).</summary>
    public static ValueTween<float, FloatMath> FillTo(this Image image, float amount, float duration) =>
        Manager(image).To<float, FloatMath>(image, static o => ((Image)o).FillAmount,
            static (o, v) => ((Image)o).FillAmount = v, amount, duration);

    /// <summary>Kills the tweens aimed at this transform, completing them first when asked; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) =>
        transform.Owner.World?.Tweens is TweenManager manager ? manager.Kill(transform, complete) : 0;

    /// <summary>Kills the tweens aimed at this component, completing them first when asked; returns how many.</summary>
    public static int KillTweens(this Component component, bool complete = false) =>
        component.World?.Tweens is TweenManager manager ? manager.Kill(component, complete) : 0;

    /// <summary>Kills the tweens aimed at this object, its placement or any of its components.</summary>
    public static int KillTweens(this SceneObject owner, bool complete = false) =>
        owner.World?.Tweens is TweenManager manager ? manager.Kill(owner, complete) : 0;

    static TweenManager Manager(Transform transform) => Manager(transform.Owner);

    static TweenManager Manager(Component component) => Manager(component.Owner);

    static TweenManager Manager(SceneObject owner) =>
        TweenManager.For(owner.World ?? throw new InvalidOperationException($"[TweenManager] {owner.Name} is not in a world"));
}
