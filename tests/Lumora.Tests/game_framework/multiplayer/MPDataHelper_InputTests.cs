/*
 * Feeds received input messages to MPDataHelper_Input and watches what the target object hears.
 * TapRecorder sits on the object and notes each pointer event with the owner at that moment,
 * because ownership lasts only while the handlers run and could not be checked afterwards.
 */
using Engine;
using Engine.Input;
using Trov.Json;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>A received tap reaches the named object's own handlers (down, up, click, in that order) as the sender's, owned by the sender meanwhile.</summary>
public sealed class MPDataHelper_InputTests : IDisposable
{
    private readonly TestEngine _t = TestEngine.Create();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_replayed_click_is_down_up_and_click_on_the_object_owned_by_the_sender()
    {
        var lamp = new SceneObject("Lamp");
        // The message finds its target by this GUID, not by the object's name.
        lamp.AddComponent<PDSceneObject>()!.SetSceneGuid("lamp-guid");
        var taps = lamp.AddComponent<TapRecorder>()!;

        // One Click message stands for the whole tap; no separate down or up is sent.
        MPDataHelper_Input.HandleData(new MPData_Input { sourceUID = 3, type = MPInputEventType.Click, sceneGuid = "lamp-guid", position = new YelvVector2(1f, 2f) });

        Assert.Equal(["down by 3", "up by 3", "click by 3"], taps.Seen);
        // The sender's ownership has ended once the replay returns.
        Assert.False(MPOwnership.HasRemoteOwner(lamp));
        Assert.All(taps.Pointers, p => Assert.Equal(MPDataHelper_Input.REPLAY_POINTER_ID, p));
    }

    [Fact]
    public void A_tap_on_an_object_that_is_not_here_does_nothing()
    {
        MPDataHelper_Input.HandleData(new MPData_Input { sourceUID = 2, type = MPInputEventType.Click, sceneGuid = "gone" });

        // An unknown GUID is an ordinary case, so not even a warning may be logged.
        Assert.DoesNotContain(_t.Logged, e => e.Level >= LogLevel.Warning);
    }

    private sealed class TapRecorder : Component, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver
    {
        public List<string> Seen { get; } = new();

        public List<int> Pointers { get; } = new();

        public void OnPointerDown(PointerEvent e) => Record("down", e);

        public void OnPointerUp(PointerEvent e) => Record("up", e);

        public void OnPointerClick(PointerEvent e) => Record("click", e);

        /// <summary>
        /// Asks for the owner during the event, which proves ownership was set before the first
        /// handler ran.
        /// </summary>
        private void Record(string kind, PointerEvent e)
        {
            MPOwnership.TryGet(SceneObject, out var owner);
            Seen.Add($"{kind} by {owner}");
            Pointers.Add(e.PointerId);
        }
    }
}
