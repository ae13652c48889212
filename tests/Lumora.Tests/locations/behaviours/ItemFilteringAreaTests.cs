/*
 * Checks which items special drop areas and consumers accept. The first two tests build a stand
 * with a shaped drop area as its child, drag items onto it one after another and read each item's
 * parent to learn whether it was taken. The order of the drags matters, since an item accepted
 * earlier changes what the area holds for the next. The third test drags nothing and asks a vase
 * piece directly which consumers suit it.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Tests.locations.behaviours;

public sealed class ItemFilteringAreaTests
{
    /// <summary>
    /// Serves both as the position of the stand and as the point items are dragged to. The drop
    /// area is a child with no offset of its own, so a drag to this point ends on it.
    /// </summary>
    private static readonly Vector2 s_holder = new(-3f, 0f);

    [Fact]
    public void A_cone_holder_takes_one_cone_and_refuses_a_second_cone_and_anything_else()
    {
        using var scene = new LevelTestScene(null, () =>
        {
            var stand = new SceneObject("Cone Stand");
            stand.Transform.Position = new Vector3(s_holder, 0f);
            var holder = new SceneObject("Cone Holder", stand.Transform);
            using (Objects.BeginBuild())
            {
                // The sorting group and the entity go on the parent, while the shape and the drop
                // area share the child that items are parented to.
                stand.AddComponent<TrovSortingGroup>();
                stand.AddComponent<LevelEntity>();
                holder.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.3f };
                holder.AddComponent<LevelConeConsumerArea>();
            }

            LevelTestScene.CreateItem<LevelIceCreamCone>("Cone A", new Vector2(-1f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(1));
            LevelTestScene.CreateItem<LevelIceCreamCone>("Cone B", new Vector2(0f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(2));
            LevelTestScene.CreateItem("Cup", new Vector2(1f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(3));
        });
        var holder = Objects.FindFirst<LevelConeConsumerArea>()!;

        // The cup goes first, while the holder is empty, so its refusal comes from what it is and
        // not from a lack of room.
        scene.DragItemTo(scene.Item("Cup"), s_holder);
        scene.Release(60);
        Assert.NotSame(holder.Transform, scene.Item("Cup").Transform.Parent);

        scene.DragItemTo(scene.Item("Cone A"), s_holder);
        scene.Release(60);
        Assert.Same(holder.Transform, scene.Item("Cone A").Transform.Parent);

        // This is the same kind of item that was just accepted, so only the cone already in place
        // can be the reason to refuse it.
        scene.DragItemTo(scene.Item("Cone B"), s_holder);
        scene.Release(60);
        // Tells only that the holder did not take the cone; where it ended up is left open.
        Assert.NotSame(holder.Transform, scene.Item("Cone B").Transform.Parent);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_capsule_shelf_takes_capsules_side_by_side_and_refuses_other_things()
    {
        using var scene = new LevelTestScene(null, () =>
        {
            var shelf = new SceneObject("Capsule Shelf");
            shelf.Transform.Position = new Vector3(s_holder, 0f);
            var top = new SceneObject("Capsule Shelf Top", shelf.Transform);
            using (Objects.BeginBuild())
            {
                shelf.AddComponent<TrovSortingGroup>();
                shelf.AddComponent<LevelEntity>();
                // Twice as wide as the cone holder, to give two capsules room next to each other.
                top.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 0.3f };
                top.AddComponent<LevelGachaponMachineCapsuleDropArea>();
            }

            LevelTestScene.CreateItem<LevelGachaponMachineCapsule>("Capsule A", new Vector2(-1f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(1));
            LevelTestScene.CreateItem<LevelGachaponMachineCapsule>("Capsule B", new Vector2(0f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(2));
            LevelTestScene.CreateItem("Cup", new Vector2(1f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(3));
        });
        var top = Objects.FindFirst<LevelGachaponMachineCapsuleDropArea>()!;

        scene.DragItemTo(scene.Item("Cup"), s_holder);
        scene.Release(60);
        Assert.NotSame(top.Transform, scene.Item("Cup").Transform.Parent);

        // Both capsules are dropped at the same point, so the second arrives where the first
        // already is and must still be taken.
        scene.DragItemTo(scene.Item("Capsule A"), s_holder);
        scene.Release(60);
        scene.DragItemTo(scene.Item("Capsule B"), s_holder);
        scene.Release(60);
        Assert.Same(top.Transform, scene.Item("Capsule A").Transform.Parent);
        Assert.Same(top.Transform, scene.Item("Capsule B").Transform.Parent);
        // Capsule B rests at the shelf's own height, which rules out its being stacked on Capsule
        // A.
        Assert.Equal(top.Transform.Position.Y, scene.Item("Capsule B").Transform.Position.Y, 3);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_loose_vase_piece_looks_only_for_the_broken_vase()
    {
        using var scene = new LevelTestScene(null, () =>
        {
            LevelTestScene.CreateItem<LevelBrokenAntiqueVase>("Vase", new Vector2(-1f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(1));
            var piece = LevelTestScene.CreateItem<LevelAntiqueVasePart>("Piece", new Vector2(0f, LevelTestScene.FLOOR_TOP), LevelTestScene.GuidOf(2));
            piece.SceneObject.AddComponent<LevelDragActionHandler>();
        });
        // Item hands back a more general type, so the casts here also prove that the right classes
        // were created.
        var piece = (LevelAntiqueVasePart)scene.Item("Piece");

        Assert.True(piece.IsConsumerGoodTarget((LevelBrokenAntiqueVase)scene.Item("Vase")));
        // Goes through the registered consumers, leaving out the broken vase by type because the
        // line above covers it. Any other consumer the piece accepts would fail here.
        Assert.DoesNotContain(LevelConsumers.List, consumer => consumer is not LevelBrokenAntiqueVase && piece.IsConsumerGoodTarget(consumer));
        Assert.Empty(scene.Test.Errors);
    }
}
