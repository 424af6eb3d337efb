namespace CardHall.Client.Shell;

/// <summary>
/// What the client knows of the player's membership: the server's newest readable record. An answer that cannot be read says
/// nothing, so it neither makes a member nor ends a membership, and without any record nobody knows. A readable record to
/// an older request than the one held is outdated, and so is one to a request asked before the record was dropped.
/// </summary>
public static class Membership
{
    /// <summary>
    /// After each record taken, after each look whose answer could not be read, and when the record held no longer holds.
    /// Main thread only.
    /// </summary>
    public static event Action? Changed;

    /// <summary>True for a member, false for a player without a membership, null while the server's answer is unknown.</summary>
    public static bool? IsMember => PlayerData._vipInfo?.IsMember;

    /// <summary>
    /// Whether a look has found nothing readable since <see cref="Forget"/> last ran. While the status is unknown, this tells
    /// a look that failed from one that has not answered yet.
    /// </summary>
    public static bool LookFailed { get; private set; }

    /// <param name="asked">The mark of the record's request; see <see cref="Freshness"/>.</param>
    /// <returns>Whether the record could be read, even if it was outdated. One that cannot is dropped.</returns>
    public static bool Take(PlayerVipInfo? record, long asked)
    {
        if (record?.IsMember is null)
        {
            LookFailed = true;
            Changed?.Invoke();
            return false;
        }

        if (PlayerFigures.Membership.Take(asked))
        {
            PlayerData._vipInfo = record;
            Changed?.Invoke();
        }

        return true;
    }

    /// <summary>
    /// Drops the record held, which a purchase may have outdated, until the server answers a request asked after this.
    /// </summary>
    public static void Forget()
    {
        PlayerFigures.Membership.Outdate();
        PlayerData._vipInfo = null;
        LookFailed = false;
        Changed?.Invoke();
    }
}
