using Trov.Avatars;

namespace Trov.Level;

/// <summary>Shows a person only inside (or only outside) the scene's mask while it is on a masked stage.</summary>
internal static class LevelCharactersMask
{
    public static void Set(LevelItem levelItem, bool masked, bool isVisibleInsideMask)
    {
        if (levelItem is LevelCharacter character && character.SceneObject.GetComponentInChildren<AvatarSpineMaterialsManager>(includeInactive: true) is { } materials)
        {
            materials.SetMaskedInLevel(masked, isVisibleInsideMask);
        }
    }

    /// <summary>At the level's start the people already on the area are masked, up to the first thing that is not one.</summary>
    public static void MaskChildren(LevelDropArea area, bool isVisibleInsideMask)
    {
        foreach (var item in area.GetImmediateChildrenItems())
        {
            if (item is not LevelCharacter)
            {
                return;
            }

            Set(item, true, isVisibleInsideMask);
        }
    }
}
