using Engine;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Park;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.park;

public sealed class ParkAppleTreeTests
{
    // The park alone, as a shortened start registers it: the apples it drops come with it.
    [Fact]
    public void The_tree_drops_an_apple_within_its_longest_wait_with_only_the_park_registered()
    {
        using var t = TestEngine.Create();
        ParkScene.Register(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(ParkScene.NAME);

        Assert.True(TestKit.RunUntil(t, () => Objects.FindAll<PDPrefab>().Any(p => p.PrefabGuid == GirlsLivingRoomFixtures.APPLE_GUID),
            (int)((ParkFountainAndAppleTree.MAX_APPLE_SECONDS + 1f) * 60f)));
        Assert.Empty(t.Errors);
    }
}
