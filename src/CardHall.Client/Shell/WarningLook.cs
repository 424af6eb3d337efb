namespace CardHall.Client.Shell;

/// <summary>The warning's panel also carries news that is no cause for alarm.</summary>
public enum WarningLook
{
    Alert,
    GoodNews,
    Progress,
}
