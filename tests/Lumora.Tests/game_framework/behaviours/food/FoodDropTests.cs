/*
 * Checks when an apple is eaten by a person and which animations it offers while held. The tests
 * borrow the loaded scene of the avatar tests, find the person and the apple by name and add the
 * food handler to the apple themselves. From there they drag the apple to the mouth, replay a drop
 * as a multiplayer event, or put the apple in a hand. Being eaten shows as the apple being
 * destroyed within 150 frames.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.avatars;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.game_framework.behaviours.food;

/// <summary>Food let go on a person's mouth through the finger, and the other devices' replay of it.</summary>
public sealed class FoodDropTests
{
    // Who the apple is for, whether its eaten event asks for one kind of eater and which; whether Tomo eats it and the event comes.
    [Theory]
    [InlineData(EaterType.Avatar, false, SpineType.None, true, true)]
    [InlineData(EaterType.Avatar | EaterType.Animal, false, SpineType.None, true, true)]
    [InlineData(EaterType.Animal, false, SpineType.None, false, false)]
    [InlineData(EaterType.Avatar, true, SpineType.Character, true, true)]
    [InlineData(EaterType.Avatar, true, SpineType.Dog, true, false)]
    public void Food_let_go_on_a_mouth_is_eaten_when_it_is_for_that_eater(EaterType eaterType, bool checkSpecies, SpineType species, bool eaten, bool raised)
    {
        using var t = LevelCharacterAvatarTests.Load();
        var tomo = Person("Tomo");
        var apple = Item("Berry Apple");
        var food = apple.SceneObject.AddComponent<LevelEatableItemHandler>();
        food.EaterType = eaterType;
        // This check concerns the event alone: with Dog asked for, the person still eats the
        // apple, but the listener is not called.
        food._checkSpesificSpineTypeForEventTrigger = checkSpecies;
        food._spineType = species;
        var events = 0;
        food.OnItemEaten.AddListener(() => events++);

        // The goal is a position for the apple's base, so the distance from base to drawn middle
        // is taken off. If the middle is 0.2 above the base, the base goes 0.2 below the mouth and
        // the middle lands on it.
        DragAndRelease(t, apple, () => MouthOf(tomo) - (DrawnMiddle(apple) - apple.Position2D));

        // The event is expected as soon as the drop is done, before the frames in which the apple
        // disappears.
        Assert.Equal(raised ? 1 : 0, events);
        Assert.Equal(eaten, RunUntil(t, () => apple.IsDestroyed, 150));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Both cases make the same call with the same component index; only the key differs, so it
    /// alone decides whether the apple is eaten.
    /// </summary>
    [Theory]
    [InlineData(LevelEatableItemHandler.MULTIPLAYER_KEY, true)]
    [InlineData("LevelItem", false)]
    public void A_replayed_drop_on_a_person_is_eaten_without_the_mouth_test_only_under_the_foods_key(string key, bool eaten)
    {
        using var t = LevelCharacterAvatarTests.Load();
        var tomo = Person("Tomo");
        var apple = Item("Berry Apple");
        var food = apple.SceneObject.AddComponent<LevelEatableItemHandler>();

        // Far from the mouth: another device already saw it reach there.
        food.Multiplayer_DropInteractWithCharacter(tomo, new MPEventIdentifierData(food.Multiplayer_ComponentIndex, key, null));

        Assert.Equal(eaten, RunUntil(t, () => apple.IsDestroyed, 150));
        Assert.Empty(t.Errors);
    }

    // A food made without animations of its own brings the eating ones to its holder's menu; one with its own keeps only those.
    [Theory]
    [InlineData(false, LevelCAEatableItemHandler.ENJOY)]
    [InlineData(true, "Throw_And_Catch")]
    public void Food_in_a_hand_offers_its_own_animations_or_else_the_eating_ones(bool ownAnimations, string offered)
    {
        using var t = LevelCharacterAvatarTests.Load();
        var tomo = Person("Tomo");
        var apple = Item("Berry Apple");
        // Clears the animation handlers the apple came with, at once, so that none is left when
        // the food handler is added below.
        foreach (var handler in apple.SceneObject.GetComponents<LevelCAHandlerBase>())
        {
            Objects.DestroyImmediate(handler);
        }

        // Has to come before the food handler, which adds the eating animations only if the apple
        // has none of its own.
        if (ownAnimations)
        {
            apple.SceneObject.AddComponent<Lumora.Content.PlaceAnimationsItemHandler>()!.Configs = [new LevelCAConfig(offered, 1)];
        }

        apple.SceneObject.AddComponent<LevelEatableItemHandler>();
        DropOnHand(t, apple, tomo, AvatarHandType.RightHand);

        Assert.Same(tomo, apple.InAvatar);
        var fromApple = tomo.GetRelevantHandlers().Where(h => h.SceneObject == apple.SceneObject).ToList();
        // Compares only the first name, as a handler may offer several animations. The check for a
        // single handler below rules out a second source on the apple.
        Assert.Equal([offered], fromApple.SelectMany(h => h.GetAnimations()).Select(c => c.name).Take(1));
        Assert.Single(fromApple);
        Assert.Empty(t.Errors);
    }

    private static Vector2 MouthOf(LevelCharacter person) => person.InteractionHandler!.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Mouth).GetWorldCenter();

    /// <summary>
    /// Middle of the item's shape in the world, cut down to two dimensions; it differs from
    /// Position2D when the shape is not centred on the item's position.
    /// </summary>
    private static Vector2 DrawnMiddle(LevelItem item)
    {
        var middle = item.MyGameShape!.GetWorldBounds().Center;
        return new Vector2(middle.X, middle.Y);
    }
}
