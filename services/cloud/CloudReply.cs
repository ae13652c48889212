using Newtonsoft.Json;

namespace Lumora.Services.Cloud;

/// <summary>One answer: its HTTP status, the JSON body in the cloud's reply form and the one line the service logs of it.</summary>
public sealed record CloudReply(int Status, string Body, string LogLine)
{
    /// <summary>The cloud's reply form: "resultType", "result", "status", "message", the signed "jwt" and any top-level members.</summary>
    public static CloudReply Make(string op, int status, string message, string? jwt, Dictionary<string, object?>? topLevel, int requestLength, string? refusal = null)
    {
        var ok = status == 200;
        var body = new Dictionary<string, object?>
        {
            ["resultType"] = ok ? 0 : 1,
            ["result"] = ok ? "1" : "0",
            ["status"] = status.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["message"] = message,
        };
        if (jwt is not null)
        {
            body["jwt"] = jwt;
        }

        foreach (var (key, value) in topLevel ?? [])
        {
            body[key] = value;
        }

        // The line names the operation, the outcome and lengths; never a token, a passphrase or the reply itself.
        var line = refusal is null
            ? $"cloud: op[{op}] status[{status}] message[{message}] length[{requestLength}]"
            : $"cloud: op[{op}] refused[{refusal}] status[{status}] length[{requestLength}]";
        return new CloudReply(status, JsonConvert.SerializeObject(body), line);
    }

    public static CloudReply Refuse(string op, int status, string reason, int requestLength) => Make(op, status, reason, null, null, requestLength, reason);
}
