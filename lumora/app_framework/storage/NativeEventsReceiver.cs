using System.Globalization;
using Engine;

namespace KelmCore;

/// <summary>
/// Receives the messages of the maker's native library on the other mobile platform: network reachability, the in-app
/// store page closing, and the fallback to the store when a game could not open. The start-up of this platform does not
/// create it, so here nothing is delivered unless someone creates it and sends the messages.
/// </summary>
public sealed partial class NativeEventsReceiver : AppService<NativeEventsReceiver>
{
    public static event Action<NetworkStatus>? OnReachabilityChangedAction;

    /// <summary>A status name in any letter case; anything else is logged and taken as <see cref="NetworkStatus.None"/>.</summary>
    public void OnReachabilityChanged(string message)
    {
        var status = NetworkStatus.None;
        var name = Enum.GetNames<NetworkStatus>().FirstOrDefault(n => string.Equals(n, message, StringComparison.OrdinalIgnoreCase));
        if (name is null)
        {
            Utils.SystemLogError($"Failed to parse NetworkStatus from message[{message}]");
        }
        else
        {
            status = Enum.Parse<NetworkStatus>(name);
        }

        Utils.SystemLog($"NativeEventsReceiver.OnReachabilityChanged message[{message}] networkStatus[{status}]");
        foreach (var handler in OnReachabilityChangedAction?.GetInvocationList() ?? Array.Empty<Delegate>())
        {
            try
            {
                ((Action<NetworkStatus>)handler)(status);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, this);
            }
        }
    }

    /// <summary>Phones turn back to the game's orientation, which the store page may have changed; tablets keep theirs.</summary>
    public void OnAppstoreClosed(string message)
    {
        if (Utils.GetUScreenType() != UScreenType.Tablet)
        {
            ScreenOrientationManager.Instance?.ReturnToGameOrientationIfNeeded();
        }
    }

    /// <summary>The game of that identifier opens in the store behind the parental gate.</summary>
    public void OnOpenAppstoreFallback(string gameID)
    {
        if (string.IsNullOrEmpty(gameID))
        {
            Utils.SystemLogError("gameID is null or empty!");
            return;
        }

        if (!int.TryParse(gameID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            Utils.SystemLogError($"can't parse gameID[{gameID}]");
            return;
        }

        if (LibraryDataManager.Instance is not { } library)
        {
            Utils.SystemLogError($"OnOpenAppstoreFallback: no games library; gameID[{id}] does not open");
            return;
        }

        library.OpenGameInStore(library.CurrentLibraryData?.GetGame(id), showParentalGate: true, onFinish: null, context: string.Empty);
    }
}
