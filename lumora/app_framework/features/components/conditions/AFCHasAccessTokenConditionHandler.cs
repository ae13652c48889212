namespace KelmCore;

/// <summary>Met when the player is signed in (the device holds an access token); the token itself is never read out.</summary>
public sealed class AFCHasAccessTokenConditionHandler : AFCConditionHandlerBase
{
    public override bool IsConditionMet() => KelmCloud.User.HasAccessToken();
}
