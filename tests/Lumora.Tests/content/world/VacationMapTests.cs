using Engine;
using Engine.Rendering;
using Lumora.Content.World;
using Trov;
using Trov.World;

namespace Lumora.Tests.content.world;

/// <summary>The seaside world's map, reached with the palm button and put to night with a tap on its sun.</summary>
public sealed class VacationMapTests
{
    /// <summary>
    /// At night the seaside map's own sea, sand and palms dim with the town's ground: they were added after the map
    /// lit what stood on it, and stayed in the day's colours under the night sky.
    /// </summary>
    [Fact]
    public void The_sea_the_sand_and_the_palms_dim_at_night_like_the_ground()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        try
        {
            game.PlayToMap();
            game.Tap(LevelWorldType.Vacation + " Button");
            Assert.True(game.RunUntil(() => game.ActiveScene == VacationMapScene.NAME && WorldManager.IsManagerPostInit, 5f));
            game.Seconds(0.5f);
            game.TapSunUntil(TimeOfDay.Night);
            game.Seconds(5f);
            var ground = Drawn("Ground").First().Color;
            Assert.True(ground.R < 0.9f, $"the ground is {ground} at night");
            foreach (var name in new[] { "Sea", "Beach", "Palm" })
            {
                var views = Drawn(name).ToList();
                Assert.NotEmpty(views);
                Assert.All(views, v => Assert.True(v.Color.R <= ground.R + 0.02f && v.Color.B <= ground.B + 0.02f, $"{name} is {v.Color} at night, the ground {ground}"));
            }

            Assert.Empty(game.Errors);
        }
        finally
        {
            BackgroundPlanet.SetIsDayData(TimeOfDay.Day);
        }
    }

    private static IEnumerable<SpriteView> Drawn(string name) => Objects.FindAll<SpriteView>().Where(v => v.SceneObject.Name == name);
}
