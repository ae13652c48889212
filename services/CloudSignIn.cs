using System.Security.Cryptography;
using Newtonsoft.Json;
using Trov;

namespace Lumora.Services;

/// <summary>
/// The answer to "lumora/multiplayer/signIn": a request whose token verifies with the cloud's secret gets fresh
/// tokens of the relay's authentication inside the signed "jwt" of the reply, under "quvoResponse"; any other request
/// gets an error reply. Tokens are never written out.
/// </summary>
public sealed class CloudSignIn(string secret)
{
    public string Answer(string? requestToken)
    {
        var payload = JWTService.Decode(requestToken, secret);
        if (payload is null)
        {
            Console.WriteLine("cloud: signIn refused (token does not verify)");
            return JsonConvert.SerializeObject(new { resultType = 1, result = "0", status = 401, message = "INVALID_TOKEN" });
        }

        var tokens = new
        {
            quvoResponse = new
            {
                idToken = Convert.ToHexString(RandomNumberGenerator.GetBytes(24)),
                sessionToken = Convert.ToHexString(RandomNumberGenerator.GetBytes(24)),
            },
        };
        Console.WriteLine("cloud: signIn ok");
        return JsonConvert.SerializeObject(new
        {
            resultType = 0,
            result = "1",
            status = 200,
            message = "OK",
            jwt = JWTService.GenerateToken(JsonConvert.SerializeObject(tokens), secret),
        });
    }
}
