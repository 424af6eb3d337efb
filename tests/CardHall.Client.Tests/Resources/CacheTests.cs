/*
 * Tests the resource cache: how long sprites, sprite sets and materials stay in it, and how
 * materials are made from textures and sheet frames. Each check asks for a resource by name,
 * removes or releases something, and asks again. Whether the same object comes back, and whether
 * the old one is still alive, tells what the cache did.
 */
using CardHall.Client.Resources;

namespace CardHall.Client.Tests.Resources;

public sealed class CacheTests : ClientTest
{
    private const string Picture = "PlayerIcon_0";
    private const string Sheet = "PropSprite_4";

    private readonly ResourcesManager _resources;

    public CacheTests()
    {
        _resources = ResourcesManager.Instance!;
        _resources.Initialization(null, beChild: false);
    }

    [ClientFact]
    public void Entries_stay_until_they_are_removed_and_misses_are_not_kept()
    {
        var (sprite, set) = (_resources.GetOptimizeSprite(Picture)!, _resources.GetOptimizeSpriteArray(Sheet)!);
        Assert.Same(set, _resources.GetOptimizeSpriteArray(Sheet));
        _resources.RemoveOptimizeSpriteArray(Sheet);
        _resources.RemoveOptimizeSprite(Picture);
        // Removing a set only forgets it, so its sprites stay alive, while removing a single
        // sprite destroys it.
        Assert.Equal((true, false), (set[0].IsAlive, sprite.IsAlive));
        Assert.NotSame(set, _resources.GetOptimizeSpriteArray(Sheet));
        Assert.True(_resources.GetOptimizeSprite(Picture)!.IsAlive);

        // Released behind the cache's back, the material must be replaced by a live one at the
        // next request.
        _resources.GetOptimizeMaterial("Gray.mat")!.Release();
        Assert.True(_resources.GetOptimizeMaterial("Gray.mat") is { IsAlive: true, Grey: true });

        Driver.Log.Allow("nothing");
        Assert.Null(_resources.GetOptimizeMaterial("nothing"));
        // Asked twice on purpose: two logged errors show that the first miss was not remembered.
        Assert.Null(_resources.GetOptimizeMaterial("nothing"));
        Assert.Equal(2, Driver.Log.Errors.Count);
        Assert.Empty(_resources.GetCreateMaterialArrayBySpriteName("nothing"));
    }

    [ClientFact]
    public void Each_texture_and_each_frame_gets_one_material_of_its_own()
    {
        var made = _resources.GetCreateMaterialByName(Picture)!;
        Assert.Same(_resources.GetTextureResourceByName(Picture), made.Texture);
        Assert.Same(made, _resources.GetOptimizeMaterial("M" + Picture));
        // This loaded material still has no texture, so the material made above did not write its
        // texture into it.
        Assert.Null(_resources.GetMaterialResourceByName("TextureDemo_T.mat")!.Texture);
        _resources.RemoveOptimizeMaterial("M" + Picture);
        // Removal releases the made material and also lets go of its texture.
        Assert.Equal((false, null), (made.IsAlive, made.Texture));

        var frames = _resources.GetOptimizeSpriteArray(Sheet)!;
        var materials = _resources.GetCreateMaterialArrayBySpriteName(Sheet);
        Assert.Equal(frames.Length, materials.Distinct().Count());
        Assert.Equal(materials, _resources.GetCreateMaterialArrayBySpriteName(Sheet));
        // Materials made from a sheet are cached under MA, the sheet's name and the frame's index,
        // here "MAPropSprite_42" for index 2.
        Assert.Same(materials[2], _resources.GetOptimizeMaterial($"MA{Sheet}2"));
        var (slice, sheet) = (materials[1]!.Texture!.ReadPixels()!, frames[1].Texture.ReadPixels()!);
        Assert.Equal(frames[1].Region.Size, new Vector2(slice.Width, slice.Height));
        // Frame 1 lies in the top row right beside frame 0 and has the same width, so its pixels
        // start at x = slice.Width. The material must hold just that part, not the whole sheet.
        Assert.Equal(sheet.Crop(slice.Width, 0, slice.Width, slice.Height).Rgba, slice.Rgba);

        _resources.ReIni();
        // After ReIni the cached materials are gone, and the same request builds new ones.
        Assert.NotSame(materials[0], _resources.GetCreateMaterialArrayBySpriteName(Sheet)[0]);
    }
}
