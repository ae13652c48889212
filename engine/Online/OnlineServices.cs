namespace Engine.Online;

/// <summary>
/// The process's online services. Made on first use from the running engine's options (data folder, "relay" and
/// "cloud" service addresses); tests hand in a fake with <see cref="Use"/>.
/// </summary>
public static class OnlineServices
{
    private static IOnlineServices? s_current;

    public static IOnlineServices Current => s_current ??= CreateDefault();

    /// <summary>Replaces the services (tests), or with null goes back to the default on next use.</summary>
    public static void Use(IOnlineServices? services)
    {
        if (s_current is IDisposable disposable && !ReferenceEquals(s_current, services))
        {
            disposable.Dispose();
        }

        s_current = services;
    }

    private static IOnlineServices CreateDefault()
    {
        var options = GameEngine.HasCurrent ? GameEngine.Current.Options : new EngineOptions();
        options.ServiceAddresses.TryGetValue("relay", out var relayAddress);
        var relay = LiteNetRelayService.ParseLoopbackEndPoint(relayAddress);
        if (relayAddress is not null && relay is null)
        {
            Log.Error("Online: relay address refused: only 127.0.0.1:PORT");
        }

        var offline = !options.ServiceAddresses.ContainsKey("cloud");
        return new LiteNetOnlineServices(Storage.DataFolder.Resolve(options), relay, offline);
    }
}
