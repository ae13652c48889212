using System.Numerics;
using Lumora.Content.Places.GirlsHouse;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The living room kitchen's recipe between two headless game processes on the relay: the host lets the filling go on
/// the dough; the guest, in the living room too, sees the same pastry, under the same identity, without the two
/// ingredients.
/// </summary>
public sealed class SharedKitchenRecipeProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window. The map opens with the girls' house just left of the view: one slow drag brings its
    // small lower door in. The living room opens by its inner door; two slow drags along the floor bring the kitchen
    // corner, with the dough and the filling lying on the floor side by side.
    // The map's drag goes along the pavement.
    private static readonly string[] s_mapToTheHouse = ["drag 300 495 700 495 1.5", "wait 1"];
    private static readonly Vector2 s_lowerDoor = new(333f, 433f);
    private static readonly string[] s_roomToTheKitchen = ["drag 1000 680 150 680 1.0", "wait 1", "drag 1000 680 150 680 1.0", "wait 2"];
    private const string FILLING_ONTO_THE_DOUGH = "drag 712 565 669 560 1.5";

    private readonly RelayProcesses _processes = new("kitchen-recipe", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_pastry_the_host_makes_of_dough_and_filling_has_the_same_identity_on_the_guests_screen()
    {
        var room = GirlsLivingRoomScene.NAME;
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, .. s_mapToTheHouse, Click(s_lowerDoor), "await scene " + room, "wait 1",
            .. s_roomToTheKitchen, "await players 2", "await together", "wait 3", FILLING_ONTO_THE_DOUGH, "wait 600",
        ]);
        // The guest joins once the host stands in the living room: one joining while the host still crosses the map stays on it.
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 } && r.scene == room);
        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "wait 600"]);

        var joined = WaitForReport(guest.Report, r => r.scene == room && r.players.Length == 2 && r.items.Count > 0);
        Assert.DoesNotContain(GirlsLivingRoomKitchenThings.PASTRY_GUID, joined.spawnedItems.Values);
        Assert.Contains(GirlsLivingRoomKitchenThings.DOUGH_SCENE_GUID, joined.items.Keys);

        var made = WaitForReport(host.Report, r => r.scene == room && r.spawnedItems.ContainsValue(GirlsLivingRoomKitchenThings.PASTRY_GUID));
        var pastry = Assert.Single(made.spawnedItems, p => p.Value == GirlsLivingRoomKitchenThings.PASTRY_GUID).Key;

        var seen = WaitForReport(guest.Report, r => r.scene != room || r.spawnedItems.ContainsValue(GirlsLivingRoomKitchenThings.PASTRY_GUID));
        Assert.Equal(room, seen.scene);
        Assert.Equal(pastry, Assert.Single(seen.spawnedItems, p => p.Value == GirlsLivingRoomKitchenThings.PASTRY_GUID).Key);

        // Both ingredients are used up on the guest's side too, once the outcome stands.
        var settled = WaitForReport(guest.Report, r => r.scene != room || !r.items.ContainsKey(GirlsLivingRoomKitchenThings.DOUGH_SCENE_GUID));
        Assert.Equal(room, settled.scene);
        Assert.DoesNotContain(GirlsLivingRoomKitchenThings.FILLING_SCENE_GUID, settled.items.Keys);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(
        string? joinCode, int[] players, bool isMultiplayerGame, string scene, Dictionary<string, float[]> items, Dictionary<string, string> spawnedItems);
}
