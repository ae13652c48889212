/*
 * Drives the daycare's toy box corner through simulated pointer input and checks what each tap or
 * carry leaves behind: the last sound, the shown sprite, a particle emitter's state, a held item
 * or a playing animation. Tests start from Load, which opens the saved daycare a little inside the
 * toy box area, and then look scene objects up by name or type. TapDrawn and the shared carry
 * helpers turn world positions into pointer input, so a thing must be reachable where it is drawn.
 * Each test ends by checking that the engine collected no errors.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Skeletal;
using Game.Level;
using KelmCore;
using Lumora.Content.Places.Daycare;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.daycare;

/// <summary>The daycare's toy box and washroom, tapped where drawn and carried by the finger.</summary>
public sealed class DaycareToyBoxTests
{
    /// <summary>
    /// Pass the engine returned by Relaunch to open the place again on it; with no argument the
    /// place is loaded without an engine from an earlier run.
    /// </summary>
    private static TestEngine Load(TestEngine? engine = null) => LoadSavedPlace(DaycareScene.NAME, DaycareToyBox.START + 5f, engine);

    /// <summary>
    /// Gives null both when the default channel has no source yet and when its source has played no
    /// one-shot clip, so a silent tap fails the sound checks instead of throwing here.
    /// </summary>
    private static string? LastSound() =>
        SoundManager.Instance!.AudioSources.TryGetValue(SoundManager.DEFAULT_CHANNEL, out var source) ? source.LastOneShotClip?.Name : null;

    private static void TapDrawn(TestEngine t, SceneObject thing)
    {
        // A carried thing is pressed where its picture is; the toilet's button and bowl are centred on their own spots.
        var at = thing.GetComponent<LevelItem>() is { } item ? PointerGestures.DrawnMiddle(item) : new Vector2(thing.Transform.Position.X, thing.Transform.Position.Y);
        t.Click(PointerGestures.ToScreen(at), settleFrames: 3);
    }

    [Theory]
    [InlineData("Pop It")]
    [InlineData("Dust Bunny")]
    [InlineData("Toy Squid")]
    [InlineData("Game Console")]
    [InlineData("Toilet Flush Button")]
    [InlineData("Toilet Bowl")]
    public void A_tap_where_the_thing_is_drawn_does_its_own_thing(string name)
    {
        using var t = Load();
        var thing = Objects.Find(name)!;
        // Looked up before the tap and for every case, so the splash object must exist even when
        // the tapped thing is a toy.
        var splash = Objects.Find("Toilet Splash")!.GetComponent<ParticleEmitter>()!;
        TapDrawn(t, thing);
        switch (name)
        {
            case "Pop It":
                Assert.StartsWith(LevelPopit.SOUND_PREFIX, LastSound());
                break;
            case "Dust Bunny":
                Assert.StartsWith(LevelDustbunny.SOUND_PREFIX, LastSound());
                break;
            case "Toy Squid":
                var squid = thing.GetComponent<LevelToySquid>()!;
                Assert.False(squid.IsHappy);
                Assert.Equal(1, squid.CurrentIndex);
                // The index alone would not show that the picture changed, so the renderer must
                // hold the very sprite at index 1.
                Assert.Same(squid.Sprites[1], thing.GetComponent<Engine.Rendering.SpriteView>()!.Sprite);
                break;
            case "Game Console":
                var screen = Objects.Find("Game Console Screen")!;
                Assert.True(screen.ActiveSelf, "the console's screen did not light");
                // The same tap toggles the screen, so a second one has to put it out again.
                TapDrawn(t, thing);
                Assert.False(screen.ActiveSelf, "the console's screen did not go out");
                break;
            case "Toilet Flush Button":
                var flush = thing.GetComponent<LevelToiletButtons>()!;
                Assert.True(flush.IsPressed);
                Assert.True(splash.Playing, "the flush did not splash");
                Assert.Equal(LevelToiletButtons.DEFAULT_SOUND, LastSound());
                // Until the flush is heard out, another tap starts nothing new.
                splash.Stop(true);
                // The emitter was stopped by hand just above, so Playing could only be true again
                // if this tap had restarted it.
                TapDrawn(t, thing);
                Assert.False(splash.Playing);
                Assert.True(RunUntil(t, () => !flush.IsPressed, 300));
                break;
            case "Toilet Bowl":
                Assert.True(splash.Playing, "the bowl did not splash");
                break;
        }

        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("Hairbrush")]
    [InlineData("Diamond")]
    [InlineData("Soap Bar")]
    public void A_carried_prop_sparkles_only_while_the_finger_carries_it_and_the_helper_takes_it_in_her_hand(string name)
    {
        using var t = Load();
        var item = Item(name);
        var emitter = Objects.Find(name + " Sparkles")!.GetComponent<ParticleEmitter>()!;
        var grab = PointerGestures.ToScreen(PointerGestures.DrawnMiddle(item));
        // The finger stays down after this move; the checks that follow depend on it, and the prop
        // is let go only at PointerUp.
        t.PressAndMove(grab, grab + new Vector2(0f, -120f));
        Assert.True(emitter.Emission.Enabled, $"the {name} does not sparkle while carried");
        if (name == "Soap Bar")
        {
            // The bubble sound is read from the source's own clip, unlike the taps' sounds, which
            // are read as one-shots.
            Assert.Equal(LevelSponge.BUBBLE_LOOP, item.GetComponent<GameSoundPlayer>()!.GetAudioSource().Clip?.Name);
        }

        t.Backend.PointerUp();
        t.Frames(30);
        Assert.False(emitter.Emission.Enabled, $"the {name} goes on sparkling once let go");

        var helper = Person(DaycareToyBox.HELPER_NAME);
        DropOnHand(t, item, helper, AvatarHandType.LeftHand);
        Assert.True(helper.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held == item, $"the helper does not hold the {name}");
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("Game Controller", LevelConsoleController.WHITE_ANIMATION)]
    [InlineData("Broom", LevelBroom.ANIMATION_NAME)]
    public void The_helper_given_a_thing_for_the_whole_body_plays_its_animation(string name, string animation)
    {
        using var t = Load();
        var helper = Person(DaycareToyBox.HELPER_NAME);
        // The cast is a check too: a thing that is not a LevelItemOnCharacterBase fails here,
        // before anything is carried.
        var thing = (LevelItemOnCharacterBase)Item(name);
        var middle = helper.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Sit);
        t.Carry(thing, () => middle.GetWorldCenter());
        Assert.Same(helper, thing.CurrentCharacter);
        Assert.Equal(animation, helper.GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_squid_stays_grumpy_after_a_relaunch()
    {
        // Not a using declaration, because t is replaced by the relaunched engine and the finally
        // block must dispose whichever one is current.
        var t = Load();
        try
        {
            TapDrawn(t, Objects.Find("Toy Squid")!);
            // Progress has to be written before Relaunch, since the second load can only show the
            // squid's state from what was saved.
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = Load(t.Relaunch());
            var squid = Objects.FindFirst<LevelToySquid>()!;
            Assert.False(squid.IsHappy);
            Assert.Equal(1, squid.CurrentIndex);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
