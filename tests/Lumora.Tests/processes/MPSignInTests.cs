/*
 * Drives the multiplayer client's sign-in through the game's cloud layer, first against a real
 * cloud process and then against a fixed reply. SetUpCloud builds the scene objects and the online
 * services for the current engine, and SignIn runs frames until the client answers. TeeTransport
 * sits at the HTTP layer and keeps the POST replies, which shows whether the cloud was asked and
 * which tokens must stay out of the logs. Engine, transport and online services are global state,
 * so they are replaced together and in order.
 */
using System.Diagnostics;
using System.Text;
using Engine;
using Engine.Net;
using Engine.Online;
using KelmCore;
using Lumora.Tests.app_framework.storage;
using Trov;
using Trov.Multiplayer;

namespace Lumora.Tests.processes;

/// <summary>
/// Signing in for shared play: with the cloud process's tokens, then from the stored session without the cloud, and
/// a reply without tokens refused. No token reaches the log.
/// </summary>
public sealed class MPSignInTests : IDisposable
{
    private const string SECRET = "cloud-secret-4a1f";
    private const string PUBLIC_PASSPHRASE = "public-passphrase-90d2";

    private readonly List<IDisposable> _owned = new();
    /// <summary>
    /// Engine and transport are not readonly, because the first test replaces both when it
    /// relaunches the game.
    /// </summary>
    private TestEngine _t = TestEngine.Create();
    private TeeTransport _http = new(new HttpClientTransport());

    public void Dispose()
    {
        // The online services and the transport are taken down first, then the cloud process, and
        // the engine last.
        OnlineServices.Use(null);
        _http.Dispose();
        foreach (var owned in _owned)
        {
            owned.Dispose();
        }

        _t.Dispose();
    }

    [Fact]
    public void The_clouds_tokens_sign_in_once_and_the_stored_session_afterwards_without_the_cloud()
    {
        // Port 0 leaves the choice of port to the process; the address is then cut from its
        // listening line.
        var cloud = RunningProcess.Start(BuiltPrograms.Services, ["cloud", "--port", "0", "--secret", SECRET, "--public-passphrase", PUBLIC_PASSPHRASE]);
        _owned.Add(cloud);
        var address = cloud.WaitForLine(l => l.StartsWith("cloud listening on ", StringComparison.Ordinal), TimeSpan.FromSeconds(20))["cloud listening on ".Length..];

        SetUpCloud(address + "/", register: true);
        // Registering has left replies of its own, so the list is emptied and the single body
        // below belongs to the sign-in.
        _http.Bodies.Clear();
        Assert.True(SignIn());
        var reply = Assert.Single(_http.Bodies);
        var tokens = TokensIn(reply);
        Assert.Equal(2, tokens.Count);
        Assert.Contains(_t.Logged, e => e.Message.StartsWith("Signed in. Player ID: C", StringComparison.Ordinal));
        // Neither a token nor the whole reply may appear in the game's log; the next line checks
        // the service's output for the tokens.
        Assert.DoesNotContain(_t.Logged, e => tokens.Any(token => e.Message.Contains(token, StringComparison.Ordinal)) || e.Message.Contains(reply, StringComparison.Ordinal));
        Assert.All(cloud.Lines, line => Assert.DoesNotContain(tokens, token => line.Contains(token, StringComparison.Ordinal)));
        // The line with the player ID is kept, to show after the relaunch that the same player is
        // signed in.
        var playerLine = _t.Logged.Last(e => e.Message.StartsWith("Signed in.", StringComparison.Ordinal)).Message;

        // The old transport must be disposed before the new one is made: Dispose clears
        // Http.Transport whichever transport is installed, so the other order would remove the new
        // one.
        _http.Dispose();
        OnlineServices.Use(null);
        _t = _t.Relaunch();
        _http = new TeeTransport(new HttpClientTransport());
        SetUpCloud(address + "/");
        Assert.True(SignIn());
        // An empty list means that no POST was answered, so the sign-in used the stored session.
        // GET requests are not recorded.
        Assert.Empty(_http.Bodies);
        Assert.Contains(_t.Logged, e => e.Message == "Cached user sign in succeeded!");
        Assert.Contains(_t.Logged, e => e.Message == playerLine);
    }

    [Fact]
    public void A_reply_without_a_session_token_is_a_failed_sign_in()
    {
        var tokens = "{\"quvoResponse\":{\"idToken\":\"id-only-77\"}}";
        // The token is signed with the same SECRET that SetUpCloud stores as the device's
        // passphrase, so what is wrong with the reply is the missing session token, not its
        // signature.
        _http.Answer = "{\"resultType\":0,\"result\":\"1\",\"status\":200,\"message\":\"OK\",\"jwt\":\"" + JWTService.GenerateToken(tokens, SECRET) + "\"}";
        // POSTs are answered from Answer and do not reach this address.
        SetUpCloud("http://127.0.0.1:9/");

        Assert.False(SignIn());
        // The client posts twice before it gives up.
        Assert.Equal(2, _http.Bodies.Count);
        Assert.Contains(_t.Errors, e => e.Message.Contains("Player was not signed in successfully; unable to continue without a logged in player", StringComparison.Ordinal));
        Assert.Contains(_t.Errors, e => e.Message.Contains("Failed to start multiplayer!(3)", StringComparison.Ordinal));
        Assert.DoesNotContain(_t.Logged, e => e.Message.Contains("id-only-77", StringComparison.Ordinal));
    }

    private static List<string> TokensIn(string reply)
    {
        // The reply is read with the game's own response class, so the tokens are those the client
        // itself sees.
        var response = new MPSigninCloudResponse(reply);
        return [response.idToken, response.sessionToken];
    }

    // Registered by the cloud itself, or with credentials of a device the cloud is not asked about.
    private void SetUpCloud(string address, bool register = false)
    {
        // Cached keychain values are dropped, so those of an earlier setup are not carried into
        // this one.
        KeychainManager.ClearCache();
        KelmApi.Use(new FakeKelmApi());
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
        new SceneObject("SettingsManager").AddComponent<SettingsManager>()!.SetSettings(new GameSettings { gameId = 7, bundleVersionCode = 10 }, new GameExtraSettings());
        var manager = new SceneObject("KelmCloudManager").AddComponent<KelmCloudManager>()!;
        _t.Frames(2);
        manager.SetHost(manager.Env, address);
        if (register)
        {
            manager.SetPublicJwtPassphrase(PUBLIC_PASSPHRASE);
            KelmCloud.User.InitIfNeeded();
            var watch = Stopwatch.StartNew();
            // Registration needs both frames and real time for the network, so the loop alternates
            // a frame with a short sleep and stops after 10 seconds.
            while (!KelmCloud.User.CanUseCloud && watch.Elapsed < TimeSpan.FromSeconds(10))
            {
                _t.Frames(1);
                Thread.Sleep(2);
            }

            Assert.True(KelmCloud.User.CanUseCloud);
        }
        else
        {
            // Token and passphrase are written directly, so the device counts as known without a
            // request to the cloud.
            KeychainManager.SetString(KelmCloud.User.DEVICE_TOKEN_KEY, "device-7");
            KeychainManager.SetString(KelmCloud.User.JWT_PASSPHRASE_KEY, SECRET);
        }

        // The services get the engine's current data folder, so this has to run again after a
        // relaunch.
        OnlineServices.Use(new LiteNetOnlineServices(_t.DataFolder, null, offline: false));
    }

    private bool SignIn()
    {
        var client = new SceneObject("Client").AddComponent<MPClient>()!;
        bool? ready = null;
        client.Init(ok => ready = ok);
        var watch = Stopwatch.StartNew();
        while (ready is null && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            _t.Frames(1);
            Thread.Sleep(2);
        }

        // When time runs out ready is still null, which counts as a failed sign-in; a positive
        // callback alone is not enough either, the client must also be ready.
        return ready == true && client.IsReady;
    }

    /// <summary>Passes requests to a real transport, or answers with a fixed reply, and keeps every reply body.</summary>
    private sealed class TeeTransport : IHttpTransport, IDisposable
    {
        private readonly IHttpTransport _inner;

        public TeeTransport(IHttpTransport inner)
        {
            _inner = inner;
            // Constructing the transport installs it, so no separate step is needed.
            Http.Transport = this;
        }

        public List<string> Bodies { get; } = new();

        public string? Answer { get; set; }

        /// <summary>
        /// GET requests pass through without being recorded and ignore Answer.
        /// </summary>
        public Task<HttpResponse> GetAsync(string url, CancellationToken cancellation) => _inner.GetAsync(url, cancellation);

        public async Task<HttpResponse> PostFormAsync(string url, IReadOnlyDictionary<string, string> form, IReadOnlyDictionary<string, string>? headers, CancellationToken cancellation)
        {
            // With Answer set, the inner transport is not called; either way the body is recorded
            // before the caller gets the reply.
            var response = Answer is null ? await _inner.PostFormAsync(url, form, headers, cancellation) : HttpResponse.Ok(200, Encoding.UTF8.GetBytes(Answer));
            Bodies.Add(response.Text);
            return response;
        }

        public void Dispose() => Http.Transport = null;
    }
}
