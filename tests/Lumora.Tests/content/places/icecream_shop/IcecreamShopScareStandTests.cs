/*
 * Plays the scare stand from first scare to second visit. The helper is given the monster head,
 * her jump makes the stand open its hatch and show its toy, and a further scare must bring nothing
 * more. The toy is then carried off, the game is killed and launched again, and the stand must
 * remember both that the toy was given and where it lies. Two launches are involved, `game` and
 * `next`, and the errors of both are checked at the end.
 */
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.IcecreamShop;
using Lumora.Tests.content.places.fashion_shop;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Lumora.Tests.content.places.icecream_shop;

public sealed class IcecreamShopScareStandTests
{
    [Fact]
    public void A_monster_jumping_by_the_cart_opens_its_hatch_and_gives_its_toy_once_and_the_toy_stays_out_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(IcecreamShopScene.NAME);
        var stand = Objects.FindFirst<LevelAOScareIceCreamHandler>()!;
        var gift = stand._gift!;
        // The toy exists in the scene from the start but is switched off, so giving it shows as a
        // change of its active state.
        Assert.False(gift.SceneObject.ActiveSelf);
        Assert.False(stand._door!.IsOpen);

        var helper = Objects.FindAll<LevelCharacter>().Single(c => c.ID == IcecreamShopScareStand.HELPER_ID);
        var head = Objects.FindAll<LevelClothingItem>().Single(c => c.GetSkinName() == IcecreamShopScareStand.MONSTER_HEAD_SKIN);
        // The finger works in screen space, so the helper has to be in view before the head is
        // carried to her.
        t.ScrollUntilInView(helper.Transform.Position.X);
        t.Carry(head, () => FashionShopMakeupTableTests.Head(helper));
        // With the head on, the helper must have exactly one monster handler; none or two would
        // fail here before the jump is looked up.
        var monster = Assert.Single(helper.CAHandlers.OfType<LevelCAMonsterClothingSpineSkinHandler>());
        var jump = monster.GetAnimations().Single(c => c.name == "Scary_Jumping");
        helper.PlayContextualAnimation(monster, jump);
        Assert.True(game.RunUntil(() => stand.IsGiftGiven, 8f));
        Assert.True(gift.SceneObject.ActiveSelf);
        Assert.True(stand._door.IsOpen);

        // Shut again and scared again: nothing more comes out and the hatch stays shut.
        game.Seconds(4f);
        game.Tap(PointerGestures.ToScreen(new System.Numerics.Vector2(stand._door.Transform.Position.X, stand._door.Transform.Position.Y)));
        Assert.False(stand._door.IsOpen);
        // The scare is called directly, with the gift already given, so a hatch that stays shut
        // shows the stand gives once.
        stand.Scare();
        Assert.False(stand._door.IsOpen);

        // The toy is the child's now: carried off, it is found where it was put.
        // The helper's menu, still open, may hang over the toy: a tap on the floor shuts it first.
        game.Tap(PointerGestures.ToScreen(new System.Numerics.Vector2(helper.Transform.Position.X + 2f, IcecreamShopScene.GROUND_TOP - 0.6f)));
        game.Seconds(0.5f);
        var putAt = new System.Numerics.Vector2(helper.Transform.Position.X - 1.5f, IcecreamShopScene.GROUND_TOP + 0.2f);
        t.Carry(gift, () => putAt);
        // The resting place is read after the carry and not taken from `putAt`, since landing may
        // shift the toy. The second visit compares its X to two decimals.
        var kept = gift.Transform.Position;

        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene != IcecreamShopScene.NAME));
        game.Seconds(0.5f);
        var next = StartupDriver.LaunchAfterKill(game);
        using var after = next.T;
        next.EnterFromMap(IcecreamShopScene.NAME);
        // The stand is looked up again because the earlier one belongs to the first launch.
        stand = Objects.FindFirst<LevelAOScareIceCreamHandler>()!;
        Assert.True(stand.IsGiftGiven);
        Assert.True(stand._gift!.SceneObject.ActiveSelf);
        Assert.Equal(kept.X, stand._gift.Transform.Position.X, 2);
        Assert.Empty(game.Errors.Concat(next.Errors));
    }
}
