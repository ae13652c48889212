using Newtonsoft.Json.Linq;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// The host's queue of avatar moves: a holder's record is passed on at once, a move nobody answers is served after
/// three seconds from the host's own stores, and a holder's record that comes later still reaches the caller.
/// </summary>
public sealed class MPMoveAvatarRequestsHandlerTests : IDisposable
{
    private const int MORVANE = 2_000_012;

    private readonly TestEngine _t = TestEngine.Create();
    private readonly List<(string? Guid, int Target, MPAvatarData? Data)> _delivered = new();
    private float _now;

    public void Dispose()
    {
        MPManager.ForgetPlayers();
        _t.Dispose();
    }

    // target caller; seconds until the holder answers (-1: never); seconds waited; whether the host has its own record;
    // what the caller gets: "holder", "host", "none" (a message without a record) or "" (nothing yet).
    public static TheoryData<int, float, float, bool, string> Cases() => new()
    {
        { 3, 1f, 1.5f, true, "holder" },
        { 3, -1f, 2.9f, true, "" },
        { 3, -1f, 3.1f, true, "host" },
        { 3, -1f, 3.1f, false, "none" },
        { 1, 0.5f, 1f, true, "holder" },
        // The host calling for itself spawns from what it has, never from a record built for a guest.
        { 1, -1f, 3.1f, true, "none" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_move_is_served_with_the_holders_record_or_after_the_wait_from_the_hosts_stores(int target, float holderAnswersAt, float waited, bool hostHasRecord, string expected)
    {
        var handler = Handler(hostHasRecord);
        handler.Add(Move("m1", target), null);
        foreach (var t in Enumerable.Range(1, (int)(waited * 4f)).Select(i => i * 0.25f).Append(waited))
        {
            _now = t;
            if (holderAnswersAt >= 0f && MathF.Abs(t - holderAnswersAt) < 0.001f)
            {
                handler.SetMoveAvatarData("m1", Record("holder"));
            }

            handler.Tick();
        }

        Assert.Equal(expected, string.Join(",", _delivered.Select(d => Source(d.Data))));
        Assert.All(_delivered, d => Assert.Equal(target, d.Target));
        Assert.Equal(expected.Length == 0 ? 1 : 0, handler.Count);
        Assert.Equal(expected == "none" && target != 1, _t.Logged.Any(e => e.Message == $"No avatarData found for morvane[{MORVANE}]"));
    }

    [Fact]
    public void A_holders_record_after_the_fallback_still_reaches_the_caller_once_and_moves_are_served_latest_first()
    {
        var handler = Handler(hostHasRecord: false);
        handler.Add(Move("early", 3), null);
        _now = 1f;
        handler.Add(Move("late", 4), null);
        handler.SetMoveAvatarData("late", Record("holder"));
        _now = 3.5f;
        handler.Tick();

        Assert.Equal([("late", "holder"), ("early", "none")], _delivered.Select(d => (d.Guid!, Source(d.Data))));

        handler.SetMoveAvatarData("early", Record("holder"));
        handler.SetMoveAvatarData("early", Record("holder"));
        handler.SetMoveAvatarData("unknown", Record("holder"));
        Assert.Equal([("late", "holder"), ("early", "none"), ("early", "holder")], _delivered.Select(d => (d.Guid!, Source(d.Data))));

        // The host's own call that brought the avatar in already keeps it as it is.
        _delivered.Clear();
        handler.IsInHostsLevel = _ => true;
        handler.Add(Move("own", 1), null);
        _now = 7f;
        handler.Tick();
        handler.SetMoveAvatarData("own", Record("holder"));
        Assert.Equal([("own", "none")], _delivered.Select(d => (d.Guid!, Source(d.Data))));
    }

    [Fact]
    public void The_hosts_copy_of_a_moved_record_names_the_callers_scene()
    {
        MPManager.SetPlayerScene(3, "Level_ModernHouse_F1_L30");
        var handler = Handler(hostHasRecord: false);
        handler.Add(Move("m", 3), null);
        var record = Record("holder");
        record.levelData = new JObject { ["characterId"] = MORVANE, ["gameSceneId"] = "Level_Park_L40" };
        handler.SetMoveAvatarData("m", record);
        handler.Tick();

        Assert.Equal("Level_ModernHouse_F1_L30", (string?)_delivered.Single().Data!.levelData!["gameSceneId"]);
    }

    private MPMoveAvatarRequestsHandler Handler(bool hostHasRecord) => new()
    {
        Clock = () => _now,
        Deliver = item => _delivered.Add((item.moveAvatarGuid, item.targetPlayerUID, item.avatarData)),
        BuildFromOwnStores = id => hostHasRecord ? Record("host") : null,
        IsInHostsLevel = _ => false,
    };

    private MPMoveAvatarCollectedData Move(string guid, int target) =>
        new() { moveAvatarGuid = guid, targetPlayerUID = target, morvane = MORVANE, creationTime = _now };

    private static MPAvatarData Record(string source) => new(MORVANE, new JObject { ["from"] = source }, null);

    private static string Source(MPAvatarData? data) => data is null ? "none" : (string)data.spineData!["from"]!;
}
