/*
 * Passes the turn round the table and shows what each player did with it. PassTurn keeps the
 * player on turn in _lastCommandPlayer, and the turn's handler offers the controls only if that is
 * the signed-in player. Blind, chaal and show meet in ShowStake, packing and timing out in
 * ShowPack; both take down the own controls after an own move.
 */
using CardHall.Client.Framework;
using TServerBase.Protobuf;
using static TServerBase.Protobuf.Cmd_TeenPatti_50000100;

namespace TeenPattiBase_50000100;

// The betting: whose turn it is, and what each player did.
public sealed partial class TeenPattiUIManager
{
    private static void PassTurn(long playerId, float seconds)
    {
        // The old turn ends first: if the same player is on turn again, the reverse order would
        // end the new one. An unknown id leaves nobody on turn.
        Data._lastCommandPlayer?.UnCommand();
        Data._lastCommandPlayer = PlayerUtil.FindPlayerByID(playerId);
        Data._lastCommandPlayer?.Command(seconds);
    }

    /// <summary>A turn that is not the player's takes down controls that an earlier turn left, if its end was lost.</summary>
    private void Do_PlayerCommandNotify(object[] args)
    {
        BeginStep(HandStep.Turn);
        // Sets the _lastCommandPlayer that the test below reads.
        PassTurn((long)args[0], (int)args[1] / 1000f);
        if (Data._lastCommandPlayer is not { IsOwn: true })
        {
            HideCommandBtn();
            return;
        }

        CanShowCheck((int)args[3]);
        ShowCommandBtn();
        SetBetNum(Amount.ToTenths((double)args[2]));
    }

    private void Do_PlayerBlindNotify(object[] args) => ShowStake(GAME_TEENPATTI_PLAYEROPERATE_BILND, ClipName.Blind, args);

    private void Do_PlayerChaalNotify(object[] args) => ShowStake(GAME_TEENPATTI_PLAYEROPERATE_CHAAL, ClipName.Chaal, args);

    private void Do_PlayerShowNotify(object[] args) => ShowStake(
        GAME_TEENPATTI_PLAYEROPERATE_SHOW, PlayerUtil.AreTwoLeft ? ClipName.Show : ClipName.SideShow, args);

    private void ShowStake(Cmd_TeenPatti_50000100 operation, string clip, object[] args)
    {
        if (PlayerOf(args[0]) is { } player)
        {
            var stake = Amount.ToTenths((double)args[1]);
            if (player.IsOwn)
                HideCommandBtn();
            player.Action(operation, stake, Amount.ToTenths((double)args[3]));
            _chipManager.FlyChip(stake, player.BetPosition());
        }

        Audio.Play1(ClipName.OneChip);
        // The event carries the whole pot, so the label is right even if the player is not seated
        // here.
        ShowPot((double)args[2]);
        // On the second channel, so that it does not cut the chip's sound.
        Audio.Play2(clip);
    }

    private void Do_PlayerSeenNotify(object[] args)
    {
        if (PlayerOf(args[0]) is not { } player)
            return;
        if (player.IsOwn)
        {
            SetSeen(true);
            // A seen hand bets double: a _minBet of 0.5 gives 1.
            SetBetNum(2 * Data._minBet);
            CanShowCheck((int)args[3]);
            Root.Variant.OnOwnSeen(player, args);
        }

        // The id is cut off, so the seat finds the cards at 0.
        player.Action(GAME_TEENPATTI_PLAYEROPERATE_CARDSEEN, args[1..]);
        // Once the player just before the own seat has seen too, a side show becomes possible,
        // given own cards seen and at least three valid players.
        var precedesOwnSeat = PlayerUtil.GetNextPlayer(Data._playerInfoArray, player) is { IsOwn: true };
        if (precedesOwnSeat && PlayerUtil.GetValidPlayerCount() >= 3 && Data.isSeen)
            CanShowCheck(MaySideShow);
    }

    private void Do_PlayerPackedNotify(object[] args) => ShowPack(GAME_TEENPATTI_PLAYEROPERATE_PACKED, args);

    private void Do_PlayerTimedOutNotify(object[] args) => ShowPack(GAME_TEENPATTI_PLAYEROPERATE_TIMEOUT, args);

    private void ShowPack(Cmd_TeenPatti_50000100 operation, object[] args)
    {
        var player = PlayerOf(args[0]);
        player?.Action(operation);
        if (player is { IsOwn: true })
        {
            HideCommandBtn();
            _seeBtn.Owner.SetActive(false);
        }

        Audio.Play2(ClipName.Packed);
    }
}
