/*
 * Records a drag of the cabinet on one engine, then replays the messages on a second one,
 * rewriting the drop's parent or scene on the way when the case asks for it. Load sets up both
 * engines with the camera on the cabinet. An unaltered drop must put the cabinet where the
 * sender's landed, while an altered one must be refused with an error and leave the cabinet under
 * its parent in its room.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.game_framework.multiplayer;
using Newtonsoft.Json.Linq;
using Trov;
using Trov.LevelMaker;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.modern_house;

/// <summary>
/// The cabinet carried along the back wall's line on one device lands the same on the other, unless the drop names a
/// parent this kind may not stand in or a scene other than the room and its warehouse.
/// </summary>
public sealed class UpperFloorDropReplayTests
{
    private const string OTHER_SCENE = "Level_Park";

    /// <summary>
    /// Null leaves the recorded value in place, so the first row replays the drop as it was sent,
    /// and each other row changes a single field.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(ModernHouseUpperFloorScene.TABLE_GUID, null, false)]
    [InlineData(null, OTHER_SCENE, false)]
    public void A_drop_from_the_other_device_lands_only_under_a_parent_and_in_a_scene_its_kind_may_use(string? parentGuid, string? sceneName, bool isTaken)
    {
        var landed = Vector3.Zero;
        var sent = ReplaySession.Record(Load, t =>
        {
            LevelMakerManager.Instance!.SetMakerMode(true);
            t.Frames(30);
            // Grabs the sprite at its centre and pulls it two units to the left. Where it ends up
            // is read after the settling frames and serves as the receiver's expected position.
            var bounds = Cabinet().SceneObject.GetComponent<SpriteView>()!.Bounds;
            var grab = new Vector2(bounds.Center.X, bounds.Center.Y);
            t.Drag(PointerGestures.ToScreen(grab), PointerGestures.ToScreen(grab - new Vector2(2f, 0f)), settleFrames: 30);
            landed = Cabinet().Transform.Position;
        });

        using var t = TestEngine.Create();
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        Load(t);
        session.ShareActiveScene(ReplaySession.SENDER_UID);
        var line = Cabinet().Transform.Parent;
        // A drop is recognised by its isInGoodPosition key. If none were found, nothing would be
        // rewritten and the refusal rows would test nothing, hence the NotEmpty check.
        var drops = sent.OfType<MPData_Message>().Where(m => m.dataObject is JObject data && data.ContainsKey("isInGoodPosition")).ToList();
        Assert.NotEmpty(drops);
        foreach (var message in sent)
        {
            // The JObject belongs to the message itself, so editing it here changes what the
            // handler reads next. The other messages are replayed as recorded, in their original
            // order.
            if (drops.Contains(message) && message is MPData_Message { dataObject: JObject drop })
            {
                drop["targetSceneGuid"] = parentGuid ?? drop["targetSceneGuid"];
                drop["sceneName"] = sceneName ?? drop["sceneName"];
            }

            message.CallHandleReceviedData();
            t.Frames(2);
        }

        t.Frames(30);
        Assert.Same(line, Cabinet().Transform.Parent);
        Assert.Equal(ModernHouseUpperFloorScene.NAME, Cabinet().SceneObject.Scene?.Name);
        if (isTaken)
        {
            // X is compared to two decimals, which leaves room for small differences between the
            // two runs.
            Assert.Equal(landed.X, Cabinet().Transform.Position.X, 2);
            Assert.Empty(t.Errors);
        }
        else
        {
            Assert.Contains(t.Errors, e => e.Message.Contains("refused a drop", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Searches the current list on each call, so the same helper gives the sender's cabinet while
    /// recording and the receiver's afterwards.
    /// </summary>
    private static LevelMakerItem Cabinet() => LevelMakerItem.List.First(item => item.GetComponent<PDSceneObject>()!.SceneGuid == ModernHouseUpperFloorScene.PLACED_SHELF_GUID);

    private static void Load(TestEngine t)
    {
        Lumora.Content.GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(ModernHouseUpperFloorScene.NAME);
        t.Frames(2);
        GameCamera.Current!.FocusOnXPosition(Cabinet().Transform.Position.X);
        t.Frames(30);
    }
}
