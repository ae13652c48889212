/*
 * Drives the feed tab of a launched game with taps and drags, on twelve cards written into the
 * stored preferences instead of fetched. Tests that show those cards call HoldFeed before tapping
 * the tab, then wait until FeedView.Instance has the full count before they touch a card. Where a
 * page may open, a recording opener stands in a static slot in place of the browser and is cleared
 * in a finally block. The call-to-action cases skip the feed screen and run FeedItemCTA directly,
 * with TapKeys answering the parental gate.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.Ui;
using KelmCore;
using KelmCore.AF.Feed;
using KelmCore.AF.Feed.Serializable;
using Lumora.Content.Home;
using Lumora.Tests.app_framework.shell;
using Newtonsoft.Json;

namespace Lumora.Tests.content.feature_screens;

/// <summary>The hub's feed tab offline, with a feed the device held: the cards, their time lines, the next page, and a card's address.</summary>
public sealed class FeedScreenTests
{
    private const string ADDRESS = "https://example.org/news/1";
    /// <summary>
    /// HoldFeed builds this many cards and the tests wait for the same count, so a changed value
    /// moves both together.
    /// </summary>
    private const int ITEMS = 12;

    [Fact]
    public void The_cards_say_how_long_ago_they_came_the_bottom_asks_for_the_next_page_once_and_an_address_opens_after_the_gate()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        var feed = HoldFeed(game);
        var browser = new RecordingUrlOpener();
        // The slot is static and outlives the game launched here, which is why the finally block
        // has to empty it for later tests.
        Utils.ExternalUrlOpener = browser;
        try
        {
            game.Tap(HubContent.FEED_TAB_NAME);
            Assert.True(game.RunUntil(() => FeedView.Instance?.FeedItems.Count == ITEMS));
            game.Seconds(1.5f);
            var view = FeedView.Instance!;
            // HoldFeed stored the unseen flag as 1, so false here means that showing the tab
            // lowered it.
            Assert.False(feed.ShouldUserSeeNewContent());
            Assert.Equal(Enumerable.Range(1, ITEMS), view.FeedItems.Select(item => item.ItemModel!.feedId));
            // HoldFeed dates card 1 five minutes back and card 2 by 180 * (2 - 1) = 180 minutes,
            // hence three hours on the next line.
            Assert.Equal("5 min ago", view.FeedItems[0].TimeAgo!.Text);
            Assert.Equal("3 hr ago", view.FeedItems[1].TimeAgo!.Text);
            // A wide screen has two columns: the cards go left, right, left…
            Assert.True(StartupDriver.CenterOf(view.FeedItems[0].SceneObject).X < StartupDriver.CenterOf(view.FeedItems[1].SceneObject).X);
            // Pictures load as their cards come into view: the first card's, not yet the last one's.
            Assert.True(view.FeedItems[0].CoverPhotoFeedTexture!.DidLoadTexture);
            Assert.False(view.FeedItems[^1].RoundFeedTexture!.DidLoadTexture);

            // The finger pushes the list up (screen y grows upwards) to the bottom: the page after the last card is asked for, once.
            var scroll = view.ScrollRect!;
            var middle = StartupDriver.CenterOf(scroll.SceneObject);
            // The normalized position runs from 1 at the top to 0 at the bottom, so the loop drags
            // until it falls to the threshold; six passes cap it if the list doesn't move.
            for (var i = 0; i < 6 && scroll.VerticalNormalizedPosition > FeedView.NEXT_PAGE_POSITION; i++)
            {
                game.T.Drag(middle - new Vector2(0f, 200f), middle + new Vector2(0f, 200f));
                game.Seconds(0.5f);
            }

            Assert.True(scroll.VerticalNormalizedPosition <= FeedView.NEXT_PAGE_POSITION);
            // The scroll is expected to have made the request already, so this second one has to
            // be turned down.
            Assert.False(feed.GetNewDataFromServer(ITEMS));
            Assert.True(view.FeedItems[^1].RoundFeedTexture!.DidLoadTexture);

            // Back at the top, the card with an address: the grown-ups' gate, then the browser.
            for (var i = 0; i < 12 && scroll.VerticalNormalizedPosition < 1f; i++)
            {
                game.T.Drag(middle + new Vector2(0f, 100f), middle - new Vector2(0f, 300f));
                game.Seconds(0.5f);
            }

            game.Seconds(1f);
            game.Tap(StartupDriver.CenterOf(view.FeedItems[0].SceneObject));
            game.Seconds(0.5f);
            var gate = WindowManager.Instance!.GetParentalGateDate()!;
            Assert.True(gate.SceneObject.ActiveInHierarchy);
            // With the gate up and no key pressed yet, the address must not have reached the
            // browser.
            Assert.Empty(browser.Opened);
            TapKeys(game, gate, "Key1", "Key9", "Key8", "Key0");
            game.Seconds(1f);
            Assert.Equal(ADDRESS, Assert.Single(browser.Opened).Url);
            Assert.Empty(game.Errors);
        }
        finally
        {
            Utils.ExternalUrlOpener = null;
        }
    }

    [Fact]
    public void A_picture_scrolled_away_keeps_its_picture_for_two_seconds_then_lets_it_go_and_loads_it_again_when_it_comes_back()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        HoldFeed(game);
        game.Tap(HubContent.FEED_TAB_NAME);
        Assert.True(game.RunUntil(() => FeedView.Instance?.FeedItems.Count == ITEMS));
        game.Seconds(1.5f);
        var view = FeedView.Instance!;
        var cover = view.FeedItems[0].CoverPhotoFeedTexture!;
        Assert.True(cover.DidLoadTexture);
        var middle = StartupDriver.CenterOf(view.ScrollRect!.SceneObject);

        // Pushed up out of sight and back within a second: the picture stays.
        game.T.Drag(middle - new Vector2(0f, 200f), middle + new Vector2(0f, 200f));
        // Being culled and being unloaded are separate states: the image is out of sight at once,
        // while its texture is still held.
        Assert.True(cover.TextureImage!.IsCulled);
        Assert.True(cover.DidLoadTexture);
        game.T.Drag(middle + new Vector2(0f, 100f), middle - new Vector2(0f, 300f));
        // Three seconds outlast the two-second hold, so a release left pending by the short trip
        // out of sight would have run by now.
        game.Seconds(3f);
        Assert.True(cover.DidLoadTexture);

        // Out of sight for three seconds: it is let go, and comes back, fading in, once the card shows again.
        game.T.Drag(middle - new Vector2(0f, 200f), middle + new Vector2(0f, 200f));
        game.Seconds(3f);
        Assert.True(cover.TextureImage.IsCulled);
        Assert.False(cover.DidLoadTexture);
        game.T.Drag(middle + new Vector2(0f, 100f), middle - new Vector2(0f, 300f));
        game.Seconds(1f);
        Assert.False(cover.TextureImage.IsCulled);
        Assert.True(cover.DidLoadTexture);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_screen_loaded_without_its_open_call_still_shows_and_says_how_it_should_be_opened()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        // Loading the scene directly goes round OpenScene: the view still gets its instance, but
        // IsSceneOpen stays false and the error is logged. That error is expected, so this test
        // doesn't demand an empty error list.
        game.T.Engine.Scenes.Load(FeedView.SCENE_NAME, Engine.Scenes.LoadSceneMode.Additive);
        Assert.True(game.RunUntil(() => FeedView.Instance is not null));
        Assert.Contains("Please use the method OpenScene to open the Feed scene!", game.Errors);
        Assert.False(FeedView.IsSceneOpen);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(720, 1280)]
    public void On_every_screen_shape_the_first_cards_stand_inside_the_screen_with_their_pictures(int width, int height)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        using var t = game.T;
        HoldFeed(game);
        game.Tap(HubContent.FEED_TAB_NAME);
        Assert.True(game.RunUntil(() => FeedView.Instance?.FeedItems.Count == ITEMS));
        game.Seconds(1.5f);
        // Only the first two cards are checked, because pictures load as cards come into view and
        // lower ones may still be without theirs.
        foreach (var card in FeedView.Instance!.FeedItems.Take(2))
        {
            MyGamesScreenTests.AssertAcrossScreen(game, card.SceneObject);
            Assert.True(card.RoundFeedTexture!.DidLoadTexture);
        }
    }

    /// <summary>
    /// The columns are the kind, its target, how the gate is answered ("none" means that no gate
    /// may appear), the result handed to the callback, and the number of pages opened. Bundle 77 is
    /// answered "right" yet expects false: the gate comes up even for an unknown bundle, and the
    /// failure is reported after it.
    /// </summary>
    [Theory]
    [InlineData(CTAType.CustomUrl, ADDRESS, "right", true, 1)]
    [InlineData(CTAType.CustomUrl, ADDRESS, "wrong", false, 0)]
    [InlineData(CTAType.CustomUrl, "http://example.org/plain", "none", false, 0)] // refused before any gate
    [InlineData(CTAType.Bundle, "1000001", "right", true, 1)]
    [InlineData(CTAType.Bundle, "77", "right", false, 0)] // no such bundle in the library
    [InlineData(CTAType.Game, "0", "none", true, 0)] // this game: back to the hub's home
    [InlineData(CTAType.None, "", "none", false, 0)]
    public void A_call_to_action_answers_exactly_once_with_what_happened(CTAType kind, string target, string gateAnswer, bool expected, int opened)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        var browser = new RecordingUrlOpener();
        Utils.ExternalUrlOpener = browser;
        try
        {
            // The built-in catalogue drops bundles on this store; the grown-ups' page of one comes from the cloud's.
            var bundle = new LibraryGame { id = 1000001, platforms = new LibraryGamePlatforms { googlePlay = new LibraryGameStore { storeUrl = "https://example.org/bundle" } } };
            // The library has to hold the bundle before Execute runs; id 1000001 is then found and
            // 77 is not.
            LibraryDataManager.Instance!.SetLibraryData(new LibraryData { games = [bundle] });
            var item = new FeedItemData { feedId = 9, ctaType = kind };
            // Only the field that belongs to the kind is filled; the other two stay empty or zero,
            // so a result can't come from the wrong target.
            item.ctaData.url = kind == CTAType.CustomUrl ? target : string.Empty;
            item.ctaData.bundleId = kind == CTAType.Bundle ? int.Parse(target, CultureInfo.InvariantCulture) : 0;
            item.ctaData.gameId = kind == CTAType.Game ? int.Parse(target, CultureInfo.InvariantCulture) : 0;
            // A list rather than a single flag, so that a callback fired twice shows up as two
            // entries and fails the comparison.
            var answers = new List<bool>();
            var announced = 0;
            void OnExecuted(FeedItemCTA _) => announced++;
            FeedItemCTA.OnCTAExecutedAction += OnExecuted;
            new FeedItemCTA(item).Execute(answers.Add);
            game.Seconds(0.5f);
            var gate = WindowManager.Instance!.GetParentalGateDate();
            // A gate that was never created gives null, and null == true is false, so it counts as
            // not shown.
            Assert.Equal(gateAnswer != "none", gate?.SceneObject.ActiveInHierarchy == true);
            if (gateAnswer == "right")
            {
                TapKeys(game, gate!, "Key1", "Key9", "Key8", "Key0");
            }
            else if (gateAnswer == "wrong")
            {
                // The "wrong" case presses no wrong digits: it closes the gate, which must still
                // answer the callback with false.
                TapKeys(game, gate!, "CloseButton");
            }

            game.Seconds(1f);
            // The event is static, so the handler comes off before the asserts; a failing one then
            // can't leave it attached for later tests.
            FeedItemCTA.OnCTAExecutedAction -= OnExecuted;
            Assert.Equal([expected], answers);
            // The static event announces successes only, whereas the callback also reports
            // failures.
            Assert.Equal(expected ? 1 : 0, announced);
            Assert.Equal(opened, browser.Opened.Count);
        }
        finally
        {
            Utils.ExternalUrlOpener = null;
        }
    }

    /// <summary>The finger on the gate's keys, where each is drawn.</summary>
    private static void TapKeys(StartupDriver game, ParentalGateDate gate, params string[] keys)
    {
        foreach (var key in keys)
        {
            // Keys are looked up by name under the gate's Panel, so CloseButton works here just
            // like a digit.
            var button = gate.SceneObject.Transform.Find("Panel/" + key);
            Assert.True(button is not null, $"no key[{key}] on the gate");
            game.Tap(StartupDriver.CenterOf(button!.SceneObject));
        }
    }

    /// <summary>A feed the device kept from an earlier visit: the first card has an address, the others open games.</summary>
    private static FeedDataManager HoldFeed(StartupDriver game)
    {
        // Read once, so that the ages of all cards count from the same moment.
        var now = DateTimeOffset.UtcNow;
        // The cards borrow the picture addresses of game 3, so the current library must contain
        // it.
        var pictures = LibraryDataManager.Instance!.CurrentLibraryData!.GetGame(3)!;
        // Ids run from 1 to 12, and cards 3, 6, 9 and 12 get layout 2. Each card after the first
        // is three hours older than the one before: card 3 is 180 * 2 = 360 minutes old. The list
        // is therefore newest first, the order in which the first test expects the cards.
        var items = Enumerable.Range(1, ITEMS).Select(id => new Dictionary<string, object?>
        {
            ["cms_feed_id"] = 100 + id,
            ["feed_id"] = id,
            ["layout"] = id % 3 == 0 ? 2 : 1,
            ["title"] = "Card " + id,
            ["description"] = "A card of the test feed.",
            ["icon_url"] = pictures.roundUrl,
            ["cover_photo_url"] = pictures.coverPhotoUrl,
            ["date_created"] = now.AddMinutes(id == 1 ? -5 : -180 * (id - 1)).ToString("o", CultureInfo.InvariantCulture),
            ["cta_type"] = id == 1 ? "CustomUrl" : "Game",
            ["cta_url"] = id == 1 ? ADDRESS : null,
            ["cta_game_id"] = 0,
        }).ToList();
        var feed = FeedDataManager.Instance!;
        // Both preferences must be written before LoadCachedData, which takes the feed from there;
        // the keys go through GetKey so that they match the ones the manager reads.
        Preferences.SetString(AddressablesFeatureBase.GetKey(FeedDataManager.Keys.DATA), JsonConvert.SerializeObject(new Dictionary<string, object?> { ["items"] = items, ["publish_timestamp"] = 1 }));
        Preferences.SetInt(AddressablesFeatureBase.GetKey(FeedDataManager.Keys.USER_HAS_NOT_SEEN_NEW_CONTENT), 1);
        feed.LoadCachedData();
        // Stops here if the stored JSON wasn't understood, instead of letting a test time out
        // later while waiting for cards; a missing feed gives null and fails too.
        Assert.Equal(ITEMS, feed.CurrentFeedData?.items.Count);
        game.Seconds(0.1f);
        return feed;
    }
}
