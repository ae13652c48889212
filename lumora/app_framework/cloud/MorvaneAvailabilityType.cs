namespace KelmCore;

/// <summary>Whether the account system is offered: not set, off, on, or announced as coming.</summary>
public enum MorvaneAvailabilityType
{
    None = 0,
    Disabled = 1,
    Enabled = 2,
    ComingSoon = 3,
}
