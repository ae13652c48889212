using System.Numerics;
using Engine;
using Engine.Skeletal;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Tests.content.places.modern_house;
using Lumora.Tests.content.places.shared;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// A drop played on one device goes out as its message, comes back off the wire, and replayed on a second engine on
/// the same room ends the same way: beings fed, people handed things and seated, an animation's random picks alike.
/// </summary>
public sealed class MPDropInteractionReplayTests
{
    public static TheoryData<string, string, string> Feeds() => new()
    {
        { "Toddler", "Cookie", LevelToddler.MOUTH_BONE },
        { "Baby", "Milk Bottle", LevelBaby.MOUTH_BONE },
    };

    [Theory]
    [MemberData(nameof(Feeds))]
    public void A_being_fed_on_one_device_eats_or_drinks_alike_on_the_other(string beingName, string foodName, string bone)
    {
        var (messages, sent) = PlayOnSender(t =>
        {
            var being = Being(beingName);
            var food = Item(foodName);
            DropOver(t, food, LevelBeingEating.TryGetMouthPosition(being, bone, out var mouth) ? mouth : throw new InvalidOperationException("no mouth"));
            return Snapshot(being, food);
        });

        var feed = Assert.Single(messages.OfType<MPData_ConsumerDropInteraction>());
        Assert.Equal(LevelBeingBase.MULTIPLAYER_FEED_KEY, feed.idData!.key);
        LevelItem? food = null;
        // The sender looked a second after letting go, as the receiver does after the replay.
        var replayed = ReplayOnReceiver(messages, _ => food = Item(foodName), look: t =>
        {
            t.Frames(59);
            return Snapshot(Being(beingName), food!);
        });

        Assert.Equal(sent, replayed);
    }

    [Fact]
    public void A_fruit_put_in_a_persons_hand_and_enjoyed_is_held_then_eaten_alike()
    {
        var (messages, sent) = PlayOnSender(t =>
        {
            var tomo = Person("Tomo");
            DropOnHand(t, Item("Berry Apple"), tomo, AvatarHandType.RightHand);
            var held = Held();
            PlacePeopleTests.Slot(LevelContextualAnimationMenu.Instance!, LevelCAEatableItemHandler.ENJOY).Tap();
            return held + Playing(t) + Eaten(t);
        });

        Assert.Single(messages.OfType<MPData_ItemDropCharacterInteraction>());
        Assert.Single(messages.OfType<MPData_CA>());
        var replayed = ReplayOnReceiver(messages, null, (t, message) => message switch
        {
            MPData_ItemDropCharacterInteraction => Held(),
            MPData_CA => Playing(t),
            _ => string.Empty,
        }, Eaten);

        Assert.Equal(sent, replayed);
    }

    [Fact]
    public void A_thing_its_handler_moves_from_the_hand_to_a_bone_is_held_on_that_bone_alike()
    {
        var (messages, sent) = PlayOnSender(t =>
        {
            HoldAtTheFeet();
            DropOnHand(t, Item("Berry Apple"), Person("Tomo"), AvatarHandType.RightHand);
            return OnBone();
        });

        Assert.Equal($"{ItemOnAvatarType.Other} {LevelCASoccerBallItemHandler.BONE_NAME} held", sent);
        var replayed = ReplayOnReceiver(messages, _ => HoldAtTheFeet(), look: _ => OnBone());

        Assert.Equal(sent, replayed);
    }

    [Theory]
    [InlineData("Toddler", "High Chair Seat")]
    [InlineData("Tomo", "Chair Seat")]
    public void A_being_or_a_person_dropped_on_a_seat_sits_there_alike(string name, string seatName)
    {
        var (messages, sent) = PlayOnSender(t =>
        {
            var seat = Objects.Find(seatName)!.GetComponent<LevelSitArea>()!;
            if (Thing(name) is LevelCharacter person)
            {
                DropOnRestArea(t, person, seat);
            }
            else
            {
                var middle = seat.MyGameShape!.GetWorldBounds().Center;
                // The toddler is taken by its body: its touch shape follows its bones, nothing lies at its feet.
                DragAndRelease(t, Thing(name), () => new Vector2(middle.X, middle.Y), grabHeight: 0.8f);
            }

            t.Frames(30);
            return Seated(name, seat);
        });

        Assert.Equal(seatName, sent);
        Assert.Single(messages.OfType<MPData_ItemDropInteraction>());
        var replayed = ReplayOnReceiver(messages, null, look: t =>
        {
            t.Frames(30);
            return Seated(name, Objects.Find(seatName)!.GetComponent<LevelSitArea>()!);
        });

        Assert.Equal(sent, replayed);
    }

    [Theory]
    [InlineData("Toddler", -1.5f)]
    [InlineData("Dog", -3f)]
    [InlineData("Cat", 1.5f)]
    [InlineData("Baby", -1.5f)]
    public void A_being_carried_across_the_room_ends_alike(string name, float dx)
    {
        // Both look a second after the landing: the sender's carrying lets go a second before it looks. The toddler ends on
        // the chair; the cat on an area that only the scene's preparation for shared play names.
        var (messages, sent) = PlayOnSender(t =>
        {
            DragAndRelease(t, Thing(name), () => Thing(name).Position2D + new Vector2(dx, 0f));
            return Pose(name);
        });

        var replayed = ReplayOnReceiver(messages, null, look: t =>
        {
            t.Frames(59);
            return Pose(name);
        });

        Assert.Equal(sent, replayed);
    }

    [Theory]
    [InlineData("Toddler", 2f)]
    [InlineData("Dog", -2f)]
    [InlineData("Cat", -1.5f)]
    public void A_being_walked_along_the_floor_walks_on_the_other_device_as_its_path_plays(string name, float dx)
    {
        var (messages, sent) = PlayOnSender(t =>
        {
            var gaits = Thing(name).SceneObject.AddComponent<GaitWatcher>()!;
            BeingsTests.DragAlongFloor(t, Thing(name), dx, 0.1f);
            return gaits.Seen;
        });

        GaitWatcher? gaits = null;
        // Each path plays out before the next arrives, as when they come 0.3 s apart.
        ReplayOnReceiver(messages, _ => gaits = Thing(name).SceneObject.AddComponent<GaitWatcher>(),
            (t, message) =>
            {
                t.Frames(message is MPData_Transform path ? (int)MathF.Ceiling(path.duration * 60f) : 0);
                return string.Empty;
            }, t =>
            {
                t.Frames(59);
                return string.Empty;
            });

        Assert.Contains(name == "Toddler" ? LevelToddlerAnimations.Movement_Cycles_Crawl : LevelAnimalAnimations.Forced_To_Walk, sent);
        Assert.Equal(sent, gaits!.Seen);
    }

    // The finger stops, the thing eases to a halt under it and the last path holds still: the being stops walking
    // there before the finger lets go, and here as that path plays, not only when the drop arrives.
    [Theory]
    [InlineData("Toddler", 2f)]
    [InlineData("Dog", -2f)]
    public void A_being_held_still_on_the_floor_stops_walking_on_the_other_device_before_the_drop(string name, float dx)
    {
        var (messages, sent) = PlayOnSender(t =>
        {
            BeingsTests.DragAlongFloor(t, Thing(name), dx, 0.1f, release: false);
            t.Frames(60);
            var held = Body(name);
            t.Backend.PointerUp();
            t.Frames(60);
            return held;
        });

        var lastPathPlayed = string.Empty;
        ReplayOnReceiver(messages, null, (t, message) =>
        {
            if (message is MPData_Transform path)
            {
                t.Frames((int)MathF.Ceiling(path.duration * 60f) + 1);
                lastPathPlayed = Body(name);
            }

            return string.Empty;
        });

        Assert.NotEqual(name == "Toddler" ? LevelToddlerAnimations.Movement_Cycles_Crawl : LevelAnimalAnimations.Forced_To_Walk, sent);
        Assert.Equal(sent, lastPathPlayed);
    }

    // Two things let go on the table at once: the other device may finish their landings the other way round, and
    // still draws what lies there in the same order, side by side at one height.
    [Fact]
    public void Things_landing_on_one_table_in_either_order_draw_in_the_same_order_on_both_devices()
    {
        var (messages, sent) = PlayOnSender(t =>
        {
            // Both let go just above the table, so they land level with the cup already there.
            var cup = Item("Coral Cup").Position2D;
            DragAndRelease(t, Item("Berry Apple"), () => cup + new Vector2(0.4f, 0.5f));
            DragAndRelease(t, Item("Lilac Books"), () => cup + new Vector2(1.1f, 0.5f));
            t.Frames(60);
            return TableOrder();
        });

        Assert.True(sent.Contains("Berry Apple", StringComparison.Ordinal) && sent.Contains("Lilac Books", StringComparison.Ordinal), sent);
        var firstLanding = messages.FindIndex(m => m is MPData_ItemDropArea) + 1;
        Assert.InRange(firstLanding, 1, messages.Count - 1);
        var swapped = messages.Skip(firstLanding).Concat(messages.Take(firstLanding)).ToList();
        var replayed = ReplayOnReceiver(swapped, null, look: t =>
        {
            t.Frames(60);
            return TableOrder();
        });

        Assert.Equal(sent, replayed);
    }

    // What lies on the table, front to back by sorting order, with where each stands.
    private static string TableOrder() =>
        string.Join(" ", Objects.Find("Table Top")!.Transform.Children
            .Select(c => c.SceneObject.GetComponent<LevelItem>()!)
            .OrderByDescending(i => i.GetSortingOrder())
            .Select(i => $"{i.SceneObject.Name}:{i.GetSortingOrder()}@{i.Position2D.X:F2},{i.Position2D.Y:F2}"));

    [Fact]
    public void An_animation_that_picks_at_random_picks_the_same_on_the_other_device()
    {
        var (messages, sent) = PlayOnSender(t =>
        {
            var rule = AddRandomPickRule();
            var tomo = Person("Tomo");
            DropOnHand(t, Item("Berry Apple"), tomo, AvatarHandType.RightHand);
            Assert.True(LevelContextualAnimationMenu.Instance!.TryPlayContextualAnimation(tomo, rule, rule.GetAnimations()[0]));
            return string.Join(",", rule.Picks);
        });

        Assert.NotEmpty(sent);
        Assert.Single(messages.OfType<MPData_CA>());
        var rule = (RandomPickRule?)null;
        ReplayOnReceiver(messages, _ => rule = AddRandomPickRule());
        var replayed = string.Join(",", rule!.Picks);

        Assert.Equal(sent, replayed);
    }

    // The room of people, furniture and beings on a sender that shares its scene; the messages it sent and what it saw.
    private static (List<MPDataBase> Messages, string Seen) PlayOnSender(Func<TestEngine, string> play)
    {
        var seen = string.Empty;
        var messages = ReplaySession.Record(t => BeingsTests.Load(t), t =>
        {
            seen = play(t);
            Assert.DoesNotContain(t.Errors, e => e.Message.Contains("PDSceneObject", StringComparison.Ordinal));
        });
        return (messages, seen);
    }

    // The same room on a second engine, prepared alike, every message replayed in order as a guest does; what it saw
    // after each message, then after a few frames more.
    private static string ReplayOnReceiver(List<MPDataBase> messages, Action<TestEngine>? prepare, Func<TestEngine, MPDataBase, string>? afterEach = null,
        Func<TestEngine, string>? look = null)
    {
        using var t = TestEngine.Create();
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        BeingsTests.Load(t);
        session.ShareActiveScene(ReplaySession.SENDER_UID);
        prepare?.Invoke(t);
        var seen = string.Empty;
        foreach (var message in messages)
        {
            message.CallHandleReceviedData();
            t.Frames();
            seen += afterEach?.Invoke(t, message) ?? string.Empty;
        }

        seen += look?.Invoke(t) ?? string.Empty;
        Assert.DoesNotContain(t.Errors, e => e.Message.StartsWith("HandleReceviedData", StringComparison.Ordinal));
        Assert.Empty(session.ReadSent());
        return seen;
    }

    private static string Snapshot(LevelBeingBase being, LevelItem food)
    {
        var tracks = being.GetComponent<RigPlayer>()!.Tracks!;
        return $"{food.IsDestroyed} {food.Transform.Parent?.Name} {tracks.CurrentAnimationName(0)} {tracks.CurrentAnimationName(1)}";
    }

    // Where the being is, on what, and how it stands.
    private static string Pose(string name)
    {
        var being = Being(name);
        var tracks = being.GetComponent<RigPlayer>()!.Tracks!;
        return $"{being.Position2D.X:F2},{being.Position2D.Y:F2} on {being.Transform.Parent?.Name} {(being as LevelToddler)?.PostureType}{(being as LevelAnimal)?.PostureType} {tracks.CurrentAnimationName(0)} {tracks.CurrentAnimationName(1)} {being.GetSortingOrder()}";
    }

    private static string Body(string name) => Being(name).GetComponent<RigPlayer>()!.Tracks!.CurrentAnimationName(0) ?? string.Empty;

    private static string Seated(string name, LevelSitArea seat) =>
        ((ILevelCanRest)Thing(name)).CurrentRestArea is { } area && area == seat ? seat.SceneObject.Name : "standing";

    private static void DropOver(TestEngine t, LevelItem item, Vector2 point) =>
        DragAndRelease(t, item, () =>
        {
            var middle = item.MyGameShape!.GetWorldBounds().Center;
            return point - (new Vector2(middle.X, middle.Y) - item.Position2D);
        });

    private static LevelBeingBase Being(string name) => Objects.Find(name)!.GetComponent<LevelBeingBase>()!;

    private static LevelItem Thing(string name) => Objects.Find(name)!.GetComponent<LevelItem>()!;

    private static RandomPickRule AddRandomPickRule() => Item("Berry Apple").SceneObject.AddComponent<RandomPickRule>()!;

    private static string Held() => $"{Item("Berry Apple").MyItemOnAvatarType} ";

    // The apple kept at the feet as a football is, on its bone while its holder stands.
    private static void HoldAtTheFeet() => Item("Berry Apple").SceneObject.AddComponent<LevelCASoccerBallItemHandler>();

    private static string OnBone()
    {
        var apple = Item("Berry Apple");
        var handler = apple.GetComponent<LevelCASoccerBallItemHandler>()!;
        var bone = handler.CurrentBoneFollower?.BoneName ?? "no bone";
        return $"{apple.MyItemOnAvatarType} {bone} {(Person("Tomo").CAHandlers.Contains(handler) ? "held" : "not held")}";
    }

    private static string Playing(TestEngine t)
    {
        t.Frames(2);
        return PlacePeopleTests.Track0(Person("Tomo")) + " ";
    }

    private static string Eaten(TestEngine t)
    {
        var apple = Item("Berry Apple");
        return RunUntil(t, () => apple.IsDestroyed, 120) ? "eaten" : "kept";
    }

    // The being's body animations in the order they began, each once in a row: lifted, standing, walking, put down.
    private sealed class GaitWatcher : Component
    {
        private readonly List<string> _seen = new();

        public string Seen => string.Join(" > ", _seen);

        protected override void OnCreate() => OnLateUpdate();

        protected override void OnLateUpdate()
        {
            if (GetComponent<RigPlayer>()?.Tracks?.CurrentAnimationName(0) is { } name && (_seen.Count == 0 || _seen[^1] != name))
            {
                _seen.Add(name);
            }
        }
    }

    // An animation of a held thing that draws twice, as one that picks among variants would.
    private sealed class RandomPickRule : LevelCAItemHandlerBase
    {
        private readonly List<LevelCAConfig> _configs = [new LevelCAConfig("Picks_At_Random", 1) { index = 0 }];

        public List<int> Picks { get; } = new();

        public override List<LevelCAConfig> GetAnimations() => _configs;

        public override string GetFolderName() => "Edibles";

        public override SpineType GetSpineType() => SpineType.Character;

        public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
        {
            base.OnAnimationBegin(target, config);
            Picks.Add(TrovUtils.GetRandomNumberInRange(0, 1000));
            Picks.Add(GetRandom().Next(1000));
        }
    }
}
