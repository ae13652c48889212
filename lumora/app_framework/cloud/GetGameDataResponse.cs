namespace KelmCore;

/// <summary>The reply to "get_game_data": the game's JSON, Base64 in the reply's "game_data"; "NO_DATA" when the cloud keeps none.</summary>
public sealed class GetGameDataResponse : KelmCloud.Response
{
    public const string NO_DATA = "NO_DATA";

    public GetGameDataResponse(string? responseText)
        : base(responseText)
    {
        if (!IsResultOk())
        {
            return;
        }

        if (!data.TryGetValue("game_data", out var value))
        {
            Utils.SystemLogError("Failed to get game_data (Key doesn't exist)");
            return;
        }

        if (value is not string base64)
        {
            Utils.SystemLogError("Failed to get game_data (gameDataObject is not a string)");
            return;
        }

        if (base64.Length == 0)
        {
            Utils.SystemLogError("Failed to get game_data (gameDataString is null or empty)");
            return;
        }

        if (base64 == NO_DATA)
        {
            return;
        }

        var json = Utils.ConvertBase64StringToString(base64);
        if (json.Length == 0)
        {
            Utils.SystemLogError($"gameDataString is null or empty after Base64String to String conversion! length[{base64.Length}]");
            return;
        }

        gameDataJson = json;
        hasData = true;
    }

    public string gameDataJson { get; } = string.Empty;

    public bool hasData { get; }
}
