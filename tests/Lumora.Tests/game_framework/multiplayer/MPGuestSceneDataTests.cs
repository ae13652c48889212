/*
 * Tests which scene data from a guest the host's side takes in. The constructor puts the host in
 * Room and the guest in Park through MPManager's static state, and Dispose clears it; xUnit makes
 * a new instance for each case, so a case may move players freely. Two tests call
 * TryAcceptGuestSceneData directly, while the third sends a scene change request to a running host
 * and looks for the file on disk.
 */
using Newtonsoft.Json.Linq;
using Trov.Behaviours;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// What the host takes from a guest's scene data: only the scene the guest holds while the host is elsewhere, under
/// that scene's own save file, with the guest's own avatars and those living there. The rest is refused and logged.
/// </summary>
public sealed class MPGuestSceneDataTests : IDisposable
{
    private const int GUEST = 2;
    private const int OTHER_GUEST = 3;
    private const string PARK = "Park";
    private const string ROOM = "Room";
    private const string JSON = "{\"Prefabs\":{},\"SceneObjects\":{}}";

    /// <summary>
    /// Field initializers run before the constructor body and Dispose drops the engine last, so
    /// MPManager is set and cleared while an engine exists.
    /// </summary>
    private readonly TestEngine _t = TestEngine.Create();

    public MPGuestSceneDataTests()
    {
        MPManager.SetMultiplayerGameForTests(true);
        MPManager.SetPlayerScene(MPHost.HOST_UID, ROOM);
        MPManager.SetPlayerScene(GUEST, PARK);
    }

    public void Dispose()
    {
        MPManager.SetMultiplayerGameForTests(false);
        MPManager.ForgetPlayers();
        _t.Dispose();
    }

    public static TheoryData<string, bool> Cases() => new()
    {
        { "its own scene", true },
        { "its own scene, asked for another", false },
        { "another scene it is not in", false },
        { "the host's scene", false },
        { "its scene under another scene's file", false },
        { "its scene from another guest", false },
        { "its scene after the host came in", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_guests_scene_is_taken_only_for_the_scene_it_holds_under_its_own_file(string kind, bool taken)
    {
        // Starts from the accepted triple, Park data from GUEST asked for Park, and departs from
        // it by case. "Its scene under another scene's file" keeps the id Park but gives a path
        // ending in Room. The default arm also serves the last case, which differs only in where
        // the host is.
        var (data, sender, asked) = kind switch
        {
            "its own scene, asked for another" => (Scene(PARK), GUEST, ROOM),
            "another scene it is not in" => (Scene("Garden"), GUEST, "Garden"),
            "the host's scene" => (Scene(ROOM), GUEST, ROOM),
            "its scene under another scene's file" => (Scene(PARK, ROOM), GUEST, PARK),
            "its scene from another guest" => (Scene(PARK), OTHER_GUEST, PARK),
            _ => (Scene(PARK), GUEST, PARK),
        };
        if (kind == "its scene after the host came in")
        {
            // Data, sender and asked scene equal those of the accepted case, so the refusal can
            // come only from the host now being in Park.
            MPManager.SetPlayerScene(MPHost.HOST_UID, PARK);
        }

        Assert.Equal(taken, MPUtils.TryAcceptGuestSceneData(data, sender, asked));
        Assert.Equal(!taken, _t.Errors.Any(e => e.Message.StartsWith("Refused the scene data of player[", StringComparison.Ordinal)));
    }

    [Fact]
    public void Of_the_avatars_sent_with_the_scene_only_the_guests_own_and_those_living_there_are_kept()
    {
        var data = Scene(PARK);
        // The two 2_000_0xx ids are kept whichever scene they name. Of the others 1_100_006 lives
        // in Park and stays, 1_100_007 names Room and goes, and 1_100_008 brings no scene at all.
        data.avatarDatas =
        [
            Avatar(2_000_012, PARK),
            Avatar(2_000_013, ROOM),
            Avatar(1_100_006, PARK),
            Avatar(1_100_007, ROOM),
            Avatar(1_100_008, null),
        ];
        // Gives the avatar that came without data a home in Room on this side; it must be set
        // before the call, and makes this the second refusal counted below.
        LevelAvatarData.Multiplayer_SetData(new LevelAvatarData { characterId = 1_100_008, gameSceneId = ROOM });

        Assert.True(MPUtils.TryAcceptGuestSceneData(data, GUEST, PARK));

        Assert.Equal([2_000_012, 2_000_013, 1_100_006], data.avatarDatas.Select(a => a.morvane));
        Assert.Equal(2, _t.Errors.Count(e => e.Message.StartsWith("Refused the avatar morvane[", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(PARK, true)]
    [InlineData(ROOM, false)]
    public void A_guest_leaving_its_scene_rewrites_the_hosts_copy_of_that_scene_only(string handedIn, bool written)
    {
        var connection = new Engine.SceneObject("Test Host");
        connection.KeepAlive();
        MPManager.EnterSessionWithoutRelay(connection.AddComponent<MPHost>()!);
        // Both places are set again after entering, so the test does not depend on what entering a
        // session does to those from the constructor.
        MPManager.SetPlayerScene(MPHost.HOST_UID, ROOM);
        MPManager.SetPlayerScene(GUEST, PARK);
        try
        {
            // The guest leaves Park in both cases; only the handed-in scene varies. Room data does
            // not match fromSceneId, so no Room file may appear.
            MPManager.OnReceivedData(new MPData_SceneChangeRequest { sourceUID = GUEST, requestGuid = "r", fromSceneId = PARK, toSceneId = "Garden", sceneData = Scene(handedIn) });

            // The slashes are trimmed because Path.Combine discards what comes before a rooted
            // part, which would lose the data folder.
            var file = Path.Combine(_t.DataFolder, PersistentDataManager.GetFolderWithoutOverrides().Trim('/'), handedIn);
            Assert.Equal(written, File.Exists(file));
        }
        finally
        {
            MPManager.Disconnect();
        }
    }

    /// <summary>
    /// Without fileOf the path ends in the scene's own id; passing it makes id and file disagree.
    /// </summary>
    private static MPSceneData Scene(string sceneId, string? fileOf = null) =>
        new() { sceneId = sceneId, filePath = PersistentDataManager.GetFolderWithoutOverrides() + (fileOf ?? sceneId), json = JSON };

    /// <summary>
    /// A null scene leaves the data itself null, unlike data that names a scene.
    /// </summary>
    private static MPAvatarData Avatar(int id, string? scene) =>
        new(id, null, scene is null ? null : JToken.FromObject(new LevelAvatarData { characterId = id, gameSceneId = scene }));
}
