/*
 * Works the bakery's warm-up corner by finger: the microwave is opened, loaded and shut by its
 * door, and the gift card is carried onto the card machine. Whether the microwave runs is judged
 * by its sound player, from the clip's name and whether it plays. Load opens the place for a first
 * run, or on a relaunched engine to see whether the heart on the card machine was kept.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.Bakery;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.bakery;

/// <summary>The warm-up corner: the microwave's door tapped where drawn, and the gift card carried over the card machine.</summary>
public sealed class BakeryTreatCornerTests
{
    private static TestEngine Load(TestEngine? engine = null) => LoadSavedPlace(BakeryScene.NAME, BakeryTreatCorner.START + 2f, engine);

    // On the door's right part, beside what lies inside (a tap on that would pick it up).
    private static void TapDoor(TestEngine t)
    {
        // Looked up for each tap, so the point is taken from where the door stands at that moment.
        var door = Objects.Find(BakeryTreatCorner.MICROWAVE_DOOR)!;
        t.Click(PointerGestures.ToScreen(new Vector2(door.Transform.Position.X + 0.36f, door.Transform.Position.Y)), settleFrames: 10);
    }

    /// <summary>Opened by a tap, given the card, shut by another tap, it hums; opened again, it stops.</summary>
    [Fact]
    public void The_microwave_hums_only_while_shut_on_something()
    {
        using var t = Load();
        var oven = Objects.Find(BakeryTreatCorner.MICROWAVE)!;
        var sound = oven.GetComponent<GameSoundPlayer>()!;
        var door = Objects.Find(BakeryTreatCorner.MICROWAVE_DOOR)!.GetComponent<LevelDoor>()!;
        // Each tap turns the door over, so the taps must keep their order: open, shut on nothing,
        // open, shut on the card, open.
        TapDoor(t);
        Assert.True(door.IsOpen, "a tap did not open the door");
        TapDoor(t);
        // False here means that the loop sound did not turn up once in the whole 120 frames, not
        // merely at their end.
        Assert.False(RunUntil(t, () => sound.GetAudioSource().Clip?.Name == LevelWashingMachine.LOOP_SOUND, 120), "the empty microwave hums");

        TapDoor(t);
        var inside = Objects.Find(BakeryTreatCorner.MICROWAVE_INSIDE)!;
        t.Carry(Item(BakeryTreatCorner.CARD_NAME), () => new Vector2(inside.Transform.Position.X, inside.Transform.Position.Y + 0.25f));
        // Checked before the door is shut, so a card that missed the microwave is reported as such
        // and not as a missing hum.
        Assert.True(Item(BakeryTreatCorner.CARD_NAME).Transform.IsChildOf(inside.Transform), $"the card is under {Item(BakeryTreatCorner.CARD_NAME).Transform.Parent?.SceneObject.Name} at {Item(BakeryTreatCorner.CARD_NAME).Position2D}, not inside the microwave at {inside.Transform.Position}");
        TapDoor(t);
        Assert.True(RunUntil(t, () => sound.IsPlaying() && sound.GetAudioSource().Clip?.Name == LevelWashingMachine.LOOP_SOUND, 240), "the microwave does not hum shut on the card");

        TapDoor(t);
        // The reverse of the check above: the player may be silent or busy with another clip, as
        // long as it is not the loop.
        Assert.True(RunUntil(t, () => !sound.IsPlaying() || sound.GetAudioSource().Clip?.Name != LevelWashingMachine.LOOP_SOUND, 120), "the open microwave hums on");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_gift_card_read_by_the_machine_puts_a_heart_on_its_screen_for_good()
    {
        var t = Load();
        try
        {
            var reader = Objects.Find(BakeryTreatCorner.CARD_READER)!;
            var heart = reader.GetComponent<BakeryGiftCardHeart>()!._heart!;
            Assert.False(heart.ActiveSelf);
            t.Carry(Item(BakeryTreatCorner.CARD_NAME), () => new Vector2(reader.Transform.Position.X, reader.Transform.Position.Y));
            Assert.True(reader.GetComponent<LevelEventCashRegisterCardMachine>()!.EventHappened, "the machine did not read the gift card");
            Assert.True(heart.ActiveSelf);

            // Saved before the relaunch, which is to show the heart again from what was kept.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            // The variable changes engines here, which a using declaration would not allow; hence
            // the try and finally, which dispose the one in use last.
            t = Load(t.Relaunch());
            Assert.True(Objects.Find(BakeryTreatCorner.CARD_READER)!.GetComponent<BakeryGiftCardHeart>()!._heart!.ActiveSelf, "the heart is gone after a relaunch");
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
