using System.Numerics;
using Engine;
using Engine.Scenes;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.FurnitureStore;

/// <summary>
/// The furniture store's showroom, entered by its building on the map: three stands (a sofa, a lamp and a table) each
/// giving a few boxes of their furniture, and a belt at the back that sends a box to the main street, where the
/// delivery truck brings it.
/// </summary>
public static class FurnitureStoreScene
{
    public static readonly string NAME = LevelType.FurnitureStoreShowRoom_F1_L46.GetSceneName();

    public const float HALF_WIDTH = 11f;

    /// <summary>The showroom reaches past its stands to the furniture to try out.</summary>
    public const float RIGHT_END = FurnitureStoreTryOut.START + FurnitureStoreTryOut.WIDTH;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const float BELT_X = 6.4f;
    public const string CAMERA_GUID = "6c2e9a41-7d3b-4f58-a1e6-2b9c4d7f3e15";
    public const string BELT_AREA_GUID = "e4a1c7d2-9b3f-4e65-8a0d-5f2c1b7e9a34";
    public const string HINT = "Pull a box from a stand and send it home on the belt!";
    public const string HINT_KEY = "level_furniture_store_hint";

    private static readonly float[] s_windowXs = [-8.6f, 6.9f];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        FurnitureStoreTemplates.Register();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH, RIGHT_END, -HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceFurniture.AddLevel(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        using (Objects.BeginBuild())
        {
            FurnitureStoreDecor.Build(GROUND_TOP);
            FurnitureStoreStands.Build(GROUND_TOP);
            FurnitureStoreTryOut.Build(GROUND_TOP);
            PlaceDeliveryBelts.Sending("Furniture Belt", BELT_X, GROUND_TOP, LevelDeliverySendingPlatformHandler.DeliveryType.Furniture, BELT_AREA_GUID, ContentArt.Teal);
        }

        World.LocationWeather.AddIndoor(RIGHT_END, s_windowXs);
        FurnitureStoreWallPieces.Build(-HALF_WIDTH, RIGHT_END, GROUND_TOP);
    }
}
