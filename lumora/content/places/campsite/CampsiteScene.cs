using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.Campsite;

/// <summary>
/// The campsite behind the park gate's second door: a campfire that grows with the logs laid on it, a camping stove,
/// sticks with marshmallows and sausages to roast in the fire, the creek at its right end and
/// the campers' hideouts past it.
/// </summary>
public static class CampsiteScene
{
    public static readonly string NAME = LevelType.Campsite_Z2B1L1.GetSceneName();

    public const float HALF_WIDTH = 10f;

    /// <summary>Past the creek and the hideouts beyond it.</summary>
    public const float RIGHT_END = CampsiteHideouts.START + CampsiteHideouts.WIDTH;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "2888c230-cef8-4231-be4a-146670011a41";
    public const string HINT = "Put logs on the fire, then roast a marshmallow!";
    public const string HINT_KEY = "level_campsite_hint";

    public static void Register(SceneManager scenes)
    {
        CampsiteFireworks.RegisterTemplates();
        CampsiteWoods.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH - CampsiteWoods.LEFT_EXTENSION, RIGHT_END, -HALF_WIDTH, CAMERA_GUID);
        CampsiteHill.Build(GROUND_TOP);
        CampsiteFurnishing.Build(CampsiteHill.FOOT_X, RIGHT_END, GROUND_TOP);
        World.LocationWeather.AddOutdoor(RIGHT_END, GROUND_TOP, [(0f, 2f * HALF_WIDTH, VFXAreaEffectType.SoftGround)]);
        PlaceFurniture.AddLevel(GROUND_TOP);
        SceneUi.CreatePlaceCanvas(HINT, HINT_KEY, animationMenu: false);
        using (Objects.BeginBuild())
        {
            CampsiteFire.Build(GROUND_TOP);
            CampsiteThings.Build(GROUND_TOP);
            CampsiteFireworks.Build(GROUND_TOP);
            CampsiteCreek.Build(GROUND_TOP);
            CampsiteHideouts.Build(GROUND_TOP);
            CampsiteWoods.Build(GROUND_TOP);
        }

        // Once every thing lies where it belongs, the specks among them are drawn big enough to tell apart.
        PlaceSpecks.EnlargeAll();
    }
}
