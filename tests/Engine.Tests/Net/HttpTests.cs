using System.Collections;
using Engine.Net;
using Engine.Tests.Routines;

namespace Engine.Tests.Net;

public class HttpTests
{
    [Theory]
    [InlineData("https://user:secret@cdn.example.org/a/b.png?token=1#top", "https://cdn.example.org/a/b.png")]
    [InlineData("https://cdn.example.org/a/b.png", "https://cdn.example.org/a/b.png")]
    [InlineData("https://cdn.example.org/user@home.png", "https://cdn.example.org/user@home.png")]
    [InlineData("file:///tmp/a.png", "file:///tmp/a.png")]
    [InlineData(null, "null")]
    public void Addresses_are_logged_without_user_info_query_or_fragment(string? url, string expected) => Assert.Equal(expected, Http.ForLog(url));

    [Theory]
    [InlineData("file:///tmp/a.png", true)]
    [InlineData("FILE:///tmp/a.png", true)]
    [InlineData("file://server/share/a.png", false)]
    [InlineData("https://cdn.example.org/a.png", false)]
    [InlineData("/tmp/a.png", false)]
    [InlineData(null, false)]
    public void Only_file_addresses_without_a_host_are_local(string? url, bool expected) => Assert.Equal(expected, Http.TryGetLocalFile(url, out _));

    [Fact]
    public void File_addresses_are_read_from_disk_and_answered_on_the_main_thread()
    {
        using var t = TestEngine.Create();
        var path = Path.Combine(t.DataFolder, "a b", "data.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, new byte[] { 1, 2, 3 });
        var mainThread = Environment.CurrentManagedThreadId;
        HttpResponse? found = null;
        HttpResponse? missing = null;
        var resumedOn = 0;

        async Task FetchAsync()
        {
            found = await Http.GetAsync(Http.FileUrl(path));
            missing = await Http.GetAsync(Http.FileUrl(path + ".none"));
            resumedOn = Environment.CurrentManagedThreadId;
        }

        _ = FetchAsync();
        for (var i = 0; i < 500 && missing is null; i++)
        {
            t.Frames(1);
            Thread.Sleep(1);
        }

        Assert.Equal(new byte[] { 1, 2, 3 }, found!.Bytes);
        Assert.Equal(HttpResultCode.Success, found.Code);
        Assert.Equal(HttpResultCode.ConnectionError, missing!.Code);
        Assert.Equal(mainThread, resumedOn);
    }

    [Fact]
    public async Task A_failing_transport_gives_a_connection_error_instead_of_throwing()
    {
        using var t = TestEngine.Create();
        using var transport = new ScriptedTransport { Throw = true };

        // The failure comes back as a finished task, so this await does not wait for the engine's frames.
        var response = await Http.GetAsync("https://cdn.example.org/a");

        Assert.Equal(HttpResultCode.ConnectionError, response.Code);
        Assert.Single(t.Errors);
    }

    [Fact]
    public void A_routine_waits_for_its_request_and_a_stopped_one_releases_it()
    {
        using var t = TestEngine.Create();
        using var transport = new ScriptedTransport();
        var host = new SceneObject("Host").AddComponent<RoutineHost>();
        var answered = new List<string>();

        host.StartRoutine(Fetch("https://a.example.org/done", watch: true, answered));
        var stopped = host.StartRoutine(Fetch("https://a.example.org/stopped", watch: true, answered));
        host.StartRoutine(Fetch("https://a.example.org/unwatched", watch: false, answered));
        t.Frames(2);
        Assert.Empty(answered);

        transport.Complete("https://a.example.org/done");
        stopped.Stop();
        t.Frames(2);

        Assert.Equal(new[] { "https://a.example.org/done Success" }, answered);
        Assert.Equal(new[] { "https://a.example.org/stopped" }, transport.Cancelled);

        // A request nobody watches is left to whoever holds it.
        host.StopAllRoutines();
        t.Frames(2);
        Assert.Equal(new[] { "https://a.example.org/stopped" }, transport.Cancelled);
    }

    private static IEnumerator Fetch(string url, bool watch, List<string> answered)
    {
        using var request = HttpRequest.Get(url);
        if (watch)
        {
            request.ReleaseWhenAbandoned();
        }

        yield return request;
        answered.Add($"{url} {request.Response.Code}");
    }

    private sealed class ScriptedTransport : IHttpTransport, IDisposable
    {
        private readonly Dictionary<string, TaskCompletionSource<HttpResponse>> _pending = new();

        public ScriptedTransport()
        {
            Http.Transport = this;
        }

        public bool Throw { get; init; }

        public List<string> Cancelled { get; } = new();

        public void Complete(string url) => _pending[url].TrySetResult(HttpResponse.Ok(200, new byte[] { 1 }));

        public Task<HttpResponse> GetAsync(string url, CancellationToken cancellation)
        {
            if (Throw)
            {
                throw new InvalidOperationException("transport failed");
            }

            var pending = new TaskCompletionSource<HttpResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
            cancellation.Register(() =>
            {
                Cancelled.Add(url);
                pending.TrySetResult(HttpResponse.Failed(HttpResultCode.ConnectionError, "Request aborted"));
            });
            _pending[url] = pending;
            return pending.Task;
        }

        public Task<HttpResponse> PostFormAsync(
            string url,
            IReadOnlyDictionary<string, string> form,
            IReadOnlyDictionary<string, string>? headers,
            CancellationToken cancellation) => GetAsync(url, cancellation);

        public void Dispose() => Http.Transport = null;
    }
}
