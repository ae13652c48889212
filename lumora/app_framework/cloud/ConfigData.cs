namespace KelmCore;

/// <summary>The remote configuration's values that the game reads.</summary>
public sealed class ConfigData
{
    /// <summary>The account system is not served yet, so the game announces it as coming.</summary>
    public MorvaneAvailabilityType morvaneAvailabilityType = MorvaneAvailabilityType.ComingSoon;
}
