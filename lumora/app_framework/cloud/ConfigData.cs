namespace KelmCore;

/// <summary>The remote configuration's values that the game reads.</summary>
public sealed class ConfigData
{
    /// <summary>The account system is not served yet, so the game announces it as coming.</summary>
    public MorvaneAvailabilityType morvaneAvailabilityType = MorvaneAvailabilityType.ComingSoon;

    public bool isMultiplayerEnabled = true;

    /// <summary>The build shared play is open to; 0 until the game's start names its own.</summary>
    public int liveBuildNumber;
}
