namespace KelmCore;

/// <summary>Met while the cloud says the game is in review.</summary>
public sealed class AFCGameInReviewConditionHandler : AFCConditionHandlerBase
{
    public override bool IsConditionMet() => KelmGameModeManager.IsGameInReview;
}
