using Engine;

namespace KelmCore;

/// <summary>
/// The framework's screens the hub's tabs open over home ("Library", "MyGames", "Feed"), each as its screen registers
/// itself; a tab whose screen is not registered has nothing to open or close.
/// </summary>
public static class HubScreens
{
    public const string LIBRARY = "Library";
    public const string MY_GAMES = "MyGames";
    public const string FEED = "Feed";

    private static readonly RunLocal<Dictionary<string, HubScreen>> s_screens = new(static () => new Dictionary<string, HubScreen>(StringComparer.Ordinal));

    /// <summary>How the hub opens, closes and asks one screen; <see cref="HasNewContent"/> and <see cref="MarkContentSeen"/> serve the feed's dot.</summary>
    public sealed record HubScreen(Action Open, Action Close, Func<bool> IsSceneOpen)
    {
        public Func<bool>? HasNewContent { get; init; }

        public Action? MarkContentSeen { get; init; }
    }

    public static void Register(string name, HubScreen screen) => s_screens.Value[name] = screen;

    public static void Unregister(string name) => s_screens.ValueIfMade?.Remove(name);

    public static bool TryGet(string name, out HubScreen screen)
    {
        screen = null!;
        return s_screens.ValueIfMade?.TryGetValue(name, out screen!) == true;
    }

    public static bool IsSceneOpen(string name) => TryGet(name, out var screen) && screen.IsSceneOpen();

    /// <summary>Closes each of <paramref name="names"/> that is open, in that order.</summary>
    public static void CloseOpen(params string[] names)
    {
        foreach (var name in names)
        {
            if (TryGet(name, out var screen) && screen.IsSceneOpen())
            {
                screen.Close();
            }
        }
    }

    /// <summary>Opens the screen; false when it is not registered.</summary>
    public static bool Open(string name)
    {
        if (!TryGet(name, out var screen))
        {
            return false;
        }

        screen.Open();
        return true;
    }
}
