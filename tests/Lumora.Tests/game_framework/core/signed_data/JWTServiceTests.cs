using Trov;

namespace Lumora.Tests.game_framework.core.signed_data;

public sealed class JWTServiceTests
{
    // Written by an independent HMAC-SHA256 implementation: files of earlier versions look exactly like this.
    private const string KNOWN_TOKEN = "eyJ0eXAiOiJKV1QiLCJhbGciOiJIUzI1NiJ9.eyJjb2lucyI6N30.Wv_uAPwte3CQMtivsdeJYlMmc7Q0jikJLJ-6qhw6i94";

    [Fact]
    public void The_compact_form_matches_a_known_token_both_ways()
    {
        Assert.Equal(KNOWN_TOKEN, JWTService.GenerateToken("{\"coins\":7}", "install-key"));
        Assert.Equal("{\"coins\":7}", JWTService.Decode(KNOWN_TOKEN, "install-key"));
    }

    [Theory]
    [InlineData("a")] // payload part of length 2 modulo 4
    [InlineData("ab")] // 3 modulo 4
    [InlineData("abc")]
    [InlineData("{\"name\":\"Zoë ☀\"}")]
    public void Payloads_of_every_padding_length_and_non_ascii_text_come_back(string payload)
    {
        using var log = new LogProbe();

        Assert.Equal(payload, JWTService.Decode(JWTService.GenerateToken(payload, "k"), "k"));
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("", "Token must consist of 3 delimited by dot parts")]
    [InlineData("eyJ0eXAiOiJKV1QiLCJhbGciOiJIUzI1NiJ9.eyJjb2lucyI6N30", "Token must consist of 3 delimited by dot parts")]
    [InlineData(KNOWN_TOKEN + ".x", "Token must consist of 3 delimited by dot parts")]
    [InlineData("eyJ0eXAiOiJKV1QiLCJhbGciOiJIUzI1NiJ9.eyJjb2lucyI6N31.Wv_uAPwte3CQMtivsdeJYlMmc7Q0jikJLJ-6qhw6i94", "Signature verification failed!")]
    [InlineData("eyJ0eXAiOiJKV1QiLCJhbGciOiJIUzI1NiJ9.eyJjb2lucyI6N30.Wv_uAPwte3CQMtivsdeJYlMmc7Q0jikJLJ-6qhw6i95", "Signature verification failed!")]
    [InlineData("eyJ0eXAiOiJKV1QiLCJhbGciOiJub25lIn0.eyJjb2lucyI6N30.", "Signature verification failed!")]
    public void Malformed_or_altered_tokens_give_no_payload_and_name_the_reason_without_the_token(string token, string reason)
    {
        using var log = new LogProbe();

        Assert.Null(JWTService.Decode(token, "install-key"));
        var error = Assert.Single(log.Errors).Message;
        Assert.StartsWith("Invalid token specified: " + reason, error);
        Assert.DoesNotContain("install-key", error);
        Assert.True(token.Length == 0 || !error.Contains(token));
    }

    [Fact]
    public void A_token_signed_with_another_key_is_refused()
    {
        using var log = new LogProbe();

        Assert.Null(JWTService.Decode(KNOWN_TOKEN, "other-key"));
    }
}
