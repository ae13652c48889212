/*
 * Compares the text helpers of Utils with known answers: digests, Base64 in both directions and
 * the URL check. The vector tests call pure functions and need no engine. The tests that look at
 * logged errors create a TestEngine first, since they read the messages from it.
 */
using System.Text;
using KelmCore;

namespace Lumora.Tests.app_framework.shell;

public class UtilsDigestsTests
{
    /// <summary>
    /// Case matters in these comparisons: MD5 comes out in upper-case hex, the two SHA digests in
    /// lower case.
    /// </summary>
    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E", "da39a3ee5e6b4b0d3255bfef95601890afd80709", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72", "a9993e364706816aba3e25717850c26c9cd0d89d", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData(
        "abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq",
        "8215EF0796A20BCAAAE116D3876C664A",
        "84983e441c3bd26ebaae4aa1f95129e5e54670f1",
        "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void Digests_match_the_published_test_vectors(string input, string md5, string sha1, string sha256)
    {
        Assert.Equal(md5, Utils.CalculateMD5Hash(input));
        Assert.Equal(md5, Utils.CalculateMD5Hash(Encoding.ASCII.GetBytes(input)));
        Assert.Equal(sha1, Utils.CalculateSHA1(input));
        Assert.Equal(sha256, Utils.CalculateSHA256(Encoding.UTF8.GetBytes(input)));
    }

    [Fact]
    public void Md_5_of_text_hashes_a_question_mark_for_each_character_outside_ascii()
    {
        // The ASCII encoder turns é into a question mark, so both texts give the same MD5. SHA-1
        // keeps them apart, so the two helpers cannot share one encoding.
        Assert.Equal(Utils.CalculateMD5Hash("caf?"), Utils.CalculateMD5Hash("café"));
        Assert.NotEqual(Utils.CalculateSHA1("caf?"), Utils.CalculateSHA1("café"));
    }

    /// <summary>
    /// The é row fixes the encoding as UTF-8: the letter takes two bytes there, which is why its
    /// Base64 ends in one padding sign.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("f", "Zg==")]
    [InlineData("fo", "Zm8=")]
    [InlineData("foo", "Zm9v")]
    [InlineData("foob", "Zm9vYg==")]
    [InlineData("fooba", "Zm9vYmE=")]
    [InlineData("foobar", "Zm9vYmFy")]
    [InlineData("é", "w6k=")]
    public void Base_64_matches_the_standard_vectors_both_ways(string text, string base64)
    {
        Assert.Equal(base64, Utils.ConvertStringToBase64String(text));
        Assert.Equal(text, Utils.ConvertBase64StringToString(base64));
    }

    [Fact]
    public void Base_64_failures_give_empty_text_and_log_the_length_not_the_text()
    {
        using var t = TestEngine.Create();

        // Null is reported as length 0. The second input has 13 characters, and its hyphen and
        // exclamation mark are outside the standard Base64 alphabet, so decoding fails.
        Assert.Equal(string.Empty, Utils.ConvertStringToBase64String(null));
        Assert.Equal(string.Empty, Utils.ConvertBase64StringToString("secret-token!"));

        var messages = t.Errors.Select(e => e.Message).ToList();
        Assert.Equal(2, messages.Count);
        Assert.StartsWith("Failed to convert string to Base64String! stringToConvert length[0] Exception: ", messages[0]);
        Assert.StartsWith("Failed to convert Base64String to string! base64String length[13] Exception: ", messages[1]);
        Assert.DoesNotContain("secret", messages[1]);
    }

    /// <summary>
    /// Null and empty text fail with a message. The blank row fails as well, but passes log as
    /// false and must stay quiet.
    /// </summary>
    [Theory]
    [InlineData(null, true, false, true)]
    [InlineData("", true, false, true)]
    [InlineData("   ", false, false, false)]
    [InlineData("https://example.org", true, true, false)]
    public void Urls_must_hold_something_besides_blanks(string? url, bool log, bool expected, bool expectLogged)
    {
        using var t = TestEngine.Create();

        Assert.Equal(expected, Utils.AssertIsValidUrl(url, log));
        Assert.Equal(expectLogged ? new[] { "Url Is Null Or White Space!" } : Array.Empty<string>(), t.Errors.Select(e => e.Message));
    }
}
