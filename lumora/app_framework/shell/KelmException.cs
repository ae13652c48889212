namespace KelmCore;

/// <summary>The app framework's own exception: what <see cref="Utils.SystemLogException"/> writes to the log.</summary>
public class KelmException : Exception
{
    public KelmException(string message)
        : base(message)
    {
    }

    public KelmException(string message, Exception? innerException)
        : base(message, innerException)
    {
    }
}
