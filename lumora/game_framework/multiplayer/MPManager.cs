namespace Trov.Multiplayer;

/// <summary>The shared-play session manager, as far as this device plays alone: no session runs.</summary>
public static class MPManager
{
    /// <summary>True while a shared-play session runs on this device.</summary>
    public static bool IsMultiplayerGame => false;

    /// <summary>True when this device is in a session and another player is in the same scene.</summary>
    public static bool ShouldSendGameplayEvents() => IsMultiplayerGame;
}
