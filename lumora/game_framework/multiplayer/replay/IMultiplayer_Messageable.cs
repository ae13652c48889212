namespace Trov.Multiplayer;

/// <summary>A component that receives messages of its own from the same component on another device.</summary>
public interface IMultiplayer_Messageable : IMultiplayer_NetworkIdentityBase
{
    string Multiplayer_GetKey();

    void Multiplayer_ReceiveMessage(MPEventIdentifierData identifierData, object? message);
}
