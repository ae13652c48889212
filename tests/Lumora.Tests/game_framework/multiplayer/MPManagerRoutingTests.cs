using Engine;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// Whom the host passes a received message on to, by kind of message, sender and the players' recorded scenes; and the
/// session's pause, which the players' scenes and departures end.
/// </summary>
public sealed class MPManagerRoutingTests : IDisposable
{
    private static readonly int[] s_guests = [2, 3, 4];

    private readonly TestEngine _t = TestEngine.Create();

    public void Dispose()
    {
        MPManager.ForgetPlayers();
        MPManager.ContinueGame();
        _t.Dispose();
    }

    public static TheoryData<string, int, string, int[]> Cases() => new()
    {
        // A level event reaches the guests recorded in the sender's scene, never the host or the sender.
        { "level", 1, "A:1 B:2 A:3 A:4", [3, 4] },
        { "level", 3, "A:1 B:2 A:3 A:4", [4] },
        { "level", 2, "A:1 B:2 A:3 A:4", [] },
        // A sender with no recorded scene is passed on to nobody.
        { "level", 2, "A:1 A:3", [] },
        // Global events go to every connected guest but the sender, whatever their scenes.
        { "scene", 2, "A:1 B:2 C:3", [3, 4] },
        { "daynight", 3, "", [2, 4] },
        // A targeted message goes to its own targets; the host's own UID among them is not sent to.
        { "seed", 1, "", [2, 3] },
        // Session messages stop at the host.
        { "join", 2, "A:1", [] },
        { "start", 2, "A:1 A:2", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_host_passes_messages_on_by_kind_sender_and_scenes(string kind, int sender, string scenes, int[] expected)
    {
        foreach (var entry in scenes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            MPManager.SetPlayerScene(int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), parts[0]);
        }

        MPDataBase data = kind switch
        {
            "level" => new MPData_ItemBeginDrag { sceneGuid = "g" },
            "scene" => new MPData_SceneChange { sceneId = "B" },
            "daynight" => new MPData_SetDayNight(),
            "seed" => new MPData_RandomGeneratorSeed { targetPlayerUIDs = [1, 2, 3] },
            "join" => new MPData_JoinRequest(),
            _ => new MPData_StartScene(),
        };
        data.sourceUID = sender;

        var targets = MPManager.GetBroadcastTargets(data, MPDataTypesMap.GetDataTypeFromClassType(data.GetType()), s_guests);

        Assert.Equal(expected, targets.Order());
    }

    [Fact]
    public void A_wait_holds_the_game_until_the_player_is_recorded_and_a_departed_player_is_forgotten_with_its_scene()
    {
        MPManager.SetPlayers([1, 2, 3]);
        MPManager.WaitForPlayer(2);
        Assert.Equal(0f, Time.TimeScale);

        MPManager.SetPlayerScene(2, "Room");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(MPManager.WaitingForPlayers);

        // A guest told that a player left forgets its scene too, so counts stop counting it.
        MPManager.SetPlayerScene(3, "Room");
        MPManager.OnClientHasOtherClientRemoved(3);
        Assert.Equal([2], MPManager.GetAllPlayersInScene("Room"));
        Assert.DoesNotContain(3, MPManager.Players);
    }

    [Fact]
    public void A_wait_for_a_player_who_left_ends_within_a_frame_of_the_departure()
    {
        MPManager.EnsureCreated();
        MPManager.SetPlayers([1, 2]);
        MPManager.WaitForPlayer(2);
        _t.Frames(3);
        Assert.Equal(0f, Time.TimeScale);

        MPManager.OnClientHasOtherClientRemoved(2);
        _t.Frames(2);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Contains(_t.Logged, e => e.Message.StartsWith("Waiting for a player that is not in game anymore", StringComparison.Ordinal));
    }
}
