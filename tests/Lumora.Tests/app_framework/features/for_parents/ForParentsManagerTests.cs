/*
 * Drives the ForParentsManager scene against the in-process cloud, with a FakeWebView in place of
 * the browser. The constructor readies the cloud client, the scenes and the window manager, then
 * installs the fake through the static WebViewFactory. Each test starts with OpenAndLoad, which
 * opens the area, waits for an address to be asked for and reports it as loaded. The test then
 * plays the page's side through _page and reads the outcome from the active scene, the stored
 * access token, the open windows or the log.
 */
using System.Text.RegularExpressions;
using Engine;
using KelmCore;
using KelmCore.ForParents;
using Lumora.Content;
using Lumora.Content.ForParents;
using Lumora.Tests.app_framework.cloud;
using Newtonsoft.Json;
using Trov;

namespace Lumora.Tests.app_framework.features.for_parents;

/// <summary>The grown-ups' area against the local cloud, its page played by a fake web view.</summary>
public sealed partial class ForParentsManagerTests : IDisposable
{
    private const string SITE = InProcessCloud.HOST + "parents";

    private readonly CloudClientFixture _f = new();
    private readonly FakeWebView _page = new();

    public ForParentsManagerTests()
    {
        _f.RunUntilReady();
        _f.Test.Engine.Scenes.Register("Home", _ => { });
        ForParentsScene.Register(_f.Test.Engine.Scenes);
        WindowTemplates.CreateWindowManager();
        // Home has to be the active scene before the area opens, because closing the area is
        // expected to lead back to it.
        _f.Test.Engine.Scenes.LoadImmediate("Home");
        // Hands out this test's one fake, so what the scene loads and shows can be read from
        // _page.
        ForParentsManager.WebViewFactory = () => _page;
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_path_opens_at_its_place_on_the_site_with_a_one_time_code_never_the_token()
    {
        OpenAndLoad("/account/?tab=kids/?x=1");

        var match = PageAddress().Match(_page.Loads.Single());
        Assert.True(match.Success, _page.Loads.Single());
        var code = match.Groups[1].Value;
        // The code stands for the token once, and no log line holds it.
        var page = _f.Cloud.Operations.ParentsPage("account", code);
        Assert.Contains("a guest account of this device", page, StringComparison.Ordinal);
        // The fetch above used the code up, so the order of these two matters. Its result was kept
        // in page because the sign-out code is cut from it below.
        Assert.Contains("expired", _f.Cloud.Operations.ParentsPage("account", code), StringComparison.Ordinal);
        Assert.DoesNotContain(_f.Test.Logged, e => e.Message.Contains(code, StringComparison.Ordinal));
        // LastModified holds HTTP date text; the "R" format with the invariant culture produces
        // the same form.
        Assert.Equal(_f.Cloud.Operations.ParentsSiteModified.ToString("R", System.Globalization.CultureInfo.InvariantCulture), ForParentsManager.Instance!.LastModified);

        // Opening an area that is already open only logs: the list of loads must still hold one
        // address.
        ForParentsManager.OpenScene();
        Assert.Contains(_f.Test.Logged, e => e.Message == "ForParents is already open!");
        Assert.Single(_page.Loads);

        // The page's sign-out revokes the account's token, once.
        var signOut = SignOutCode().Match(page).Groups[1].Value;
        Assert.True(_f.Cloud.Operations.SignOutFromParents(signOut));
        Assert.False(_f.Cloud.Operations.SignOutFromParents(signOut));
        Assert.Contains("plays without an account", NextPage(), StringComparison.Ordinal);
    }

    /// <summary>The page the site would show the device now, through a fresh code.</summary>
    private string NextPage()
    {
        // Asks the cloud's handler directly instead of going through the manager, so no frames
        // need to run. The device token and page token are signed with the user's passphrase, and
        // the new code is read from the signed reply.
        var token = ForParentsManager.CreateJWTData(true);
        var fields = new Dictionary<string, object?> { ["device_token"] = KelmCloud.User.GetDeviceToken(), ["page_token"] = token };
        var reply = _f.Cloud.Operations.Handle(Lumora.Services.Cloud.CloudOperations.PARENTS_CODE, JWTService.GenerateToken(JsonConvert.SerializeObject(fields), KelmCloud.User.GetJwtPassphrase()));
        var code = new KelmCloud.Response(reply.Body);
        return _f.Cloud.Operations.ParentsPage(string.Empty, code.GetStringFromJWTData("code"));
    }

    [Fact]
    public void A_page_on_the_site_closes_the_area_back_to_where_it_was_opened_and_one_elsewhere_is_not_heard()
    {
        OpenAndLoad(null);
        Assert.True(_page.IsVisible);

        // Show sets the fake's CurrentUrl, so this close message comes from a page outside the
        // site and must be ignored.
        _page.Show("https://elsewhere.example/parents/");
        _page.Send("close");
        // Gives a wrongly accepted close some frames to take effect before the scene is checked.
        _f.Test.Frames(5);
        Assert.Equal(ForParentsScene.NAME, _f.Test.Engine.Scenes.ActiveScene!.Name);
        Assert.True(ForParentsManager.IsSceneOpen);

        _page.Show(SITE + "/account");
        _page.Send("close");
        Assert.True(TestKit.RunUntil(_f.Test, () => _f.Test.Engine.Scenes.ActiveScene?.Name == "Home", 60));
        Assert.False(ForParentsManager.IsSceneOpen);
        Assert.True(_page.IsDisposed);
    }

    [Theory]
    [InlineData("own", true)]
    [InlineData("another device", false)]
    [InlineData("another game", false)]
    [InlineData("not signed by this device", false)]
    [InlineData("no access token", false)]
    public void A_sign_in_from_the_page_is_kept_only_for_this_device_and_game(string token, bool stored)
    {
        OpenAndLoad(null);
        // A refused sign-in must leave this earlier token in place.
        var before = KelmCloud.User.GetAccessToken();
        // Each refused case spoils one thing in an otherwise valid sign-in. Game 7 is accepted and
        // 8 is not, and the missing access token is a single space, so blank text has to count as
        // none.
        var fields = new Dictionary<string, object?>
        {
            ["device_token"] = token == "another device" ? "someone-else" : KelmCloud.User.GetDeviceToken(),
            ["game_id"] = token == "another game" ? 8 : 7,
            ["access_token"] = token == "no access token" ? " " : "the-account's-token",
        };
        var signed = JWTService.GenerateToken(JsonConvert.SerializeObject(fields), token == "not signed by this device" ? "another-passphrase" : KelmCloud.User.GetJwtPassphrase());

        // No frames run between the message and the check, so the sign-in has to be handled within
        // Send itself.
        _page.Send("login?" + signed);

        Assert.Equal(stored ? "the-account's-token" : before, KelmCloud.User.GetAccessToken());
    }

    [Fact]
    public void A_load_error_ends_in_a_window_whose_button_closes_the_area_and_an_http_error_after_loading_shows_none()
    {
        OpenAndLoad(null);
        _page.FailHttp("HTTP 500");
        // A window that is already closing does not count as shown.
        Assert.DoesNotContain(WindowManager.Instance!.OpenWindows, w => w is Message && !w.IsClosing);

        _page.FailLoad("net::ERR_FAILED\thttps://127.0.0.1/parents");
        var message = Assert.Single(WindowManager.Instance.OpenWindows.OfType<Message>());
        Assert.False(_page.IsVisible);
        _f.Test.Frames(40);
        message.OnCtaClick();
        Assert.True(TestKit.RunUntil(_f.Test, () => _f.Test.Engine.Scenes.ActiveScene?.Name == "Home", 120));
    }

    private void OpenAndLoad(string? path)
    {
        ForParentsManager.OpenScene(path);
        Assert.True(TestKit.RunUntil(_f.Test, () => _page.Loads.Count > 0, 300), "the page was never loaded");
        // The fake's Load only records the address and raises LoadStarted; the page counts as
        // loaded, and CurrentUrl is set, once Show is called.
        _page.Show(_page.Loads[^1]);
    }

    [GeneratedRegex("name=\"code\" value=\"([0-9a-f]{48})\"")]
    private static partial Regex SignOutCode();

    /// <summary>
    /// The code goes in as the first query parameter and the path's own query follows after
    /// "&amp;". The second "?" in "/account/?tab=kids/?x=1" stays as it was.
    /// </summary>
    [GeneratedRegex(@"^http://127\.0\.0\.1:5080/parents/account/\?jwt=([0-9a-f]{48})&tab=kids/\?x=1$")]
    private static partial Regex PageAddress();
}
