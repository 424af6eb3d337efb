using System.Numerics;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;

namespace TeenPattiBase_50000100;

/// <summary>One player's half of the compare panel.</summary>
/// <param name="inward">The direction in which the middle of the screen lies: 1 for the left half, -1 for the right.</param>
internal sealed class CompareHalf(SceneObject root, int inward)
{
    private const float BannerDrop = 73;

    private readonly Vector3 _winScale = root.Child("Win").LocalScale;

    public SceneObject Root => root;

    public SceneObject CardItem { get; } = root.Child("CardItem");

    public SceneObject Win { get; } = root.Child("Win");

    public Group Shade { get; } = root.Child<Group>("LoseBG");

    public SceneObject Banner { get; } = root.Child("LoseBG1");

    public SceneObject Split { get; } = root.Child("Split");

    public static void SetMaterial(SceneObject half, Material? material) =>
        half.GetAllBelow<Image>().ForEach(image => image.Material = material);

    public void ReStart()
    {
        root.AnchoredPosition = root.AnchoredPosition with { X = -2000 * inward };
        Win.SetActive(false);
        Win.LocalScale = _winScale;
        Shade.Alpha = 0;
        Banner.SetActive(false);
        Banner.AnchoredPosition = Banner.AnchoredPosition with { Y = BannerDrop };
        Split.SetActive(false);
        CardItem.AnchoredPosition = new Vector2(54 * inward, 0);
    }

    /// <summary>Takes the player's hand from their seat. Without ids it stays closed.</summary>
    public void Show(PlayerInfo player, int[]? cardIds)
    {
        root.Child<Image>("Head").Sprite = TableArt.Head(player._iconIndex);
        var variant = TeenPattiRootManager._init.Variant;
        foreach (var (slot, card) in TableLayout.CardsOf(CardItem).Index())
            card.Require<Image>().Sprite = TableArt.Face(cardIds?.ElementAtOrDefault(slot) ?? 0) ?? variant.ClosedPicture(slot);
        player._sitObject.CardsAlpha = 0;
    }

    /// <summary>Moves the half until it reaches so far past the middle.</summary>
    public Tween Advance(float reach, float seconds, Ease ease) => root.TweenAnchoredX(reach * inward, seconds).WithEase(ease);

    public Tween DropBanner(float seconds) => Banner.TweenAnchoredY(-BannerDrop, seconds).WithEase(Ease.Linear);
}
