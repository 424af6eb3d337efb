using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Engine.Tweening;

/// <summary>Starts and kills tweens. Each changes only the value that it names, so several can share an object.</summary>
public static class Tweens
{
    /// <summary>Kills every playing tween and sequence.</summary>
    public static void KillAll() => World.Current.Tweens.KillAll();

    /// <summary>Kills the playing tweens of an object and of its components, and the sequences that it owns.</summary>
    public static void KillTweens(this SceneObject target) => World.Current.Tweens.Kill(target);

    public static Tween TweenAnchoredX(this SceneObject target, float to, float seconds) => target.TweenValue(
        () => target.AnchoredPosition.X, x => target.AnchoredPosition = target.AnchoredPosition with { X = x }, to, seconds);

    public static Tween TweenAnchoredY(this SceneObject target, float to, float seconds) => target.TweenValue(
        () => target.AnchoredPosition.Y, y => target.AnchoredPosition = target.AnchoredPosition with { Y = y }, to, seconds);

    public static Tween TweenAnchoredPosition(this SceneObject target, Vector2 to, float seconds) => Of(
        target, () => new(target.AnchoredPosition, 0), at => target.AnchoredPosition = new(at.X, at.Y), new(to, 0), seconds);

    public static Tween TweenLocalPosition(this SceneObject target, Vector3 to, float seconds) =>
        Of(target, () => target.LocalPosition, at => target.LocalPosition = at, to, seconds);

    /// <summary>Moves the local position along one axis: 0 is x, 1 is y, 2 is z.</summary>
    public static Tween TweenLocalAxis(this SceneObject target, int axis, float to, float seconds) => target.TweenValue(
        () => target.LocalPosition[axis], at => target.LocalPosition = target.LocalPosition.WithElement(axis, at), to, seconds);

    /// <summary>Moves to a point of the world.</summary>
    public static Tween TweenPosition(this SceneObject target, Vector3 to, float seconds) =>
        Of(target, () => target.Position, at => target.Position = at, to, seconds);

    /// <param name="shortWay">False to turn in full: from 0 to 720 degrees is two turns.</param>
    public static Tween TweenLocalAngles(this SceneObject target, Vector3 to, float seconds, bool shortWay = false) =>
        Of(target, () => target.LocalAngles, angles => target.LocalAngles = angles, to, seconds, shortWay);

    /// <summary>Turns the short way to a rotation in the world.</summary>
    public static Tween TweenWorldAngles(this SceneObject target, Vector3 to, float seconds) =>
        Of(target, () => target.WorldAngles, angles => target.WorldAngles = angles, to, seconds, shortWay: true);

    public static Tween TweenScale(this SceneObject target, Vector3 to, float seconds) =>
        Of(target, () => target.LocalScale, scale => target.LocalScale = scale, to, seconds);

    public static Tween TweenScale(this SceneObject target, float to, float seconds) =>
        target.TweenScale(new Vector3(to), seconds);

    public static Tween TweenAlpha(this Group group, float to, float seconds) =>
        Of(group.Owner, group, () => group.Alpha, alpha => group.Alpha = alpha, to, seconds);

    public static Tween TweenAlpha(this Graphic graphic, float to, float seconds) =>
        Of(graphic.Owner, graphic, () => graphic.Alpha, alpha => graphic.Alpha = alpha, to, seconds);

    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) =>
        new(graphic.Owner, () => graphic.Color.ToVector(), parts => graphic.Color = Color.From(parts), to.ToVector(), seconds)
        {
            Holder = graphic,
        };

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Of(image.Owner, image, () => image.FillAmount, amount => image.FillAmount = amount, to, seconds);

    /// <summary>Tweens any number for as long as an object lives.</summary>
    public static Tween TweenValue(this SceneObject owner, Func<float> read, Action<float> write, float to, float seconds) =>
        Of(owner, null, read, write, to, seconds);

    private static Tween Of(
        SceneObject target, Component? holder, Func<float> read, Action<float> write, float to, float seconds) =>
        new(target, () => new Vector4(read()), value => write(value.X), new Vector4(to), seconds) { Holder = holder };

    private static Tween Of(
        SceneObject target, Func<Vector3> read, Action<Vector3> write, Vector3 to, float seconds, bool shortWay = false) =>
        new(target, () => read().AsVector4(), value => write(value.AsVector3()), to.AsVector4(), seconds)
        {
            TurnsShortWay = shortWay,
        };
}
