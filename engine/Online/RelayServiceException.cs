namespace Engine.Online;

/// <summary>A relay request that failed, with the relay's reason.</summary>
public sealed class RelayServiceException : Exception
{
    public RelayServiceException(RelayExceptionReason reason, string message)
        : base(message)
    {
        Reason = reason;
    }

    public RelayExceptionReason Reason { get; }
}
