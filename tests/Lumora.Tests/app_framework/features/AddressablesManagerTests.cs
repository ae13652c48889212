/*
 * Exercises the addressables manager through small feature components that count their calls or
 * throw. Each test creates its own engine, adds the manager before the features it should drive,
 * calls the manager by hand, and then reads the counters, the stored cache version and the log.
 */
using Engine;
using Engine.Storage;
using KelmCore;

namespace Lumora.Tests.app_framework.features;

public class AddressablesManagerTests
{
    private const string CLEARED = "Addressables: Cleared cache!";

    [Theory]
    [InlineData(null, true)]
    [InlineData(17, true)]
    [InlineData(AddressablesManager.CACHE_VERSION, false)]
    public void A_cache_of_another_version_is_cleared_once_before_the_features_start(int? storedVersion, bool clears)
    {
        using var t = TestEngine.Create();
        // The null row leaves the key unwritten: a missing version must clear the cache just as
        // the differing 17 does.
        if (storedVersion is { } version)
        {
            Preferences.SetInt(AddressablesManager.CACHE_VERSION_PREFERENCE_KEY, version);
        }

        var manager = new SceneObject("AddressablesManager").AddComponent<AddressablesManager>();
        var feature = new SceneObject("Feature").AddComponent<CountingFeature>();

        manager.Init();
        // The second Init meets the version the first one stored, so it logs no second clearing,
        // yet the feature is initialised again.
        manager.Init();

        Assert.Equal(clears ? 1 : 0, t.Logged.Count(e => e.Message == CLEARED));
        Assert.Equal(AddressablesManager.CACHE_VERSION, Preferences.GetInt(AddressablesManager.CACHE_VERSION_PREFERENCE_KEY));
        Assert.Equal(2, feature.Inits);
    }

    [Fact]
    public void A_feature_without_the_manager_is_logged_and_a_failing_feature_stops_no_other()
    {
        using var t = TestEngine.Create();
        new SceneObject("Orphan").AddComponent<CountingFeature>();
        // No frame has run yet, so the error must come from adding the component itself.
        Assert.Contains(t.Errors, e => e.Message.EndsWith("CountingFeature: AddressablesManager is missing!", StringComparison.Ordinal));

        var manager = new SceneObject("AddressablesManager").AddComponent<AddressablesManager>();
        new SceneObject("Failing").AddComponent<FailingFeature>();
        var counting = new SceneObject("Feature").AddComponent<CountingFeature>();

        manager.OnGameResume();

        Assert.Equal(1, counting.Resumes);
        // The orphan, added before the manager existed, is not counted.
        Assert.Equal(2, manager.Features.Count);
    }

    private sealed class CountingFeature : AddressablesFeatureBase
    {
        public int Inits { get; private set; }

        public int Resumes { get; private set; }

        protected override void Init() => Inits++;

        protected override void OnGameResume() => Resumes++;
    }

    private sealed class FailingFeature : AddressablesFeatureBase
    {
        protected override void OnGameResume() => throw new InvalidOperationException("feature failed");
    }
}
