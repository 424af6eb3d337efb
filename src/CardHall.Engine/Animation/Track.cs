/*
 * Reads the key frames of one value from an XML element and writes the value for a given time to
 * an object. The constructor settles path, writer, easing and sorted keys, so bad input fails at
 * loading; Apply then only finds the target, interpolates and writes.
 */
using System.Xml.Linq;
using CardHall.Engine.Content.Layouts;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;

namespace CardHall.Engine.Animation;

/// <summary>The key frames of one value of one object. The element's name says which value.</summary>
internal sealed class Track
{
    private readonly string _path;
    private readonly Action<SceneObject, float> _write;
    private readonly Ease _ease;
    private readonly (float Time, float Value)[] _keys;

    public Track(XElement element)
    {
        _path = element.Optional("of") ?? ".";
        _write = Writer(element.Name.LocalName);
        _ease = (Ease)ValueReader.ParseEnum(typeof(Ease), element.Optional("ease") ?? nameof(Ease.Linear));
        // Even an empty text gives one piece, which ReadKey rejects, so a track has at least one
        // key. The sort is stable: keys with equal times keep their order in the file.
        _keys = [.. element.Required("keys").Split(';').Select(ReadKey).OrderBy(key => key.Time)];
    }

    public float Length => _keys[^1].Time;

    public void Apply(SceneObject root, float time)
    {
        // The path is looked up at each call, and a missing object is passed over.
        if (root.Find(_path) is { } target)
            _write(target, ValueAt(time));
    }

    private static (float Time, float Value) ReadKey(string text) => text.Split(':') is [var time, var value]
        ? (Numbers.One(time), Numbers.One(value))
        : throw new FormatException($"\"{text}\" is not \"seconds: value\".");

    /// <summary>
    /// "x" and "y" leave the other coordinate alone, so two tracks can move one object together.
    /// </summary>
    private static Action<SceneObject, float> Writer(string kind) => kind switch
    {
        "x" => (target, x) => target.AnchoredPosition = target.AnchoredPosition with { X = x },
        "y" => (target, y) => target.AnchoredPosition = target.AnchoredPosition with { Y = y },
        "angle" => (target, degrees) => target.LocalAngles = target.LocalAngles with { Z = degrees },
        "scale" => (target, scale) => target.LocalScale = new Vector3(scale),
        "alpha" => SetAlpha,
        _ => throw new FormatException($"<{kind}> is not one of x, y, angle, scale, alpha, transition."),
    };

    private static void SetAlpha(SceneObject target, float alpha)
    {
        if (target.Get<Group>() is { } group)
            group.Alpha = alpha;
        else
            target.Get<Graphic>()?.Alpha = alpha;
    }

    private float ValueAt(float time)
    {
        var from = _keys[0];
        foreach (var to in _keys)
        {
            // With linear keys "0:0;1:5;1:9", time 0.5 gives 2.5 and time 1 jumps to 9. The second
            // test skips pairs of equal time, such as the first key with itself, which would
            // divide by zero.
            if (time < to.Time && from.Time < to.Time)
                return float.Lerp(from.Value, to.Value, _ease.At((time - from.Time) / (to.Time - from.Time)));
            from = to;
        }

        return from.Value;
    }
}
