namespace KelmCore;

/// <summary>
/// The review card of a platform without a store: the player is thanked in a message. Without a window manager to show
/// it, the launch reports that no store could take the review.
/// </summary>
public sealed class DesktopInAppReview : IInAppReview
{
    private static readonly object s_ticket = new();

    public ReviewOperation RequestReviewFlow() => ReviewOperation.Done(ReviewErrorCode.NoError, s_ticket);

    public ReviewOperation LaunchReviewFlow(object reviewInfo) =>
        ReviewOperation.Done(Utils.ShowReviewThanks() is null ? ReviewErrorCode.PlayStoreNotFound : ReviewErrorCode.NoError);
}
