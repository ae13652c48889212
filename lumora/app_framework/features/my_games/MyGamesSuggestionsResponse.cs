using Engine.Serialization;

namespace KelmCore.AF.MyGames;

/// <summary>The reply to "game-suggestions": the suggestions read from it, and the merged text to cache.</summary>
public sealed class MyGamesSuggestionsResponse : KelmCloud.Response
{
    public MyGamesSuggestionsResponse(string? responseText, string? baseData)
        : base(responseText)
    {
        if (!IsResultOk() || jwtData.Count == 0)
        {
            return;
        }

        var baseJson = JsonValueReader.TryParse(baseData, out var parsed, out _) ? parsed as Dictionary<string, object?> : null;
        (myGamesSuggestionsData, myGamesSuggestionsText) = MyGamesSuggestionsData.Parse(jwtData, baseJson);
    }

    public MyGamesSuggestionsData? myGamesSuggestionsData { get; }

    public string myGamesSuggestionsText { get; } = string.Empty;
}
