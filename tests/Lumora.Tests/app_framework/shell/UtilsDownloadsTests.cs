/*
 * Runs the download coroutines of Utils on a host object against a FakeHttpTransport, which
 * records requests and gives the prepared answers. Frames drive the coroutines, so a test starts a
 * routine, runs a few frames and then looks at callbacks, stored files, requests and logged
 * errors. The saving variants also need a FileManager in the scene before they start. Sounds come
 * from a local file address and bypass the transport.
 */
using Engine;
using Engine.Audio;
using Engine.Net;
using Engine.Rendering;
using KelmCore;
using Lumora.Tests.app_framework;

namespace Lumora.Tests.app_framework.shell;

public class UtilsDownloadsTests
{
    /// <summary>
    /// The query carries a token so that the tests can check that it stays out of the log.
    /// </summary>
    private const string IMAGE_URL = "https://cdn.example.org/icons/cat.png?token=abc123";

    [Theory]
    [InlineData(HttpResultCode.InProgress, false)]
    [InlineData(HttpResultCode.Success, false)]
    [InlineData(HttpResultCode.ConnectionError, true)]
    [InlineData(HttpResultCode.ProtocolError, true)]
    [InlineData(HttpResultCode.DataProcessingError, true)]
    public void Only_the_three_error_codes_are_errors(HttpResultCode code, bool expected) => Assert.Equal(expected, code.IsError());

    [Theory]
    [InlineData("http://cdn.example.org/cat.png")]
    [InlineData("ftp://cdn.example.org/cat.png")]
    [InlineData("data:image/png;base64,iVBORw0KGgo=")]
    [InlineData("file://server/share/cat.png")]
    [InlineData("cdn.example.org/cat.png")]
    [InlineData("")]
    public void Addresses_other_than_https_and_local_files_are_refused_without_a_request(string url)
    {
        using var t = TestEngine.Create();
        using var http = new FakeHttpTransport();
        var host = TestHost.Create();
        var failures = 0;
        var assigned = 0;

        // DownloadTexture takes no failure callback here, so three refusals give three log entries
        // but only two failure calls.
        host.StartRoutine(Utils.DownloadTexture(url, _ => assigned++, _ => assigned++));
        host.StartRoutine(Utils.DownloadAudioClip(url, (_, _) => assigned++, () => failures++));
        host.StartRoutine(Utils.DownloadTextureAndSave("cat", url, _ => assigned++, () => failures++));
        t.Frames(3);

        Assert.Empty(http.Requested);
        Assert.Equal(0, assigned);
        Assert.Equal(2, failures);
        Assert.Equal(3, t.Errors.Count(e => e.Message.Contains("file addresses are fetched!")));
    }

    [Fact]
    public void A_texture_fetch_without_callbacks_makes_no_request()
    {
        using var t = TestEngine.Create();
        using var http = new FakeHttpTransport();

        // With nobody to receive the result, the routine has to stop before it sends anything,
        // although the address itself is acceptable.
        TestHost.Create().StartRoutine(Utils.DownloadTexture(IMAGE_URL));
        t.Frames(2);

        Assert.Empty(http.Requested);
        Assert.Equal("assign and assignData are null! use at least one of them.", Assert.Single(t.Errors).Message);
    }

    [Fact]
    public void A_fetched_texture_goes_to_its_callbacks_texture_first()
    {
        using var t = TestEngine.Create();
        using var http = new FakeHttpTransport();
        var png = Png(3, 2);
        http.Answer(IMAGE_URL, png);
        var calls = new List<string>();
        Texture2D? received = null;

        // One list collects both callbacks, so their order is checked along with their content.
        // The byte callback gets the downloaded PNG at its full length.
        TestHost.Create().StartRoutine(Utils.DownloadTexture(IMAGE_URL, texture => { received = texture; calls.Add("texture"); }, bytes => calls.Add($"bytes {bytes.Length}")));
        t.Frames(2);

        Assert.Equal(new[] { "texture", $"bytes {png.Length}" }, calls);
        Assert.Equal((3, 2), (received!.Width, received.Height));
    }

    [Fact]
    public void Bytes_that_are_no_image_reach_no_callback()
    {
        using var t = TestEngine.Create();
        using var http = new FakeHttpTransport();
        // The fetch itself succeeds with 9 bytes, and the failure comes only at decoding. Even the
        // raw byte callback must then stay uncalled.
        http.Answer(IMAGE_URL, "not a png"u8.ToArray());
        var calls = 0;

        TestHost.Create().StartRoutine(Utils.DownloadTexture(IMAGE_URL, _ => calls++, _ => calls++));
        t.Frames(2);

        Assert.Equal(0, calls);
        Assert.Equal("DownloadTexture: the downloaded bytes[9] hold no readable texture for uri[https://cdn.example.org/icons/cat.png]", Assert.Single(t.Errors).Message);
    }

    [Fact]
    public void A_failed_fetch_stores_nothing_calls_only_its_failure_and_logs_the_address_without_its_query()
    {
        using var t = TestEngine.Create();
        using var http = new FakeHttpTransport();
        var files = new SceneObject("Files").AddComponent<FileManager>();
        var assigned = 0;
        var failed = 0;

        // No answer was prepared for this address, and the fake transport replies with 404.
        TestHost.Create().StartRoutine(Utils.DownloadTextureAndSave("cat", IMAGE_URL, _ => assigned++, () => failed++));
        t.Frames(2);

        Assert.Equal((0, 1), (assigned, failed));
        // Both the names list and the file list must stay empty, or a later run would take the
        // failed picture for a stored one.
        Assert.False(files.TextureExists("cat", useNamesList: true));
        Assert.Empty(files.GetFilesList());
        var error = Assert.Single(t.Errors).Message;
        Assert.Equal("DownloadTexture: error[HTTP/1.1 404 Not Found] uri[https://cdn.example.org/icons/cat.png]", error);
        // Searches the whole log and not just the errors, so the token may not slip out at a lower
        // level either.
        Assert.DoesNotContain(t.Logged, e => e.Message.Contains("abc123"));
    }

    [Fact]
    public void A_fetched_texture_is_stored_under_its_name_and_listed()
    {
        using var t = TestEngine.Create();
        using var http = new FakeHttpTransport();
        var files = new SceneObject("Files").AddComponent<FileManager>();
        http.Answer(IMAGE_URL, Png(2, 2));
        var assigned = new List<string>();

        // The callback receives the stored name, not the texture. The slash in the name becomes a
        // subfolder and .png is added on disk, while the list keeps the name without the
        // extension.
        TestHost.Create().StartRoutine(Utils.DownloadTextureAndSave("remote/cat", IMAGE_URL, assigned.Add));
        t.Frames(2);

        Assert.Equal(new[] { "remote/cat" }, assigned);
        Assert.True(File.Exists(Path.Combine(t.DataFolder, "remote", "cat.png")));
        Assert.Equal(new[] { "remote/cat" }, files.GetFilesList());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Stopping_the_host_of_a_running_fetch_releases_its_request_and_calls_nothing()
    {
        using var t = TestEngine.Create();
        // Hold keeps the requests unanswered, so both routines are still waiting when they are
        // stopped.
        using var http = new FakeHttpTransport { Hold = true };
        var destroyed = TestHost.Create("Destroyed");
        var stopped = TestHost.Create("Stopped");
        var calls = 0;

        destroyed.StartRoutine(Utils.DownloadTexture(IMAGE_URL, _ => calls++));
        var routine = stopped.StartRoutine(Utils.DownloadAudioClip("https://cdn.example.org/a.mp3", (_, _) => calls++, () => calls++));
        t.Frames(3);
        // Both requests must be out and uncancelled first, or the later count of two would prove
        // nothing about stopping.
        Assert.Equal(2, http.Requested.Count);
        Assert.Equal(0, http.CancelledCount);

        // There are two ways to end a routine, destroying its host's object and stopping it by
        // handle. Each must cancel its request, and the audio failure callback must not fire,
        // because a stop is not a failure.
        Objects.Destroy(destroyed.SceneObject);
        stopped.StopRoutine(routine);
        t.Frames(3);

        Assert.Equal(2, http.CancelledCount);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_sound_is_fetched_from_a_file_address_and_stored()
    {
        using var t = TestEngine.Create();
        using var http = new FakeHttpTransport();
        var files = new SceneObject("Files").AddComponent<FileManager>();
        var source = Path.Combine(t.DataFolder, "tone.wav");
        File.WriteAllBytes(source, TestSounds.Wav(0.1f));
        var assigned = new List<string>();
        SoundClip? clip = null;
        var host = TestHost.Create();

        // The same file is loaded twice, once as a clip and once to be saved under a name.
        host.StartRoutine(Utils.DownloadAudioClip(Http.FileUrl(source), (c, _) => clip = c));
        host.StartRoutine(Utils.DownloadAudioClipAndSave("sounds/tone", Http.FileUrl(source), assigned.Add));
        // Loading may take an unknown number of frames, so the test runs until both results have
        // arrived instead of counting.
        TestSounds.RunUntil(t, () => assigned.Count > 0 && clip is not null);

        Assert.Equal(0.1f, clip!.Length, 2);
        Assert.Equal(new[] { "sounds/tone" }, assigned);
        Assert.True(files.AudioClipExists("sounds/tone"));
        Assert.Empty(http.Requested);
    }

    /// <summary>
    /// Encodes a fresh texture, which gives bytes the downloader can really decode and whose size a
    /// test can check.
    /// </summary>
    internal static byte[] Png(int width, int height) => TextureExport.ToPng(new Texture2D(width, height));
}
