/*
 * Answers by avatar type whether a breed is needed and which atlas holds the size icons; only pets
 * need a breed.
 */
using Engine;
namespace Trov.Avatars;

public static class AvatarTypeExtensionMethods
{
    public static bool IsBreedRequired(this AvatarType type) => type == AvatarType.Pet;

    /// <summary>The sprite atlas of the avatar maker's size icons.</summary>
    public static string GetSizeSpriteAtlasName(this AvatarType avatarType, SpineType spineType)
    {
        switch (avatarType)
        {
            case AvatarType.Pet:
                // The species name leads the path, so a dog gives "Dog/Size"; humans share one
                // atlas whatever the species.
                return spineType + "/Size";
            case AvatarType.Human:
                return "Human_Size";
            default:
                Log.Error($"No case found for avatarType[{avatarType}]");
                return string.Empty;
        }
    }
}
