/*
 * Checks the station's ticket machine and its ticket gate in a game launched to the home screen
 * and entered through the map. The first test feeds a coin to the slot and then spawns tickets
 * past the limit; the second opens the gate with a ticket and extends the opening with the travel
 * card. The gate test depends on timing: its waits are chosen around
 * LevelTicketGateReader.OPEN_SECONDS, and its carries settle for a single frame so they add little
 * time of their own.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.TrainStation;
using Trov;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.train_station;

/// <summary>The station's ticket machine fed a coin, its ticket and the travel card at the gate.</summary>
public sealed class StationTicketPropsTests
{
    [Fact]
    public void A_coin_in_the_slot_is_swallowed_for_one_ticket_and_a_sixth_ticket_takes_the_oldest_away()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterStation(game);
            Focus(game, StationTicketProps.MACHINE_X + 3f);
            var coin = Objects.FindAll<LevelItem>().First(i => i.SceneObject.Name == "Ticket Coin");
            var slot = Objects.FindFirst<LevelTicketsMachineSlot>()!;

            t.Carry(coin, () => Point(slot.Transform));
            // The ticket comes out some time after the coin goes in, so the test waits up to 3
            // seconds for it; the coin must be gone by then.
            Assert.True(game.RunUntil(() => Tickets().Count == 1, 3f));
            Assert.False(coin.IsAlive());
            game.Seconds(1f);
            var first = Tickets()[0];
            Assert.True(first.CurrentDropArea is LevelFloorArea, $"the ticket lies on {first.CurrentDropArea?.SceneObject.Name ?? "nothing"}");

            var machine = Objects.FindFirst<LevelTicketsMachine>()!;
            // One ticket is out already, so MAX_TICKETS more go one over the limit. The count must
            // stop at the limit, and the ticket that gave way must be the first.
            for (var i = 0; i < LevelTicketsMachine.MAX_TICKETS; i++)
            {
                machine.SpawnTicket();
            }

            game.Seconds(1f);
            Assert.Equal(LevelTicketsMachine.MAX_TICKETS, Tickets().Count);
            Assert.DoesNotContain(first, Tickets());
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void A_ticket_opens_the_gate_the_travel_card_over_the_open_gate_keeps_it_open_and_it_shuts_two_and_a_half_seconds_after_the_last()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            EnterStation(game);
            Focus(game, StationTicketProps.GATE_X);
            var reader = Objects.FindFirst<LevelTicketGateReader>()!;
            var gate = reader._door!;
            var card = Objects.FindFirst<LevelTravelCard>()!;

            // A tap on the flap does nothing: only a ticket or the card opens it.
            var flap = Engine.Rendering.Camera.Main!.WorldToScreenPoint(gate.Transform.Position);
            game.Tap(new Vector2(flap.X, flap.Y));
            Assert.False(gate.IsOpen);

            Objects.FindFirst<LevelTicketsMachine>()!.SpawnTicket();
            game.Seconds(1f);
            var ticket = Tickets()[0];
            // Set down on the ground 1.2 left of the gate, where the camera is focused, so the
            // finger can pick it up on the screen.
            ticket.Transform.Position = new Vector3(StationTicketProps.GATE_X - 1.2f, TrainStationScene.GROUND_TOP, 0f);
            game.Seconds(0.5f);
            t.Carry(ticket, () => Point(reader.Transform), settleFrames: 1);
            Assert.True(gate.IsOpen);
            Assert.Same(reader._onSprite, reader._spriteRenderer!.Sprite);

            // This 1.5 and the OPEN_SECONDS - 1 below add up to OPEN_SECONDS + 0.5 since the
            // ticket, so by the next check only the card can be holding the gate open.
            game.Seconds(1.5f);
            t.Carry(card, () => Point(reader.Transform), settleFrames: 1);
            Assert.True(gate.IsOpen);
            // Past the first swipe's wait, within the card's (begun as it came over the reader, half a second before it was let go).
            game.Seconds(LevelTicketGateReader.OPEN_SECONDS - 1f);
            Assert.True(gate.IsOpen);
            // About OPEN_SECONDS - 0.5 has passed since the card's swipe, so another 1.5 seconds
            // ends roughly one second after its wait.
            game.Seconds(1.5f);
            Assert.False(gate.IsOpen);
            Assert.Same(reader._offSprite, reader._spriteRenderer.Sprite);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // The map's station is a building of its own, not a door: it is tapped on the map.
    private static void EnterStation(StartupDriver game)
    {
        game.PlayToMap();
        var station = Objects.FindAll<Trov.World.Buildings.WorldBuilding>().First(b => b.DefaultLevelType == LevelType.TrainStation_Z1B2);
        // The camera is moved before the building is projected, and two frames pass in between, so
        // the screen point matches the view that gets tapped.
        GameCamera.Current!.FocusOnXPosition(station.Transform.Position.X);
        game.T.Frames(2);
        var screen = Engine.Rendering.Camera.Main!.WorldToScreenPoint(station.Transform.Position);
        game.Tap(new Vector2(screen.X, screen.Y));
        Assert.True(game.RunUntil(() => game.ActiveScene == TrainStationScene.NAME, 3f), $"not in the station but {game.ActiveScene}");
        game.Seconds(0.5f);
    }

    private static void Focus(StartupDriver game, float x)
    {
        GameCamera.Current!.FocusOnXPosition(x);
        game.Seconds(0.5f);
    }

    private static Vector2 Point(Transform transform) => new(transform.Position.X, transform.Position.Y);

    /// <summary>
    /// Destroyed tickets are filtered out, so the count covers only those still in play; call it
    /// again after each change, as the list is a snapshot.
    /// </summary>
    private static List<LevelItem> Tickets() => [.. Objects.FindAll<LevelTrainTicket>().Where(ticket => ticket.IsAlive()).Cast<LevelItem>()];
}
