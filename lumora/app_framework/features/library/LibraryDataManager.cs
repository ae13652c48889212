namespace KelmCore;

/// <summary>
/// The library of the maker's games as the app shell needs it: the current catalogue and this game's entry in it.
/// Downloading the catalogue joins with the remote features; until then whoever has one hands it over.
/// </summary>
public sealed class LibraryDataManager : AppService<LibraryDataManager>
{
    /// <summary>The current catalogue; null until one was loaded.</summary>
    public LibraryData? CurrentLibraryData { get; private set; }

    public bool IsReady => CurrentLibraryData is not null;

    public void SetLibraryData(LibraryData? data) => CurrentLibraryData = data;

    /// <summary>
    /// Called by the lifecycle listener's resume step. Nothing is cached about installed games and the catalogue is
    /// handed over rather than downloaded, so there is nothing to refresh yet.
    /// </summary>
    public void OnGameResume()
    {
    }

    /// <summary>
    /// The catalogue's games on this device: this game, and every game whose app is among the maker's apps found on
    /// the device (the folder the maker's apps share on the desktop).
    /// </summary>
    public List<int> GetInstalledGames()
    {
        var thisGame = SettingsManager.Instance?.MainSettings.gameId ?? 0;
        var onDevice = new HashSet<string>(AndroidKelmGamesOnDeviceGetter.Instance?.GetKelmAppsOnDeviceNotThis() ?? [], StringComparer.Ordinal);
        return (CurrentLibraryData?.games ?? []).Where(game => game.id == thisGame || onDevice.Contains(game.GetStoreInfo()?.bundleId ?? string.Empty))
            .Select(game => game.id).ToList();
    }

    public bool IsGameInstalled(int gameId) => GetInstalledGames().Contains(gameId);

    /// <summary>This game's entry in the current catalogue, by the build's game id; null without catalogue or entry.</summary>
    public LibraryGame? GetCurrentGame()
    {
        var gameId = SettingsManager.Instance?.MainSettings.gameId ?? 0;
        return CurrentLibraryData?.GetGame(gameId);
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
        void Open() => onFinish?.Invoke(Utils.OpenSpecialUrlAndroid(url, package, fallback));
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
