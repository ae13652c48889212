/*
 * Plays the mall's capsule machine and its wrapping machine through simulated finger input and
 * checks the scene objects that result. Each test launches the game to its home screen, enters the
 * mall from the map and moves the camera to the toy corner before it touches anything, because the
 * drags work in screen positions. DropInSlot feeds the machine, and Capsules gives the live,
 * active capsules that nearly all the checks count or compare. Engine and scene objects belong to
 * one launch, so after a relaunch they have to be looked up again.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.Mall;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The mall's capsule machine, fed coins carried from the bench into its slot, and its capsules after a relaunch.</summary>
public sealed class MallToyCornerTests
{
    /// <summary>
    /// Follows four coins through the machine, then a capsule let go on the slot, then a quit and
    /// relaunch. The order matters: the looks are recorded before the quit and compared with those
    /// found afterwards.
    /// </summary>
    [Fact]
    public void A_coin_turns_the_handle_once_a_capsule_rolls_onto_the_tray_a_fourth_takes_the_oldest_away_and_capsules_keep_their_look()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MallScene.NAME);
            LookAtToyCorner(game);
            var machine = Objects.FindFirst<LevelGachaponMachine>()!;
            var slot = Objects.FindFirst<LevelGachaponMachineCoinSlot>()!;
            var handle = machine._handle!.Transform;
            // Items are picked by name, and the count check below ties the list to
            // MallToyCorner.COINS. The test uses indexes 0 to 3, so it needs at least four coins.
            var coins = Objects.FindAll<LevelGachaponMachineCoin>().Where(i => i.Name == "Coin").ToList<LevelItem>();
            Assert.Equal(MallToyCorner.COINS, coins.Count);

            DropInSlot(t, coins[0], slot);
            Assert.True(game.RunUntil(() => Capsules().Count == 1, 3f));

            // The turn has ended with a full round: the handle is upright again.
            Assert.Equal(0f, MathF.Abs(MathF.Sin(handle.LocalEulerAngles.Z * MathF.PI / 180f)), 2);
            var first = Capsules()[0];
            Assert.Same(machine._capsuleDropArea, first.CurrentDropArea);
            Assert.StartsWith(LevelGachaponMachineCapsule.SPRITE_PATH, first.SpritePath);

            // The awaited count is 2, 3 and 3 for i = 1, 2 and 3. In the last round three capsules
            // are already there, so the wait can end at once. The extra second after it is what
            // gives the fourth capsule time to come and the oldest time to go.
            for (var i = 1; i < 4; i++)
            {
                DropInSlot(t, coins[i], slot);
                Assert.True(game.RunUntil(() => Objects.FindAll<LevelGachaponMachineCapsule>().Count(c => c.IsAlive()) >= Math.Min(i + 1, 3), 3f));
                game.Seconds(1f);
            }

            var kept = Capsules();
            Assert.Equal(LevelGachaponMachine.MAX_CAPSULES, kept.Count);
            Assert.DoesNotContain(first, kept);
            // Capsules may lie at one spot, so their looks are compared as a set, not by place.
            var looks = kept.Select(c => c.SpritePath).Order().ToList();

            // A capsule is no coin: let go on the slot it stays, and the machine gives nothing.
            DropInSlot(t, kept[0], slot);
            // Nothing is expected to happen here, so there is no condition to wait for. The second
            // gives a wrongly accepted capsule time to vanish or to bring out another one before
            // the checks.
            game.Seconds(1f);
            Assert.True(kept[0].IsAlive() && kept[0].SceneObject.ActiveInHierarchy);
            Assert.Equal(LevelGachaponMachine.MAX_CAPSULES, Capsules().Count);

            t.Engine.Lifecycle.Quit();
            // Launch takes the old driver and returns the one to use from here on. Both game and t
            // must be replaced, since the finally block disposes whatever t holds at the end.
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(MallScene.NAME);
            LookAtToyCorner(game);
            game.Seconds(0.5f);
            var restored = Capsules();
            Assert.Equal(looks, restored.Select(c => c.SpritePath).Order().ToList());
            // A restored path alone would not prove that the picture is shown. This compares the
            // sprite in the view with the one loaded for that path, by reference, so it relies on
            // the loader handing out the same instance for the same path.
            Assert.All(restored, c => Assert.Same(KelmCore.Utils.LoadFromResources<Engine.Rendering.Sprite>(c.SpritePath), c.GetComponent<Engine.Rendering.SpriteView>()!.Sprite));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Measures the time from the finger's lift to the first capsule and samples the handle's angle
    /// on the way. The drag is done by hand here instead of through DropInSlot, because the test
    /// needs control of the frame on which the finger lifts.
    /// </summary>
    [Fact]
    public void The_handle_turns_over_half_a_second_once_the_coin_is_in_and_only_then_the_capsule_comes()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MallScene.NAME);
            LookAtToyCorner(game);
            var machine = Objects.FindFirst<LevelGachaponMachine>()!;
            var slot = Objects.FindFirst<LevelGachaponMachineCoinSlot>()!;
            var coin = Objects.FindAll<LevelItem>().First(i => i.Name == "Coin");
            var center = slot.Transform.Position;
            var grab = coin.Position2D + new Vector2(0f, 0.1f);
            t.Backend.PointerDown(PointerGestures.ToScreen(grab));
            t.Frames();
            StepFinger(t, grab, new Vector2(center.X, center.Y) - coin.FixedOffset);
            // The finger rests over the slot before it lifts, so the carrying is over when the
            // measurement starts.
            t.Frames(10);

            // From the finger's lift: the jump into the slot, then the handle's turn, frame by frame.
            t.Backend.PointerUp();
            var angles = new List<float>();
            var capsuleFrame = -1;
            // Runs for two seconds of frames at most and stops at the first frame with a capsule.
            // capsuleFrame stays -1 until then.
            for (var frame = 0; frame < 2 * StartupDriver.FRAMES_PER_SECOND && capsuleFrame < 0; frame++)
            {
                t.Frames();
                angles.Add(machine._handle!.Transform.LocalEulerAngles.Z);
                capsuleFrame = Capsules().Count > 0 ? frame : -1;
            }

            // The frame index starts at zero, hence the + 1: at 60 frames per second, a capsule
            // first seen at index 44 took 45 / 60 = 0.75 seconds. If none came, -1 gives 0
            // seconds.
            var seconds = (capsuleFrame + 1) / (float)StartupDriver.FRAMES_PER_SECOND;
            Assert.InRange(seconds, LevelKillArea.TWEEN_SECONDS + LevelGachaponMachine.TURN_SECONDS - 0.05f, LevelKillArea.TWEEN_SECONDS + LevelGachaponMachine.TURN_SECONDS + 0.1f);
            // An absolute sine above 0.5 means an angle between 30 and 150 or between 210 and 330
            // degrees. A handle that jumped straight from 0 to 360 would leave this list empty.
            var turning = angles.Where(a => MathF.Abs(MathF.Sin(a * MathF.PI / 180f)) > 0.5f).ToList();
            Assert.NotEmpty(turning);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Both cases share the same path up to the end of the change. They part only in what lies in
    /// the drop area afterwards and in whether an error was logged.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_capsule_ten_seconds_in_the_wrapping_machine_becomes_a_gift_and_one_whose_gift_cannot_be_made_stays(bool giftCanBeMade)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MallScene.NAME);
            LookAtToyCorner(game);
            var changer = Objects.FindFirst<LevelItemsChangerItemHandler>()!;
            if (!giftCanBeMade)
            {
                // The results are replaced before the capsule is put in, so the whole change runs
                // with them.
                changer._resultItemsReference = [new PDPrefabReference { prefabGuid = "00000000-0000-0000-0000-000000000000" }, new PDPrefabReference { prefabGuid = "00000000-0000-0000-0000-000000000000" }];
            }

            var slot = Objects.FindFirst<LevelGachaponMachineCoinSlot>()!;
            DropInSlot(t, Objects.FindAll<LevelItem>().First(i => i.Name == "Coin"), slot);
            Assert.True(game.RunUntil(() => Capsules().Count == 1, 3f));
            var capsule = Capsules()[0];
            var top = changer._dropArea!.Transform.Position;
            DragAndRelease(t, capsule, new Vector2(top.X, top.Y));
            Assert.Same(changer._dropArea, capsule.CurrentDropArea);
            Assert.Same(capsule, changer.ChangingItem);

            // The capsule is checked two seconds before CHANGING_TIME is up and again half a
            // second after it. With the ten seconds of the test's name, that is at 8 and at 10.5
            // seconds.
            game.Seconds(LevelItemsChangerItemHandler.CHANGING_TIME - 2f);
            Assert.True(capsule.IsAlive() && !capsule.SceneObject.CompareTag(TrovConstants.Tags.DESTROYED));
            game.Seconds(2.5f);
            var inSlot = changer._dropArea.Transform.ChildCount > 0 ? changer._dropArea.Transform.GetChild(0).SceneObject : null;
            if (giftCanBeMade)
            {
                // The capsule counts as gone in any of three ways: no longer alive, inactive, or
                // tagged as destroyed.
                Assert.False(capsule.IsAlive() && capsule.SceneObject.ActiveInHierarchy && !capsule.SceneObject.CompareTag(TrovConstants.Tags.DESTROYED));
                Assert.Equal(Lumora.Content.Places.GirlsHouse.GirlsLivingRoomKitchenThings.GIFT_PREFAB_GUID, inSlot?.GetComponent<PDPrefab>()?.PrefabGuid);
                Assert.Empty(game.Errors);
            }
            else
            {
                Assert.Same(capsule.SceneObject, inSlot);
                Assert.False(capsule.SceneObject.CompareTag(TrovConstants.Tags.DESTROYED));
                Assert.Contains(game.Errors, e => e.Contains("could not make its result", StringComparison.Ordinal));
            }
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Inactive capsules are left out as well as dead ones, so a capsule that still exists but is
    /// switched off does not count.
    /// </summary>
    private static List<LevelGachaponMachineCapsule> Capsules() => Objects.FindAll<LevelGachaponMachineCapsule>().Where(c => c.IsAlive() && c.SceneObject.ActiveInHierarchy).ToList();

    // Carried from the bench to the slot and let go over it, as a finger does.
    // The mall opens at its left end, past the vending corner; the toy corner is brought into view first.
    private static void LookAtToyCorner(StartupDriver game)
    {
        // The midpoint between bench and machine is used because a drag starts at one and ends at
        // the other.
        GameCamera.Current!.FocusOnXPosition((MallToyCorner.COINS_X + MallToyCorner.MACHINE_X) / 2f);
        game.T.Frames(2);
    }

    /// <summary>
    /// Takes any LevelItem, which lets the first test offer a capsule in place of a coin. The
    /// release point is 0.1 below the slot's centre.
    /// </summary>
    private static void DropInSlot(TestEngine t, LevelItem coin, LevelGachaponMachineCoinSlot slot)
    {
        var center = slot.Transform.Position;
        DragAndRelease(t, coin, new Vector2(center.X, center.Y - 0.1f));
    }
}
