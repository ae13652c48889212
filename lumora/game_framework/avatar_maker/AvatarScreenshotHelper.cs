using Engine.Rendering;

namespace Trov.AvatarMaker;

/// <summary>The picture of the player's avatar. Until the avatar maker exists the player has made none, so there is no picture.</summary>
public static class AvatarScreenshotHelper
{
    /// <summary>The player's avatar drawn at <paramref name="scale"/>; false when the player has none.</summary>
    public static bool TryGetAvatarImage(out Sprite? sprite, float scale)
    {
        sprite = null;
        return false;
    }
}
