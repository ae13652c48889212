/*
 * Records what one device sends while a lure is hung on the fishing line, then feeds the drop
 * messages to a fresh engine that plays the other device. Both sides go through the same Load, so
 * they start from the same scene. The receiver must end with the lure at the same local position
 * on its own line after a few frames, and must not send a drop message of its own.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.Lake;
using Lumora.Tests.game_framework.multiplayer;
using Trov.Level;
using Trov.Multiplayer.DataTypes;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.lake;

/// <summary>A bait hung on the rod's line in shared play: it slides onto the same spot on the other device, as quickly.</summary>
public sealed class LakeBaitReplayTests
{
    // The slide takes a tenth of a second; an ordinary landing (a jump) would still be under way after these frames.
    private const int SLIDE_FRAMES = 8;

    [Fact]
    public void A_lure_hung_on_the_line_on_one_device_slides_onto_the_same_spot_on_the_other_without_an_echo()
    {
        // Set inside the recording and read after it. It is a position local to the lure's parent,
        // so it can be compared with the lure on the other device.
        var hung = Vector3.Zero;
        var sent = ReplaySession.Record(Load, t =>
        {
            DragAndRelease(t, Item(LakeFishing.WORM_NAME), new Vector2(LakeFishing.DOCK_X, LakeScene.GROUND_TOP + LakeFishing.DOCK_HEIGHT));
            var line = Line();
            var lure = Item(LakeFishing.LURE_NAME);
            DragAndRelease(t, lure, new Vector2(line.Transform.Position.X, line.Transform.Position.Y - 0.4f));
            Assert.Same(line, lure.CurrentDropArea);
            hung = lure.Transform.LocalPosition;
        });

        // The worm is moved in the recording too, so drops are filtered by the bait area's guid;
        // exactly one may aim at the line.
        var drop = Assert.Single(sent.OfType<MPData_ItemDropArea>(), m => m.targetSceneGuid == LakeFishing.BAIT_AREA_GUID);
        Assert.Equal(MPData_ItemDropArea.Type.Tween, drop.type);
        Assert.Equal(LakeFishing.LURE_GUID, drop.itemSceneGuid);

        using var t = TestEngine.Create();
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        // The receiver's session is entered before the scene loads, and the sender is then placed
        // in the same scene before any message is handled.
        Load(t);
        session.ShareActiveScene(ReplaySession.SENDER_UID);
        // Drop messages are replayed in the order they were sent, those for other areas included,
        // with SLIDE_FRAMES frames after each.
        foreach (var message in sent.OfType<MPData_ItemDropArea>())
        {
            message.CallHandleReceviedData();
            t.Frames(SLIDE_FRAMES);
        }

        var replayed = Item(LakeFishing.LURE_NAME);
        Assert.Same(Line(), replayed.CurrentDropArea);
        Assert.Same(Line().Transform, replayed.Transform.Parent);
        Assert.True(Vector3.Distance(hung, replayed.Transform.LocalPosition) < 0.01f, $"hung at {hung} there, at {replayed.Transform.LocalPosition} here");
        // An echo would be the receiver answering the replayed drop with a drop message of its
        // own.
        Assert.DoesNotContain(session.ReadSent(), m => m is MPData_ItemDropArea);
        // Looks just for errors raised while handling received messages, told by the start of
        // their text.
        Assert.DoesNotContain(t.Errors, e => e.Message.StartsWith("HandleReceviedData", StringComparison.Ordinal));
    }

    private static LevelFishingRodBaitArea Line() => Objects.FindFirst<LevelFishingRod>()!._baitArea!;

    /// <summary>
    /// Serves sender and receiver alike. Scenes must be registered before one can be loaded by
    /// name, and the camera is moved once the scene is there; the last 30 frames let the view
    /// settle before a drag.
    /// </summary>
    private static void Load(TestEngine t)
    {
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(LakeScene.NAME);
        t.Frames(2);
        Trov.GameCamera.Current!.FocusOnXPosition(LakeFishing.ROD_X + 1f);
        t.Frames(30);
    }
}
