namespace CardHall.Engine.Content.Layouts;

/// <summary>Where an element was written.</summary>
public sealed record Origin(string File, int Line)
{
    /// <summary>For an element that comes from a part: where the part was used.</summary>
    public Origin? UsedAt { get; init; }

    public override string ToString() => UsedAt is null ? $"{File}({Line})" : $"{UsedAt} > {File}({Line})";
}

/// <summary>A fault in a content file. The message begins with the file and the line.</summary>
public sealed class LayoutException(Origin? origin, string message) : Exception($"{origin}: {message}");
