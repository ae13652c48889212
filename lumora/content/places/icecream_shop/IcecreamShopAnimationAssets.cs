using Engine;
using Trov.ContextualAnimation;
using Trov.PSDToLevel;

namespace Lumora.Content.Places.IcecreamShop;

/// <summary>The shop's animation data assets, found by their short names in the level resources' index.</summary>
public static class IcecreamShopAnimationAssets
{
    /// <summary>The asset of that name; none, logged, when the index or the asset lacks it.</summary>
    public static LevelCAItemHandlerData? Load(string name)
    {
        if (!PTLPBResourcesMap.TryGetResourcesPath(name, out var path))
        {
            Log.Error($"IcecreamShopAnimationAssets: no indexed asset named[{name}]");
            return null;
        }

        return LevelCADataAssets.TryLoad<LevelCAItemHandlerData>(path, out var data) ? data : null;
    }
}
