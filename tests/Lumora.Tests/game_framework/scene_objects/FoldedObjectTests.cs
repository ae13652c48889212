/*
 * Checks a bed that folds when its frame is tapped, with a pillow on the mattress and across a
 * scene change. Bed builds a frame that holds the handler and takes the tap, and a separate body
 * whose mattress is shown only while unfolded. The pillow is dragged with the finger and given
 * frames to settle before the state is read.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class FoldedObjectTests
{
    private const string BED_GUID = "f01d0000-0000-4000-8000-000000000001";
    private const string MATTRESS_GUID = "f01d0000-0000-4000-8000-000000000002";
    private static readonly Vector2 s_frame = new(-3f, -1f);
    private static readonly Vector2 s_mattress = new(-1f, -2f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_thing_on_the_unfolded_bed_stops_it_folding_unless_allowed_and_folding_lets_the_thing_fall(bool foldWithItem)
    {
        using var scene = FixtureRoom.Create(() => Bed(foldWithItem), [("Pillow", new Vector2(1f, LevelTestScene.FLOOR_TOP))]);
        var bed = Objects.FindFirst<LevelFoldedObjectHandler>()!;
        Assert.False(bed.IsFolded);
        scene.DragItemTo(scene.Item("Pillow"), s_mattress + new Vector2(0f, 0.1f));
        scene.Release(60);
        // Being a child of the mattress matters for what follows: folding switches the mattress
        // off, and a pillow still attached would go with it.
        Assert.Equal(MATTRESS_GUID, scene.Item("Pillow").Transform.Parent?.SceneObject.GetComponent<PDSceneObject>()?.SceneGuid);

        scene.Tap(s_frame);
        Assert.Equal(foldWithItem, bed.IsFolded);
        scene.Test.Frames(90);
        var pillow = scene.Item("Pillow");
        // Still active in both rows, so when the bed folds the pillow must have left the mattress
        // first. In that row its drop area is no longer the mattress, and a null area counts as
        // that too.
        Assert.True(pillow.IsActiveAndEnabled);
        Assert.Equal(!foldWithItem, pillow.CurrentDropArea?.SceneObject.Name == "Mattress");
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_bed_saved_folded_comes_back_folded_but_one_saved_folded_with_a_thing_on_its_mattress_comes_back_unfolded()
    {
        using var scene = FixtureRoom.Create(() => Bed(foldWithItem: false), [("Pillow", new Vector2(1f, LevelTestScene.FLOOR_TOP))]);
        scene.Tap(s_frame);
        Assert.True(Objects.FindFirst<LevelFoldedObjectHandler>()!.IsFolded);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // Fetched again because the scene was rebuilt; the fixed ids in Bed let the new frame find
        // the state of the old one.
        var bed = Objects.FindFirst<LevelFoldedObjectHandler>()!;
        Assert.True(bed.IsFolded);
        Assert.False(bed._unfoldedObjects[0].ActiveSelf);

        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = true }, LevelFoldedObjectHandler.PD_KEY);
        bed.SetPersistentData(data, null);
        Assert.False(bed.IsFolded);
        Assert.Empty(scene.Test.Errors);
    }

    private static void Bed(bool foldWithItem)
    {
        // Frame and mattress lie 2 apart in X, with widths of 0.8 and 2, so a tap on the frame
        // does not land on the mattress or the pillow.
        var frame = FixtureRoom.Shaped("Bed Frame", s_frame, new Vector2(0.8f, 0.8f));
        frame.AddComponent<PDSceneObject>().SetSceneGuid(BED_GUID);
        var body = new SceneObject("Bed Body");
        body.AddComponent<LevelEntity>();
        var mattress = FixtureRoom.Shaped("Mattress", s_mattress, new Vector2(2f, 0.1f), body);
        mattress.AddComponent<PDSceneObject>().SetSceneGuid(MATTRESS_GUID);
        mattress.AddComponent<LevelDropArea>();
        var folded = new SceneObject("Folded", body.Transform);
        var handler = frame.AddComponent<LevelFoldedObjectHandler>();
        handler._foldWithItem = foldWithItem;
        // Only the mattress and the folded object are listed for switching. The frame is in
        // neither list, so it can still be tapped when the bed is folded.
        handler._unfoldedObjects.Add(mattress);
        handler._foldedObjects.Add(folded);
    }
}
