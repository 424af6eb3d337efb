/*
 * Fills the player panel from PlayerData.SignedIn. UpdatePlayerInfoPanel redraws all of it, and
 * the smaller update methods redraw one text each. They read the record afresh at each call but do
 * not watch it, so a changed record shows only once one of them is called.
 */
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
    /// <summary>
    /// Shared by both icon loaders: the index "3" becomes "PlayerIcon_3", which the downloaded kind
    /// looks for inside its folder.
    /// </summary>
    private const string PlayerIconPrefix = "PlayerIcon_";
    private const string DownloadedIconFolder = "Assets/HotUpdateResources/PlayerIcon/";

    /// <summary>
    /// Found on first use and then kept, while the children below are looked up again at each
    /// access.
    /// </summary>
    private SceneObject _playerInfoPanel => field ??= Owner.Child("HallUI/TitlePanel/PlayerInfoPanel");

    private RawImage _playerIcon => _playerInfoPanel.Child<RawImage>("PlayerIcon");

    private Text _playerName => _playerInfoPanel.Child<Text>("PlayerName");

    private Text _playerID => _playerInfoPanel.Child<Text>("PlayerID");

    private Text _playerCoin => _playerInfoPanel.Child<Text>("PlayerCoin");

    private Text _playerScore => _playerInfoPanel.Child<Text>("PlayerScore");

    public void UpdatePlayerInfoPanel()
    {
        // This takes the record's icon through ResourcesManager, so it replaces a picture set by
        // ChangePlayerIconByHF.
        ChangePlayerIcon(PlayerData.SignedIn.playerIcon);
        _playerID.Value = PlayerData.SignedIn.id;
        UpdatePlayerNickName();
        UpdatePlayerCoin();
        UpdatePlayerScore();
    }

    public void UpdatePlayerCoin() => _playerCoin.Value = PlayerData.SignedIn.coin;

    public void UpdatePlayerScore() => _playerScore.Value = PlayerData.SignedIn.score;

    public void UpdatePlayerNickName() => _playerName.Value = PlayerData.SignedIn.nickName;

    /// <summary>
    /// Changes only the picture, not the record: unless the record's playerIcon changes as well,
    /// the next UpdatePlayerInfoPanel brings the former icon back.
    /// </summary>
    public void ChangePlayerIcon(string inconIndex) =>
        _playerIcon.Texture = ResourcesManager.Instance.GetTextureResourceByName(PlayerIconPrefix + inconIndex);

    /// <summary>Takes the icon from the downloadable resources.</summary>
    public void ChangePlayerIconByHF(string inconIndex) =>
        _playerIcon.Texture = BundleManager.LoadAsset<Texture>(DownloadedIconFolder + PlayerIconPrefix + inconIndex);
}
