namespace CardHall.ContentBuilder.Sounds;

/// <summary>One component of an instrument: a wave that swells for <c>Attack</c> seconds and is gone at <c>Length</c>.</summary>
internal abstract record Voice(double Gain, double Attack, double Length)
{
    /// <summary>Adds the voice to <paramref name="track"/>, as far as the track reaches.</summary>
    public void MixInto(Span<double> track, double pitch, double gain, Random random)
    {
        var wave = Wave(pitch, random);
        var count = Math.Min(track.Length, Synthesiser.Samples(Length));
        for (var i = 0; i < count; i++)
        {
            var time = (double)i / Synthesiser.SampleRate;
            track[i] += gain * Gain * Envelope(time) * wave(time / Length);
        }
    }

    /// <summary>A source of successive samples, each asked for with how far the voice has come, from 0 to 1.</summary>
    protected abstract Func<double, double> Wave(double pitch, Random random);

    // An exponential decay alone never reaches silence, and the step at its end would be heard as a click.
    private double Envelope(double time)
    {
        if (time < Attack)
        {
            return Synthesiser.Ease(time / Attack);
        }

        var spent = (time - Attack) / (Length - Attack);
        return Math.Exp(-4 * spent) * (1 - spent);
    }
}

/// <summary>A sine at <c>Ratio</c> times the note's pitch, which has moved by the factor <c>Glide</c> when it ends.</summary>
internal sealed record Tone(double Gain, double Attack, double Length, double Ratio, double Glide) : Voice(Gain, Attack, Length)
{
    protected override Func<double, double> Wave(double pitch, Random random)
    {
        var phase = 0.0;
        return progress => Math.Sin(phase += Math.Tau * pitch * Ratio * Math.Pow(Glide, progress) / Synthesiser.SampleRate);
    }
}

/// <summary>A band of noise whose centre sweeps from <c>From</c> to <c>To</c> hertz; a higher <c>Q</c> narrows it.</summary>
internal sealed record Noise(double Gain, double Attack, double Length, double From, double To, double Q)
    : Voice(Gain, Attack, Length)
{
    protected override Func<double, double> Wave(double pitch, Random random)
    {
        // Two filters in a row: one alone lets through enough treble to hiss.
        BandPass first = new(Q), second = new(Q);
        return progress =>
        {
            var centre = From * Math.Pow(To / From, progress);
            // A narrow band carries less of the noise's power; making up for it keeps gains comparable with a tone's.
            var level = Math.Sqrt(Synthesiser.SampleRate * Q / centre);
            return level * second.Next(first.Next((random.NextDouble() * 2) - 1, centre), centre);
        };
    }

    /// <summary>A state-variable filter, which stays stable while its centre moves.</summary>
    private sealed class BandPass(double q)
    {
        private double bandState, lowState;

        public double Next(double input, double centre)
        {
            var g = Math.Tan(Math.PI * centre / Synthesiser.SampleRate);
            var band = (bandState + (g * (input - lowState))) / (1 + (g * (g + (1 / q))));
            bandState = (2 * band) - bandState;
            lowState += 2 * g * band;
            return band / q;
        }
    }
}
