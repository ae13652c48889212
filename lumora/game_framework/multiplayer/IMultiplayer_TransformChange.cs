namespace Trov.Multiplayer;

/// <summary>A thing another player drags: told each time that player's drag moved it on this device.</summary>
public interface IMultiplayer_TransformChange
{
    void Multiplayer_OnTransformChange();
}
