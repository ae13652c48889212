/*
 * Plays the arcade's left wing through the pointer: the ticket machine with its prize stands and
 * printer, the Simon turtle, the claw machine, and the secret lamp and slushy sequences. Each test
 * loads the scene near its own machine and reaches the state it needs by restoring a saved record,
 * fixing a seed or queueing random draws, so chance doesn't decide the result. Outcomes are mostly
 * read by counting tickets, gifts or toys by their prefab. Shared helpers print and feed a ticket,
 * swipe a card past a reader, and tap or hold buttons.
 */
using System.Numerics;
using Engine;
using Game.Level.Arcade;
using Game.Level.Arcade.ClawMachine;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Mall;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The arcade's left wing by the finger: tickets and prizes, the Simon turtle, the claw machine and the two secrets.</summary>
public sealed class MallArcadeLeftWingTests
{
    [Fact]
    public void The_98th_ticket_shows_98_the_99th_drops_the_gift_and_shows_00()
    {
        using var t = Load(MallArcadeTickets.MACHINE_X);
        var machine = Objects.FindFirst<LevelAracdeTicketMachine>()!;
        // Restoring a record of 97 spares feeding that many tickets and leaves the count two short
        // of the gift.
        machine.SetPersistentData(Record(LevelAracdeTicketMachine.PD_KEY, new IntPD { value = 97 }), null);
        Assert.Equal("97", machine._numberOfTicketsText!.Text);

        FeedTicket(t, machine);
        Assert.Equal("98", machine._numberOfTicketsText.Text);
        Assert.Equal(0, Gifts());
        // The 99th ticket never shows as 99: the count itself goes back to 0 and the gift appears.
        FeedTicket(t, machine);
        Assert.Equal("00", machine._numberOfTicketsText.Text);
        Assert.Equal(0, machine.NumberOfTickets);
        Assert.Equal(1, Gifts());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_stand_priced_10_lights_at_10_and_taking_its_prize_lowers_the_count_by_10_while_a_dark_stand_gives_nothing()
    {
        using var t = Load(MallArcadeTickets.FIRST_STAND_X);
        var machine = Objects.FindFirst<LevelAracdeTicketMachine>()!;
        // Sorted by price, so the first is the stand worth 10 and the second the next dearer one.
        var stands = Objects.FindAll<LevelArcadePrizeSpawner>().OrderBy(s => s._numberOfTicketsWorth).ToList();
        var (ten, twenty) = (stands[0], stands[1]);
        // 14 would already pay for the cheaper stand, which is why its dark light below shows that
        // a restore alone doesn't light it. One ticket makes 15 and lights it, and the prize
        // leaves 15 - 10 = 5, too few, so it goes dark again.
        machine.SetPersistentData(Record(LevelAracdeTicketMachine.PD_KEY, new IntPD { value = 14 }), null);
        // A restored count lights nothing until it changes.
        Assert.False(ten._light!.IsOn);
        var toys = Toys();
        // Tapping a dark stand must neither give a toy nor take tickets.
        t.Click(PointerGestures.ToScreen(StandMiddle(twenty)), 30);
        Assert.Equal(toys, Toys());
        Assert.Equal(14, machine.NumberOfTickets);

        FeedTicket(t, machine);
        Assert.True(ten._light.IsOn);
        Assert.False(twenty._light!.IsOn);
        t.Click(PointerGestures.ToScreen(StandMiddle(ten)), 60);
        Assert.Equal(toys + 1, Toys());
        Assert.Equal(5, machine.NumberOfTickets);
        Assert.False(ten._light.IsOn);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_printer_prints_a_ticket_on_a_tap()
    {
        using var t = Load(MallArcadeTickets.PRINTER_X);
        var printer = Objects.Find("Ticket Printer")!;
        t.Click(PointerGestures.ToScreen(new Vector2(printer.Transform.Position.X, printer.Transform.Position.Y + 0.6f)), 60);
        Assert.Single(Tickets());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_card_swiped_over_the_turtles_reader_starts_simon_and_lights_the_reader_for_half_a_second()
    {
        using var t = Load(MallArcadeSimon.READER_X);
        var simon = Objects.FindFirst<LevelTurtleSimonGame>()!;
        var reader = Objects.Find("Simon Card Reader")!.GetComponent<LevelArcadeNFC>()!;
        Assert.Same(simon, reader.Playable);
        SwipeCard(t, reader);
        Assert.True(simon.IsPlaying);
        Assert.True(reader.IsLit);
        // At sixty frames a second half a second is 30 frames, so 40 more are enough for the light
        // to have gone out.
        t.Frames(40);
        Assert.False(reader.IsLit);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_first_score_of_3_hands_out_gift_0_when_the_game_ends_and_one_seed_draws_one_sequence_twice()
    {
        using var t = Load(MallArcadeSimon.TURTLE_X);
        var simon = Objects.FindFirst<LevelTurtleSimonGame>()!;
        // A fixed seed makes the sequence repeatable. It is set again before the second game, or
        // the draws would simply run on from the first.
        simon.Multiplayer_OnRandomGeneratorInit(42, null);
        PressPlay(t, simon);
        // The sequence grows by one each round, so the rounds take 1, 2 and 3 presses. Waiting for
        // both the player's turn and the right length keeps a press from landing while the turtle
        // is still showing it.
        for (var round = 1; round <= 3; round++)
        {
            Assert.True(RunUntil(t, () => simon.IsWaitingForPlayer && simon.Sequence.Count == round, 900), $"round {round}");
            // Loops over a copy, because the game may add to its sequence during the last press,
            // and changing a list while it is enumerated throws.
            foreach (var button in simon.Sequence.ToList())
            {
                PressButton(t, simon, button);
            }
        }

        // Copied now, as the second game fills the sequence anew.
        var first = simon.Sequence.Take(3).ToList();
        Assert.True(RunUntil(t, () => simon.IsWaitingForPlayer && simon.Sequence.Count == 4, 900));
        Assert.Equal(3, simon.Score);
        Assert.Equal(0, simon.GivenTopGift);
        // The gift waits, hidden, until the game is over.
        Assert.Equal(0, Gifts());
        // The next button along, wrapped to 0 to 3, is never the right one: when 3 is due, (3 + 1)
        // % 4 presses 0. The mistake ends the game and lets the gift out.
        PressButton(t, simon, (simon.Sequence[0] + 1) % 4);
        Assert.True(RunUntil(t, () => !simon.IsPlaying, 600));
        Assert.Equal(1, Gifts());
        Assert.Equal(3, simon.HighestScore);

        simon.Multiplayer_OnRandomGeneratorInit(42, null);
        PressPlay(t, simon);
        Assert.True(RunUntil(t, () => simon.IsWaitingForPlayer, 900));
        Assert.Equal(first[0], simon.Sequence[0]);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_claw_machine_fills_with_its_first_wave_and_a_won_toy_stays_in_the_tray_after_a_late_slip_was_due()
    {
        using var t = Load(MallArcadeClaw.MACHINE_X);
        var machine = Objects.FindFirst<LevelClawMachine>()!;
        var claw = machine._claw!;
        Assert.Equal(1, machine.CurrentWave);
        // Only direct children are counted: the plush toys by name, then everything, which must
        // come to toys plus candies with nothing else inside.
        var inside = machine._levelDropArea!.GetImmediateChildrenItems();
        Assert.Equal(LevelClawMachine.TOYS_PER_WAVE, inside.Count(item => item.Name.Contains("Plush", StringComparison.Ordinal)));
        Assert.Equal(LevelClawMachine.TOYS_PER_WAVE + LevelClawMachine.CANDIES_PER_WAVE, inside.Count);

        var reader = Objects.Find("Claw Card Reader")!.GetComponent<LevelArcadeNFC>()!;
        var tray = claw._toyDropArea!;
        Assert.Empty(tray.GetImmediateChildrenItems());
        // Held at the bottom and at the top, and a late slip due (after the claw reaches the chute, as it is far away).
        var draws = new Queue<float>([0.1f, 0.1f, 0.9f, 0.5f]);
        // The draws are used up in the order the claw asks for them. Once they run out it gets 0
        // instead of an exception from an empty queue.
        claw._randomValue = () => draws.Count > 0 ? draws.Dequeue() : 0f;
        SwipeCard(t, reader);
        Assert.False(machine._pushButton!.IsLocked);
        // Held until the claw is within 0.11 of its rightmost position, then let go, so the grab
        // happens at the far end.
        Hold(t, machine._rightButton!, () => claw.Transform.LocalPosition.X > MallArcadeClaw.MAX_X - 0.11f);
        t.Click(PointerGestures.ToScreen(Middle(machine._pushButton.SceneObject)), 2);
        Assert.True(machine._pushButton.IsLocked);
        // Caught while the slip is still pending and the toy is in the claw. Otherwise the later
        // checks couldn't show that arriving at the chute called the slip off.
        Assert.True(RunUntil(t, () => claw.IsLateSlipPending, 300));
        Assert.NotNull(claw.HeldItem);
        Assert.True(RunUntil(t, () => claw.MovementTweenID == 0, 600));
        Assert.False(claw.IsLateSlipPending);
        Assert.Null(claw.HeldItem);
        var won = Assert.Single(tray.GetImmediateChildrenItems());
        // Well past the moment the slip was due. The toy must still lie in the tray with its shape
        // enabled, so it can be picked up.
        t.Frames(300);
        Assert.Same(tray.Transform, won.Transform.Parent);
        Assert.True(won.MyCShape!.Enabled);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_lamp_pad_drops_its_present_once_and_the_slushy_taps_in_order_give_theirs()
    {
        using var t = Load(MallArcadeSecrets.PAD_X);
        // Keyed by direction to turn a sequence into taps. ToDictionary throws on a repeated key,
        // so two lamps of one direction would fail here.
        var lamps = Objects.FindAll<LevelArcadeSecretLight>().ToDictionary(l => l.direction);
        foreach (var direction in LevelArcadeSecretLightsManager.Sequences[0])
        {
            t.Click(PointerGestures.ToScreen(Middle(lamps[direction].SceneObject)), 40);
        }

        Assert.True(RunUntil(t, () => Gifts() == 1, 120));
        // The same sequence again, followed by a wait, must leave the gift count at 1.
        foreach (var direction in LevelArcadeSecretLightsManager.Sequences[0])
        {
            t.Click(PointerGestures.ToScreen(Middle(lamps[direction].SceneObject)), 40);
        }

        t.Frames(60);
        Assert.Equal(1, Gifts());

        var taps = Objects.FindAll<LevelSlushyDispenser>().ToDictionary(d => d._direction);
        var slushy = Objects.FindFirst<LevelArcadeSecretSlushyManager>()!;
        // The first five taps of six. After them the index stands at 5 and the fifth sprite is
        // switched on; the sixth tap, Right, completes the order and puts the index back to -1.
        var order = new[] { LevelArcadeSecretSlushyManager.Direction.Left, LevelArcadeSecretSlushyManager.Direction.Left, LevelArcadeSecretSlushyManager.Direction.Right, LevelArcadeSecretSlushyManager.Direction.Left, LevelArcadeSecretSlushyManager.Direction.Right };
        foreach (var direction in order)
        {
            t.Click(PointerGestures.ToScreen(Middle(taps[direction].SceneObject)), 70);
        }

        Assert.Equal(5, slushy.Index);
        Assert.Equal(1, slushy._levelToggleableSprites[4].CurrentIndex);
        t.Click(PointerGestures.ToScreen(Middle(taps[LevelArcadeSecretSlushyManager.Direction.Right].SceneObject)), 90);
        Assert.Equal(-1, slushy.Index);
        // Two in all, as the lamp pad's present is still in the scene.
        Assert.True(RunUntil(t, () => Gifts() == 2, 120));
        Assert.Empty(t.Errors);
    }

    private static TestEngine Load(float x)
    {
        var t = LoadPlace(MallArcadeScene.NAME, x);
        return t;
    }

    /// <summary>
    /// Builds saved data holding a single record under its key, in the form the machine's restore
    /// method takes.
    /// </summary>
    private static Dictionary<string, string> Record<T>(string key, T record)
        where T : class
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, record, key);
        return data;
    }

    /// <summary>
    /// Items are matched by prefab guid. One without a PDPrefab yields null, which equals no guid,
    /// so it is left out and doesn't throw.
    /// </summary>
    private static List<LevelItem> Tickets() => [.. Objects.FindAll<LevelItem>().Where(i => i.GetComponent<PDPrefab>()?.PrefabGuid == MallArcadeTickets.TICKET_GUID)];

    /// <summary>
    /// Counts only gifts active in the scene. The Simon test relies on this: its gift is earned
    /// early but stays uncounted until the game ends.
    /// </summary>
    private static int Gifts() => Objects.FindAll<LevelItem>().Count(i => i.SceneObject.ActiveInHierarchy && i.GetComponent<PDPrefab>()?.PrefabGuid == GirlsLivingRoomKitchenThings.GIFT_PREFAB_GUID);

    private static int Toys() => Objects.FindAll<LevelItem>().Count(i => i.GetComponent<PDPrefab>()?.PrefabGuid == MallToyCorner.TOY_GUID);

    /// <summary>
    /// Aims 0.6 above the stand's origin, where the tests tap it.
    /// </summary>
    private static Vector2 StandMiddle(LevelArcadePrizeSpawner stand) => new(stand.Transform.Position.X, stand.Transform.Position.Y + 0.6f);

    private static Vector2 Middle(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);

    // A tap on the printer, then the new ticket carried onto the machine's face.
    private static void FeedTicket(TestEngine t, LevelAracdeTicketMachine machine)
    {
        var printer = Objects.Find("Ticket Printer")!;
        // The tickets present before the tap are taken away from those after it, so older ones
        // don't matter. Single fails if the tap printed none or more than one.
        var before = Tickets();
        var tap = PointerGestures.ToScreen(new Vector2(printer.Transform.Position.X, printer.Transform.Position.Y + 0.6f));
        t.Click(tap, 60);
        var ticket = Tickets().Except(before).Single();
        DragAndRelease(t, ticket, new Vector2(machine.Transform.Position.X, machine.Transform.Position.Y));
        // A ticket that has been fed no longer exists. One merely dropped near the machine would
        // fail here.
        Assert.False(ticket.IsAlive());
    }

    private static void SwipeCard(TestEngine t, LevelArcadeNFC reader)
    {
        // Several cards may share the name, so the one nearest the reader is taken.
        var card = Objects.FindAll<LevelItem>().Where(i => i.Name == MallArcadeGames.CARD_NAME).OrderBy(i => MathF.Abs(i.Position2D.X - reader.Transform.Position.X)).First();
        var grab = PointerGestures.DrawnMiddle(card);
        t.Backend.PointerDown(PointerGestures.ToScreen(grab));
        t.Frames();
        // The finger goes to the reader first and then on, down and to the left, before it lifts,
        // so the card passes over the reader and isn't let go on it. The first leg returns where
        // the finger ended, and the second starts from there.
        var finger = StepFinger(t, grab, Middle(reader.SceneObject));
        StepFinger(t, finger, Middle(reader.SceneObject) + new Vector2(-0.6f, -0.9f));
        t.Backend.PointerUp();
        t.Frames(2);
    }

    internal static void PressPlay(TestEngine t, LevelTurtleSimonGame simon) => t.Click(PointerGestures.ToScreen(Middle(simon._playButton!.SceneObject)), 2);

    /// <summary>
    /// The index is the same number the game keeps in its sequence, so a drawn value can be passed
    /// straight in. The 25 frames give one press time to finish before the next.
    /// </summary>
    internal static void PressButton(TestEngine t, LevelTurtleSimonGame simon, int index) =>
        t.Click(PointerGestures.ToScreen(Middle(simon._simonGameButtons[index].SceneObject)), 25);

    /// <summary>
    /// Keeps the pointer down while frames run, until the condition holds or 300 frames have
    /// passed, and lifts it in either case.
    /// </summary>
    private static void Hold(TestEngine t, Game.Level.LevelButton button, Func<bool> until)
    {
        t.Backend.PointerDown(PointerGestures.ToScreen(Middle(button.SceneObject)));
        RunUntil(t, until, 300);
        t.Backend.PointerUp();
        t.Frames(2);
    }
}
