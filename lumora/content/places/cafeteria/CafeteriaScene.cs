using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Lumora.Content.Places.School;
using Trov;

namespace Lumora.Content.Places.Cafeteria;

/// <summary>
/// The school cafeteria, behind the door at the hallway's right end: a food display, a sign that misses its spoon and
/// fork, a tic-tac-toe board, three burger signs to turn and a lemon basket hanging from balloons.
/// </summary>
public static class CafeteriaScene
{
    public static readonly string NAME = LevelType.Cafeteria_L14.GetSceneName();

    public const float HALF_WIDTH = 14f;

    /// <summary>How far the cafeteria reaches past its old left end: the wall tiles and the food fight corner.</summary>
    public const float LEFT_EXTENSION = 12f;
    /// <summary>The stretch right of the room: the menu board over its counter.</summary>
    public const float RIGHT_EXTENSION = 6f;
    /// <summary>The cafeteria's right end, past the lunch corner.</summary>
    public const float RIGHT_END = HALF_WIDTH + RIGHT_EXTENSION + CafeteriaLunchCorner.WIDTH;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "998f1b7e-25fb-4ec3-a51b-1b187c26ea3e";
    public const string HINT = "Turn the burgers! Find the secrets!";
    public const string HINT_KEY = "level_cafeteria_hint";

    /// <summary>The door back to the hallway, at the cafeteria's left end.</summary>
    public const float DOOR_X = -12.5f;

    /// <summary>The hallway's door into the cafeteria, at the hallway's right end.</summary>
    public const float HALLWAY_DOOR_X = 14.5f;

    private static readonly float[] s_windowXs = [-7f];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        CafeteriaSecrets.RegisterTemplates();
        CafeteriaWallTiles.RegisterTemplates();
        CafeteriaFoodFight.RegisterTemplates();
        CafeteriaGarden.RegisterTemplates();
        CafeteriaLunchCorner.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    /// <summary>The door into the cafeteria, built into the school hallway.</summary>
    public static void AddHallwayDoor() => PlaceDoor.Create(HALLWAY_DOOR_X, NAME);

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH - LEFT_EXTENSION, RIGHT_END, -HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceFurniture.AddLevel(GROUND_TOP);
        var canvas = SceneUi.CreatePlaceCanvas(HINT, HINT_KEY, animationMenu: false);
        PlaceDoor.Create(DOOR_X, SchoolHallwayScene.NAME);
        CafeteriaSecrets.Build(GROUND_TOP);
        CafeteriaWallTiles.Build(GROUND_TOP);
        CafeteriaFoodFight.Build(GROUND_TOP);
        CafeteriaGarden.Build(GROUND_TOP);
        CafeteriaMenuBoard.Build(GROUND_TOP);
        CafeteriaSpill.Build(GROUND_TOP);
        CafeteriaBoardGame.Build(GROUND_TOP);
        CafeteriaLunchCorner.Build(GROUND_TOP);
        PlaceAnimationMenu.Build(canvas);
        World.LocationWeather.AddIndoor(MathF.Max(HALF_WIDTH + LEFT_EXTENSION, RIGHT_END), s_windowXs);
        CafeteriaFurnishing.Build(-HALF_WIDTH - LEFT_EXTENSION, RIGHT_END, GROUND_TOP);
    }
}
