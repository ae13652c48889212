/*
 * Plays the right wing's stations by dragging people and tools onto their spots and then starting
 * an animation on the person. Each test follows the same path: a drop sets where a person stands,
 * the spot's handler joins that person's CAHandlers once its conditions are met, and the animation
 * then moves a puck, opens a tap or builds a bench. The handler is awaited over a number of frames
 * before the animation is played. StepOn, Strike and Near hold the steps that several tests share.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.Mall;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The arcade's right wing: the air-hockey table and the salon corner, played through the pointer.</summary>
public sealed class MallArcadeWingTests
{
    [Fact]
    public void Two_players_holding_strikers_at_the_table_strike_the_puck_to_each_other_and_it_stops_at_the_post()
    {
        using var t = LoadPlace(MallArcadeScene.NAME, MallArcadeAirHockey.TABLE_X);
        // Every hit misses here: the goal's share of hits is the hockey table's own test.
        Item(MallArcadeAirHockey.PUCK_NAME).GetComponent<LevelHockeyPuckItemHandler>()!._hitDraw = static () => 10;
        var lena = Near(MallArcadeGames.FIRST_PLAYER, MallArcadeAirHockey.LEFT_SIDE_X - 1.2f);
        var noor = Person(MallArcadeAirHockey.PLAYER);
        var left = Objects.Find("Left Hockey Side Top")!.GetComponent<LevelCAAirHockeyPlayerDropAreaHandler>()!;
        var right = Objects.Find("Right Hockey Side Top")!.GetComponent<LevelCAAirHockeyPlayerDropAreaHandler>()!;
        var puck = Item(MallArcadeAirHockey.PUCK_NAME);
        var field = Objects.FindFirst<LevelHockeyDropArea>()!;

        // Without a striker in hand the table offers nothing.
        StepOn(t, lena, MallArcadeAirHockey.LEFT_SIDE_X);
        // Standing at the side and being offered its moves are separate things: the side becomes
        // her parent although its handler is missing from her list.
        Assert.Same(left.Transform, lena.Transform.Parent);
        Assert.DoesNotContain(left, lena.CAHandlers);

        // Each given a striker and let go on a side, the table's moves are theirs.
        DropOnHand(t, Item(MallArcadeAirHockey.LEFT_STRIKER_NAME), lena, AvatarHandType.LeftHand);
        // She is let go on the side a second time, now with the striker in hand, and the handler
        // is expected after this drop.
        StepOn(t, lena, MallArcadeAirHockey.LEFT_SIDE_X);
        DropOnHand(t, Item(MallArcadeAirHockey.RIGHT_STRIKER_NAME), noor, AvatarHandType.LeftHand);
        StepOn(t, noor, MallArcadeAirHockey.RIGHT_SIDE_X);
        Assert.True(RunUntil(t, () => lena.CAHandlers.Contains(left) && noor.CAHandlers.Contains(right), 120));
        Assert.True(noor.IsFlipped, "the right-hand player faces the table");

        // The right-hand player goes first and sends the puck to the left post, TABLE_X minus
        // PUCK_REACH; the left-hand player then sends it back to the right one, plus PUCK_REACH.
        // Positions are compared to two decimals.
        Strike(t, noor, right);
        Assert.Equal(MallArcadeAirHockey.TABLE_X - MallArcadeAirHockey.PUCK_REACH, puck.Transform.Position.X, 2);
        Strike(t, lena, left);
        Assert.Equal(MallArcadeAirHockey.TABLE_X + MallArcadeAirHockey.PUCK_REACH, puck.Transform.Position.X, 2);
        Assert.Same(field.Transform, puck.Transform.Parent);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_wash_picked_for_the_customer_in_the_shampoo_chair_makes_the_hairdresser_wash_with_the_water_running()
    {
        using var t = LoadPlace(MallArcadeScene.NAME, MallArcadeSalon.CHAIR_X);
        var noor = Person(MallArcadeAirHockey.PLAYER);
        var sami = Near(MallArcadeGames.SECOND_PLAYER, MallArcadeSalon.HAIRDRESSER_X + 1.4f);
        var chair = Objects.FindFirst<LevelCAShampooChairClientDropAreaHandler>()!;
        var tap = Objects.Find("Shampoo Basin Tap")!.GetComponent<LevelDrinkDispenser>()!;

        // The release point is raised by the seat's height, so the customer is let go at the chair
        // and not at floor level.
        DragAndRelease(t, noor, () => new Vector2(MallArcadeSalon.CHAIR_X + 0.1f, MallArcadeScene.GROUND_TOP + MallArcadeSalon.SEAT_HEIGHT + 0.1f), grabHeight: 1f);
        StepOn(t, sami, MallArcadeSalon.HAIRDRESSER_X);
        Assert.True(RunUntil(t, () => noor.CAHandlers.Contains(chair), 120), $"on {noor.CurrentDropArea?.SceneObject.Name}");
        Assert.False(tap.IsOpen);

        // Played on the customer, yet the hairdresser's animator is the one checked below, so both
        // must be in place before this call.
        noor.PlayContextualAnimation(chair, chair.GetAnimations().First(c => c.name == "Scrubbing_Foam"));
        t.Frames(5);
        Assert.True(tap.IsOpen);
        Assert.Equal("CA/Shampoo_Chair/Scrubbing_Foam", sami.Animator!.GetCurrentAnimationName(0));
        Assert.True(RunUntil(t, () => !tap.IsOpen, 300), "the water stops with the wash");
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Both washes go through the same handler and tap; the name picks the animation, and a name
    /// the sink lacks makes First throw.
    /// </summary>
    [Theory]
    [InlineData("Washing_Hands")]
    [InlineData("Washing_Hair")]
    public void A_person_washing_at_the_salon_sink_runs_its_tap_until_done(string wash)
    {
        using var t = LoadPlace(MallArcadeScene.NAME, MallArcadeSalon.SINK_X);
        var lena = Near(MallArcadeGames.FIRST_PLAYER, MallArcadeSalon.SINK_X - 1.4f);
        var sink = Objects.FindFirst<LevelCASinkDropAreaHandler>()!;
        var tap = Objects.Find("Salon Sink Tap")!.GetComponent<LevelDrinkDispenser>()!;

        StepOn(t, lena, MallArcadeSalon.SINK_X);
        Assert.True(RunUntil(t, () => lena.CAHandlers.Contains(sink), 120));
        lena.PlayContextualAnimation(sink, sink.GetAnimations().First(c => c.name == wash));
        t.Frames(5);
        Assert.True(tap.IsOpen);
        Assert.True(RunUntil(t, () => !tap.IsOpen, 300));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_person_with_the_wrench_let_go_on_the_bench_kit_builds_the_bench_there_and_the_kit_is_used_up()
    {
        using var t = LoadPlace(MallArcadeScene.NAME, MallArcadeConstruction.KIT_X);
        var ravi = Person(MallArcadeConstruction.BUILDER);
        var kit = Item(MallArcadeConstruction.KIT_NAME);
        var spot = Objects.FindFirst<LevelCAFurnitureConstructionDropAreaHandler>()!;
        // Noted now because the kit is gone by the time the bench's position is compared with it.
        var kitAt = kit.Transform.Position;

        // Empty-handed, the kit holds the person but offers nothing to build.
        StepOn(t, ravi, MallArcadeConstruction.KIT_X, MallArcadeConstruction.KIT_HEIGHT);
        Assert.Same(spot.Transform, ravi.Transform.Parent);
        t.Frames(30);
        // The parent check above shows that the spot accepts a person without the wrench;
        // relevance is what the wrench adds.
        Assert.False(spot.IsRelevantForTarget(ravi));

        DropOnHand(t, Item(MallArcadeConstruction.WRENCH_NAME), ravi, AvatarHandType.LeftHand);
        StepOn(t, ravi, MallArcadeConstruction.KIT_X, MallArcadeConstruction.KIT_HEIGHT);
        Assert.True(RunUntil(t, () => ravi.CAHandlers.Contains(spot) && spot.IsRelevantForTarget(ravi), 120));
        ravi.PlayContextualAnimation(spot, spot.GetAnimations()[0]);
        Assert.True(RunUntil(t, () => !kit.IsAlive(), 600), "the kit is used up");

        // The bench is found by its prefab guid, and Single also proves that just one was built.
        var bench = Objects.FindAll<PDPrefab>().Single(prefab => prefab.PrefabGuid == MallArcadeConstruction.BENCH_GUID);
        Assert.Equal(kitAt.X, bench.Transform.Position.X, 2);
        Assert.DoesNotContain(spot, ravi.CAHandlers);
        // The spot that held the builder above the floor belonged to the kit, so once the kit is
        // gone the builder has to come down to a floor area.
        Assert.True(RunUntil(t, () => ravi.CurrentDropArea is LevelFloorArea, 120), $"the builder stands on {ravi.CurrentDropArea?.SceneObject.Name}, not in the air");
        Assert.True(ravi.Transform.Position.Y <= MallArcadeScene.GROUND_TOP + 0.01f, $"at {ravi.Position2D}");
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Let go 0.2 above the target height; height lifts that target for spots off the floor, such
    /// as the bench kit.
    /// </summary>
    private static void StepOn(TestEngine t, LevelCharacter person, float x, float height = 0f) =>
        DragAndRelease(t, person, () => new Vector2(x, MallArcadeScene.GROUND_TOP + height + 0.2f), grabHeight: 1f);

    private static void Strike(TestEngine t, LevelCharacter player, LevelCAAirHockeyPlayerDropAreaHandler side)
    {
        player.PlayContextualAnimation(side, side.GetAnimations().First(c => c.name == "Attack"));
        // One second at 60 frames, giving the puck time to arrive before the caller reads its
        // position or the other player strikes.
        t.Frames(60);
    }

    /// <summary>
    /// Sets a person down on the floor at x without the pointer, to begin a short drag from there.
    /// No frame is run here, so the caller's next step is the first to see the move.
    /// </summary>
    private static LevelCharacter Near(string name, float x)
    {
        var person = Person(name);
        person.Transform.Position = new Vector3(x, MallArcadeScene.GROUND_TOP, 0f);
        return person;
    }
}
