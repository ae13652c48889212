using System.Numerics;
using Engine.Scenes;
using Trov;

namespace Lumora.Content;

/// <summary>
/// The room next door to the test level: a smaller saved level with a table, a shelf and things to put on them, two toys
/// of its own and a door back, beside which what came through stands.
/// </summary>
public static class TestLevel2Scene
{
    public const string NAME = "TestLevel2";

    /// <summary>Half the room's width in world units.</summary>
    public const float HALF_WIDTH = 11f;

    public const string CAMERA_GUID = "ea143c7a-27b2-4c31-bfa1-43a238a3e964";
    public const float DOOR_X = -9.6f;

    /// <summary>Where the door into the dressing room stands.</summary>
    public const float DRESSING_ROOM_DOOR_X = 6.8f;

    /// <summary>Where the room's table, shelf and their things stand.</summary>
    public const float FURNITURE_X = 2f;


    public static void Register(SceneManager scenes)
    {
        TestLevelToys.RegisterTemplates();
        TestLevelGadgets.RegisterTemplates();
        TestLevelPeople.RegisterAvatarTemplate();
        TestLevelPlaces.RegisterTemplates();
        TestLevelSpeechMenu.RegisterTemplates();
        TestLevelClothes.Register();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        TestLevelSetting.Build(HALF_WIDTH, CAMERA_GUID, indoors: true);
        TestLevelRoomWindows.Build(-5f, 8.5f);
        World.LocationWeather.AddIndoor(HALF_WIDTH, -5f, 8.5f);
        TestLevelToys.Place("Lilac Drum", 8.6f, "fb14cc14-cc7d-4f04-899f-70c2a4b19d6f", 1, ContentArt.Lilac, TestLevelToyKind.Drum);
        TestLevelToys.Place("Leaf Box", 10f, "ec233aca-5937-444c-bf3f-94b6df466cdb", 2, ContentArt.Leaf, TestLevelToyKind.Box);
        TestLevelDoor.Create(DOOR_X, TestLevelScene.NAME);
        TestLevelDoor.Create(DRESSING_ROOM_DOOR_X, TestLevel3Scene.NAME);

        var canvas = SceneUi.CreateCanvas();
        SceneUi.CreateHint(canvas, "What went through the door waits here!", "level_room_hint");
        GameSettingsContent.AddBackButton(canvas, SceneType.World, "Map", new Vector2(94f, -96f), "back_map");
        TestLevelFurniture.AddLevel(TestLevelScene.GROUND_TOP);
        TestLevelFurniture.Build(TestLevelScene.GROUND_TOP, FURNITURE_X);
        TestLevelPeople.Build(TestLevelScene.GROUND_TOP, canvas);
        TestLevelHoodie.Build("Tomo");
        TestLevelGadgets.BuildRoom(TestLevelScene.GROUND_TOP);
        TestLevelPlacing.BuildRoom(TestLevelScene.GROUND_TOP);
        TestLevelPlacing.AddPairArea("Mira");
        TestLevelBeings.Build(TestLevelScene.GROUND_TOP);
        TestLevelPlaces.BuildRoom(TestLevelScene.GROUND_TOP);
        TestLevelBathAndStove.Build(TestLevelScene.GROUND_TOP);
        TestLevelWearables.BuildRoom(TestLevelScene.GROUND_TOP);
        TestLevelThrowToys.BuildRoom(TestLevelScene.GROUND_TOP);
        TestLevelSpeechMenu.Build(canvas);
        TestLevelDragActions.Build(TestLevelScene.GROUND_TOP);
        TestLevelExtraAnimations.Build(TestLevelScene.GROUND_TOP);
        TestLevelNursery.Build(TestLevelScene.GROUND_TOP);
        TestLevelTent.Build(TestLevelScene.GROUND_TOP);
        TestLevelPhone.Build(canvas);
        TestLevelCatBasket.Build(TestLevelScene.GROUND_TOP);
        TestLevelToddlerCrafting.Build(TestLevelScene.GROUND_TOP);
        TestLevelToddlerClothes.Build(TestLevelScene.GROUND_TOP);
        TestLevelCraftBench.Build(TestLevelScene.GROUND_TOP);
    }
}
