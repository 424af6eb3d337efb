namespace CardHall.LocalServer.Accounts;

/// <summary>A person's account at the moment it was read. Coins and score are whole numbers.</summary>
internal sealed record PlayerProfile(long Id, string UserName, string NickName, int Icon, long Coins, long BankCoins, long Score);
