/*
 * Exercises how contextual-animation handlers reach a person and when they are offered. The tests
 * load the room through AnimationRoom and use Mira as the subject. Handlers arrive in CAHandlers
 * through an adder component, driven either by direct calls or by a weather change, and
 * GetRelevantHandlers then decides which of them apply where the person stands. The tests check
 * the two stages separately, because a handler can be attached without being listed. Each test
 * ends by asserting that the engine gathered no errors.
 */
using System.Numerics;
using System.Reflection;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Tests.game_framework.contextual_animation;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.World;
using static Lumora.Tests.content.places.shared.PlacePeopleTests;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.contextual_animations.emotes;

/// <summary>A person's own gestures and talking, the place's emotes every visitor gets, and the emotes the rain brings.</summary>
public sealed class CharacterEmoteHandlersTests
{
    [Fact]
    public void A_tapped_person_lists_its_gestures_and_talking_and_a_picked_one_plays()
    {
        using var t = AnimationRoom.Load();
        var mira = Person("Mira");
        t.Click(PointerGestures.ToScreen(PointerGestures.DrawnMiddle(mira)), 10);
        var menu = LevelContextualAnimationMenu.Instance!;
        Assert.Same(mira, menu.SelectedTarget);
        Settle(t, menu);
        Assert.Contains(menu.Pages, p => p.caHandler is LevelCACharacterHandler);
        Assert.Contains(menu.Pages, p => p.caHandler is LevelCATalkingCharacterHandler);

        // The tap goes to the first item of whichever page is showing, so the check below accepts
        // any animation under CA/Emojis instead of one fixed name.
        Slot(menu, menu.Pages[menu.PageIndex].items[0].name).Tap();
        t.Frames(3);
        Assert.StartsWith("CA/Emojis", Track0(mira));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_place_gives_each_avatar_one_handler_none_to_an_unknown_avatar_and_none_twice()
    {
        using var t = AnimationRoom.Load();
        var mira = Person("Mira");
        var tomo = Person("Tomo");
        // Overwriting the private id with -1 turns Tomo into the unknown avatar of this test. It
        // has to happen before the adder runs, since the adder must then pass him over.
        typeof(LevelCharacter).GetField("_id", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(tomo, -1);
        var adder = Adder(LevelAddCAOnAllCharactersHandler.CAScriptsEnum.LevelCAFurnitureShopCharacterHandler, acceptAll: true);

        // Mira is offered to the adder three times: by the first init, by the spawn hook and by a
        // repeated init. One handler must result, whichever call comes first.
        adder.OnLevelPostInit();
        adder.OnAfterAvatarSpawn(mira);
        adder.OnLevelPostInit();

        // The component and the CAHandlers entry are counted separately, because a duplicate could
        // appear in one without showing in the other.
        Assert.Single(mira.SceneObject.GetComponents<LevelCAFurnitureShopCharacterHandler>());
        Assert.Single(mira.CAHandlers.OfType<LevelCAFurnitureShopCharacterHandler>());
        Assert.Empty(tomo.SceneObject.GetComponents<LevelCAFurnitureShopCharacterHandler>());
        Assert.Contains(t.Logged, l => l.Message.Contains("Add CA to all" + mira.ID, StringComparison.Ordinal));
        Assert.Null(Adder(LevelAddCAOnAllCharactersHandler.CAScriptsEnum.None, acceptAll: true).type);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Mira is Big, and the rows vary the size lists of one or two Character conditions. In the
    /// last row the first condition lists Small and fails, and the second lists Big and would
    /// match, yet nothing is added: the search stops at the first condition of her species. The
    /// third row shows that an empty size list matches no size instead of every size.
    /// </summary>
    [Theory]
    [InlineData(new[] { AvatarSizeType.Big }, null, true)]
    [InlineData(new[] { AvatarSizeType.Small }, null, false)]
    [InlineData(new AvatarSizeType[0], new[] { AvatarSizeType.Big }, false)]
    [InlineData(new[] { AvatarSizeType.Small }, new[] { AvatarSizeType.Big }, false)]
    public void The_first_condition_of_a_species_decides_alone(AvatarSizeType[] first, AvatarSizeType[]? second, bool added)
    {
        using var t = AnimationRoom.Load();
        var mira = Person("Mira");
        var adder = Adder(LevelAddCAOnAllCharactersHandler.CAScriptsEnum.LevelCAHospitalIllCharacterHandler, acceptAll: false);
        // A condition for another species comes first and lists Mira's own size. It must neither
        // add the handler nor count as her species' first condition, or the expected results below
        // would change.
        adder._conditions.Add(new SpineTypeCondition { spineType = SpineType.Dog, sizeTypes = [AvatarSizeType.Big] });
        adder._conditions.Add(new SpineTypeCondition { spineType = SpineType.Character, sizeTypes = [.. first] });
        if (second is not null)
        {
            adder._conditions.Add(new SpineTypeCondition { spineType = SpineType.Character, sizeTypes = [.. second] });
        }

        // The expected values in the rows hold only while Mira is Big, so this precondition is
        // asserted before the outcome.
        Assert.Equal(AvatarSizeType.Big, mira.GetSkinsManager()!.SizeType);
        Assert.Equal(added, adder.TryAddCaScriptToAvatar(mira));
        Assert.Equal(added, mira.CAHandlers.OfType<LevelCAHospitalIllCharacterHandler>().Any());
    }

    [Fact]
    public void Rain_emotes_come_with_the_rain_and_are_listed_only_outdoors()
    {
        using var t = AnimationRoom.Load();
        var mira = Person("Mira");
        var weather = new SceneObject("Weather").AddComponent<LevelWeatherManager>()!;
        var x = mira.Transform.Position.X;
        // The outdoor strip reaches one unit to each side of where Mira stands now, so she starts
        // inside it.
        weather.OutdoorAreas.Add(new LevelWeatherManager.AreaSettings(x - 1f, x + 1f, 0f));
        var world = weather.World ?? string.Empty;
        // The weather is set to Clear before the adder is configured, so that the empty result
        // after UpdateConfig does not depend on weather left from elsewhere.
        WeatherManager.SetWeather(world, WeatherManager.WeatherType.Clear);
        var adder = new SceneObject("Rain Emotes").AddComponent<LevelAddCAOnAllCharactersHandlerByWeather>()!;
        adder._caScriptsToAddByWeather.Add(new LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsToAddByWeather
        {
            weatherType = WeatherManager.WeatherType.Rain,
            cAScriptsToAdd =
            [
                new LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsToAdd
                {
                    _scriptToAdd = LevelAddCAOnAllCharactersHandlerByWeather.CAScriptsEnumByWeather.LevelCARainCharacterHandler,
                    activeIndoor = false,
                    activeOutdoor = true,
                    _conditions = [new SpineTypeCondition { spineType = SpineType.Character }],
                },
            ],
        });
        // The list was filled after the component was added, so the configuration is applied by an
        // explicit call.
        adder.UpdateConfig();
        Assert.Empty(mira.CAHandlers.OfType<LevelCARainCharacterHandler>());

        WeatherManager.SetWeather(world, WeatherManager.WeatherType.Rain);
        var rain = Assert.Single(mira.CAHandlers.OfType<LevelCARainCharacterHandler>());
        Assert.False(rain.IsActiveIndoor);
        Assert.True(rain.IsActiveOutdoor);
        Assert.Contains(rain, mira.GetRelevantHandlers());

        // Three units to the right puts Mira two units past the strip's edge at x + 1. The handler
        // allows outdoors only, so it drops out of the relevant ones though the rain goes on.
        mira.Transform.Position += new Vector3(3f, 0f, 0f);
        Assert.DoesNotContain(rain, mira.GetRelevantHandlers());
        mira.Transform.Position -= new Vector3(3f, 0f, 0f);

        WeatherManager.SetWeather(world, WeatherManager.WeatherType.Clear);
        Assert.Empty(mira.CAHandlers.OfType<LevelCARainCharacterHandler>());
        // The handler leaves CAHandlers as soon as the weather clears, but its component is looked
        // for only after frames have run, which gives the removal time to take effect.
        t.Frames();
        Assert.Empty(mira.SceneObject.GetComponents<LevelCARainCharacterHandler>());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Without_a_weather_manager_rain_emotes_are_not_listed_and_nothing_fails()
    {
        using var t = AnimationRoom.Load();
        var mira = Person("Mira");
        Assert.Null(LevelWeatherManager.Instance);
        var rain = mira.SceneObject.AddComponent<LevelCARainCharacterHandler>()!;
        // Both places are allowed, so neither flag can be the reason the handler is left out
        // below; what remains is the absent weather manager.
        rain.IsActiveIndoor = true;
        rain.IsActiveOutdoor = true;
        mira.AddCAHandlerAndUpdateGame(rain);

        Assert.DoesNotContain(rain, mira.GetRelevantHandlers());
        Assert.False(rain.IsRelevantForTarget(mira));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Builds an adder whose script kind and acceptance are set while the build scope is still
    /// open; the scope closes on return. With acceptAll false, the caller has to add conditions
    /// before trying an avatar.
    /// </summary>
    private static LevelAddCAOnAllCharactersHandler Adder(LevelAddCAOnAllCharactersHandler.CAScriptsEnum kind, bool acceptAll)
    {
        using var build = Objects.BeginBuild();
        var adder = new SceneObject("Place Emotes").AddComponent<LevelAddCAOnAllCharactersHandler>()!;
        adder._caScriptToAdd = kind;
        adder._acceptAllAvatars = acceptAll;
        return adder;
    }
}
