using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Engine.Online;

namespace Engine.Tests.Online;

/// <summary>The relay and its transport over real loopback UDP, in this process, without an engine.</summary>
public sealed class RelayTransportTests : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);

    private readonly RelayServer _relay = new();
    private readonly LiteNetRelayService _service;
    private readonly List<IDisposable> _owned = new();

    public RelayTransportTests()
    {
        Assert.True(_relay.Start(0));
        _service = new LiteNetRelayService(new IPEndPoint(IPAddress.Loopback, _relay.Port));
    }

    public void Dispose()
    {
        foreach (var owned in _owned)
        {
            owned.Dispose();
        }

        _service.Dispose();
        _relay.Dispose();
    }

    [Fact]
    public async Task A_guest_joins_by_code_and_messages_travel_both_ways_whole()
    {
        var (host, code) = await Host();
        Assert.True(RelayProtocol.IsWellFormedJoinCode(code));

        var guest = await Guest(code);
        var toHost = guest.Connect();
        var slot = Pump([host, guest], () => host.Accept() is { IsCreated: true } accepted ? accepted : (RelayConnection?)null);
        Pump([host, guest], () => guest.PopEvent(toHost, out _) == RelayNetworkEvent.Connect ? true : (bool?)null);
        Assert.Equal(RelayConnectionState.Connected, guest.GetConnectionState(toHost));

        var big = new byte[30_000];
        new Random(3).NextBytes(big);
        Assert.Equal(0, guest.Send(toHost, big));
        var atHost = Pump([host, guest], () => NextData(host, slot));
        Assert.Equal(big, atHost);

        Assert.Equal(0, host.Send(slot, [7, 8, 9]));
        Assert.Equal(new byte[] { 7, 8, 9 }, Pump([host, guest], () => NextData(guest, toHost)));
    }

    [Theory]
    [InlineData("ZZZZZZ", RelayExceptionReason.JoinCodeNotFound)]
    [InlineData("abc", RelayExceptionReason.InvalidRequest)]
    [InlineData("", RelayExceptionReason.InvalidRequest)]
    public async Task A_join_is_refused_with_the_relays_reason(string code, RelayExceptionReason reason)
    {
        var refusal = await Assert.ThrowsAsync<RelayServiceException>(() => _service.JoinAllocationAsync(code));
        Assert.Equal(reason, refusal.Reason);
    }

    [Fact]
    public async Task A_guest_leaving_closes_its_slot_and_an_invalid_allocation_is_seen_by_both()
    {
        var (host, code) = await Host();
        var guest = await Guest(code);
        var toHost = guest.Connect();
        var slot = Pump([host, guest], () => host.Accept() is { IsCreated: true } accepted ? accepted : (RelayConnection?)null);

        _relay.InvalidateAllocations();
        Pump([host, guest], () => host.RelayStatus == RelayStatus.AllocationInvalid && guest.RelayStatus == RelayStatus.AllocationInvalid ? true : (bool?)null);

        guest.Disconnect(toHost);
        Pump([host], () => host.GetConnectionState(slot) == RelayConnectionState.Disconnected ? true : (bool?)null);
    }

    // The service polls its link while it waits. In the game a frame paces the polls; a caller that resumes the wait at
    // once (a tool, a test) must still not make it spin a core that the link's own network threads need.
    [Fact]
    public async Task A_join_waiting_on_a_relay_that_never_answers_polls_at_most_about_once_a_millisecond()
    {
        using var silent = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        silent.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        using var service = new LiteNetRelayService((IPEndPoint)silent.LocalEndPoint!);
        var resumeAtOnce = new CountingContext();
        var watch = Stopwatch.StartNew();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(resumeAtOnce);
        var join = service.JoinAllocationAsync("ABCDEF");
        SynchronizationContext.SetSynchronizationContext(previous);

        var refusal = await Assert.ThrowsAsync<RelayServiceException>(() => join);
        Assert.Equal(RelayExceptionReason.NoRelay, refusal.Reason);
        Assert.True(resumeAtOnce.Posts < 2 * watch.ElapsedMilliseconds, $"{resumeAtOnce.Posts} polls in {watch.ElapsedMilliseconds} ms");
    }

    private static byte[]? NextData(IRelayDriver driver, RelayConnection connection)
    {
        while (driver.PopEvent(connection, out var data) is var kind && kind != RelayNetworkEvent.Empty)
        {
            if (kind == RelayNetworkEvent.Data)
            {
                return data;
            }
        }

        return null;
    }

    private static T Pump<T>(IRelayDriver[] drivers, Func<T?> poll)
        where T : struct => Pump(drivers, () => poll() is { } v ? (object)v : null) is T t ? t : default;

    private static T Pump<T>(IRelayDriver[] drivers, Func<T?> poll)
        where T : class => (T)Pump(drivers, () => (object?)poll());

    private static object Pump(IRelayDriver[] drivers, Func<object?> poll)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < s_timeout)
        {
            foreach (var driver in drivers)
            {
                driver.Update();
            }

            if (poll() is { } result)
            {
                return result;
            }

            Thread.Sleep(1);
        }

        throw new TimeoutException("the relay did not deliver in time");
    }

    private async Task<(IRelayDriver Driver, string Code)> Host()
    {
        var allocation = await _service.CreateAllocationAsync(4);
        var code = await _service.GetJoinCodeAsync(allocation.AllocationId);
        var driver = _service.CreateDriver(allocation.ServerData, new RelayDriverSettings());
        _owned.Add(driver);
        Assert.Equal(0, driver.Bind());
        Assert.Equal(0, driver.Listen());
        return (driver, code);
    }

    // Runs every continuation posted to it at once on the thread pool, counting them.
    private sealed class CountingContext : SynchronizationContext
    {
        private long _posts;

        public long Posts => Interlocked.Read(ref _posts);

        public override void Post(SendOrPostCallback d, object? state)
        {
            Interlocked.Increment(ref _posts);
            ThreadPool.QueueUserWorkItem(_ =>
            {
                SetSynchronizationContext(this);
                d(state);
            });
        }
    }

    private async Task<IRelayDriver> Guest(string code)
    {
        var join = await _service.JoinAllocationAsync(code);
        var driver = _service.CreateDriver(join.ServerData, new RelayDriverSettings());
        _owned.Add(driver);
        Assert.Equal(0, driver.Bind());
        return driver;
    }
}
