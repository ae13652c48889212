using Trov;
using Trov.AvatarMaker;
using Trov.Avatars;

namespace Game.Level;

/// <summary>The dresser of a shop's mannequin: a person's skeleton under an identifier of its own that never writes an avatar record.</summary>
public class LevelMannequinSkinsManager : CharacterSpineSkinsManager
{
    public const int MANNEQUIN_ID = 200_001;
    public const string SPECIES_KEY = "Character";

    // Texture names with these endings are parts a worn piece hides (a collar's roll, a zip, a hood, buttons).
    private static readonly string[] s_excludedEndings = ["Rld", "Up", "Zip", "Hoo", "But"];

    public override bool TryGetAvatarSpineData(out AvatarSpineData? data)
    {
        data = null;
        return false;
    }

    /// <summary>A person's skeleton under the mannequin's own identifier, its materials ready, nothing put on.</summary>
    public void InitMannequin()
    {
        SpineType = SpineType.Character;
        InitIdentity(MANNEQUIN_ID);
    }

    /// <summary>The bare mannequin: the species' default skins under its own identifier.</summary>
    public void InitMannequinWithoutData()
    {
        SpineType = SpineType.Character;
        Init(MANNEQUIN_ID);
    }

    /// <summary>Puts the saved outfit back: each skin in order, in its colours, over a cleared skeleton.</summary>
    public void InitMannequinWithData(AvatarSpineData data)
    {
        RemoveAllSkins();
        InitMannequin();
        foreach (var skin in data.SkinsData)
        {
            if (!string.IsNullOrEmpty(skin.SkinName))
            {
                AddSkin(skin.CategoryType, skin.SkinName);
                ColorSkin(skin.CategoryType, skin.ColorA, skin.ColorB);
            }
        }
    }

    /// <summary>The hidden parts of a run-time skin: its item's textures whose names end in one of the hidden endings.</summary>
    public override HashSet<string>? TryGetExcludedSkins(string skinName)
    {
        var parts = skinName.Split('/');
        var itemKey = parts[0] + "_" + parts[^1];
        if (!SUTUtils.TryGetTextures(SPECIES_KEY, itemKey, out var textures, logMissing: false))
        {
            // Most pieces are drawn from the skeleton's own skins, with no textures of their own: nothing is hidden then.
            TrovUtils.LogWithInfo("Textures not found!", this);
            return null;
        }

        var excluded = new HashSet<string>(StringComparer.Ordinal);
        foreach (var texture in textures)
        {
            var name = texture.Name;
            if (s_excludedEndings.Any(ending => name.EndsWith(ending, StringComparison.Ordinal)))
            {
                excluded.Add(name);
            }
        }

        return excluded;
    }

    // Nothing is put back when a mannequin's piece comes off: it stays as bare as it was dressed.
    protected override void RemoveSkinChainEvent(int categoryType)
    {
    }

    protected override void SaveDataImplement(int id, List<SkinData> skinsData, AvatarSizeType sizeType, AvatarSpineConfig? config, SpineType spineType)
    {
    }
}
