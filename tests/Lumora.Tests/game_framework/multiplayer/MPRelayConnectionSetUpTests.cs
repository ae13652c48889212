/*
 * Runs MPHost and MPClient through Init and JoinHost against a fake of the online services. The
 * constructor puts the fake into the static OnlineServices and Dispose takes it out again. Each
 * test sets the fake's switches first, adds the component to a new scene object, starts the
 * set-up, and lets a few engine frames pass before it reads what the callback reported.
 */
using Engine;
using Engine.Online;
using Trov.Multiplayer;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>The shared set-up of a connection: services, sign-in, and what a failure leaves behind.</summary>
public sealed class MPRelayConnectionSetUpTests : IDisposable
{
    private readonly TestEngine _t = TestEngine.Create();
    private readonly FakeOnlineServices _services = new();

    public MPRelayConnectionSetUpTests()
    {
        OnlineServices.Use(_services);
    }

    public void Dispose()
    {
        // OnlineServices is static, so without this the fake would stay installed for whichever
        // test runs next.
        OnlineServices.Use(null);
        _t.Dispose();
    }

    [Theory]
    [InlineData(true, false, false, 1)]
    [InlineData(false, true, true, 0)]
    [InlineData(false, false, true, 1)]
    public void The_set_up_reports_whether_the_player_ended_up_signed_in(bool failToInitialize, bool failToSignIn, bool storedSession, int allocations)
    {
        _services.FailToInitialize = failToInitialize;
        _services.FailToSignIn = failToSignIn;
        _services.SessionTokenExists = storedSession;
        var host = new SceneObject("Host").AddComponent<MPHost>()!;
        // Starts as null so that a callback that never comes fails too: xUnit's Assert.False and
        // Assert.True both reject null.
        bool? finished = null;
        host.Init(ok => finished = ok);
        _t.Frames(3);

        Assert.False(finished);
        Assert.False(host.IsReady);
        // The third row switches no failure on, yet expects one allocation call and a false
        // result, so a host can fail after the sign-in step as well as before it.
        Assert.Equal(failToInitialize ? 0 : allocations, _services.AllocationCalls);
        if (failToSignIn)
        {
            Assert.Contains(_t.Errors, e => e.Message.Contains("Failed to start multiplayer!(3)", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_stored_session_signs_in_without_the_cloud_and_a_guest_is_ready()
    {
        _services.SessionTokenExists = true;
        var client = new SceneObject("Client").AddComponent<MPClient>()!;
        bool? finished = null;
        client.Init(ok => finished = ok);
        _t.Frames(2);

        Assert.True(finished);
        Assert.True(client.IsReady);
        Assert.Equal("fake-player", client.EngineServicePlayerID);
        Assert.Contains(_t.Logged, e => e.Message == "Cached user sign in succeeded!");
    }

    [Fact]
    public void Joining_before_the_set_up_or_without_a_code_is_refused()
    {
        var client = new SceneObject("Client").AddComponent<MPClient>()!;
        var results = new List<bool>();
        client.JoinHost("ABCDEF", results.Add);
        Assert.Contains(_t.Errors, e => e.Message.Contains("System not ready!", StringComparison.Ordinal));

        _services.SessionTokenExists = true;
        client.Init(_ => { });
        _t.Frames(2);
        client.JoinHost(string.Empty, results.Add);
        Assert.Contains(_t.Errors, e => e.Message.Contains("Code is empty!", StringComparison.Ordinal));
        // One false for each of the two refused calls: a refusal still has to answer its callback,
        // and only once.
        Assert.Equal([false, false], results);
    }
}
