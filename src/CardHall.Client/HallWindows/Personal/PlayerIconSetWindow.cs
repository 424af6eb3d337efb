/*
 * Offers a fixed set of icons and marks the one in use. FindChild wires each button to
 * ChangePlayerIcon, which hands the index to the settings window through its static _init, so that
 * window must have been initialised first.
 */
using CardHall.Client.Framework;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.HallWindows.Personal;

/// <summary>The icons to pick from. The settings window sends the pick, and closes this one once it is accepted.</summary>
public sealed class PlayerIconSetWindow : PopUpWindow
{
    /// <summary>
    /// The length also drives the loop below, so the layout needs a child for each index from 0 to
    /// 5.
    /// </summary>
    private readonly SceneObject[] _playerIconArray = new SceneObject[6];

    public override void FindChild()
    {
        base.FindChild();
        for (var i = 0; i < _playerIconArray.Length; i++)
        {
            // Declared inside the loop so that each handler keeps its own index; capturing i would
            // give them all 6.
            var index = Amount.Write(i);
            _playerIconArray[i] = _bgRoot.Child($"GoodsListRoot/GoodsList/playerIcon{index}");
            _playerIconArray[i].Require<Button>().OnClick(AudioUniversalNameString.btn_ok, () => ChangePlayerIcon(index));
        }
    }

    public static void ChangePlayerIcon(string iconIndex) => PersonalSettingWindow._init.ChangePlayerIcon(iconIndex);

    protected override void OnEnable()
    {
        // Sets every mark on or off, which also clears that of the previous icon.
        foreach (var (index, icon) in _playerIconArray.Index())
            icon.Child("InUse").SetActive(Amount.Write(index) == PlayerData.SignedIn.playerIcon);
    }
}
