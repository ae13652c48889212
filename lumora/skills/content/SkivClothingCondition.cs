/*
 * Compares the listed skin names with the skins in the avatar's saved record, loaded afresh by
 * avatar ID on each check.
 */
using Trov.Avatars;

namespace Skiv;

/// <summary>The avatar's saved look holds every listed skin.</summary>
public sealed class SkivClothingCondition : SkivConditionBase
{
    public List<string> clothesNames = new();

    public override bool IsValid(ILevelAvatar avatar)
    {
        // Without a record the condition fails, even for an empty list.
        if (!AvatarSpineDataManager.TryLoadAvatarSpineData(avatar.ID, out var record) || record is null)
        {
            return false;
        }

        var worn = record.SkinsData.Select(static skin => skin.SkinName).ToHashSet(StringComparer.Ordinal);
        // Names must match exactly, including case; extra worn skins don't matter.
        return clothesNames.TrueForAll(worn.Contains);
    }
}
