namespace Engine.Net;

/// <summary>How a request ended; every code above <see cref="Success"/> is a failure.</summary>
public enum HttpResultCode
{
    InProgress = 0,
    Success = 1,

    /// <summary>No answer: the host could not be reached, the connection broke, the file could not be read, or the request was stopped.</summary>
    ConnectionError = 2,

    /// <summary>An answer with a status outside 200 to 299.</summary>
    ProtocolError = 3,

    /// <summary>An answer whose body could not be used (too large, or not what the caller asked for).</summary>
    DataProcessingError = 4,
}
