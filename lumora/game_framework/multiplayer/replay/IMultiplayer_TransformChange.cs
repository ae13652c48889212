namespace Trov.Multiplayer;

/// <summary>A component told whenever a replayed path moves its object.</summary>
public interface IMultiplayer_TransformChange
{
    void Multiplayer_OnTransformChange();
}
