using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.Park;
using Trov;
using Trov.Level;
using Trov.World;

namespace Lumora.Tests.content.places.park;

/// <summary>The park's two rain puddles, reached from the map as a child does: there only in rain, wiped away by the mop.</summary>
public sealed class ParkRainPuddlesTests
{
    /// <summary>
    /// Raining, both puddles show with rain splashing on them; the mop carried over one fades it to 0.15 and it goes,
    /// and a thing let go in the other splashes. Back on the map with clear weather, the park has no puddle.
    /// </summary>
    [Fact]
    public void Puddles_show_in_rain_only_and_the_mop_wipes_one_away()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        game.Seconds(2.5f);
        game.Tap("Rain Button");
        game.Seconds(0.5f);
        game.EnterFromMap(ParkScene.NAME);
        game.Seconds(1f);

        var puddles = Objects.FindAll<LevelPuddle>().Where(p => p.GetComponentInChildren<LevelPuddleDropArea>() is not null).ToList();
        Assert.Equal(2, puddles.Count);
        Assert.All(puddles, p => Assert.True(p.SceneObject.ActiveInHierarchy));
        Assert.All(puddles, p => Assert.Equal(1f, p._spriteRenderer!.Color.A, 2));
        Assert.All(puddles, p => Assert.True(p.GetComponentInChildren<LevelParticleSpawnOnDropArea>()!.ParticleSystem!.Emission.RateOverTime > 0f));

        // The rain clouds have gathered over the park from the view's sides.
        var weather = LevelWeatherManager.Instance!;
        var clouds = LevelWeatherManager.RainIntensity < LevelWeatherManager.HEAVY_RAIN_INTENSITY ? LevelWeatherManager.EDGES_X : LevelWeatherManager.CENTER_X;
        Assert.Equal((clouds, -clouds), (weather.CloudsLeftCluster!.GetChild(0).LocalPosition.X, weather.CloudsRightCluster!.GetChild(0).LocalPosition.X));

        var wiped = puddles.Single(p => p.Name == ParkRain.PUDDLE_NAME);
        var mop = Objects.FindAll<LevelMop>().OrderBy(m => MathF.Abs(m.Position2D.X - ParkRain.PUDDLE_X)).First();
        GameCamera.Current!.FocusOnXPosition(ParkRain.PUDDLE_X + 1f);
        t.Frames(2);
        var at = mop.Position2D + new Vector2(0f, 0.3f);
        t.Backend.PointerDown(PointerGestures.ToScreen(at));
        t.Frames(2);
        var target = new Vector2(wiped.Transform.Position.X, wiped.Transform.Position.Y + 0.1f);
        for (var i = 1; i <= 20; i++)
        {
            t.Backend.PointerMove(PointerGestures.ToScreen(Vector2.Lerp(at, target, i / 20f)));
            t.Frames();
        }

        Assert.True(wiped.IsFading);
        t.Frames(30);
        Assert.InRange(wiped._spriteRenderer!.Color.A, LevelPuddle.CLEANED_ALPHA, 0.9f);
        Assert.True(TestKit.RunUntil(t, () => !wiped.IsAlive(), 120));
        t.Backend.PointerUp();
        t.Frames(30);

        var other = puddles.Single(p => p.Name == ParkRain.SECOND_PUDDLE_NAME);
        var ball = Objects.Find("Peach Box")!.GetComponent<LevelItem>()!;
        var start = ball.Position2D;
        GameCamera.Current!.FocusOnXPosition(ParkRain.SECOND_PUDDLE_X);
        t.Frames(2);
        TestKit.DragAndRelease(t, ball, () => new Vector2(other.Transform.Position.X, other.Transform.Position.Y + 0.2f));
        Assert.True(TestKit.RunUntil(t, () => !ball.IsMoving, 60));
        Assert.Same(other.GetComponentInChildren<LevelPuddleDropArea>(), ball.CurrentDropArea);
        var splash = Assert.Single(ball.SceneObject.GetComponentsInChildren<Trov.PersistentData.PDPrefab>(), p => p.SceneObject != ball.SceneObject);
        Assert.True(TestKit.RunUntil(t, () => !splash.IsAlive(), 90));

        // The sky clears: the puddle goes, dropping the box onto the path.
        WeatherManager.SetWeather(nameof(Trov.LevelWorldType.World), WeatherManager.WeatherType.Clear);
        t.Frames(30);
        Assert.False(other.SceneObject.ActiveInHierarchy);
        Assert.NotSame(other.GetComponentInChildren<LevelPuddleDropArea>(includeInactive: true), ball.CurrentDropArea);
        Assert.Empty(game.Errors);
    }
}
