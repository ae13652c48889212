namespace Trov.Multiplayer;

/// <summary>A component that wants to know when the shared-play input module delivers a pointer event to its object.</summary>
public interface IMultiplayer_InputListener
{
    void Multiplayer_OnPreInput();

    void Multiplayer_OnPostInput();
}
