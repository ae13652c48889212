/*
 * Checks which change events ChangeTrackingManager makes by comparing the marks kept in the
 * keychain, the shared folder and the preferences with the present state. The comparison runs at
 * start, on return from the background and on a direct call to AddEventsIfNeeded, and it must not
 * report the same change twice.
 */
using Engine.Storage;
using KelmCore;

namespace Lumora.Tests.app_framework.storage.analytics;

public class ChangeTrackingManagerTests
{
    [Fact]
    public void A_fresh_device_counts_a_new_device_and_an_install_once()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        var made = new List<EventType>();
        // The handler is attached after the start, so the list misses the start-up events and
        // stays empty only if the later call makes none.
        f.StartAnalytics().OnEventMadeAction += e => made.Add(e.type);

        Assert.Equal("1", KeychainManager.GetString(ChangeTrackingManager.KeychainKeys.DEVICE_NEW));
        // This key ends in the game id 7, so installs are marked per game, while the new-device
        // key carries no id.
        Assert.Equal("1", KeychainManager.GetString("KelmCore_Analytics_ChangeTracking_InstallNew_7"));
        Assert.True(File.Exists(Path.Combine(f.SharedFolder, ChangeTrackingManager.SharedKeys.DEVICE_INFO)));
        Assert.Contains("\"buildNumber\":10", Preferences.GetString(ChangeTrackingManager.LocalKeys.GAME_INFO));

        ChangeTrackingManager.AddEventsIfNeeded();
        Assert.Empty(made);
    }

    [Fact]
    public void A_new_build_number_makes_one_update_event()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        // The start stored build 10. The first return from the background finds 11 and reports it;
        // the second must find 11 already stored.
        f.Settings.MainSettings.bundleVersionCode = 11;

        f.Minimise(true);
        f.Minimise(false);
        f.Minimise(true);
        f.Minimise(false);

        Assert.Single(f.Made, e => e.type == EventType.DownloadUpdate);
        var update = (EventDataDownloadUpdate)f.Made.Single(e => e.type == EventType.DownloadUpdate);
        Assert.Equal(11, update.newBuildNumber);
        Assert.DoesNotContain(f.Made, e => e.type is EventType.DeviceNew or EventType.DeviceModified or EventType.DownloadInstall);
    }

    [Fact]
    public void Data_deleted_but_keychain_kept_counts_a_modified_device_and_a_reinstall()
    {
        using var f = new AnalyticsFixture();
        f.Cloud.CanUseCloud = false;
        f.StartAnalytics();
        ChangeTrackingManager.DeleteAllData();

        ChangeTrackingManager.AddEventsIfNeeded();

        // The keychain marks outlive the deletion, so the result is modified and reinstall, in
        // that order, not new and install.
        Assert.Equal(new[] { EventType.DeviceModified, EventType.DownloadReinstall }, f.Made.Select(e => e.type));
    }
}
