using TServerBase.Protobuf;

namespace TeenPattiBase_50000100;

// The end of a hand: the hands open after a second, are marked half a second later, and the pot flies after two.
public sealed partial class TeenPattiUIManager
{
    private void Do_GameEndNotify(object[] args)
    {
        HideStartBanner();
        _seeBtn.Owner.SetActive(false);
        HideCommandBtn();

        // The asker of a side show may have left, and so ended the hand.
        HideSideShowBtn();
        foreach (var player in Data.Players)
            player.UnCommand();
        Root.AfterInHand(1, () => Reveal((long)args[0], (CardType_50000100)args[2], (List<PlayerCardDTO_50000100>)args[3]));
    }

    private void Reveal(long winnerId, CardType_50000100 winnerType, List<PlayerCardDTO_50000100> hands)
    {
        foreach (var hand in hands)
        {
            if (PlayerUtil.FindPlayerByID(hand.playerID) is not { } player)
                continue;
            Root.Variant.ShowSettled(player, hand);
            Root.AfterInHand(0.5f, () => MarkRevealed(player, winnerId, winnerType));
        }

        var winner = PlayerUtil.FindPlayerByID(winnerId);
        if (hands.Count == 0)
        {
            winner?.Winner();
            if (!PlayerUtil.IsOwn(winnerId) && Data._clientPlayer is { IsSeated: true } own)
                own.Faild();
            ShowOutcome(winnerId);
        }

        winner?.After(1, () =>
        {
            _chipManager.FlyToWinner(winner.BetPosition());
            Audio.Play1(ClipName.MoreChip);
        });
    }

    private void MarkRevealed(PlayerInfo player, long winnerId, CardType_50000100 winnerType)
    {
        if (player.IsSeated && player._playerID == winnerId)
        {
            player.ShowCardType(winnerType);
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
