namespace CardHall.ContentBuilder.Sounds;

/// <summary>Plays a recipe into samples. The same recipe always gives the same samples.</summary>
internal static class Synthesiser
{
    public const int SampleRate = 44_100;

    /// <summary>The highest sample allowed, which leaves room for the channels that play together.</summary>
    private const double Ceiling = 0.6;

    private const double LoudnessWindow = 0.05;
    private const double FadeOut = 0.03;
    private const double ScatterSemitones = 2;

    public static short[] Render(SoundRecipe recipe)
    {
        var track = new double[Samples(recipe.Length)];
        var random = new Random(1);
        foreach (var phrase in recipe.Phrases)
        {
            Play(phrase, track, random);
        }

        var fade = Math.Min(track.Length, Samples(FadeOut));
        for (var i = 0; i < fade; i++)
        {
            track[^(i + 1)] *= Ease((double)i / fade);
        }

        var gain = Level(track, recipe);
        return [.. track.Select(sample => (short)Math.Round(sample * gain * short.MaxValue))];
    }

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Rises from 0 to 1 without a corner at either end.</summary>
    public static double Ease(double progress) => (1 - Math.Cos(Math.PI * progress)) / 2;

    private static void Play(Phrase phrase, double[] track, Random random)
    {
        foreach (var (stroke, pitch) in phrase.Pitches.Index())
        {
            var start = Samples(phrase.At + (phrase.Every * (stroke + (phrase.Scatter * random.NextDouble()))));
            var detune = Math.Pow(2, phrase.Scatter * ScatterSemitones * ((random.NextDouble() * 2) - 1) / 12);
            var gain = phrase.Gain * Math.Pow(phrase.Fade, stroke);
            foreach (var voice in phrase.Voices)
            {
                voice.MixInto(track.AsSpan(Math.Min(start, track.Length)), pitch * detune, gain, random);
            }
        }
    }

    /// <summary>The gain that brings the track's loudest moment to the recipe's loudness, or its peak to the ceiling.</summary>
    private static double Level(double[] track, SoundRecipe recipe)
    {
        var window = Samples(LoudnessWindow);
        double energy = 0, loudest = 0;
        for (var i = 0; i < track.Length; i++)
        {
            energy += (track[i] * track[i]) - (i < window ? 0 : track[i - window] * track[i - window]);
            loudest = Math.Max(loudest, energy);
        }

        return loudest > 0
            ? Math.Min(Math.Pow(10, recipe.Loudness / 20) / Math.Sqrt(loudest / window), Ceiling / track.Max(Math.Abs))
            : throw new InvalidDataException($"The sound '{recipe.Name}' is silent.");
    }
}
