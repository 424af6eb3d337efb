using TServerBase.Protobuf;

namespace TeenPattiBase_50000100;

// The end of a hand: the hands open after a second, are marked half a second later, and the pot flies after two.
public sealed partial class TeenPattiUIManager
{
    /// <summary>Counts the take-downs of the outcome, so that a pending step of the end can tell that it came too late.</summary>
    private int _outcomesTakenDown;

    /// <summary>Whether the table still shows an ended hand, which the next waiting step clears.</summary>
    private bool _handEnded;

    private void Do_GameEndNotify(object[] args)
    {
        BeginStep(HandStep.End);
        _handEnded = true;
        AfterInEnd(1, () => Reveal((long)args[0], (CardType_50000100)args[2], (List<PlayerCardDTO_50000100>)args[3]));
    }

    /// <summary>
    /// Takes down "Win", "Lose" and the "Wait" of a snapshot, and drops the end's pending steps: a step that comes early, the
    /// next hand's waiting step say, must not have the outcome put up over the next hand.
    /// </summary>
    private void TakeDownOutcome()
    {
        _outcomesTakenDown++;
        SetShown("Win", false);
        SetShown("Lose", false);
        _wait.SetActive(false);
    }

    private void AfterInEnd(float seconds, Action step)
    {
        var takenDown = _outcomesTakenDown;
        Root.AfterInHand(seconds, () =>
        {
            if (_outcomesTakenDown == takenDown)
                step();
        });
    }

    private void Reveal(long winnerId, CardType_50000100 winnerType, List<PlayerCardDTO_50000100> hands)
    {
        foreach (var hand in hands)
        {
            if (PlayerUtil.FindPlayerByID(hand.playerID) is not { } player)
                continue;
            // A hand that could not be read comes without cards: it stays closed, and its player is marked all the same.
            var isOpen = hand.cardInfoList.Count > 0;
            if (isOpen)
                Root.Variant.ShowSettled(player, hand);
            AfterInEnd(0.5f, () => MarkRevealed(player, winnerId, isOpen ? winnerType : null));
        }

        var winner = PlayerUtil.FindPlayerByID(winnerId);
        if (hands.Count == 0)
        {
            winner?.Winner();
            if (!PlayerUtil.IsOwn(winnerId) && Data._clientPlayer is { IsSeated: true } own)
                own.Faild();
            ShowOutcome(winnerId);
        }

        AfterInEnd(1, () =>
        {
            if (winner is not { IsSeated: true })
                return;
            _chipManager.FlyToWinner(winner.BetPosition());
            Audio.Play1(ClipName.MoreChip);
        });
    }

    private void MarkRevealed(PlayerInfo player, long winnerId, CardType_50000100? winnerType)
    {
        if (player.IsSeated && player._playerID == winnerId)
        {
            if (winnerType is { } type)
                player.ShowCardType(type);
            player.Winner();
        }
        else if (player.IsSeated)
        {
            player.Faild();
        }

        if (player.IsOwn || !PlayerUtil.IsOwn(winnerId))
            ShowOutcome(winnerId);
    }

    /// <summary>Whoever has not won has lost, those who only watched too.</summary>
    private void ShowOutcome(long winnerId)
    {
        if (Data._clientPlayer is not null)
            SetShown(PlayerUtil.IsOwn(winnerId) ? "Win" : "Lose", true);
    }
}
