namespace KelmCore;

/// <summary>The reply to "getGameUpdate": whether a newer build is out, whether it must be taken, and its cover picture.</summary>
public sealed class GameUpdateResponse : KelmCloud.Response
{
    public GameUpdateResponse(string? responseText)
        : base(responseText)
    {
        if (!IsResultOk() || jwtData.GetValueOrDefault("game_update") is not Dictionary<string, object?> { Count: > 0 } update)
        {
            return;
        }

        isRequired = update.GetValueOrDefault("is_required") as string == KelmCloud.User.TRUE;
        coverPhotoUrl = update.GetValueOrDefault("cover_photo_url") as string ?? string.Empty;
        hasUpdate = true;
    }

    public bool hasUpdate { get; }

    public bool isRequired { get; }

    public string coverPhotoUrl { get; } = string.Empty;
}
