namespace Trov.Multiplayer;

/// <summary>A thing another player may start to drag: made ready on this device when that player's drag begins.</summary>
public interface IMultiplayer_PrepareForDrag
{
    void Multiplayer_PrepareForDrag();
}
