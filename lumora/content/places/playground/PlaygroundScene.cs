using System.Numerics;
using Engine;
using Engine.Scenes;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;

namespace Lumora.Content.Places.Playground;

/// <summary>
/// The playground behind the park gate's third door: a carousel belt things ride round, a straight belt into the toy
/// box, a slide, a trampoline and two children to play on them; past the tripod, paper toys to fold, wheels to ride, a
/// toy corner and a magic corner.
/// </summary>
public static class PlaygroundScene
{
    public static readonly string NAME = LevelType.Playground_LM201.GetSceneName();

    public const float HALF_WIDTH = 12f;

    /// <summary>The stretch past the tripod: the craft table, the bicycles, the scooter, the toy car and its ramp, the toy corner, the magic corner and the seesaw.</summary>
    public const float RIGHT_EXTENSION = 53f + PlaygroundSeesaw.WIDTH + 1f;
    public const float GROUND_TOP = ParkScene.GROUND_TOP;
    public const string CAMERA_GUID = "5d3b8e27-4a91-4c6f-b0e2-9f7a1c3d5e84";
    public const string HINT = "Put toys on the belts and let a friend slide!";
    public const string HINT_KEY = "level_playground_hint";
    public const string FIRST_GUID = "a81c4f2e-6b3d-4e97-8c05-2d9f7b1e3a64";
    public const string SECOND_GUID = "e4f7a9c1-2d58-4b36-a0e9-7c1b3f5d8a26";
    public const int FIRST_ID = 2011;
    public const int SECOND_ID = 2012;

    public static void Register(SceneManager scenes)
    {
        PlaygroundOrigami.RegisterTemplates();
        scenes.Register(NAME, Build);
    }

    private static void Build(Scene scene)
    {
        PlaceSetting.BuildBetween(-HALF_WIDTH, HALF_WIDTH + RIGHT_EXTENSION, -HALF_WIDTH, CAMERA_GUID);
        World.LocationWeather.AddOutdoor(HALF_WIDTH + RIGHT_EXTENSION, GROUND_TOP, [(RIGHT_EXTENSION / 2f, 2f * HALF_WIDTH + RIGHT_EXTENSION, VFXAreaEffectType.SoftGround)]);
        PlaceFurniture.AddLevel(GROUND_TOP);
        PlaygroundFurnishing.Build(-HALF_WIDTH, HALF_WIDTH + RIGHT_EXTENSION, GROUND_TOP);
        var canvas = SceneUi.CreatePlaceCanvas(HINT, HINT_KEY, animationMenu: false);
        using (Objects.BeginBuild())
        {
            PlaceAnimationMenu.Build(canvas);
            PlacePeople.Person("Lina", FIRST_GUID, FIRST_ID, new Vector2(-8.4f, GROUND_TOP));
            PlacePeople.Person("Noa", SECOND_GUID, SECOND_ID, new Vector2(-2.2f, GROUND_TOP));
            PlaygroundBelts.Build(GROUND_TOP);
            PlaygroundRides.Build(GROUND_TOP);
            PlaygroundOrigami.Build(GROUND_TOP);
            PlaygroundWheels.Build(GROUND_TOP);
            PlaygroundToyCorner.Build(GROUND_TOP);
            PlaygroundMagicCorner.Build(GROUND_TOP);
            PlaygroundSeesaw.Build(GROUND_TOP);
            PlaygroundSpinners.Build(GROUND_TOP);
        }
    }
}
