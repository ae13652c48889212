/*
 * Sets a cone under the yogurt tap and presses flavour buttons, then reads the colours from the
 * scoop on the cone. TopCone picks the cone to carry and Press works a button and waits for the
 * result. Order matters, since the last flavour pressed becomes the main colour and the one before
 * it the second colour. The other test checks the same swirl after a kill and relaunch.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.IcecreamShop;
using Trov.Level;

namespace Lumora.Tests.content.places.icecream_shop;

/// <summary>The counter's yogurt machine, played with the finger: a cone from the holder under the tap, then its buttons.</summary>
public sealed class IcecreamShopCounterTests
{
    /// <summary>
    /// The offsets let the cone go in the middle and 0.45 to either side, and the machine must take
    /// it into its place each time.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.45f)]
    [InlineData(-0.45f)]
    public void A_cone_let_go_by_the_yogurt_tap_takes_a_scoop_of_the_pressed_flavour_and_a_second_flavour_swirls_over_it(float offset)
    {
        using var t = TestKit.LoadPlace(IcecreamShopScene.NAME, IcecreamShopCounter.YOGURT_X);
        var machine = Objects.FindFirst<LevelYogurtMachine>()!;
        var place = machine._dropArea!;
        var cone = TopCone(Objects.Find("Cone Holder Place")!.GetComponent<LevelDropArea>()!);
        t.Carry(cone, () => new Vector2(place.Transform.Position.X + offset, place.Transform.Position.Y + 0.4f));
        Assert.Equal(cone, place.GetSingleLevelItem());

        Press(t, "Yogurt Button 1");
        // The search can return a drop area on the cone's own object as well, so that one is left
        // out. Single then fails unless exactly one scoop place remains.
        var top = cone.SceneObject.GetComponentsInChildren<LevelSingleItemDropArea>().Single(a => a.SceneObject != cone.SceneObject);
        var scoop = top.GetSingleLevelItem()?.GetComponent<LevelIceCreamItemHandler>();
        Assert.NotNull(scoop);
        Assert.Equal(IcecreamShopCounter.Flavours[0], scoop.GetSpriteColor());

        Press(t, "Yogurt Button 2");
        Assert.Equal(cone, place.GetSingleLevelItem());
        // Exactly one scoop in the whole scene shows that the second flavour joined the first
        // instead of adding another.
        var swirl = Assert.Single(Objects.FindAll<LevelIceCreamItemHandler>());
        Assert.Equal(top.Transform, swirl.Transform.Parent);
        Assert.Equal(IcecreamShopCounter.Flavours[1], swirl.GetSpriteColor());
        Assert.Equal(IcecreamShopCounter.Flavours[0], swirl.GetSpriteMultiColor());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_swirl_in_a_cone_is_found_in_that_cone_in_both_its_colours_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.EnterFromMap(IcecreamShopScene.NAME);
        t.ScrollUntilInView(IcecreamShopCounter.YOGURT_X);
        var place = Objects.FindFirst<LevelYogurtMachine>()!._dropArea!;
        var cone = TopCone(Objects.Find("Cone Holder Place")!.GetComponent<LevelDropArea>()!);
        t.Carry(cone, () => new Vector2(place.Transform.Position.X, place.Transform.Position.Y + 0.4f));
        // Buttons count from one and flavours from zero: pressing 3 and then 1 must give
        // Flavours[0] as the main colour and Flavours[2] as the second.
        Press(t, "Yogurt Button 3");
        Press(t, "Yogurt Button 1");

        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene != IcecreamShopScene.NAME));
        game.Seconds(0.5f);
        var next = StartupDriver.LaunchAfterKill(game);
        using var after = next.T;
        next.EnterFromMap(IcecreamShopScene.NAME);
        // Objects from before the relaunch belong to the earlier run, so the place, cone and scoop
        // are all looked up again.
        place = Objects.FindFirst<LevelYogurtMachine>()!._dropArea!;
        var kept = place.GetSingleLevelItem()!;
        var top = kept.SceneObject.GetComponentsInChildren<LevelSingleItemDropArea>().Single(a => a.SceneObject != kept.SceneObject);
        var swirl = top.GetSingleLevelItem()!.GetComponent<LevelIceCreamItemHandler>()!;
        Assert.Equal(IcecreamShopCounter.Flavours[0], swirl.GetSpriteColor());
        Assert.Equal(IcecreamShopCounter.Flavours[2], swirl.GetSpriteMultiColor());
        Assert.Empty(game.Errors.Concat(next.Errors));
    }

    // The holder stacks its cones one in another; a child takes the top one.
    internal static LevelItem TopCone(LevelDropArea holder)
    {
        var bottom = holder.GetImmediateChildrenItems()[0];
        // Returns what sits in the bottom cone's drop area, or the bottom cone itself when that is
        // empty. The holder must have at least one cone, or the index above throws.
        return bottom.SceneObject.GetComponentInChildren<LevelSingleItemDropArea>()!.GetSingleLevelItem() ?? bottom;
    }

    private static void Press(TestEngine t, string button)
    {
        var at = Objects.Find(button)!.Transform.Position;
        t.Click(PointerGestures.ToScreen(new Vector2(at.X, at.Y)));
        // Gives the machine time to finish the scoop before a caller looks at the cone or presses
        // again.
        t.Frames(60);
    }
}
