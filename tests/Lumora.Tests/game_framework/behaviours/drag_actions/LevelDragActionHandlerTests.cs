/*
 * Drives a drag action through a built scene and compares the handler's recorded events with the
 * exact list expected. A test lifts the sponge, carries it through named points or places it by
 * hand, and then reads the events, the candidates and the consumers still entered. Candidates
 * exist from the lift until the end of the drag, so they are checked while the sponge is held. The
 * last test calls the begin, prepare, query and end steps itself, on a handler that sits on a
 * child of the sponge.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.behaviours.drag_actions;

/// <summary>
/// Enters and exits while an item is dragged over consumers: the difference of each step, the candidate order, what
/// the end of the drag exits and after what, consumers spawned during the drag, and the one-time query.
/// </summary>
public sealed class LevelDragActionHandlerTests
{
    /// <summary>
    /// RegisterPuddle stores the template under this path and Spawn looks it up by the same path,
    /// so both must use this constant.
    /// </summary>
    private const string PUDDLE_PATH = "Tests/DragActions/Puddle";
    private const string PUDDLE_GUID = "b6e0f1a2-7c3d-4b59-8e14-2d6a9c0f3e77";

    [Fact]
    public void Coming_onto_two_overlapping_targets_enters_both_in_candidate_order_in_one_step_and_each_is_exited_once_as_it_is_left()
    {
        // Scene, item and handler are built afresh here, so the event list starts empty and the
        // indexes used below count from the first enter.
        using var scene = new DragActionTestScene();
        var handler = scene.Handler;
        scene.Lift();
        Assert.True(handler.IsDragging);

        // The registry lists B first; the candidates are sorted, A (nearer the sponge) first, and hold no undroppable area.
        Assert.Equal(["Pond A", "Pond B", "Pond C"], Targets(handler));
        Assert.DoesNotContain(handler.Candidates!, c => c is LevelUndroppableArea);

        // Coming down onto both tops at once enters both in the same step, A first.
        scene.CarryTo(DragActionTestScene.HighLeft, DragActionTestScene.AboveOverlap);
        Assert.Empty(handler.Events);
        scene.CarryTo(DragActionTestScene.Overlap);
        Assert.Equal(["enter Pond A", "enter Pond B"], handler.Events);
        // Equal frame numbers show that both enters came from one query step; the event order
        // alone would also fit two steps in a row.
        Assert.Equal(handler.EnterFrames[0], handler.EnterFrames[1]);

        scene.CarryTo(DragActionTestScene.OnlyB);
        Assert.Equal(["enter Pond A", "enter Pond B", "exit Pond A WhileDrag"], handler.Events);

        // Coming back enters A again; carried away, both are left.
        scene.CarryTo(DragActionTestScene.Overlap);
        Assert.Equal("enter Pond A", handler.Events[^1]);
        scene.CarryTo(DragActionTestScene.Nowhere);
        // Three events up to the first exit, one more for entering A again, and two exits make
        // six.
        Assert.Equal(5 + 1, handler.Events.Count);
        // Skipping the four earlier events leaves the two exits. They are sorted before comparing,
        // so the test does not depend on which pond is left first.
        Assert.Equal(["exit Pond A WhileDrag", "exit Pond B WhileDrag"], handler.Events.Skip(4).Order(StringComparer.Ordinal));
        Assert.Empty(handler.CurrentConsumers);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Letting_go_over_a_target_exits_it_with_end_drag_after_the_item_has_landed_and_gives_the_candidates_back()
    {
        using var scene = new DragActionTestScene();
        var handler = scene.Handler;
        scene.Lift();
        scene.CarryTo(DragActionTestScene.PondC);
        Assert.Equal(["enter Pond C"], handler.Events);

        scene.Level.Release(30);

        Assert.Equal(["enter Pond C", "exit Pond C EndDrag"], handler.Events);
        // The recorder noted the item's drop area at the moment of the exit. Finding Table Top
        // there shows that the item had landed before the exit was reported, not merely by the end
        // of the test.
        Assert.Equal(["Table Top"], handler.DropAreasAtExit);
        Assert.Same(scene.Level.TableTop, scene.Sponge.CurrentDropArea);
        Assert.False(handler.IsDragging);
        Assert.Null(handler.Candidates);
        Assert.Empty(handler.CurrentConsumers);
    }

    [Fact]
    public void A_consumer_spawned_during_the_drag_joins_the_end_of_the_candidates_only_when_the_filter_takes_it()
    {
        // The template is registered through the scene's constructor, so it is in place before the
        // first Spawn below looks for it.
        using var scene = new DragActionTestScene(RegisterPuddle);
        var handler = scene.Handler;
        // The filter takes what stands left of x 1.5: Pond C and the muddy puddle are refused.
        handler.FilterTargetAction += (ILevelConsumer consumer, ref bool canConsume) => canConsume &= consumer.GetTransform()!.Position.X < 1.5f;

        // One spawned before the drag is a candidate through the registry, sorted with the others.
        Spawn("Early Puddle", new Vector2(1f, 2f));
        scene.Lift();
        var puddle = Spawn("Clean Puddle", new Vector2(0f, 3f));
        // Its x of 2.5 is not below 1.5, so it must be missing from the candidates although it
        // appears during the drag like the clean one.
        Spawn("Muddy Puddle", new Vector2(2.5f, 3f));

        Assert.Equal(["Pond A", "Pond B", "Early Puddle", "Clean Puddle"], Targets(handler));
        Assert.Same(puddle, handler.Candidates![^1]);
        // The sponge first goes far to the left at the puddle's height and then straight across,
        // which leaves Clean Puddle as the one target entered.
        scene.CarryTo(new Vector2(-7f, 3f), new Vector2(0f, 3f));
        Assert.Equal(["enter Clean Puddle"], handler.Events);
        Assert.Same(puddle, Assert.Single(handler.CurrentConsumers));
    }

    [Fact]
    public void A_consumer_destroyed_while_entered_is_left_while_dragging_and_a_query_without_candidates_enters_nothing()
    {
        using var scene = new DragActionTestScene();
        var handler = scene.Handler;

        // No drag prepared: nothing to find.
        handler.RunDragItemLevelQuery(null);
        Assert.Empty(handler.Events);

        scene.Lift();
        scene.CarryTo(DragActionTestScene.OnlyA);
        // The pond goes away while the sponge is still held over it. The two frames that follow
        // let the destruction and the next drag step run, and the exit must then carry WhileDrag,
        // since nobody let go.
        Objects.Destroy(DragActionTestScene.Find("Pond A").SceneObject);
        scene.Test.Frames(2);

        Assert.Equal(["enter Pond A", "exit Pond A WhileDrag"], handler.Events);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void Acting_once_on_an_item_lying_over_two_targets_enters_and_exits_each_with_one_time_action_end()
    {
        using var scene = new DragActionTestScene();
        var handler = scene.Handler;
        // The sponge is placed by hand rather than lifted, so no drag is running and the reason
        // reported has to be OneTimeActionEnd.
        scene.Sponge.Transform.Position = new Vector3(DragActionTestScene.Overlap - new Vector2(0.05f, 0f), 0f);
        scene.Test.Frames();

        handler.TryActionOnce();

        // The first two events are compared in the order they came, because entering goes by
        // candidate order. The two exits are sorted first, so their order is left open.
        Assert.Equal(["enter Pond A", "enter Pond B", "exit Pond A OneTimeActionEnd", "exit Pond B OneTimeActionEnd"],
            handler.Events.Take(2).Concat(handler.Events.Skip(2).Order(StringComparer.Ordinal)));
        Assert.Empty(handler.CurrentConsumers);
        Assert.Null(handler.Candidates);
        Assert.False(handler.IsDragging);
    }

    [Fact]
    public void A_handler_held_by_its_item_reports_through_register_until_unregistered()
    {
        using var scene = new DragActionTestScene();
        // The sponge does not drive this handler, so the test has to make the calls in their
        // order: begin, prepare, query, end.
        var handler = MPDataHelper_ItemDragInteractionTests.HeldAction(scene.Sponge);
        var held = handler.SceneObject;
        var heard = new List<string>();
        Action<ILevelConsumer> onEnter = c => heard.Add("enter " + RecordingDragAction.NameOf(c));
        Action<ILevelConsumer, LevelDragActionHandler.ExitReasonType> onExit = (c, r) => heard.Add($"exit {RecordingDragAction.NameOf(c)} {r}");
        LevelDragActionHandler.Register(handler, onEnter, onExit);
        // A null handler is accepted: the call must neither throw nor log, which the empty error
        // list at the end confirms.
        LevelDragActionHandler.Register(null, onEnter, onExit);
        // Passed to the query as its test for a touched consumer: it admits pond-like targets that
        // the handler itself says it can act on from where it now stands.
        var touchesPonds = (Func<ILevelConsumer, bool>)(c => c is TestDragTarget && handler.CanPerformDragInteraction(c, true));

        handler.OnBeginDrag(null);
        handler.PrepareConsumers(c => c is TestDragTarget);
        held.Transform.Position = new Vector3(DragActionTestScene.OnlyB, 0f);
        handler.RunDragItemLevelQuery(touchesPonds);
        // Pond B is still entered here, so ending the drag is what produces the exit with EndDrag.
        handler.OnEndDrag(null);
        // The second round repeats the drag at the same place with the same test. Nothing new in
        // the heard list therefore comes from unregistering, not from missing the pond. The same
        // delegate variables are handed back, so that they match those registered.
        LevelDragActionHandler.Unregister(handler, onEnter, onExit);
        handler.OnBeginDrag(null);
        handler.PrepareConsumers(null);
        handler.RunDragItemLevelQuery(touchesPonds);
        handler.OnEndDrag(null);

        Assert.Equal(["enter Pond B", "exit Pond B EndDrag"], heard);
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Names the candidates in their own order and drops those of other types. Candidates must not
    /// be null, so call it between the lift and the end of the drag.
    /// </summary>
    private static IEnumerable<string> Targets(LevelDragActionHandler handler) =>
        handler.Candidates!.OfType<TestDragTarget>().Select(RecordingDragAction.NameOf);

    private static void RegisterPuddle() =>
        TemplateRegistry.Register(PUDDLE_PATH, root =>
        {
            root.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.2f, height = 1.2f };
            root.AddComponent<TestDragTarget>();
            var sceneObject = root.AddComponent<PDSceneObject>();
            var prefab = root.AddComponent<PDPrefab>();
            // The prefab lists the scene object that carries its saved identity, so both
            // components are added before the list is filled.
            prefab.SceneObjects = [sceneObject];
            prefab.PrefabGuid = PUDDLE_GUID;
        });

    private static TestDragTarget Spawn(string name, Vector2 position)
    {
        var instance = PDUtils.SpawnCore(TemplateRegistry.Find(PUDDLE_PATH), position, null, null, false)!;
        // The name is given after SpawnCore returns, so a filter that runs during spawning cannot
        // go by it; the position is handed to the spawn itself.
        instance.SceneObject.Name = name;
        return instance.GetComponent<TestDragTarget>()!;
    }
}
