/*
 * Checks that the iris takes the night colour at once on Init, but after a change to day is still
 * short of the day colour at 60 frames and has reached it by 121.
 */
using Engine;
using Engine.Rendering;
using Trov;
using Trov.World;

namespace Lumora.Tests.game_framework.core.cameras;

public sealed class CameraIrisTests
{
    [Fact]
    public void The_iris_shows_the_time_of_day_and_changes_slowly_when_the_planet_is_tapped()
    {
        using var t = TestEngine.Create();
        try
        {
            BackgroundPlanet.ChangeTimeOfDay(TimeOfDay.Night);
            var obj = new SceneObject("Iris");
            var sprite = obj.AddComponent<SpriteView>()!;
            var iris = obj.AddComponent<CameraIris>()!;

            iris.Init();
            Assert.Equal(new Color(0.01176471f, 0.05490196f, 0.1019608f, 1f), sprite.Color);

            BackgroundPlanet.ChangeTimeOfDay(TimeOfDay.Day);
            t.Frames(60);
            Assert.NotEqual(iris.DayColor, sprite.Color);
            t.Frames(61);
            Assert.Equal(iris.DayColor, sprite.Color);
        }
        finally
        {
            // The time of day is static and outlives the engine, so it is put back even when an
            // assertion fails.
            BackgroundPlanet.ChangeTimeOfDay(TimeOfDay.Day);
        }
    }
}
