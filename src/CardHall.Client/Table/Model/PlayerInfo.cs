using CardHall.Client.Framework;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace TeenPattiBase_50000100;

/// <summary>One player at the table.</summary>
public sealed partial class PlayerInfo(
    string name, long id, double coin, double score, int iconIndex, int sitIndex, Cmd_TeenPatti_50000100 state, double nowPay,
    int isPlaying)
{
    public const int Cleared = 0;
    public const int Playing = 1;
    public const int Watching = 2;

    /// <summary>The server's way of saying that a stake left the own coins as they were.</summary>
    private const double CoinUnchanged = -1;

    public string _nickName = name;
    public long _playerID = id;
    public double _coin = coin;
    public double _score = score;
    public int _iconIndex = iconIndex;

    /// <summary>The server's seat number.</summary>
    public int _sitIndex = sitIndex;

    /// <summary>The last operation.</summary>
    public Cmd_TeenPatti_50000100 _state = state;

    /// <summary>What the player had staked in this hand when the server listed them.</summary>
    public double _nowPay = nowPay;

    /// <summary><see cref="Playing"/>, <see cref="Watching"/> or <see cref="Cleared"/>.</summary>
    public int _isPlaying = isPlaying;

    public int[]? _card;
    public CardType_50000100 _cardType;
    public bool _isPlayerSelf;

    /// <summary>Whether the player still contests the hand.</summary>
    public bool _valid;

    public bool IsOwn => PlayerUtil.IsOwn(_playerID);

    public bool IsWatching => _isPlaying == Watching;

    public bool HasPacked => _state is GAME_TEENPATTI_PLAYEROPERATE_PACKED or GAME_TEENPATTI_PLAYEROPERATE_TIMEOUT;

    public bool HasLawfulSeat => _sitIndex is >= 0 and < GameDataControl.SeatCount;

    /// <returns>Null if the record names no player.</returns>
    public static PlayerInfo? From(PlayerRoomDTO record)
    {
        var state = record.playerRoomState ?? new PlayerRoomState();
        return record.playerInfo is not { } player ? null : new PlayerInfo(
            player.nickName ?? "", player.id, player.coin, player.score, player.iconIndex, record.tableIndex, state.playerState,
            state.nowRoundBetCoinsTotal, state.playerIsGameing);
    }

    /// <summary>The players of a room list by their places on the screen, with their coins reduced to one decimal.</summary>
    public static PlayerInfo?[] FromList(IEnumerable<PlayerRoomDTO> records)
    {
        var players = records.Select(From).OfType<PlayerInfo>().ToList();
        players.ForEach(player => player._coin = Amount.ToTenths(player._coin));
        return PlayerUtil.PlayerSitNumberSort2ClientSitIndex(players);
    }

    /// <summary>Applies an operation of this player.</summary>
    /// <param name="args">Boot: [stake]. Seen: [card ids, hand type]. Blind, chaal, show: [stake, remaining coins].</param>
    public void Action(Cmd_TeenPatti_50000100 playerAction, params object?[] args)
    {
        _state = playerAction;
        switch (playerAction)
        {
            case GAME_TEENPATTI_PLAYEROPERATE_BOOT:
                Bet((double)args[0]!, playerAction, _coin - GameDataControl._roomLowerLimit);
                break;
            case GAME_TEENPATTI_PLAYEROPERATE_PACKED or GAME_TEENPATTI_PLAYEROPERATE_TIMEOUT:
                Packed(playerAction);
                break;
            case GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN:
                if (_isPlayerSelf)
                    GetCardData((int[]?)args[0], (CardType_50000100)args[1]!);
                CardSeen(playerAction);
                break;
            case GAME_TEENPATTI_PLAYEROPERATE_BILND or GAME_TEENPATTI_PLAYEROPERATE_CHAAL or GAME_TEENPATTI_PLAYEROPERATE_SHOW:
                Bet((double)args[0]!, playerAction, (double)args[1]!);
                break;
            case GAME_TEENPATTI_PLAYEROPERATE_SHOW_REFUSE when !_isPlayerSelf:
                ShowPop(playerAction);
                break;
        }
    }

    public void Bet(double coin, Cmd_TeenPatti_50000100 state, double currentCoin)
    {
        ShowPop(state);
        ShowNowPay(coin);
        if (!_isPlayerSelf || currentCoin != CoinUnchanged)
            _coin = currentCoin;
    }

    public void GetCardData(int[]? card, CardType_50000100 cardType) => (_card, _cardType) = (card, cardType);

    public void UpdateCoin(double coin) => _coin = coin;

    public void ShowCoin(double coin) => UpdateCoin(coin);

    public void JoinHand()
    {
        (_valid, _isPlaying) = (true, Playing);
        _sitObject.Participant();
    }

    public void ClearForNewGame()
    {
        _sitObject.ClearForNewGame();
        (_valid, _isPlaying) = (false, Cleared);
    }
}
