using Engine;
using Engine.Serialization;
using KelmCore;
using Trov;

namespace Lumora.Tests.app_framework.cloud;

/// <summary>
/// The device's identity loop against the local cloud's own operations: registration, the client state, the
/// reactions to "401" and "403", and change tracking. No log line holds a secret the cloud handed out.
/// </summary>
public sealed class KelmCloudUserTests : IDisposable
{
    private readonly CloudClientFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_first_launch_registers_with_the_public_passphrase_and_a_relaunch_only_asks_the_client_state()
    {
        new SceneObject("TrovTimeManager").AddComponent<TrovTimeManager>();
        _f.RunUntilReady();

        Assert.Equal(["registerDevice", "lumora/client-state", "registerDownload"], _f.Cloud.Posts.Select(p => p.Op));
        var registration = _f.Cloud.Posts[0];
        Assert.NotNull(JWTService.Decode(registration.Jwt, InProcessCloud.PUBLIC_PASSPHRASE));
        Assert.False(registration.Payload.ContainsKey("device_token"));
        Assert.Equal(0L, registration.Payload["registerDevice_call_count"]);
        var passphrase = KelmCloud.User.GetJwtPassphrase();
        var clientState = _f.Cloud.Posts[1];
        Assert.NotNull(JWTService.Decode(clientState.Jwt, passphrase));
        Assert.Equal(KelmCloud.User.GetDeviceToken(), clientState.Payload["device_token"]);
        Assert.Equal([SyncType.GetClientState, SyncType.Init], _f.Syncs);
        Assert.Equal(UserType.Anon, KelmCloud.User.GetUserType());
        Assert.True(KelmCloud.User.HasAccessToken());
        Assert.True(TrovTimeManager.Instance!.TryGetServerTime(out var serverTime) && serverTime > 0);
        Assert.Equal(1, KelmCloudDuplicatedDeviceTracker.GetRegisterDeviceCallCount());
        AssertNoSecretLogged();

        // A restarted service still knows the device; the same build reports no download again.
        _f.Cloud.Restart();
        _f.Relaunch();
        _f.RunUntilReady();

        Assert.Equal(["lumora/client-state"], _f.Cloud.Posts.Select(p => p.Op));
        Assert.Equal(passphrase, KelmCloud.User.GetJwtPassphrase());
        Assert.Equal([SyncType.GetClientState, SyncType.Init], _f.Syncs);
        Assert.Contains(_f.Test.Logged, e => e.Message == "ClientStateResponse: op[lumora/client-state] message[OK] result[Ok]");
        AssertNoSecretLogged();
    }

    [Fact]
    public void A_download_is_reported_as_an_install_then_as_an_update_after_a_new_build_number_and_a_language_change_as_a_device_change()
    {
        _f.RunUntilReady();
        Assert.Equal(1L, Assert.Single(_f.Cloud.Posts, p => p.Op == "registerDownload").Payload["downloadType"]);

        _f.Relaunch(CloudClientFixture.BUILD_NUMBER + 1);
        _f.RunUntilReady();
        Assert.Equal(2L, Assert.Single(_f.Cloud.Posts, p => p.Op == "registerDownload").Payload["downloadType"]);
        Assert.DoesNotContain(_f.Cloud.Posts, p => p.Op == "deviceModified");

        try
        {
            AppInfo.OverrideCultureName = "fr-CA";
            LocalizationInfo.OnGameResume();
            _f.Relaunch(CloudClientFixture.BUILD_NUMBER + 1);
            _f.RunUntilReady();

            var change = Assert.Single(_f.Cloud.Posts, p => p.Op == "deviceModified");
            var info = (Dictionary<string, object?>)change.Payload["deviceInfo"]!;
            Assert.Equal(("fr", "CA"), (info["language"], info["country"]));
            Assert.DoesNotContain(_f.Cloud.Posts, p => p.Op == "registerDownload");
        }
        finally
        {
            AppInfo.OverrideCultureName = null;
            LocalizationInfo.OnGameResume();
        }
    }

    // "403" forgets the device, which registers again; "401" forgets only the user, whose next client state brings a new token.
    [Theory]
    [InlineData("403", true)]
    [InlineData("401", false)]
    public void A_refusal_of_the_client_state_resets_what_it_names(string status, bool registersAgain)
    {
        _f.RunUntilReady();
        var deviceToken = KelmCloud.User.GetDeviceToken();
        var accessToken = KelmCloud.User.GetAccessToken();
        _f.Cloud.Posts.Clear();
        _f.Cloud.Override = (op, call) => op == "lumora/client-state" && call == 1 ? "{\"result\":\"0\",\"status\":\"" + status + "\",\"message\":\"NO\"}" : null;
        ClientStateResponse? refused = null;

        _f.Manager.GetClientState(response => refused = response);
        _f.RunUntil(() => refused is not null);

        Assert.False(refused!.IsResultOk());
        Assert.False(KelmCloud.User.HasAccessToken());
        Assert.Equal(registersAgain, !KelmCloud.User.HasDeviceToken());
        _f.RunUntil(() => !KelmCloud.User.IsInitInProgress);
        if (registersAgain)
        {
            Assert.Equal(["lumora/client-state", "registerDevice", "lumora/client-state"], _f.Cloud.Posts.Select(p => p.Op));
            Assert.NotEqual(deviceToken, KelmCloud.User.GetDeviceToken());
        }
        else
        {
            Assert.Equal(["lumora/client-state"], _f.Cloud.Posts.Select(p => p.Op));
            KelmCloud.User.InitIfNeeded();
            _f.RunUntil(() => !KelmCloud.User.IsInitInProgress);
            Assert.Equal(deviceToken, KelmCloud.User.GetDeviceToken());
        }

        Assert.True(KelmCloud.User.CanUseCloud);
        Assert.True(KelmCloud.User.HasAccessToken());
        Assert.NotEqual(accessToken, KelmCloud.User.GetAccessToken());
    }

    [Fact]
    public void A_cloud_that_refuses_registration_gets_five_requests_and_the_loop_still_finishes()
    {
        _f.Cloud.Override = (op, _) => op == "registerDevice" ? "{\"result\":\"0\",\"status\":\"500\",\"message\":\"DOWN\"}" : null;
        KelmCloud.User.InitIfNeeded();

        _f.RunUntil(() => _f.Syncs.Contains(SyncType.Init));

        Assert.Equal(Enumerable.Repeat("registerDevice", KelmCloud.User.MAX_INIT_PASSES), _f.Cloud.Posts.Select(p => p.Op));
        Assert.Single(_f.Test.Errors, e => e.Message == "_initSafeCounter reached max value!");
        Assert.False(KelmCloud.User.IsInitInProgress);
        Assert.False(KelmCloud.User.CanUseCloud);
        Assert.Equal([SyncType.Init], _f.Syncs);
    }

    // A player's action waits up to 3 s for the device to be registered, else the player hears that the server is busy.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_players_action_runs_once_the_cloud_can_be_used_or_the_server_is_busy(bool cloudAnswers)
    {
        var windows = Lumora.Content.WindowTemplates.CreateWindowManager()!;
        if (!cloudAnswers)
        {
            _f.Cloud.Override = (op, _) => op == "registerDevice" ? "{\"result\":\"0\",\"status\":\"500\",\"message\":\"DOWN\"}" : null;
        }

        var ran = 0;
        _f.Manager.TryPerformUserAction(() => ran++);
        Assert.Equal(0, ran);
        _f.RunUntil(() => ran > 0 || windows.GetActiveWindow() is Message, 400);

        Assert.Equal(cloudAnswers ? 1 : 0, ran);
        Assert.Equal(cloudAnswers, KelmCloud.User.CanUseCloud);
        Assert.Equal(!cloudAnswers, windows.GetActiveWindow() is Message);
    }

    [Fact]
    public void Logging_out_revokes_the_users_token_and_keeps_the_device()
    {
        _f.RunUntilReady();
        var revoked = KelmCloud.User.GetAccessToken();
        var deviceToken = KelmCloud.User.GetDeviceToken();
        KelmCloud.Response? reply = null;

        _f.Manager.Logout(response => reply = response);
        _f.RunUntil(() => reply is not null);

        Assert.True(reply!.IsResultOk());
        Assert.False(KelmCloud.User.HasAccessToken());
        Assert.Equal(deviceToken, KelmCloud.User.GetDeviceToken());
        Assert.Equal(SyncType.Signout, _f.Syncs[^1]);

        // The revoked token is refused from now on, and the cloud's 401 forgets it again on the device.
        KeychainManager.SetString(KelmCloud.User.ACCESS_TOKEN_KEY, revoked);
        var refusal = _f.Cloud.Operations.Handle("gameConfig", _f.Cloud.Posts[^1].Jwt);
        Assert.Equal(401, refusal.Status);
        Assert.Contains("ACCESS_TOKEN_REVOKED", refusal.LogLine, StringComparison.Ordinal);
    }

    [Fact]
    public void The_installations_identifier_outlives_losing_some_of_its_four_copies()
    {
        _f.Test.Frames(1);
        var aid = KelmCloudDuplicatedDeviceTracker.GetAID();
        var key = CloudAltData.GetKey(KelmCloudDuplicatedDeviceTracker.AID_KEY);

        Engine.Storage.Preferences.DeleteKey(key);
        FileManager.Instance!.DeleteTextFile(key, true);
        Assert.Equal(aid, KelmCloudDuplicatedDeviceTracker.GetAID());
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", aid);

        CloudAltData.DeleteKey(KelmCloudDuplicatedDeviceTracker.AID_KEY);
        Assert.NotEqual(aid, KelmCloudDuplicatedDeviceTracker.GetAID());
    }

    [Theory]
    [InlineData("Aa1!xyz", true)]
    [InlineData("aa1!xyz", false)]
    [InlineData("Aab!xyz", false)]
    [InlineData("Aa1!", false)]
    [InlineData("Aa1! xyz", false)]
    [InlineData("Aa1!xyzxyzxyzxyzxyzxyzxyzxyzxyz", false)]
    public void A_password_needs_every_kind_of_character_and_six_to_thirty_of_them(string password, bool valid) =>
        Assert.Equal(valid, KelmCloud.User.IsPasswordValid(password));

    [Theory]
    [InlineData("mail me at kim@example.org please", true)]
    [InlineData("kim@example", false)]
    public void An_email_needs_a_dot_after_its_at_sign(string text, bool valid) => Assert.Equal(valid, KelmCloud.User.IsEmailValid(text));

    private void AssertNoSecretLogged()
    {
        var secrets = _f.Secrets().ToList();
        Assert.DoesNotContain(_f.Test.Logged, e => secrets.Any(secret => e.Message.Contains(secret, StringComparison.Ordinal)) ||
            _f.Cloud.Replies.Any(reply => e.Message.Contains(reply, StringComparison.Ordinal)));
    }
}
