using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_ma_to_z;

public sealed class SnowBallTests
{
    private const string TRIAL = "SnowBallTrial";
    private const float GROUND = ParkScene.GROUND_TOP;
    private const float HAND_MOVE = 0.2f;

    [Fact]
    public void Thrown_at_a_person_ten_units_away_it_hits_after_half_a_second_and_is_gone()
    {
        using var t = Load();
        var (mira, tomo, ball, handler) = Throwers(t, tomoX: 4f);
        var flight = Throw(t, mira, ball, handler);

        Assert.Same(tomo, flight.Target);
        Assert.InRange(flight.Seconds, 0.45f, 0.56f);
        Assert.False(ball.IsAlive());
        Assert.StartsWith(LevelCASnowBallItemHandler.HIT_ANIMATION_PREFIX + "Food_Hits_", Track0(tomo));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_carried_off_while_it_flies_is_not_hit_and_the_snowball_lies_on_the_floor()
    {
        using var t = Load();
        var (mira, tomo, ball, handler) = Throwers(t, tomoX: 4f);
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, LevelCASnowBallItemHandler.THROW_FOOD_ANIMATION_NAME).Tap();
        Assert.True(RunUntil(t, () => handler.IsThrowing, 300));

        // Lifted by a finger mid-flight.
        var grab = tomo.Position2D + new Vector2(0f, 1f);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        StepFinger(t, grab, grab + new Vector2(0f, 1.5f));
        Assert.Null(handler.ClosestCharacter);
        t.Backend.PointerUp();
        Assert.True(RunUntil(t, () => !handler.IsThrowing, 120));
        t.Frames(60);

        Assert.True(ball.IsAlive());
        Assert.IsType<LevelFloorArea>(ball.CurrentDropArea);
        Assert.DoesNotContain("Food_Hits_", Track0(tomo) ?? string.Empty);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_save_during_the_flight_finds_the_snowball_on_the_floor()
    {
        using var t = Load();
        var (mira, _, ball, handler) = Throwers(t, tomoX: 8f);
        var saver = new SceneObject("Saver").AddComponent<PersistentDataManager>()!;
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, LevelCASnowBallItemHandler.THROW_FOOD_ANIMATION_NAME).Tap();
        Assert.True(RunUntil(t, () => handler.IsThrowing, 300));
        t.Frames(3);
        Assert.True(ball.Transform.Position.Y > GROUND + 0.5f);

        saver.SaveProgress(t.Engine.Scenes.ActiveScene!);
        Assert.False(handler.IsThrowing);
        Assert.IsType<LevelFloorArea>(ball.CurrentCandidateDropArea ?? ball.CurrentDropArea);
        Assert.InRange(ball.Transform.Position.Y, GROUND - 0.15f, GROUND + 0.05f);
        t.Frames(60);
        Assert.True(ball.IsAlive());
        Assert.IsType<LevelFloorArea>(ball.CurrentDropArea);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void With_nobody_else_it_flies_two_to_six_units_the_way_the_thrower_faces_at_its_height_and_is_gone()
    {
        using var t = Load();
        var (mira, tomo, ball, handler) = Throwers(t, tomoX: 4f);
        Leave(t, tomo, Person(ParkSnowballs.PERSON_NAME), Person(ParkSnowballs.FRIEND_NAME));
        var flight = Throw(t, mira, ball, handler);

        Assert.Null(flight.Target);
        // Measured from the hand a frame before the throw; the hand moves a little in the frame it lets go.
        var dx = flight.End.X - flight.Hand.X;
        Assert.InRange(MathF.Abs(dx), LevelCASnowBallItemHandler.MIN_FLOOR_THROW - HAND_MOVE, LevelCASnowBallItemHandler.MAX_FLOOR_THROW + HAND_MOVE);
        Assert.Equal(mira.IsFlipped, dx > 0f);
        Assert.Equal(flight.Start.Y, flight.End.Y, 2);
        Assert.False(ball.IsAlive());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_search_starts_with_no_target_so_a_person_gone_since_the_last_aim_is_never_hit()
    {
        using var t = Load();
        var (mira, tomo, ball, handler) = Throwers(t, tomoX: 4f);
        Assert.True(handler.TryGetClosestCharacter());
        Assert.Same(tomo, handler.ClosestCharacter);

        Leave(t, tomo, Person(ParkSnowballs.PERSON_NAME), Person(ParkSnowballs.FRIEND_NAME));
        Assert.False(handler.TryGetClosestCharacter(), string.Join(",", LevelCharacter.List.Select(c => c.Name + " " + c.ID)));
        Assert.Null(handler.ClosestCharacter);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A scooped snowball taken again from the pool is a new copy to everything that looks: in shared play the shared
    /// generator names it as it names a new one, it lands on the floor where a finger lets it go, a save keeps it under
    /// that name and a relaunch brings it back once, and thrown at a person it hits and is gone from play and the save.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_snowball_from_the_pool_is_named_lands_is_saved_and_is_thrown_as_a_new_one(bool fromPool)
    {
        var t = Load(TestEngine.Create(), saved: true);
        try
        {
            var mira = Person("Mira");
            var tomo = Person("Tomo");
            mira.Transform.Position = new Vector3(-6f, GROUND, 0f);
            tomo.Transform.Position = new Vector3(4f, GROUND, 0f);
            PDPrefab? parked = null;
            if (fromPool)
            {
                parked = Scoop(t, -2f);

                // A save names what it keeps.
                PersistentDataManager.Instance!.SaveProgressInAllScenes();
                var lastName = parked.SceneObject.GetComponent<PDSceneObject>()!.SceneGuid;
                Assert.NotEmpty(lastName);
                LevelCASnowBallPool.Park(parked.GetComponent<LevelItem>());
                Assert.Equal(1, LevelCASnowBallPool.ParkedCount);
                Assert.DoesNotContain(parked.GetComponent<LevelItem>()!, LevelItem.LevelItemListIncludeInactive);
                Assert.Null(PDSceneObject.Find(lastName));
            }

            // Shared play: each device spawns the scoop alike and names it from the same generator.
            Trov.Multiplayer.MPSession.Current.IsMultiplayerGame = true;
            Trov.Multiplayer.MPDataGenerator.SetOneCallGuidGenerator(new Trov.Multiplayer.MPPlayerGuid(1, "scoop_"));
            var ball = Scoop(t, -2f);
            Trov.Multiplayer.MPDataGenerator.ClearOneCallGenerator();
            Trov.Multiplayer.MPSession.Current.IsMultiplayerGame = false;
            if (fromPool)
            {
                Assert.Same(parked, ball);
            }

            Assert.Equal(0, LevelCASnowBallPool.ParkedCount);
            var name = ball.SceneObject.GetComponent<PDSceneObject>()!.SceneGuid;
            Assert.Equal("scoop_1", name);
            var item = ball.GetComponent<LevelItem>()!;
            Assert.Contains(item, LevelItem.LevelItemListIncludeInactive);

            // Let go by a finger over the floor, it lands there and a save and relaunch find it there once.
            DragAndRelease(t, item, new Vector2(1f, GROUND + 0.5f));
            Assert.IsType<LevelFloorArea>(item.CurrentDropArea);
            Assert.InRange(item.Position2D.X, 0.5f, 1.5f);
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = Load(t.Relaunch(), saved: true);
            var again = Assert.Single(Objects.FindAll<LevelCASnowBallItemHandler>(), h => h.GetComponent<PDSceneObject>()?.SceneGuid == name);
            item = again.GetComponent<LevelItem>()!;
            Assert.InRange(item.Position2D.X, 0.5f, 1.5f);

            // Given to a person and thrown, it hits the other one and is gone from play and from the next save.
            mira = Person("Mira");
            tomo = Person("Tomo");
            mira.Transform.Position = new Vector3(-6f, GROUND, 0f);
            tomo.Transform.Position = new Vector3(4f, GROUND, 0f);
            t.Frames(2);
            DropOnHand(t, item, mira, AvatarHandType.LeftHand);
            var flight = Throw(t, mira, item, again);
            Assert.Same(tomo, flight.Target);
            Assert.StartsWith(LevelCASnowBallItemHandler.HIT_ANIMATION_PREFIX + "Food_Hits_", Track0(tomo));
            Assert.False(item.IsAlive() && item.SceneObject.ActiveInHierarchy);
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = Load(t.Relaunch(), saved: true);
            // Nor under any other name: a parked ball is kept by nothing.
            var template = PlaceTraces.Templates.First(p => p.Name == PlaceTraces.SNOWBALL).Guid;
            Assert.DoesNotContain(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == template);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// A person let go on the snow pile scoops a snowball into the hand; once thrown it waits in the pool, and the next
    /// scoop brings that same ball back into the hand under a new name, the old one forgotten.
    /// </summary>
    [Fact]
    public void The_next_scoop_from_the_pile_brings_back_the_thrown_ball_under_a_new_name()
    {
        using var t = Load(TestEngine.Create(), saved: true, pile: true);
        var mira = Person("Mira");
        var pile = Objects.Find("Snow Pile Top")!.GetComponent<LevelDropArea>()!;
        var middle = pile.MyGameShape!.GetWorldBounds().Center;
        mira.Transform.Position = new Vector3(middle.X - 1.5f, GROUND, 0f);
        Engine.Rendering.Camera.Main!.Transform.Position = new Vector3(middle.X, 0f, -10f);
        t.Frames(30);
        DragAndRelease(t, mira, () => new Vector2(middle.X, GROUND + 0.2f), grabHeight: 1.6f);

        // A save names what it keeps.
        var first = ScoopFromPile(t, mira);
        PersistentDataManager.Instance!.SaveProgressInAllScenes();
        var firstName = first.GetComponent<PDSceneObject>()!.SceneGuid;
        Assert.Same(first, PDSceneObject.Find(firstName)!.GetComponent<LevelCASnowBallItemHandler>());
        Throw(t, mira, first.MyLevelItem!, first);
        Assert.Equal(1, LevelCASnowBallPool.ParkedCount);
        Assert.Null(PDSceneObject.Find(firstName));

        var second = ScoopFromPile(t, mira);
        Assert.Same(first, second);
        Assert.Equal(0, LevelCASnowBallPool.ParkedCount);
        PersistentDataManager.Instance!.SaveProgressInAllScenes();
        var secondName = second.GetComponent<PDSceneObject>()!.SceneGuid;
        Assert.NotEmpty(secondName);
        Assert.NotEqual(firstName, secondName);
        Assert.Null(PDSceneObject.Find(firstName));
        Assert.Same(second, PDSceneObject.Find(secondName)!.GetComponent<LevelCASnowBallItemHandler>());
        Assert.Empty(t.Errors);
    }

    // Plays the pile's scoop and waits for the snowball in the person's hand.
    private static LevelCASnowBallItemHandler ScoopFromPile(TestEngine t, LevelCharacter person)
    {
        var pile = person.CAHandlers.OfType<LevelCASnowDropAreaHandler>().Single();
        person.PlayContextualAnimation(pile, pile.GetAnimations()[0]);
        LevelCASnowBallItemHandler? held = null;
        Assert.True(RunUntil(t, () => (held = Objects.FindAll<LevelCASnowBallItemHandler>().FirstOrDefault(h => h.SceneObject.ActiveInHierarchy && h.MyLevelItem?.InAvatar == person)) is not null, 300));
        t.Frames(30);
        return held!;
    }

    // The pile's scoop: a ball of the template standing at x, started as a thing spawned during play.
    private static PDPrefab Scoop(TestEngine t, float x)
    {
        var ball = LevelCASnowBallPool.Take(x, GROUND, null);
        Assert.NotNull(ball);
        LevelUtils.CallSpawnDuringGameplay(ball.SceneObject);
        t.Frames(30);
        return ball;
    }

    // Runs a menu throw from the moment the ball leaves the hand to the end of its flight.
    // Start is where the ball is seen first in flight, Hand where it was in the hand the frame before.
    private static (Vector2 Hand, Vector2 Start, Vector2 End, float Seconds, LevelCharacter? Target) Throw(TestEngine t, LevelCharacter thrower, LevelItem ball, LevelCASnowBallItemHandler handler)
    {
        var menu = LevelContextualAnimationMenu.Instance!;
        Settle(t, menu);
        Slot(menu, LevelCASnowBallItemHandler.THROW_FOOD_ANIMATION_NAME).Tap();
        var seen = new List<string?>();
        var hand = ball.Position2D;
        Assert.True(RunUntil(t, () =>
        {
            seen.Add(Track0(thrower));
            if (handler.IsThrowing)
            {
                return true;
            }

            hand = ball.Position2D;
            return false;
        }, 300), string.Join(",", seen.Distinct()) + " " + (ball.InAvatar as LevelCharacter)?.Name);
        var target = handler.ClosestCharacter;
        var start = ball.Position2D;
        var end = start;
        var seconds = 0f;
        Assert.True(RunUntil(t, () =>
        {
            seconds += Time.DeltaTime;

            // A ball of the pile's template is parked for the next scoop, switched off, rather than destroyed.
            if (!ball.IsAlive() || !ball.SceneObject.ActiveInHierarchy)
            {
                return true;
            }

            end = ball.Position2D;
            return false;
        }, 600));
        return (hand, start, end, seconds, target);
    }

    // People who leave the level are gone from its list of people.
    private static void Leave(TestEngine t, params LevelCharacter[] people)
    {
        foreach (var person in people)
        {
            Objects.Destroy(person.SceneObject);
        }

        t.Frames(2);
    }

    private static (LevelCharacter Mira, LevelCharacter Tomo, LevelItem Ball, LevelCASnowBallItemHandler Handler) Throwers(TestEngine t, float tomoX)
    {
        var mira = Person("Mira");
        var tomo = Person("Tomo");
        mira.Transform.Position = new Vector3(-6f, GROUND, 0f);
        tomo.Transform.Position = new Vector3(tomoX, GROUND, 0f);
        var ball = Item(ParkSnowballs.Balls[0].Name);
        ball.Transform.Position = new Vector3(-4.5f, GROUND, 0f);
        t.Frames(2);
        DropOnHand(t, ball, mira, AvatarHandType.LeftHand);
        Assert.Same(mira, ball.InAvatar);
        return (mira, tomo, ball, ball.GetComponent<LevelCASnowBallItemHandler>()!);
    }

    private static TestEngine Load() => Load(TestEngine.Create(), saved: false);

    // Saved as a place is, so a relaunch finds what was left; with the park's snow pile to scoop from.
    private static TestEngine Load(TestEngine t, bool saved, bool pile = false)
    {
        if (saved)
        {
            var saves = new SceneObject(nameof(PersistentDataManager));
            saves.AddComponent<PersistentDataManager>();
            saves.KeepAlive();
        }
        t.Engine.Scenes.Register(TRIAL, _ =>
        {
            PlaceTraces.RegisterTemplates();
            PlaceFurnitureTests.BuildTrial(ModernHouseScene.FURNITURE_X);
            PlacePeople.Build(GROUND, SceneUi.CreateCanvas());
            ParkSnowballs.Build(GROUND);
            if (pile)
            {
                ParkPlayPlaces.Build(GROUND);
            }
        });
        t.Engine.Scenes.LoadImmediate(TRIAL);
        t.Frames(2);
        return t;
    }
}
