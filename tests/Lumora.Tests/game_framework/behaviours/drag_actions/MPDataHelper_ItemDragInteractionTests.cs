/*
 * Follows one drag message from its making to its replay. A sending scene builds it and turns it
 * into text; a second scene, built the same way after the first is gone, parses the text and
 * handles it. The two share nothing but that text and the saved identities, so the receiver has to
 * find item, handler and target by guid and component index. The other tests spoil one part of a
 * valid message, or ask for a message that cannot be built, and look at the logged errors.
 */
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.behaviours.drag_actions;

/// <summary>
/// The drag-interaction message: what the sender names, its way over the wire, its replay on the same handler of
/// another engine, and the messages a receiver drops with a logged error.
/// </summary>
public sealed class MPDataHelper_ItemDragInteractionTests
{
    /// <summary>
    /// Both scenes give the child object this same identity, without which the receiver could not
    /// find the handler that the sender named.
    /// </summary>
    private const string HELD_GUID = "d7c2a9e4-1f60-4b3b-9a85-7e0c4d2f6b13";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_enter_and_an_exit_cross_the_wire_and_replay_on_the_same_handler_of_another_device(bool onAChildObject)
    {
        string enterText;
        string exitText;
        // The sender is disposed before the receiver is built, so nothing but the two strings can
        // carry over between the engines.
        using (var sender = Scene(onAChildObject, out var handler))
        {
            var pond = DragActionTestScene.Find("Pond A");
            // The receiver's sponge starts unflipped, so finding it flipped later shows that the
            // state came with the message.
            sender.Sponge.SetFlipped(true);
            var enter = MPDataHelper_ItemDragInteraction.TryCreateData(sender.Sponge, handler.SceneObject, pond, LevelDragActionHandler.Multiplayer_EventType.Enter, Id(handler, null))!;
            Assert.Equal(LevelTestScene.GuidOf(0), enter.itemSceneGuid);
            Assert.Equal(onAChildObject ? HELD_GUID : null, enter.handlerSceneGuid);
            Assert.Equal(pond.GetComponent<PDSceneObject>()!.sceneGuid, enter.targetSceneGuid);
            // The index counts among all components of the target's object, not just its
            // consumers, so it depends on the order in which components were added.
            Assert.Same(pond, pond.SceneObject.Components[enter.targetComponentIndex]);
            Assert.True(enter.isFlipped);
            Assert.Equal(sender.Sponge.Position2D.X, enter.fromPosition!.x, 3);
            enterText = MPUtils.GetDataAsString(enter);
            // "1" is the number of the exit reason as text; the replay below reports it as
            // WhileDrag.
            exitText = MPUtils.GetDataAsString(MPDataHelper_ItemDragInteraction.TryCreateData(sender.Sponge, handler.SceneObject, pond, LevelDragActionHandler.Multiplayer_EventType.Exit, Id(handler, "1"))!);
        }

        using var receiver = Scene(onAChildObject, out var replayed);
        var heard = Hear(replayed);
        var start = receiver.Sponge.Position2D;

        MPDataHelper_ItemDragInteraction.HandleData(Assert.IsType<MPData_ItemDragInteraction>(MPUtils.GetDataFromNetworkMessageString(enterText)));
        Assert.Equal(["enter Pond A"], heard);
        // A replayed enter tells the listeners but does not join the consumers entered by this
        // device's own drag.
        Assert.Empty(replayed.CurrentConsumers);
        MPDataHelper_ItemDragInteraction.HandleData(Assert.IsType<MPData_ItemDragInteraction>(MPUtils.GetDataFromNetworkMessageString(exitText)));

        Assert.Equal(["enter Pond A", "exit Pond A WhileDrag"], heard);
        Assert.True(receiver.Sponge.IsFlipped);
        // The sender's position travels in the message, yet replaying it must leave the receiver's
        // sponge where it was.
        Assert.Equal(start, receiver.Sponge.Position2D);
        Assert.Empty(receiver.Test.Errors);
    }

    /// <summary>
    /// Names the one part of a valid exit message that the test below spoils before handling it.
    /// </summary>
    public enum Fault
    {
        UnknownItem,
        UnknownTarget,
        TargetIndexOutOfRange,
        TargetNotAConsumer,
        ItemWithoutLevelItem,
        HandlerIndexOutOfRange,
        HandlerNotInteractable,
        ExitWithoutReason,
        ExitReasonNone,
        UnknownEventType,
    }

    /// <summary>
    /// Each row pairs a fault with a piece of the expected error, matched as a substring. Count[2]
    /// tells that the sponge has two components with a network place: the LevelItem at 0 and the
    /// recording action at 1. That is why 5 is out of range and 0 finds something that is not
    /// interactable.
    /// </summary>
    [Theory]
    [InlineData(Fault.UnknownItem, "No sceneObject found for sceneGuid[nobody]!")]
    [InlineData(Fault.UnknownTarget, "No sceneObject found for sceneGuid[nobody]!")]
    [InlineData(Fault.TargetIndexOutOfRange, "Index out of range! index[40]")]
    [InlineData(Fault.TargetNotAConsumer, "targetComponent is not consumer!")]
    [InlineData(Fault.ItemWithoutLevelItem, "No LevelItem found! itemSceneObject[Pond B]!")]
    [InlineData(Fault.HandlerIndexOutOfRange, "OutOfRange index[5] Count[2]")]
    [InlineData(Fault.HandlerNotInteractable, "component is not IInteractableItem! component type[LevelItem]")]
    [InlineData(Fault.ExitWithoutReason, "Failed to get value of type[System.Int32]")]
    [InlineData(Fault.ExitReasonNone, "exitReason is None!")]
    [InlineData(Fault.UnknownEventType, "No case found for eventType[7]")]
    public void A_message_naming_what_is_not_there_is_a_logged_error_and_changes_nothing(Fault fault, string error)
    {
        using var scene = Scene(false, out var handler);
        var heard = Hear(handler);
        var pond = DragActionTestScene.Find("Pond A");
        // Valid as built, with the reason "1", so the error can only come from the part changed in
        // the switch.
        var data = MPDataHelper_ItemDragInteraction.TryCreateData(scene.Sponge, handler.SceneObject, pond, LevelDragActionHandler.Multiplayer_EventType.Exit, Id(handler, "1"))!;
        switch (fault)
        {
            case Fault.UnknownItem:
                data.itemSceneGuid = "nobody";
                break;
            case Fault.UnknownTarget:
                data.targetSceneGuid = "nobody";
                break;
            case Fault.TargetIndexOutOfRange:
                data.targetComponentIndex = 40;
                break;
            case Fault.TargetNotAConsumer:
                // Points at a component that does exist on the pond, its shape, so the range check
                // passes and the type check has to refuse it.
                data.targetComponentIndex = pond.SceneObject.Components.ToList().FindIndex(c => c is CShape);
                break;
            case Fault.ItemWithoutLevelItem:
                // Pond B has a saved identity, so the lookup succeeds and the failure comes one
                // step later, when no LevelItem is found on it.
                data.itemSceneGuid = DragActionTestScene.Find("Pond B").GetComponent<PDSceneObject>()!.sceneGuid;
                break;
            case Fault.HandlerIndexOutOfRange:
                data.idData!.componentIndex = 5;
                break;
            case Fault.HandlerNotInteractable:
                data.idData!.componentIndex = 0;
                break;
            case Fault.ExitWithoutReason:
                data.idData!.argument = null;
                break;
            case Fault.ExitReasonNone:
                // Parses as a number, unlike the missing argument above, but stands for None,
                // which is refused as a reason to exit.
                data.idData!.argument = "0";
                break;
            case Fault.UnknownEventType:
                data.eventType = 7;
                break;
        }

        MPDataHelper_ItemDragInteraction.HandleData(data);

        Assert.Contains(scene.Test.Errors, e => e.Message.Contains(error, StringComparison.Ordinal));
        Assert.Empty(heard);
        Assert.False(scene.Sponge.IsFlipped);
    }

    [Fact]
    public void Nothing_is_built_for_a_consumer_that_is_gone_or_an_item_without_a_saved_identity()
    {
        using var scene = Scene(false, out var handler);
        var pond = DragActionTestScene.Find("Pond A");
        Objects.DestroyImmediate(pond.SceneObject);
        // A consumer that is gone gives null quietly, whereas the item without a saved identity
        // below gives null and a logged error.
        Assert.Null(MPDataHelper_ItemDragInteraction.TryCreateData(scene.Sponge, handler.SceneObject, pond, LevelDragActionHandler.Multiplayer_EventType.Enter, Id(handler, null)));
        Assert.Empty(scene.Test.Errors);

        Objects.DestroyImmediate(scene.Sponge.GetComponent<PDSceneObject>()!);
        Assert.Null(MPDataHelper_ItemDragInteraction.TryCreateData(scene.Sponge, handler.SceneObject, DragActionTestScene.Find("Pond B"), LevelDragActionHandler.Multiplayer_EventType.Enter, Id(handler, null)));
        Assert.Contains(scene.Test.Errors, e => e.Message.Contains("No PDSceneObject!", StringComparison.Ordinal));
    }

    // The sponge's own recording action, or a plain handler on a saved child of the sponge.
    private static DragActionTestScene Scene(bool onAChildObject, out LevelDragActionHandler handler)
    {
        var scene = new DragActionTestScene();
        handler = scene.Handler;
        if (onAChildObject)
        {
            handler = HeldAction(scene.Sponge);
            handler.SceneObject.AddComponent<PDSceneObject>().SetSceneGuid(HELD_GUID);
        }

        // Set by hand because no session is running here to hand out network places. It is the
        // handler's position among the network components of its own object: 1 on the sponge,
        // after the LevelItem. It must be set before Id is called, which copies it.
        handler.Multiplayer_ComponentIndex = handler.SceneObject.GetComponents<IMultiplayer_NetworkIdentityBase>().IndexOf(handler);
        return scene;
    }

    /// <summary>A plain handler that the sponge would hold and call itself, on a small circle under it.</summary>
    internal static LevelDragActionHandler HeldAction(LevelItem item)
    {
        var held = new SceneObject("Held Action", item.Transform);
        LevelDragActionHandler handler;
        // Shape and handler are added within one build scope, the shape first, and Init ties the
        // handler to its item after the scope has closed.
        using (Objects.BeginBuild())
        {
            held.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Circle, radius = 0.2f };
            handler = held.AddComponent<LevelDragActionHandler>()!;
        }

        handler.Init(item);
        return handler;
    }

    /// <summary>
    /// Takes the component index from the handler as it is now. The argument is null for an enter
    /// and the reason's number as text for an exit.
    /// </summary>
    private static MPEventIdentifierData Id(LevelDragActionHandler handler, string? argument) =>
        new() { componentIndex = handler.Multiplayer_ComponentIndex, argument = argument };

    /// <summary>
    /// Returns the list at once and the callbacks go on filling it, so it can be read again after
    /// each handled message. They are not unregistered here and stay on the handler for the rest of
    /// the test.
    /// </summary>
    private static List<string> Hear(LevelDragActionHandler handler)
    {
        var heard = new List<string>();
        LevelDragActionHandler.Register(handler, c => heard.Add("enter " + RecordingDragAction.NameOf(c)), (c, r) => heard.Add($"exit {RecordingDragAction.NameOf(c)} {r}"));
        return heard;
    }
}
