/*
 * Plays the toy corner, the tap toys and a few aisle things by pointer, then checks sounds,
 * sprites, animations, drop areas and spawned prizes. Each test loads the supermarket near its
 * toy, acts through clicks, carries or TapToy, and waits with RunUntil where an effect comes late
 * or ends by itself. The lucky dip, keyboard and fan tests save, relaunch and look their objects
 * up again, since the new session has its own. Every test ends by requiring that the engine logged
 * no errors.
 */
using System.Numerics;
using Engine;
using Game.Level;
using KelmCore;
using Lumora.Content.Places.Supermarket;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.supermarket;

/// <summary>The toy corner past the fruit stand and the aisle things with sounds of their own, played by the finger.</summary>
public sealed class SupermarketToyCornerTests
{
    /// <summary>
    /// Names the moment at which the sound is due: Tap after the finger is released, Press while it
    /// is still held in place, Lift once it has moved up while held.
    /// </summary>
    public enum Gesture { Tap, Press, Lift }

    [Theory]
    [InlineData("Coin", Gesture.Tap, SupermarketSounds.COIN_CLINK)]
    [InlineData("Dice", Gesture.Press, SupermarketSounds.DICE_RATTLE)]
    [InlineData("Keychain", Gesture.Lift, SupermarketSounds.KEYS_JINGLE)]
    public void An_aisle_thing_tapped_pressed_or_lifted_makes_its_own_sound(string thing, Gesture gesture, string sound)
    {
        using var t = LoadPlace(SupermarketScene.NAME, SupermarketAisles.SPORTS_SHELF_X);
        var item = Item(thing);
        var finger = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(item));
        t.Backend.PointerDown(finger);
        t.Frames(2);
        // Checked before any sound, so that something else lying over the item is reported as a
        // wrong hit and not as a missing sound.
        Assert.Same(item.SceneObject, PointerGestures.PressedReceiver(out _));
        // Reads as an implication: only the Press row needs the pointer-down handler, the Tap and
        // Lift rows pass straight through.
        Assert.True(gesture != Gesture.Press || item.GetComponent<LevelPointerDownSoundItemHandler>() is not null, "no handler");
        Assert.True(SoundManager.Instance!.GetAudioClip(sound) is not null, "no clip");
        // The Press row takes neither branch, so its sound must have come from the two frames with
        // the finger down.
        if (gesture == Gesture.Lift)
        {
            // Screen y grows downwards, so minus 60 moves the finger up.
            t.Backend.PointerMove(finger + new Vector2(0f, -60f));
            t.Frames(2);
        }
        else if (gesture == Gesture.Tap)
        {
            t.Backend.PointerUp();
            t.Frames(2);
        }

        Assert.Equal(sound, SoundManager.Instance!.AudioSources[SoundManager.DEFAULT_CHANNEL].LastOneShotClip?.Name);
        // Lets go for the Press and Lift rows, whose finger is still down here; the Tap row has
        // already released it above.
        t.Backend.PointerUp();
        t.Frames(30);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_duck_tapped_turns_pink_with_a_squeak_and_after_three_taps_is_yellow_again_with_a_quack()
    {
        using var t = LoadPlace(SupermarketScene.NAME, SupermarketToyCorner.DUCK_X);
        var duck = (LevelToggleableAnimal)Item(SupermarketToyCorner.DUCK);

        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(duck)), 30);
        // The index is 1 after the first tap and must be 0 again after the third, so the state
        // after the second is not checked by itself.
        Assert.Equal(1, duck.CurrentIndex);
        // The duck's clip is read from its own sound player, not from the shared default channel
        // that the coin, dice and keychain use.
        Assert.Equal(SupermarketSounds.DUCK_SQUEAK, duck.SceneObject.GetComponent<GameSoundPlayer>()!.GetAudioSource().Clip?.Name);
        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(duck)), 30);
        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(duck)), 30);
        Assert.Equal(0, duck.CurrentIndex);
        Assert.Equal(SupermarketSounds.DUCK_QUACK, duck.SceneObject.GetComponent<GameSoundPlayer>()!.GetAudioSource().Clip?.Name);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_bouncy_ball_let_go_high_above_the_floor_bounces_up_again_before_it_rests()
    {
        using var t = LoadPlace(SupermarketScene.NAME, SupermarketToyCorner.BOUNCY_BALL_X);
        var ball = (LevelBouncyBall)Item(SupermarketToyCorner.BOUNCY_BALL);
        // The ball's height at rest before it is picked up serves as the floor level for the
        // bounce.
        var floor = ball.Position2D.Y;

        // With no settling frames the watch below starts right at the release; frames spent
        // settling could swallow the first bounce.
        t.Carry(ball, () => new Vector2(SupermarketToyCorner.BOUNCY_BALL_X, floor + 3f), settleFrames: 0);
        // Remembers the first contact. The ball is let go at floor + 3, already above the floor +
        // 1 asked for, so without this flag the wait would succeed before it had fallen at all.
        var touched = false;
        Assert.True(RunUntil(t, () =>
        {
            touched |= ball.Position2D.Y <= floor + 0.01f;
            return touched && ball.Position2D.Y > floor + 1f;
        }, 300), "the ball never rose again after it first touched the floor");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_ball_bin_gives_a_ball_only_when_a_ball_is_pulled_out_of_it()
    {
        using var t = LoadPlace(SupermarketScene.NAME, SupermarketToyCorner.BALL_BIN_X);
        var bin = Objects.Find(SupermarketToyCorner.BALL_BIN)!;
        var front = PointerGestures.ToScreen(new Vector2(SupermarketToyCorner.BALL_BIN_X, bin.Transform.Position.Y + 0.4f));

        t.Backend.PointerDown(front);
        t.Frames(2);
        // Shows that the press really reached the bin; otherwise the empty list below would prove
        // nothing.
        Assert.True(PointerGestures.PressedReceiver(out var hit) == bin, $"pressed {hit?.Name} at {front}");
        t.Backend.PointerUp();
        t.Frames(30);
        Assert.Empty(Balls());

        // The same starting point as the plain press, now dragged 150 up the screen, so the pull
        // is the only difference between no ball and one.
        t.Drag(front, front + new Vector2(0f, -150f), 60);
        // Counts by hand instead of using Single, so that a failure lists the spawned objects and
        // the logged errors.
        Assert.True(Balls().Count == 1, string.Join(", ", Objects.FindAll<LevelSpawn>().Select(s => s.SceneObject.Name)) + string.Join("; ", t.Errors.Select(e => e.Message)));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Goes by the start of the name, so the bouncy balls or other spawns in the shop count only if
    /// their names begin the same way.
    /// </summary>
    private static List<LevelSpawn> Balls() => [.. Objects.FindAll<LevelSpawn>().Where(s => s.SceneObject.Name.StartsWith("PlayBall", StringComparison.Ordinal))];

    [Fact]
    public void The_lucky_dip_gives_its_star_on_the_third_knock_and_never_again_after_a_relaunch()
    {
        var t = LoadSavedPlace(SupermarketScene.NAME, SupermarketToyCorner.LUCKY_DIP_X);
        try
        {
            void Knock(int times)
            {
                // Looked up on each call, because after the relaunch the box of the first session
                // is no longer the one to knock on.
                var box = Objects.Find(SupermarketToyCorner.LUCKY_DIP)!;
                for (var i = 0; i < times; i++)
                {
                    t.Click(PointerGestures.ToScreen(new Vector2(SupermarketToyCorner.LUCKY_DIP_X, box.Transform.Position.Y + 0.35f)), 30);
                }
            }

            List<LevelSpawn> Stars() => [.. Objects.FindAll<LevelSpawn>().Where(s => s.SceneObject.Name.StartsWith(SupermarketToyCorner.LUCKY_DIP_PRIZE, StringComparison.Ordinal))];

            // One knock short of the limit must give nothing, which pins the prize to the very
            // next knock.
            Knock(SupermarketToyCorner.LUCKY_DIP_KNOCKS - 1);
            Assert.Empty(Stars());
            Knock(1);
            Assert.True(Stars().Count == 1, string.Join(", ", Objects.FindAll<LevelSpawn>().Select(s => s.SceneObject.Name)));
            // Further knocks in the same session must leave the count at one.
            Knock(3);
            Assert.Single(Stars());

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(SupermarketScene.NAME, SupermarketToyCorner.LUCKY_DIP_X, t.Relaunch());
            // A full round of knocks is made again: if the box had forgotten that it paid out, a
            // second star would join the saved one and Single would fail.
            Knock(SupermarketToyCorner.LUCKY_DIP_KNOCKS);
            Assert.Single(Stars());
            Assert.Empty(t.Errors.Select(e => e.Message));
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_flour_sack_let_go_on_the_childs_hand_is_not_taken_and_comes_down()
    {
        using var t = LoadPlace(SupermarketScene.NAME, SupermarketToyCorner.FLOUR_X);
        var shopper = Person(SupermarketToyCorner.KID);
        var sack = Item(SupermarketToyCorner.FLOUR);
        // Taken while the sack still stands where it was placed, as the height it has to come back
        // down to.
        var floor = sack.Position2D.Y;

        DropOnHand(t, sack, shopper, AvatarHandType.RightHand);

        Assert.Null(sack.InAvatar);
        // No tolerance upwards: the sack may end at or below its starting height, but anything
        // higher counts as hanging.
        Assert.True(sack.Position2D.Y <= floor, $"the sack hangs at {sack.Position2D.Y}, above the floor at {floor}");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }
    [Fact]
    public void The_drum_tapped_booms_and_the_clock_wound_rings_and_rattles_a_little_later()
    {
        using var t = LoadPlace(SupermarketScene.NAME, (SupermarketTapToys.DRUM_X + SupermarketTapToys.CLOCK_X) / 2f);
        var clock = Objects.Find(SupermarketTapToys.CLOCK)!;
        var shake = clock.GetComponent<LevelShakeHandler>()!;

        TapToy(t, SupermarketTapToys.DRUM);
        Assert.Equal(SupermarketSounds.TOY_DRUM, SoundManager.Instance!.AudioSources[SoundManager.DEFAULT_CHANNEL].LastOneShotClip?.Name);

        TapToy(t, SupermarketTapToys.CLOCK);
        // The tap itself must not start the rattle; it has to begin later, within the 240 frames
        // that follow.
        Assert.False(shake.IsShaking);
        Assert.True(RunUntil(t, () => shake.IsShaking, 240));
        // Read only once the shaking has begun, so ring and rattle are checked together.
        Assert.Equal(SupermarketSounds.CLOCK_RING, clock.GetComponent<GameSoundPlayer>()!.GetAudioSource().Clip?.Name);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_ball_cup_holds_one_bouncy_ball_at_its_middle_and_lets_the_second_fall()
    {
        using var t = LoadPlace(SupermarketScene.NAME, SupermarketToyCorner.BALL_CUP_X);
        var cup = Objects.Find(SupermarketToyCorner.BALL_CUP_TOP)!.GetComponent<LevelSingleItemContainerArea>()!;
        var aim = cup.MyGameShape!.GetWorldBounds().Center;
        // The exact name picks out the toy corner's bouncy balls, and at least two must exist for
        // the indexing below.
        var balls = Objects.FindAll<LevelBouncyBall>().Where(b => b.SceneObject.Name == SupermarketToyCorner.BOUNCY_BALL).ToList();

        // Let go 0.2 to the right of the middle, yet expected at the cup's x to two decimals, so
        // the cup has to pull the ball into place.
        t.Carry(balls[0], () => new Vector2(aim.X + 0.2f, aim.Y + 0.3f));
        // The second ball comes from the other side and gets 240 frames, enough time to drop away
        // from the occupied cup before its area is read.
        t.Carry(balls[1], () => new Vector2(aim.X - 0.2f, aim.Y + 0.3f), settleFrames: 240);

        Assert.Same(cup, balls[0].CurrentDropArea);
        Assert.Equal(SupermarketToyCorner.BALL_CUP_X, balls[0].Position2D.X, 2);
        Assert.NotSame(cup, balls[1].CurrentDropArea);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_shopping_bag_let_go_on_the_hook_hangs_there_and_is_carried_down_again()
    {
        using var t = LoadPlace(SupermarketScene.NAME, SupermarketToyCorner.FLOUR_X);
        var bag = (LevelSimpleHangableItem)Item(SupermarketToyCorner.BAG);
        var hook = Objects.Find(SupermarketToyCorner.BAG_HOOK + " Area")!.GetComponent<LevelHangArea>()!;
        var aim = hook.MyGameShape!.GetWorldBounds().Center;

        var floor = bag.Position2D.Y;

        t.Carry(bag, () => new Vector2(aim.X, aim.Y));
        Assert.Same(hook, bag._hangHandler!.CurrentArea);
        // Belonging to the hook's area is not enough: the bag must also hang more than 1 above its
        // starting height.
        Assert.True(bag.Position2D.Y > floor + 1f, $"the bag is at {bag.Position2D}, not up on the hook at {aim}");

        // Released beside the hook and 0.6 above the floor, so the bag must still fall to pass the
        // 0.1 limit below.
        t.Carry(bag, () => new Vector2(SupermarketToyCorner.FLOUR_X + 0.8f, floor + 0.6f));
        Assert.True(bag.Position2D.Y < floor + 0.1f, $"the bag is at {bag.Position2D}, still up by the hook");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_piggy_bank_takes_a_coin_let_go_on_its_slot_with_a_clink_but_not_the_duck()
    {
        using var t = LoadPlace(SupermarketScene.NAME, (SupermarketToyCorner.DUCK_X + SupermarketToyCorner.PIGGY_X) / 2f);
        var slot = Objects.Find(SupermarketToyCorner.PIGGY_SLOT)!.GetComponent<LevelContainerArea>()!;
        var aim = slot.MyGameShape!.GetWorldBounds().Center;
        var coin = Item(SupermarketToyCorner.TOY_COIN);
        var duck = Item(SupermarketToyCorner.DUCK);

        // No settling frames here, so the wait for the clink begins at once.
        t.Carry(coin, () => new Vector2(aim.X, aim.Y), settleFrames: 0);
        // The channel may not exist until something has played on it, hence TryGetValue instead of
        // an index that would throw.
        Assert.True(RunUntil(t, () => SoundManager.Instance!.AudioSources.TryGetValue(LevelDropAreaSoundOnItemEndDropHandler.CHANNEL, out var clink)
            && clink.LastOneShotClip?.Name == SupermarketSounds.COIN_CLINK, 60));
        // Lets the coin come to rest before the duck is brought to the same slot.
        t.Frames(60);
        t.Carry(duck, () => new Vector2(aim.X, aim.Y + 0.2f));

        Assert.Same(slot, coin.CurrentDropArea);
        Assert.NotSame(slot, duck.CurrentDropArea);
        // Being refused by the slot is not enough; the duck must also have dropped below it
        // instead of resting on top.
        Assert.True(duck.Position2D.Y < aim.Y, $"the duck rests at {duck.Position2D}, on the slot at {aim}");
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_jack_in_the_box_pops_up_when_tapped_and_hides_again_and_the_bubbles_blow_for_a_while()
    {
        using var t = LoadPlace(SupermarketScene.NAME, (SupermarketTapToys.JACK_X + SupermarketTapToys.BUBBLES_X) / 2f);
        var jack = Objects.Find(SupermarketTapToys.JACK)!.GetComponent<LevelToggleableSpriteForDuration>()!;
        var view = jack.SceneObject.GetComponent<Engine.Rendering.SpriteView>()!;
        // Single also requires that the machine switches exactly one target on and off.
        var bubbles = Objects.Find(SupermarketTapToys.BUBBLE_MACHINE)!.GetComponent<LevelActiveForDurationOnClick>()!._targets.Single();

        // Both toys are set off before either is checked. The second tap takes four frames, so the
        // jack has to stay up at least that long.
        TapToy(t, SupermarketTapToys.JACK);
        TapToy(t, SupermarketTapToys.BUBBLE_MACHINE);

        Assert.Same(jack.Sprites[1], view.Sprite);
        Assert.True(bubbles.ActiveSelf);
        // Both must be over in the same frame, so neither may start again while the other is
        // finishing.
        Assert.True(RunUntil(t, () => view.Sprite == jack.Sprites[0] && !bubbles.ActiveSelf, 300));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_toy_keyboard_plays_one_tune_then_the_next_then_stops_and_keeps_its_tune_after_a_relaunch()
    {
        var t = LoadSavedPlace(SupermarketScene.NAME, SupermarketTapToys.KEYBOARD_X);
        try
        {
            // Finds the keyboard afresh each time, which lets the same helper serve both sessions.
            LevelMultiToggleableAudio Keyboard() => Objects.Find(SupermarketTapToys.KEYBOARD)!.GetComponent<LevelMultiToggleableAudio>()!;

            TapToy(t, SupermarketTapToys.KEYBOARD);
            Assert.True(Keyboard().IsOn);
            Assert.Equal(SupermarketTapToys.KeyboardTunes[0], Keyboard().SoundName);
            TapToy(t, SupermarketTapToys.KEYBOARD);
            Assert.Equal(SupermarketTapToys.KeyboardTunes[1], Keyboard().SoundName);

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(SupermarketScene.NAME, SupermarketTapToys.KEYBOARD_X, t.Relaunch());
            Assert.Equal(1, Keyboard().SoundIndex);
            // From tune 1 the next tap switches off. Had the keyboard come back switched off, this
            // tap would have turned it on, so the result also confirms the saved state.
            TapToy(t, SupermarketTapToys.KEYBOARD);
            Assert.False(Keyboard().IsOn);
            Assert.Empty(t.Errors.Select(e => e.Message));
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_roly_poly_toy_tapped_wobbles_and_rocks_back_to_stillness()
    {
        using var t = LoadPlace(SupermarketScene.NAME, SupermarketTapToys.WOBBLY_X);
        var tracks = Objects.Find(SupermarketTapToys.WOBBLY)!.GetComponent<Engine.Skeletal.RigPlayer>()!.Tracks!;

        TapToy(t, SupermarketTapToys.WOBBLY);

        // Checked straight after the tap, before the 300-frame wait, so that a toy which never
        // left its idle animation cannot pass.
        Assert.Equal(SupermarketTapToys.WOBBLE_ANIMATION, tracks.CurrentAnimationName(0));
        Assert.True(RunUntil(t, () => tracks.CurrentAnimationName(0) == SupermarketTapToys.WOBBLY_IDLE, 300));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_little_fan_carried_elsewhere_and_tapped_turns_to_its_next_speeds_and_keeps_its_speed_after_a_relaunch()
    {
        var t = LoadSavedPlace(SupermarketScene.NAME, SupermarketTapToys.FAN_X);
        try
        {
            LevelSimpleToggleableSpineItem Fan() => Objects.Find(SupermarketTapToys.FAN)!.GetComponent<LevelSimpleToggleableSpineItem>()!;
            // Holds the first session's fan; after the relaunch the checks call Fan() again to
            // reach the new one.
            var fan = Fan();
            t.Carry(fan, () => new Vector2(SupermarketTapToys.FAN_X + 0.8f, fan.Position2D.Y));
            TapToy(t, SupermarketTapToys.FAN);
            t.Frames(30);
            TapToy(t, SupermarketTapToys.FAN);
            t.Frames(60);
            Assert.Equal(2, fan.CurrentIndex);
            // The speed index is asserted directly, while the matching idle animation gets up to
            // 120 frames to follow.
            Assert.True(RunUntil(t, () => fan._skeletonAnimation!.Tracks!.CurrentAnimationName(0) == SupermarketTapToys.FanIdles[2], 120));

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(SupermarketScene.NAME, SupermarketTapToys.FAN_X, t.Relaunch());
            Assert.Equal(2, Fan().CurrentIndex);
            // No wait this time: the restored fan must already be playing the idle animation of
            // its saved speed.
            Assert.Equal(SupermarketTapToys.FanIdles[2], Fan()._skeletonAnimation!.Tracks!.CurrentAnimationName(0));
            Assert.Empty(t.Errors.Select(e => e.Message));
        }
        finally
        {
            t.Dispose();
        }
    }

    // A tap on the middle of the toy's front, checked to press the toy.
    private static void TapToy(TestEngine t, string name)
    {
        var toy = Objects.Find(name)!;
        var shape = toy.GetComponent<Trov.Shapes.CShape>()!.cShapeModel!;
        // The shape's vertical offset lifts the finger from the toy's origin to the middle of its
        // touch shape; the x comes from the toy alone.
        var finger = PointerGestures.ToScreen(new Vector2(toy.Transform.Position.X, toy.Transform.Position.Y + shape.offset.Y));
        t.Backend.PointerDown(finger);
        t.Frames(2);
        // Read while the finger is still down, and compared before the release, so a covered toy
        // fails here rather than in the caller's later checks.
        PointerGestures.PressedReceiver(out var pressed);
        Assert.Same(toy, pressed);
        t.Backend.PointerUp();
        t.Frames(2);
    }
}
