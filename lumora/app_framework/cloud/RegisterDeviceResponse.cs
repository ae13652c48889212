namespace KelmCore;

/// <summary>The reply to "registerDevice": the device's new token and signing passphrase.</summary>
public sealed class RegisterDeviceResponse : KelmCloud.Response
{
    public RegisterDeviceResponse(string? responseText)
        : base(responseText)
    {
        if (!IsResultOk())
        {
            return;
        }

        deviceToken = GetStringFromJWTData("device_token", true);
        jwtPassphrase = GetStringFromJWTData("jwt_passphrase", true);
    }

    public string deviceToken { get; } = string.Empty;

    public string jwtPassphrase { get; } = string.Empty;
}
