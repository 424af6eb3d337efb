/*
 * Turns the XML of instruments and sounds into the records that get rendered. AddInstrument keeps
 * an instrument's voices under its name, and Read looks them up by the tag name of each element in
 * a sound, so an instrument must be added before a sound that plays it is read. Mistakes in the
 * XML are thrown as a ContentException at the element concerned.
 */
using System.Globalization;
using System.Xml.Linq;
using CardHall.ContentBuilder.Pipeline;

namespace CardHall.ContentBuilder.Sounds;

/// <summary>Reads sound recipes, and keeps the instruments that they are played on.</summary>
internal sealed class RecipeBook
{
    private const double ConcertA = 440;
    private const double UsualLoudness = -18;

    /// <summary>
    /// A note's index is its semitones above C, which Pitch relies on: A is 9, hence the 9 it
    /// subtracts. F#5 has index 6, so it is 440 * 2^(1 - 3/12), about 740 Hz.
    /// </summary>
    private static readonly string[] Octave = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];

    private readonly Dictionary<string, Voice[]> instruments = [];

    public void AddInstrument(XElement instrument)
    {
        // The voices are read before the name is tried, so a bad voice is reported ahead of a
        // duplicate name. The first instrument keeps the name.
        if (!instruments.TryAdd(NameOf(instrument), [.. instrument.Elements().Select(ReadVoice)]))
        {
            throw ContentException.At(instrument, $"There already is an instrument '{NameOf(instrument)}'.");
        }
    }

    public SoundRecipe Read(XElement sound) => new(
        NameOf(sound),
        Number(sound, "length"),
        Number(sound, "loudness", UsualLoudness),
        [.. sound.Elements().Select(ReadPhrase)]);

    private static Voice ReadVoice(XElement voice)
    {
        var (gain, attack, length) = (Number(voice, "gain", 1), Number(voice, "attack", 0.002), Number(voice, "length"));
        return voice.Name.LocalName switch
        {
            "tone" => new Tone(gain, attack, length, Number(voice, "ratio", 1), Number(voice, "glide", 1)),
            "noise" => new Noise(gain, attack, length, Number(voice, "from"), Number(voice, "to"), Number(voice, "q", 1)),
            _ => throw ContentException.At(voice, "An instrument is made of tones and noises."),
        };
    }

    private Phrase ReadPhrase(XElement phrase)
    {
        var voices = instruments.GetValueOrDefault(phrase.Name.LocalName)
            ?? throw ContentException.At(phrase, $"There is no instrument '{phrase.Name}'.");
        // Without notes there is one stroke at A4, which suits instruments of noise, as they
        // ignore the pitch.
        var pitches = ((string?)phrase.Attribute("notes") ?? "A4")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(note => Pitch(note, phrase));
        // The whole run of notes is repeated, not each note: "C4 E4" with times 2 gives C4 E4 C4
        // E4. A fraction in times is cut off.
        return new Phrase(
            voices,
            [.. Enumerable.Repeat(pitches, (int)Number(phrase, "times", 1)).SelectMany(round => round)],
            Number(phrase, "at", 0),
            Number(phrase, "every", 0),
            Number(phrase, "gain", 1),
            Number(phrase, "fade", 1),
            Number(phrase, "scatter", 0));
    }

    /// <summary>The hertz of a note such as <c>A4</c> or <c>F#5</c>.</summary>
    private static double Pitch(string note, XElement place) =>
        Array.IndexOf(Octave, note[..^1]) is >= 0 and var semitone && char.IsAsciiDigit(note[^1])
            ? ConcertA * Math.Pow(2, note[^1] - '4' + ((semitone - 9) / 12.0))
            : throw ContentException.At(place, $"'{note}' is not a note.");

    /// <summary>
    /// The usual value only stands in for an absent attribute; text that doesn't parse is an error
    /// even where there is one.
    /// </summary>
    private static double Number(XElement element, string name, double? usual = null) => (string?)element.Attribute(name) switch
    {
        null when usual is { } value => value,
        var text when double.TryParse(text, CultureInfo.InvariantCulture, out var value) => value,
        _ => throw ContentException.At(element, $"'{name}' must be a number."),
    };

    private static string NameOf(XElement element) =>
        (string?)element.Attribute("name") ?? throw ContentException.At(element, "The name is missing.");
}
