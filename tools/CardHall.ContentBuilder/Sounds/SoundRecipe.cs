namespace CardHall.ContentBuilder.Sounds;

/// <summary>A clip of <c>Length</c> seconds whose loudest moment is at <c>Loudness</c> decibels of full scale.</summary>
internal sealed record SoundRecipe(string Name, double Length, double Loudness, IReadOnlyList<Phrase> Phrases);

/// <summary>An instrument struck once for each pitch, first at <c>At</c> seconds and then <c>Every</c> so many.</summary>
/// <param name="Voices">The instrument.</param>
/// <param name="Pitches">Hertz, one for each stroke.</param>
/// <param name="At">The time of the first stroke.</param>
/// <param name="Every">The time between strokes.</param>
/// <param name="Gain">The strength of the first stroke.</param>
/// <param name="Fade">The strength of each stroke as a share of the one before.</param>
/// <param name="Scatter">From 0 to 1: how far strokes stray in time and pitch, as things that fall do.</param>
internal sealed record Phrase(
    IReadOnlyList<Voice> Voices, IReadOnlyList<double> Pitches,
    double At, double Every, double Gain, double Fade, double Scatter);
