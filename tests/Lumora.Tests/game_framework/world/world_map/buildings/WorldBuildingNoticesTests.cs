/*
 * Plays the game from launch to the world map and checks which notices its buildings show. Most
 * tests follow one path: launch to home, prepare saved data or the server time, open the map, let
 * some seconds run, then look up the notice and read whether its view is active. The preparation
 * comes before the map is loaded, or the map is loaded again after it. Smaller tests skip the
 * launch and build a single building in a bare engine. Taps go to screen positions of drawn
 * objects, so the camera is first moved to anything that may be out of view.
 */
using Engine;
using Engine.Rendering;
using Game.World;
using KelmCore;
using Lumora.Content.Home;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Sound;
using Lumora.Content.World;
using Lumora.Tests.content;
using Trov;
using Trov.Game.World.Buildings;
using Trov.InteractionHistory;
using Trov.Level;
using Trov.PersistentData;
using Trov.RemoteConfig;
using Trov.World;
using Trov.World.Buildings;

namespace Lumora.Tests.game_framework.world.world_map.buildings;

/// <summary>The notices a building wears on the map: the shop's new-clothes sign, the new-building star, the cloud's view and the delivery truck.</summary>
public sealed class WorldBuildingNoticesTests
{
    /// <summary>
    /// One hour in milliseconds, the unit of the server times and drop ends used here.
    /// </summary>
    private const long HOUR = 3_600_000L;
    /// <summary>
    /// The start of the February drop: drops change at 14:00 UTC on the first of the month.
    /// </summary>
    private static readonly long s_februaryDrop = new DateTimeOffset(2027, 2, 1, 14, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
    private static readonly long s_midJanuary = new DateTimeOffset(2027, 1, 15, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>
    /// An end of 0 means the drop has no end, so it stays New. Otherwise the time left decides: 24
    /// hours and 1 ms is still New, while exactly 24 hours (1 to 24 h + 1) is already LastChance.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, WorldBuildingNewShopDrop.SignType.New)]
    [InlineData(100L, 0L, WorldBuildingNewShopDrop.SignType.New)]
    [InlineData(0L, 24 * HOUR + 1, WorldBuildingNewShopDrop.SignType.New)]
    [InlineData(1L, 24 * HOUR + 1, WorldBuildingNewShopDrop.SignType.LastChance)]
    [InlineData(23 * HOUR, 24 * HOUR, WorldBuildingNewShopDrop.SignType.LastChance)]
    public void The_last_day_of_a_drop_that_ends_is_its_last_chance(long time, long endTime, WorldBuildingNewShopDrop.SignType sign) =>
        Assert.Equal(sign, WorldBuildingNewShopDrop.GetSignType(time, endTime));

    /// <summary>What the player saw in the shop before, by the server time the map gets.</summary>
    [Theory]
    [InlineData("no server time", null, false)]
    [InlineData("never in the shop", null, true)]
    [InlineData("saw this month's drop", "FashionDrop_2027_01", false)]
    [InlineData("saw last month's drop", "FashionDrop_2026_12", true)]
    [InlineData("only tapped the sign away", "", false)]
    [InlineData("a day before the next drop", null, true)]
    public void The_shop_wears_its_sign_while_it_has_a_drop_the_player_has_not_seen(string situation, string? seen, bool shown)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        // An empty name stands for a dismissed sign without a visit, so only the notification flag
        // is set; null leaves no trace of the shop at all.
        if (seen == string.Empty)
        {
            ClothesDropUtils.SetIsNotificationSeen(LevelType.Fashionshop_L2, true);
        }
        else if (seen is not null)
        {
            ClothesDropUtils.MarkLastSeen(LevelType.Fashionshop_L2, seen);
        }

        if (situation != "no server time")
        {
            // 23 hours before the February start is 31 January, 15:00 UTC. January's drop is still
            // running then, so the sign is expected even on its last day.
            var time = situation == "a day before the next drop" ? s_februaryDrop - 23 * HOUR : s_midJanuary;
            // Pairs the chosen server time with the local clock's present reading, so the drop is
            // looked up in January 2027 whatever day the test runs.
            KelmCloud.User.OnClientStateSynced(time, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        }

        game.PlayToMap();
        game.Seconds(2f);

        Assert.Equal(shown, ShopSign().NewSignView!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>A tap on the sign puts it away without going in; after a visit it waits for the next drop.</summary>
    [Fact]
    public void A_tap_puts_the_sign_away_and_a_visit_keeps_it_away_until_the_next_drop()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        KelmCloud.User.OnClientStateSynced(s_midJanuary, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        game.PlayToMap();
        game.Seconds(2f);

        var sign = ShopSign().NewSignView!;
        Assert.True(sign.ActiveSelf);
        // The tap needs the sign on screen, so the camera is centred on it and given half a second
        // before its position is used.
        GameCamera.Current!.FocusOnXPosition(sign.Transform.Position.X);
        game.Seconds(0.5f);
        game.TapOnScreenAt(sign.Transform.Position);
        game.Seconds(0.5f);
        Assert.False(sign.ActiveSelf);
        // The shop lies right behind the sign; staying on the map shows that the tap was taken by
        // the sign and not passed on as an entry.
        Assert.Equal(WorldMapScene.NAME, game.ActiveScene);
        Assert.True(ClothesDropUtils.GetIsNotificationSeen(LevelType.Fashionshop_L2));

        game.EnterFromMap(FashionShopScene.NAME);
        game.Seconds(1f);
        // Being inside records the drop by name. That differs from the tap above, which only set
        // the flag and named no drop.
        Assert.Equal("FashionDrop_2027_01", ClothesDropUtils.GetLastDropNameSeen(LevelType.Fashionshop_L2));

        // A month on, the next drop shows the sign again.
        KelmCloud.User.OnClientStateSynced(s_midJanuary + 31L * 24 * HOUR, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        t.Engine.Scenes.Load(WorldMapScene.NAME);
        game.Seconds(2f);
        // 15 January plus 31 days is 15 February, past the next start. Neither the earlier tap nor
        // the recorded January drop may hide the new one.
        Assert.True(ShopSign().NewSignView!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// As a child meets it: the sign sits on the shop's roof in the map's first view, in either window shape; the
    /// shop's door pressed where drawn, the back button: the sign is gone, and it stays gone after a relaunch.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_sign_stands_on_the_shop_in_the_first_view_and_a_visit_takes_it_away_for_good(int width, int height)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        // Not held by a using, because this engine is quit further down and the relaunched one is
        // disposed in its place.
        var t = game.T;
        KelmCloud.User.OnClientStateSynced(s_midJanuary, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        game.PlayToMap();
        game.Seconds(2f);

        var sign = ShopSign().NewSignView!;
        Assert.True(sign.ActiveSelf);
        var building = Objects.FindAll<WorldBuilding>().Single(b => b.WorldBuildingType == WorldBuildingType.Fashionshop_L2);
        var shop = building.View!.GetComponent<Drawable>()!.Bounds;
        var drawn = sign.GetComponent<Drawable>()!.Bounds;
        Assert.InRange(drawn.Center.X, shop.Min.X, shop.Max.X);
        // The sign's lower edge must lie between the middle and the top of the shop, which puts it
        // on the roof and not over the door.
        Assert.InRange(drawn.Min.Y, shop.Center.Y, shop.Max.Y);
        // Being on the building is not enough: the point is also projected to the window, with no
        // camera move beforehand, so it must be visible in the first view.
        var onScreen = Camera.Main!.WorldToScreenPoint(drawn.Center);
        Assert.InRange(onScreen.X, 0f, width);
        Assert.InRange(onScreen.Y, 0f, height);

        // A building can hold several doors, so the one leading to the fashion shop is picked by
        // its level type.
        var door = building.SceneObject.GetComponentsInChildren<WorldBuildingLevel>().Single(d => d.LevelType == LevelType.Fashionshop_L2);
        game.TapOnScreenAt(door.Transform.Position);
        Assert.True(game.RunUntil(() => game.ActiveScene == FashionShopScene.NAME, 5f));
        game.Seconds(1f);
        game.Tap("Back");
        // The scene's name alone is not enough; the wait also covers the world manager's last
        // setup step before the signs are read.
        Assert.True(game.RunUntil(() => game.ActiveScene == WorldMapScene.NAME && WorldManager.IsManagerPostInit, 5f));
        game.Seconds(2f);
        Assert.False(ShopSign().NewSignView!.ActiveSelf);
        Assert.Empty(game.Errors);

        t.Engine.Lifecycle.Quit();
        game = StartupDriver.Launch(game, width, height);
        using var relaunched = game.T;
        Assert.True(game.RunUntil(() => game.ActiveScene == HomeScene.NAME, 15f));
        // The server time must be given again, since without it the sign is hidden anyway and the
        // check would prove nothing. One hour later is still the same drop.
        KelmCloud.User.OnClientStateSynced(s_midJanuary + HOUR, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        game.Seconds(1f);
        game.PlayToMap();
        game.Seconds(2f);
        Assert.False(ShopSign().NewSignView!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>Only a building the player has not had since the first open, and that is open, wears the star; going in takes it off.</summary>
    [Fact]
    public void The_new_star_shows_on_a_building_an_update_brought_until_the_player_goes_in()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        game.Seconds(1f);
        // A new player counts as having had the buildings from the start, so no star may show; the
        // message names the building that breaks this.
        Assert.All(Objects.FindAll<WorldBuildingNewBadge>(), b => Assert.False(b.View!.ActiveSelf, b.BuildingType.ToString()));

        var history = InteractionHistoryManager.Instance!.EnsureData();
        // Taking the shop out of the first-open list makes it look like a building that arrived
        // with a later update.
        history.BuildingIdsAtFirstOpen.Remove((int)WorldBuildingType.Fashionshop_L2);
        // The map is loaded again so that its badges are created with the changed list in place.
        t.Engine.Scenes.Load(WorldMapScene.NAME);
        game.Seconds(1f);
        var shown = Objects.FindAll<WorldBuildingNewBadge>().Where(b => b.View!.ActiveSelf).Select(b => b.BuildingType).ToList();
        // The whole list is compared, so a star on a second building fails the test too.
        Assert.Equal([WorldBuildingType.Fashionshop_L2], shown);

        game.EnterFromMap(FashionShopScene.NAME);
        t.Engine.Scenes.Load(WorldMapScene.NAME);
        game.Seconds(1f);
        Assert.DoesNotContain(Objects.FindAll<WorldBuildingNewBadge>(), b => b.View!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_building_not_open_yet_never_wears_the_new_star()
    {
        using var t = TestEngine.Create();
        // The building has a type marked as not ready and no level to enter, and it is built alone
        // without a player's history.
        var building = WorldMapScene.Building("Soon", WorldBuildingType.StreetWaterPark_L81__NOTREADY, LevelType.None, default, null, new(2f, 2f));
        t.Frames(2);
        Assert.False(building.GetComponent<WorldBuildingNewBadge>()!.View!.ActiveSelf);
    }

    /// <summary>What each kind of building the cloud names wears; an unknown kind reads as being built, and says so.</summary>
    [Theory]
    [InlineData(ConfigData.ZoneBuildingItem.Type.Playable, false, true, false, false)]
    [InlineData(ConfigData.ZoneBuildingItem.Type.UnderConstruction, true, false, false, false)]
    [InlineData(ConfigData.ZoneBuildingItem.Type.UpdateAvailable, true, false, true, false)]
    [InlineData(ConfigData.ZoneBuildingItem.Type.EarlyAccess, false, true, false, false)]
    [InlineData(ConfigData.ZoneBuildingItem.Type.None, true, false, false, true)]
    public void The_cloud_view_shows_what_its_kind_of_building_wears(ConfigData.ZoneBuildingItem.Type type, bool scaffold, bool early, bool update, bool logs)
    {
        using var t = TestEngine.Create();
        var building = WorldMapScene.Building("Shop", WorldBuildingType.Fashionshop_L2, LevelType.Fashionshop_L2, default, null, new(3f, 3f));
        t.Frames(1);
        var view = building.GetComponentInChildren<WorldBuildingRemoteConfigView>()!;
        // The item is applied by hand in place of one from the cloud, which lets each row choose
        // its type.
        view.Apply(new ConfigData.ZoneBuildingItem { id = (int)WorldBuildingType.Fashionshop_L2, type = type });

        // Scaffold and early access exclude each other in the five rows. Playable turns the
        // early-access object on just as EarlyAccess does, and UpdateAvailable keeps the scaffold
        // and adds its arrow.
        Assert.Equal(scaffold, view.UnderConstruction!.ActiveSelf);
        Assert.Equal(early, view.EarlyAccess!.ActiveSelf);
        Assert.Equal(update, view.UpdateAvailable!.ActiveSelf);
        Assert.Equal(logs, t.Errors.Any(e => e.Message == "No case found for type[" + type + "]"));
    }

    /// <summary>A tap on the arrow of a building with an update waiting opens the update window, not the building.</summary>
    [Fact]
    public void A_tap_on_a_building_with_an_update_waiting_opens_the_update_window()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        game.Seconds(1f);
        var view = Objects.FindAll<WorldBuildingRemoteConfigView>().First(v => v.WorldBuildingType == WorldBuildingType.Mall_T1Z3);
        view.Apply(new ConfigData.ZoneBuildingItem { id = (int)WorldBuildingType.Mall_T1Z3, type = ConfigData.ZoneBuildingItem.Type.UpdateAvailable });
        // The arrow's position is tapped on screen, so the camera goes there first.
        GameCamera.Current!.FocusOnXPosition(view.UpdateAvailable!.Transform.Position.X);
        game.Seconds(0.5f);

        game.TapOnScreenAt(view.UpdateAvailable.Transform.Position);
        Assert.True(game.RunUntil(() => TrovGameUpdatePopup.Instance is not null, 2f));
        // The window opens over the map; a changed scene would mean that the tap had entered the
        // building.
        Assert.Equal(WorldMapScene.NAME, game.ActiveScene);
    }

    /// <summary>The update window's clip plays behind its cover; its sound button shows once it runs, and each tap mutes or unmutes it.</summary>
    [Fact]
    public void The_update_windows_clip_shows_its_sound_button_and_a_tap_on_it_mutes_the_clip_and_another_brings_the_sound_back()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        game.Seconds(1f);
        const string COVER = "https://cdn.example.org/mall-update-cover.png";
        // Stores a small cover under the name derived from its address, so it is already among the
        // saved files when the window asks for it.
        FileManager.Instance!.SaveTexture(RemoteAssetsManager.Instance!.GetTextureNameForUrl(COVER), new Texture2D(8, 4), true, true);
        // The clip is a folder of numbered images, 0000.png to 0002.png, handed over below as a
        // file address in place of a video.
        var clip = Path.Combine(t.DataFolder, "mall-clip");
        Directory.CreateDirectory(clip);
        for (var i = 0; i < 3; i++)
        {
            File.WriteAllBytes(Path.Combine(clip, $"{i:0000}.png"), TextureExport.ToPng(new Texture2D(8, 4)));
        }

        var view = Objects.FindAll<WorldBuildingRemoteConfigView>().First(v => v.WorldBuildingType == WorldBuildingType.Mall_T1Z3);
        view.Apply(new ConfigData.ZoneBuildingItem
        {
            id = (int)WorldBuildingType.Mall_T1Z3,
            type = ConfigData.ZoneBuildingItem.Type.UpdateAvailable,
            coverUrl = COVER,
            videoUrl = Engine.Net.Http.FileUrl(clip),
        });
        GameCamera.Current!.FocusOnXPosition(view.UpdateAvailable!.Transform.Position.X);
        game.Seconds(0.5f);
        game.TapOnScreenAt(view.UpdateAvailable.Transform.Position);
        Assert.True(game.RunUntil(() => TrovGameUpdatePopup.Instance is not null, 2f));

        var button = TrovGameUpdatePopup.Instance!.SceneObject.GetComponentInChildren<ToggleVideoMuteButton>()!;
        var player = TrovGameUpdatePopup.Instance.SceneObject.GetComponentInChildren<Engine.Video.VideoView>()!;
        // Inactive objects are searched as well, because the icon stays hidden until the clip
        // runs.
        var icon = button.SceneObject.GetComponentInChildren<Engine.Ui.UiImage>(includeInactive: true)!;
        // Waiting for the icon is the check that the clip has started; tapping earlier would find
        // no button shown.
        Assert.True(game.RunUntil(() => icon.Enabled, 2f));
        game.Seconds(0.5f);

        foreach (var muted in new[] { true, false })
        {
            // The click is looked for on the default channel, so that channel is stopped ahead of
            // each tap.
            SoundManager.Instance!.Stop(SoundManager.DEFAULT_CHANNEL);
            game.Tap(StartupDriver.CenterOf(icon.SceneObject));
            // The shared mute setting and the player's own track must agree: both true after the
            // first tap, both false after the second.
            Assert.Equal((muted, muted), (ToggleVideoMuteButton.IsVideoMute, player.IsTrackMuted(0)));
            Assert.Equal(GameSounds.BUTTON_CLICK, SoundManager.Instance.AudioSources[SoundManager.DEFAULT_CHANNEL].LastOneShotClip?.Name);
        }

        // Missing-texture messages are left out and the rest joined into one string, so a failure
        // prints the errors themselves.
        Assert.Equal("", string.Join("\n", game.Errors.Where(e => !e.Contains("No texture found", StringComparison.Ordinal))));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(WorldDeliveryNotification.SHIPPED_VALUE, true)]
    [InlineData("FurnituresDelivered", false)]
    public void The_street_wears_the_truck_while_furniture_is_on_its_way(string? record, bool shown)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        if (record is not null)
        {
            // The record is saved before the map opens. Only the shipped value brings the truck;
            // no record and a delivered one both leave it hidden.
            GlobalPD.SaveData(WorldDeliveryNotification.DELIVERY_KEY, record);
        }

        game.PlayToMap();
        game.Seconds(1f);
        Assert.Equal(shown, Objects.FindFirst<WorldDeliveryNotification>()!.View!.ActiveSelf);
    }

    /// <summary>
    /// Looks the sign up afresh on each call, as loading the map again creates new objects. Single
    /// also fails when the shop has no sign or more than one.
    /// </summary>
    private static WorldBuildingNewShopDrop ShopSign() => Objects.FindAll<WorldBuildingNewShopDrop>().Single(s => s.LevelType == LevelType.Fashionshop_L2);
}
