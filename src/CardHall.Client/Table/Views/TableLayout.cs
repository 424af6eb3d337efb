using CardHall.Client.Resources;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace TeenPattiBase_50000100;

/// <summary>What the table's views have in common when they take up their layout.</summary>
internal static class TableLayout
{
    public static IEnumerable<SceneObject> CardsOf(SceneObject cardItem) =>
        Enumerable.Range(1, GameDataControl._maxCardNum).Select(number => cardItem.Child($"Card_{number}"));

    /// <summary>Makes a button click and then act.</summary>
    public static Button OnMenuPress(this Button button, Action action) =>
        button.OnClick(AudioUniversalNameString.btn_menu, action);
}
