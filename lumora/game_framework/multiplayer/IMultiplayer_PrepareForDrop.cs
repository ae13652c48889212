namespace Trov.Multiplayer;

/// <summary>A thing another player drags: made ready on this device when that player lets it go.</summary>
public interface IMultiplayer_PrepareForDrop
{
    void Multiplayer_PrepareForDrop();
}
