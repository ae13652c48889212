/*
 * Checks that tapping stairs in a built house loads the floor scene under the suffix of the right
 * floor. Scene places the stairs and registers the target scene, and the test sets the current
 * house and floor in WorldMakerDataManager. That data is static, so it outlives the scene change
 * and can be compared afterwards.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Game.World.Buildings;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;
using Trov.World;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class LevelMakerSwitcherTests
{
    private static readonly string s_floor = LevelType.AptHM_F1_L130.GetSceneName();

    /// <summary>
    /// The start is floor 2, so Up gives 3, Down gives 1 and None stays at 2.
    /// </summary>
    [Theory]
    [InlineData(LevelMakerSwitcherDirectionType.Up, 3)]
    [InlineData(LevelMakerSwitcherDirectionType.Down, 1)]
    [InlineData(LevelMakerSwitcherDirectionType.None, 2)]
    public void Stairs_of_a_built_house_lead_to_the_next_floors_own_instance_and_leaving_by_the_back_button_keeps_the_floor(LevelMakerSwitcherDirectionType direction, int floor)
    {
        using var scene = Scene(direction);
        WorldMakerDataManager.CurrentMakerHouseID = "house-7";
        WorldMakerDataManager.CurrentMakerLevelID = 2;

        // Leaving another way changes nothing.
        GameSceneManager.LoadScene(LevelTestScene.OTHER);
        scene.Test.Frames(60);
        Assert.Equal(2, WorldMakerDataManager.CurrentMakerLevelID);
        scene.ChangeScene(LevelTestScene.NAME);

        // The stairs are centred on this point, so the press lands on them.
        scene.Press(new Vector2(-2f, 0f));
        scene.Release(60);

        Assert.Equal(s_floor, scene.Test.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(floor, WorldMakerDataManager.CurrentMakerLevelID);
        Assert.Equal(WorldMakerDataManager.GetUniqueMakerLevelSceneIDSuffix("house-7", floor), GameSceneManager.CurrentSceneSuffix);
        // This is the Id that Scene gives the stairs.
        Assert.Equal(1, LevelLevelSwitcher.IdInProgress);
    }

    /// <summary>
    /// The hash of "hello" takes up the first 32 characters, and the last one, 3, is the floor.
    /// </summary>
    [Fact]
    public void A_floors_suffix_is_the_houses_md5_in_upper_case_hex_then_the_floor() =>
        Assert.Equal("5D41402ABC4B2A76B9719D911017C5923", WorldMakerDataManager.GetUniqueMakerLevelSceneIDSuffix("hello", 3));

    private static LevelTestScene Scene(LevelMakerSwitcherDirectionType direction)
    {
        var scene = new LevelTestScene(null, () =>
        {
            var obj = new SceneObject("Stairs");
            obj.Transform.Position = new Vector3(-2f, 0f, 0f);
            using (Objects.BeginBuild())
            {
                obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 1f };
                obj.AddComponent<PDSceneObject>().SetSceneGuid("5a1e0000-0000-4000-8000-000000000001");
                var stairs = obj.AddComponent<LevelMakerSwitcher>();
                stairs.SetLevelAndBuilding(LevelType.AptHM_F1_L130, WorldBuildingType.None);
                stairs.Id = 1;
                stairs.DirectionType = direction;
            }
        });
        // The stairs load a scene by this name, so it has to be registered before the tap; an
        // event system is all it holds.
        scene.Test.Engine.Scenes.Register(s_floor, _ => new SceneObject("Event System").AddComponent<PointerEventSystem>());
        return scene;
    }
}
