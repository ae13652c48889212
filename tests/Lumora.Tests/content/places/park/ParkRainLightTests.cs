using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.Storage;
using Lumora.Content.Places.Park;
using Trov.LightSystem;
using Trov.World;

namespace Lumora.Tests.content.places.park;

/// <summary>The park's rain takes the park's light, reached from the map as a child does.</summary>
public sealed class ParkRainLightTests
{
    /// <summary>Rain called in on the map at an hour: in the park every sheet of drops is drawn in that hour's light.</summary>
    [Theory]
    [InlineData(TimeOfDay.Day, 1f)]
    [InlineData(TimeOfDay.Sunset, 0.8f)]
    [InlineData(TimeOfDay.Night, 0.7f)]
    public void The_rain_is_drawn_in_the_park_s_light_of_the_hour(TimeOfDay timeOfDay, float light)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        Preferences.SetInt(BackgroundPlanet.PLAYERPREFS_KEY, (int)timeOfDay);
        game.PlayToMap();
        game.Seconds(2.5f);
        game.Tap("Rain Button");
        game.Seconds(0.5f);
        game.EnterFromMap(ParkScene.NAME);
        game.Seconds(1f);

        var sheets = Objects.FindAll<ParticleEmitter>().Where(e => e.SceneObject.Name.StartsWith("Rain_Particle_System", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(sheets);
        Assert.All(sheets, sheet =>
        {
            Assert.NotNull(sheet.GetComponent<LitParticleSystem>());
            var color = sheet.SharedMaterial.GetColor(Engine.Rendering.Shaders.COLOR);
            Assert.Equal((light, light, light), (MathF.Round(color.R, 2), MathF.Round(color.G, 2), MathF.Round(color.B, 2)));
        });
        Assert.Empty(game.Errors);
    }
}
