/*
 * Tries two props of the clown's corner in the loaded theatre. The cast board is clicked twice,
 * with the magician destroyed in between, and listeners count which of its two events answers. The
 * flower is dropped in Zed's hand and its handler is then given the animation event by hand, after
 * which its particle system must be emitting.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.TalentShow;
using Trov.Avatars;
using static Lumora.Tests.game_framework.contextual_animation.LevelCAEventHandlersTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.talent_show;

/// <summary>The theatre's clown corner: the cast board's roll call and the squirting flower, in the real theatre.</summary>
public sealed class TalentShowClownCornerTests
{
    [Fact]
    public void The_cast_boards_play_button_finds_the_whole_cast_and_misses_it_once_the_magician_has_gone()
    {
        using var t = LoadPlace(TalentShowScene.NAME, TalentShowClownCorner.BOARD_X);
        var search = Objects.FindFirst<LevelOnAvatarFoundEvent>()!;
        var (found, missed) = (0, 0);
        search.OnAvatarsFound.AddListener(() => found++);
        search.OnAvatarsNotFound.AddListener(() => missed++);
        var button = Objects.Find("Cast Board Play Button")!;
        Assert.NotNull(button.GetComponent<LevelAvatarSignPlayButton>());
        var at = PointerGestures.ToScreen(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));

        t.Click(at, settleFrames: 30);
        // Both counters are compared together, so a click must raise one event and not the other.
        // The second click leaves found at 1 and brings missed to 1.
        Assert.Equal((1, 0), (found, missed));
        Assert.Equal(TalentShowClownCorner.CONFETTI_PIECES, Objects.Find("Cast Board Confetti")!.GetComponent<ParticleEmitter>()!.Count);

        // Frames are run after he is destroyed, so that the next search meets a cast without him.
        Objects.Destroy(Person("Zed").SceneObject);
        t.Frames(2);
        t.Click(at, settleFrames: 30);
        Assert.Equal((1, 1), (found, missed));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_squirting_flower_in_an_actors_hand_sprays_when_its_animation_says_so()
    {
        // Zed and the stool both in view: the room now reaches well past the clown's corner.
        using var t = LoadPlace(TalentShowScene.NAME, (TalentShowClownCorner.STOOL_X + TalentShowMagicCorner.MAGICIAN_X) / 2f);
        var flower = Objects.Find("Squirting Flower")!.GetComponent<LevelCAClownFlowerItemHandler>()!;
        var zed = Person("Zed");
        DropOnHand(t, flower.MyLevelItem!, zed, AvatarHandType.RightHand);
        Assert.True(flower.IsValidForTarget(zed));

        // The animation is started to get the track entry the handler takes. The event is then
        // passed in directly, so the test does not hang on when playback would reach it.
        var play = zed.Animator!.SetAnimation("CA/Squirting_Flower/Squirt_Flower", false, 0)!;
        flower.OnAnimationEvent(zed, play, Event(LevelCAClownFlowerItemHandler.PLAY_PARTICLES_EVENT));

        Assert.True(flower._toggleableParticleSystem!._particleSystem!.Emitting);
        Assert.Empty(t.Errors);
    }
}
