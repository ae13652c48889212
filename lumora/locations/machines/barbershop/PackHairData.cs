using Engine.Resources;

namespace Game.Level.BarbershopMachine;

/// <summary>A further list of hairstyles, appended to the machine's own after the level starts.</summary>
public sealed class PackHairData
{
    public TextAsset? HairData;
}
