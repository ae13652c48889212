using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Content.Places.Beach;

/// <summary>
/// The seaside beach, entered by the beach hut on the seaside map: sand before the sea, and a wedding on the beach with
/// its aisle, its altar under an arch of shells, a couple and their guests, a volleyball court past the lighthouse, a
/// windsurf board on the sea, a pool with a diving board, a whale statue and a snack kiosk, a costume hut, and at the far end a boardwalk with a paddle, a mist bottle, a seagull and binoculars that look out to sea.
/// </summary>
public static class BeachScene
{
    public static readonly string NAME = LevelType.Beach_L63.GetSceneName();

    public const float HALF_WIDTH = 14f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const float RIGHT_END = BeachFacePaintStall.RIGHT_END;

    /// <summary>The digging corner past the left end, where the beach began before.</summary>
    public const float LEFT_END = -HALF_WIDTH - BeachDigging.LEFT_EXTENSION;

    // The sea's band above the ground, and how much its teal is lightened at its top and at its foot.
    public const float SEA_FOOT = 0.8f;
    public const float SEA_TOP = 2.4f;
    public const float SEA_TOP_SHADE = 0.45f;
    public const float SEA_FOOT_SHADE = 0.2f;
    public const string CAMERA_GUID = "6a2f9d41-8c3e-4b57-a1d0-5e7b3c9f2a86";
    public const string HINT = "A wedding on the beach! Walk the couple to the arch.";
    public const string HINT_KEY = "level_beach_hint";

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        if (TemplateRegistry.Find(ParkPool.WATER_LINE_TEMPLATE) is null)
        {
            ParkPool.RegisterTemplates();
        }

        PlaceClothes.Register();
        BeachPoolAndSurf.RegisterTemplates();
        BeachWhaleAndSnacks.RegisterTemplates();
        BeachBoardwalk.RegisterTemplates();
        BeachDigging.RegisterTemplates();
        BeachFacePaintStall.RegisterTemplates();
        if (TemplateRegistry.Find(MachineTemplates.FOLDER + "Fries") is null)
        {
            MachineTemplates.Register();
        }

        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(LEFT_END, RIGHT_END, -HALF_WIDTH, CAMERA_GUID);
        PlaceFurniture.AddLevel(GROUND_TOP);
        Sea();
        BeachFurnishing.Build(LEFT_END, RIGHT_END, GROUND_TOP, SEA_FOOT, [(BeachLighthouseAndBoats.BOAT_LEFT_X, BeachLighthouseAndBoats.BOAT_RIGHT_X), (BeachBinoculars.START, RIGHT_END)]);
        PlacePhone.Build(SceneUi.CreatePlaceCanvas(HINT, HINT_KEY));
        using (Objects.BeginBuild())
        {
            BeachWedding.Build(GROUND_TOP);
            BeachLighthouseAndBoats.Build(GROUND_TOP);
            BeachVolleyball.Build(GROUND_TOP);
            BeachPoolAndSurf.Build(GROUND_TOP);
            BeachWhaleAndSnacks.Build(GROUND_TOP);
            BeachCostumeHut.Build(GROUND_TOP);
            BeachBoardwalk.Build(GROUND_TOP);
            BeachBinoculars.Build(GROUND_TOP);
            BeachDeckRow.Build(GROUND_TOP);
            BeachFitnessCorner.Build(GROUND_TOP);
            BeachFacePaintStall.Build(GROUND_TOP);
            BeachDigging.Build(GROUND_TOP);
        }
    }

    // The sea along the horizon, and the sand the beach stands on, each in pieces: one picture would be too wide.
    private static void Sea()
    {
        const int PIECES = 4;
        var span = RIGHT_END - LEFT_END;
        var pieceWidth = span / PIECES;
        var width = (int)(pieceWidth * ContentArt.PIXELS_PER_UNIT);
        var seaHeight = (int)((SEA_TOP - SEA_FOOT) * ContentArt.PIXELS_PER_UNIT);
        var sea = ContentArt.Sprite("beach/sea", width, seaHeight, c =>
        [
            VectorShape.VerticalGradient(c, new Vector2(width, seaHeight), ContentArt.Teal.Lighten(SEA_TOP_SHADE), ContentArt.Teal.Lighten(SEA_FOOT_SHADE)),
        ], margin: 0);
        var sand = ContentArt.Sprite("beach/sand", width, 220, c =>
        [
            VectorShape.VerticalGradient(c, new Vector2(width, 220f), ContentArt.Sand.Lighten(0.35f), ContentArt.Sand.Lighten(0.15f)),
        ], margin: 0);
        for (var i = 0; i < PIECES; i++)
        {
            var x = LEFT_END + (pieceWidth * (i + 0.5f));
            PlaceSetting.Place("Sea", new Vector3(x, GROUND_TOP + ((SEA_TOP + SEA_FOOT) / 2f), 0f), -90, sea);
            PlaceSetting.Place("Sand", new Vector3(x, GROUND_TOP - 0.6f, 0f), -80, sand);
        }
    }
}
