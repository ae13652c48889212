using Engine;
using Engine.Storage;
using KelmCore;
using Lumora.Services.Cloud;
using Lumora.Tests.app_framework.cloud;

namespace Lumora.Tests.app_framework.features;

/// <summary>The remote feature catalogue ("getAddressablesV2") against the local cloud's own catalogue.</summary>
public sealed class AddressablesCatalogueTests : IDisposable
{
    private const string REMOTE_CATALOGUE = """
        {
          "url": "http://127.0.0.1:5080/views",
          "last_modified": "5",
          "localization_texts": { "en": { "af_hub_hello": "Hi from the cloud" }, "de": { "af_hub_hello": "Hallo Wolke" } },
          "localization_audios": { "hub_music": "http://127.0.0.1:5080/sounds/hub.mp3" },
          "ActionBar": { "label": "RemoteHub", "download_priority": 2, "audio_keys": ["hub_music", 4] }
        }
        """;

    private readonly CloudClientFixture _f = new();
    private readonly string _catalogueFolder = Directory.CreateTempSubdirectory("lumora-catalogue-").FullName;

    public AddressablesCatalogueTests() => _f.Cloud.Operations.Catalogue = new CloudCatalogue(_catalogueFolder);

    public void Dispose()
    {
        _f.Dispose();
        Directory.Delete(_catalogueFolder, true);
    }

    [Fact]
    public void The_first_request_of_a_run_asks_for_everything_and_the_built_in_catalogue_orders_fallbacks()
    {
        Preferences.SetString(AddressablesManager.GetKey(AddressablesManager.LAST_MODIFIED_PREFERENCE_KEY), "4");
        var (manager, hub) = StartFeatures();

        Assert.True(manager.UseFallbacks);
        Assert.Equal("Hello!", manager.LatestData!.GetLocalizedText("af_hub_hello", out var language));
        Assert.Equal("en", language);

        var request = WaitForCatalogue(manager);
        Assert.Equal("0", request["last_modified"]);
        Assert.Equal(18L, request["addressables_version"]);
        var type = Assert.IsType<Dictionary<string, object?>>(Assert.Single(Assert.IsType<List<object?>>(request["types"])));
        Assert.Equal("ActionBar", type["type"]);

        Assert.True(manager.UseFallbacks);
        Assert.Equal(AddressablesManager.USE_FALLBACKS, AddressablesManager.URL);
        Assert.Equal("HubCanvas", hub.AddressablesLabel);
        // Fallbacks keep the last-modified value the run started with.
        Assert.Equal("0", manager.GetLastModifiedData());
    }

    [Fact]
    public void A_newer_catalogue_replaces_the_saved_one_shows_after_a_restart_before_any_reply_and_an_unchanged_one_keeps_it()
    {
        File.WriteAllText(Path.Combine(_catalogueFolder, CloudCatalogue.FILE_NAME), REMOTE_CATALOGUE);
        var (manager, hub) = StartFeatures();
        WaitForCatalogue(manager);

        Assert.False(manager.UseFallbacks);
        Assert.Equal("http://127.0.0.1:5080/views", AddressablesManager.URL);
        Assert.Equal("Hi from the cloud", manager.LatestData!.GetLocalizedText("af_hub_hello", out _));
        Assert.Equal("http://127.0.0.1:5080/sounds/hub.mp3", manager.LatestData.GetLocalizedAudioUrl("hub_music"));
        Assert.Equal(("RemoteHub", 2), (hub.AddressablesLabel, hub.DownloadPriority));
        Assert.Equal(new[] { "hub_music" }, hub.AudioKeys);
        Assert.Equal("5", manager.GetLastModifiedData());

        // A resume asks again with the catalogue's value; "nothing new" leaves everything as it was.
        manager.OnGameResume();
        var second = WaitForCatalogue(manager, 2);
        Assert.Equal("5", second["last_modified"]);
        Assert.False(manager.UseFallbacks);
        Assert.Equal("RemoteHub", hub.AddressablesLabel);

        _f.Relaunch();
        (manager, hub) = StartFeatures();
        Assert.False(manager.UseFallbacks);
        Assert.Equal("Hi from the cloud", manager.LatestData!.GetLocalizedText("af_hub_hello", out _));
        Assert.Equal("RemoteHub", hub.AddressablesLabel);
        Assert.Equal("0", WaitForCatalogue(manager)["last_modified"]);
    }

    [Fact]
    public void A_failed_reply_changes_nothing_and_a_changed_language_asks_for_everything_again()
    {
        File.WriteAllText(Path.Combine(_catalogueFolder, CloudCatalogue.FILE_NAME), REMOTE_CATALOGUE);
        var (manager, hub) = StartFeatures();
        WaitForCatalogue(manager);

        _f.Cloud.Override = (op, call) => op == AddressablesManager.OPERATION && call == 2 ? "{\"result\":\"0\",\"status\":\"500\"}" : null;
        manager.OnGameResume();
        WaitForCatalogue(manager, 2);
        Assert.Equal("RemoteHub", hub.AddressablesLabel);
        Assert.Equal("5", manager.GetLastModifiedData());

        Preferences.SetString(AddressablesManager.GetKey(AddressablesManager.LAST_LANGUAGE_CODE_PREFERENCE_KEY), "xx");
        manager.OnGameResume();
        Assert.Equal("0", WaitForCatalogue(manager, 3)["last_modified"]);
    }

    private (AddressablesManager Manager, HubManager Hub) StartFeatures()
    {
        var manager = new SceneObject("AddressablesManager").AddComponent<AddressablesManager>()!;
        var hub = new SceneObject("HubManager").AddComponent<HubManager>()!;
        manager.Init();
        return (manager, hub);
    }

    private Dictionary<string, object?> WaitForCatalogue(AddressablesManager manager, int count = 1)
    {
        _f.RunUntil(() => _f.Cloud.Posts.Count(p => p.Op == AddressablesManager.OPERATION) >= count && !manager.IsGettingData);
        Assert.False(manager.IsGettingData);
        return _f.Cloud.Posts.Where(p => p.Op == AddressablesManager.OPERATION).ElementAt(count - 1).Payload;
    }
}
