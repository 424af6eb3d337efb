using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Layout;

namespace CardHall.Client.Hall;

/// <summary>
/// Gives the chosen game's tile the middle place of the row while its rooms are listed, so that the other games stand on
/// either side of it, and gives the row back its order afterwards. The row's layout rests meanwhile, so that the tiles
/// can glide between places instead of jumping.
/// </summary>
internal sealed class GameTilePlaces(SceneObject gameList)
{
    private readonly ListLayout _layout = gameList.Require<ListLayout>();

    /// <summary>Where the layout put each tile, in the row's order: the places that the tiles trade.</summary>
    public IReadOnlyList<(SceneObject Tile, float X)> Rest { get; private set; } = [];

    /// <summary>Where each tile goes, along the row, for the chosen one to take the middle place.</summary>
    public IReadOnlyList<(SceneObject Tile, float X)> Around(string gameID)
    {
        Hold();
        var order = Rest.Select(place => place.Tile).ToList();
        if (order.Find(tile => tile.Name == gameID) is { } chosen)
        {
            order.Remove(chosen);
            order.Insert(Rest.Count / 2, chosen);
        }

        // The tiles come from one template, so any of them fits in any place.
        return [.. order.Zip(Rest, (tile, place) => (tile, place.X))];
    }

    /// <summary>Hands the row back to its layout, once the tiles stand at rest again.</summary>
    public void Release() => _layout.Enabled = true;

    // A slide that was cut short leaves the layout resting, and the places it noted still hold.
    private void Hold()
    {
        if (!_layout.Enabled)
            return;
        Rest = [.. gameList.Children.Where(tile => tile.IsActive).Select(tile => (tile, tile.AnchoredPosition.X))];
        _layout.Enabled = false;
    }
}
