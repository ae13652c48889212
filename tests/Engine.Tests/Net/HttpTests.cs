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
    public void AddressesAreLoggedWithoutUserInfoQueryOrFragment(string? url, string expected) => Assert.Equal(expected, Http.ForLog(url));

    [Theory]
    [InlineData("file:///tmp/a.png", true)]
    [InlineData("FILE:///tmp/a.png", true)]
    [InlineData("file://server/share/a.png", false)]
    [InlineData("https://cdn.example.org/a.png", false)]
    [InlineData("/tmp/a.png", false)]
    [InlineData(null, false)]
    public void OnlyFileAddressesWithoutAHostAreLocal(string? url, bool expected) => Assert.Equal(expected, Http.TryGetLocalFile(url, out _));

    [Fact]
    public void FileAddressesAreReadFromDiskAndAnsweredOnTheMainThread()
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
    public async Task AFailingTransportGivesAConnectionErrorInsteadOfThrowing()
    {
        using var t = TestEngine.Create();
        using var transport = new ScriptedTransport { Throw = true };

        // The failure comes back as a finished task, so this await does not wait for the engine's frames.
        var response = await Http.GetAsync("https://cdn.example.org/a");

        Assert.Equal(HttpResultCode.ConnectionError, response.Code);
        Assert.Single(t.Errors);
    }

    [Fact]
    public void ARoutineWaitsForItsRequestAndAStoppedOneReleasesIt()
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
