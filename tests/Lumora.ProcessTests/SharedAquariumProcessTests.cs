using System.Numerics;
using Lumora.Content.Places.PetShop;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// The pet shop's aquarium between two headless game processes on the relay: the food the host shakes into it falls
/// at the same places on the guest's screen, because both aquariums draw from the generator the host seeded.
/// </summary>
public sealed class SharedAquariumProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window. Two drags bring the map from where it opens to the pet shop's lot; the shop opens
    // with the aquarium on its stand and the food shaker on the floor beside it. The shaker is carried over the
    // water and let go there, then moved about inside it.
    private static readonly string[] s_mapToThePetShop = ["drag 1100 300 100 300 1.0", "wait 1", "drag 1000 300 500 300 1.0", "wait 1"];
    private static readonly Vector2 s_petShopDoor = new(618f, 437f);
    private const string SHAKER_OVER_THE_AQUARIUM = "drag 653 555 548 465 2.0";
    private const string SHAKER_ABOUT_IN_THE_AQUARIUM = "drag 565 455 530 470 2.0";
    private const int PIECES_COMPARED = 3;

    private readonly RelayProcesses _processes = new("aquarium", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void The_food_the_host_shakes_into_the_aquarium_falls_at_the_same_places_on_the_guests_screen()
    {
        var shop = PetShopScene.NAME;
        var host = _processes.Game("host", [
            .. ThroughTheFirstScreens, .. PlayOnceThenHost, .. s_mapToThePetShop, Click(s_petShopDoor), "await scene " + shop, "wait 1",
            "await players 2", "await together", "wait 3", SHAKER_OVER_THE_AQUARIUM, "wait 1", SHAKER_ABOUT_IN_THE_AQUARIUM, "wait 600",
        ]);
        // The guest joins once the host stands in the shop: one joining while the host still crosses the map stays on it.
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 } && r.scene == shop);
        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "wait 600"]);

        var joined = WaitForReport(guest.Report, r => r.scene == shop && r.players.Length == 2);
        Assert.Empty(joined.fishFoodSeen);

        var shaken = WaitForReport(host.Report, r => r.fishFoodSeen.Length >= PIECES_COMPARED);
        var seen = WaitForReport(guest.Report, r => r.scene != shop || r.fishFoodSeen.Length >= PIECES_COMPARED);
        Assert.Equal(shop, seen.scene);
        Assert.Equal(shaken.fishFoodSeen.Take(PIECES_COMPARED), seen.fishFoodSeen.Take(PIECES_COMPARED));
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, int[] players, bool isMultiplayerGame, string scene, string[] fishFoodSeen);
}
