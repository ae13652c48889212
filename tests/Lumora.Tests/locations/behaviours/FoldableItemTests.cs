/*
 * Exercises a foldable crate in a small room that Build fills with the crate, its three parts and
 * a loose ball. Each test finds the objects by name, seats the ball in a drop area, changes the
 * fold state, and then checks the ball's parent, the active parts and the sound. SetState is the
 * live path: it lets go of the contents and plays the sound. SetPersistentData is the restore
 * path: it only swaps the shape. Frames are stepped after a change before the ball's parent is
 * checked.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Game.PersistentData;
using Lumora.Content.Sound;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.locations.behaviours;

/// <summary>A foldable crate: a lid while unfolded, a bundle top while folded, and a flag that only shows unfolded.</summary>
public sealed class FoldableItemTests
{
    private static readonly Vector2 s_crate = new(-2f, LevelTestScene.FLOOR_TOP);

    [Fact]
    public void Folding_drops_what_lay_on_the_lid_and_unfolding_drops_what_lay_on_the_bundle_each_shape_showing_its_own_parts()
    {
        using var scene = FixtureRoom.Create(Build);
        var crate = Objects.FindFirst<LevelFoldableItem>()!;
        var lid = Objects.Find("Crate Lid")!;
        var flag = Objects.Find("Crate Flag")!;
        var ball = Objects.Find("Ball")!.GetComponent<LevelItem>()!;
        ball.SnapToDropArea(lid.GetComponent<LevelDropArea>()!, null);
        scene.Test.Frames(30);

        crate.SetState(true);
        // Read straight after SetState with no frame between, so the sound has to start inside
        // that call.
        Assert.Equal(GameSounds.BOX_CLOSE, FixtureRoom.Playing());
        scene.Test.Frames(60);
        // Compared with the crate and not just the lid, so a ball handed over to another part of
        // the crate would fail as well.
        Assert.False(ball.Transform.IsChildOf(crate.Transform));
        Assert.False(lid.ActiveSelf);
        Assert.False(flag.ActiveSelf);
        var bundle = Bundle(crate);
        Assert.True(bundle.ActiveSelf);

        ball.SnapToDropArea(bundle.GetComponent<LevelDropArea>()!, null);
        scene.Test.Frames(30);
        crate.SetState(false);
        scene.Test.Frames(60);
        Assert.False(ball.Transform.IsChildOf(crate.Transform));
        Assert.True(lid.ActiveSelf);
        Assert.True(flag.ActiveSelf);
        Assert.False(bundle.ActiveSelf);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void The_same_state_again_and_a_restore_drop_nothing_and_stay_silent()
    {
        using var scene = FixtureRoom.Create(Build);
        var crate = Objects.FindFirst<LevelFoldableItem>()!;
        var lid = Objects.Find("Crate Lid")!;
        var ball = Objects.Find("Ball")!.GetComponent<LevelItem>()!;
        ball.SnapToDropArea(lid.GetComponent<LevelDropArea>()!, null);
        // The wait leaves silence as the baseline, so a sound found further down can only come
        // from the calls below.
        scene.Test.Frames(90);
        Assert.Equal(string.Empty, FixtureRoom.Playing());

        // Build leaves the crate unfolded, so this asks for the state it already has.
        crate.SetState(false);
        scene.Test.Frames(2);
        Assert.True(ball.Transform.IsChildOf(lid.Transform));
        Assert.Equal(string.Empty, FixtureRoom.Playing());

        var records = crate.GetPersistentData();
        // The folded record goes into the crate's own data, which takes it from unfolded to folded
        // without SetState.
        PDUtils.AddData(records, new LevelFoldableItemPD { isFolded = true });
        crate.SetPersistentData(records, null);
        scene.Test.Frames(2);
        Assert.True(crate.IsFolded);
        // The ball stays a child of the lid even though the lid is now inactive.
        Assert.True(ball.Transform.IsChildOf(lid.Transform));
        Assert.False(lid.ActiveSelf);
        Assert.True(Bundle(crate).ActiveSelf);
        Assert.Equal(string.Empty, FixtureRoom.Playing());
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Build lists one folded object, so index 0 is the bundle; with an empty list this would
    /// throw.
    /// </summary>
    private static SceneObject Bundle(LevelFoldableItem crate) => crate._foldedObjects[0];

    private static void Build()
    {
        var crate = LevelTestScene.CreateItem<LevelFoldableItem>("Crate", s_crate, "c4a7e000-0000-4000-8000-000000000001");
        using (Objects.BeginBuild())
        {
            var lid = Part("Crate Lid", crate, 1.0f, true);
            crate._unfoldedObjects.Add(lid);
            // Named as an area of the unfolded shape too, as the dance carpet names its own.
            crate._unfoldedAreas.Add(lid.GetComponent<LevelDropArea>()!);
            // The flag has no drop area and no folded counterpart, so folding simply hides it.
            crate._unfoldedObjects.Add(Part("Crate Flag", crate, 1.4f, false));
            crate._foldedObjects.Add(Part("Crate Bundle", crate, 0.6f, true));
            crate._soundName = GameSounds.BOX_CLOSE;
        }

        LevelTestScene.CreateItem("Ball", new Vector2(2f, LevelTestScene.FLOOR_TOP), "c4a7e000-0000-4000-8000-000000000002");
    }

    /// <summary>
    /// Makes a thin box as a child of the owner, with height measured from the owner's origin. Only
    /// a part that holds gets a drop area, which the tests need for SnapToDropArea.
    /// </summary>
    private static SceneObject Part(string name, LevelItem owner, float height, bool holds)
    {
        var part = new SceneObject(name, owner.Transform);
        part.Transform.LocalPosition = new Vector3(0f, height, 0f);
        part.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 0.1f };
        if (holds)
        {
            part.AddComponent<LevelDropArea>();
        }

        return part;
    }
}
