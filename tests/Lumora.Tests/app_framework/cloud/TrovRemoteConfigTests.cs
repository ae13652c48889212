using KelmCore;
using Newtonsoft.Json;
using Trov;

namespace Lumora.Tests.app_framework.cloud;

/// <summary>The remote configuration fetched from the local cloud: what it holds, and what a bad reply leaves.</summary>
public sealed class TrovRemoteConfigTests : IDisposable
{
    private readonly CloudClientFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(0, false)]
    [InlineData(999, true)]
    public void A_fetch_brings_the_configuration_and_a_newer_build_puts_the_first_buildings_update_sign_in_it(int announced, bool hasSign)
    {
        _f.RunUntilReady();
        _f.Cloud.Operations.AnnounceUpdate(announced, isRequired: false);

        TrovRemoteConfigManager.Instance.RefreshData();
        _f.RunUntil(() => !TrovRemoteConfigManager.Instance.IsInProgress);

        var data = TrovRemoteConfigManager.Instance.Data;
        Assert.True(data.IsValid);
        Assert.True(TrovRemoteConfigManager.IsDataReady);
        Assert.True(data.isMultiplayerEnabled);
        Assert.Equal(MorvaneAvailabilityType.ComingSoon, data.morvaneAvailabilityType);
        Assert.Equal(hasSign, data.TryGetBuildingData(Lumora.Services.Cloud.CloudOperations.UPDATE_BUILDING_ID, out var item));
        Assert.Equal(hasSign ? ConfigData.ZoneBuildingItem.Type.UpdateAvailable : ConfigData.ZoneBuildingItem.Type.None, item?.type ?? ConfigData.ZoneBuildingItem.Type.None);
    }

    [Fact]
    public void Config_data_sent_as_an_object_instead_of_a_text_fails_and_keeps_the_defaults_readable()
    {
        _f.RunUntilReady();
        var passphrase = KelmCloud.User.GetJwtPassphrase();
        var payload = JsonConvert.SerializeObject(new Dictionary<string, object?> { ["config_data"] = new Dictionary<string, object?> { ["isMultiplayerEnabled"] = false } });
        _f.Cloud.Override = (op, _) => op == TrovRemoteConfigManager.OPERATION
            ? JsonConvert.SerializeObject(new Dictionary<string, object?> { ["result"] = "1", ["status"] = "200", ["message"] = "OK", ["jwt"] = JWTService.GenerateToken(payload, passphrase) })
            : null;

        TrovRemoteConfigManager.Instance.RefreshData();
        _f.RunUntil(() => !TrovRemoteConfigManager.Instance.IsInProgress);

        Assert.False(TrovRemoteConfigManager.Instance.Data.IsValid);
        Assert.True(TrovRemoteConfigManager.Instance.Data.isMultiplayerEnabled);
        // Nobody waits for a configuration that cannot come this run.
        Assert.True(TrovRemoteConfigManager.IsDataReady);
        Assert.Contains(_f.Test.Errors, e => e.Message == "Failed to get game remote config!");
    }

    [Fact]
    public void A_later_item_of_the_same_building_stands_over_an_earlier_one()
    {
        var data = new ConfigData
        {
            zoneBuildingItems =
            [
                new() { id = 4, type = ConfigData.ZoneBuildingItem.Type.Playable },
                new() { id = 4, type = ConfigData.ZoneBuildingItem.Type.EarlyAccess },
            ],
        };

        Assert.True(data.TryGetBuildingData(4, out var item));
        Assert.Equal(ConfigData.ZoneBuildingItem.Type.EarlyAccess, item!.type);
        Assert.False(data.TryGetBuildingData(5, out _));
    }
}
