using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Beach;
using Lumora.Tests.game_framework.contextual_animation;
using Lumora.Tests.game_framework.multiplayer;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.hand_held_ma_to_z;

public sealed class VollyballItemHandlerTests
{
    private const int FPS = content.StartupDriver.FRAMES_PER_SECOND;
    private const int SEED = 4242;
    private const int SHARED_SEED = 20261230;

    private static readonly string[] s_leftTeam = ["Mia", "Kai"];
    private static readonly string[] s_rightTeam = ["Zoe", "Ben"];

    [Fact]
    public void Given_to_a_player_on_the_court_it_offers_the_serves_and_the_first_pass_goes_over_the_net()
    {
        using var t = Load();
        var (ball, handler) = GiveBall(t, "Mia");
        var menu = LevelContextualAnimationMenu.Instance!;
        Assert.Equal([LevelCAVollyballItemHandler.STRONG_SERVE, LevelCAVollyballItemHandler.UNDERHAND_SERVE, LevelCAVollyballItemHandler.PASS_ANIMATION_NAME],
            Slots(menu).Select(s => s.Config!.name));

        var passes = Rally(t, handler, menu, LevelCAVollyballItemHandler.STRONG_SERVE, maxPasses: 1);

        Assert.Contains(passes[0].Receiver, s_rightTeam);
        Assert.True(handler.IsThrowing);
        Assert.Null(ball.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Two_balls_seeded_alike_play_the_same_rally()
    {
        List<(string Receiver, bool Caught)> Play()
        {
            using var t = Load();
            var (_, handler) = GiveBall(t, "Kai");
            handler.Multiplayer_OnRandomGeneratorInit(SEED, null);
            return Rally(t, handler, LevelContextualAnimationMenu.Instance!, LevelCAVollyballItemHandler.UNDERHAND_SERVE, maxPasses: 6);
        }

        var first = Play();
        var second = Play();

        Assert.True(first.Count >= 2, $"only {first.Count} passes");
        Assert.Equal(first, second);
        Assert.Contains(first[0].Receiver, s_rightTeam);
    }

    // Two devices of one shared game: the host's ball is on the court when the session's seed comes, a guest's beach
    // may be seeded before it loads. Both play the same rally down to its miss, and the court reacts to the miss with
    // the same delays; another seed plays another rally.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Balls_seeded_alike_by_the_session_play_the_same_rally_and_the_same_reactions(bool guestSeededBeforeItsBeachLoads)
    {
        var host = SharedRally(guest: false, seededBeforeTheBeachLoads: false, SHARED_SEED);
        var guest = SharedRally(guest: true, guestSeededBeforeItsBeachLoads, SHARED_SEED);

        Assert.Contains(host, line => line.EndsWith("misses", StringComparison.Ordinal));
        Assert.Contains(host, line => line.Contains(LevelCAVollyballItemHandler.CLAP, StringComparison.Ordinal));
        Assert.Equal(host, guest);
        Assert.NotEqual(host, SharedRally(guest: true, guestSeededBeforeItsBeachLoads, SHARED_SEED + 1));
    }

    [Fact]
    public void A_miss_ends_the_rally_the_missing_side_is_disappointed_the_other_claps_and_the_ball_lies_on_the_sand()
    {
        using var t = Load();
        var (ball, handler) = GiveBall(t, "Mia");
        var passes = Rally(t, handler, LevelContextualAnimationMenu.Instance!, LevelCAVollyballItemHandler.STRONG_SERVE, maxPasses: 1);

        // The flight's end decides; a miss is forced here, whatever the draw.
        var receiver = Person(passes[0].Receiver);
        handler.CatchBeachBall(false);
        t.Frames(40);

        Assert.False(handler.IsThrowing);
        Assert.Null(handler.CurrentCharacter);
        var losers = s_rightTeam.Contains(receiver.SceneObject.Name) ? s_rightTeam : s_leftTeam;
        Assert.All(losers, name => Assert.Equal(LevelCAVollyballItemHandler.DISAPPOINTED, Track0(Person(name))));
        Assert.All(s_leftTeam.Concat(s_rightTeam).Except(losers), name => Assert.Equal(LevelCAVollyballItemHandler.CLAP, Track0(Person(name))));
        Assert.True(RunUntil(t, () => ball.CurrentDropArea is LevelFloorArea, 180), $"on {ball.CurrentDropArea?.SceneObject.Name}");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_ball_grabbed_in_flight_stops_the_rally_and_a_save_during_a_flight_finds_it_on_the_floor()
    {
        using var t = Load();
        var (ball, handler) = GiveBall(t, "Mia");
        Rally(t, handler, LevelContextualAnimationMenu.Instance!, LevelCAVollyballItemHandler.STRONG_SERVE, maxPasses: 1);
        t.Frames(10);
        var passes = 0;
        handler.OnPassAction += (_, _) => passes++;

        var grab = PointerGestures.DrawnMiddle(ball);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        StepFinger(t, grab, grab + new System.Numerics.Vector2(0.5f, 0f));
        t.Backend.PointerUp();
        t.Frames(240);

        Assert.Equal(0, passes);
        Assert.False(handler.IsThrowing);
        Assert.Null(handler.CurrentCharacter);

        // Served again, and saved while the ball flies.
        var (_, again) = GiveBall(t, "Kai");
        var saver = new SceneObject("Saver").AddComponent<PersistentDataManager>()!;
        Rally(t, again, LevelContextualAnimationMenu.Instance!, LevelCAVollyballItemHandler.STRONG_SERVE, maxPasses: 1);
        t.Frames(5);
        saver.SaveProgress(t.Engine.Scenes.ActiveScene!);
        Assert.False(again.IsThrowing);
        Assert.IsType<LevelFloorArea>(ball.CurrentCandidateDropArea ?? ball.CurrentDropArea);
        Assert.Empty(t.Errors);
    }

    // Everyone but the receiver leaves the court while the ball flies: caught, the ball has nobody to go to and falls
    // onto the sand instead of staying in the air where the flight ended.
    [Fact]
    public void A_catch_with_nobody_left_to_pass_to_lets_the_ball_fall_on_the_sand()
    {
        using var t = Load();
        var (ball, handler) = GiveBall(t, "Mia");
        var passes = Rally(t, handler, LevelContextualAnimationMenu.Instance!, LevelCAVollyballItemHandler.STRONG_SERVE, maxPasses: 1);
        var receiver = Person(passes[0].Receiver);
        foreach (var other in LevelCharacter.List.Where(c => c != receiver).ToList())
        {
            other.SceneObject.SetActive(false);
        }

        t.Frames(2);
        handler.CatchBeachBall(true);
        t.Frames(2);
        Assert.False(handler.IsThrowing);
        Assert.True(RunUntil(t, () => ball.CurrentDropArea is LevelFloorArea, 180), $"at {ball.Position2D} on {ball.CurrentDropArea?.SceneObject.Name}");
        Assert.Null(handler.CurrentCharacter);
        Assert.Empty(t.Errors);
    }

    // Every flight lasts its distance at one and a half times the speed's pace, a short one (closer than speed / 1.5)
    // a whole second; a pass to someone standing where the passer stands is the shortest of all.
    [Theory]
    [InlineData(10f, false)]
    [InlineData(3f, false)]
    [InlineData(40f, false)]
    [InlineData(10f, true)]
    public void Each_flight_lasts_its_distance_at_the_flight_speed_and_never_less_than_a_second(float speed, bool receiverWhereThePasserStands)
    {
        using var t = Load();
        var server = receiverWhereThePasserStands ? "Zoe" : "Kai";
        var (ball, handler) = GiveBall(t, server);
        handler._flightSpeed = speed;
        handler.Multiplayer_OnRandomGeneratorInit(SEED, null);
        if (receiverWhereThePasserStands)
        {
            Person("Mia").SceneObject.SetActive(false);
            Person("Ben").SceneObject.SetActive(false);
            Person("Kai").Transform.Position = Person(server).Transform.Position;
        }

        var flights = TimedRally(t, handler, ball, LevelCAVollyballItemHandler.UNDERHAND_SERVE, maxPasses: 4);

        Assert.True(flights.Count >= 2, $"only {flights.Count} flights: {string.Join(" | ", t.Errors.Select(e => e.Message))}");
        Assert.All(flights, f => Assert.InRange(f.Frames, Expected(f.Distance) - 2, Expected(f.Distance) + 2));
        Assert.Equal("", string.Join(" | ", t.Errors.Select(e => e.Message)));

        int Expected(float distance) => (int)MathF.Round(MathF.Max(1f, distance * 1.5f / speed) * FPS);
    }

    // A save finds a held ball hanging from the hand that holds it and leaves it there, and sets a flying one down on
    // the sand; the next launch finds it in that hand or on that spot of the sand, never in the air.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_leaves_the_ball_in_the_hand_or_sets_a_flying_one_on_the_sand_and_the_next_launch_finds_it_there(bool inFlight)
    {
        var t = LoadSavedPlace(BeachScene.NAME, BeachVolleyball.NET_X);
        try
        {
            var (ball, handler) = GiveBall(t, "Mia");
            if (inFlight)
            {
                Rally(t, handler, LevelContextualAnimationMenu.Instance!, LevelCAVollyballItemHandler.STRONG_SERVE, maxPasses: 1);
                t.Frames(5);
            }

            var follower = ball.Transform.Parent;
            var hanging = ball.Transform.LocalPosition;
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            var savedAt = ball.Position2D;
            t.Frames();
            if (inFlight)
            {
                Assert.IsType<LevelFloorArea>(ball.CurrentCandidateDropArea ?? ball.CurrentDropArea);
            }
            else
            {
                Assert.Same(follower, ball.Transform.Parent);
                Assert.Equal(hanging, ball.Transform.LocalPosition);
                Assert.Same(Person("Mia"), handler.CurrentCharacter);
            }

            t = LoadSavedPlace(BeachScene.NAME, BeachVolleyball.NET_X, t.Relaunch());
            ball = Item(BeachVolleyball.BALL_NAME);
            t.Frames(60);
            if (inFlight)
            {
                Assert.Null(ball.InAvatar);
                Assert.False(ball.IsMoving);
                Assert.Equal(savedAt.X, ball.Position2D.X, 0.01f);
                Assert.Equal(savedAt.Y, ball.Position2D.Y, 0.01f);
            }
            else
            {
                Assert.True(Person("Mia").InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held == ball,
                    $"the ball is at {ball.Position2D} under {ball.Transform.Parent?.SceneObject.Name ?? "nothing"}");
                Assert.Equal(hanging.X, ball.Transform.LocalPosition.X, 0.01f);
                Assert.Equal(hanging.Y, ball.Transform.LocalPosition.Y, 0.01f);
            }

            Assert.Equal("", string.Join(" | ", t.Errors.Select(e => e.Message)));
        }
        finally
        {
            t.Dispose();
        }
    }

    // Mia's ball is carried to Zoe, straight or by the sand, even in the middle of Mia's serve: Mia is forgotten as it
    // leaves her hand, so her serve throws nothing and Zoe's serve goes over the net from Zoe's side.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_ball_carried_from_its_holder_forgets_her_and_the_next_serve_is_its_new_holders(bool duringHerServe, bool byTheSand)
    {
        using var t = Load();
        var (ball, handler) = GiveBall(t, "Mia");
        var menu = LevelContextualAnimationMenu.Instance!;
        var passers = new List<string>();
        handler.OnPassAction += (_, _) => passers.Add(handler.CurrentCharacter!.SceneObject.Name);
        if (duringHerServe)
        {
            Settle(t, menu);
            Slot(menu, LevelCAVollyballItemHandler.STRONG_SERVE).Tap();
            t.Frames(10);
        }

        if (byTheSand)
        {
            DragAndRelease(t, ball, new System.Numerics.Vector2(BeachVolleyball.NET_X - 1.7f - BeachVolleyball.MAT_WIDTH - 1.6f, BeachScene.GROUND_TOP));
            Assert.Null(ball.InAvatar);
            Assert.Null(handler.CurrentCharacter);
        }

        var zoe = Person("Zoe");
        DropOnHand(t, ball, zoe, AvatarHandType.LeftHand);
        t.Frames(60);
        Assert.Empty(passers);
        Assert.False(handler.IsThrowing);
        Assert.Same(zoe, ball.InAvatar);
        Assert.Same(zoe, handler.CurrentCharacter);
        Assert.DoesNotContain(handler, Person("Mia").CAHandlers);

        var passes = Rally(t, handler, menu, LevelCAVollyballItemHandler.STRONG_SERVE, maxPasses: 1);
        Assert.Equal(["Zoe"], passers.Take(1));
        Assert.Contains(passes[0].Receiver, s_leftTeam);
        Assert.Equal("", string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    // However the court is filled, a pass goes to somebody else; on the court the passer is among the players drawn
    // from from the second pass on, and is left out of the draw.
    [Theory]
    [InlineData(1, false)]
    [InlineData(99, false)]
    [InlineData(2026, false)]
    [InlineData(4242, true)]
    public void A_pass_never_goes_back_to_the_passer(int seed, bool aloneOnHerSide)
    {
        using var t = Load();
        var (ball, handler) = GiveBall(t, "Kai");
        handler.Multiplayer_OnRandomGeneratorInit(seed, null);
        if (aloneOnHerSide)
        {
            Person("Mia").SceneObject.SetActive(false);
        }

        var flights = TimedRally(t, handler, ball, LevelCAVollyballItemHandler.STRONG_SERVE, maxPasses: 12);

        Assert.True(flights.Count >= 3, $"only {flights.Count} flights");
        Assert.All(flights, f => Assert.NotEqual(f.Passer, f.Receiver));
        Assert.Empty(t.Errors);
    }

    // A practice throw off the court has nobody to go to but the thrower herself: it is not thrown at all, and the
    // ball stays in her hand, ready for a real pass.
    [Fact]
    public void A_practice_throw_off_the_court_is_skipped_and_the_ball_stays_in_hand()
    {
        using var t = Load();
        var mia = Person("Mia");
        DragAndRelease(t, mia, () => new System.Numerics.Vector2(BeachVolleyball.NET_X - 1.7f - BeachVolleyball.MAT_WIDTH - 3f, BeachScene.GROUND_TOP), grabHeight: 1f);
        Assert.Null(mia.GetComponentInParent<LevelVollyballArea>());
        var (ball, handler) = GiveBall(t, "Mia");
        var passes = 0;
        handler.OnPassAction += (_, _) => passes++;

        mia.PlayContextualAnimation(handler, new LevelCAConfig("CA/Golf_Club/Practice_Swing_Look", 1, isNameFullAnimationName: true));
        handler.OnAnimationEvent(mia, mia.GetSkeletonAnimation()!.Tracks!.Current(0)!, LevelCAEventHandlersTests.Event(LevelCAVollyballItemHandler.CONTACT_EVENT));
        t.Frames(120);

        Assert.Equal(0, passes);
        Assert.False(handler.IsThrowing);
        Assert.Same(mia, ball.InAvatar);

        // The next real pass goes to the nearest other person.
        var nearest = LevelCharacter.List.Where(c => c != mia).MinBy(c => System.Numerics.Vector2.Distance(c.Position2D, mia.Position2D))!;
        var real = Rally(t, handler, LevelContextualAnimationMenu.Instance!, LevelCAVollyballItemHandler.PASS_ANIMATION_NAME, maxPasses: 1);
        Assert.Equal(nearest.SceneObject.Name, Assert.Single(real).Receiver);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// One device's rally in a shared game, seeded as the game seeds it: by the start-scene message before the beach
    /// loads, or by the host's seed message once it is loaded. Each pass, then how many frames after the miss each
    /// player starts to react and how.
    /// </summary>
    private static List<string> SharedRally(bool guest, bool seededBeforeTheBeachLoads, int seed)
    {
        using var t = TestEngine.Create();
        using var session = guest ? ReplaySession.Enter(ReplaySession.SENDER_UID) : ReplaySession.EnterAsHost();
        if (seededBeforeTheBeachLoads)
        {
            MPDataGenerator.Init([ReplaySession.RECEIVER_UID, ReplaySession.SENDER_UID], seed, ReplaySession.GUID_PREFIX);
        }

        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(BeachScene.NAME);
        t.Frames(2);
        if (!seededBeforeTheBeachLoads)
        {
            new MPData_RandomGeneratorSeed { randomGeneratorSeed = seed, playerUIDsToInit = [MPManager.LocalPlayerUID], guidPrefix = ReplaySession.GUID_PREFIX }.HandleReceviedData();
        }

        var (_, handler) = GiveBall(t, "Kai");
        var lines = new List<string>();
        handler.OnPassAction += (receiver, caught) => lines.Add($"{receiver.SceneObject.Name} {(caught ? "catches" : "misses")}");
        Settle(t, LevelContextualAnimationMenu.Instance!);
        Slot(LevelContextualAnimationMenu.Instance!, LevelCAVollyballItemHandler.UNDERHAND_SERVE).Tap();
        Assert.True(RunUntil(t, () => lines.Count > 0 && !handler.IsThrowing, 60 * 60), $"no miss in {lines.Count} passes");

        var players = s_leftTeam.Concat(s_rightTeam).ToList();
        var reacted = new HashSet<string>();
        for (var frame = 1; frame <= FPS; frame++)
        {
            t.Frames();
            foreach (var name in players.Where(n => !reacted.Contains(n)))
            {
                if (Track0(Person(name)) is LevelCAVollyballItemHandler.DISAPPOINTED or LevelCAVollyballItemHandler.CLAP)
                {
                    reacted.Add(name);
                    lines.Add($"{name} {Track0(Person(name))} after {frame}");
                }
            }
        }

        Assert.Equal("", string.Join(" | ", t.Errors.Select(e => e.Message)));
        return lines;
    }

    /// <summary>
    /// Serves and times each flight in frames, from its launch to the next launch or to the end of the rally; the ball
    /// is checked to stay at a real place all the while.
    /// </summary>
    private static List<(string Passer, string Receiver, float Distance, int Frames)> TimedRally(TestEngine t, LevelCAVollyballItemHandler handler, LevelItem ball, string serve, int maxPasses)
    {
        var launches = new List<(string Passer, string Receiver, float Distance, int Frame)>();
        var frame = 0;
        void Record(LevelCharacter receiver, bool caught)
        {
            var passer = handler.CurrentCharacter!;
            launches.Add((passer.SceneObject.Name, receiver.SceneObject.Name, System.Numerics.Vector2.Distance(receiver.Position2D, passer.Position2D), frame));
        }

        handler.OnPassAction += Record;
        Settle(t, LevelContextualAnimationMenu.Instance!);
        Slot(LevelContextualAnimationMenu.Instance!, serve).Tap();
        while (frame < 60 * 60 && launches.Count <= maxPasses && (launches.Count == 0 || handler.IsThrowing))
        {
            t.Frames();
            frame++;
            Assert.True(float.IsFinite(ball.Transform.Position.X) && float.IsFinite(ball.Transform.Position.Y), $"the ball is at {ball.Transform.Position}");
        }

        handler.OnPassAction -= Record;
        var ends = launches.Skip(1).Select(l => l.Frame).Append(frame).ToList();
        return [.. launches.Take(maxPasses).Select((l, i) => (l.Passer, l.Receiver, l.Distance, ends[i] - l.Frame))];
    }

    private static List<(string Receiver, bool Caught)> Rally(TestEngine t, LevelCAVollyballItemHandler handler, LevelContextualAnimationMenu menu, string serve, int maxPasses)
    {
        var passes = new List<(string, bool)>();
        void Record(LevelCharacter receiver, bool caught) => passes.Add((receiver.SceneObject.Name, caught));
        handler.OnPassAction += Record;
        Settle(t, menu);
        Slot(menu, serve).Tap();
        RunUntil(t, () => passes.Count >= maxPasses || (passes.Count > 0 && !handler.IsThrowing), 60 * 40);
        handler.OnPassAction -= Record;
        return passes;
    }

    private static (LevelItem Ball, LevelCAVollyballItemHandler Handler) GiveBall(TestEngine t, string player)
    {
        var ball = Item(BeachVolleyball.BALL_NAME);
        var person = Person(player);
        GameCamera.Current!.FocusOnXPosition(person.Position2D.X);
        t.Frames(30);
        DropOnHand(t, ball, person, AvatarHandType.LeftHand);
        Assert.Same(person, ball.InAvatar);
        return (ball, ball.GetComponent<LevelCAVollyballItemHandler>()!);
    }


    private static TestEngine Load()
    {
        var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(BeachScene.NAME);
        t.Frames(2);
        return t;
    }
}
