using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// What the host does to its people, between two headless game processes on the relay, once the guest stands in the
/// same place: an animation picked from the menu plays on the guest's screen too, and a shirt put on is worn there in
/// the same colours.
/// </summary>
public sealed class SharedReplayProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);

    // Places in a 1280x720 window: the fashion shop's front on the map; in the room, the mug on the table, a person's hand
    // beside it; in the shop, the coral shirt on the rail and the person's chest.
    private static readonly Vector2 s_shopFront = new(850f, 420f);
    private const string DRAG_MUG_TO_HAND = "drag 590 468 700 480 0.8";
    private const string DRAG_SHIRT_TO_CHEST = "drag 752 420 457 465 0.8";
    private const string DRINK = "CA/Drinkables/Drinks_And_Enjoys";

    private readonly RelayProcesses _processes = new("replay", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void A_drink_the_host_picks_from_the_menu_plays_on_the_guests_screen_too()
    {
        var (host, guest) = MeetIn(Click(ModernHouseDoor), ModernHouseScene.NAME,
            [DRAG_MUG_TO_HAND, "await menu", "wait 1", "click picture 1"]);

        var drank = WaitForReport(host.Report, r => r.animationsSeen.Any(p => p.Value.Contains(DRINK)));
        var person = Local(drank.animationsSeen.First(p => p.Value.Contains(DRINK)).Key);
        var seen = WaitForReport(guest.Report, r => r.animationsSeen.Any(p => Local(p.Key) == person && p.Value.Contains(DRINK)));
        Assert.Equal(ModernHouseScene.NAME, seen.scene);
    }

    [Fact]
    public void A_shirt_the_host_puts_on_the_person_is_worn_on_the_guests_screen_in_the_same_colours()
    {
        var (host, guest) = MeetIn(Click(s_shopFront), FashionShopScene.NAME, [DRAG_SHIRT_TO_CHEST]);

        var dressed = WaitForReport(host.Report, r => Shirt(r) is { } shirt && shirt.Contains(FashionShopScene.SHIRT_SKIN, StringComparison.Ordinal));
        var worn = Shirt(dressed)!;
        var seen = WaitForReport(guest.Report, r => Shirt(r) == worn);
        Assert.Equal(FashionShopScene.NAME, seen.scene);
    }

    // The host plays once alone (the first play opens the girls' room), hosts from home, enters the place and, once the
    // guest stands there too, acts; the guest joins with the code and lands in the host's place.
    private ((RunningProcess Process, string Report) Host, (RunningProcess Process, string Report) Guest) MeetIn(string enter, string scene, string[] act)
    {
        var host = _processes.Game("host", [.. ThroughTheFirstScreens, .. PlayOnceThenHost, enter, "await scene " + scene, "await together", "wait 3", .. act, "wait 600"]);
        var hosted = WaitForReport(host.Report, r => r.isMultiplayerGame && r.joinCode is { Length: >= 6 });
        var guest = _processes.Game("guest", [.. ThroughTheFirstScreens, .. JoinWith(hosted.joinCode!), "await scene " + scene, "wait 600"]);
        return (host, guest);
    }

    // The shop person's shirt as the report gives it: category, skin and both colours.
    private static string? Shirt(Report report) =>
        report.looks.FirstOrDefault(p => Local(p.Key) == FashionShopScene.PERSON_ID).Value?.FirstOrDefault(s => s.Contains(" Shirt_", StringComparison.Ordinal));

    // A person's own identifier: another device shows the host's people under the host's identifier space.
    private static int Local(string id) => int.Parse(id, CultureInfo.InvariantCulture) % 1_000_000;

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record Report(string? joinCode, bool isMultiplayerGame, string scene, Dictionary<string, string[]> looks,
        Dictionary<string, string[]> animationsSeen)
    {
        public override string ToString() => JsonSerializer.Serialize(this);
    }
}
