/*
 * Checks when home announces new clothes and how the drop calendar behind it picks a drop. The
 * first two tests play the whole game: they record what the player has seen, set the server time,
 * load home again and compare the badge with the widget. The last two need only an engine and
 * query the drop map and ClothesDropUtils directly, at the calendar's edges and with two competing
 * shops. Entering a shop is what marks its drop as seen, and that record decides what home shows
 * next.
 */
using Engine;
using Game.Home;
using KelmCore;
using Lumora.Content.Home;
using Lumora.Content.Places.FashionShop;
using Lumora.Tests.content;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.world.world_map.home;

/// <summary>Home's new-clothes badge and widget, over the fashion shop's calendar of a drop on the first of every month.</summary>
public sealed class HomeClothesDropTests
{
    private static readonly long s_midJanuary = new DateTimeOffset(2027, 1, 15, 9, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();

    /// <summary>What the player saw in the shop before, by the server time home gets; the badge and the widget show alike.</summary>
    [Theory]
    [InlineData("no server time", null, false)]
    [InlineData("never in the shop", null, true)]
    [InlineData("saw this month's drop", "FashionDrop_2027_01", false)]
    [InlineData("saw last month's drop", "FashionDrop_2026_12", true)]
    [InlineData("only tapped the notice away", "", true)]
    [InlineData("before the first drop", null, false)]
    public void The_badge_and_the_widget_show_while_the_shop_has_a_drop_the_player_has_not_seen_inside(string situation, string? seen, bool shown)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        // An empty name sets only the notification flag. Home ignores that flag and still expects
        // both notices, since the player has not been inside.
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
            // June 2025 lies before the calendar's first entry, so there is a server time but no
            // drop to announce.
            var time = situation == "before the first drop" ? new DateTimeOffset(2025, 6, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds() : s_midJanuary;
            KelmCloud.User.OnClientStateSynced(time, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        }

        // The launch already ended at home, so the scene is loaded again to make it read the data
        // prepared above.
        t.Engine.Scenes.Load(HomeScene.NAME);
        game.Seconds(2f);

        var badge = Objects.FindFirst<HomeNewClothesDropBadge>()!.View!;
        var widget = Objects.FindFirst<HomeClothesWidget>()!;
        Assert.Equal(shown, badge.ActiveSelf);
        Assert.Equal(shown, widget.View!.ActiveSelf);
        // A hidden widget must hold None, so no shop is left behind it as a target.
        Assert.Equal(shown ? LevelType.Fashionshop_L2 : LevelType.None, widget.LevelType);
        Assert.Empty(game.Errors);
    }

    /// <summary>The widget opens the shop; having been inside, home shows neither badge nor widget until the next drop.</summary>
    [Fact]
    public void The_widget_opens_the_shop_and_once_inside_the_drop_counts_as_seen()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        KelmCloud.User.OnClientStateSynced(s_midJanuary, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        // Starts from another world on purpose: the tap must switch the current world to the one
        // the shop belongs to, as checked after the scene change.
        GameSceneManager.SetCurrentWorldSceneName("Vacation");
        t.Engine.Scenes.Load(HomeScene.NAME);
        game.Seconds(2f);

        game.Tap("Clothes Widget Button");
        Assert.True(game.RunUntil(() => game.ActiveScene == FashionShopScene.NAME));
        Assert.Equal("World", GameSceneManager.GetCurrentWorldSceneName());
        game.Seconds(1f);
        // The visit itself records January's drop; nothing in the test marks it as seen.
        Assert.Equal("FashionDrop_2027_01", ClothesDropUtils.GetLastDropNameSeen(LevelType.Fashionshop_L2));

        t.Engine.Scenes.Load(HomeScene.NAME);
        game.Seconds(2f);
        Assert.False(Objects.FindFirst<HomeNewClothesDropBadge>()!.View!.ActiveSelf);
        Assert.False(Objects.FindFirst<HomeClothesWidget>()!.View!.ActiveSelf);

        // A month on, the next drop is new again.
        KelmCloud.User.OnClientStateSynced(s_midJanuary + 31L * 24 * 3_600_000, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        t.Engine.Scenes.Load(HomeScene.NAME);
        game.Seconds(2f);
        Assert.True(Objects.FindFirst<HomeNewClothesDropBadge>()!.View!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>The calendar's edges: a drop is active from its start to the next one's; the last has no end; two shops tie to the lower type.</summary>
    [Theory]
    [InlineData(2026, 12, 1, 14, "FashionDrop_2026_12", 2027, 1)]
    [InlineData(2026, 12, 1, 13, "FashionDrop_2026_11", 2026, 12)]
    [InlineData(2030, 5, 1, 0, "FashionDrop_2028_12", 0, 0)]
    [InlineData(2025, 12, 31, 23, null, 0, 0)]
    public void A_drop_lasts_from_its_start_at_the_hour_of_update_until_the_next_one(int year, int month, int day, int hour, string? drop, int endYear, int endMonth)
    {
        using var t = TestEngine.Create();
        FashionShopDrops.Register();
        var map = Engine.Resources.Resources.Load<ClothesDropDataMap>(FashionShopDrops.MAP_PATH)!;
        var time = new DateTimeOffset(year, month, day, hour, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        // At 14:00 on 1 December the December drop begins and ends on 1 January at 14:00; at 13:00
        // November's still runs, with one hour left. In 2030 the last drop, December 2028, still
        // applies.
        var found = map.GetDropDataForTime(time, out var end, out _);
        Assert.Equal(drop, found?.Name);
        // An end year of 0 in a row stands for no end, which the map reports as 0; this covers the
        // last drop and the time before the first.
        var expectedEnd = endYear == 0 ? 0 : new DateTimeOffset(endYear, endMonth, 1, ClothesDropUtils.HOUR_OF_UPDATE, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
        Assert.Equal(expectedEnd, end);
    }

    [Fact]
    public void Two_shops_whose_unseen_drops_began_together_give_the_lower_level_type()
    {
        using var t = TestEngine.Create();
        // The maps are held statically, so ones left from another test could win here; they are
        // cleared again at the end for the same reason.
        ClothesDropUtils.ClearMaps();
        try
        {
            // The shoe shop is registered first although the other is expected to win, so the
            // answer cannot come from the order of registration.
            foreach (var type in new[] { LevelType.Shoeshop_L6, LevelType.Kawaiishop_L5 })
            {
                var map = new ClothesDropDataMap();
                // Both drops start on the same day, which leaves the level type as the only thing
                // to decide between them.
                map.TimeToClothesData.Add(new ClothesDropDataMap.TimeToClothesDropData { day = 1, month = 1, year = 2027, data = new PDTextBulkData(type + "_drop", null) });
                Engine.Resources.Resources.Register(ClothesDropUtils.CLOTHES_DROP_MAP_PATH + type, map);
            }

            Assert.True(ClothesDropUtils.CheckIsAnyNewDropExist(s_midJanuary, out var first));
            Assert.Equal(LevelType.Kawaiishop_L5, first);
            // Entering the winner marks its drop as seen, so the next search must pass it over and
            // give the shoe shop.
            ClothesDropUtils.OnLevelEnter(LevelType.Kawaiishop_L5, s_midJanuary);
            Assert.True(ClothesDropUtils.CheckIsAnyNewDropExist(s_midJanuary, out var second));
            Assert.Equal(LevelType.Shoeshop_L6, second);
        }
        finally
        {
            ClothesDropUtils.ClearMaps();
        }
    }
}
