using Engine;
using Newtonsoft.Json;

namespace KelmCore;

/// <summary>Which catalogue games are on the device, and opening one: the game itself, or its store page.</summary>
public sealed partial class LibraryDataManager
{
    public const string EDITOR_INSTALLED_GAME_KEY = "KelmCore_Editor_InstalledGame_";

    private readonly Dictionary<int, bool> _cachedIsGameInstalled = new();
    private readonly Dictionary<int, bool> _cachedIsGameBundleInstalled = new();
    private List<int>? _cachedInstalledGames;

    /// <summary>The device's other apps; the desktop's unless a test puts its own.</summary>
    public IPlatformApps PlatformApps { get; set; } = IPlatformApps.ForThisDevice();

    /// <summary>Set just before another game is opened; the analytics service reads and clears it as the game leaves.</summary>
    public bool IsAboutToLaunchOtherGame { get; set; }

    /// <summary>Whether the game's app is on the device; this game always is, a bundle never (see <see cref="IsGameBundleInstalled"/>).</summary>
    public bool IsGameInstalled(int gameId)
    {
        if (LibraryGame.IsGameBundle(gameId))
        {
            return false;
        }

        if (_cachedIsGameInstalled.TryGetValue(gameId, out var cached))
        {
            return cached;
        }

        if (gameId == (SettingsManager.Instance?.MainSettings.gameId ?? 0))
        {
            return _cachedIsGameInstalled[gameId] = true;
        }

        if (Utils.IsEditor)
        {
            return _cachedIsGameInstalled[gameId] = Engine.Storage.Preferences.GetInt(EDITOR_INSTALLED_GAME_KEY + gameId, 0) == 1;
        }

        if (CurrentLibraryData?.GetGame(gameId) is not { } game)
        {
            return false;
        }

        var byScheme = PlatformApps.KnowsAppsByUrlScheme;
        var package = byScheme ? game.platforms?.ios?.urlScheme : game.GetBundleId();
        if (string.IsNullOrEmpty(package))
        {
            Utils.SystemLogError($"{(byScheme ? "urlScheme" : "packagename")} is null or empty for gameId[{gameId}]");
            return false;
        }

        bool installed;
        try
        {
            installed = PlatformApps.IsInstalled(package, gameId);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"IsGameInstalled: the device could not say for gameId[{gameId}] ({ex.Message})", this);
            installed = false;
        }

        return _cachedIsGameInstalled[gameId] = installed;
    }

    /// <summary>The catalogue's games on the device, in catalogue order, this game included; shared, not to be changed.</summary>
    public List<int> GetInstalledGames() =>
        _cachedInstalledGames ??= (CurrentLibraryData?.games ?? []).Where(game => game is not null && IsGameInstalled(game.id)).Select(game => game.id).ToList();

    /// <summary>Whether every member of the bundle is on the device; false for an empty bundle or a game.</summary>
    public bool IsGameBundleInstalled(int bundleId)
    {
        if (!LibraryGame.IsGameBundle(bundleId))
        {
            return false;
        }

        if (_cachedIsGameBundleInstalled.TryGetValue(bundleId, out var cached))
        {
            return cached;
        }

        var bundle = CurrentLibraryData?.GetGame(bundleId);
        return _cachedIsGameBundleInstalled[bundleId] = bundle is { games.Count: > 0 } && bundle.games.All(IsGameInstalled);
    }

    /// <summary>Forgets what was found installed: a game may have come or gone while the player was away.</summary>
    public void ClearInstalledGamesCache()
    {
        _cachedIsGameInstalled.Clear();
        _cachedIsGameBundleInstalled.Clear();
        _cachedInstalledGames = null;
    }

    /// <summary>Starts the game when it is on the device (at <paramref name="content"/> when given), else shows its store page.</summary>
    public void OpenGame(int gameId, bool ifOpenStoreShowParentalGate, AppContentData? content, Action<bool>? onFinish, string context)
    {
        if (CurrentLibraryData?.GetGame(gameId) is not { } game)
        {
            Utils.SystemLogError($"OpenGame: game is null for gameId[{gameId}]");
            onFinish?.Invoke(false);
            return;
        }

        if (IsGameInstalled(gameId))
        {
            LaunchGame(game, content, onFinish);
        }
        else
        {
            OpenGameInStore(game, ifOpenStoreShowParentalGate, onFinish, context);
        }
    }

    /// <summary>
    /// Starts another game (this game at <paramref name="content"/> goes to the deep-link handler instead). A launch
    /// the device refused clears <see cref="IsAboutToLaunchOtherGame"/> and reports false.
    /// </summary>
    public void LaunchGame(LibraryGame? game, AppContentData? content, Action<bool>? onFinish)
    {
        if (game is null)
        {
            Utils.SystemLogError("game is null!");
            onFinish?.Invoke(false);
            return;
        }

        if (Utils.IsEditor)
        {
            Utils.SystemLog($"LibraryDataManager.LaunchGame called in editor. gameId[{game.id}] data[{JsonConvert.SerializeObject(content)}]");
            onFinish?.Invoke(true);
            return;
        }

        if (content is not null && game.id == (SettingsManager.Instance?.MainSettings.gameId ?? 0))
        {
            var handled = DeepLinkManager.InvokeDeepLinkContentAction(content);
            onFinish?.Invoke(handled);
            return;
        }

        var byScheme = PlatformApps.KnowsAppsByUrlScheme;
        var package = byScheme ? game.platforms?.ios?.urlScheme : game.GetBundleId();
        if (string.IsNullOrEmpty(package))
        {
            Utils.SystemLogError($"{(byScheme ? "urlScheme" : "appPackageName")} is null or empty for gameId[{game.id}]");
            onFinish?.Invoke(false);
            return;
        }

        string? url = null;
        if (content is not null)
        {
            var scheme = game.platforms?.ios?.urlScheme;
            if (string.IsNullOrEmpty(scheme))
            {
                Utils.SystemLogError($"urlScheme is null or empty for gameId[{game.id}]");
                onFinish?.Invoke(false);
                return;
            }

            url = DeepLinkManager.Instance?.AddDataToUrl(scheme + "://", content) ?? scheme + "://";
        }

        IsAboutToLaunchOtherGame = true;
        bool launched;
        try
        {
            launched = PlatformApps.Launch(package, url);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Utils.SystemLogError($"LaunchGame: the device could not start gameId[{game.id}] ({ex.Message})");
            launched = false;
        }

        if (!launched)
        {
            IsAboutToLaunchOtherGame = false;
            if (content is not null)
            {
                // No app took the link: the store page, behind the gate, reports instead.
                OpenGameInStore(game, showParentalGate: true, onFinish, string.Empty);
                return;
            }
        }

        onFinish?.Invoke(launched);
    }

    /// <summary>
    /// Opens the game's store page (its web page where there is no store app), behind the parental gate when asked;
    /// <paramref name="onFinish"/> hears whether it opened, false also for a missing game or a failed gate.
    /// </summary>
    public void OpenGameInStore(LibraryGame? game, bool showParentalGate, Action<bool>? onFinish, string context)
    {
        if (game is null)
        {
            Utils.SystemLogError("game is null!");
            onFinish?.Invoke(false);
            return;
        }

        Utils.GetAndroidStoreUrl(game, out var url, out var fallback, out var package);
        // Opened before the caller hears of it: a caller that listens to nothing still gets its page.
        void Open()
        {
            var opened = Utils.OpenSpecialUrlAndroid(url, package, fallback);
            onFinish?.Invoke(opened);
        }

        if (!showParentalGate)
        {
            Open();
            return;
        }

        if (WindowManager.Instance is not { } windows)
        {
            Utils.SystemLogError("OpenGameInStore: no WindowManager to ask a grown-up; nothing opens");
            onFinish?.Invoke(false);
            return;
        }

        windows.OpenPerentalControlWithAction(Open, () => onFinish?.Invoke(false), useDate: false, context);
    }
}
