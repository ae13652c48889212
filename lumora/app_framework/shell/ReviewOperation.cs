namespace KelmCore;

/// <summary>One step of the store's in-app review, finished on this or a later frame.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    /// <summary>The ticket a successful request hands to the launch; null otherwise.</summary>
    public object? ReviewInfo { get; private set; }

    public static ReviewOperation Done(ReviewErrorCode error, object? reviewInfo = null)
    {
        var operation = new ReviewOperation();
        operation.Finish(error, reviewInfo);
        return operation;
    }

    public void Finish(ReviewErrorCode error, object? reviewInfo = null)
    {
        Error = error;
        ReviewInfo = error == ReviewErrorCode.NoError ? reviewInfo : null;
        IsDone = true;
    }
}
