using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// What a worn piece keeps beside it for its whole life (the roller blades' invisible ride). The piece's handler makes
/// it when created and tells it of the wearer's arrival and leaving, the level's load, a resume and its own end.
/// </summary>
public interface IWornPieceCompanion
{
    void OnAddedToTarget(ICATarget target);

    void OnRemovedFromTarget();

    void EnsureOnReadyPostLoad();

    /// <summary>The app came back from a pause.</summary>
    void OnResume();

    void OnDestroy();
}
