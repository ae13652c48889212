using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Lumora.Content.Places.IceCreamLayout;
using Lumora.Content.Sound;
using Lumora.Content.World;
using Lumora.Content.World.Zone;
using Lumora.Tests.content;
using Trov.Level;
using Trov.World;

namespace Lumora.Tests.game_framework.world.build_mode;

/// <summary>What a shop built in the zone looks and sounds like inside by its kind of zone, and the shop window lit at night.</summary>
public sealed class ZoneViewsAndNightLightsTests
{
    /// <summary>A zone's pictures go to the children in turn, starting over when they run out; outside a zone nothing changes.</summary>
    [Theory]
    [InlineData(UGCGridFloorType.Commercial, new[] { 0, 1, 2, 0, 1 })]
    [InlineData(UGCGridFloorType.None, new[] { -1, -1, -1, -1, -1 })]
    public void The_views_take_the_zone_kinds_pictures_in_turn(UGCGridFloorType zone, int[] expected)
    {
        using var t = TestEngine.Create();
        ZoneViews.Register();
        var pictures = Resources.LoadAll<Sprite>(LevelChangeBackgroundByMapArea.RESOURCES_DIRECTORY_PATH + UGCGridFloorType.Commercial);
        Assert.Equal(3, pictures.Count);
        var views = ZoneViews.AddWindowViews(-4f, -2f, 0f, 2f, 4f);
        var own = views.Transform.GetChild(0).SceneObject.GetComponent<SpriteView>()!.Sprite;
        UGCGridFloor.LastGridFloorTypeUsedToEnterLevel = zone;

        views.OnLevelPostInit();

        var shown = views.Transform.Children.Select(c => c.SceneObject.GetComponent<SpriteView>()!.Sprite).ToList();
        Assert.Equal(expected.Select(i => i < 0 ? own : pictures[i]), shown);
    }

    /// <summary>
    /// A shop built at night has its window lit at once; day puts the light out after its fade. Through the shop's
    /// door, the shop shows shop fronts outside and plays the shops' sounds by day.
    /// </summary>
    [Fact]
    public void A_shop_built_at_night_is_lit_and_inside_it_shows_and_sounds_like_a_street_of_shops()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        game.TapSunUntil(TimeOfDay.Night);
        BuildZone.StartBuilding(game);
        BuildZone.PlaceFromCatalogue(game, ZoneCatalogue.SHOPS_PACK);
        game.Tap("Items Menu Close");
        game.Tap("Build Button");
        var shop = Assert.Single(BuildZone.Blocks());
        var light = shop.GetComponentInChildren<UGCNightLight>(includeInactive: true)!;
        Assert.True(light.SceneObject.ActiveSelf);
        Assert.Equal(1f, light.GetComponent<SpriteView>()!.Color.A, 2);

        game.TapSunUntil(TimeOfDay.Day);
        Assert.True(light.SceneObject.ActiveSelf);
        game.Seconds(UGCNightLight.FADE_SECONDS + 0.2f);
        Assert.False(light.SceneObject.ActiveSelf);

        game.TapOnScreenAt(new Vector3(shop.GetFrontCenter(), 0f));
        Assert.True(game.RunUntil(() => game.ActiveScene == IceCreamLayoutScene.NAME));
        game.Seconds(0.5f);
        var shops = Resources.LoadAll<Sprite>(LevelChangeBackgroundByMapArea.RESOURCES_DIRECTORY_PATH + UGCGridFloorType.Commercial);
        var views = Objects.FindFirst<LevelChangeBackgroundByMapArea>()!;
        Assert.All(views.Transform.Children, c => Assert.Contains(c.SceneObject.GetComponent<SpriteView>()!.Sprite, shops));
        Assert.Equal(BuildSounds.ZONE_SHOPS_DAY, Objects.FindFirst<BackgroundPlanetSoundHandler>()!.DayAmbientSound);
        Assert.Empty(game.Errors);
    }
}
