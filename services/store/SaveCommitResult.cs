namespace Lumora.Services.Store;

/// <summary>How a put of a save ended in the store.</summary>
public enum SaveCommitResult
{
    Committed = 0,

    /// <summary>Another save was committed after the ticket was issued: the newer one stays whole.</summary>
    Stale = 1,

    /// <summary>The ticket was used, expired or is unknown.</summary>
    TicketSpent = 2,
}
