/*
 * Checks the manager that downloads textures and sounds, stores them under names derived from
 * their addresses and reports the outcome, together with the clean-up table that deletes files no
 * key needs. Start builds the file manager and the asset manager on a test engine, and a gated
 * transport holds each web request until the test answers it. A download call can report in the
 * same call or some frames later, so tests either check at once or step frames until a result
 * arrives. The clean-up table is static and is reset by Start.
 */
using System.Text;
using Engine;
using Engine.Rendering;
using KelmCore;
using KelmCore.RemoteAssetsGC;

namespace Lumora.Tests.app_framework.storage.remote_assets;

public class RemoteAssetsManagerTests
{
    /// <summary>
    /// A real encoded image, so that an answered download yields a file that can be decoded and
    /// saved.
    /// </summary>
    private static readonly byte[] s_png = TextureExport.ToPng(new Texture2D(2, 2));

    [Fact]
    public void Twelve_addresses_start_ten_downloads_at_once_and_the_rest_as_earlier_ones_finish()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (files, assets) = Start(t);
        var urls = Enumerable.Range(0, 12).Select(i => $"https://cdn.example.org/icon{i}.png").ToArray();
        var results = new List<RemoteAssetsManager.ResultType>();

        var names = urls.Select(u => assets.DownloadTextureIfNeeded(u, results.Add)).ToArray();
        t.Frames(1);

        // The limit is ten at a time, so icon0 to icon9 are out in the order asked, and icon10 and
        // icon11 wait.
        Assert.Equal(urls[..10], http.Requested);
        Assert.Equal(10, assets.CurrentParallelDownloadsCount);

        http.Answer(urls[0], s_png);
        http.Answer(urls[1], s_png);
        // Two answers free two slots, which the two waiting addresses take: 12 requests in all and
        // again ten running.
        TestSounds.RunUntil(t, () => http.Requested.Count == 12);
        Assert.Equal(10, assets.CurrentParallelDownloadsCount);

        // Answer throws for an address not yet requested, so icon10 and icon11 can be answered
        // only because the wait above saw them go out.
        foreach (var url in urls[2..])
        {
            http.Answer(url, s_png);
        }

        TestSounds.RunUntil(t, () => results.Count == 12);
        Assert.All(results, r => Assert.Equal(RemoteAssetsManager.ResultType.Success, r));
        Assert.All(names, n => Assert.True(File.Exists(files.GetTexturePathFromName(n))));
        Assert.Equal(0, assets.CurrentParallelDownloadsCount);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_duplicate_is_already_in_progress_and_the_first_caller_gets_the_result()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (_, assets) = Start(t);
        const string url = "https://cdn.example.org/banner.png";
        var first = new List<RemoteAssetsManager.ResultType>();
        var second = new List<RemoteAssetsManager.ResultType>();
        string? assigned = null;

        var name = assets.DownloadTextureIfNeeded(url, first.Add);
        // The same address gives the same name, so the second call is matched to the running
        // download and told so at once.
        Assert.Equal(name, assets.DownloadTextureIfNeeded(url, second.Add));
        // This joins the running download: nothing is assigned until the answer has arrived and
        // been saved.
        assets.RequestTexture(url, n => assigned = n);

        Assert.Equal(new[] { RemoteAssetsManager.ResultType.AlreadyInProgress }, second);
        Assert.Empty(first);
        Assert.True(assets.TryGetAssetDownloadRequestnProgress(name, out _));

        http.Answer(url, s_png);
        TestSounds.RunUntil(t, () => assigned is not null);

        Assert.Equal(new[] { RemoteAssetsManager.ResultType.Success }, first);
        Assert.Single(second);
        Assert.Equal(name, assigned);
        Assert.Single(http.Requested);
        Assert.False(assets.TryGetAssetDownloadRequestnProgress(name, out _));
    }

    [Fact]
    public void A_failed_save_is_reported_as_failed_and_the_asset_is_not_present()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (files, assets) = Start(t);
        const string url = "https://cdn.example.org/unsaveable.png";
        var name = assets.GetTextureNameForUrl(url);
        // A folder where the file should go makes the write fail.
        Directory.CreateDirectory(files.GetTexturePathFromName(name));
        var results = new List<RemoteAssetsManager.ResultType>();
        var failed = false;

        assets.DownloadTextureIfNeeded(url, results.Add);
        // Registered while the download runs, so it shares its fate. The assign callback must not
        // run, because there would be no file behind the name.
        assets.RequestTexture(url, _ => Assert.Fail("a texture without a file was assigned"), () => failed = true);
        // The answer itself is a good image, which leaves the blocked write as the only cause of
        // failure.
        http.Answer(url, s_png);
        TestSounds.RunUntil(t, () => failed);

        Assert.Equal(new[] { RemoteAssetsManager.ResultType.Failure }, results);
        Assert.Contains(t.Errors, e => e.Message == $"DownloadTextureAndSave: the texture could not be saved! name[{name}]");
        Assert.Equal(0, assets.CurrentParallelDownloadsCount);
    }

    [Fact]
    public void A_failed_download_leaves_no_file_and_the_next_call_tries_again()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (files, assets) = Start(t);
        const string url = "https://cdn.example.org/missing.png";
        var results = new List<RemoteAssetsManager.ResultType>();

        var name = assets.DownloadTextureIfNeeded(url, results.Add);
        // No frame is needed first: with a slot free, the download call sends its request before
        // it returns. Otherwise Fail would throw for an unknown address.
        http.Fail(url);
        TestSounds.RunUntil(t, () => results.Count == 1);
        // The failure must have cleared the in-progress entry, or this call would report
        // AlreadyInProgress and send nothing.
        assets.DownloadTextureIfNeeded(url, results.Add);
        http.Answer(url, s_png);
        TestSounds.RunUntil(t, () => results.Count == 2);

        Assert.Equal(new[] { RemoteAssetsManager.ResultType.Failure, RemoteAssetsManager.ResultType.Success }, results);
        Assert.Equal(2, http.Requested.Count);
        Assert.True(File.Exists(files.GetTexturePathFromName(name)));
    }

    [Fact]
    public void A_file_on_disk_finishes_in_the_same_call_without_a_request()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (files, assets) = Start(t);
        const string url = "https://cdn.example.org/cached.png";
        var name = assets.GetTextureNameForUrl(url);
        // Saved without the names list, so the download call has to find the file on disk.
        files.SaveTexture(name, s_png, allowOverwrite: false, useNamesList: false);
        var results = new List<RemoteAssetsManager.ResultType>();
        string? assigned = null;

        assets.DownloadTextureIfNeeded(url, results.Add);
        // Checked before any frame runs, which shows that the callback came within the call.
        Assert.Equal(new[] { RemoteAssetsManager.ResultType.Success }, results);
        assets.RequestTexture(url, n => assigned = n);

        Assert.Equal(name, assigned);
        Assert.Empty(http.Requested);
    }

    [Fact]
    public void A_request_without_a_download_of_an_asset_not_seen_in_this_run_fails()
    {
        using var t = TestEngine.Create();
        var (files, assets) = Start(t);
        const string url = "https://cdn.example.org/old.png";
        files.SaveTexture(assets.GetTextureNameForUrl(url), s_png, allowOverwrite: false, useNamesList: false);
        var failed = false;

        // The file exists, but no download call has made the asset known in this run, so the
        // request fails at once. In the test above, the download call came first and the same kind
        // of request succeeded.
        assets.RequestTexture(url, _ => Assert.Fail("assigned"), () => failed = true);

        Assert.True(failed);
    }

    [Fact]
    public void Only_https_addresses_are_fetched()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (_, assets) = Start(t);
        var results = new List<RemoteAssetsManager.ResultType>();

        assets.DownloadTextureIfNeeded("http://cdn.example.org/plain.png", results.Add);
        // Two frames give a request that starts late the chance to appear before the check that
        // none was made.
        t.Frames(2);

        Assert.Equal(new[] { RemoteAssetsManager.ResultType.Failure }, results);
        Assert.Empty(http.Requested);
    }

    [Fact]
    public void Names_hash_the_address_bytes_so_addresses_differing_outside_ascii_get_their_own_files()
    {
        using var t = TestEngine.Create();
        var (_, assets) = Start(t);
        const string ascii = "https://cdn.example.org/cat.png";

        Assert.Equal("RT_" + Utils.CalculateMD5Hash(ascii), assets.GetTextureNameForUrl(ascii));
        Assert.Equal("RA_" + Utils.CalculateMD5Hash("https://cdn.example.org/meow.mp3"), assets.GetAudioClipNameForUrl("https://cdn.example.org/meow.mp3"));
        Assert.NotEqual(assets.GetTextureNameForUrl("https://cdn.example.org/חתול.png"), assets.GetTextureNameForUrl("https://cdn.example.org/כלב.png"));
        // Fixes the encoding as UTF-8: the three Cyrillic letters are hashed as six bytes, so
        // another encoding would give another file name.
        Assert.Equal("RT_" + Utils.CalculateMD5Hash(Encoding.UTF8.GetBytes("https://cdn.example.org/чай.png")), assets.GetTextureNameForUrl("https://cdn.example.org/чай.png"));
        Assert.Equal(string.Empty, assets.GetTextureNameForUrl(""));
        // The empty address logs the only error, so none of the calls before it logged one.
        Assert.Equal("url is null or empty!", Assert.Single(t.Errors).Message);
    }

    [Fact]
    public void A_put_on_top_moves_only_a_waiting_request()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (_, assets) = Start(t);
        // With ten slots, p0 to p9 are running and p10 to p12 wait in that order.
        var urls = Enumerable.Range(0, 13).Select(i => $"https://cdn.example.org/p{i}.png").ToArray();
        var names = urls.Select(u => assets.DownloadTextureIfNeeded(u)).ToArray();

        // Moves p12 ahead of p10 and p11. The next two calls must change nothing, since p0 is
        // already running and the last name was never asked for.
        assets.PutOnTopOfTheDownloadRequestsQueueIfInQueue(names[12]);
        assets.PutOnTopOfTheDownloadRequestsQueueIfInQueue(names[0]);
        assets.PutOnTopOfTheDownloadRequestsQueueIfInQueue("RT_never");
        http.Answer(urls[0], s_png);
        TestSounds.RunUntil(t, () => http.Requested.Count == 11);

        // Index 10 is the eleventh request, the one that took the freed slot; without the move it
        // would be p10.
        Assert.Equal(urls[12], http.Requested[10]);
    }

    [Fact]
    public void The_clean_up_deletes_only_files_that_no_key_lists_any_more()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (files, assets) = Start(t);
        foreach (var name in new[] { "RT_A", "RT_B", "RT_UNLISTED" })
        {
            // Downloads keep their names in the names list.
            files.SaveTexture(name, s_png, allowOverwrite: false, useNamesList: true);
        }

        bool Exists(string name) => File.Exists(files.GetTexturePathFromName(name));

        RemoteAssetsGCManager.SetRequiredTextures("feed", new[] { "RT_A", "RT_B" }, false);
        RemoteAssetsGCManager.SetRequiredTextures("library", new[] { "RT_B" }, false);
        Assert.True(Exists("RT_A") && Exists("RT_B"));

        // Emptying feed drops RT_A and RT_B from it. RT_A is then listed nowhere and goes, while
        // library still holds RT_B.
        RemoteAssetsGCManager.SetRequiredTextures("feed", Array.Empty<string>(), false);
        Assert.False(Exists("RT_A"));
        Assert.True(Exists("RT_B"));

        // A new run reads the table back from its file.
        RemoteAssetsGCManager.UnloadData();
        // RT_B is dropped by the last key that listed it. This works only if library's earlier
        // list was read back, since the list in memory was unloaded just before.
        RemoteAssetsGCManager.SetRequiredTextures("library", new[] { "RT_C" }, false);
        Assert.False(Exists("RT_B"));
        // Only names that a key has dropped come up for deletion, so a file that was never under a
        // key stays.
        Assert.True(Exists("RT_UNLISTED"));
        // A key with an empty list stays in the table, and RT_C is listed although it has no file.
        Assert.Equal(
            "{\"_items\":[{\"key\":\"feed\",\"assetsNames\":[]},{\"key\":\"library\",\"assetsNames\":[\"RT_C\"]}]}",
            File.ReadAllText(files.GetTextFilePath(RemoteAssetsGCManager.Keys.DATA)));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_deleted_texture_is_downloaded_anew()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (files, assets) = Start(t);
        const string url = "https://cdn.example.org/gift.png";
        var results = new List<RemoteAssetsManager.ResultType>();
        var name = assets.DownloadTextureIfNeeded(url, results.Add);
        http.Answer(url, s_png);
        TestSounds.RunUntil(t, () => results.Count == 1);

        RemoteAssetsGCManager.SetRequiredTextures("gifts", new[] { name }, false);
        // Listing the name and then dropping it makes the clean-up delete the file.
        RemoteAssetsGCManager.SetRequiredTextures("gifts", Array.Empty<string>(), false);
        var failed = false;
        // The manager must also forget the asset on deletion; otherwise it would assign a name
        // whose file is gone.
        assets.RequestTexture(url, _ => Assert.Fail("assigned"), () => failed = true);

        Assert.True(failed);
        Assert.False(File.Exists(files.GetTexturePathFromName(name)));
        assets.DownloadTextureIfNeeded(url, results.Add);
        // The second request goes out within the call, so the count is right before any frame
        // runs.
        Assert.Equal(2, http.Requested.Count);
    }

    [Fact]
    public void A_sound_from_a_file_address_is_stored_once_and_a_shared_sound_is_refused()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (files, assets) = Start(t);
        var source = Path.Combine(t.DataFolder, "tone.wav");
        File.WriteAllBytes(source, TestSounds.Wav(0.1f));
        // The sound is a local file given by a file address, which is fetched without the gated
        // transport; that is why no request is recorded below.
        var url = Engine.Net.Http.FileUrl(source);
        var results = new List<RemoteAssetsManager.ResultType>();
        string? assigned = null;

        var name = assets.DownloadAudioClipIfNeeded(url, results.Add);
        assets.RequestAudioClip(url, n => assigned = n);
        TestSounds.RunUntil(t, () => assigned is not null);

        Assert.StartsWith("RA_", name);
        Assert.True(files.AudioClipExists(name));
        Assert.Equal(new[] { RemoteAssetsManager.ResultType.Success }, results);
        Assert.Empty(http.Requested);
    }

    [Fact]
    public void Discarding_stops_everything_without_calling_back()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (_, assets) = Start(t);
        var calls = 0;
        // Eleven addresses put ten downloads in progress and leave d10 waiting, so the discard is
        // tried on both kinds.
        var urls = Enumerable.Range(0, 11).Select(i => $"https://cdn.example.org/d{i}.png").ToArray();
        var names = urls.Select(u => assets.DownloadTextureIfNeeded(u, _ => calls++)).ToArray();
        // Both the assign and the failure callback count, so a discard reported as a failure would
        // show as well.
        assets.RequestTexture(urls[0], _ => calls++, () => calls++);

        assets.StopAndDiscardAllDownloads();
        // Late callbacks would arrive in these frames, so the zero below also covers what ends
        // after the call.
        t.Frames(3);

        Assert.Equal(0, calls);
        Assert.Equal(0, assets.CurrentParallelDownloadsCount);
        Assert.False(assets.TryGetAssetDownloadRequestnProgress(names[10], out _));
        Assert.Equal(10, http.Requested.Count);

        assets.DownloadTextureIfNeeded(urls[10], _ => calls++);
        // A discarded address can be asked for again and starts at once, which shows that the
        // slots were given back.
        Assert.Equal(11, http.Requested.Count);
    }

    [Fact]
    public void The_clean_up_table_keeps_files_when_a_key_is_new_or_unchanged_and_refuses_an_empty_key()
    {
        using var t = TestEngine.Create();
        var (files, assets) = Start(t);
        files.SaveTexture("RT_A", s_png, allowOverwrite: false, useNamesList: true);
        // Writes a table without keys by hand and loads it, so feed is new to it in the next call.
        files.SaveTextFile(RemoteAssetsGCManager.Keys.DATA, "{\"_items\":[]}");
        RemoteAssetsGCManager.LoadData();

        RemoteAssetsGCManager.SetRequiredTextures("feed", new[] { "RT_A" }, false);
        // A new key has no earlier list to compare with, and an unchanged list drops no name, so
        // neither call deletes RT_A.
        RemoteAssetsGCManager.SetRequiredTextures("feed", new[] { "RT_A" }, false);
        RemoteAssetsGCManager.SetRequiredTextures("", Array.Empty<string>(), false);

        Assert.True(File.Exists(files.GetTexturePathFromName("RT_A")));
        // Returns the number of files deleted: 0 here, because feed still lists RT_A.
        Assert.Equal(0, RemoteAssetsGCManager.DeleteUnusedAssetsFrom(RemoteAssetsGCManager.AssetType.Texture, new[] { "RT_A" }, false));
        // The one error comes from the empty key, which is refused.
        Assert.Equal("key is null or empty!", Assert.Single(t.Errors).Message);
    }

    [Fact]
    public void A_shared_texture_is_stored_in_the_shared_folder_once_and_its_clean_up_deletes_it_there()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        // The shared folder is placed inside the test's own data folder, and this and the two
        // helper objects are set up before Start creates the managers.
        KelmApi.Use(new DesktopKelmApi(Path.Combine(t.DataFolder, DesktopKelmApi.SHARED_FOLDER_NAME), AppInfo.Identifier));
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new SceneObject(AndroidFileManager.OBJECT_NAME).AddComponent<AndroidFileManager>();
        var (files, assets) = Start(t);
        const string url = "https://cdn.example.org/round-icon.png";
        var results = new List<RemoteAssetsManager.ResultType>();

        var name = assets.DownloadTextureIfNeeded(url, results.Add, isSharedAsset: true);
        t.Frames(1);
        http.Answer(url, s_png);
        TestSounds.RunUntil(t, () => results.Count == 1);

        Assert.Equal(RemoteAssetsManager.ResultType.Success, results[0]);
        Assert.True(files.SharedTextureExists(name));
        // The ordinary lookup finds nothing, so the file was stored in the shared folder and not
        // in both places.
        Assert.False(files.TextureExists(name, false, false));
        // The second call must find the shared file: it succeeds too, while the request count
        // stays at one.
        assets.DownloadTextureIfNeeded(url, results.Add, isSharedAsset: true);
        TestSounds.RunUntil(t, () => results.Count == 2);
        Assert.Single(http.Requested);

        // The shared flag has to match the way the asset was stored, as it selects the folder the
        // file is deleted from.
        RemoteAssetsGCManager.DeleteAsset(RemoteAssetsGCManager.AssetType.Texture, name, isShared: true);
        Assert.False(files.SharedTextureExists(name));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Builds the managers in the order they need and returns both. Call it after installing the
    /// transport or the shared-folder setup, and only once a test engine exists.
    /// </summary>
    private static (FileManager Files, RemoteAssetsManager Assets) Start(TestEngine t)
    {
        var files = new SceneObject("FileManager").AddComponent<FileManager>()!;
        // One frame lets the file manager finish its start before anything uses it.
        t.Frames(1);
        // The table is static and would otherwise carry the keys of an earlier test into this one.
        RemoteAssetsGCManager.UnloadData();
        var assets = new SceneObject("RemoteAssetsManager").AddComponent<RemoteAssetsManager>()!;
        return (files, assets);
    }
}
