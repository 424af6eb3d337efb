using System.Security.Cryptography;
using System.Text;
using CardHall.LocalServer.Storage;
using Microsoft.AspNetCore.Identity;

namespace CardHall.LocalServer.Accounts;

/// <summary>A user of a sign-in service, or a mobile number whose one-time password has been checked.</summary>
internal sealed record Identity(string Provider, string UserId)
{
    public const string Guest = "Anonymous";
    public const string Google = "Google";
    public const string Facebook = "FaceBook";
    public const string ServicePhone = "Phone";
    public const string MobileNumber = "MVN";
}

/// <summary>
/// The ways into an account. The client always ends by sending a name and a password, so signing in through an identity
/// issues a new random password. That retires the ones issued before, which would otherwise pile up with every sign-in.
/// </summary>
/// <param name="identityKey">Keys the digests of the identities. It must be the same in every run on the database.</param>
internal sealed class Credentials(Database database, Players players, byte[] identityKey)
{
    private const int LongestPassword = 128;

    /// <summary>Without look-alike characters: a guest reads the password off the screen.</summary>
    private const string PasswordAlphabet = "abcdefghjkmnpqrstuvwxyz23456789";

    private readonly PasswordHasher<string> _hasher = new();

    public static bool IsValidPassword(string password) => password.Length is > 0 and <= LongestPassword;

    /// <returns>False if the name is taken.</returns>
    public bool TryRegister(string userName, string password) =>
        players.Create(userName, _hasher.HashPassword(userName, password)) is not null;

    public bool Verify(PlayerProfile player, string password)
    {
        var digest = IssuedDigest(player.Id, password);
        if (database.Number($"SELECT 1 FROM issued_passwords WHERE player_id = {player.Id} AND digest = {digest}") is not null)
            return true;

        var hash = database.Query($"SELECT password_hash FROM players WHERE id = {player.Id}", row => row.GetString(0))[0];
        return _hasher.VerifyHashedPassword(player.UserName, hash, password) != PasswordVerificationResult.Failed;
    }

    /// <summary>Finds the identity's account, or opens one for it, and issues a password.</summary>
    public (string UserName, string Password) SignIn(Identity identity) => database.Transact(() =>
    {
        var player = FindPlayer(identity) ?? OpenAccount(identity);
        var password = RandomNumberGenerator.GetString(PasswordAlphabet, 12);
        database.Execute($"DELETE FROM issued_passwords WHERE player_id = {player.Id}");
        database.Execute($"INSERT INTO issued_passwords VALUES ({player.Id}, {IssuedDigest(player.Id, password)})");
        return (player.UserName, password);
    });

    /// <returns>False if the identity has an account already, or the account an identity of that provider.</returns>
    public bool TryBind(long playerId, Identity identity) => database.Transact(() =>
    {
        Rekey(identity);
        return 1 == database.Execute(
            $"INSERT INTO identities VALUES ({identity.Provider}, {Digest(identity)}, {playerId}) ON CONFLICT DO NOTHING");
    });

    public bool HasPhone(long playerId) => database.Number($"""
        SELECT 1 FROM identities WHERE player_id = {playerId} AND provider IN ({Identity.MobileNumber}, {Identity.ServicePhone})
        """) is not null;

    private static byte[] PlainDigest(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    /// <summary>Issued passwords are too random to guess, so unlike chosen ones they need no slow hash.</summary>
    private static byte[] IssuedDigest(long playerId, string password) =>
        PlainDigest(FormattableString.Invariant($"{playerId}:{password}"));

    /// <summary>Keyed, because a plain digest of a phone number is found by trying every number.</summary>
    private byte[] Digest(Identity identity) => HMACSHA256.HashData(identityKey, Encoding.UTF8.GetBytes(identity.UserId));

    /// <summary>
    /// Gives an identity that is still kept under the plain digest of earlier versions its keyed one. The user id is needed
    /// for that, so it happens whenever the identity is next used.
    /// </summary>
    private void Rekey(Identity identity) => database.Execute($"""
        UPDATE identities SET digest = {Digest(identity)}
        WHERE provider = {identity.Provider} AND digest = {PlainDigest(identity.UserId)}
        """);

    private PlayerProfile? FindPlayer(Identity identity)
    {
        Rekey(identity);
        return database.Number(
            $"SELECT player_id FROM identities WHERE provider = {identity.Provider} AND digest = {Digest(identity)}") is { } id
            ? players.Find(id)
            : null;
    }

    private PlayerProfile OpenAccount(Identity identity)
    {
        var prefix = identity.Provider == Identity.Guest ? "Guest" : "Player";
        PlayerProfile? player = null;
        while (player is null)
            player = players.Create(prefix + RandomNumberGenerator.GetString("123456789", 6));
        TryBind(player.Id, identity);
        return player;
    }
}
