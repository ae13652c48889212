/*
 * Hands the things of the mall's music, sparkle and bath shelves to one character and checks what
 * their handlers do: sounds, particles, hand placement, skins and saved looks. Load opens the mall
 * at the shelves, and Play carries an item to her right hand and presses one animation in the
 * menu. Later animations are often started on the character directly, which skips the menu. The
 * sunscreen test runs the full startup path, because its result has to survive quitting and
 * launching again.
 */
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The mall's music, sparkle and bath shelves, each thing carried into Noor's hand and played from the menu.</summary>
public sealed class MallMusicAndBathShelvesTests
{
    /// <summary>
    /// Taken from the startup driver, so frame counts here can be written as fractions or multiples
    /// of a second.
    /// </summary>
    private const int FPS = StartupDriver.FRAMES_PER_SECOND;

    [Fact]
    public void The_saxophone_plays_its_tune_with_notes_flying_from_the_right_hand_and_goes_quiet_when_taken()
    {
        using var t = Load();
        var noor = Person("Noor");
        var saxophone = Item(MallMusicAndBathShelves.SAXOPHONE);
        var handler = saxophone.GetComponent<LevelCASaxophoneItemHandler>()!;
        Play(t, noor, saxophone, "Play_Saxophone1_Playing");

        Assert.Equal("CA/Saxophone/Play_Saxophone1_Playing", Track0(noor));
        // The saxophone stays in the hand it was dropped on, whereas several other things here
        // move to the left one.
        Assert.Equal(ItemOnAvatarType.RightHand, saxophone.MyItemOnAvatarType);
        Assert.True(handler._soundPlayer!.IsPlaying());
        Assert.Equal(HandHeldItemSounds.SAXOPHONE_TUNE, handler._soundPlayer.GetAudioSource().Clip!.Name);
        // Particles need time to be emitted, so their count is checked a full second after the
        // tune has begun.
        t.Frames(FPS);
        Assert.True(handler._particleSystem!.Count > 0);

        // Dragging it 1.2 to her side takes it out of her hands while the tune is still playing,
        // which is the case the clean-up has to handle.
        DragAndRelease(t, saxophone, noor.Position2D + new System.Numerics.Vector2(1.2f, 0f));
        Assert.Null(saxophone.InAvatar);
        Assert.False(handler._soundPlayer.IsPlaying());
        // Emission is checked and not the particle count, since notes already in the air may
        // outlast the moment it is switched off.
        Assert.False(handler._particleSystem.Emission.Enabled);
        Assert.Empty(t.Errors);
    }

    /// <summary>A second salting within 1.5 s cancels the first one's timing: salt falls from 0.2 s to 1.5 s after the second begin.</summary>
    [Fact]
    public void Salting_again_within_a_second_and_a_half_times_the_salt_from_the_second_begin()
    {
        using var t = Load();
        var noor = Person("Noor");
        var shaker = Item(MallMusicAndBathShelves.SHAKER);
        var handler = shaker.GetComponent<LevelCAShakerItemHandler>()!;
        var salt = handler._particleSystem!;
        Play(t, noor, shaker, LevelCAShakerItemHandler.ADDING_SALT_ANIMATION_NAME);
        Assert.Equal(ItemOnAvatarType.LeftHand, shaker.MyItemOnAvatarType);
        // Half a second into the first salting, which is past its 0.2 s start, so the salt is
        // already falling when the second begins.
        t.Frames(FPS / 2);
        Assert.True(salt.Emission.Enabled);

        // Starts the same animation again directly on the character, so the second begin falls on
        // a known frame. The times below count from here.
        noor.PlayContextualAnimation(handler, handler.GetAnimations()[0]);
        // At 0.1 s the second salting's own start has not come yet, so salt still falling shows
        // that restarting does not switch it off. The next check, at 0.3 s, lies after that start.
        t.Frames(FPS / 10);
        Assert.True(salt.Emission.Enabled);
        t.Frames(FPS / 5);
        Assert.True(salt.Emission.Enabled);

        // The first salting would have stopped 1.5 s after its own begin, 1 s after the second.
        t.Frames(FPS * 7 / 10);
        Assert.True(salt.Emission.Enabled);
        // Adds up to 1.5 s after the second begin: 0.1 + 0.2 + 0.7 + 0.5. The salt must have
        // stopped by now.
        t.Frames(FPS / 2);
        Assert.False(salt.Emission.Enabled);

        // The shaker's other animation must not release salt, even when it follows directly after
        // the salting.
        noor.PlayContextualAnimation(handler, handler.GetAnimations()[1]);
        t.Frames(FPS);
        Assert.False(salt.Emission.Enabled);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Sunscreen_rubbed_on_the_face_leaves_a_sunscreen_complexion_that_is_there_after_a_relaunch()
    {
        // A full launch is used in place of Load, because the look has to pass through a real quit
        // and a second start.
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(MallScene.NAME);
            GameCamera.Current!.FocusOnXPosition(MallMusicAndBathShelves.BATH_SHELF_X + 2f);
            t.Frames(30);
            var noor = Person("Noor");
            var before = Complexion(noor);
            var sunscreen = Item(MallMusicAndBathShelves.SUNSCREEN);
            // The first animation's config is kept so that the end of the body rub can be
            // recognised when the character's current config changes.
            var body = sunscreen.GetComponent<LevelCASunscreenItemHandler>()!.GetAnimations()[0];
            Play(t, noor, sunscreen, "Rub_On_Body");
            Assert.True(RunUntil(t, () => noor.CurrentCAConfig != body, FPS * 10));
            // The body rub has to finish before this comparison, otherwise a change it made at its
            // end would be missed.
            Assert.Equal(before, Complexion(noor));

            var menu = LevelContextualAnimationMenu.Instance!;
            Settle(t, menu);
            Slot(menu, LevelCASunscreenItemHandler.RUB_ON_FACE_ANIMATION_NAME).Tap();
            Assert.True(RunUntil(t, () => Complexion(noor) != before, FPS * 10));
            var face = Complexion(noor);
            // Two complexions are accepted as the result. The one actually given is kept in face,
            // so the relaunch must restore that very one.
            Assert.Contains(face, new[] { "Face_Complexion/76", "Face_Complexion/77" });

            // Quitting goes through the lifecycle so that its saving runs, and the next launch is
            // built from the finished game. Both game and t are replaced, so finally disposes the
            // newer engine.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(MallScene.NAME);
            Assert.Equal(face, Complexion(Person("Noor")));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_whitening_toothbrush_foams_while_brushing_and_whitens_the_teeth_once_brushed()
    {
        using var t = Load();
        var noor = Person("Noor");
        var brush = Item("Whitening Toothbrush");
        var handler = brush.GetComponent<LevelCAToothbrushTeethSkinItemHandler>()!;
        // The foam belongs to the ordinary toothbrush handler that the whitening handler holds, so
        // it is reached through that inner one.
        var foam = handler._toothBrushItemHandler!._particleSystem!;
        Play(t, noor, brush, "Brush_Teeth_Loop");
        // Play drops the brush on the right hand, so finding it in the left shows that the handler
        // moved it.
        Assert.Equal(ItemOnAvatarType.LeftHand, brush.MyItemOnAvatarType);
        Assert.True(foam.Emission.Enabled);
        // The end of the foam marks the end of the brushing, and the mouth skin is read only then.
        // Ten seconds is the ceiling for it.
        Assert.True(RunUntil(t, () => !foam.Emission.Enabled, FPS * 10));
        Assert.True(noor.GetSkinsManager()!.TryGetSkinName((int)CharacterCategoryType.Mouth, out var mouth));
        Assert.Equal("Mouth/1", mouth);
        Assert.Empty(t.Errors);
    }

    /// <summary>The drum takes both hands while it plays its rhythm, and frees the holder's hands when it is taken away.</summary>
    [Fact]
    public void The_snare_drum_plays_its_rhythm_with_both_hands_and_frees_them_when_taken()
    {
        using var t = Load();
        var noor = Person("Noor");
        var drum = Item("Snare Drum");
        var handler = drum.GetComponent<LevelCASnareDrumItemHandler>()!;
        Play(t, noor, drum, "Drumming_Marching");
        Assert.True(handler.IsUsingBothHands);
        // While both hands are drumming, the holder must refuse further items, or a second thing
        // could land in a hand that is in use.
        Assert.False(handler.CanTargetHoldItems());
        // The second sound in the list belongs to the marching animation, so the order of that
        // list and the animations have to stay in step.
        Assert.Equal(LevelCASnareDrumItemHandler.DRUM_SOUNDS[1], handler._soundPlayer!.GetAudioSource().Clip!.Name);
        Assert.True(handler._soundPlayer.IsPlaying());

        // Taking the drum away in the middle of the rhythm must undo both effects: the hold on the
        // two hands and the sound.
        DragAndRelease(t, drum, noor.Position2D + new System.Numerics.Vector2(1.2f, 0f));
        Assert.False(handler.IsUsingBothHands);
        Assert.False(handler._soundPlayer.IsPlaying());
        Assert.Empty(t.Errors);
    }

    /// <summary>Tapping while listening switches the speaker's music off and on; dancing to it always switches it on.</summary>
    [Theory]
    [InlineData(LevelCASpeakerItemHandler.ENJOING_MUSIC_ANIMATION_NAME, true)]
    [InlineData(LevelCASpeakerItemHandler.TAP_DANCE_ANIMATION_NAME, true)]
    [InlineData(LevelCASpeakerItemHandler.TAP_ANIMATION_NAME, false)]
    public void The_speaker_is_switched_by_the_animation_played_with_it(string animation, bool onAfterMusic)
    {
        using var t = Load();
        var noor = Person("Noor");
        var speaker = Item("Speaker");
        var handler = speaker.GetComponent<LevelCASpeakerItemHandler>()!;
        var music = handler._soundMaker!;
        // Vibing comes first so that the music is on in every row. Two of the animations then have
        // to leave it on, and the tap has to turn it off.
        Play(t, noor, speaker, LevelCASpeakerItemHandler.VIBING_ANIMATION_NAME);
        Assert.True(music.IsOn);
        Assert.Equal(ItemOnAvatarType.RightHand, speaker.MyItemOnAvatarType);

        noor.PlayContextualAnimation(handler, handler.GetAnimations().First(c => c.name == animation));
        t.Frames(FPS * 3);
        Assert.Equal(onAfterMusic, music.IsOn);
        // Compares the picture with the state: the on-sprite must be shown exactly when the music
        // is on, so a stale sprite fails in either direction.
        Assert.Equal(music._onSprite == speaker.GetComponent<Engine.Rendering.SpriteView>()!.Sprite, music.IsOn);
        Assert.Empty(t.Errors);
    }

    /// <summary>Every thing of the wing opens its menu in Noor's hand and plays its first animation without a fault.</summary>
    [Theory]
    [InlineData("Pool Noodle")]
    [InlineData("Hair Scissors")]
    [InlineData("Sound Maker")]
    [InlineData("Train Whistle")]
    [InlineData("Video Camera")]
    [InlineData("Sparkle Cannon")]
    [InlineData("Sauce Squeezer")]
    [InlineData("Premiere Camera")]
    [InlineData("Tumbler Cup")]
    [InlineData("Laser Gun")]
    [InlineData("Bubble Gun")]
    [InlineData("Watering Can")]
    [InlineData(MallMusicAndBathShelves.TOOTHBRUSH)]
    [InlineData("Soap")]
    [InlineData("Colour Shampoo")]
    [InlineData("Stethoscope")]
    [InlineData("Cleaning Sponge")]
    [InlineData("Standing Vacuum")]
    [InlineData("Witch Broom")]
    public void Each_thing_of_the_wing_plays_its_first_animation_in_a_hand(string thing)
    {
        using var t = Load();
        var noor = Person("Noor");
        var item = Item(thing);
        // Single requires exactly one contextual handler on the thing. With two of them, the
        // animation picked here could belong to the wrong one.
        var handler = item.SceneObject.GetComponents<LevelCAHandlerBase>().Single();
        Play(t, noor, item, handler.GetAnimations()[0].name);
        Assert.Same(handler, noor.CurrentCAHandler);
        t.Frames(FPS * 3);
        // After three seconds of the animation the thing must still be with her, so an item that
        // is dropped or lost while it plays fails even without a logged error.
        Assert.Same(noor, item.InAvatar);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_ring_given_to_noor_is_put_on_at_once()
    {
        using var t = Load();
        var noor = Person("Noor");
        DropOnHand(t, Item("Ring"), noor, AvatarHandType.RightHand);
        // The ring is not kept as a held item: its object disappears within a second and the look
        // is carried on as a body-ring skin.
        Assert.True(RunUntil(t, () => Objects.Find("Ring") is null, FPS));
        Assert.True(noor.GetSkinsManager()!.TryGetSkinName((int)CharacterCategoryType.Accessories_Body_Rings, out var ring));
        Assert.Equal(MallMusicAndBathShelves.RING_SKIN, ring);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_water_tube_only_puts_noor_into_its_holding_pose()
    {
        using var t = Load();
        var noor = Person("Noor");
        var tube = Item("Water Tube");
        // No menu slot is pressed here, so the holding pose has to come from the drop alone.
        DropOnHand(t, tube, noor, AvatarHandType.RightHand);
        Assert.Equal(ItemOnAvatarType.RightHand, tube.MyItemOnAvatarType);
        Assert.Equal(LevelCAWaterparkTubeItemHandler.HOLDING_ANIMATION, Track0(noor));
        Assert.Empty(t.Errors);
    }

    private static TestEngine Load() => LoadPlace(MallScene.NAME, MallMusicAndBathShelves.SPARKLE_SHELF_X + 2f);

    // Carried into the hand the way a child does it, then the animation's slot pressed in the menu that opens.
    private static void Play(TestEngine t, LevelCharacter person, LevelItem item, string animation)
    {
        // The drop is made on the right hand whatever the item. A handler may then shift the thing
        // to the left hand or use both, so callers check where it ended up.
        DropOnHand(t, item, person, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, animation).Tap();
        // A few frames let the tapped animation begin, so that callers can read the track, the
        // sound or the handler straight away.
        t.Frames(3);
    }

    /// <summary>
    /// Null stands for no complexion skin, so a face that starts without one still compares as
    /// changed once a skin is applied.
    /// </summary>
    private static string? Complexion(LevelCharacter person) =>
        person.GetSkinsManager()!.TryGetSkinName((int)CharacterCategoryType.Face_Complexion, out var skin) ? skin : null;
}
