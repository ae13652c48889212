using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Particles;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Effects;
using Lumora.Content.Sound;
using Trov;
using Trov.Level;
using Trov.LightSystem;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Content.Places.GirlsHouse;

/// <summary>
/// The fire burning in the hearth and the extinguisher beside it: switched on and carried over the flames, the
/// extinguisher puts the fire out; a tap on the logs lights it again.
/// </summary>
public static class GirlsLivingRoomHearthFire
{
    public const string FLAMES_GUID = "3a9d6e12-84c7-4b0f-a5e3-1c8f2b7d6e90";
    public const string FIRE_AREA_GUID = "c7e05b3f-2a91-4d68-8f14-9b6d3e0a5c27";
    public const string LOGS_GUID = "5e1b8d04-6c3a-4f97-b2e8-0a7d4c9f1e63";
    public const string EXTINGUISHER_GUID = "81f4c2a6-9d07-4e35-a1b8-6e3c0f5d2a94";
    public const float EXTINGUISHER_X = 12.75f;
    public const int BURNING = 3;

    private const int FLAMES_ORDER = 2;
    private const int LOGS_TAP_ORDER = 1;

    /// <summary>Lights a fire in the opening of <paramref name="fireplace"/>, whose base is its origin.</summary>
    public static void Build(SceneObject fireplace)
    {
        // The fire sorts inside the fireplace, so the wall that hides the fireplace hides its fire too.
        fireplace.AddComponent<TrovSortingGroup>().SortingOrder = fireplace.GetComponent<SpriteView>()?.SortingOrder ?? 0;
        var flames = new SceneObject("Hearth Flames", fireplace.Transform);
        flames.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        var view = flames.AddComponent<SpriteView>();
        view.Sprite = PlaceFurniture.StandingSprite("livingroom/hearth-flames", 80, 80, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 34f, bottom - 10f), new(c.X, bottom - 80f), new(c.X + 34f, bottom - 10f), new(c.X, bottom)], ContentArt.Coral, 14f)),
            ContentArt.Styled(VectorShape.Polygon([new(c.X - 18f, bottom - 10f), new(c.X, bottom - 52f), new(c.X + 18f, bottom - 10f), new(c.X, bottom)], ContentArt.Lemon, 9f)),
        ]);
        view.SortingOrder = FLAMES_ORDER;
        flames.AddComponent<PDSceneObject>().SetSceneGuid(FLAMES_GUID);
        var fire = flames.AddComponent<LevelCampfireFireSpine>();
        fire._soundPlayer = flames.AddComponent<GameSoundPlayer>();
        fire.UpdateFireSizeTypeIfNeeded(BURNING);

        // Beside the flames, not under them: the flames' scale would shrink the area with them.
        var area = PlaceFurniture.Area<LevelCampfireFireArea>("Hearth Fire Area", fireplace, FIRE_AREA_GUID, new Vector2(0f, 0.5f), new Vector2(1f, 0.9f));
        area._campfireFireSpine = fire;
        fire._fireArea = area.SceneObject;
        var steam = PlaceFireSpray.Steam(new SceneObject("Hearth Steam", area.Transform), "livingroom/hearth-steam", FLAMES_ORDER + 1);
        area.onExtinguish.Bind(steam, s => s.Play());

        // The logs take taps where the open fireplace stands, on its rail rather than on the fireplace: inside the
        // fireplace the tap would sort behind the empty spot the nook keeps clear. The whole opening takes the tap,
        // as the things lying in front of the hearth hide the logs themselves.
        var logs = new SceneObject("Hearth Logs", fireplace.Transform.Parent);
        logs.Transform.LocalPosition = new Vector3(0f, LevelFireplace.OPEN_Y + 0.6f, 0f);
        logs.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.9f, height = 0.6f };
        logs.AddComponent<PDSceneObject>().SetSceneGuid(LOGS_GUID);
        logs.AddComponent<TrovSortingGroup>().SortingOrder = LOGS_TAP_ORDER;
        var relight = logs.AddComponent<LevelToggleableEngineEvent>();
        relight._ignorePD = true;
        var light = new Engine.SceneEvent();
        light.Bind(fire, f => f.Animate(BURNING));
        relight._toggleEvents.Add(light);
    }

    public static void Extinguisher(float groundTop) => PlaceFireSpray.Sprayer("Fire Extinguisher", "Extinguisher Spray", EXTINGUISHER_GUID, new Vector3(EXTINGUISHER_X, groundTop, 0f), new PlaceFireSpray.Look(
        PlaceFurniture.StandingSprite("livingroom/fire-extinguisher", 56, 90, (c, bottom) =>
        [
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 4f, bottom - 36f), new Vector2(36f, 72f), ContentArt.Coral.Darken(0.1f), 12f)) with { Shadow = true },
            ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X - 4f, bottom - 78f), new Vector2(16f, 14f), ContentArt.Ink, 3f)),
            ContentArt.Styled(VectorShape.Capsule(new Vector2(c.X + 2f, bottom - 82f), new Vector2(c.X + 24f, bottom - 74f), 3f, ContentArt.Ink)),
            VectorShape.RoundedRectangle(new Vector2(c.X - 4f, bottom - 40f), new Vector2(30f, 12f), ContentArt.Cream, 3f) with { OutlineWidth = 0f },
        ]),
        new Vector2(0.45f, 0.9f),
        new Vector2(0.6f, 0.8f),
        ContentArt.Sprite("livingroom/extinguisher-puff", 24, 24, c => [VectorShape.Circle(c, 11f, ContentArt.Cream) with { OutlineWidth = 0f }], margin: 1),
        MediaSounds.EXTINGUISHER_SPRAY));
}
