using Engine;
using Engine.Rendering;
using Trov.LightSystem;
using Trov.World;

namespace Lumora.Content.World;

/// <summary>
/// The map's light: a light manager with the one wide area it makes for itself, and everything standing on the map
/// lit by the sky, so the houses, trees and ground dim at night; what rides with the camera (the sky, the sun and
/// moon) and the clouds keep their own colours.
/// </summary>
public static class WorldMapLights
{
    /// <summary>Lights what the map's build made so far.</summary>
    public static LightManager Add()
    {
        var manager = new SceneObject("Light Manager").AddComponent<LightManager>();
        LightStanding();
        return manager;
    }

    /// <summary>Lights what was built since, as the seaside map's sea, sand and palms: the rest already is.</summary>
    public static void LightStanding()
    {
        // The camera is found by its name: its components wait for the end of the build.
        var camera = Objects.Find("Main Camera")?.Transform;
        foreach (var view in Objects.FindAll<SpriteView>())
        {
            if (!IsUnder(view.Transform, camera) && view.GetComponentInParent<WorldCloud>() is null && view.GetComponent<LitBase>() is null)
            {
                view.SceneObject.AddComponent<LitSpriteRenderer>();
            }
        }
    }

    private static bool IsUnder(Transform transform, Transform? ancestor)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
