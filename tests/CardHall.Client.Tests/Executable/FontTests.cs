/*
 * Checks that right-to-left and mixed names start, at the left edge, with the expected word, by
 * comparing pixels instead of positions.
 */
using CardHall.Desktop.Text;
using CardHall.Engine.Drawing;

namespace CardHall.Client.Tests.Executable;

public sealed class FontTests
{
    private readonly SkiaFonts _fonts = new();

    [Theory]
    [InlineData("محمد علي خان", "خان")]
    [InlineData("محمد علي Raj", "علي")]
    [InlineData("Raj محمد \0\u200D", "Raj")]
    public void A_nick_name_has_its_words_in_reading_order(string name, string leftmostWord)
    {
        // Both pictures are only as wide as this word, so the rest of the name is cut off.
        var width = (int)(_fonts.Measure(leftmostWord, Font.Sans) * 20);

        Assert.Equal(Beginning(leftmostWord), Beginning(name));

        byte[] Beginning(string line) => _fonts.Rasterize(new LineRaster(line, Font.Sans, 20, width, 40, new(0, 25))).Rgba;
    }
}
