/*
 * Shows a player's details and lets the signed-in player throw a prop at them. ShowPersonalPanel
 * writes the player's id into the panel, and ThrowProp reads it back from there as the target of
 * its request. Nothing flies at the press: Do_RoomAllPushPush shows the prop when the room's push
 * arrives, and starts the cool-down if the throw was the player's own.
 */
using System.Globalization;
using System.Numerics;
using CardHall.Client.Framework;
using CardHall.Client.Shell;
using CardHall.Client.Table.Props;
using CardHall.Engine.Scenes;
using CardHall.Engine.Tweening;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;
using TServerBase.Protobuf;

namespace TeenPattiBase_50000100;

// The personal panel, which tells who a player is, and the props that are thrown from it.
public sealed partial class TeenPattiUIManager
{
    private const float PropCoolDown = 10;

    private SceneObject _personalPanel = null!;
    private Text _personalPanel_IDText = null!;
    private List<Button> _propButtons = [];

    /// <summary>
    /// Expects the PlayerInfo first and the position for the card second, as a Vector3; another
    /// type fails at the cast.
    /// </summary>
    public void ShowPersonalPanel(object[] args)
    {
        var (player, card) = ((PlayerInfo)args[0], _personalPanel.Child("Image"));
        card.Child<Image>("HeadIcon").Sprite = TableArt.Head(player._iconIndex);
        card.Child<Text>("Name/Text").Value = player._nickName;
        card.Child<Text>("Coin/Text").Value = Amount.Write(player._coin);
        _personalPanel_IDText.Value = Amount.Write(player._playerID);
        card.Position = (Vector3)args[1];
        _personalPanel.SetActive(true);
    }

    public void HidePersonalPanel() => _personalPanel.SetActive(false);

    private static void CoolDown(Button button)
    {
        var mask = button.Owner.Child<Image>("mask");
        button.Interactable = false;
        // An earlier fill is stopped first, so that two do not run on the same mask. The button
        // comes back when the mask has emptied, after ten seconds.
        mask.Owner.KillTweens();
        mask.FillAmount = 1;
        mask.TweenFill(0, PropCoolDown).WithEase(Ease.Linear).Then(() => button.Interactable = true);
    }

    private void FindPersonalPanel()
    {
        _personalPanel = _gameUIRoot.Child("PersonalPanel");
        _personalPanel_IDText = _personalPanel.Child<Text>("Image/ID/Text");
        _propButtons = _personalPanel.Child("Image/Prop").GetAllBelow<Button>();
    }

    private void BindPersonalPanel()
    {
        Bind("PersonalPanel/CloseBtn", HidePersonalPanel);
        // Prop ids start at 1 and follow the order of the buttons below the panel: the first
        // throws prop 1, the second prop 2. Reordering them changes what they throw.
        foreach (var (index, button) in _propButtons.Index())
            button.OnMenuPress(() => ThrowProp(index + 1));
    }

    private void ThrowProp(int itemId)
    {
        HidePersonalPanel();
        var target = long.Parse(_personalPanel_IDText.Value, CultureInfo.InvariantCulture);
        if (PlayerUtil.IsOwn(target))
            MessageUI.Instance.ShowWarnningMessage("Target can't be yourself", 1);
        else
            Root._processmanager.Do_RoomAllPushReq(target, itemId, actionId: 1);
    }

    private void Do_RoomAllPushPush(object[] args)
    {
        var prop = (PlayerCustomDTO)args[0];
        // Both players must still be at the table, since their places give the ends of the flight.
        if (PlayerUtil.FindPlayerByID(prop.starterID) is { } thrower && PlayerUtil.FindPlayerByID(prop.receiverID) is { } target)
        {
            var parent = _gameUIRoot.Child("PropParent");
            InteractiveManager._instance.ShowProp(prop.itemID, thrower.WordPosition(), target.WordPosition(), parent);
        }

        // Cools down every prop button, even if no prop could be shown because a player has gone.
        if (PlayerUtil.IsOwn(prop.starterID))
            _propButtons.ForEach(CoolDown);
    }
}
