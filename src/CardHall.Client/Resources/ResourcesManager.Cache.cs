/*
 * Forwards lookups and removals by name to the OptimizeManager. SetUp creates that manager, so
 * Initialization must run before any call here, and ReIni destroys it and puts a new one in its
 * place.
 */
using CardHall.Engine.Content;

namespace CardHall.Client.Resources;

public sealed partial class ResourcesManager
{
    private OptimizeManager m_optimizeManager = null!;

    public Material? GetOptimizeMaterial(string name) => m_optimizeManager.GetOptimizeMaterial(name);

    public void RemoveOptimizeMaterial(string name) => m_optimizeManager.RemoveOptimizeMaterial(name);

    public Sprite? GetOptimizeSprite(string name) => m_optimizeManager.GetOptimizeSprite(name);

    public void RemoveOptimizeSprite(string name) => m_optimizeManager.RemoveOptimizeSprite(name);

    public Sprite[]? GetOptimizeSpriteArray(string name) => m_optimizeManager.GetOptimizeSpriteArray(name);

    public void RemoveOptimizeSpriteArray(string name) => m_optimizeManager.RemoveOptimizeSpriteArray(name);

    public Material? GetCreateMaterialByName(string name) => m_optimizeManager.GetCreateMaterialByName(name);

    /// <summary>
    /// The array itself is not null, but single entries may be, so check each one before use.
    /// </summary>
    public Material?[] GetCreateMaterialArrayBySpriteName(string name) =>
        m_optimizeManager.GetCreateMaterialArrayBySpriteName(name);
}
