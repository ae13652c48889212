/*
 * Carries aisle goods into the shopper's hand, or taps them, and reads the result from the live
 * components: contextual animations, foam, popped fruit and the chime. Each test loads the
 * supermarket around an x position close to what it touches, acts, and finishes by requiring an
 * empty error list. The crate test also saves and relaunches, so its engine variable changes hands
 * midway and is disposed in a finally block; the others hold one engine in a using declaration.
 */
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Supermarket;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.PersistentData;
using Trov.SceneObjects;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;

namespace Lumora.Tests.content.places.supermarket;

/// <summary>The aisles' things, each carried from its shelf into the shopper's hand, where it brings its animations.</summary>
public sealed class SupermarketAislesTests
{
    [Theory]
    [InlineData("Fire Extinguisher", typeof(LevelCAFireExtinguisherItemHandler), SupermarketAisles.HOME_SHELF_X)]
    [InlineData("Dust Brush", typeof(LevelCADustBrushItemHandler), SupermarketAisles.HOME_SHELF_X)]
    [InlineData("Credit Card", typeof(LevelCACreditCardItemHandler), SupermarketAisles.HOME_SHELF_X)]
    [InlineData("Frying Pan", typeof(LevelCACookingPanItemHandler), SupermarketAisles.KITCHEN_SHELF_X)]
    [InlineData("Fork", typeof(LevelCAForkItemHandler), SupermarketAisles.KITCHEN_SHELF_X)]
    [InlineData("Capsule Toy", typeof(LevelCAGachaponCapsuleItemHandler), SupermarketAisles.SPORTS_SHELF_X)]
    [InlineData("Hair Dryer", typeof(LevelCAAppliancesHairDryerItemHandler), SupermarketAisles.BEAUTY_SHELF_X)]
    public void A_thing_carried_from_its_aisle_into_the_shoppers_hand_brings_its_animations(string thing, Type handlerType, float shelfX)
    {
        // The position is halfway between shelf and shopper, because the carry starts at one and
        // ends at the other.
        using var t = LoadPlace(SupermarketScene.NAME, (shelfX + SupermarketAisles.SHOPPER_X) / 2f);
        var shopper = Person("Aisle Shopper");
        var item = Item(thing);

        DropOnHand(t, item, shopper, AvatarHandType.RightHand);

        Assert.Same(shopper, item.InAvatar);
        // Types are compared exactly, so a handler of a derived class would not count. Single
        // fails both when the thing brings no such handler and when it brings two.
        var handler = Assert.Single(shopper.CAHandlers, h => h.GetType() == handlerType);
        Assert.NotEmpty(handler.GetAnimations());
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_shopper_using_the_extinguisher_sprays_foam_until_the_animation_ends()
    {
        using var t = LoadPlace(SupermarketScene.NAME, (SupermarketAisles.HOME_SHELF_X + SupermarketAisles.SHOPPER_X) / 2f);
        var shopper = Person("Aisle Shopper");
        var extinguisher = Item("Fire Extinguisher");
        var handler = extinguisher.GetComponent<LevelCAFireExtinguisherItemHandler>()!;
        DropOnHand(t, extinguisher, shopper, AvatarHandType.RightHand);

        shopper.PlayContextualAnimation(handler, handler.GetAnimations().Single(c => c.name == LevelCAFireExtinguisherItemHandler.USE_EXTINGUISHER_ANIMATION_NAME));
        t.Frames(2);
        Assert.True(handler._particleSystem!.Emission.Enabled);
        // The animation counts as over once track 0 is empty or plays another name: for an empty
        // track the null-conditional call gives null, and null != true holds.
        Assert.True(RunUntil(t, () => Track0(shopper)?.EndsWith(LevelCAFireExtinguisherItemHandler.USE_EXTINGUISHER_ANIMATION_NAME, StringComparison.Ordinal) != true, 600));
        // The foam gets up to 60 further frames to stop, so it need not end on the same frame as
        // the animation.
        Assert.True(RunUntil(t, () => !handler._particleSystem.Emission.Enabled, 60));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_crate_tapped_pops_out_an_apple_a_lemon_and_a_strawberry_in_turn_and_the_free_sample_lies_there_only_the_first_time()
    {
        var t = LoadSavedPlace(SupermarketScene.NAME, SupermarketFruitStand.STAND_X);
        try
        {
            var samples = FruitsOfKind("Strawberry");
            // This one strawberry is the free sample, counted before any tap so that the total
            // after the relaunch can be told apart.
            Assert.Single(samples);

            var crate = Objects.Find("Fruit Crate")!;
            var names = new List<string>();
            foreach (var _ in Enumerable.Range(0, 3))
            {
                // The snapshot is taken anew for each tap, so the one spawn missing from it is
                // what this tap gave; two fruits from one tap, or none, fail the Single below.
                var before = Objects.FindAll<LevelSpawn>().ToHashSet();
                // On the crate's front, below its top where popped fruit may lie.
                t.Click(PointerGestures.ToScreen(new System.Numerics.Vector2(SupermarketFruitStand.STAND_X, crate.Transform.Position.Y + 0.65f)), 2);
                t.Frames(30);
                names.Add(Assert.Single(Objects.FindAll<LevelSpawn>(), s => !before.Contains(s)).SceneObject.Name);
            }

            Assert.Contains("Apple", names[0], StringComparison.Ordinal);
            Assert.Contains("Lemon", names[1], StringComparison.Ordinal);
            Assert.Contains("Strawberry", names[2], StringComparison.Ordinal);
            Assert.Empty(t.Errors.Select(e => e.Message));

            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            // The relaunched engine replaces the old one in t, so the finally block disposes the
            // one still running.
            t = LoadSavedPlace(SupermarketScene.NAME, SupermarketFruitStand.STAND_X, t.Relaunch());
            // One sample plus the strawberry from the third tap makes 2; a sample laid out again
            // on the second visit would make 3.
            Assert.Equal(2, FruitsOfKind("Strawberry").Count);
            Assert.Empty(t.Errors.Select(e => e.Message));
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_chime_over_the_aisles_rings_as_the_shop_opens()
    {
        using var t = LoadPlace(SupermarketScene.NAME, SupermarketAisles.SHOPPER_X);
        var chime = Objects.Find("Welcome Chime")!.GetComponent<LevelSoundWhileEnabled>()!;

        Assert.True(chime._soundPlayer!.IsPlaying());
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Matches the kind anywhere in the name and returns a list fixed at the moment of the call, so
    /// it has to be called again after a tap or relaunch.
    /// </summary>
    private static List<LevelSpawn> FruitsOfKind(string kind) => [.. Objects.FindAll<LevelSpawn>().Where(s => s.SceneObject.Name.Contains(kind, StringComparison.Ordinal))];
}
