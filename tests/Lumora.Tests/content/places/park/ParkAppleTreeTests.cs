using Engine;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Park;
using Lumora.Tests.content;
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

    /// <summary>
    /// Three apples at most lie under the tree however often the park is left and entered again, also after a restart:
    /// the tree once forgot the apples it had dropped with every visit and dropped three more each time.
    /// </summary>
    [Fact]
    public void The_tree_keeps_to_three_apples_over_visits_and_a_restart()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ParkScene.NAME);
            var longestFill = (ParkFountainAndAppleTree.MAX_APPLES + 1) * ParkFountainAndAppleTree.MAX_APPLE_SECONDS;
            Assert.True(game.RunUntil(() => Apples() == ParkFountainAndAppleTree.MAX_APPLES, longestFill));

            game.Tap("Back");
            game.EnterFromMap(ParkScene.NAME);
            game.Seconds(longestFill);
            Assert.Equal(ParkFountainAndAppleTree.MAX_APPLES, Apples());

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(ParkScene.NAME);
            game.Seconds(longestFill);
            Assert.Equal(ParkFountainAndAppleTree.MAX_APPLES, Apples());
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// The three apples lie apart, each below the branch it fell from, also while the tree is out of view (the park
    /// opens at its door, far from the tree): a drop out of view was pushed aside as if let go past the screen's edge,
    /// and a branch drawn at random twice put two apples on one spot, where a child saw one.
    /// </summary>
    [Fact]
    public void Each_apple_lies_below_its_own_branch()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(ParkScene.NAME);
        Assert.False(IsInView(ParkFountainAndAppleTree.TREE_X));
        var longestFill = (ParkFountainAndAppleTree.MAX_APPLES + 1) * ParkFountainAndAppleTree.MAX_APPLE_SECONDS;
        Assert.True(game.RunUntil(() => Apples() == ParkFountainAndAppleTree.MAX_APPLES, longestFill));
        game.Seconds(1f);

        var lying = Objects.FindAll<PDPrefab>().Where(p => p.IsAlive() && p.PrefabGuid == GirlsLivingRoomFixtures.APPLE_GUID)
            .Select(p => p.Transform.Position.X).Order().ToList();
        var branches = ParkFountainAndAppleTree.AppleOffsets.Select(o => ParkFountainAndAppleTree.TREE_X + o.X).Order().ToList();
        Assert.Equal(branches.Count, lying.Count);
        for (var i = 0; i < branches.Count; i++)
        {
            Assert.True(MathF.Abs(lying[i] - branches[i]) < 0.05f, $"apples at {string.Join(", ", lying)}, branches at {string.Join(", ", branches)}");
        }

        Assert.Empty(game.Errors);
    }

    private static bool IsInView(float worldX)
    {
        var screenX = PointerGestures.ToScreen(new System.Numerics.Vector2(worldX, 0f)).X;
        return screenX >= 0f && screenX <= Engine.Rendering.Camera.Main!.PixelWidth;
    }

    // Apples under the tree; the park has no other apples of the living room's kind.
    private static int Apples() => Objects.FindAll<PDPrefab>().Count(p => p.IsAlive() && p.PrefabGuid == GirlsLivingRoomFixtures.APPLE_GUID
        && MathF.Abs(p.Transform.Position.X - ParkFountainAndAppleTree.TREE_X) < 3f);
}
