using Lumora.Tests.content;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>A session's copy of another player's world, left behind by a run killed in shared play, goes at the next start; the player's own saves stay.</summary>
public sealed class LeftSessionDataTests
{
    [Fact]
    public void The_next_start_removes_a_guests_copy_of_the_hosts_room_and_keeps_the_own_saves()
    {
        var first = StartupDriver.LaunchToHome();
        var data = first.T.DataFolder;
        var copy = Path.Combine(data, PersistentDataManager.MULTIPLAYER_ROOT_FOLDER.Trim('/'), "Levels", "Regular", "Level_GirlsRoom_Z1B1L2");
        var own = Path.Combine(data, PersistentDataManager.ROOT_FOLDER.Trim('/'), "Levels", "Regular", "Level_GirlsRoom_Z1B1L2");
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        Directory.CreateDirectory(Path.GetDirectoryName(own)!);
        File.WriteAllText(copy, "{\"Prefabs\":{},\"SceneObjects\":{}}");
        File.WriteAllText(own, "{\"Prefabs\":{},\"SceneObjects\":{}}");

        var next = StartupDriver.LaunchAfterKill(first);
        using var t = next.T;
        Assert.True(next.RunUntil(() => !File.Exists(copy), 15f), "the session's copy is still there");
        Assert.False(Directory.Exists(Path.Combine(data, "Multiplayer")));
        Assert.True(File.Exists(own));
    }
}
