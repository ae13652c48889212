namespace Engine.Net;

/// <summary>
/// Releases the requests of routines that were stopped (by their owner, its deactivation or destruction) while they
/// waited: routine stacks are dropped without running their clean-up, so nothing else would cancel them. One per engine.
/// </summary>
internal sealed class HttpRequestWatch
{
    private const int HOOK_ORDER = 1000;

    private static readonly RunLocal<HttpRequestWatch> s_watches = new(static e => new HttpRequestWatch(e));

    private readonly GameEngine _engine;
    private readonly List<HttpRequest> _watched = new();

    private HttpRequestWatch(GameEngine engine)
    {
        _engine = engine;
        engine.Hooks.Register(FramePhase.EndOfFrame, HOOK_ORDER, Check);
    }

    public int Count => _watched.Count;

    public static HttpRequestWatch For(GameEngine engine) => s_watches.For(engine);

    public void Add(HttpRequest request) => _watched.Add(request);

    private void Check()
    {
        if (_watched.Count == 0)
        {
            return;
        }

        var frame = _engine.Clock.FrameCount;
        for (var i = _watched.Count - 1; i >= 0; i--)
        {
            var request = _watched[i];
            if (request.IsAbandoned(frame))
            {
                request.Dispose();
            }

            if (request.IsDone)
            {
                _watched.RemoveAt(i);
            }
        }
    }
}
