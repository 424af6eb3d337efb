using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Bundles;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.Hall;

// The player panel. It shows the record's texts exactly as the server sent them.
public sealed partial class HallUIManager
{
    private const string PlayerIconPrefix = "PlayerIcon_";
    private const string DownloadedIconFolder = "Assets/HotUpdateResources/PlayerIcon/";

    private SceneObject _playerInfoPanel => field ??= Owner.Child("HallUI/TitlePanel/PlayerInfoPanel");

    private RawImage _playerIcon => _playerInfoPanel.Child<RawImage>("PlayerIcon");

    public void UpdatePlayerInfoPanel()
    {
        ChangePlayerIcon(PlayerData.SignedIn.playerIcon);
        ShowOnPlayerPanel("PlayerID", PlayerData.SignedIn.id);
        UpdatePlayerNickName();
        UpdatePlayerCoin();
        UpdatePlayerScore();
    }

    public void UpdatePlayerCoin() => ShowOnPlayerPanel("PlayerCoin", PlayerData.SignedIn.coin);

    public void UpdatePlayerScore() => ShowOnPlayerPanel("PlayerScore", PlayerData.SignedIn.score);

    public void UpdatePlayerNickName() => ShowOnPlayerPanel("PlayerName", PlayerData.SignedIn.nickName);

    public void ChangePlayerIcon(string inconIndex) =>
        _playerIcon.Texture = ResourcesManager.Instance.GetTextureResourceByName(PlayerIconPrefix + inconIndex);

    /// <summary>Takes the icon from the downloadable resources.</summary>
    public void ChangePlayerIconByHF(string inconIndex) =>
        _playerIcon.Texture = BundleManager.LoadAsset<Texture>(DownloadedIconFolder + PlayerIconPrefix + inconIndex);

    private void ShowOnPlayerPanel(string label, string text) => _playerInfoPanel.Child<Text>(label).Value = text;
}
