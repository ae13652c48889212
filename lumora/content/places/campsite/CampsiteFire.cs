/*
 * Assembles the campfire from a stone ring that serves as parent, a place for logs, flames, a fire
 * area, a grate and a separate water bucket. LevelCampfireFireSpine on the flames is the hub: the
 * log place, the fire area and the grate's fry area all get a reference to it, and it gets
 * references back to the light, the fire area and the fry area. Everything starts unlit, with the
 * flames at zero scale and both the light and the fire area off. Build returns the hub so that the
 * caller can connect more things to the fire.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Sound;
using Trov;
using Trov.Game.Level;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Sorting;

namespace Lumora.Content.Places.Campsite;

/// <summary>
/// The campfire: a ring of stones with a place for logs, flames that grow with the logs and light the camp, a grate
/// over them where a pan fries while the fire burns, and a bucket of water beside it that puts the fire out.
/// </summary>
public static class CampsiteFire
{
    public const float FIRE_X = -1f;
    public const string LOG_PLACE_GUID = "872c4f95-0caa-456c-939a-afd9f254d2f6";
    public const string FLAMES_GUID = "9a023946-21e0-49cf-9359-f1f0ba03364d";
    public const string FIRE_AREA_GUID = "9bd5ea83-de36-4d97-ae55-bde299229f44";
    public const string GRATE_GUID = "5d0c7b2e-93a4-4f1e-b6d8-2e7a1c9f4b30";
    public const string BUCKET_GUID = "c2a8e4f1-6b3d-4d97-8e05-7f1b9a2c3d41";
    /// <summary>
    /// Heights above the foot of the stones. The flames start at the same 0.25 as the log place,
    /// and the grate's 0.8 matches its bar, drawn 80 pixels up.
    /// </summary>
    public const float FLAMES_HEIGHT = 0.25f;
    public const float GRATE_HEIGHT = 0.8f;
    /// <summary>
    /// Follows the fire, so the bucket stays 2.3 to its left; with the fire at -1 that is -3.3.
    /// </summary>
    public const float BUCKET_X = FIRE_X - 2.3f;

    public static LevelCampfireFireSpine Build(float groundTop)
    {
        var ring = PlaceFurniture.StandingSprite("campsite/stones", 200, 50, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Ellipse(new Vector2(c.X, bottom - 18f), new Vector2(200f, 36f), ContentArt.Slate.Lighten(0.2f)), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 22f), new Vector2(150f, 20f), ContentArt.Ink.Lighten(0.2f)) with { OutlineWidth = 0f },
        ]);
        // The parent for everything but the bucket, so the local positions below are measured from
        // the foot of the stones.
        var stand = PlaceFurniture.Furniture("Campfire", new Vector2(FIRE_X, groundTop), ring);
        var logs = PlaceFurniture.Area<LevelCampfireDropArea>("Campfire Logs", stand, LOG_PLACE_GUID, new Vector2(0f, 0.25f), new Vector2(1.5f, PlaceFurniture.AREA_THICKNESS));

        var flames = new SceneObject("Campfire Flames", stand.Transform);
        flames.Transform.LocalPosition = new Vector3(0f, FLAMES_HEIGHT, 0f);
        // Zero scale makes the flames invisible while their object stays active, so the fire
        // component on it is there before the first log is laid.
        flames.Transform.LocalScale = Vector3.Zero;
        var view = flames.AddComponent<SpriteView>();
        // Both flame shapes have their foot on the bottom edge, so growing in scale stretches them
        // upwards out of the logs.
        view.Sprite = PlaceFurniture.StandingSprite("campsite/flames", 160, 200, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 70f, bottom - 20f), new(c.X, bottom - 200f), new(c.X + 70f, bottom - 20f), new(c.X, bottom)], ContentArt.Coral, 30f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 40f, bottom - 20f), new(c.X, bottom - 130f), new(c.X + 40f, bottom - 20f), new(c.X, bottom)], ContentArt.Lemon, 20f)),
        ]);
        // Behind the things on the fire: the logs lie in its foot and the pan stands in it.
        view.SortingOrder = 0;
        flames.AddComponent<PDSceneObject>().SetSceneGuid(FLAMES_GUID);
        var fire = flames.AddComponent<LevelCampfireFireSpine>();
        fire._soundPlayer = flames.AddComponent<GameSoundPlayer>();
        var light = flames.AddComponent<LightSource>();
        light.SetColor(ContentArt.Lemon);
        light.SetRadius(4f);
        light.intensity = 0.6f;
        // Off until the fire burns, or the cold camp would be lit from the start. The fire
        // component gets the light just below.
        light.Enabled = false;
        fire._lightSource = light;

        // Beside the flames, not under them: the flames' scale would shrink the area with them.
        var area = PlaceFurniture.Area<LevelCampfireFireArea>("Campfire Fire Area", stand, FIRE_AREA_GUID, new Vector2(0f, 1.1f), new Vector2(1.3f, 1.6f));
        // The links run both ways: the area knows which fire it belongs to, and the fire holds the
        // area's object, which starts inactive like the light.
        area._campfireFireSpine = fire;
        area.SceneObject.SetActive(false);
        fire._fireArea = area.SceneObject;
        // Connects the log place to the fire; without it, laid logs would have no flames to feed.
        logs._fireCampFire = fire;
        // Hangs under the fire area for the same reason the area is not under the flames: their
        // scale would distort it. One order higher puts the steam in front of them.
        var steam = PlaceFireSpray.Steam(new SceneObject("Campfire Steam", area.Transform), "campsite/fire-steam", view.SortingOrder + 1);
        // Putting the fire out plays the steam. The emitter is passed through Bind, so the lambda
        // captures nothing.
        area.onExtinguish.Bind(steam, s => s.Play());
        Grate(stand, fire);
        Bucket(groundTop);
        return fire;
    }

    // A grate across the stones: only pans go on it, and what is in a pan there fries while the fire burns.
    private static void Grate(SceneObject stand, LevelCampfireFireSpine fire)
    {
        // This object is only the picture. The place for pans is a child of the stand, beside it.
        var grate = new SceneObject("Campfire Grate", stand.Transform);
        var view = grate.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("campsite/grate", 160, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 70f, bottom), new Vector2(c.X - 70f, bottom - 84f), 5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 70f, bottom), new Vector2(c.X + 70f, bottom - 84f), 5f, ContentArt.Slate)),
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 80f), new Vector2(156f, 10f), ContentArt.Slate.Darken(0.2f), 4f)),
        ]);
        view.SortingOrder = 0;
        var spot = PlaceFurniture.Area<LevelCampfireFryArea>("Campfire Grate Top", stand, GRATE_GUID, new Vector2(0f, GRATE_HEIGHT), new Vector2(1.6f, PlaceFurniture.AREA_THICKNESS));
        var pansOnly = spot.SceneObject.AddComponent<LevelConsumerAreaTagConditionHandler>();
        // The filter goes by the Kitchen tag and not by the pan itself, so a pan has to carry that
        // tag to be accepted.
        pansOnly.Tags = [LevelTagType.Kitchen];
        pansOnly.TestType = LevelTagTestType.Contain;
        // Fry area and fire point at each other: frying depends on the fire's state, and the fire
        // can reach what lies on the grate.
        spot._campfireFire = fire;
        fire._campfireFryArea = spot;
        // The pan is created under the grate's area, so it starts out on the grate; the area is
        // fully set up by then.
        CampsiteThings.Pan(spot.Transform);
    }

    /// <summary>
    /// Placed in world space and not under the stand, so the bucket is independent of the campfire.
    /// The handle is two strokes that meet 74 pixels up, just inside the 76 pixel canvas.
    /// </summary>
    private static void Bucket(float groundTop) => PlaceFireSpray.Sprayer("Water Bucket", "Bucket Water", BUCKET_GUID, new Vector3(BUCKET_X, groundTop, 0f), new PlaceFireSpray.Look(
        PlaceFurniture.StandingSprite("campsite/water-bucket", 70, 76, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 32f, bottom - 56f), new(c.X + 32f, bottom - 56f), new(c.X + 24f, bottom), new(c.X - 24f, bottom)], ContentArt.Sky.Darken(0.25f), 6f), ContentArt.LARGE_OUTLINE) with { Shadow = true },
            VectorShape.Ellipse(new Vector2(c.X, bottom - 56f), new Vector2(60f, 12f), ContentArt.Sky.Lighten(0.2f)) with { OutlineWidth = 2f },
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X - 30f, bottom - 58f), new Vector2(c.X, bottom - 74f), 3f, ContentArt.Ink)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X, bottom - 74f), new Vector2(c.X + 30f, bottom - 58f), 3f, ContentArt.Ink)),
        ]),
        new Vector2(0.9f, 1.05f),
        new Vector2(0.6f, 0.7f),
        ContentArt.Sprite("campsite/water-drop", 20, 20, c => [VectorShape.Circle(c, 9f, ContentArt.Sky) with { OutlineWidth = 0f }], margin: 1),
        GameSounds.WATER_POUR,
        Gravity: 1.5f));
}
