using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;

namespace Lumora.Content.Places.TalentShow;

/// <summary>
/// The talent show, entered by the theatre on the map: a stage with a curtain and three sceneries to choose by their
/// ropes, two actors on it, an audience stand left of it, a spotlight that changes colour and a lamp socket, past it the magician's corner, the clown's corner with the cast board, backstage, and the dressing room at the far end.
/// </summary>
public static class TalentShowScene
{
    public static readonly string NAME = LevelType.TalentShow_Z2B4L1.GetSceneName();

    public const float HALF_WIDTH = 12f;
    public const float RIGHT_END = TalentShowDressingRoom.RIGHT_X;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "49be756e-9b59-4da7-935e-85ff00c5d301";
    public const string HINT = "Pull a rope! The show changes!";
    public const string HINT_KEY = "level_talent_show_hint";

    private static readonly float[] s_windowXs = [-9f, 9f];

    public static void Register(SceneManager scenes)
    {
        PlacePeople.RegisterAvatarTemplate();
        TalentShowMagicCorner.RegisterTemplates();
        TalentShowDressingRoom.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(TalentShowAudience.LEFT_X, RIGHT_END, -HALF_WIDTH, CAMERA_GUID, indoors: true, s_windowXs);
        PlaceFurniture.AddLevel(GROUND_TOP);
        var canvas = SceneUi.CreatePlaceCanvas(HINT, HINT_KEY, animationMenu: false);
        using (Objects.BeginBuild())
        {
            TalentShowStage.Build(GROUND_TOP);
            TalentShowStageSpots.Build(GROUND_TOP);
            TalentShowAudience.Build(GROUND_TOP);
            TalentShowPropRack.Build(GROUND_TOP);
            TalentShowLights.Build(GROUND_TOP);
            TalentShowEffects.Build(GROUND_TOP);
            TalentShowMagicCorner.Build(GROUND_TOP);
            TalentShowClownCorner.Build(GROUND_TOP);
            TalentShowBackstage.Build(GROUND_TOP);
            TalentShowDressingRoom.Build(GROUND_TOP);
            TalentShowCarpet.Build(GROUND_TOP);
            PlaceAnimationMenu.Build(canvas);
        }

        World.LocationWeather.AddIndoor(RIGHT_END, s_windowXs);
        TalentShowFurnishing.Build(TalentShowAudience.LEFT_X, RIGHT_END, GROUND_TOP);
        TalentShowPosters.Build(TalentShowAudience.LEFT_X, RIGHT_END, GROUND_TOP);
    }
}
