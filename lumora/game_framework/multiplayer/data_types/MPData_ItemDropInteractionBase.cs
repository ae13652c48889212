namespace Trov.Multiplayer.DataTypes;

/// <summary>A drop that a component took: the component names itself, as it did on the sender, in <see cref="idData"/>.</summary>
public abstract class MPData_ItemDropInteractionBase : MPData_ItemDropBase
{
    public MPEventIdentifierData? idData;
}
