namespace KelmCore;

/// <summary>The store's in-app review: a request for a review card, then its launch with the ticket the request gave.</summary>
public interface IInAppReview
{
    ReviewOperation RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(object reviewInfo);
}
