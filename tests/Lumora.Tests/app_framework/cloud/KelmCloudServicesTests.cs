using Engine;
using Engine.Storage;
using KelmCore;

namespace Lumora.Tests.app_framework.cloud;

public class KelmCloudServicesTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_game_is_in_review_until_the_cloud_last_said_otherwise(int? cached, bool inReview)
    {
        using var t = TestEngine.Create();
        if (cached is { } value)
        {
            Preferences.SetInt(KelmGameModeManager.IS_GAME_IN_REVIEW_PREFERENCE_KEY, value);
        }

        Assert.Equal(inReview, KelmGameModeManager.IsGameInReview);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_analytics_switch_is_restored_from_the_last_answer(int? cached, bool sends)
    {
        using var t = TestEngine.Create();
        if (cached is { } value)
        {
            Preferences.SetInt(KelmGameModeManager.SHOULD_SEND_ANALYTICS_EVENTS_PREFERENCE_KEY, value);
        }

        var manager = new SceneObject("KelmGameModeManager").AddComponent<KelmGameModeManager>();

        Assert.Equal(sends, manager.ShouldSendAnalyticsEvents);
    }

    [Fact]
    public void The_cloud_client_takes_the_development_environments_key_and_never_logs_it()
    {
        using var t = TestEngine.Create();
        using var build = Objects.BeginBuild();
        var cloud = new SceneObject("KelmCloudManager").AddComponent<KelmCloudManager>();
        cloud.SetXApiKey(EnvType.Dev, "dev-key-7f3a");
        cloud.SetXApiKey(EnvType.Prod, "prod-key-91c2");
        build.Dispose();

        Assert.Same(cloud, KelmCloudManager.Instance);
        Assert.Equal(EnvType.Dev, cloud.Env);
        Assert.Equal("dev-key-7f3a", cloud.GetXApiKey());
        Assert.Single(t.Logged, e => e.Message == "KelmCloud Env: Dev");
        Assert.DoesNotContain(t.Logged, e => e.Message.Contains("key-", StringComparison.Ordinal));
        Assert.Equal(126, KelmCloudManager.KELMCORE_VERSION);
    }
}
