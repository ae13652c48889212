using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.World;

namespace Lumora.Tests.content.places.park;

/// <summary>The bird that perches on the park fountain's rim by night, until a child takes it off.</summary>
public sealed class ParkNightBirdTests
{
    [Fact]
    public void The_bird_perches_at_night_is_gone_by_day_and_once_lifted_off_stays_where_it_was_put()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        try
        {
            game.EnterFromMap(ParkScene.NAME);
            Assert.Null(Bird());

            AtNight(game, true);
            var bird = Bird();
            Assert.NotNull(bird);
            Assert.Same(Perch().Transform, bird!.Transform.Parent);

            // By day the bird has flown; a toy left on the rim stays.
            AtNight(game, false);
            Assert.Null(Bird());

            AtNight(game, true);
            bird = Bird()!;
            GameCamera.Current!.FocusOnXPosition(bird.Transform.Position.X);
            t.Frames(2);
            var sand = new Vector2(bird.Transform.Position.X - 1.5f, ParkScene.GROUND_TOP - 0.4f);
            t.Carry(bird, () => sand);
            Assert.True(Objects.FindFirst<LevelReceptionBirdSecret>()!.IsDisposed);
            var put = bird.Transform.Position;

            AtNight(game, false);
            bird = Bird()!;
            Assert.NotNull(bird);
            Assert.Equal(put.X, bird.Transform.Position.X, 2);
            AtNight(game, true);
            Assert.Single(Objects.FindAll<PDPrefab>(), p => p.PrefabGuid == ParkNightBird.BIRD_GUID);
            Assert.Empty(game.Errors);
        }
        finally
        {
            BackgroundPlanet.SetIsDayData(TimeOfDay.Day);
        }
    }

    // Back to the map, the time of day set, and into the park again, where the bird's watch runs as the park opens.
    private static void AtNight(StartupDriver game, bool isNight)
    {
        game.Tap("Back");
        Assert.True(game.RunUntil(() => game.ActiveScene != ParkScene.NAME));
        BackgroundPlanet.SetIsDayData(isNight ? TimeOfDay.Night : TimeOfDay.Day);
        game.EnterFromMap(ParkScene.NAME);
        game.Seconds(0.5f);
    }

    private static LevelDropArea Perch() => Objects.Find(ParkNightBird.PERCH)!.GetComponent<LevelDropArea>()!;

    private static LevelItem? Bird() => Objects.FindAll<PDPrefab>().FirstOrDefault(p => p.PrefabGuid == ParkNightBird.BIRD_GUID)?.GetComponent<LevelItem>();
}
