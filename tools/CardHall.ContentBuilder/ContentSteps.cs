using CardHall.ContentBuilder.Art;
using CardHall.ContentBuilder.Packing;
using CardHall.ContentBuilder.Pipeline;
using CardHall.ContentBuilder.Sounds;

namespace CardHall.ContentBuilder;

internal static class ContentSteps
{
    /// <summary>The steps in their order. The copy step takes every source that the steps before it left.</summary>
    public static IReadOnlyList<IContentStep> All { get; } =
    [
        new ArtStep(),
        new SoundStep(),
        new CopyStep(),
        new InventoryStep(),
        new BundleStep(),
    ];
}
