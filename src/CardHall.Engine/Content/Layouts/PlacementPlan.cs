/*
 * Computes an object's anchors, pivot, size, position, angles and scale from its attributes. The
 * constructor does all the reading and arithmetic, so a bad value fails before an object is made.
 * ApplyTo only assigns the results and can serve any number of objects.
 */
using System.Xml.Linq;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Content.Layouts;

/// <summary>The attributes of an object that say where it lies and how large it is.</summary>
internal sealed class PlacementPlan
{
    /// <summary>
    /// Any other attribute is refused, so a new one must be listed here as well as read below.
    /// </summary>
    private static readonly string[] Known = ["name", "active", "anchor", "pivot", "at", "size", "inset", "angles", "scale"];

    private readonly Vector2 _anchorMin;
    private readonly Vector2 _anchorMax;
    private readonly Vector2 _pivot;
    private readonly Vector2 _size;
    private readonly Vector3 _at;
    private readonly Vector3 _angles;
    private readonly Vector3 _scale;

    public PlacementPlan(XElement element)
    {
        if (element.Attributes().FirstOrDefault(attribute => !Known.Contains(attribute.Name.LocalName)) is { } stray)
            throw new FormatException($"\"{stray.Name}\" is neither an object's attribute nor a parameter of the part.");

        (_anchorMin, _anchorMax) = Anchors(element.Optional("anchor") ?? "center");
        // Without a pivot, the middle of the anchors is used: "top-left" gives (0, 1) and "fill"
        // gives (0.5, 0.5).
        _pivot = element.Optional("pivot") is { } pivot ? Anchors(pivot).Min : (_anchorMin + _anchorMax) / 2;
        // A single number turns about z alone: "90" becomes (0, 0, 90), where Numbers.Vector3
        // would set all three axes.
        _angles = Numbers.List(element.Optional("angles") ?? "0") is [var roll]
            ? new Vector3(0, 0, roll)
            : Numbers.Vector3(element.Required("angles"));
        _scale = Numbers.Vector3(element.Optional("scale") ?? "1", depth: 1);

        // Along an axis on which the object stretches, the insets give its length and "size" does not count.
        var stretch = Vector2.Round(_anchorMax - _anchorMin, MidpointRounding.ToPositiveInfinity);
        // Rounding up makes the stretch a mask for each axis: equal anchors give 0, and a span of
        // 0.25 gives 1.
        var inset = Numbers.Insets(element.Optional("inset") ?? "0");
        // For "fill" with the inset "10 20 30 40", low is (10, 40) and high is (30, 20). The size
        // becomes (-40, -60), and with the pivot in the middle the position shifts by (-10, 10).
        var (low, high) = (new Vector2(inset.Left, inset.Bottom) * stretch, new Vector2(inset.Right, inset.Top) * stretch);
        _size = (Numbers.Vector2(element.Optional("size") ?? "0") * (Vector2.One - stretch)) - low - high;
        _at = Numbers.Vector3(element.Optional("at") ?? "0") + new Vector3(Vector2.Lerp(low, -high, _pivot), 0);
    }

    public void ApplyTo(SceneObject target)
    {
        (target.AnchorMin, target.AnchorMax, target.Pivot, target.SizeDelta) = (_anchorMin, _anchorMax, _pivot, _size);
        // LocalPosition is needed only to bring in a depth. AnchoredPosition is set after it so
        // that x and y end up as the anchored values.
        if (_at.Z != 0)
            target.LocalPosition = _at;
        target.AnchoredPosition = new Vector2(_at.X, _at.Y);
        (target.LocalAngles, target.LocalScale) = (_angles, _scale);
    }

    /// <summary>
    /// Y grows upwards, so "top" is 1. Two numbers make a point, four give the minimum and then the
    /// maximum corner.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Anchors(string text) => text switch
    {
        "center" => Point(0.5f, 0.5f),
        "left" => Point(0, 0.5f),
        "right" => Point(1, 0.5f),
        "top" => Point(0.5f, 1),
        "bottom" => Point(0.5f, 0),
        "top-left" => Point(0, 1),
        "top-right" => Point(1, 1),
        "bottom-left" => Point(0, 0),
        "bottom-right" => Point(1, 0),
        "fill" => (new(0, 0), new(1, 1)),
        "fill-top" => (new(0, 1), new(1, 1)),
        "fill-middle" => (new(0, 0.5f), new(1, 0.5f)),
        "fill-bottom" => (new(0, 0), new(1, 0)),
        "fill-left" => (new(0, 0), new(0, 1)),
        "fill-right" => (new(1, 0), new(1, 1)),
        _ => Numbers.List(text) switch
        {
            [var x, var y] => Point(x, y),
            [var minX, var minY, var maxX, var maxY] => (new(minX, minY), new(maxX, maxY)),
            _ => throw new FormatException($"\"{text}\" is no anchor."),
        },
    };

    private static (Vector2, Vector2) Point(float x, float y) => (new(x, y), new(x, y));
}
