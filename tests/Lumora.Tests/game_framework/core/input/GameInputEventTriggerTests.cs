/*
 * Checks that a drag begun on a trigger passes to its receiver when the BeginDrag pre-call returns
 * true, and that the receiver gets nothing when it returns false. TouchScene plays the pointer,
 * and the receiver's log shows which events arrived.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Lumora.Tests.game_framework.core.dragdrop;
using Trov;

namespace Lumora.Tests.game_framework.core.input;

public sealed class GameInputEventTriggerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_that_begins_on_the_trigger_becomes_the_receivers_unless_its_pre_call_refuses(bool allowed)
    {
        using var scene = new TouchScene();
        var record = scene.AddThing<TestDragItem>("Record", new Vector2(3f, 0f), new Vector2(1f, 1f));
        var trigger = scene.AddThing<GameInputEventTrigger>("Player", new Vector2(-2f, 0f), new Vector2(2f, 2f));
        trigger.SetReceiver(record.SceneObject);
        trigger.SetPreCall(PointerEventKind.BeginDrag, (_, _) => allowed);

        scene.PressAt(new Vector2(-2f, 0f));
        scene.MoveTo(new Vector2(-1f, 1f));
        scene.MoveTo(new Vector2(0f, 2f), 2);
        scene.Release();

        if (allowed)
        {
            // The record started at (3, 0) and ends exactly under the pointer at (0, 2), so no
            // offset is kept from either object. The trigger is gone after handing over.
            Assert.Equal(new Vector3(0f, 2f, 0f), record.Transform.Position);
            Assert.Equal(["begin", "drag", "drag", "end"], record.Log);
            Assert.False(trigger.IsAlive());
        }
        else
        {
            Assert.Equal(new Vector3(3f, 0f, 0f), record.Transform.Position);
            Assert.Empty(record.Log);
            Assert.True(trigger.IsAlive());
        }

        Assert.Empty(scene.Test.Errors);
    }
}
