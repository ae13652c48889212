using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Content.Places.Bakery;

/// <summary>
/// The bakery, entered by its building on the map: a kitchen corner with an oven behind a glass door, food to bake and
/// a toaster with bread, and a café counter with the coffee machine, its coffee bag and a baker to serve.
/// </summary>
public static class BakeryScene
{
    public static readonly string NAME = LevelType.Bakery_L20.GetSceneName();

    public const float HALF_WIDTH = 13.2f;

    /// <summary>Past the baker, the blender corner's left end.</summary>
    public const float BLENDER_CORNER_X = 8.6f;

    /// <summary>How far the bakery reaches past its old right end: the machine corner.</summary>
    public const float RIGHT_EXTENSION = BakeryMachines.WIDTH;

    /// <summary>How far the bakery reaches past its old left end: the bread and cookie carpets.</summary>
    public const float LEFT_EXTENSION = BakeryCarpets.WIDTH;

    /// <summary>Past the blender corner, the machine corner's left end.</summary>
    public const float MACHINES_X = HALF_WIDTH + 0.2f;

    /// <summary>The floor past the machines, for the take-away counter.</summary>
    public const float PACKAGING_EXTENSION = 4f;
    public const float PACKAGING_X = HALF_WIDTH + RIGHT_EXTENSION + (PACKAGING_EXTENSION / 2f);

    /// <summary>Past the take-away counter and the warm-up corner beyond it.</summary>
    public const float RIGHT_END = BakeryTreatCorner.START + BakeryTreatCorner.WIDTH;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "5d2e8b17-9c4a-4f63-a1e0-7b3c9d5f2a46";
    public const int BAKER_ID = 250_601;
    public const string BAKER_GUID = "c3f81a5d-2b7e-4c90-8d16-9e4a2f7b3c58";
    public const float BAKER_X = 7.6f;
    public const string HINT = "Bake something! Make a coffee!";
    public const string HINT_KEY = "level_bakery_hint";

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        BakeryCafe.RegisterTemplates();
        BakeryPastries.RegisterTemplates();
        BakeryIngredients.RegisterTemplates();
        BakeryPackagingCounter.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH - LEFT_EXTENSION, RIGHT_END, -HALF_WIDTH, CAMERA_GUID, indoors: true, -4.5f, 4.5f, MACHINES_X + 5f);
        PlaceFurniture.AddLevel(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        using (Objects.BeginBuild())
        {
            if (PlacePeople.Person("Baker", BAKER_GUID, BAKER_ID, new Vector2(BAKER_X, GROUND_TOP))?.SceneObject.AddComponent<PlacePersonLook>() is { } look)
            {
                look.Hair = ContentArt.Sand;
                look.Shirt = ContentArt.Cream;
            }
        }

        BakeryKitchen.Build(GROUND_TOP);
        BakeryCafe.Build(GROUND_TOP);
        BakeryDishes.Build(GROUND_TOP);
        BakeryBlenderCorner.Add(BLENDER_CORNER_X, GROUND_TOP);
        BakeryMachines.Add(MACHINES_X, GROUND_TOP);
        BakeryCarpets.Build(GROUND_TOP);
        BakeryPackagingCounter.Build(PACKAGING_X, GROUND_TOP);
        BakeryTreatCorner.Build(GROUND_TOP);
        BakeryFurnishing.Build(-HALF_WIDTH - LEFT_EXTENSION, RIGHT_END, GROUND_TOP);
        BakeryFurniture.Build(-HALF_WIDTH - LEFT_EXTENSION, RIGHT_END, GROUND_TOP, [-4.5f, 4.5f, MACHINES_X + 5f, .. BakeryFurnishing.StandingXs], BakeryFurnishing.StandingXs);
        World.LocationWeather.AddIndoor(MathF.Max(RIGHT_END, HALF_WIDTH + LEFT_EXTENSION), [-4.5f, 4.5f, MACHINES_X + 5f]);
    }
}
