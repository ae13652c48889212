/*
 * Follows one piece of goo from Mira's hand to its disappearance, in the real house scene with
 * every game scene registered. The test puts the goo in her hand, taps the throw in the menu,
 * waits for the goo to leave her, and then samples the splat's sprite and opacity at three
 * moments.
 */
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Tests.app_framework.shell;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_a_to_ma;

/// <summary>The room's goo thrown by Mira at the nearest other person.</summary>
public sealed class GooFoodFightItemHandlerTests
{
    /// <summary>
    /// The second case removes the target in mid-throw, so the splat and fade must run to their end
    /// without that person.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_thrown_goo_splats_and_fades_after_three_seconds_over_four_even_when_its_target_has_gone(bool targetLeaves)
    {
        using var t = Load();
        var mira = Person("Mira");
        var goo = Item(RoomGoo.GOO + " 1");
        var handler = goo.GetComponent<LevelCAGooFoodFightItemHandler>()!;
        DropOnHand(t, goo, mira, AvatarHandType.RightHand);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);

        Slot(menu, "Throw_Food").Tap();
        Assert.True(RunUntil(t, () => goo.InAvatar is null, 120));
        // The expected target is worked out as the nearest other person to Mira, and has to be
        // found while that person still exists.
        var aimed = LevelCharacter.List.Where(c => c != mira).MinBy(c => System.Numerics.Vector2.Distance(c.Position2D, mira.Position2D))!;
        if (targetLeaves)
        {
            Objects.Destroy(aimed.SceneObject);
        }

        // Well within the wait, the splat is whole; half way through the fade it is fading; after it, gone.
        t.Seconds(2.5f);
        Assert.True(goo.IsAlive());
        Assert.Equal(handler._gooStages[LevelCAGooFoodFightItemHandler.SPLAT_STAGE], handler._spriteRenderer!.Sprite);
        Assert.Equal(1f, handler._spriteRenderer.Color.A, 2);
        t.Seconds(2.5f);
        // Five seconds after the release, three of waiting leave about two of the four seconds of
        // fading, so the opacity is near one half. The wide range allows for the time the goo
        // spends in flight.
        Assert.InRange(handler._spriteRenderer.Color.A, 0.1f, 0.9f);
        t.Seconds(3f);
        // Waiting and fading take seven seconds together. At eight there is about one to spare for
        // the flight, and the goo must be destroyed, not merely transparent.
        Assert.False(goo.IsAlive());
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Loads the house and sets up a sound manager that knows the pickup sounds, then lets five
    /// frames pass. The caller disposes the engine.
    /// </summary>
    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(ModernHouseScene.NAME);
        TestSoundManager.Create((TrovGameLevelUtils.PICKUP_SMALL_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_MEDIUM_ITEM, 0f, 0.1f),
            (TrovGameLevelUtils.PICKUP_SOFT_ITEM, 0f, 0.1f), (TrovGameLevelUtils.PICKUP_STIFF_ITEM, 0f, 0.1f));
        t.Frames(5);
        return t;
    }
}
