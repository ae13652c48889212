namespace KelmCore;

/// <summary>What a gate reports: opened, then succeeded, failed or closed.</summary>
public enum ParentalGateOutcome
{
    Opened = 0,
    Succeeded = 1,
    Failed = 2,
    Closed = 3,
}
