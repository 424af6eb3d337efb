namespace CardHall.Client.Shell;

/// <summary>
/// What the client knows of the player's membership: the server's last readable record. An answer that cannot be read says
/// nothing, so it neither makes a member nor ends a membership, and without any record nobody knows.
/// </summary>
public static class Membership
{
    /// <summary>After each readable record, and when the one held no longer holds. Main thread only.</summary>
    public static event Action? Changed;

    /// <summary>True for a member, false for a player without a membership, null while the server's answer is unknown.</summary>
    public static bool? IsMember => PlayerData._vipInfo?.IsMember;

    /// <returns>Whether the record could be read; one that cannot is dropped, and the one held before stays.</returns>
    public static bool Take(PlayerVipInfo? record)
    {
        if (record?.IsMember is null)
            return false;
        PlayerData._vipInfo = record;
        Changed?.Invoke();
        return true;
    }

    /// <summary>Drops the record held, which a purchase may have outdated, until the server sends the next.</summary>
    public static void Forget()
    {
        PlayerData._vipInfo = null;
        Changed?.Invoke();
    }
}
