using System.Numerics;
using Engine;
using Engine.Imaging;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Content.Places.Airport;

/// <summary>
/// Luggage that flies ahead: two suitcases wait in the hall's queue, and a suitcase let go on the belt past the queue
/// rides into its crate; the seaside airport's belt lets it out again when that hall next opens.
/// </summary>
public static class AirportSuitcaseBelt
{
    public const string SUITCASE_PATH = "Places/Airport/TravelSuitcase";
    public const string SUITCASE_GUID = "5c74d229-64e0-4c56-a0f5-1608bf03ecc2";
    public const string BELT_AREA_GUID = "36d0ecf6-227a-4624-8f7f-be1f703197b3";
    public const string ARRIVALS_LANDING_GUID = "b789a9e5-6a99-4a29-bcab-564afc197e88";
    public const float BELT_X = 13.6f;
    public const float ARRIVALS_BELT_X = 3f;

    /// <summary>Where the suitcases stand on a first visit: between the queue's post columns.</summary>
    public static readonly float[] SuitcaseXs = [7.6f, 10.4f];

    private static readonly string[] s_spawnerGuids = ["ccc14160-a3ca-43dd-bb05-d0ae9b4fa0fb", "fd1dbba7-034b-4bd1-a592-83deae83643d"];
    private const int WIDTH = 64;
    private const int HEIGHT = 76;

    public static void RegisterTemplates()
    {
        if (TemplateRegistry.Find(SUITCASE_PATH) is not null)
        {
            return;
        }

        GirlsLivingRoomKitchenThings.RegisterSavedTemplate(SUITCASE_PATH, SUITCASE_GUID, root =>
            GirlsLivingRoomKitchenThings.DrawSavedThing(root, "airport/travel-suitcase", WIDTH, HEIGHT, (c, bottom) =>
            [
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - HEIGHT + 8f), new Vector2(26f, 14f), ContentArt.Ink, 5f) with { Fill = ContentArt.Ink with { A = 0 } }),
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X, bottom - 32f), new Vector2(60f, 62f), ContentArt.Teal, 10f)) with { Shadow = true },
                VectorShape.RoundedRectangle(new Vector2(c.X - 14f, bottom - 32f), new Vector2(6f, 54f), ContentArt.Teal.Darken(0.2f), 2f) with { OutlineWidth = 0f },
                VectorShape.RoundedRectangle(new Vector2(c.X + 14f, bottom - 32f), new Vector2(6f, 54f), ContentArt.Teal.Darken(0.2f), 2f) with { OutlineWidth = 0f },
                ContentArt.Styled(VectorShape.RoundedRectangle(new Vector2(c.X + 18f, bottom - 46f), new Vector2(16f, 12f), ContentArt.Lemon, 3f)),
            ]));
    }

    /// <summary>The departures hall: the suitcases in the queue and the belt between the queue and the glass.</summary>
    public static void Build(float groundTop)
    {
        PlaceDeliveryBelts.Sending("Suitcase Belt", BELT_X, groundTop, LevelDeliverySendingPlatformHandler.DeliveryType.Suitcase, BELT_AREA_GUID, ContentArt.Sky);
        for (var i = 0; i < SuitcaseXs.Length; i++)
        {
            var spawner = new SceneObject("Suitcase Spawner " + (i + 1));
            spawner.Transform.Position = new Vector3(SuitcaseXs[i], groundTop, 0f);
            spawner.AddComponent<PDSceneObject>().SetSceneGuid(s_spawnerGuids[i]);
            spawner.AddComponent<LevelSpawnPrefabOneTime>()._prefabReference = new PDPrefabReference { prefabGuid = SUITCASE_GUID };
        }
    }

    /// <summary>The seaside hall's belt, which lets out what the departures belt took in.</summary>
    public static LevelDeliveryReceivingPlatformHandler BuildArrivals(float groundTop) =>
        PlaceDeliveryBelts.Receiving("Suitcase Arrivals", ARRIVALS_BELT_X, groundTop, ARRIVALS_LANDING_GUID, ContentArt.Sky, unpackOnStart: true);
}
