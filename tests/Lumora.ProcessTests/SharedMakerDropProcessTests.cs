using System.Globalization;
using Lumora.Content.Home;
using Lumora.Content.Places.ModernHouse;
using static Lumora.ProcessTests.RelayProcesses;

namespace Lumora.ProcessTests;

/// <summary>
/// A maker item's drop told over the relay by a guest that names a parent the piece may not stand in, or a scene other
/// than the room and its warehouse, is refused by the host, which logs it; a drop under the piece's own parent in the
/// room is taken.
/// </summary>
public sealed class SharedMakerDropProcessTests : IDisposable
{
    // Each wait covers a loaded machine: a game's start, a join and a scene's load take seconds there.
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(150);
    private static readonly string[] s_home = ["--scene", "Home"];

    // The room below scrolled to its right end, where the attic ladder leads up to the upper floor (as in the edit-mode test).
    private const string ROOM_TOWARDS_ITS_RIGHT_END = "drag 1200 160 100 160 1.0";
    private static readonly System.Numerics.Vector2 s_wayUp = new(1033f, 450f);
    private const string SHELF = ModernHouseUpperFloorScene.PLACED_SHELF_GUID;
    private const float MOVED_BY = 0.5f;

    private readonly RelayProcesses _processes = new("maker-drop", s_timeout);

    public void Dispose() => _processes.Dispose();

    [Fact]
    public void A_drop_under_a_parent_of_the_wrong_kind_or_into_another_scene_is_refused_and_one_under_its_own_parent_is_taken()
    {
        var room = ModernHouseUpperFloorScene.NAME;
        var host = _processes.Game("host", [
            "await scene Home", "wait 1", Click(HomeMultiplayerContent.MainButtonCentre), "wait 1", Click(HomeMultiplayerContent.HostButtonCentre),
            "await scene World", "wait 1", Click(ModernHouseDoor), "await scene " + ModernHouseScene.NAME, "wait 1",
            .. Enumerable.Repeat<string[]>([ROOM_TOWARDS_ITS_RIGHT_END, "wait 0.5"], 8).SelectMany(s => s), Click(s_wayUp), "await scene " + room,
            "wait 600",
        ], s_home);
        var hosted = WaitForReport(host.Report, r => r.joinCode is { Length: >= 6 } && r.scene == room && r.makerItems.ContainsKey(SHELF));
        var before = hosted.makerItems[SHELF];
        Assert.NotNull(before.parent);

        string Drop(string parent, float x, string scene) =>
            string.Create(CultureInfo.InvariantCulture, $"send drop {SHELF} under {parent} at {x} {before.y} in {scene}");
        var moved = before.x + MOVED_BY;
        _processes.Game("guest", [
            "await scene Home", "wait 1", .. JoinWith(hosted.joinCode!), "await scene " + room, "await together", "wait 2",
            Drop(ModernHouseUpperFloorScene.TABLE_GUID, moved, room), "wait 1", Drop("-", moved, "Level_Park"), "wait 1", Drop("-", moved, room),
            "wait 600",
        ], s_home);

        host.Process.WaitForLine(l => l.Contains("refused a drop under [", StringComparison.Ordinal), s_timeout);
        host.Process.WaitForLine(l => l.Contains("refused a drop into scene[Level_Park]", StringComparison.Ordinal), s_timeout);
        var taken = WaitForReport(host.Report, r => r.makerItems.TryGetValue(SHELF, out var shelf) && MathF.Abs(shelf.x - moved) < 0.02f).makerItems[SHELF];
        Assert.Equal(before.parent, taken.parent);
        Assert.Equal(room, taken.scene);
    }

    private static Report WaitForReport(string path, Func<Report, bool> done) => ReportFile.WaitFor(path, done, s_timeout);

    private sealed record MakerItem(float x, float y, string? parent, string? scene);

    private sealed record Report(string? joinCode, string scene, Dictionary<string, MakerItem> makerItems);
}
