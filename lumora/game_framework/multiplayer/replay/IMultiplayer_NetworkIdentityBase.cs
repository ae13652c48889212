namespace Trov.Multiplayer;

/// <summary>A component that messages name by its place among the networked components of its object.</summary>
public interface IMultiplayer_NetworkIdentityBase
{
    int Multiplayer_ComponentIndex { get; }
}
