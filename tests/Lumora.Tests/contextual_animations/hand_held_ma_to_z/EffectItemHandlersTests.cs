/*
 * Checks when held things switch their beams, particles, sprites and pet seat on and off, and how
 * far a cup slides. Load opens the mall, and Give drops a named thing on a person's right hand and
 * returns its handler. Some tests play a whole animation and watch the frames; others call the
 * handler's event, begin, end and interrupt methods directly, which fixes the moment of each call.
 * In both cases the thing has to be in the hand first, and the effect is read from the handler's
 * own fields.
 */
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Mall;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.game_framework.contextual_animation.LevelCAEventHandlersTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_ma_to_z;

/// <summary>The timings and props of the held things whose animations switch effects, on the mall's shelves and in Noor's hand.</summary>
public sealed class EffectItemHandlersTests
{
    private const int FPS = content.StartupDriver.FRAMES_PER_SECOND;

    /// <summary>Each shot lights the beam for a tenth of a second from its own event; a second shot does not stretch the first.</summary>
    [Fact]
    public void The_laser_beam_goes_out_a_tenth_of_a_second_after_the_first_of_two_quick_shots()
    {
        using var t = Load();
        var noor = Person("Noor");
        var gun = Give<LevelCAToyLaserGunItemHandler>(t, noor, "Laser Gun");
        // The events below are sent by hand; this entry is passed along with them as the animation
        // that they belong to.
        var play = noor.Animator!.SetAnimation("CA/Water_Gun/Shoots_Straight", true, 0)!;

        gun.OnAnimationEvent(noor, play, Event("Shoots_Straight"));
        Assert.True(gun._laser!.ActiveSelf);
        t.Frames(3);
        gun.OnAnimationEvent(noor, play, Event("Shoots_Up"));
        // A tenth of a second is 6 frames at sixty a second. The second shot comes at frame 3 and
        // this ends at frame 7: the first shot's time is up, while the second's would last until
        // frame 9 if it stretched the beam.
        t.Frames(4);
        Assert.False(gun._laser.ActiveSelf);
        // This event is not a shot, so the beam must stay dark.
        gun.OnAnimationEvent(noor, play, Event("Gun_Trick"));
        Assert.False(gun._laser.ActiveSelf);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("Hitting_Bottle", 2.4f, 3.8f)]
    [InlineData("Squeez_Hard", 2.0f, 2.5f)]
    [InlineData("Throw_Up_And_Catch", -1f, -1f)]
    public void The_squeezer_pours_for_the_stretch_of_its_animation_and_not_for_its_tricks(string animation, float on, float off)
    {
        using var t = Load();
        var noor = Person("Noor");
        var squeezer = Give<LevelCASqueezerItemHandler>(t, noor, "Sauce Squeezer");
        var sauce = squeezer._squeezer!._particleSystem!;
        noor.PlayContextualAnimation(squeezer, squeezer.GetAnimations().First(c => c.name == animation));
        var poured = new List<int>();
        // Five seconds reach past the latest expected end, 3.8 seconds. Frames are noted from 1,
        // after each has run.
        for (var frame = 0; frame < 5 * FPS; frame++)
        {
            t.Frames();
            if (sauce.Emission.Enabled)
            {
                poured.Add(frame + 1);
            }
        }

        // A negative start marks a row in which nothing may pour at all.
        if (on < 0f)
        {
            Assert.Empty(poured);
        }
        else
        {
            // For Squeez_Hard, 2.0 seconds is frame 120, so pouring may start at frames 119 to
            // 122; its end at 2.5 seconds is frame 150, so the last poured frame may be 148 to
            // 151.
            Assert.InRange(poured[0], (int)(on * FPS) - 1, (int)(on * FPS) + 2);
            Assert.InRange(poured[^1], (int)(off * FPS) - 2, (int)(off * FPS) + 1);
        }

        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("CA/Magic_Wand/Woosh_Small", 1)]
    [InlineData("CA/Magic_Wand/Woosh_Too_Much", 20)]
    public void A_whoosh_fires_twenty_sparkles_once_or_twenty_times_over(string animation, int cycles)
    {
        using var t = Load();
        var noor = Person("Noor");
        var cannon = Give<LevelCASparklesCannonItemHandler>(t, noor, "Sparkle Cannon");
        var play = noor.Animator!.SetAnimation(animation, false, 0)!;
        // Both rows send the same event, so the number of cycles can only come from the animation
        // entry passed with it.
        cannon.OnAnimationEvent(noor, play, Event("Play_Particles"));
        var burst = cannon._particleSystem!.Emission.GetBurst(0);
        Assert.Equal(LevelCASparklesCannonItemHandler.SPARKLES_PER_BURST, burst.Count);
        // Cycles repeat the burst, so the second row gives twenty times the sparkles of the first
        // with the same count per burst.
        Assert.Equal(cycles, burst.Cycles);
        Assert.True(cannon._particleSystem.Playing);
        Assert.Empty(t.Errors);
    }

    /// <summary>The cup slides by its offset at each begin and back at each end; an interrupted begin still comes back by the whole offset.</summary>
    [Fact]
    public void The_tumbler_cup_slides_by_its_offset_while_sipped_and_back_after()
    {
        using var t = Load();
        var noor = Person("Noor");
        var cup = Give<LevelCATumblerCupsItemHandler>(t, noor, "Tumbler Cup");
        var config = cup.GetAnimations()[0];
        var rest = cup._item!.LocalPosition.X;
        cup.OnAnimationBegin(noor, config);
        // A quarter of a second is time enough for the slide to finish, so the exact end position
        // can be checked.
        t.Frames(FPS / 4);
        Assert.Equal(rest + cup._xOffset, cup._item.LocalPosition.X, 3);
        cup.OnAnimationEnd(noor, config);
        t.Frames(FPS / 4);
        Assert.Equal(rest, cup._item.LocalPosition.X, 3);

        cup.OnAnimationBegin(noor, config);
        // Two frames stop the slide partway, so the interrupt leaves the cup somewhere between
        // rest and the full offset.
        t.Frames(2);
        cup.OnAnimationInterrupt(noor.Animator!.SetAnimation("CA/Tumbler_Cup/Sipping_Tumbler_Cup", true, 0)!);
        var stopped = cup._item.LocalPosition.X;
        Assert.InRange(stopped, rest, rest + cup._xOffset);
        cup.OnAnimationEnd(noor, config);
        t.Frames(FPS / 4);
        // The way back is measured from where the cup stopped, not towards its rest. With an
        // offset of 0.4 and a stop 0.1 past rest, it ends 0.3 on the other side of rest.
        Assert.Equal(stopped - cup._xOffset, cup._item.LocalPosition.X, 3);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_standing_vacuum_shows_its_held_look_raises_dust_but_not_while_emptying_and_looks_plain_when_put_down()
    {
        using var t = Load();
        var noor = Person("Noor");
        var vacuum = Give<LevelCAStandingVacuumeItemHandler>(t, noor, "Standing Vacuum");
        var view = vacuum.GetComponent<SpriteView>()!;
        Assert.Same(vacuum._holdingSprite, view.Sprite);

        // Emptying comes first, while no dust has been raised yet; the first animation in the list
        // then shows that the same particle system does start.
        noor.PlayContextualAnimation(vacuum, vacuum.GetAnimations().First(c => c.name == LevelCAHandVacuumeItemHandler.EMPTY_DUST_ANIMATION_NAME));
        t.Frames(10);
        Assert.False(vacuum._heldParticlSystem!.Playing);
        noor.PlayContextualAnimation(vacuum, vacuum.GetAnimations()[0]);
        t.Frames(10);
        Assert.True(vacuum._heldParticlSystem.Playing);

        // Letting go 1.4 units to Noor's left puts the vacuum down, which must both stop the dust
        // still playing and bring back the default sprite.
        DragAndRelease(t, vacuum.MyLevelItem!, noor.Position2D + new System.Numerics.Vector2(-1.4f, 0f));
        Assert.Null(vacuum.MyLevelItem!.InAvatar);
        Assert.Same(vacuum._defaultSprite, view.Sprite);
        Assert.False(vacuum._heldParticlSystem.Playing);
        Assert.Empty(t.Errors);
    }

    /// <summary>The broom's pet seat is open while it is held, closed while sweeping, and closed again once the broom is put down.</summary>
    [Fact]
    public void The_witch_broom_opens_its_pet_seat_while_held_but_not_while_sweeping()
    {
        using var t = Load();
        var noor = Person("Noor");
        // Give is not used here, because the seat must be seen closed before the broom is held,
        // and the broom goes into the left hand.
        var broom = Item("Witch Broom").GetComponent<LevelCAWitchBroomItemHandler>()!;
        Assert.False(broom._animalDropArea!.Enabled);
        DropOnHand(t, broom.MyLevelItem!, noor, AvatarHandType.LeftHand);
        Assert.Equal(LevelCAWitchBroomItemHandler.RIDING_ANIMATION, Track0(noor));
        Assert.True(broom._animalDropArea.Enabled);

        var sweep = broom.GetAnimations()[0];
        // Begin and end are called directly, so the seat can be checked right after each without
        // running frames; the end must open it again because the broom is still held.
        broom.OnAnimationBegin(noor, sweep);
        Assert.False(broom._animalDropArea.Enabled);
        broom.OnAnimationEnd(noor, sweep);
        Assert.True(broom._animalDropArea.Enabled);

        DragAndRelease(t, broom.MyLevelItem!, noor.Position2D + new System.Numerics.Vector2(-1.4f, 0f));
        Assert.False(broom._animalDropArea.Enabled);
        Assert.Empty(t.Errors);
    }

    private static TestEngine Load() => LoadPlace(MallScene.NAME, MallMusicAndBathShelves.SPARKLE_SHELF_X + 2f);

    /// <summary>
    /// Also checks that the person lists the handler among its own, so a drop that missed the hand
    /// fails here and not later in the test.
    /// </summary>
    private static T Give<T>(TestEngine t, LevelCharacter person, string thing) where T : LevelCAItemHandlerBase
    {
        var item = Item(thing);
        DropOnHand(t, item, person, AvatarHandType.RightHand);
        var handler = item.GetComponent<T>()!;
        Assert.Contains(handler, person.CAHandlers);
        return handler;
    }
}
