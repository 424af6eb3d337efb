using System.Globalization;

namespace CardHall.Client.Shell;

/// <summary>Who is signed in. Written on the main thread; log-out leaves it for the next sign-in to overwrite.</summary>
public static class PlayerData
{
    public static string _userName = "";

    /// <summary>Kept in memory only.</summary>
    public static string _password = "";

    public static string _accountID = "";

    /// <summary>Null until the first VIP refresh brings a readable record. <see cref="Membership"/> keeps it.</summary>
    public static PlayerVipInfo? _vipInfo;

    public static bool _isBindPhoneNumber;

    /// <summary>Null until the hall has fetched it.</summary>
    public static PlayerInfo? _playerInfo
    {
        get;
        set
        {
            // A failed VIP refresh keeps the old record, which must not be that of whoever was signed in before.
            if (field is not null && field.id != value?.id)
                _vipInfo = null;
            field = value;
        }
    }

    /// <summary><see cref="_playerInfo"/>, for code that only runs once the hall has fetched it.</summary>
    public static PlayerInfo SignedIn => _playerInfo ?? throw new InvalidOperationException("No player is signed in.");
}

/// <summary>The player as the server last sent them. The field names are the JSON keys.</summary>
public sealed class PlayerInfo
{
    public string id = "";
    public string userName = "";
    public string nickName = "";
    public string sex = "";
    public string playerIcon = "";
    public string phoneNum = "";
    public string qqNum = "";
    public string email = "";
    public string coin = "";
    public string bankCoin = "";
    public string score = "";
}

public sealed class PlayerVipInfo
{
    public string level = "";

    /// <summary>A whole number; the player is a VIP while it is above 0.</summary>
    public string expireDate = "";

    /// <summary>Whether the record makes a member; null if its <see cref="expireDate"/> is no whole number.</summary>
    public bool? IsMember =>
        int.TryParse(expireDate, CultureInfo.InvariantCulture, out var left) ? left > 0 : null;
}
