namespace KelmCore;

/// <summary>The app-wide service that asks the cloud for a game update; the asking joins with the cloud accounts.</summary>
public sealed class GameUpdateManager : AppService<GameUpdateManager>
{
}
