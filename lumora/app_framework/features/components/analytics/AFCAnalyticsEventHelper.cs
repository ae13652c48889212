using System.Globalization;
using Engine;

namespace KelmCore;

/// <summary>
/// Fills the placeholders of a view's analytics parameters: "[atd]KEY" becomes the active seconds since the marker KEY,
/// "[kelmSceneName]" and "[gameSceneName]" the scene the player is in. Anything else stays as the view wrote it.
/// </summary>
public static class AFCAnalyticsEventHelper
{
    public const string ACTIVE_TIME_DIFFERENCE = "[atd]";
    public const string KELM_SCENE_NAME = "[kelmSceneName]";
    public const string GAME_SCENE_NAME = "[gameSceneName]";

    /// <summary>The parameters with their placeholders filled; the same array when none needed it.</summary>
    public static string[] ProcessParameters(string[] parameters)
    {
        string[]? copy = null;
        for (var i = 0; i < parameters.Length; i++)
        {
            var item = parameters[i];
            if (string.IsNullOrWhiteSpace(item) || !item.StartsWith('['))
            {
                continue;
            }

            copy ??= (string[])parameters.Clone();
            if (item.StartsWith(ACTIVE_TIME_DIFFERENCE, StringComparison.Ordinal))
            {
                var key = item.Replace(ACTIVE_TIME_DIFFERENCE, string.Empty, StringComparison.Ordinal);
                if (AFCAnalyticsActiveTimeMarker.SavedValues.TryGetValue(key, out var saved))
                {
                    copy[i] = ((AnalyticsManager.Instance?.GetActiveTime() ?? 0) - saved).ToString(CultureInfo.InvariantCulture);
                }
                else
                {
                    Utils.SystemLogError($"No value found for key[{key}]");
                }
            }
            else
            {
                copy[i] = GetParameterFromConstParameter(item);
            }
        }

        return copy ?? parameters;
    }

    public static string GetParameterFromConstParameter(string parameter) => parameter switch
    {
        KELM_SCENE_NAME => (AnalyticsManager.Instance?.CurrentSceneName ?? SceneName.None).ToString(),
        GAME_SCENE_NAME => GameEngine.Current.Scenes.ActiveScene.Name,
        _ => parameter,
    };
}
