/*
 * Plans one product for each sound, in two passes over the recipe files. The first gathers the
 * sounds and fills a shared RecipeBook, and the second reads the sounds against it, so a sound may
 * use an instrument from any file, whatever their order. Rendering waits until a product's Make is
 * called.
 */
using System.Text;
using System.Xml.Linq;
using CardHall.ContentBuilder.Pipeline;

namespace CardHall.ContentBuilder.Sounds;

/// <summary>Turns each recipe in the XML files under sounds/ into a WAV. The files share their instruments.</summary>
internal sealed class SoundStep : IContentStep
{
    public IEnumerable<Product> Plan(ContentBuild build)
    {
        var book = new RecipeBook();
        var instruments = new StringBuilder();
        List<(SourceFile Source, XElement Sound)> sounds = [];
        foreach (var source in build.Take(IsRecipeFile))
        {
            build.Attempt(source, () =>
            {
                var root = source.LoadXml();
                sounds.AddRange(root.Elements("sound").Select(sound => (source, sound)));
                foreach (var instrument in root.Elements("instrument"))
                {
                    book.AddInstrument(instrument);
                    // Appended only once the book has accepted the instrument. This text goes into
                    // the recipe of every sound, so changing one instrument makes all sounds
                    // again.
                    instruments.Append(instrument);
                }
            });
        }

        List<Product> products = [];
        foreach (var (source, sound) in sounds)
        {
            // Reading here, not inside Make, brings out mistakes in the XML while planning.
            build.Attempt(source, () => products.Add(Clip(source, book.Read(sound), $"{instruments}{sound}")));
        }

        return products;
    }

    private static Product Clip(SourceFile source, SoundRecipe recipe, string madeFrom) => new(
        $"sounds/{recipe.Name}.wav", source, Encoding.UTF8.GetBytes(madeFrom), () => WavFile.Encode(Synthesiser.Render(recipe)));

    private static bool IsRecipeFile(SourceFile file) =>
        file.Name.StartsWith("sounds/", StringComparison.Ordinal) && file.Name.EndsWith(".xml", StringComparison.Ordinal);
}
