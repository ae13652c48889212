using Engine.Rendering;
using Engine.Resources;

namespace Trov.ContextualAnimation;

/// <summary>The handlers' own panel pictures by resource path.</summary>
public static class LevelCAThumbs
{
    /// <summary>
    /// The picture at <paramref name="path"/>, true only when the game ships it; the menu asks on every rebuild, so a
    /// missing one quietly leaves the usual picture instead of logging each time.
    /// </summary>
    public static bool TryLoad(string path, out Sprite? sprite)
    {
        sprite = Resources.Exists(path) ? KelmCore.Utils.LoadFromResources<Sprite>(path) : null;
        return sprite is not null;
    }
}
