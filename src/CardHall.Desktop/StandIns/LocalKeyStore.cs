/*
 * Encrypts strings into text that can be stored, and decrypts them again. Protect and Unprotect
 * share the key from CreateCipher and the layout of the bytes, so a change to the key's name, the
 * lengths or the order makes values stored earlier unreadable.
 */
using System.Security.Cryptography;
using System.Text;
using CardHall.Client.SignIn.Services;
using CardHall.Engine.Services;

namespace CardHall.Desktop.StandIns;

/// <summary>AES-GCM under the installation's key. A stored value is the nonce, the tag and the cipher text, in base 64.</summary>
public sealed class LocalKeyStore(Installation installation) : IKeyStore
{
    private const int NonceLength = 12;
    private const int TagLength = 16;
    private const int HeaderLength = NonceLength + TagLength;

    public string Protect(string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        // GCM's cipher text is as long as the plain text: a secret of 10 bytes takes 28 + 10 = 38
        // bytes, or 52 characters in base 64.
        Span<byte> stored = new byte[HeaderLength + plain.Length];
        // GCM must not use a nonce twice under one key, so each call draws a new one. The same
        // secret therefore gives different text each time.
        RandomNumberGenerator.Fill(stored[..NonceLength]);
        using var cipher = CreateCipher();
        cipher.Encrypt(stored[..NonceLength], plain, stored[HeaderLength..], stored[NonceLength..HeaderLength]);
        return Convert.ToBase64String(stored);
    }

    public string Unprotect(string stored)
    {
        try
        {
            Span<byte> bytes = Convert.FromBase64String(stored);
            // Too short to slice; the slices below would throw an exception that the catch does
            // not cover. Exactly 28 bytes is valid and holds an empty secret.
            if (bytes.Length < HeaderLength)
                return "";
            var plain = new byte[bytes.Length - HeaderLength];
            using var cipher = CreateCipher();
            // Checks the tag as well, so an altered value or another key throws a
            // CryptographicException and ends in the catch.
            cipher.Decrypt(bytes[..NonceLength], bytes[HeaderLength..], bytes[NonceLength..HeaderLength], plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return "";
        }
    }

    private AesGcm CreateCipher() => new(installation.KeyFor("key store"), TagLength);
}
