using Trov.Avatars;

namespace Game.Level.BarbershopMachine;

/// <summary>The head on the barbershop tablet: a person's skeleton under an identifier of its own that never writes an avatar record.</summary>
public class LevelBarbershopMachineSkinsManager : CharacterSpineSkinsManager
{
    public const int HEAD_ID = 200_002;

    /// <summary>A person's skeleton under the head's own identifier, its materials ready, nothing put on.</summary>
    public void InitBarbershopMachine()
    {
        SpineType = SpineType.Character;
        InitIdentity(HEAD_ID);
    }

    /// <summary>The head in the species' default skins.</summary>
    public void InitBarbershopMachineWithoutData()
    {
        SpineType = SpineType.Character;
        Init(HEAD_ID);
    }

    public override bool TryGetAvatarSpineData(out AvatarSpineData? data)
    {
        data = null;
        return false;
    }

    protected override void SaveDataImplement(int id, List<SkinData> skinsData, AvatarSizeType sizeType, AvatarSpineConfig? config, SpineType spineType)
    {
    }
}
