using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.Treetop;

/// <summary>
/// The treetop, entered by the big tree on the map: the hunt's start button under its countdown board, the row of
/// finds to bring back, the nest that collects them, the table for the collecting box and the tree door with the reward; past it the club's tree with its puzzles and the club's slide.
/// </summary>
public static class TreetopScene
{
    public static readonly string NAME = LevelType.Treetop_Z2B3L1.GetSceneName();

    public const float HALF_WIDTH = 10f;
    public const float RIGHT_END = TreetopSlide.START + TreetopSlide.WIDTH;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "efcf15ce-a87b-4b2b-a7a9-7c923753b0d4";
    public const string HINT = "Press the button! Find the hidden things!";
    public const string HINT_KEY = "level_treetop_hint";

    public static void Register(SceneManager scenes)
    {
        TreetopHuntData.Register();
        PlacePeople.RegisterAvatarTemplate();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH, RIGHT_END, -HALF_WIDTH, CAMERA_GUID);
        World.LocationWeather.AddOutdoor(RIGHT_END, GROUND_TOP, [((RIGHT_END - HALF_WIDTH) / 2f, RIGHT_END + HALF_WIDTH, VFXAreaEffectType.SoftGround)]);
        PlaceFurniture.AddLevel(GROUND_TOP);
        var canvas = SceneUi.CreateCanvas();
        SceneUi.CreateHint(canvas, HINT, HINT_KEY);
        GameSettingsContent.AddBackButton(canvas, SceneType.World, "Map", new Vector2(94f, -96f), "back_map");
        using (Objects.BeginBuild())
        {
            TreetopHunt.Build(GROUND_TOP);
            TreetopFurnishing.Build(TreetopHunt.TREE_X, GROUND_TOP + 5.6f, GROUND_TOP);
            TreetopClubhouse.Build(GROUND_TOP);
            TreetopSlide.Build(GROUND_TOP);
        }
    }
}
