/*
 * Hands the park's party popper to a person, picks one of three pulls from the menu and follows
 * what becomes of the popper and its confetti. Two pulls fire it, one of them with the confetti
 * turned round, and the third fails and leaves it unspent. The failing row ends early, as the
 * later checks concern only a popper that has gone off.
 */
using Engine;
using Engine.Rendering;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The party popper by the sky show: carried into Kai's hand, its pull pops once, then it leaves the hand.</summary>
public sealed class ParkConfettiCannonTests
{
    [Theory]
    [InlineData(LevelCAConfettiCannonItemHandler.POPS_ANIMATION, true, false)]
    [InlineData(LevelCAConfettiCannonItemHandler.IN_FACE_ANIMATION, true, true)]
    [InlineData(LevelCAConfettiCannonItemHandler.FAIL_ANIMATION, false, false)]
    public void Handed_to_Kai_the_pull_picked_in_the_menu_pops_the_confetti_once_then_the_spent_popper_drops(string animation, bool pops, bool atTheFace)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(ParkScene.NAME);
        t.Frames(5);
        var cannon = Objects.Find(ParkConfettiCannon.NAME)!;
        var item = cannon.GetComponent<LevelItem>()!;
        var handler = cannon.GetComponent<LevelConfettiCannonItemHandler>()!;
        // The confetti is fetched before the pull because it leaves the popper when fired, and the
        // later checks need this same instance.
        var confetti = handler._particleSystem!;
        var person = LevelCharacter.List.Single(c => c.ID == ParkConfettiCannon.WATCHER_ID);
        GameCamera.Current!.FocusOnXPosition((person.Transform.Position.X + ParkConfettiCannon.CANNON_X) / 2f);
        t.Frames(30);

        DropOnHand(t, item, person, AvatarHandType.LeftHand);
        Assert.Same(person, item.InAvatar);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        var aimBefore = confetti.Transform.EulerAnglesWorld.Z;
        Slot(menu, animation).Tap();
        // The wait gives false once its 400 frames run out, so the failing row passes only if the
        // popper stays unfired for all of them.
        Assert.Equal(pops, RunUntil(t, () => handler.WasFired, 400));
        if (!pops)
        {
            Assert.Same(confetti, handler._particleSystem);
            Assert.NotNull(cannon.GetComponent<LevelCAConfettiCannonItemHandler>());
            Assert.Empty(t.Errors);
            return;
        }

        t.Frames(2);
        Assert.True(confetti.Count > 0);
        Assert.Null(confetti.Transform.Parent);
        // The remainder keeps its sign in C#, so 360 is added to bring the turn into 0 to 360:
        // -180 becomes 180, and -0.5 becomes 359.5, which the check below accepts as no turn.
        var turn = ((confetti.Transform.EulerAnglesWorld.Z - aimBefore) % 360f + 360f) % 360f;
        Assert.True(atTheFace ? MathF.Abs(turn - 180f) < 1f : turn < 1f || turn > 359f, $"turned by {turn}");
        Assert.Same(handler._firedCannon, cannon.GetComponent<SpriteView>()!.Sprite);

        // The finish time is turned into frames at 60 a second, with 30 more as a margin of half a
        // second.
        t.Frames((int)(LevelConfettiCannonItemHandler.FINISH_SECONDS * 60f) + 30);
        Assert.False(confetti.IsAlive());
        Assert.Null(cannon.GetComponent<LevelCAConfettiCannonItemHandler>());
        Assert.NotSame(person, item.InAvatar);
        Assert.Null(cannon.Transform.Parent);
        Assert.True(RunUntil(t, () => !item.IsMoving, 180));
        Assert.InRange(item.Position2D.Y, ParkScene.GROUND_TOP - 0.3f, ParkScene.GROUND_TOP + 0.3f);
        Assert.Empty(t.Errors);
    }
}
