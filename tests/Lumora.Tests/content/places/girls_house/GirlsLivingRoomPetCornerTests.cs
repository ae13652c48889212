/*
 * Plays the pet corner in four tests, each launched from home, entered from the map, then quit and
 * launched again on the saved state. They cover the crate and tent bag turning into other objects,
 * the jug filling the bowl, the bowl holding either food or water, and the dog eating a treat.
 * Names come from `GirlsLivingRoomPetCorner`, while spawned things are told by prefab guid through
 * `Templates`. After a relaunch `game` and `t` point to the new session, and objects must be found
 * afresh.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The pet and play corner at the living room's far right end, played from home with the finger and relaunched.</summary>
public sealed class GirlsLivingRoomPetCornerTests
{
    private const float GROUND = GirlsLivingRoomScene.GROUND_TOP;

    [Fact]
    public void The_crate_opens_into_a_rocking_horse_the_tent_stands_up_on_the_floor_and_both_stay_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            t.ScrollUntilInView(GirlsLivingRoomPetCorner.CRATE_X);

            // The bag turned about, as a drag turns it: the tent stands facing the same way.
            var bag = Objects.Find(GirlsLivingRoomPetCorner.TENT_BAG)!.GetComponent<LevelItem>()!;
            bag.SetFlipped(true);
            game.TapAt(Objects.Find(GirlsLivingRoomPetCorner.CRATE)!.Transform.Position + new Vector3(0f, 0.4f, 0f));
            game.Seconds(0.6f);
            // The crate is gone and one horse stands within 0.1 of the crate's X, so it was
            // replaced on the spot.
            Assert.Null(Objects.Find(GirlsLivingRoomPetCorner.CRATE));
            var horse = Assert.Single(Templates(GirlsLivingRoomPetCorner.ROCKING_HORSE_GUID));
            Assert.InRange(horse.Transform.Position.X, GirlsLivingRoomPetCorner.CRATE_X - 0.1f, GirlsLivingRoomPetCorner.CRATE_X + 0.1f);

            game.TapAt(bag.Transform.Position + new Vector3(0f, 0.15f, 0f));
            game.Seconds(1f);
            Assert.False(bag.IsAlive());
            var tent = Assert.Single(Templates(GirlsLivingRoomPetCorner.TENT_GUID));
            // A flip shows as a negative X scale. The bag was flipped beforehand because an
            // unflipped tent would look the same whether or not the facing was passed on.
            Assert.True(tent.Transform.LocalScale.X < 0f, "the tent does not face the way the bag did");
            // The tent must be held by the floor's own drop area, not merely drawn at floor
            // height.
            Assert.Same(Objects.FindFirst<LevelFloorArea>(), tent.GetComponent<LevelItem>()!.CurrentDropArea);
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            // One of each is expected: a lost object would give none, and one both restored and
            // spawned again would give two.
            Assert.Single(Templates(GirlsLivingRoomPetCorner.ROCKING_HORSE_GUID));
            Assert.Single(Templates(GirlsLivingRoomPetCorner.TENT_GUID));
            Assert.Null(Objects.Find(GirlsLivingRoomPetCorner.CRATE));
            Assert.Null(Objects.Find(GirlsLivingRoomPetCorner.TENT_BAG));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_jug_carried_over_the_bowl_fills_it_with_water_and_it_stays_full_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            t.ScrollUntilInView(GirlsLivingRoomPetCorner.BOWL_X);
            var bowl = Objects.Find(GirlsLivingRoomPetCorner.BOWL_WATER)!.GetComponent<LevelFillableHandler>()!;
            Assert.False(bowl.IsFull());
            // The visible water is a child of the fillable object, named after the bowl and
            // inactive until the bowl is filled.
            var water = bowl.Transform.Find(GirlsLivingRoomPetCorner.BOWL + " Liquid")!.SceneObject;
            Assert.False(water.ActiveSelf);

            // Held with its tipped stream over the bowl, a moment, then put down beside it.
            var jug = Objects.Find(GirlsLivingRoomPetCorner.JUG)!.GetComponent<LevelItem>()!;
            var stream = jug.Transform.Find(GirlsLivingRoomPetCorner.JUG + " Stream")!;
            // Aims the stream, not the jug's own position, at 0.1 above the bowl. With the jug at
            // (2, 1), its stream at (2.5, 1.2) and the bowl at (4, 0.5), the jug goes to (3.5,
            // 0.4), which puts the stream at (4, 0.6). The positions are read whenever the
            // function is called, so a stream that has shifted with the jug's tipping is taken
            // into account.
            t.Carry(jug, () => jug.Position2D + (Position2D(bowl.Transform) - Position2D(stream)) + new Vector2(0f, 0.1f));
            game.Seconds(1.2f);
            Assert.True(bowl.IsFull());
            Assert.True(water.ActiveSelf);
            Assert.Equal(GirlsLivingRoomPetCorner.Water, bowl.GetLiquidColor());

            // What was not used stays where it was: the crate still closed, the tent still packed.
            Assert.NotNull(Objects.Find(GirlsLivingRoomPetCorner.CRATE));
            Assert.NotNull(Objects.Find(GirlsLivingRoomPetCorner.TENT_BAG));
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            // The variable is set again because the earlier handler belongs to the session that
            // was quit.
            bowl = Objects.Find(GirlsLivingRoomPetCorner.BOWL_WATER)!.GetComponent<LevelFillableHandler>()!;
            Assert.True(bowl.IsFull());
            Assert.True(bowl.Transform.Find(GirlsLivingRoomPetCorner.BOWL + " Liquid")!.SceneObject.ActiveSelf);
            Assert.Equal(GirlsLivingRoomPetCorner.Water, bowl.GetLiquidColor());

            // What was not used stays where it was: the crate still closed, the tent still packed.
            Assert.NotNull(Objects.Find(GirlsLivingRoomPetCorner.CRATE));
            Assert.NotNull(Objects.Find(GirlsLivingRoomPetCorner.TENT_BAG));
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_bowl_holds_a_treat_or_water_never_both_and_rebuilds_that_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            t.ScrollUntilInView(GirlsLivingRoomPetCorner.BOWL_X);
            // Water and food are two objects at the same bowl, each with its own component, and
            // the test watches how the state of one switches the other on or off.
            var water = Objects.Find(GirlsLivingRoomPetCorner.BOWL_WATER)!.GetComponent<LevelFillableHandler>()!;
            var food = Objects.Find(GirlsLivingRoomPetCorner.BOWL_FOOD)!.GetComponent<LevelDropArea>()!;
            var treat = Objects.FindAll<LevelEatableItemHandler>().First(f => f.SceneObject.Name == GirlsLivingRoomPetCorner.TREAT).MyLevelItem!;
            var jug = Objects.Find(GirlsLivingRoomPetCorner.JUG)!.GetComponent<LevelItem>()!;
            var stream = jug.Transform.Find(GirlsLivingRoomPetCorner.JUG + " Stream")!;
            // Both helpers hold on to objects of the first session, so they serve only until the
            // relaunch.
            Vector2 PourOverBowl() => jug.Position2D + (Position2D(water.Transform) - Position2D(stream)) + new Vector2(0f, 0.1f);
            Vector2 InBowl() => Position2D(food.Transform) + new Vector2(0f, 0.25f);

            // A treat in the bowl shuts the water: it takes no pouring.
            t.Carry(treat, InBowl);
            Assert.Same(food, treat.CurrentDropArea);
            Assert.False(water.Enabled);
            // Being disabled is not enough: the water must also have left the shared
            // `LevelConsumers.List`.
            Assert.DoesNotContain(water, LevelConsumers.List);

            // Taken out, the water opens again; poured, the bowl is full and takes no treat.
            t.Carry(treat, () => new Vector2(GirlsLivingRoomPetCorner.TREATS_X, GROUND + 0.1f));
            Assert.True(water.Enabled);
            t.Carry(jug, PourOverBowl);
            game.Seconds(1.2f);
            Assert.True(water.IsFull());
            // The rule now works the other way: full water disables the food area, so the treat
            // carried over next must end up somewhere else.
            Assert.False(food.Enabled);
            t.Carry(treat, InBowl);
            Assert.NotSame(food, treat.CurrentDropArea);
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            // Both halves are checked after loading, since a bowl restored as full with its food
            // area open would break the rule.
            Assert.True(Objects.Find(GirlsLivingRoomPetCorner.BOWL_WATER)!.GetComponent<LevelFillableHandler>()!.IsFull());
            Assert.False(Objects.Find(GirlsLivingRoomPetCorner.BOWL_FOOD)!.GetComponent<LevelDropArea>()!.Enabled);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void Biscuit_eats_a_treat_let_go_at_his_mouth_and_a_little_later_leaves_a_poop_behind_him()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            t.ScrollUntilInView(GirlsLivingRoomPetCorner.DOG_X);
            var dog = Objects.Find(GirlsLivingRoomPetCorner.DOG)!.GetComponent<LevelDog>()!;
            var treat = Objects.FindAll<LevelEatableItemHandler>().First(f => f.SceneObject.Name == GirlsLivingRoomPetCorner.TREAT).MyLevelItem!;
            var eaten = 0;
            // Counts the eaten event itself, so that eating twice, or the treat vanishing without
            // being eaten, does not pass.
            treat.GetComponent<LevelEatableItemHandler>()!.OnItemEaten.AddListener(() => eaten++);
            // Makes sure the mouth can be found before the drag starts, because the drag's target
            // function below ignores the returned success value.
            Assert.True(LevelBeingEating.TryGetMouthPosition(dog, LevelAnimal.MOUTH_BONE, out _));
            DragAndRelease(t, treat, () =>
            {
                LevelBeingEating.TryGetMouthPosition(dog, LevelAnimal.MOUTH_BONE, out var mouth);
                var middle = treat.MyGameShape!.GetWorldBounds().Center;
                // Brings the middle of the treat's shape to the mouth, not its pivot. With the
                // mouth at (5, 1), the treat at (2, 0) and its middle at (2.1, 0.2), the target is
                // (4.9, 0.8), and the middle then lies exactly on the mouth.
                return mouth - (new Vector2(middle.X, middle.Y) - treat.Position2D);
            });
            Assert.Equal(1, eaten);
            // The event has already fired when the drag returns, but the object may take a little
            // longer to go.
            Assert.True(game.RunUntil(() => !treat.IsAlive(), 3f));
            // Only poops to the right of `START` count, so others elsewhere in the room do not
            // disturb the result. None may be there yet, which ties the later one to the delay.
            Assert.DoesNotContain(Objects.FindAll<LevelPoop>(), p => p.Transform.Position.X > GirlsLivingRoomPetCorner.START);

            game.Seconds(GirlsLivingRoomPetCorner.POOP_DELAY);
            var poop = Assert.Single(Objects.FindAll<LevelPoop>(), p => p.Transform.Position.X > GirlsLivingRoomPetCorner.START);
            // Behind means at a smaller X than the dog's.
            Assert.True(poop.Transform.Position.X < dog.Transform.Position.X, "the poop is not behind him");
            Assert.True(game.RunUntil(() => poop.CurrentDropArea is LevelFloorArea, 2f), "the poop did not land on the floor");
            Assert.Empty(game.Errors);

            // After a relaunch the eaten treat stays eaten and the poop lies where it was.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            // One treat of this name must remain; if the eaten one came back there would be two.
            Assert.Single(Objects.FindAll<LevelEatableItemHandler>(), f => f.SceneObject.Name == GirlsLivingRoomPetCorner.TREAT);
            Assert.Single(Objects.FindAll<LevelPoop>(), p => p.Transform.Position.X > GirlsLivingRoomPetCorner.START);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Finds spawned objects by the guid of their prefab, so the tests need not know their names,
    /// and leaves out those no longer alive.
    /// </summary>
    private static IEnumerable<PDPrefab> Templates(string guid) => Objects.FindAll<PDPrefab>().Where(p => p.PrefabGuid == guid && p.IsAlive());

    private static Vector2 Position2D(Transform transform) => new(transform.Position.X, transform.Position.Y);
}
