/*
 * Runs the buttons with which the player bets, shows, packs and sees. FindControls has to fill the
 * fields before BindControls ties the buttons to their commands. For a turn, ShowCommandBtn swaps
 * the idle panel for the controls, SetBetNum sets the stake and its limit, and CanShowCheck picks
 * the show or the side show. A press that ends the turn goes through EndTurn, which puts the idle
 * panel back before it sends.
 */
using CardHall.Client.Framework;
using CardHall.Client.Net.Room;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace TeenPattiBase_50000100;

// The player's controls. Between turns the idle panel, a greyed likeness of them, stands in their place.
public sealed partial class TeenPattiUIManager
{
    private const int MayNotShow = 0;
    private const int MaySideShow = 1;
    private const int MayShow = 2;

    private SceneObject _userBtnPanel = null!;
    private SceneObject _idlePanel = null!;
    private Button _showBtn = null!;
    private Button _sideShowBtn = null!;
    private Button _packBtn = null!;
    private Button _blindBtn = null!;
    private Button _blindNumSetBtn_AddBtn = null!;
    private Button _blindNumSetBtn_CutBtn = null!;
    private Button _seeBtn = null!;
    private Text _playerCoinTxT = null!;

    /// <summary>The one source of the stake: what it shows is what is sent.</summary>
    private Text _blindNumSetBtn_blindNumText = null!;

    /// <summary>
    /// The coin amount last written to the labels, or null before the first, so that ShowOwnCoin
    /// writes only on a change.
    /// </summary>
    private double? _shownCoin;

    private double Stake
    {
        get => Amount.Read(_blindNumSetBtn_blindNumText.Value);
        set => _blindNumSetBtn_blindNumText.Value = Amount.WriteTenths(value);
    }

    public void ShowCommandBtn() => SetOnTurn(true);

    public void HideCommandBtn() => SetOnTurn(false);

    /// <summary>
    /// Enabling gives back only the blind and pack buttons. The show buttons and the two stake
    /// buttons depend on the turn and get their state from CanShowCheck and SetBetNum.
    /// </summary>
    public void CommandBtnEnable(bool enable)
    {
        if (!enable)
            _showBtn.Interactable = _blindNumSetBtn_AddBtn.Interactable = _blindNumSetBtn_CutBtn.Interactable = false;
        _blindBtn.Interactable = _packBtn.Interactable = enable;
    }

    /// <summary>
    /// At 0 both buttons are greyed but whichever is visible stays so; 1 puts up the side show and
    /// 2 the show, each in place of the other. Any other number changes nothing.
    /// </summary>
    public void CanShowCheck(int permission)
    {
        if (permission is not (MayNotShow or MaySideShow or MayShow))
            return;
        _showBtn.Interactable = permission == MayShow;
        _sideShowBtn.Interactable = permission == MaySideShow;
        if (permission == MayNotShow)
            return;
        _showBtn.Owner.SetActive(permission == MayShow);
        _sideShowBtn.Owner.SetActive(permission == MaySideShow);
        var offered = permission == MayShow ? _showBtn : _sideShowBtn;
        // The greyed likeness takes over the label of the button on offer, so that both panels
        // name the same move.
        _idlePanel.Child<Text>("Compare/Text").Value = offered.Owner.Child<Text>("Text").Value;
    }

    /// <param name="amount">The minimum chaal. A player who has not seen pays half of it, and has half the limit.</param>
    public void SetBetNum(double amount)
    {
        var share = Data.isSeen ? 1 : 0.5;
        var limit = GameData.DoubleTranslate2GameDouble(Amount.Read(RoomInfo._instance._chaalLimit) * share);
        Stake = Data._minBet = amount * share;
        // With a minimum chaal of 10, a player who has not seen starts at 5. Raising is open
        // unless that minimum already equals the player's limit, and lowering is closed because
        // the stake starts at its lowest.
        _blindNumSetBtn_AddBtn.Interactable = Data._minBet != limit;
        _blindNumSetBtn_CutBtn.Interactable = false;
    }

    /// <summary>
    /// Doubles the stake once: from a minimum of 5 it goes to 10, and a further call does nothing
    /// until Sub has halved it again.
    /// </summary>
    public void Add()
    {
        if (!IsRaised())
            ChangeStake(2 * Stake, raised: true);
    }

    public void Sub()
    {
        if (IsRaised())
            ChangeStake(Stake / 2, raised: false);
    }

    /// <summary>
    /// Whether the stake is raised is not stored but read off the label: with a minimum of 5, a
    /// stake of 10 is raised and one of 5 is not.
    /// </summary>
    private bool IsRaised() => Stake == 2 * Data._minBet;

    private void ChangeStake(double stake, bool raised)
    {
        Stake = stake;
        _blindNumSetBtn_AddBtn.Interactable = !raised;
        _blindNumSetBtn_CutBtn.Interactable = raised;
    }

    private void FindControls()
    {
        _userBtnPanel = _gameUIRoot.Child("UserBtnPanel");
        _idlePanel = _gameUIRoot.Child("IdlePanel");
        _playerCoinTxT = _userBtnPanel.Child<Text>("bg/PlayerCoinTxT");
        _blindNumSetBtn_blindNumText = _userBtnPanel.Child<Text>("BlindNumSetBtn/NumText/Text");
        _blindBtn = _userBtnPanel.Child<Button>("BlindNumSetBtn/BlindBtn");
        _blindNumSetBtn_AddBtn = _userBtnPanel.Child<Button>("BlindNumSetBtn/AddBtn");
        _blindNumSetBtn_CutBtn = _userBtnPanel.Child<Button>("BlindNumSetBtn/CutBtn");
        _showBtn = _userBtnPanel.Child<Button>("ShowBtn");
        _sideShowBtn = _userBtnPanel.Child<Button>("SideShowBtn");
        _packBtn = _userBtnPanel.Child<Button>("PackBtn");
        _seeBtn = _gameUIRoot.Child<Button>("SeeBtn");
    }

    private void BindControls()
    {
        // Both the command and the stake are read at the press, so a See made during the turn
        // already counts.
        _blindBtn.OnMenuPress(() => Pay(
            Data.isSeen ? GAME_TEENPATTI_PLAYEROPERATE_CHAAL : GAME_TEENPATTI_PLAYEROPERATE_BILND,
            _blindNumSetBtn_blindNumText.Value));
        _blindNumSetBtn_AddBtn.OnMenuPress(Add);
        _blindNumSetBtn_CutBtn.OnMenuPress(Sub);
        _showBtn.OnMenuPress(() => Pay(GAME_TEENPATTI_PLAYEROPERATE_SHOW));
        // Show and side show send the same command; the buttons differ only in when CanShowCheck
        // offers them.
        _sideShowBtn.OnMenuPress(() => Pay(GAME_TEENPATTI_PLAYEROPERATE_SHOW));
        _packBtn.OnMenuPress(() => EndTurn(GAME_TEENPATTI_PLAYEROPERATE_PACKED));
        // Seeing the cards does not end the turn, so this sends directly and leaves the controls
        // up.
        _seeBtn.OnMenuPress(() => Send(GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN));
    }

    /// <summary>
    /// A stake above the player's coins, say 10 with 8 left, brings only the message and keeps the
    /// turn open. Without an own player the comparison with null is false and the command goes out.
    /// </summary>
    private void Pay(Cmd_TeenPatti_50000100 operation, string data = "")
    {
        if (Stake > Data._clientPlayer?._coin)
            MessageUI.Instance.ShowWarnningMessage("Gold not enough!", 1);
        else
            EndTurn(operation, data);
    }

    private void EndTurn(Cmd_TeenPatti_50000100 operation, string data = "")
    {
        // The controls go down first, so that a second press cannot send another move for the same
        // turn.
        HideCommandBtn();
        Send(operation, data);
    }

    private void SetOnTurn(bool onTurn)
    {
        _userBtnPanel.SetActive(onTurn);
        _idlePanel.SetActive(!onTurn);
        CommandBtnEnable(onTurn);
    }

    private void SetSeen(bool seen)
    {
        Data.isSeen = seen;
        // The See button goes down for either value; the deal puts it up again for a player who
        // takes part.
        _seeBtn.Owner.SetActive(false);
        _idlePanel.Child<Text>("Stake/Text").Value = _blindBtn.Owner.Child<Text>("Text").Value = seen ? "Chaal" : "Blind";
    }

    private void ShowOwnCoin()
    {
        if (Data._clientPlayer is not { _coin: var coin } || coin == _shownCoin)
            return;
        _shownCoin = coin;
        _idlePanel.Child<Text>("Coins").Value = _playerCoinTxT.Value = Amount.Write(coin);
    }
}
