/*
 * Runs WeatherManager in a test engine and checks what it stores, announces and shows. Weather
 * sits in two places that the tests compare: a number for each world in Preferences, under a key
 * made from the world's name, and the static current weather that listeners read. Some tests call
 * the setters and readers directly, one sends the same data through the multiplayer message, and
 * the last loads scenes so that the manager picks up the stored weather itself.
 */
using Engine;
using Engine.Storage;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.World;

namespace Lumora.Tests.game_framework.world.weather;

public sealed class WeatherManagerTests
{
    /// <summary>
    /// The order is part of the check: index i here matches index i in the arrays read and written
    /// for all worlds, so index 2 is Vacation.
    /// </summary>
    private static readonly string[] s_worlds = ["None", "World", "Vacation", "StarDustCity", "Countryside"];

    [Fact]
    public void A_change_is_heard_with_the_weather_before_it_while_the_new_one_is_current_and_stored_also_when_it_is_the_same()
    {
        using var t = TestEngine.Create();
        var heard = new List<string>();
        // Reads the current weather inside the callback, so an entry holds both sides: the old
        // value as the argument and the new one already in force.
        void OnChange(WeatherManager.WeatherType previous) => heard.Add($"{previous}>{WeatherManager.CurrentWeatherType}");
        WeatherManager.OnWeatherChangeAction += OnChange;
        try
        {
            WeatherManager.SetWeather("Vacation", WeatherManager.WeatherType.Rain);
            WeatherManager.SetWeather("Vacation", WeatherManager.WeatherType.Rain);
            WeatherManager.SetWeatherData("World", WeatherManager.WeatherType.Clear);
        }
        finally
        {
            // The event is static, so without this the handler would stay subscribed for later
            // tests when a call above throws.
            WeatherManager.OnWeatherChangeAction -= OnChange;
        }

        // Three calls give two entries: SetWeather announces even an unchanged Rain, while
        // SetWeatherData stores Clear and leaves it current without calling the listener.
        Assert.Equal(["Clear>Rain", "Rain>Rain"], heard);
        Assert.Equal(1, Preferences.GetInt("KelmWorld_WeatherType_Vacation", -1));
        Assert.Equal(0, Preferences.GetInt("KelmWorld_WeatherType_World", -1));
        Assert.Equal(WeatherManager.WeatherType.Clear, WeatherManager.CurrentWeatherType);
        Assert.Equal(1.25f, WeatherManager.GetIntensity(WeatherManager.WeatherType.Rain));
        Assert.Equal(0f, WeatherManager.GetIntensity((WeatherManager.WeatherType)7));
    }

    [Theory]
    [InlineData(new int[0], new[] { 0, 0, 0, 0, 0 })]
    [InlineData(new[] { 0, 0, 0, 0, 1 }, new[] { 0, 0, 0, 0, 1 })]
    [InlineData(new[] { 1, 1, 0, 0, 0 }, new[] { 0, 1, 0, 0, 0 })]
    [InlineData(new[] { 0, 2, 1, -1, 9 }, new[] { 0, 0, 1, 0, 0 })]
    public void Reading_every_world_gives_five_values_in_world_order_none_always_clear_and_unknown_weather_clear(int[] stored, int[] expected)
    {
        using var t = TestEngine.Create();
        // The empty row leaves the keys unset and still expects five zeros. In the last row 2, -1
        // and 9 read as 0, and only Vacation's 1 survives.
        for (var i = 0; i < stored.Length; i++)
        {
            Preferences.SetInt(WeatherManager.GetWeatherTypePrefKey(s_worlds[i]), stored[i]);
        }

        Assert.Equal(expected, WeatherManager.GetWeatherDataOnAllWorlds());
    }

    [Theory]
    [InlineData(new[] { 1, 1, 0, 1, 0 }, new[] { 1, 1, 0, 1, 0 }, false)]
    [InlineData(new[] { 0, 1, 3, -2, 1 }, new[] { 0, 1, 0, 0, 1 }, false)]
    [InlineData(new[] { 1, 1, 1, 1 }, new[] { 0, 0, 0, 0, 0 }, true)]
    [InlineData(null, new[] { 0, 0, 0, 0, 0 }, true)]
    public void Writing_every_world_stores_each_value_unknown_ones_as_clear_and_a_wrong_length_as_clear_everywhere(int[]? data, int[] stored, bool mismatch)
    {
        using var t = TestEngine.Create();
        foreach (var world in s_worlds)
        {
            // Starts each world at 1, so a 0 found afterwards must have been written by the call.
            Preferences.SetInt(WeatherManager.GetWeatherTypePrefKey(world), 1);
        }

        WeatherManager.SetWeatherDataOnAllWorlds(data);
        // Reads the keys themselves: None does store the 1 it is given, although reading all
        // worlds reports it as 0.
        Assert.Equal(stored, s_worlds.Select(w => Preferences.GetInt(WeatherManager.GetWeatherTypePrefKey(w), -1)));
        Assert.Equal(WeatherManager.WeatherType.Clear, WeatherManager.CurrentWeatherType);
        Assert.Equal(mismatch, t.Errors.Any(e => e.Message == "Mismatch in data and number of worlds!"));
    }

    [Theory]
    [InlineData(1, new[] { 0, 1, 0, 0, 0 })]
    [InlineData(2, new[] { 0, 0, 0, 0, 0 })]
    [InlineData(3, new[] { 0, 0, 0, 0, 0 })]
    public void The_set_weather_message_is_taken_only_from_the_host(int sender, int[] stored)
    {
        using var t = TestEngine.Create();
        new MPData_SetWeather { sourceUID = sender, weatherPerWorld = [0, 1, 0, 0, 0] }.CallHandleReceviedData();
        Assert.Equal(stored, WeatherManager.GetWeatherDataOnAllWorlds());
        // Sender 1 gets its rain stored for World; senders 2 and 3 change nothing and leave an
        // error.
        Assert.Equal(sender != MPHost.HOST_UID, t.Errors.Any(e => e.Message.Contains("is not the host", StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_world_map_shows_its_own_stored_weather_and_a_scene_that_is_no_world_keeps_the_weather_shown()
    {
        using var t = TestEngine.Create();
        Preferences.SetInt(WeatherManager.GetWeatherTypePrefKey("Vacation"), 1);
        foreach (var name in new[] { "World", "Vacation", "Elsewhere" })
        {
            t.Engine.Scenes.Register(name, _ => new SceneObject("Weather").AddComponent<WeatherManager>());
        }

        t.Engine.Scenes.LoadImmediate("Vacation");
        Assert.Equal(WeatherManager.WeatherType.Rain, WeatherManager.CurrentWeatherType);
        // Vacation comes first because its Rain differs from the Clear that a reset would give, so
        // keeping it is visible here.
        t.Engine.Scenes.LoadImmediate("Elsewhere");
        Assert.Equal(WeatherManager.WeatherType.Rain, WeatherManager.CurrentWeatherType);
        Assert.Contains(t.Errors, e => e.Message.EndsWith("World not found.", StringComparison.Ordinal));
        t.Engine.Scenes.LoadImmediate("World");
        Assert.Equal(WeatherManager.WeatherType.Clear, WeatherManager.CurrentWeatherType);
    }
}
