/*
 * Puts things into the hands of the room's toddler and checks which animation handlers it offers
 * for them, how their animations are named and which hand ends up holding them. Each test loads
 * the room afresh, gives an item with PutInHand and runs some frames before it reads
 * toddler.CAHandlers or the item's components. Tests that need a plain item build it with Thing,
 * which reads the toddler's position and so can only be called once the room is loaded. Each test
 * ends by requiring that the engine logged no errors.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level.ContextualAnimation;
using Lumora.Tests.content.places.modern_house;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Level;
using Trov.Shapes;
using static Lumora.Tests.content.places.modern_house.RoomLittleOnesTrial;

namespace Lumora.Tests.contextual_animations.toddlers;

/// <summary>What a toddler does with what it holds: the handler it gives a thing, the names by posture, and the hand used.</summary>
public sealed class ToddlerHeldItemsTests
{
    [Fact]
    public void A_food_in_the_hand_gets_an_edibles_handler_after_the_emotes_that_goes_when_taken_and_comes_fresh_when_given_back()
    {
        using var t = Load();
        var toddler = Toddler();
        var cookie = TestKit.Item("Cookie");

        toddler.PutInHand(cookie, AvatarHandType.RightHand, true);
        t.Frames(2);
        var first = cookie.GetComponent<LevelCAToddlerEdiblesItemHandler>();
        Assert.NotNull(first);
        // The same steps a menu order rests on: handlers irrelevant to the toddler are dropped,
        // the rest sorted with the lowest priority number first.
        var offered = toddler.CAHandlers.Where(h => h.IsRelevantForTarget(toddler)).OrderBy(h => h.GetPriority()).ToList();
        // IndexOf gives -1 for a handler that is missing, so this also fails when the cookie's
        // handler is not offered at all. OrderBy keeps ties in list order; with the cookie's
        // priority at -1, the emotes need -1 or lower to come first.
        Assert.True(offered.IndexOf(offered.OfType<LevelCAToddlerHandler>().Single()) < offered.IndexOf(first!));
        Assert.Equal(-1, first!.GetPriority());

        // Taken out of the hand with the finger and put down on the floor.
        t.Carry(cookie, () => new Vector2(toddler.Position2D.X + 2f, GROUND));
        t.Frames(5);
        // Both ends are checked: the component has left the cookie, and the toddler's list no
        // longer holds a handler of that type.
        Assert.Null(cookie.GetComponent<LevelCAToddlerEdiblesItemHandler>());
        Assert.DoesNotContain(toddler.CAHandlers, h => h is LevelCAToddlerEdiblesItemHandler);

        toddler.PutInHand(cookie, AvatarHandType.RightHand, true);
        t.Frames(2);
        var second = cookie.GetComponent<LevelCAToddlerEdiblesItemHandler>();
        Assert.NotNull(second);
        // A different instance shows that the handler is made anew for each hold, so nothing kept
        // in the first one carries over.
        Assert.NotSame(first, second);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>A knife is never offered to the mouth; anything else without a toddler's handler offers all five.</summary>
    [Theory]
    [InlineData(true, new[] { "Drops_Item_And_Stares", "Inspecting_Item", "Shaking_Item", "Talks_To_Item" })]
    [InlineData(false, new[] { "Drops_Item_And_Stares", "Inspecting_Item", "Shaking_Item", "Talks_To_Item", "Tries_To_Eat_Item" })]
    public void A_plaything_offers_its_animations_and_a_knife_none_to_eat(bool knife, string[] expected)
    {
        using var t = Load();
        var toddler = Toddler();
        var thing = Thing("Spoon Or Knife");
        if (knife)
        {
            // The tag goes on before the thing is in the hand, so it is already there whenever the
            // playables handler picks its animations.
            thing.SceneObject.AddComponent<LevelTagHandler>().Tags = [LevelTagType.Knife];
        }

        toddler.PutInHand(thing, AvatarHandType.LeftHand, true);
        t.Frames(2);
        var playables = thing.GetComponent<LevelCAToddlerPlayablesItemHandler>()!;
        // The order counts as well as the names. The knife's four are the plain thing's five
        // without the last, Tries_To_Eat_Item.
        Assert.Equal(expected, playables.GetAnimations().Select(c => c.name));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    /// <summary>Every held thing is drawn once per posture: its folder and names end in the posture of the toddler holding it.</summary>
    [Theory]
    [InlineData(PostureType.Sitting, "CA/Safety_Blanket_Sitting/Biting_Blanket_Sitting", "CA/Playable_Items_Sitting/Inspecting_Item_Sitting", "CA/Toy_Car_Sitting/Playing_With_Toy_Car_Sitting")]
    [InlineData(PostureType.Standing, "CA/Safety_Blanket_Standing/Biting_Blanket_Standing", "CA/Playable_Items_Standing/Inspecting_Item_Standing", "CA/Toy_Car_Standing/Playing_With_Toy_Car_Standing")]
    public void Held_things_name_their_animations_after_the_toddlers_posture(PostureType posture, string blanketBite, string carInspect, string carPlay)
    {
        using var t = Load();
        var toddler = Toddler();
        // The posture is set before anything is held, so this covers names for a posture already
        // taken, not a change of posture with full hands.
        toddler.SetPostureType(posture);
        toddler.PutInHand(TestKit.Item("Safety Blanket"), AvatarHandType.LeftHand, true);
        toddler.PutInHand(TestKit.Item("Toy Car"), AvatarHandType.RightHand, true);
        t.Frames(2);

        var blanket = toddler.CAHandlers.OfType<LevelCAToddlerBlanketItemHandler>().Single();
        var car = toddler.CAHandlers.OfType<LevelCAToyCarToddlerItemHandler>().Single();
        Assert.Equal(blanketBite, LevelCAConfig.CreateAnimationName(blanket, blanket.GetAnimations()[0]));
        Assert.Equal(carPlay, LevelCAConfig.CreateAnimationName(car, car.GetAnimations()[0]));
        // The car's handler mixes two folders: entry 0 is its own Playing_With_Toy_Car, while
        // entry 2 is the general Inspecting_Item and must resolve to Playable_Items_Sitting or
        // Playable_Items_Standing, not to the car's folder.
        Assert.Equal(carInspect, LevelCAConfig.CreateAnimationName(car, car.GetAnimations()[2]));
        // Blanket and car bring handlers of their own, so neither may get the general one too;
        // otherwise Inspecting_Item would be offered twice for the car.
        Assert.DoesNotContain(toddler.CAHandlers, h => h is LevelCAToddlerPlayablesItemHandler);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_blanket_held_in_the_right_hand_goes_to_the_left_when_an_animation_begins_keeping_its_grip()
    {
        using var t = Load();
        var toddler = Toddler();
        var ball = Thing("Ball");
        var blanket = TestKit.Item("Safety Blanket");
        toddler.PutInHand(ball, AvatarHandType.LeftHand, true);
        toddler.PutInHand(blanket, AvatarHandType.RightHand, true);
        t.Frames(20);
        // Given to the right hand, the blanket has already gone over to the left within these
        // frames. The switch below undoes that, so the animation starts with the blanket in the
        // right hand and the ball in the left.
        Assert.True(toddler.TryGetHandItem(AvatarHandType.LeftHand, out var taken) && taken == blanket);
        toddler.TrySwitchHands(true);
        // Nudged in the right hand, as a child would leave it.
        blanket.Transform.LocalPosition = new Vector3(0.1f, -0.05f, 0f);
        // Read before the animation starts, because the change of hands is what could reset the
        // local position.
        var grip = blanket.Transform.LocalPosition;

        Play<LevelCAToddlerBlanketItemHandler>(toddler, "Hugging_Blanket");
        t.Frames(30);

        Assert.True(toddler.TryGetHandItem(AvatarHandType.LeftHand, out var left) && left == blanket);
        // The ball was in the way in the left hand; it has to change places with the blanket
        // rather than be dropped.
        Assert.True(toddler.TryGetHandItem(AvatarHandType.RightHand, out var right) && right == ball);
        // Compared to three decimals, so the nudge of 0.1 across and -0.05 down must survive the
        // change of hands.
        Assert.Equal(grip.X, blanket.Transform.LocalPosition.X, 3);
        Assert.Equal(grip.Y, blanket.Transform.LocalPosition.Y, 3);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_plushie_shows_as_held_faces_its_toddler_and_looks_as_before_when_taken_away()
    {
        using var t = Load();
        var toddler = Toddler();
        var plushie = TestKit.Item("Plushie");
        var view = plushie.GetComponent<SpriteView>()!;
        // Remembered before the plushie is held, since holding it swaps the view's sprite.
        var normal = view.Sprite;

        toddler.PutInHand(plushie, AvatarHandType.LeftHand, true);
        t.Frames(2);
        var handler = plushie.GetComponent<LevelCAToddlerFavoritePlushieItemHandler>()!;
        Assert.Same(handler._heldSprite, view.Sprite);
        // Opposite flip flags are what makes the two face each other.
        Assert.NotEqual(toddler.IsFlipped, plushie.IsFlipped);

        t.Carry(plushie, () => new Vector2(toddler.Position2D.X + 2f, GROUND));
        t.Frames(5);
        // The second argument is only the failure message: it names the parent the plushie still
        // hangs from.
        Assert.False(plushie.Transform.IsChildOf(toddler.Transform), plushie.Transform.Parent?.SceneObject.Name);
        // Only the toddler's list is checked here; unlike with the cookie, nothing is claimed
        // about the component on the plushie itself.
        Assert.DoesNotContain(handler, toddler.CAHandlers);
        Assert.Same(normal, view.Sprite);
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    [Fact]
    public void The_toddlers_pacifier_shows_in_its_mouth_exactly_while_one_of_its_animations_plays()
    {
        using var t = Load();
        var toddler = Toddler();
        var pacifier = TestKit.Item("Pacifier");
        toddler.PutInHand(pacifier, AvatarHandType.RightHand, true);
        t.Frames(2);
        var state = pacifier.GetComponent<Game.Level.LevelBabyPacifierHandler>()!;

        Play<LevelCAToddlerPacifierItemHandler>(toddler, "Pacifier_Sucking");
        t.Frames(2);
        Assert.True(state.IsOnMouth);
        // It was put in the right hand, so playing the animation has moved it to the left, as with
        // the blanket.
        Assert.True(toddler.TryGetHandItem(AvatarHandType.LeftHand, out var left) && left == pacifier);
        Assert.True(TestKit.RunUntil(t, () => !state.IsOnMouth, 240));
        // No frame runs between this and the wait above, so the idle must already be on track 0
        // when the pacifier leaves the mouth.
        Assert.Equal(toddler.GetIdleAnimationName(), Track(toddler, 0));
        Assert.Empty(t.Errors.Select(e => e.Message));
    }

    // A plain thing on the floor beside the toddler, with no handler of its own.
    private static LevelItem Thing(string name) =>
        Lumora.Content.Places.ModernHouse.Beings.Thing(name, Guid.NewGuid().ToString(), new Vector2(Toddler().Position2D.X + 1f, GROUND), 30, 30,
            (c, bottom) => [Engine.Imaging.VectorShape.Circle(new Vector2(c.X, bottom - 15f), 15f, Lumora.Content.ContentArt.Sky)]);
}
