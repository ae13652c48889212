/*
 * Drives the hub view from a local cloud to the screen: the manager asks for the catalogue and
 * downloads the views, and the hub manager then builds either the stored remote view or the
 * fallback. Start makes both managers and calls Init, and WaitForViews runs frames until the
 * downloads are over, after which TryInstantiateView has a view to show. The fixture and the
 * temporary catalogue folder belong to one test and go in Dispose. HubCanvas.Instance is the
 * shared handle through which the outcome is read.
 */
using Engine;
using KelmCore;
using Lumora.Content.Home;
using Lumora.Services.Cloud;
using Lumora.Tests.app_framework.cloud;

namespace Lumora.Tests.app_framework.features;

/// <summary>The cloud's own hub view: downloaded with the catalogue's SHA-256, kept, and refused when altered or unknown.</summary>
public sealed class RemoteHubViewTests : IDisposable
{
    private readonly CloudClientFixture _f = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("lumora-views-").FullName;

    /// <summary>
    /// The catalogue is swapped in before any manager starts, so the first request is already
    /// answered from this test's own folder.
    /// </summary>
    public RemoteHubViewTests() =>
        _f.Cloud.Operations.Catalogue = new CloudCatalogue(_folder, InProcessCloud.HOST) { UseSample = true };

    public void Dispose()
    {
        _f.Dispose();
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void The_sample_hub_is_downloaded_shown_in_its_colour_and_shown_again_after_a_restart_before_any_reply()
    {
        var (manager, hub) = Start();
        WaitForViews(manager);
        Assert.Contains(_f.Cloud.Gets, g => g.EndsWith("/views/RemoteHub.json", StringComparison.Ordinal));

        hub.TryInstantiateView();
        var view = Assert.IsType<HubCanvas>(HubCanvas.Instance);
        Assert.True(view.IsAddressable);
        Assert.Null(view.GetComponent<AFCFallbackHandler>());
        Assert.Equal("RemoteHubCanvas", view.SceneObject.Name);
        // The library tab's passed-gate event is the view's own, bound to the allowed operation.
        Assert.Single(view.SceneObject.Transform.Find("Footer")!.Find("LibraryTab")!.SceneObject.GetComponent<LibraryButton>()!.OnGrownUpPassed);

        // After the relaunch nothing waits for the cloud, so the view can only come from what the
        // first run stored on disk.
        _f.Relaunch();
        var (_, nextHub) = Start();
        nextHub.TryInstantiateView();
        Assert.True(HubCanvas.Instance!.IsAddressable);
    }

    [Theory]
    [InlineData("en-GB", "Hello from the cloud!")]
    [InlineData("he-IL", "!ןנעהמ םולש")]
    [InlineData("th-TH", "สวัสดีจากก้อนเมฆ")] // the Thai font has Thai letters only: the sample leaves out Latin marks
    [InlineData("fr-FR", "Hello from the cloud!")] // a language the catalogue lacks gets its English
    public void The_sample_hubs_header_greets_in_the_players_language_fitted_to_how_it_is_drawn(string culture, string shown)
    {
        AppInfo.OverrideCultureName = culture;
        // The resume call makes the localisation take up the overridden culture; it has to come
        // before Start, so that the view is built in that language.
        LocalizationInfo.OnGameResume();
        try
        {
            var (manager, hub) = Start();
            WaitForViews(manager);
            hub.TryInstantiateView();

            var text = HubCanvas.Instance!.SceneObject.Transform.Find("Header")!.Find("HeaderText")!.Find("Text")!.SceneObject.GetComponent<Engine.Ui.UiText>()!;
            // The expected Hebrew is in drawing order: the letters run backwards and the
            // exclamation mark comes first.
            Assert.Equal(shown, text.Text);
            Assert.Equal(culture.StartsWith("th", StringComparison.Ordinal) ? "NotoSansThai-SemiBold" : "DejaVuSans", text.Font?.Name);
        }
        finally
        {
            // The culture override is static, so it is taken back even when an assertion fails;
            // otherwise later tests would run in this row's language.
            AppInfo.OverrideCultureName = null;
            LocalizationInfo.OnGameResume();
        }
    }

    // The ages are the keypad's: strictly between the oldest accepted age and the adult age.
    [Theory]
    [InlineData(-30, true)]
    [InlineData(-99, true)]
    [InlineData(-19, true)]
    [InlineData(-18, false)]
    [InlineData(-100, false)]
    [InlineData(1, false)]
    public void The_remote_hubs_library_tab_asks_the_keypad_which_passes_only_a_grown_ups_year_and_starts_over_each_time(int yearsFromNow, bool passes)
    {
        var (manager, hub) = Start();
        var events = new List<EventDataBase>();
        new SceneObject("AnalyticsManager").AddComponent<AnalyticsManager>()!.OnEventMadeAction += events.Add;
        WaitForViews(manager);
        hub.TryInstantiateView();
        var library = HubCanvas.Instance!.SceneObject.Transform.Find("Footer")!.Find("LibraryTab")!.SceneObject.GetComponent<LibraryButton>()!;
        // A second, hidden keypad hears the keys too, and types nothing.
        var hidden = HubContent.BuildKeypad(new SceneObject("OtherHub"));

        library.OnClick();
        // The tab asks at the middle of the footer's switch.
        Assert.True(TestKit.RunUntil(_f.Test, () => library.Keypad?.SceneObject.ActiveInHierarchy == true, 60));
        var keypad = library.Keypad!;
        Assert.True(keypad.SceneObject.ActiveInHierarchy);
        var keys = keypad.SceneObject.Transform;
        var place = keys.LocalPosition;
        // Deleting on an empty keypad must leave the index at 0 and not step below it.
        keys.Find("KeyDelete")!.SceneObject.GetComponent<AddressablesParentalGateKeypadDeleteButton>()!.OnClick();
        Assert.Equal(0, keypad.CurrentLineIndex);
        // The year is typed digit by digit through the real buttons. The row -19 types the birth
        // year of a 19-year-old, one past the refused 18, and -99 is the last accepted age before
        // the refused 100.
        foreach (var digit in (DateTime.Now.Year + yearsFromNow).ToString(System.Globalization.CultureInfo.InvariantCulture))
        {
            keys.Find($"Key{digit}")!.SceneObject.GetComponent<AddressablesParentalGateKeypadNumberButton>()!.OnClick();
        }

        // The last digit brings the answer, and the lines are emptied whether it passed or failed,
        // so the next attempt starts at the first line.
        Assert.Equal(0, keypad.CurrentLineIndex);
        Assert.All(keypad._lines, l => Assert.Equal(string.Empty, l.Text));
        Assert.Equal(0, hidden.CurrentLineIndex);
        // A grown-up's year switches the library tab on; a wrong one shakes the keypad at once.
        if (passes)
        {
            // Switching tabs takes some frames, so the test waits for the switch to end before
            // reading which tab is on. After a wrong year no switch begins and there is nothing to
            // wait for.
            Assert.True(TestKit.RunUntil(_f.Test, () => !HubCanvas.Instance.IsSwitchingTab, 60));
        }

        Assert.Equal(passes, HubCanvas.Instance.IsLibraryTabOn);
        // A passed gate closes the keypad, while a refused one leaves it open for another try.
        Assert.Equal(!passes, keypad.SceneObject.ActiveInHierarchy);
        _f.Test.Frames(2);
        // A wrong year shakes the keypad aside and back.
        Assert.Equal(!passes, MathF.Abs(keys.LocalPosition.X - place.X) > 1f);
        _f.Test.Frames(30);
        // Thirty more frames let the shake run out; the keypad must be back within one unit of
        // where it stood, or repeated failures would make it drift.
        Assert.Equal(place.X, keys.LocalPosition.X, 1f);
        // One answer, one event.
        var gate = Assert.Single(events.OfType<EventDataUserInteraction>(), e => e.items[0] == AddressablesParentalGateKeypad.GATE_EVENT);
        Assert.Equal([AddressablesParentalGateKeypad.GATE_EVENT, passes ? "Passed" : "Failed"], gate.items);
    }

    [Theory]
    [InlineData("altered", "does not match the catalogue's SHA-256")]
    [InlineData("unknown method", "unknown operation component[HubCanvas] method[OpenAnything]")]
    [InlineData("no orientation", "No case found for OrientationType[None]")]
    public void A_view_that_does_not_match_or_names_an_unknown_operation_falls_back_with_one_log_line(string fault, string logged)
    {
        // The altered row keeps the built-in sample, because its fault is put into the downloaded
        // copy further down. The other rows have to be faulty at the source, before the download.
        if (fault != "altered")
        {
            // The cloud vouches for these views' bytes; what they ask for is still not ours to show.
            var view = fault == "unknown method"
                ? CloudCatalogue.SAMPLE_VIEW_JSON.Replace("\"GoLibrary\"", "\"OpenAnything\"", StringComparison.Ordinal)
                : CloudCatalogue.SAMPLE_VIEW_JSON.Replace("\"orientation\"", "\"shape\"", StringComparison.Ordinal);
            // With the sample switched off the catalogue is read from the folder. Both
            // orientations get the same faulty view, so the result does not depend on the shape of
            // the test screen.
            _f.Cloud.Operations.Catalogue.UseSample = false;
            File.WriteAllText(Path.Combine(_folder, CloudCatalogue.FILE_NAME), CloudCatalogue.SAMPLE_JSON);
            Directory.CreateDirectory(Path.Combine(_folder, "views"));
            File.WriteAllText(Path.Combine(_folder, "views", "RemoteHub.json"), view);
            File.WriteAllText(Path.Combine(_folder, "views", "RemoteHub_Landscape.json"), view);
        }

        var (manager, hub) = Start();
        WaitForViews(manager);
        if (fault == "altered")
        {
            var path = AddressablesUtils.GetCachedViewPath(Utils.IsPortrait() ? "RemoteHub" : "RemoteHub_Landscape");
            // The new colour is as long as the old one and the JSON stays well formed, so neither
            // a length check nor the parser would notice; only the hash can tell.
            File.WriteAllText(path, File.ReadAllText(path).Replace("#B58BE0", "#000000", StringComparison.Ordinal));
        }

        hub.TryInstantiateView();

        Assert.False(HubCanvas.Instance!.IsAddressable);
        // Just the lines with this text are counted, so other errors logged on the way do not fail
        // the test.
        Assert.Single(_f.Test.Errors, e => e.Message.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// Registers the hub content, then makes the manager and the hub, and calls Init only when both
    /// exist. It does not wait for the cloud: a test that needs a fresh download calls WaitForViews
    /// next, and one that wants the stored view does not.
    /// </summary>
    private (AddressablesManager Manager, HubManager Hub) Start()
    {
        HubContent.Register();
        var manager = new SceneObject("AddressablesManager").AddComponent<AddressablesManager>()!;
        var hub = new SceneObject("HubManager").AddComponent<HubManager>()!;
        manager.Init();
        return (manager, hub);
    }

    private void WaitForViews(AddressablesManager manager)
    {
        // Seeing the request among the posts comes first: before it is sent both busy flags could
        // still be false, and the wait would end before anything had started.
        _f.RunUntil(() => _f.Cloud.Posts.Any(p => p.Op == AddressablesManager.OPERATION) && !manager.IsGettingData && !manager.IsDownloadingViews);
        // Stops a failed download here, where the cause is plain, and not later as a puzzling
        // fallback view.
        Assert.False(manager.UseFallbacks);
    }
}
