using System.Security.Cryptography;
using System.Text;

namespace KelmCore;

public static partial class Utils
{
    /// <summary>MD5 of the text's ASCII bytes (other characters count as "?"), as 32 upper-case hex digits.</summary>
    public static string CalculateMD5Hash(string input) => CalculateMD5Hash(Encoding.ASCII.GetBytes(input));

    public static string CalculateMD5Hash(byte[] inputBytes) => Convert.ToHexString(MD5.HashData(inputBytes));

    /// <summary>SHA-1 of the text's UTF-8 bytes, as 40 lower-case hex digits.</summary>
    public static string CalculateSHA1(string input) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(input)));

    /// <summary>SHA-256 of the bytes, as 64 lower-case hex digits.</summary>
    public static string CalculateSHA256(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    // Failures log the text's length, not the text: these encode tokens and keys.

    /// <summary>Standard Base64 (padded, no line breaks) of the text's UTF-8 bytes; "" when it fails (logged).</summary>
    public static string ConvertStringToBase64String(string? stringToConvert)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(stringToConvert);
            return Convert.ToBase64String(Encoding.UTF8.GetBytes(stringToConvert));
        }
        catch (Exception ex) when (ex is ArgumentException or EncoderFallbackException)
        {
            SystemLogError($"Failed to convert string to Base64String! stringToConvert length[{stringToConvert?.Length ?? 0}] Exception: {ex.Message}");
            return string.Empty;
        }
    }

    /// <summary>The UTF-8 text of standard Base64; "" when it is no Base64 (logged).</summary>
    public static string ConvertBase64StringToString(string? base64String)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(base64String);
            return Encoding.UTF8.GetString(Convert.FromBase64String(base64String));
        }
        catch (Exception ex) when (ex is ArgumentException or FormatException or DecoderFallbackException)
        {
            SystemLogError($"Failed to convert Base64String to string! base64String length[{base64String?.Length ?? 0}] Exception: {ex.Message}");
            return string.Empty;
        }
    }

    /// <summary>False for a null, empty or blank address (logged when asked); true for anything else.</summary>
    public static bool AssertIsValidUrl(string? url, bool logErrorIfNotValid = true)
    {
        if (!string.IsNullOrWhiteSpace(url))
        {
            return true;
        }

        if (logErrorIfNotValid)
        {
            SystemLogError("Url Is Null Or White Space!");
        }

        return false;
    }
}
