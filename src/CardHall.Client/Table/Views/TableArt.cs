/*
 * Turns ids and names into asset paths and loads the pictures from three sources: card faces and
 * backs from the built-in assets, table pictures and the grey material from bundles, and heads
 * through the resource manager.
 */
using CardHall.Client.Framework;
using CardHall.Client.Resources;
using CardHall.Engine.Bundles;
using CardHall.Engine.Content;

namespace TeenPattiBase_50000100;

/// <summary>The pictures that the table's code chooses. One that is missing is null.</summary>
public static class TableArt
{
    public const string BackName = "CardBG";

    private const string CardFolder = "Games/Texture/PUKE/";

    public static Material? Gray => BundleManager.LoadAsset<Material>("Assets/HotUpdateResources/Material/Gray.mat");

    public static Sprite? Back => Assets.BuiltIn.Load<Sprite>(CardFolder + BackName);

    /// <summary>
    /// Callers rely on null here: CompareHalf asks for 0 when an id is missing and then falls back
    /// on the closed picture.
    /// </summary>
    public static Sprite? Face(int cardId) => Assets.BuiltIn.Load<Sprite>($"{CardFolder}pk_{Amount.Write(cardId)}");

    public static Sprite? Picture(string name) =>
        BundleManager.LoadAsset<Sprite>($"Assets/HotUpdateResources/Games/Teenpatti/UI/New/{name}.png");

    public static Sprite? Head(int iconIndex) =>
        ResourcesManager.Instance.GetSpriteResourceByName($"PlayerIcon_{Amount.Write(iconIndex)}");
}
