using System.Text;
using Engine;
using Engine.Net;
using Engine.Serialization;
using KelmCore;
using Lumora.Tests.app_framework.storage;
using Trov;

namespace Lumora.Tests.app_framework.cloud;

public sealed class KelmCloudManagerTests : IDisposable
{
    private const string HOST = "https://cloud.example/v2/";
    private const string API_KEY = "api-key-5d1e";
    private const string DEVICE_TOKEN = "device-token-0b7c";
    private const string PASSPHRASE = "passphrase-93fa";
    private const string PUBLIC_PASSPHRASE = "public-passphrase-1c44";

    private readonly TestEngine _t = TestEngine.Create();
    private readonly RecordingCloudTransport _http = new();
    private readonly FakeKelmApi _keychain = new();
    private readonly KelmCloudManager _cloud;

    public KelmCloudManagerTests()
    {
        KelmApi.Use(_keychain);
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
        new SceneObject("SettingsManager").AddComponent<SettingsManager>()!.SetSettings(new GameSettings { gameId = 7, bundleVersionCode = 10 }, new GameExtraSettings());
        _cloud = new SceneObject("KelmCloudManager").AddComponent<KelmCloudManager>()!;

        // Started without an address, so the device's identity loop stays out of these transport tests.
        _t.Frames(2);
        _cloud.SetHost(EnvType.Dev, HOST);
        _cloud.SetXApiKey(EnvType.Dev, API_KEY);
        _cloud.SetPublicJwtPassphrase(PUBLIC_PASSPHRASE);
    }

    public void Dispose()
    {
        _http.Dispose();
        _t.Dispose();
    }

    [Theory]
    [InlineData(true, PASSPHRASE)]
    [InlineData(false, PUBLIC_PASSPHRASE)]
    public void An_operation_is_one_signed_form_post_to_the_host_and_the_operations_name(bool registered, string secret)
    {
        if (registered)
        {
            _keychain.Store[KeychainManager.GetKeyForEnvironment(KelmCloud.User.DEVICE_TOKEN_KEY)] = DEVICE_TOKEN;
            _keychain.Store[KeychainManager.GetKeyForEnvironment(KelmCloud.User.JWT_PASSPHRASE_KEY)] = PASSPHRASE;
        }

        var data = new Dictionary<string, object?> { ["gameIds"] = new List<object?> { 3L, 4L } };
        var replies = new List<string>();

        _cloud.SendOperation("lumora/client-state", data, replies.Add);
        _t.Frames(2);

        var post = Assert.Single(_http.Posts);
        Assert.Equal(HOST + "lumora/client-state", post.Url);
        Assert.Equal([KelmCloudManager.JWT_FORM_FIELD], post.Form.Keys);
        Assert.Equal(API_KEY, post.Headers[KelmCloudManager.API_KEY_HEADER]);
        Assert.True(JsonValueReader.TryParse(JWTService.Decode(post.Form["jwt"], secret), out var parsed, out _));
        var payload = (Dictionary<string, object?>)parsed!;
        Assert.Equal(registered ? DEVICE_TOKEN : null, payload.GetValueOrDefault("device_token"));
        Assert.Equal(7L, payload["game_id"]);
        Assert.Equal(126L, payload["kelmcore_version"]);
        Assert.Equal(new List<object?> { 3L, 4L }, payload["gameIds"]);
        Assert.Single(data);
        Assert.Equal([RecordingCloudTransport.OK], replies);
        Assert.Single(_t.Logged, e => e.Message == "Sending Request: op[lumora/client-state]");
        Assert.DoesNotContain(_t.Logged, e => e.Message.Contains(PASSPHRASE, StringComparison.Ordinal) || e.Message.Contains(API_KEY, StringComparison.Ordinal));
    }

    // The handler hears exactly once: the body, also of an error status; the empty text when nothing usable came back.
    [Theory]
    [InlineData(HttpResultCode.Success, 200, "{\"result\":\"1\"}", "{\"result\":\"1\"}")]
    [InlineData(HttpResultCode.ProtocolError, 500, "{\"result\":\"0\"}", "{\"result\":\"0\"}")]
    [InlineData(HttpResultCode.ConnectionError, 0, null, "")]
    public void The_reply_handler_hears_the_body_or_the_empty_text_once(HttpResultCode code, int status, string? body, string heard)
    {
        _http.Reply = new HttpResponse(code, status, body is null ? null : Encoding.UTF8.GetBytes(body), code == HttpResultCode.Success ? string.Empty : "failed");
        var replies = new List<string>();

        _cloud.SendOperation("clientEvent", new Dictionary<string, object?>(), replies.Add, shouldLog: false);
        _t.Frames(3);

        Assert.Equal([heard], replies);
        Assert.DoesNotContain(_t.Logged, e => e.Message.StartsWith("Sending Request", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_data_nothing_is_posted_and_the_handler_hears_the_empty_text()
    {
        var replies = new List<string>();

        _cloud.SendOperation("clientEvent", null, replies.Add);
        _t.Frames(2);

        Assert.Equal([string.Empty], replies);
        Assert.Empty(_http.Posts);
        Assert.Single(_t.Errors, e => e.Message.EndsWith("data is null!", StringComparison.Ordinal));
    }

    // Requests carry the device's credentials: they go over https, or in the clear only to a stand-in on this machine.
    [Theory]
    [InlineData("https://cloud.example/v2/", true)]
    [InlineData("http://127.0.0.1:5080/", true)]
    [InlineData("http://localhost:5080/", true)]
    [InlineData("http://cloud.example/v2/", false)]
    [InlineData("https://user:secret@cloud.example/", false)]
    [InlineData("ftp://cloud.example/", false)]
    [InlineData("cloud.example", false)]
    public void Only_https_or_a_local_stand_in_is_taken_as_the_cloud_address(string address, bool taken)
    {
        _cloud.SetHost(EnvType.Dev, address);

        Assert.Equal(taken ? address : HOST, _cloud.GetHost());
        Assert.Equal(taken ? 0 : 1, _t.Errors.Count());
        Assert.DoesNotContain(_t.Logged, e => e.Message.Contains("secret", StringComparison.Ordinal));
    }
}
