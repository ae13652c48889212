using Trov.Multiplayer.DataTypes;

namespace Trov.Multiplayer;

/// <summary>A component of an item told, before a replayed drop, which message drops it.</summary>
public interface IMultiplayer_PrepareForDrop
{
    void Multiplayer_PrepareForDrop(MPDataType dataType);
}
