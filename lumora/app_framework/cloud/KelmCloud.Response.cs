using System.Globalization;
using Engine.Serialization;
using Trov;

namespace KelmCore;

public static partial class KelmCloud
{
    public enum ResultType
    {
        Ok = 0,
        Error = 1,
    }

    /// <summary>
    /// A cloud reply: "resultType", "result", "status", "message", and "jwt", whose payload verified with the device's
    /// passphrase (or the shared one) is <see cref="jwtData"/>. A reply that does not read, or whose token does not
    /// verify, is an error. The reply's text and token data are never logged.
    /// </summary>
    public class Response
    {
        public Response(string? responseText)
        {
            if (string.IsNullOrEmpty(responseText) || !JsonValueReader.TryParse(responseText, out var parsed, out _) ||
                parsed is not Dictionary<string, object?> members)
            {
                message = "no readable reply";
                return;
            }

            resultType = Text(members, "resultType") == "0" ? ResultType.Ok : ResultType.Error;
            result = Text(members, "result");
            status = int.TryParse(Text(members, "status"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) ? code : 0;
            message = Text(members, "message");
            if (members.GetValueOrDefault("jwt") is string token && token.Length > 0)
            {
                var secret = User.HasJwtPassPhrase() ? User.GetJwtPassphrase() : KelmCloudManager.Instance?.PublicJwtPassphrase;
                var payload = JWTService.Decode(token, secret);
                if (payload is not null && JsonValueReader.TryParse(payload, out var data, out _) && data is Dictionary<string, object?> map)
                {
                    jwtData = map;
                }
                else
                {
                    resultType = ResultType.Error;
                    message = "reply token does not verify";
                }
            }

            IsParsed = true;
        }

        public ResultType resultType { get; protected set; } = ResultType.Error;

        public string result { get; } = string.Empty;

        public int status { get; }

        public string message { get; protected set; } = string.Empty;

        public Dictionary<string, object?> jwtData { get; } = new(StringComparer.Ordinal);

        /// <summary>The reply read as a cloud reply (whatever its result).</summary>
        protected bool IsParsed { get; }

        public bool IsResultOk() => resultType == ResultType.Ok;

        /// <summary>The operation, its result and message: never the tokens.</summary>
        public virtual void Log(string operation) =>
            Utils.SystemLog($"Response: op[{operation}] result[{resultType}] status[{status}] message[{message}]");

        protected void MarkFailed(string why)
        {
            resultType = ResultType.Error;
            message = why;
        }

        private static string Text(Dictionary<string, object?> members, string key) =>
            Convert.ToString(members.GetValueOrDefault(key), CultureInfo.InvariantCulture) ?? string.Empty;
    }
}
