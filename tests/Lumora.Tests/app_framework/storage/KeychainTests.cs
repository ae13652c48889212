/*
 * Exercises the keychain's start-up search and its reads and writes on a fake device. Use installs
 * a FakeKelmApi before the components are added, and StartKeychain then creates the app getter and
 * the keychain manager. Unless HAVE_DATA says that the own store already holds the data, the
 * manager asks the maker's other apps one at a time, and their answers arrive as messages to the
 * object named OBJECT_NAME, which the tests send themselves. The search ends with IsReady, and
 * HAVE_DATA decides whether the next start searches again.
 */
using Engine;
using Engine.Storage;
using KelmCore;

namespace Lumora.Tests.app_framework.storage;

public sealed class KeychainTests
{
    private const string OTHER_APP = "com.zorvanic.farm";
    private const string SECOND_APP = "com.zorvanic.school";

    [Fact]
    public void A_fresh_machine_is_ready_after_one_frame_and_starts_its_own_store()
    {
        using var t = TestEngine.Create();
        var api = Use(new FakeKelmApi());
        var keychain = StartKeychain();

        // Before the manager is ready a read gives an empty string and an error. Once it is ready,
        // an absent key gives null instead, as checked further down.
        Assert.Equal(string.Empty, KeychainManager.GetString("kelm_cloud_id"));
        Assert.Contains(t.Errors, e => e.Message == "Tried to get keychain value before manager is ready!");

        t.Frames(1);

        Assert.True(KeychainManager.IsReady);
        // No other app is installed, so nobody is asked and the own store is taken as the starting
        // point.
        Assert.Empty(api.Requests);
        Assert.Equal(1, Preferences.GetInt(AndroidKeycainManager.HAVE_DATA));
        Assert.Null(KeychainManager.GetString("kelm_cloud_id"));
        Assert.True(KeychainManager.SetString("kelm_cloud_id", "c-1"));
        Assert.Equal("c-1", api.Store["kelm_cloud_id"]);
        Assert.Equal(string.Empty, keychain.temporaryGetPackage);
    }

    /// <summary>
    /// In the first row the flag is trusted: nothing is cleared or asked. In the second the store
    /// cannot be read, so it is cleared once, HAVE_DATA falls back to 0 and the search begins with
    /// the other app.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 1, 0)]
    public void A_store_known_to_hold_the_data_is_ready_at_once_unless_it_cannot_be_read(bool readable, int clears, int expectedHaveData)
    {
        using var t = TestEngine.Create();
        Preferences.SetInt(AndroidKeycainManager.HAVE_DATA, 1);
        var api = Use(new FakeKelmApi { IsStoreReadable = readable }.WithMakerApp(OTHER_APP));
        StartKeychain();

        t.Frames(1);

        Assert.Equal(readable, KeychainManager.IsReady);
        Assert.Equal(clears, api.ClearCount);
        Assert.Equal(readable ? [] : [OTHER_APP], api.Requests);
        Assert.Equal(expectedHaveData, Preferences.GetInt(AndroidKeycainManager.HAVE_DATA));
    }

    [Fact]
    public void A_request_that_never_answers_times_out_and_the_own_store_starts_the_data()
    {
        using var t = TestEngine.Create();
        var api = Use(new FakeKelmApi().WithMakerApp(OTHER_APP).WithMakerApp(SECOND_APP));
        var keychain = StartKeychain();

        // The timeout falls between the two checks: after 295 frames the first app is still
        // awaited, and after 305 the second has been asked.
        t.Frames(295);
        Assert.Equal([OTHER_APP], api.Requests);
        Assert.False(KeychainManager.IsReady);

        t.Frames(10);
        Assert.Equal([OTHER_APP, SECOND_APP], api.Requests);
        Assert.Contains(t.Logged, e => e.Level == LogLevel.Warning && e.Message.Contains($"app[{OTHER_APP}]"));

        // The first app's answer comes too late: the request it answers is no longer outstanding.
        Objects.SendMessage(AndroidKeycainManager.OBJECT_NAME, "CanGetDataFromExternalApp", OTHER_APP);
        Assert.Equal(string.Empty, keychain.temporaryGetPackage);

        // The second request times out as well. No app is left to ask, so the manager becomes
        // ready on its own store.
        t.Frames(300);
        Assert.True(KeychainManager.IsReady);
        Assert.Equal(1, Preferences.GetInt(AndroidKeycainManager.HAVE_DATA));
        Assert.Equal(string.Empty, keychain.temporaryGetPackage);
    }

    [Fact]
    public void Values_handed_over_by_the_asked_app_end_the_search()
    {
        using var t = TestEngine.Create();
        var api = Use(new FakeKelmApi().WithMakerApp(OTHER_APP).WithMakerApp(SECOND_APP));
        StartKeychain();
        t.Frames(3);

        // The message carries only a yes or no, so the values must already be in the own store
        // when it arrives. "TRUE" in capitals is accepted.
        api.Store["kelm_cloud_id"] = "shared-7";
        Objects.SendMessage(AndroidKeycainManager.OBJECT_NAME, "OnGetAllData", "TRUE");
        t.Frames(1);

        Assert.True(KeychainManager.IsReady);
        // The second app was never asked, because the first answer ended the search.
        Assert.Equal([OTHER_APP], api.Requests);
        Assert.Equal(1, Preferences.GetInt(AndroidKeycainManager.HAVE_DATA));
        Assert.Equal("shared-7", KeychainManager.GetString("kelm_cloud_id"));
    }

    [Fact]
    public void An_app_that_can_only_be_read_serves_reads_while_writes_stay_here_and_the_search_runs_again_next_start()
    {
        using var t = TestEngine.Create();
        var api = Use(new FakeKelmApi().WithMakerApp(OTHER_APP).WithMakerApp(SECOND_APP));
        // This store belongs to the other app and is kept apart from api.Store, so the test can
        // see which of the two a call reached.
        api.ExternalStores[OTHER_APP] = new Dictionary<string, string> { ["kelm_cloud_id"] = "theirs" };
        var keychain = StartKeychain();
        t.Frames(2);

        Objects.SendMessage(AndroidKeycainManager.OBJECT_NAME, "CanGetDataFromExternalApp", OTHER_APP);
        t.Frames(1);

        Assert.True(KeychainManager.IsReady);
        // While this package is set, reads go to that app's store, yet the write below lands in
        // api.Store.
        Assert.Equal(OTHER_APP, keychain.temporaryGetPackage);
        Assert.Equal("theirs", KeychainManager.GetString("kelm_cloud_id"));
        Assert.True(KeychainManager.SetString("token", "t"));
        Assert.Equal("t", api.Store["token"]);
        // The values were not taken over, so the flag stays 0 and the next start has to search
        // again.
        Assert.Equal(0, Preferences.GetInt(AndroidKeycainManager.HAVE_DATA));
    }

    [Fact]
    public void Answers_are_refused_from_apps_not_asked_and_when_no_request_is_outstanding()
    {
        using var t = TestEngine.Create();
        var api = Use(new FakeKelmApi().WithMakerApp(OTHER_APP).WithMakerApp("com.zorvanic.unsigned", signed: false));
        var keychain = StartKeychain();
        t.Frames(2);

        // The unsigned app was never asked, so its answer neither sets the package nor ends the
        // wait for the app that was.
        Objects.SendMessage(AndroidKeycainManager.OBJECT_NAME, "CanGetDataFromExternalApp", "com.zorvanic.unsigned");
        t.Frames(1);
        Assert.Equal(string.Empty, keychain.temporaryGetPackage);
        Assert.False(KeychainManager.IsReady);

        // A "false" from the asked app closes the request. The unsigned app is not tried next, so
        // the search is over.
        Objects.SendMessage(AndroidKeycainManager.OBJECT_NAME, "OnGetAllData", "false");
        t.Frames(1);
        Assert.True(KeychainManager.IsReady);
        Assert.Equal([OTHER_APP], api.Requests);

        // With no request outstanding, each of the two messages must add one error and change
        // nothing.
        var errors = t.Errors.Count();
        Objects.SendMessage(AndroidKeycainManager.OBJECT_NAME, "OnGetAllData", "true");
        Objects.SendMessage(AndroidKeycainManager.OBJECT_NAME, "CanGetDataFromExternalApp", OTHER_APP);
        Assert.Equal(errors + 2, t.Errors.Count());
        Assert.Equal(string.Empty, keychain.temporaryGetPackage);
    }

    [Fact]
    public void Writes_skip_equal_values_refuse_reserved_keys_and_numbers_read_back()
    {
        using var t = TestEngine.Create();
        var api = Use(new FakeKelmApi());
        StartKeychain();
        t.Frames(1);

        Assert.True(KeychainManager.SetInt("launches", 12));
        // Writing an equal value still reports success but does not reach the store, so WriteCount
        // stays at 1.
        Assert.True(KeychainManager.SetInt("launches", 12));
        Assert.Equal(1, api.WriteCount);
        Assert.Equal(12, KeychainManager.GetInt("launches"));

        Assert.True(KeychainManager.SetFloat("volume", 0.5f));
        Assert.Equal(0.5f, KeychainManager.GetFloat("volume"));

        // Keys like these are reserved, so the write returns false and nothing is stored.
        Assert.False(KeychainManager.SetString("type!x", "1"));
        Assert.False(KeychainManager.SetString("aes!x", "1"));
        Assert.DoesNotContain("type!x", api.Store.Keys);

        Assert.True(KeychainManager.SetString("letters", "abc"));
        // Text that is not a number reads as 0 with an error instead of throwing.
        Assert.Equal(0, KeychainManager.GetInt("letters"));
        Assert.Contains(t.Errors, e => e.Message == "value in key[letters] is not an int!");
    }

    [Fact]
    public void Only_the_makers_signed_apps_with_the_receiver_are_listed_and_the_list_is_kept_until_resume()
    {
        using var t = TestEngine.Create();
        // Each app left out fails on a different point: being this app itself, lacking the
        // signature, having another maker, or, for the package added below, having no receiver.
        // One legacy maker identifier still counts as the maker's.
        var api = Use(new FakeKelmApi()
            .WithMakerApp("com.zorvanic.lumora")
            .WithMakerApp("com.zorvanic.unsigned", signed: false)
            .WithMakerApp("com.other.studio")
            .WithMakerApp(AndroidKelmGamesOnDeviceGetter.LEGACY_MAKER_IDENTIFIERS[0])
            .WithMakerApp(OTHER_APP));
        api.Packages.Add(new KelmInstalledPackage("com.zorvanic.noreceiver", null));
        // The package is signed, so the missing receiver alone must exclude it.
        api.SignedApps.Add("com.zorvanic.noreceiver");
        var getter = new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();

        Assert.Equal([AndroidKelmGamesOnDeviceGetter.LEGACY_MAKER_IDENTIFIERS[0], OTHER_APP], getter.GetKelmAppsOnDeviceNotThis());

        // Installed after the first listing, this app stays unseen until a resume drops the
        // remembered list.
        api.WithMakerApp(SECOND_APP);
        Assert.DoesNotContain(SECOND_APP, getter.GetKelmAppsOnDeviceNotThis());
        getter.OnGameResume();
        Assert.Contains(SECOND_APP, getter.GetKelmAppsOnDeviceNotThis());
    }

    private static FakeKelmApi Use(FakeKelmApi api)
    {
        KelmApi.Use(api);
        return api;
    }

    /// <summary>
    /// Call Use first, so that the components find the fake. The objects carry the OBJECT_NAME
    /// constants because messages are delivered by object name.
    /// </summary>
    private static AndroidKeycainManager StartKeychain()
    {
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        return new SceneObject(AndroidKeycainManager.OBJECT_NAME).AddComponent<AndroidKeycainManager>();
    }
}
