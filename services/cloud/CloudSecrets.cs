using System.Security.Cryptography;
using System.Text;

namespace Lumora.Services.Cloud;

/// <summary>
/// What the service keeps of a device's secrets: its token only as a SHA-256 hash (enough to find it), its passphrase
/// sealed with AES-GCM under a key drawn from the service's secret (it must be read back to verify the device's
/// requests). Neither is ever written out in the clear.
/// </summary>
public sealed class CloudSecrets
{
    private const int NONCE_SIZE = 12;
    private const int TAG_SIZE = 16;

    private readonly byte[] _sealKey;

    public CloudSecrets(string serviceSecret) =>
        _sealKey = HMACSHA256.HashData(Encoding.UTF8.GetBytes(serviceSecret), "lumora cloud: device passphrases"u8.ToArray());

    /// <summary>A fresh random secret of <paramref name="bytes"/> bytes as lower-case hexadecimal.</summary>
    public static string NewSecret(int bytes) => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(bytes));

    public static string HashToken(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    public string Seal(string passphrase)
    {
        var plain = Encoding.UTF8.GetBytes(passphrase);
        var sealedBytes = new byte[NONCE_SIZE + plain.Length + TAG_SIZE];
        var nonce = sealedBytes.AsSpan(0, NONCE_SIZE);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(_sealKey, TAG_SIZE);
        aes.Encrypt(nonce, plain, sealedBytes.AsSpan(NONCE_SIZE, plain.Length), sealedBytes.AsSpan(NONCE_SIZE + plain.Length));
        return Convert.ToBase64String(sealedBytes);
    }

    /// <summary>The passphrase; null when the sealed text was not sealed with this secret (or was changed).</summary>
    public string? Unseal(string sealedText)
    {
        try
        {
            var sealedBytes = Convert.FromBase64String(sealedText);
            if (sealedBytes.Length < NONCE_SIZE + TAG_SIZE)
            {
                return null;
            }

            var length = sealedBytes.Length - NONCE_SIZE - TAG_SIZE;
            var plain = new byte[length];
            using var aes = new AesGcm(_sealKey, TAG_SIZE);
            aes.Decrypt(sealedBytes.AsSpan(0, NONCE_SIZE), sealedBytes.AsSpan(NONCE_SIZE, length), sealedBytes.AsSpan(NONCE_SIZE + length), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception ex) when (ex is FormatException or CryptographicException)
        {
            return null;
        }
    }
}
