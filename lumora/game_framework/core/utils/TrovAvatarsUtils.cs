using Trov.Avatars;

namespace Trov;

public static class TrovAvatarsUtils
{
    /// <summary>The kind of avatar (person or pet) a saved avatar is; false when it has no record or its species has no kind.</summary>
    public static bool TryGetAvatarTypeFromAvatarID(int id, out AvatarType avatarType)
    {
        avatarType = AvatarType.None;
        if (!AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var record) || record is null)
        {
            return false;
        }

        return SpineTypeUtils.TryGetAvatarTypeFromSpineType(record.SpineType, out avatarType);
    }
}
