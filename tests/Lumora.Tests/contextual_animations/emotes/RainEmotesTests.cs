/*
 * Checks the rain handlers that real places give to their beings, from two directions: rain
 * starting while the place is open, and a place entered when it is already raining. Both tests
 * load a registered scene, set the weather for the world named by its LevelWeatherManager, and
 * look the being up by name as an ICATarget, so people, pets and toddlers take the same path.
 */
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.World;

namespace Lumora.Tests.contextual_animations.emotes;

/// <summary>The rain's emotes of the room's pets and toddler, and of the park's toddler out under the sky.</summary>
public sealed class RainEmotesTests
{
    [Theory]
    [InlineData(ModernHouseScene.NAME, "Cat", typeof(LevelCARainCatHandler), "Shower/Shaking")]
    [InlineData(ModernHouseScene.NAME, "Dog", typeof(LevelCARainDogHandler), "Shower/Shaking")]
    [InlineData(ModernHouseScene.NAME, "Toddler", typeof(LevelCARainToddlerHandler), "CA/General_Area/Angry_Under_Rain")]
    [InlineData(ParkScene.NAME, ParkToddler.NAME, typeof(LevelCARainToddlerHandler), "CA/Shower/Cold_Water")]
    public void Beings_gain_rain_emotes_while_it_rains_and_lose_them_when_it_clears(string scene, string name, Type handlerType, string animation)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(scene);
        t.Frames(5);
        var world = LevelWeatherManager.Instance!.World ?? string.Empty;
        var being = Objects.Find(name)!.GetComponent<ICATarget>()!;
        // The baseline comes before the rain, so a handler found afterwards can be put down to the
        // weather change.
        Assert.DoesNotContain(being.GetRelevantHandlers(), h => h.GetType() == handlerType);

        WeatherManager.SetWeather(world, WeatherManager.WeatherType.Rain);
        var rain = Assert.Single(being.GetRelevantHandlers(), h => h.GetType() == handlerType);
        // The handler's type alone does not show that it offers the right gesture, so the full
        // animation name is built from each of its configs and compared with the row's.
        Assert.Contains(rain.GetAnimations(), c => LevelCAConfig.CreateAnimationName(rain, c) == animation);

        WeatherManager.SetWeather(world, WeatherManager.WeatherType.Clear);
        Assert.DoesNotContain(being.GetRelevantHandlers(), h => h.GetType() == handlerType);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// A place entered while it rains gives its beings the rain handler that fits their species at once, one each: the
    /// park's people the person's, its toddler the toddler's, and nobody a handler listed for another species.
    /// </summary>
    [Theory]
    [InlineData(ParkScene.NAME, "Ren", typeof(LevelCARainCharacterHandler))]
    [InlineData(ParkScene.NAME, ParkToddler.NAME, typeof(LevelCARainToddlerHandler))]
    [InlineData(ModernHouseScene.NAME, "Dog", typeof(LevelCARainDogHandler))]
    public void A_place_entered_in_the_rain_gives_each_being_the_one_rain_handler_of_its_species(string scene, string name, Type handlerType)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(scene);
        t.Frames(5);
        // The first load serves to learn the world's name and set its rain. The second load then
        // builds the place anew with the rain already falling, so no weather change can be what
        // adds the handlers.
        WeatherManager.SetWeather(LevelWeatherManager.Instance!.World ?? string.Empty, WeatherManager.WeatherType.Rain);
        t.Engine.Scenes.LoadImmediate(scene);
        t.Frames(5);

        // The being is looked up after the second load, because that load is the one under test.
        var being = Objects.Find(name)!.GetComponent<ICATarget>()!;
        // Searching by the shared base type also catches a weather handler meant for another
        // species, which would break the count of one. The exact type is checked next.
        var rain = Assert.Single(being.GetTransform().SceneObject.GetComponents<LevelCAByWeatherCharacterHandlerBase>());
        Assert.IsType(handlerType, rain);
        Assert.Contains(rain, being.CAHandlers);
        Assert.Empty(t.Errors);
    }
}
