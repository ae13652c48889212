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
    /// A cloud reply: OK exactly when "result" is "1"; "status", "message", and "jwt", whose payload verified with the
    /// device's passphrase (or the shared one) is <see cref="jwtData"/>. Status "401" forgets the signed-in user, "403"
    /// the device (which registers again), whatever the result. A new access token in the payload is kept, and a
    /// "client_message" is shown. A reply whose token does not verify is an error. The reply's text and token data are
    /// never logged.
    /// </summary>
    public class Response
    {
        public const string UNAUTHORIZED_STATUS = "401";
        public const string FORBIDDEN_STATUS = "403";

        /// <summary>A blank response: an error with no data.</summary>
        public Response()
        {
        }

        public Response(string? responseText)
        {
            if (string.IsNullOrEmpty(responseText))
            {
                Utils.SystemLogError("responseText is null or empry!");
                message = "no readable reply";
                return;
            }

            text = responseText;
            if (ParseData(responseText) is not { Count: > 0 } members)
            {
                Utils.SystemLogError("data is empty!");
                message = "no readable reply";
                return;
            }

            data = members;
            result = GetStringFromData("result", true);
            status = GetStringFromData("status");
            message = GetStringFromData("message");
            resultType = result == "1" ? ResultType.Ok : ResultType.Error;
            if (status == UNAUTHORIZED_STATUS)
            {
                User.DeleteUserData();
            }
            else if (status == FORBIDDEN_STATUS)
            {
                User.ResetDevice();
            }

            ReadToken(members);
            ReadClientMessage(members);
            IsParsed = true;
        }

        public ResultType resultType { get; protected set; } = ResultType.Error;

        /// <summary>A failure made up on the device, without a request.</summary>
        public bool isLocalResponse { get; private init; }

        public string result { get; } = string.Empty;

        /// <summary>The reply's HTTP-like status as text ("200", "401", ...); "" when it had none.</summary>
        public string status { get; } = string.Empty;

        public string message { get; protected set; } = string.Empty;

        /// <summary>The decoded payload text of the reply's token; "" without one.</summary>
        public string jwtDataString { get; private set; } = string.Empty;

        /// <summary>The whole reply, parsed; empty for a reply that did not read.</summary>
        public Dictionary<string, object?> data { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, object?> jwtData { get; } = new(StringComparer.Ordinal);

        /// <summary>The raw reply; never logged.</summary>
        public string text { get; } = string.Empty;

        /// <summary>The message to the player this reply carried, if any.</summary>
        public ClientMessage? clientMessage { get; private set; }

        /// <summary>The reply read as a cloud reply (whatever its result).</summary>
        protected bool IsParsed { get; }

        /// <summary>An error made on the device, for a request that was never sent.</summary>
        public static Response GetFailureResponse(bool isLocalResponse) => new() { isLocalResponse = isLocalResponse };

        /// <summary>The dictionary of a JSON object text; null for anything else.</summary>
        public static Dictionary<string, object?>? ParseData(string? responseText)
        {
            if (string.IsNullOrEmpty(responseText))
            {
                return null;
            }

            if (!JsonValueReader.TryParse(responseText, out var parsed, out var error))
            {
                // The text itself may carry tokens, so only its length is told.
                Utils.SystemLogError($"Failed to get response data! length[{responseText.Length}] Exception: {error}");
                return null;
            }

            return parsed as Dictionary<string, object?>;
        }

        public bool IsResultOk() => resultType == ResultType.Ok;

        public string GetStringFromData(string key, bool logErrorOnFailure = false) => GetStringFromDictionary(data, key, logErrorOnFailure);

        public string GetStringFromJWTData(string key, bool logErrorOnFailure = false) => GetStringFromDictionary(jwtData, key, logErrorOnFailure);

        /// <summary>
        /// A value of <paramref name="dictionary"/> as text: a text as it stands, another value's text form; "" for a
        /// missing key or an empty value (logged when asked).
        /// </summary>
        public string GetStringFromDictionary(Dictionary<string, object?>? dictionary, string key, bool logErrorOnFailure)
        {
            if (dictionary is null)
            {
                Utils.SystemLogError("dictionary is null!");
                return string.Empty;
            }

            if (!dictionary.TryGetValue(key, out var value))
            {
                if (logErrorOnFailure)
                {
                    Utils.SystemLogError($"Failed to get value from response! fromKey[{key}] responseType[{GetType().Name}]");
                }

                return string.Empty;
            }

            if (value is string textValue)
            {
                return textValue;
            }

            var form = value switch
            {
                bool flag => flag ? "true" : "false",
                null => string.Empty,
                _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty,
            };
            if (form.Length == 0 && logErrorOnFailure)
            {
                Utils.SystemLogError($"valueObject is not string fromKey[{key}] responseType[{GetType().Name}]");
            }

            return form;
        }

        /// <summary>The operation, its result and message: never the tokens.</summary>
        public virtual void Log(string op)
        {
            var line = $"{GetType().Name}: op[{op}] message[{message}] result[{resultType}]";
            if (IsResultOk())
            {
                Utils.SystemLog(line);
            }
            else
            {
                Utils.SystemLogError(line);
            }
        }

        /// <summary>The line of <see cref="Log"/> with the status and the reply's length.</summary>
        public void LogAllInfo(string op) =>
            Utils.SystemLog($"{GetType().Name}: op[{op}] message[{message}] result[{resultType}] All Info\nstatus[{status}] length[{text.Length}]");

        protected void MarkFailed(string why)
        {
            resultType = ResultType.Error;
            message = why;
        }

        private void ReadToken(Dictionary<string, object?> members)
        {
            if (members.GetValueOrDefault("jwt") is not string token || token.Length == 0)
            {
                return;
            }

            var secret = User.HasJwtPassPhrase() ? User.GetJwtPassphrase() : KelmCloudManager.Instance?.PublicJwtPassphrase;
            var payload = JWTService.Decode(token, secret);
            if (payload is null || ParseData(payload) is not { } map)
            {
                // A payload we cannot trust must not pass for the cloud's: nothing of it is read.
                MarkFailed("reply token does not verify");
                return;
            }

            jwtDataString = payload;
            foreach (var (key, value) in map)
            {
                jwtData[key] = value;
            }

            TakeAccessToken(GetStringFromJWTData("access_token"));
        }

        private static void TakeAccessToken(string accessToken)
        {
            if (string.IsNullOrWhiteSpace(accessToken) || accessToken == User.GetAccessToken())
            {
                return;
            }

            if (!User.HasDeviceToken())
            {
                Utils.SystemLogError("Got AccessToken but have no device!");
                return;
            }

            KeychainManager.SetString(User.ACCESS_TOKEN_KEY, accessToken);
            Utils.SystemLog("Got New AccessToken!");
            User.InitIfNeeded();
        }

        private void ReadClientMessage(Dictionary<string, object?> members)
        {
            if (members.GetValueOrDefault("client_message") is not Dictionary<string, object?> messageData)
            {
                return;
            }

            clientMessage = new ClientMessage(messageData);
            clientMessage.TryShowPopup();
        }
    }
}
