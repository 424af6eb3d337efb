using CardHall.Client.Resources;
using CardHall.Engine.Scenes;

namespace CardHall.Client.HallWindows;

/// <summary>For a list whose tiles are made from a reply at each showing of its window, and destroyed at each close.</summary>
public static class Tiles
{
    /// <summary>Appends a tile for each record. A missing template is logged, and leaves the list as it is.</summary>
    public static void AddTiles<TTile, TRecord>(
        this List<TTile> tiles, IEnumerable<TRecord> records, string template, SceneObject parent, Action<TTile, TRecord> setUp)
        where TTile : Component, new()
    {
        foreach (var record in records)
        {
            if (ResourcesManager.Instance.GetIniTemplateResourceByName(template, parent)?.Add<TTile>() is not { } tile)
                return;
            setUp(tile, record);
            tiles.Add(tile);
        }
    }

    public static void DestroyTiles<TTile>(this List<TTile> tiles)
        where TTile : Component
    {
        tiles.ForEach(tile => tile.Owner.Destroy());
        tiles.Clear();
    }
}
