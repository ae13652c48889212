using Engine;
using Engine.Rendering;
using KelmCore;

namespace Trov.ScavengerHunt;

/// <summary>The picture of a hunt item's template, for the map's hint bubbles, the previews and the flying copies.</summary>
public static class ScavengerHuntSprites
{
    /// <summary>The first sprite view under the template (inactive ones too when asked); the template is built once off the scene to read it.</summary>
    public static SpriteView? FirstSpriteView(IObjectTemplate? template, bool includeInactive, out SceneObject? probe)
    {
        probe = template?.Instantiate(null);
        return probe?.GetComponentsInChildren<SpriteView>(includeInactive).FirstOrDefault();
    }

    /// <summary>A new sprite of the whole texture of the template's first picture; null when it has none.</summary>
    public static Sprite? WholeTextureSprite(IObjectTemplate? template, bool includeInactive)
    {
        var view = FirstSpriteView(template, includeInactive, out var probe);
        var sprite = view?.Sprite is { } found ? Utils.CreateSprite(found.Texture) : null;
        Release(probe);
        return sprite;
    }

    public static void Release(SceneObject? probe)
    {
        if (probe is not null)
        {
            Objects.DestroyImmediate(probe);
        }
    }
}
