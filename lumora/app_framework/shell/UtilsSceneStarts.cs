using System.Globalization;
using Engine;

namespace KelmCore;

public static partial class Utils
{
    public const string FINISH_GAME_PREFERENCE_KEY = "kelmcore_finish_game";

    /// <summary>Up to this many games the count is shown exactly; above it, in tens.</summary>
    public const int EXACT_GAMES_AMOUNT_LIMIT = 50;

    /// <summary>
    /// Loads the first game scene that the scene map lists for the analytics scene <paramref name="sceneName"/>,
    /// replacing the current scenes; <paramref name="fallbackGameSceneName"/> when the map names none.
    /// </summary>
    public static void LoadFirstGameScene(SceneName sceneName, string fallbackGameSceneName)
    {
        var map = SettingsManager.Instance?.ExtraSettings.sceneMap ?? new SceneMap();
        var name = map.GetFirstGameSceneName(sceneName);
        GameEngine.Current.Scenes.Load(string.IsNullOrEmpty(name) ? fallbackGameSceneName : name);
    }

    /// <summary>
    /// Calls <paramref name="beforeLoadSceneAction"/>, then either <paramref name="overrideLoadSceneAction"/> in place of
    /// the load, or loads <paramref name="sceneName"/> (when given), replacing the current scenes.
    /// </summary>
    public static void TryLoadGameplayScene(string? sceneName = null, Action? beforeLoadSceneAction = null, Action? overrideLoadSceneAction = null)
    {
        beforeLoadSceneAction?.Invoke();
        if (overrideLoadSceneAction is not null)
        {
            overrideLoadSceneAction();
            return;
        }

        if (sceneName is not null)
        {
            GameEngine.Current.Scenes.Load(sceneName);
        }
    }

    /// <summary>The games count of the more-games buttons: exact up to 50, then in tens with an optional "+".</summary>
    public static string GetGamesAmountToView(bool addPlusIfNeeded)
    {
        var fallback = (addPlusIfNeeded ? "+" : string.Empty) + EXACT_GAMES_AMOUNT_LIMIT.ToString(CultureInfo.InvariantCulture);
        var library = LibraryDataManager.Instance;
        if (library is null)
        {
            Log.Error("LibraryDataManager.Instance is null!");
            return fallback;
        }

        if (library.CurrentLibraryData is not { } data)
        {
            Log.Error("LibraryDataManager.Instance.CurrentData is null!");
            return fallback;
        }

        var count = data.games.Count;
        if (count <= EXACT_GAMES_AMOUNT_LIMIT)
        {
            return count.ToString(CultureInfo.InvariantCulture);
        }

        return (addPlusIfNeeded ? "+" : string.Empty) + (count / 10 * 10).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Counts one finished play session.</summary>
    public static void OnGamePlaySessionEnded() => IncrementPlayerPrefsInt(FINISH_GAME_PREFERENCE_KEY);

    /// <summary>The app-wide loading state while a cloud action runs: the back key is off and touches are blocked.</summary>
    public static void ShowAvalibleLoading()
    {
        var windows = WindowManager.Instance;
        if (windows is null)
        {
            SystemLogError("ShowAvalibleLoading: WindowManager.Instance is null!");
            return;
        }

        windows.IsBackButtonEnable = false;
        windows.ShowClickBlocker(0f);
    }

    public static void HideAvalibleLoading()
    {
        var windows = WindowManager.Instance;
        if (windows is null)
        {
            SystemLogError("HideAvalibleLoading: WindowManager.Instance is null!");
            return;
        }

        windows.IsBackButtonEnable = true;
        windows.HideClickBlocker();
    }
}
