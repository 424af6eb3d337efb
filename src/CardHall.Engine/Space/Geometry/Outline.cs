using System.Text.RegularExpressions;
using CardHall.Engine.Content.Layouts;

namespace CardHall.Engine.Space.Geometry;

/// <summary>
/// A line in the plane, written as an SVG path of the commands M, L, Q and C with y pointing up. A closing "|" goes on
/// with the mirror image, so that only one half of a symmetrical line is written.
/// </summary>
public sealed partial class Outline
{
    private const int StepsInCurve = 5;

    private readonly List<Vector2> _points = [];

    /// <exception cref="FormatException">The text is no such path.</exception>
    public Outline(string text)
    {
        Text = text;
        foreach (Match command in Command().Matches(text))
            Follow(command.Value[0], [.. Numbers.List(command.Value[1..]).Chunk(2).Select(Point)]);
        if (_points.Count < 2)
            throw new FormatException($"\"{text}\" is no line.");
    }

    public string Text { get; }

    public IReadOnlyList<Vector2> Points => _points;

    [GeneratedRegex(@"[^\d\s.-][\d\s.-]*")]
    private static partial Regex Command();

    private static Vector2 Point(float[] pair) =>
        pair is [var x, var y] ? new Vector2(x, y) : throw new FormatException("A point of the line lacks its y.");

    private static Vector2 OnCurve(Vector2[] controls, float share) => controls is [var only]
        ? only
        : OnCurve([.. controls.Zip(controls.Skip(1), (from, to) => Vector2.Lerp(from, to, share))], share);

    private void Follow(char command, Vector2[] points)
    {
        Vector2[] further = (command, points.Length, _points.Count) switch
        {
            ('M' or 'L', _, _) => points,
            ('Q', 2, > 0) or ('C', 3, > 0) =>
                [.. Enumerable.Range(1, StepsInCurve).Select(i => OnCurve([_points[^1], .. points], (float)i / StepsInCurve))],
            ('|', 0, _) => [.. Points.Reverse().Where(point => point.X != 0).Select(point => point with { X = -point.X })],
            _ => throw new FormatException($"A line cannot go on with \"{command}\" and {points.Length} points."),
        };
        _points.AddRange(further);
    }
}
