/*
 * Spawns the same template in two engines made one after the other, which play the part of two
 * devices in one session. SpawnedGuids reads the guids straight after spawning, with no frame run
 * and no save, and the test compares the two results.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.multiplayer;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>A template spawned during shared play is named by the session's generators at once, alike on every device.</summary>
public sealed class SharedPlaySpawnTests
{
    [Fact]
    public void Two_devices_spawning_a_thing_for_shared_play_give_it_the_same_guid_at_once_and_a_local_spawn_waits_for_its_save()
    {
        var first = SpawnedGuids();
        var second = SpawnedGuids();

        Assert.NotEqual(string.Empty, first.Shared);
        Assert.Equal(first.Shared, second.Shared);
        Assert.Equal(string.Empty, first.Local);
    }

    private static (string Shared, string Local) SpawnedGuids()
    {
        using var t = TestEngine.Create();
        TestTemplates.Register();
        // Both runs enter with the same uid and spawn in the same order, so the shared guids can
        // only differ if something else feeds the generators.
        using var session = ReplaySession.Enter(ReplaySession.SENDER_UID);
        var shared = PDUtils.Spawn(TestTemplates.BALL_GUID, new Vector2(1f, 0f), null, null, multiplayerGuid: true)!;
        var local = PDUtils.Spawn(TestTemplates.BALL_GUID, new Vector2(2f, 0f), null, null, multiplayerGuid: false)!;
        Assert.Empty(t.Errors);
        return (shared.SceneObjects[0]!.SceneGuid, local.SceneObjects[0]!.SceneGuid);
    }
}
