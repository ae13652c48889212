using Trov.Avatars;

namespace Game.Level;

/// <summary>The dresser of a shop's mannequin: a person's skeleton under an identifier of its own that never writes an avatar record.</summary>
public class LevelMannequinSkinsManager : CharacterSpineSkinsManager
{
    public const int MANNEQUIN_ID = 200_001;

    public override bool TryGetAvatarSpineData(out AvatarSpineData? data)
    {
        data = null;
        return false;
    }

    /// <summary>Puts the saved outfit back: each skin in order, in its colours.</summary>
    public void InitMannequinWithData(AvatarSpineData data)
    {
        foreach (var skin in data.SkinsData)
        {
            if (!string.IsNullOrEmpty(skin.SkinName))
            {
                AddSkin(skin.CategoryType, skin.SkinName);
                ColorSkin(skin.CategoryType, skin.ColorA, skin.ColorB);
            }
        }
    }

    protected override void SaveDataImplement(int id, List<SkinData> skinsData, AvatarSizeType sizeType, AvatarSpineConfig? config, SpineType spineType)
    {
    }
}
