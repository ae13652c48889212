using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Content.Places.School;

/// <summary>
/// The school's hallway, entered by the school on the map: a long corridor under ceiling lamps with a row of lockers
/// along its left half and classroom doors along its right half.
/// </summary>
public static class SchoolHallwayScene
{
    public static readonly string NAME = LevelType.SchoolHallway_L12.GetSceneName();

    public const float HALF_WIDTH = 16f;

    /// <summary>The stretch left of the lockers: the computer, the chalkboard, the projections and the menu sign.</summary>
    public const float LEFT_EXTENSION = 12f;

    /// <summary>
    /// The gym past the cafeteria's door, then the class-photo corner, the science table, the exercise row, the
    /// principal's corner, her office, the assembly corner and the nurse's corner.
    /// </summary>
    public const float RIGHT_EXTENSION = 20f + SchoolHallwayScience.WIDTH + SchoolHallwayExercise.WIDTH + SchoolHallwayPrincipalCorner.WIDTH + SchoolHallwayPrincipal.WIDTH
        + SchoolHallwayAssembly.WIDTH + SchoolHallwayNurse.WIDTH;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "2c7e9a41-5f3b-4d86-a0c2-8e1b6d4f9a37";
    public const string HINT = "Open the lockers! What is inside?";
    public const string HINT_KEY = "level_school_hallway_hint";

    // The lockers take the corridor's left half, the doors its right half.
    public const float LOCKERS_LEFT_X = -15f;
    public const float DOORS_LEFT_X = 1f;

    private static readonly float[] s_windowXs = [-8f, 8f];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        SchoolHallwayLockers.RegisterTemplates();
        SchoolHallwayNotebook.RegisterTemplates();
        SchoolHallwayBalletPiano.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH - LEFT_EXTENSION, HALF_WIDTH + RIGHT_EXTENSION, -HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceFurniture.AddLevel(GROUND_TOP);
        SchoolHallwayDoors.Build(GROUND_TOP);
        SchoolHallwayLockers.Build(GROUND_TOP);
        SchoolHallwayScreens.Build(GROUND_TOP);
        SchoolHallwaySketch.Build(GROUND_TOP);
        SchoolClassroomColouring.Build(GROUND_TOP);
        SchoolHallwayNotebook.Build(GROUND_TOP);
        SchoolHallwayGym.Build(GROUND_TOP);
        SchoolHallwayPhotoCorner.Build(GROUND_TOP);
        SchoolHallwayScience.Build(GROUND_TOP);
        SchoolHallwayExercise.Build(GROUND_TOP);
        SchoolHallwayPrincipalCorner.Build(GROUND_TOP);
        SchoolHallwayPrincipal.Build(GROUND_TOP);
        SchoolHallwayAssembly.Build(GROUND_TOP);
        SchoolHallwayNurse.Build(GROUND_TOP);
        SchoolHallwayFurnishing.Build(-HALF_WIDTH - LEFT_EXTENSION, HALF_WIDTH + RIGHT_EXTENSION, GROUND_TOP);
        SchoolHallwayFurniture.Build(-HALF_WIDTH - LEFT_EXTENSION, HALF_WIDTH + RIGHT_EXTENSION, GROUND_TOP);
        PlaceSpecks.EnlargeAll();
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY);
        World.LocationWeather.AddIndoor(HALF_WIDTH + MathF.Max(LEFT_EXTENSION, RIGHT_EXTENSION), s_windowXs);
        Cafeteria.CafeteriaScene.AddHallwayDoor();
    }
}
