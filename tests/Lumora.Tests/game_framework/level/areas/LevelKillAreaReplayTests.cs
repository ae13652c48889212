/*
 * Replays one bin drop across two devices in turn. ReplaySession.Record loads the room, performs
 * the drag as the sender and returns what was sent. The test then enters a session as the
 * receiver, loads the same room and hands it the recorded swallow message. Both halves use the
 * same Load method, so the bottle and the bin exist on each side.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Lumora.Tests.game_framework.multiplayer;
using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.level.areas;

/// <summary>The room's bin in shared play: what one player drops in it is swallowed on the other device too.</summary>
public sealed class LevelKillAreaReplayTests
{
    private const string ROOM = "BinReplayRoom";
    private const string BOTTLE = "Leaf Bottle";
    private const float GROUND = ParkScene.GROUND_TOP;

    [Fact]
    public void A_bottle_dropped_in_the_bin_on_one_device_is_swallowed_on_the_other_from_where_it_was_without_an_echo()
    {
        var from = Vector2.Zero;
        var sent = ReplaySession.Record(Load, t =>
        {
            var bottle = Item(BOTTLE);
            // Kept before the drag moves the bottle, because the receiving half needs the place it
            // started from.
            from = bottle.Position2D;
            t.Drag(Screen(Middle(bottle)), Screen(new Vector2(PlacingCorner.BIN_X, GROUND + 1.5f)), 40);
            Assert.Contains(bottle, Bin().ItemsToDestroy);
        });

        // Other messages may be sent during the drag, but exactly one may carry the bin's key.
        var swallow = Assert.Single(sent.OfType<MPData_Message>(), m => m.idData?.key == nameof(LevelKillArea));
        using var t = TestEngine.Create();
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        Load(t);
        session.ShareActiveScene(ReplaySession.SENDER_UID);
        var bottle = Item(BOTTLE);
        // Moved three units off, so the receiver's own bottle position differs from the sender's
        // and cannot stand in for it.
        bottle.Transform.Position = new Vector3(from + new Vector2(3f, 0f), 0f);

        swallow.CallHandleReceviedData();
        // One frame catches the bottle still active in its jump; the 40 that follow let the jump
        // end and the bottle be switched off.
        t.Frames();
        Assert.True(bottle.SceneObject.ActiveSelf, "the jump starts where the sender's bottle was");
        t.Frames(40);

        Assert.Equal([bottle], Bin().ItemsToDestroy);
        Assert.False(bottle.SceneObject.ActiveSelf);
        // Applying a received swallow must not send it again, or the devices could keep answering
        // each other.
        Assert.DoesNotContain(session.ReadSent(), m => m is MPData_Message);
        Assert.Empty(t.Errors);
    }

    private static void Load(TestEngine t)
    {
        t.Engine.Scenes.Register(ROOM, _ =>
        {
            PlaceFurnitureTests.BuildTrial();
            // Drag points are converted through this camera, so its position decides which screen
            // points match the bottle and the bin.
            Objects.Find("Main Camera")!.Transform.Position = new Vector3(PlacingCorner.CRATE_X + 3f, 0f, -10f);
            PlacingCorner.BuildRoom(GROUND);
        });
        t.Engine.Scenes.LoadImmediate(ROOM);
        t.Frames(2);
    }

    private static LevelKillArea Bin() => Objects.Find("Bin Opening")!.GetComponent<LevelKillArea>()!;

    private static Vector2 Middle(LevelItem item)
    {
        // Refreshes the shape's transform data first, since the bounds read next could otherwise
        // describe an earlier position.
        item.MyCShape?.UpdateTransformDataIfNeeded(true);
        var middle = item.MyGameShape!.GetWorldBounds().Center;
        return new Vector2(middle.X, middle.Y);
    }

    private static Vector2 Screen(Vector2 world) => Engine.Rendering.Camera.Main!.WorldToScreenPoint(new Vector3(world, 0f));
}
