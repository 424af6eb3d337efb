/*
 * Checks the synthesiser by measuring the samples it renders, and the WAV encoder byte by byte.
 * Recipes turns XML into sound recipes, Synthesiser.Render makes samples of them, and Peak gives
 * their loudness as a share of full scale.
 */
using System.Xml.Linq;
using CardHall.ContentBuilder.Sounds;

namespace CardHall.ContentBuilder.Tests;

public sealed class SoundTests
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 262)]
    [InlineData("F#6", 1480)]
    public void ANoteSoundsAtItsPitchAndTime(string note, int hertz)
    {
        var samples = Synthesiser.Render(Recipes(XElement.Parse($"""
            <sounds>
              <instrument name="pipe"><tone length="2"/></instrument>
              <sound name="late" length="2"><pipe notes="{note}" at="0.5"/></sound>
            </sounds>
            """)).Single());

        // Each cycle crosses from negative to non-negative once, so the crossings in one second
        // give the pitch. One more or less is allowed for a cycle cut at the edge.
        var second = samples.Skip(Synthesiser.Samples(0.5)).Take(Synthesiser.SampleRate).ToList();
        Assert.DoesNotContain(samples.Take(Synthesiser.Samples(0.5)), sample => sample != 0);
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair is ( < 0, >= 0)), hertz - 1, hertz + 1);
    }

    [Fact]
    public void EveryClipOfTheAppIsAudibleUnclippedRepeatableAndSilentAtBothEnds()
    {
        var recipes = Recipes([.. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "recipes")).Select(XElement.Load)]);

        // Assert.All passes on an empty list, so missing recipe files would otherwise go
        // unnoticed.
        Assert.NotEmpty(recipes);
        Assert.All(recipes, recipe =>
        {
            var samples = Synthesiser.Render(recipe);
            Assert.InRange(Peak(samples), 0.15, 0.61);
            Assert.InRange(Peak([.. samples[..2], .. samples[^100..]]), 0, 0.005);
            Assert.True(samples.AsSpan().SequenceEqual(Synthesiser.Render(recipe)));
        });
    }

    [Fact]
    public void AWavHasThePlainHeader()
    {
        // The sizes are little-endian: 40 is 36 bytes of header plus 4 of data, 0xAC44 is 44100
        // samples and 0x15888 is 88200 bytes a second.
        byte[] expected =
        [
            .. "RIFF"u8, 40, 0, 0, 0, .. "WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x44, 0xAC, 0, 0, 0x88, 0x58, 1, 0, 2, 0, 16, 0,
            .. "data"u8, 4, 0, 0, 0, 1, 2, 0xFE, 0xFF,
        ];

        Assert.Equal(expected, WavFile.Encode([0x0201, -2]));
    }

    /// <summary>
    /// The cast comes first because Math.Abs throws for the lowest short.
    /// </summary>
    private static double Peak(short[] samples) => samples.Max(sample => Math.Abs((double)sample)) / short.MaxValue;

    private static List<SoundRecipe> Recipes(params XElement[] files)
    {
        var book = new RecipeBook();
        // Instruments of all files are added before any sound is read, so a sound may use one from
        // a later file.
        files.Elements("instrument").ToList().ForEach(book.AddInstrument);
        return [.. files.Elements("sound").Select(book.Read)];
    }
}
