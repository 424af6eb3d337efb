namespace CardHall.Client.SignIn.Services;

/// <summary>Enciphers secrets with a key that never leaves this installation.</summary>
public interface IKeyStore
{
    string Protect(string secret);

    /// <summary>The secret; the empty text for a value that cannot be deciphered.</summary>
    string Unprotect(string stored);
}
