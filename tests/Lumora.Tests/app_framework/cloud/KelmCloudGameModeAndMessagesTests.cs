/*
 * Checks client features that depend on the cloud's replies, with a new CloudClientFixture for
 * each test case. A test first prepares the cloud, through its operations or through Override,
 * then adds the scene object it needs and runs frames until a reply has been handled. Objects
 * added to the scene belong to the current engine, so a relaunch needs them made again. Link and
 * RegistrationReply build signed input for the deep link tests.
 */
using Engine;
using Engine.Storage;
using KelmCore;
using Lumora.Content;
using Newtonsoft.Json;
using Trov;

namespace Lumora.Tests.app_framework.cloud;

/// <summary>
/// What rides on the cloud's replies: the game mode of "gameConfig", the messages to the player, the game's data, and
/// links between the maker's apps, each against the local cloud's own operations.
/// </summary>
public sealed class KelmCloudGameModeAndMessagesTests : IDisposable
{
    private readonly CloudClientFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_is_in_review_until_game_config_answers(bool review)
    {
        // Set before any frame runs, so the first "gameConfig" reply already carries it. After the
        // single frame below no reply has been handled, and the game counts as in review whatever
        // the cloud will say.
        _f.Cloud.Operations.IsGameInReview = review;
        var gameMode = new SceneObject("KelmGameModeManager").AddComponent<KelmGameModeManager>()!;
        _f.Test.Frames(1);

        Assert.True(KelmGameModeManager.IsGameInReview);
        Assert.False(KelmGameModeManager.IsReceivcedGameMode);
        _f.RunUntil(() => KelmGameModeManager.IsReceivcedGameMode);

        Assert.Equal(review, KelmGameModeManager.IsGameInReview);
        // The answer is also kept in the preferences, as 1 or 0.
        Assert.Equal(review ? 1 : 0, Preferences.GetInt(KelmGameModeManager.IS_GAME_IN_REVIEW_PREFERENCE_KEY));
        Assert.True(gameMode.ShouldSendAnalyticsEvents);
        Assert.True(gameMode.CurrentConfig.FTUE.enabled);

        // "gameConfig" goes out only once change tracking has finished.
        var ops = _f.Cloud.Posts.Select(p => p.Op).ToList();
        // IndexOf gives -1 for an operation that was not posted, so a missing "gameConfig" fails
        // here too.
        Assert.True(ops.IndexOf("gameConfig") > ops.IndexOf("registerDownload"));
        Assert.Contains(_f.Test.Logged, e => e.Message == $"GameInfo: Remote\nR: {review}\nA: True\nC_FTUE: True\n");
    }

    // A message is shown once on each device; a forced one has no close cross, and its button closes it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cloud_message_is_shown_on_the_next_start_once(bool forced)
    {
        // The window manager must exist before the client gets ready, as the message is shown
        // during those frames.
        var windows = WindowTemplates.CreateWindowManager()!;
        _f.Cloud.Operations.AddMessage("Hello!", "Time to play.", forced);

        _f.RunUntilReady();

        var message = Assert.IsType<Message>(windows.GetActiveWindow());
        Assert.Equal("Hello!", message.title!.Text);
        Assert.Equal(!forced, message._closeButton!.ActiveSelf);
        message.OnCtaClick();
        _f.Test.Frames(2);
        Assert.Null(windows.GetActiveWindow());

        // A relaunch brings a new engine, so the window manager is made again. The test does not
        // withdraw the message from the cloud; staying hidden is the device's doing.
        _f.Relaunch();
        var nextWindows = WindowTemplates.CreateWindowManager()!;
        _f.RunUntilReady();
        Assert.Null(nextWindows.GetActiveWindow());
    }

    /// <summary>
    /// The first row opens its address by itself: it is handled, but no message window shows. The
    /// second has an empty description, so it is neither shown nor handled. The third is shown, and
    /// of its fields the empty "a" and the null "b" are dropped while the number 3 becomes the text
    /// "3".
    /// </summary>
    [Theory]
    [InlineData("{\"popup\":{\"title\":\"T\",\"description\":\"D\",\"cta\":\"Go\",\"ctaUrl\":\"https://example.org/a\",\"autoOpenUrl\":\"1\"}}", false, true)]
    [InlineData("{\"popup\":{\"title\":\"T\",\"description\":\"\",\"cta\":\"Go\"}}", false, false)]
    [InlineData("{\"popup\":{\"title\":\"T\",\"description\":\"D\",\"cta\":\"Go\"},\"fields\":{\"a\":\"\",\"b\":null,\"c\":3}}", true, true)]
    public void A_message_without_a_title_text_or_button_is_not_shown_and_an_auto_opening_one_asks_the_grown_up(string json, bool shown, bool handled)
    {
        var windows = WindowTemplates.CreateWindowManager()!;
        _f.Test.Frames(1);
        var data = (Dictionary<string, object?>)KelmCloud.Response.ParseData(json)!;

        var message = new ClientMessage(data);

        Assert.Equal(handled, message.TryShowPopup());
        Assert.Equal(shown, windows.GetActiveWindow() is Message);
        if (json.Contains("fields", StringComparison.Ordinal))
        {
            Assert.Equal(new Dictionary<string, string> { ["c"] = "3" }, message.fields);
        }

        if (json.Contains("autoOpenUrl", StringComparison.Ordinal))
        {
            // The address waits behind the parents' date gate.
            Assert.NotNull(windows.GetParentalGateDate());
            Assert.True(windows.GetParentalGateDate()!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_message_address_other_than_https_is_never_opened()
    {
        var windows = WindowTemplates.CreateWindowManager()!;
        _f.Test.Frames(1);

        // One address is plain http and the other is no web address at all. Each must log an
        // error, giving two, and neither may bring up the parents' gate; a gate that was not
        // created counts as not shown.
        ClientMessage.OpenCTAUrl("http://example.org/a");
        ClientMessage.OpenCTAUrl("javascript:alert(1)");

        Assert.False(windows.GetParentalGateDate()?.SceneObject.ActiveSelf ?? false);
        Assert.Equal(2, _f.Test.Errors.Count(e => e.Message.StartsWith("OpenCTAUrl: url[", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_games_data_goes_to_the_cloud_and_comes_back_and_no_data_leaves_it_untouched()
    {
        var data = new SceneObject("GameData").AddComponent<KelmCloudGameDataManager>()!;
        string? received = null;
        // The first callback supplies the JSON to send and the second receives what the cloud
        // returns.
        KelmCloudGameDataManager.Init(() => "{\"coins\":12}", json => received = json, () => { });
        _f.RunUntilReady();
        bool? fetched = null;

        data.GetGameData(ok => fetched = ok);
        _f.RunUntil(() => fetched is not null);
        // With nothing stored yet the fetch still succeeds, but the receiving callback is not run,
        // so local data is not overwritten.
        Assert.True(fetched);
        Assert.Null(received);

        bool? sent = null;
        data.SendGameData(ok => sent = ok);
        _f.RunUntil(() => sent is not null);
        Assert.True(sent);
        // A successful send leaves no mark that data is waiting to be sent.
        Assert.False(Preferences.HasKey(KelmCloudGameDataManager.SHOULD_SEND_GAME_DATA_KEY));

        // Reset to null, or the wait below would end at once on the earlier answer.
        fetched = null;
        data.GetGameData(ok => fetched = ok);
        _f.RunUntil(() => fetched is not null);
        Assert.Equal("{\"coins\":12}", received);
    }

    [Fact]
    public void Of_two_links_received_before_registration_only_the_second_is_handled_after_it()
    {
        var links = new SceneObject("DeepLinkManager").AddComponent<DeepLinkManager>()!;
        var used = new List<AppContentData>();
        Func<AppContentData, bool> handler = content =>
        {
            used.Add(content);
            return true;
        };
        // The event is static, so the finally block takes the handler off again.
        DeepLinkManager.TryUseDeepLinkContentAction += handler;
        try
        {
            // The maker's other app on this device signs with the passphrase the device is about to be given.
            const string PASSPHRASE = "shared-device-passphrase-77";
            // The registration is answered here so that the test knows the device's passphrase.
            // The cloud itself has then registered no such device, so the client state is answered
            // here as well; null passes other operations on to it.
            _f.Cloud.Override = (op, _) => op == "registerDevice" ? RegistrationReply("device-token-5", PASSPHRASE) : op == "lumora/client-state" ? "{\"result\":\"1\"}" : null;
            links.OnDeepLinkActivated(Link(PASSPHRASE, 4));
            links.OnDeepLinkActivated(Link(PASSPHRASE, 9));
            // Both links arrived before the device had a passphrase to check them with, so neither
            // is used yet.
            _f.Test.Frames(1);
            Assert.Empty(used);

            _f.RunUntil(() => used.Count > 0);
            // A few more frames, so that the first link would show up if it were handled as well.
            // Only content 9, from the second, may be there.
            _f.Test.Frames(5);

            Assert.Equal([9], Assert.Single(used).appContent);
            Assert.Equal(AppContentData.ActionType.GoToGameplay, links.LastContent!.actionType);
            Assert.DoesNotContain(_f.Test.Logged, e => e.Message.Contains(PASSPHRASE, StringComparison.Ordinal));

            // Built here, a link carries this device's signed record after the "?", even where the address has a query.
            var built = links.AddDataToUrl("lumora-other://open?from=lumora", new AppContentData { actionType = AppContentData.ActionType.FocusOnSelection, appContent = [3] });
            // The address has a "?" of its own, so the token starts after the last one.
            var token = built[(built.LastIndexOf('?') + 1)..];
            Assert.StartsWith("lumora-other://open?from=lumora?", built, StringComparison.Ordinal);
            var record = JsonConvert.DeserializeObject<DeepLinkManager.Data>(JWTService.Decode(token, PASSPHRASE)!)!;
            // 7 and 10 are the game id and build number the fixture's settings give, and 3 is the
            // content passed in above.
            Assert.Equal((7, 126, 10, 3), (record.gameId, record.kelmcoreVersion, record.buildNumber, record.appContentData!.appContent[0]));
        }
        finally
        {
            DeepLinkManager.TryUseDeepLinkContentAction -= handler;
        }
    }

    [Fact]
    public void A_link_signed_with_another_passphrase_is_logged_without_its_token_and_ignored()
    {
        var links = new SceneObject("DeepLinkManager").AddComponent<DeepLinkManager>()!;
        // The device has its own passphrase by now, so the link is judged at once instead of
        // waiting for registration.
        _f.RunUntilReady();
        var link = Link("not-this-devices-passphrase", 4);

        links.OnDeepLinkActivated(link);
        _f.Test.Frames(5);

        Assert.Null(links.LastContent);
        Assert.Contains(_f.Test.Errors, e => e.Message.Contains("OnDeepLinkActivated: json is null or empty!", StringComparison.Ordinal));
        Assert.DoesNotContain(_f.Test.Logged, e => e.Message.Contains(link[(link.IndexOf('?') + 1)..], StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a link as another app would send it: game id 12 differs from this game's 7, and the
    /// token is signed with the given passphrase.
    /// </summary>
    private static string Link(string passphrase, int content)
    {
        var record = new DeepLinkManager.Data
        {
            gameId = 12,
            kelmcoreVersion = 126,
            buildNumber = 300,
            appContentData = new AppContentData { actionType = AppContentData.ActionType.GoToGameplay, appContent = [content] },
        };
        return "lumora://open?" + JWTService.GenerateToken(JsonConvert.SerializeObject(record), passphrase);
    }

    /// <summary>
    /// The inner token is signed with the public passphrase, because a device that is still
    /// registering has none of its own. Both arguments are pasted into JSON unescaped, so they must
    /// not contain quotes or backslashes.
    /// </summary>
    private static string RegistrationReply(string deviceToken, string passphrase) =>
        "{\"result\":\"1\",\"status\":\"200\",\"message\":\"OK\",\"jwt\":\"" +
        JWTService.GenerateToken("{\"device_token\":\"" + deviceToken + "\",\"jwt_passphrase\":\"" + passphrase + "\"}", InProcessCloud.PUBLIC_PASSPHRASE) + "\"}";
}
