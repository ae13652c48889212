/*
 * Checks how the settings component claims its single place, applies its extra settings and names
 * store values. Tests that need a live manager build one through Create, then run frames, because
 * the singleton choice and the touch setting are checked only after a frame has passed. The
 * remaining tests read plain settings objects or enum extensions and need no engine.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using KelmCore;

namespace Lumora.Tests.app_framework.shell;

public class SettingsManagerTests
{
    [Fact]
    public void A_second_settings_manager_destroys_its_own_object_with_a_warning_and_the_first_stays()
    {
        using var t = TestEngine.Create();
        var first = Create(new GameSettings { gameId = 7 });
        t.Frames(1);

        // The first manager has already had its frame here, so the second meets an existing
        // instance. It loses with its scene object and its gameId 8, while 7 stays readable
        // through Instance.
        var second = Create(new GameSettings { gameId = 8 });
        t.Frames(1);

        Assert.Same(first, SettingsManager.Instance);
        Assert.Equal(7, SettingsManager.Instance!.MainSettings.gameId);
        Assert.True(first.SceneObject.IsKeptAlive);
        Assert.False(second.SceneObject.IsAlive());
        var warning = Assert.Single(t.Logged, e => e.Level == Engine.LogLevel.Warning);
        Assert.EndsWith("SettingsManager: a settings manager was already created!", warning.Message);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void On_its_first_frame_the_extra_settings_choose_whether_a_second_finger_is_reported(bool multiTouch, int expectedTouches)
    {
        using var t = TestEngine.Create();
        Create(new GameSettings(), new GameExtraSettings { multiTouchEnabled = multiTouch });
        t.Frames(1);

        // Both fingers go down before the same frame, so the count after it is 1 or 2 purely by
        // the multi-touch flag.
        t.Backend.TouchBegin(1, new Vector2(100f, 100f));
        t.Backend.TouchBegin(2, new Vector2(300f, 100f));
        t.Frames(1);

        Assert.Equal(expectedTouches, Input.TouchCount);
    }

    [Fact]
    public void The_defaults_are_google_play_with_every_feature_switched_off()
    {
        var settings = new GameSettings();
        var extra = new GameExtraSettings();

        Assert.Equal(GameSettings.AndroidStoreType.GooglePlay, settings.androidStore);
        Assert.False(settings.androidStore.IsUDP());
        Assert.True(GameSettings.AndroidStoreType.HUAWEIAppGallery.IsUDP());
        Assert.False(extra.multiTouchEnabled || extra.useAnalytics || extra.useCloudGameData || extra.androidUseGoogleAnalytics);
        Assert.Empty(extra.dontDestroyOnLoad);
    }

    /// <summary>
    /// Underscores become hyphens, as in Role_Playing_Games to role-playing-games. The cast values
    /// 40 and -1 take the weather fallback.
    /// </summary>
    [Theory]
    [InlineData(IOSAppCategory.Business, "public.app-category.business")]
    [InlineData(IOSAppCategory.Role_Playing_Games, "public.app-category.role-playing-games")]
    [InlineData(IOSAppCategory.Graphics_Design, "public.app-category.graphics-design")]
    [InlineData(IOSAppCategory.Weather, "public.app-category.weather")]
    [InlineData((IOSAppCategory)40, "public.app-category.weather")]
    [InlineData((IOSAppCategory)(-1), "public.app-category.weather")]
    public void Store_categories_are_named_in_lower_case_with_hyphens_and_unknown_ones_as_weather(IOSAppCategory category, string expected) =>
        Assert.Equal(expected, category.Name());

    private static SettingsManager Create(GameSettings settings, GameExtraSettings? extra = null)
    {
        // The build scope closes on return, so the settings are in place before it ends.
        using var build = Objects.BeginBuild();
        var manager = new SceneObject("SettingsManager").AddComponent<SettingsManager>();
        manager.SetSettings(settings, extra ?? new GameExtraSettings());
        return manager;
    }
}
