using KelmCore;

namespace Trov.ZankCloud;

/// <summary>The user data of the account system's init, with whether the account's profile already has a save.</summary>
public sealed class ZankCloudUserMorvaneInitCloudResponse : UserDataResponse
{
    public ZankCloudUserMorvaneInitCloudResponse(string? responseText)
        : base(responseText)
    {
        if (resultType != KelmCloud.ResultType.Error)
        {
            isAlreadyRegistered = jwtData.GetValueOrDefault("is_already_registered") is true or "1" or 1L;
        }
    }

    public bool isAlreadyRegistered { get; }
}
