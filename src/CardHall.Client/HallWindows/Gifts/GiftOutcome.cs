using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;

namespace CardHall.Client.HallWindows.Gifts;

/// <summary>Tells the player how the claim of a gift went.</summary>
public static class GiftOutcome
{
    /// <param name="keyStem">The start of the gift's message keys, which end in "_Ok", "_Err" and "_Err_geted".</param>
    /// <returns>Whether the gift was granted.</returns>
    public static bool Announce(GiftResult gift, string keyStem)
    {
        switch (gift.res)
        {
            case "1":
                AnnounceGranted(keyStem + "_Ok", gift.coin, gift.score);
                return true;
            case "0":
                Notes.Warn(keyStem + "_Err");
                break;
            case "2":
                Notes.Warn(keyStem + "_Err_geted");
                Wallet.RecheckClaim();
                break;
        }

        return false;
    }

    /// <summary>Shows what was paid, and brings the hall's coins and score up to date.</summary>
    public static void AnnounceGranted(string key, string coin, string score)
    {
        Notes.Cheer(key, coin, score);
        Wallet.CatchUp();
    }
}
