/*
 * Drags a tractor with a shovel over a dig patch and away again, for a patch that allows digging
 * and one that does not. The local Build function adds the shovel and the patch to the scene, and
 * the test compares the patch's own count with the shovel's OnDig event. It then flips the patch's
 * setting and relaunches to see that the setting is kept.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.locations.vehicles;

public sealed class TractorToolsTests
{
    private const string PATCH_GUID = "4b8e2f6a-1c3d-4e97-a5b0-7d2f9c1e6a38";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shovel_dragged_over_a_dig_patch_digs_it_once_unless_the_patch_takes_no_digging_and_the_patch_keeps_that_after_a_relaunch(bool interactable)
    {
        void Build()
        {
            // The tractor comes from the item list given to LevelTestScene and must exist before
            // this runs.
            Objects.Find("Tractor")!.AddComponent<LevelTractorShovel>();
            var patch = new SceneObject("Dig Patch");
            patch.Transform.Position = new Vector3(2f, LevelTestScene.FLOOR_TOP + 0.2f, 0f);
            using (Objects.BeginBuild())
            {
                patch.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.6f };
                patch.AddComponent<PDSceneObject>().SetSceneGuid(PATCH_GUID);
                patch.AddComponent<LevelDigArea>().IsInteractable = interactable;
            }
        }

        var scene = new LevelTestScene([("Tractor", new Vector2(-2f, 1f))], Build);
        try
        {
            var shovel = Objects.FindFirst<LevelTractorShovel>()!;
            var patch = Objects.FindFirst<LevelDigArea>()!;
            var digs = 0;
            shovel.OnDig.AddListener(() => digs++);
            // Holds the finger's position and is passed by reference, so the second drag goes on
            // from where the first one ended.
            var at = new Vector2(-2f, 1f);
            scene.Press(at);
            scene.MoveFingerTo(ref at, new Vector2(2f, LevelTestScene.FLOOR_TOP + 0.3f));
            scene.Test.Frames(20);

            // The finger rests on the patch for 20 frames, yet the count must be 1 and not grow
            // with each frame.
            Assert.Equal(interactable ? 1 : 0, patch.DigCount);
            Assert.Equal(interactable ? 1 : 0, digs);
            Assert.Equal(interactable ? patch : null, shovel.CurrentDigArea);

            scene.MoveFingerTo(ref at, new Vector2(-2f, 1f));
            scene.Test.Frames(20);
            Assert.Null(shovel.CurrentDigArea);
            scene.Release(30);

            // Flipped away from the value Build sets, so a patch that merely came back as built
            // would fail: built with true, it must return with false.
            patch.IsInteractable = !interactable;
            scene.Relaunch();
            Assert.Equal(!interactable, Objects.FindFirst<LevelDigArea>()!.IsInteractable);
            Assert.Empty(scene.Test.Errors.Select(e => e.Message));
        }
        finally
        {
            scene.Dispose();
        }
    }
}
