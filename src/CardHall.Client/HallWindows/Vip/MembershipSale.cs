using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;

namespace CardHall.Client.HallWindows.Vip;

/// <summary>
/// The one purchase of the membership that may be under way in a run. From the press of Join until the outcome is known
/// nothing more is ordered, not even from the next hall: every order that reaches the store charges the player, and a
/// membership is bought once.
/// </summary>
public static class MembershipSale
{
    /// <summary>When a purchase opens or ends. Main thread only.</summary>
    public static event Action? Changed;

    public static bool IsOpen { get; private set; }

    /// <returns>False, changing nothing, while another purchase is open.</returns>
    public static bool TryOpen()
    {
        if (IsOpen)
            return false;
        Mark(open: true);
        return true;
    }

    /// <summary>Ends a purchase that charged nothing, or that the server refused.</summary>
    public static void End() => Mark(open: false);

    /// <summary>
    /// Ends a purchase that the server may have made: it said so, or nobody knows what it did. The record from before the
    /// purchase no longer holds. The membership is asked for now, and once more a little later for a server that was only
    /// slow; only then is the purchase over, whatever has become of the hall that made it.
    /// </summary>
    public static void LookAgain()
    {
        var actions = VTUniversalServerActionManager.Instance;
        Membership.Forget();
        actions.UpdateVipInfo(_ => { });
        Wallet.Later(Wallet.SecondLookSeconds, () => actions.UpdateVipInfo(_ => End()));
    }

    private static void Mark(bool open)
    {
        IsOpen = open;
        Changed?.Invoke();
    }
}
