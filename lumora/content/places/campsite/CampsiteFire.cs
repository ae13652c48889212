using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Trov;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Sorting;

namespace Lumora.Content.Places.Campsite;

/// <summary>The campfire: a ring of stones with a place for logs, and flames that grow with the logs and light the camp.</summary>
public static class CampsiteFire
{
    public const float FIRE_X = -1f;
    public const string LOG_PLACE_GUID = "872c4f95-0caa-456c-939a-afd9f254d2f6";
    public const string FLAMES_GUID = "9a023946-21e0-49cf-9359-f1f0ba03364d";
    public const string FIRE_AREA_GUID = "9bd5ea83-de36-4d97-ae55-bde299229f44";
    public const float FLAMES_HEIGHT = 0.25f;

    public static LevelCampfireFireSpine Build(float groundTop)
    {
        var ring = PlaceFurniture.StandingSprite("campsite/stones", 200, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 18f), new Vector2(200f, 36f), ContentArt.Slate.Lighten(0.2f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 22f), new Vector2(150f, 20f), ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 0f },
        ]);
        var stand = PlaceFurniture.Furniture("Campfire", new Vector2(FIRE_X, groundTop), ring);
        var logs = PlaceFurniture.Area<LevelCampfireDropArea>("Campfire Logs", stand, LOG_PLACE_GUID, new Vector2(0f, 0.25f), new Vector2(1.5f, PlaceFurniture.AREA_THICKNESS));

        var flames = new SceneObject("Campfire Flames", stand.Transform);
        flames.Transform.LocalPosition = new Vector3(0f, FLAMES_HEIGHT, 0f);
        flames.Transform.LocalScale = Vector3.Zero;
        var view = flames.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("campsite/flames", 160, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 70f, bottom - 20f), new(c.X, bottom - 200f), new(c.X + 70f, bottom - 20f), new(c.X, bottom)], ContentArt.Coral, 30f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 40f, bottom - 20f), new(c.X, bottom - 130f), new(c.X + 40f, bottom - 20f), new(c.X, bottom)], ContentArt.Lemon, 20f)),
        ]);
        view.SortingOrder = 30;
        flames.AddComponent<PDSceneObject>().SetSceneGuid(FLAMES_GUID);
        var fire = flames.AddComponent<LevelCampfireFireSpine>();
        fire._soundPlayer = flames.AddComponent<GameSoundPlayer>();
        var light = flames.AddComponent<LightSource>();
        light.SetColor(ContentArt.Lemon);
        light.SetRadius(4f);
        light.intensity = 0.6f;
        light.Enabled = false;
        fire._lightSource = light;

        // Beside the flames, not under them: the flames' scale would shrink the area with them.
        var area = PlaceFurniture.Area<LevelCampfireFireArea>("Campfire Fire Area", stand, FIRE_AREA_GUID, new Vector2(0f, 1.1f), new Vector2(1.3f, 1.6f));
        area._campfireFireSpine = fire;
        area.SceneObject.SetActive(false);
        fire._fireArea = area.SceneObject;
        logs._fireCampFire = fire;
        return fire;
    }
}
