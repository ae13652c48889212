using System.Diagnostics;
using System.Net;
using Engine.Online;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Engine.Tests.Online;

/// <summary>What the relay refuses and drops: silent links, floods of requests from one source, oversized messages, and its own loss.</summary>
public sealed class RelayLimitsTests : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);

    private readonly List<IDisposable> _owned = new();

    // The relay's clock: real time, or the moment a test held it at, plus what the test added.
    private long _heldAt = -1;
    private long _added;

    public RelayLimitsTests()
    {
        Relay = new RelayServer(() => (Interlocked.Read(ref _heldAt) is var held and >= 0 ? held : Environment.TickCount64) + Interlocked.Read(ref _added));
        Assert.True(Relay.Start(0));
        Service = new LiteNetRelayService(new IPEndPoint(IPAddress.Loopback, Relay.Port));
    }

    private RelayServer Relay { get; }

    private LiteNetRelayService Service { get; }

    public void Dispose()
    {
        foreach (var owned in _owned)
        {
            owned.Dispose();
        }

        Service.Dispose();
        Relay.Dispose();
    }

    [Fact]
    public async Task Links_that_never_ask_to_join_hold_no_place_and_are_dropped_while_a_real_friend_joins()
    {
        var (host, code) = await Host(maxGuests: 1);
        var silent = new List<RelayLink>();
        for (var i = 0; i < 4; i++)
        {
            var join = await Service.JoinAllocationAsync(code);
            silent.Add((RelayLink)join.ServerData.Link);
            _owned.Add(silent[^1]);
        }

        var friend = await Guest(code);
        var toHost = friend.Connect();
        var slot = Pump(() => host.Accept() is { IsCreated: true } accepted ? accepted : (RelayConnection?)null, [host, friend], silent);
        Pump(() => friend.GetConnectionState(toHost) == RelayConnectionState.Connected ? true : (bool?)null, [host, friend], silent);
        Assert.Equal(0, friend.Send(toHost, [1, 2, 3]));

        Pump(() => silent.All(l => l.IsClosed) ? true : (bool?)null, [host, friend], silent);
        Assert.All(silent, l => Assert.Equal(RelayProtocol.REJECT_SILENT, l.RejectReason));
        Assert.All(silent, l => Assert.False(l.IsRelayLost));
        Assert.Equal(RelayConnectionState.Connected, host.GetConnectionState(slot));
        Assert.Equal(RelayConnectionState.Connected, friend.GetConnectionState(toHost));
    }

    [Theory]
    [InlineData(true, RelayServer.MAX_ALLOCATIONS_PER_SOURCE_PER_MINUTE)]
    [InlineData(false, RelayServer.MAX_JOIN_ATTEMPTS_PER_SOURCE_PER_MINUTE)]
    public async Task One_source_gets_its_requests_of_a_minute_and_is_refused_beyond_until_the_minute_has_passed(bool allocations, int limit)
    {
        // The minute is the relay's clock, held still: on a busy machine the requests may take longer than a real one.
        Interlocked.Exchange(ref _heldAt, Environment.TickCount64);
        var lines = new List<string>();
        Relay.Log = line =>
        {
            lock (lines)
            {
                lines.Add(line);
            }
        };

        for (var i = 0; i < limit; i++)
        {
            var error = await Request(allocations);
            Assert.NotEqual(RelayExceptionReason.TooManyRequests, error);
        }

        // A new link may get the port of one just closed, whose repeated request is answered alike and not counted
        // again, and on a loaded machine a link may go unanswered: so the limit is seen over a few more requests, not
        // always the very next one.
        var beyond = new List<RelayExceptionReason?>();
        while (beyond.Count(r => r == RelayExceptionReason.TooManyRequests) < 2 && beyond.Count < 8)
        {
            beyond.Add(await Request(allocations));
        }

        Assert.Equal(RelayExceptionReason.TooManyRequests, beyond[^1]);
        Assert.True(beyond.Count(r => r == RelayExceptionReason.TooManyRequests) >= 2);
        lock (lines)
        {
            // Said at least once; that it is said at most once a second is pinned with a fixed clock below, as real
            // seconds may pass between these requests on a loaded machine.
            Assert.Contains(lines, l => l.Contains($"more than {limit} a minute", StringComparison.Ordinal));
        }

        Interlocked.Add(ref _added, 61_000);
        Assert.NotEqual(RelayExceptionReason.TooManyRequests, await Request(allocations));
    }

    [Theory]
    [InlineData(1_000, true)]
    [InlineData(RelayProtocol.MAX_MESSAGE_BYTES, true)]
    [InlineData(RelayProtocol.MAX_MESSAGE_BYTES + 1, false)]
    [InlineData(RelayProtocol.MAX_MESSAGE_BYTES * 4, false)]
    public async Task A_message_above_the_cap_is_not_forwarded_and_what_follows_still_is(int size, bool forwarded)
    {
        // A host of its own making, which sends what the game's link never would.
        var listener = new EventBasedNetListener();
        var received = new Queue<byte[]>();
        listener.NetworkReceiveEvent += (_, reader, _, _) => received.Enqueue(reader.GetRemainingBytes());
        var raw = new NetManager(listener) { IPv6Enabled = false, UpdateTime = 1 };
        Assert.True(raw.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0));
        try
        {
            var request = new NetDataWriter();
            request.Put(RelayProtocol.KEY);
            request.Put(RelayProtocol.ROLE_HOST);
            request.Put(4);
            var peer = raw.Connect(new IPEndPoint(IPAddress.Loopback, Relay.Port), request)!;
            var allocated = Pump(() => { raw.PollEvents(); return received.TryDequeue(out var m) ? m : null; }, []);
            Assert.Equal(RelayProtocol.ALLOCATED, allocated[0]);
            var guest = await Guest(ReadCode(allocated));
            var toHost = guest.Connect();
            var incoming = Pump(() => { raw.PollEvents(); return received.TryDequeue(out var m) ? m : null; }, [guest]);
            Assert.Equal(RelayProtocol.INCOMING, incoming[0]);
            var slot = BitConverter.ToInt32(incoming, 1);
            Pump(() => guest.GetConnectionState(toHost) == RelayConnectionState.Connected ? true : (bool?)null, [guest], pollAlso: raw.PollEvents);

            var big = new byte[size + 5];
            big[0] = RelayProtocol.DATA;
            BitConverter.TryWriteBytes(big.AsSpan(1), slot);
            peer.Send(big, DeliveryMethod.ReliableOrdered);
            var small = new byte[8];
            small[0] = RelayProtocol.DATA;
            BitConverter.TryWriteBytes(small.AsSpan(1), slot);
            small[5] = 42;
            peer.Send(small, DeliveryMethod.ReliableOrdered);

            var first = Pump(() => NextData(guest, toHost), [guest], pollAlso: raw.PollEvents);
            Assert.Equal(forwarded ? size : 3, first.Length);
            if (forwarded)
            {
                Assert.Equal(3, Pump(() => NextData(guest, toHost), [guest], pollAlso: raw.PollEvents).Length);
            }
        }
        finally
        {
            raw.Stop();
        }
    }

    // A relay whose places are all taken: every guest up to the last place gets one, the next is told the allocation is
    // full, and those in keep their places.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public async Task An_allocation_filled_to_its_last_place_refuses_one_more_and_keeps_those_in(int maxGuests)
    {
        var (host, code) = await Host(maxGuests);
        var guests = new List<(IRelayDriver Driver, RelayConnection ToHost)>();
        RelayConnection last = default;
        for (var i = 0; i < maxGuests; i++)
        {
            var guest = await Guest(code);
            guests.Add((guest, guest.Connect()));
            var drivers = guests.Select(g => g.Driver).Prepend(host).ToArray();
            last = Pump(() => host.Accept() is { IsCreated: true } accepted ? accepted : (RelayConnection?)null, drivers);
            Pump(() => guests[^1].Driver.GetConnectionState(guests[^1].ToHost) == RelayConnectionState.Connected ? true : (bool?)null, drivers);
        }

        var refused = await Assert.ThrowsAsync<RelayServiceException>(() => Service.JoinAllocationAsync(code));
        Assert.Equal(RelayExceptionReason.AllocationFull, refused.Reason);
        Assert.All(guests, g => Assert.Equal(RelayConnectionState.Connected, g.Driver.GetConnectionState(g.ToHost)));
        Assert.Equal(0, guests[^1].Driver.Send(guests[^1].ToHost, [7]));
        Assert.Equal([7], Pump(() => NextData(host, last), guests.Select(g => g.Driver).Prepend(host).ToArray()));
    }

    [Fact]
    public async Task What_the_host_sent_before_closing_a_slot_reaches_its_guest_and_the_guests_link_is_cut_afterwards()
    {
        var (host, code) = await Host(maxGuests: 4);
        var join = await Service.JoinAllocationAsync(code);
        var link = (RelayLink)join.ServerData.Link;
        var guest = Service.CreateDriver(join.ServerData, new RelayDriverSettings());
        _owned.Add(guest);
        Assert.Equal(0, guest.Bind());
        var toHost = guest.Connect();
        var slot = Pump(() => host.Accept() is { IsCreated: true } accepted ? accepted : (RelayConnection?)null, [host, guest]);
        Pump(() => guest.GetConnectionState(toHost) == RelayConnectionState.Connected ? true : (bool?)null, [host, guest]);

        Assert.Equal(0, host.Send(slot, new byte[20_000]));
        host.Disconnect(slot);
        Assert.Equal(20_000, Pump(() => NextData(guest, toHost), [host, guest]).Length);
        Pump(() => guest.PopEvent(toHost, out _) == RelayNetworkEvent.Disconnect ? true : (bool?)null, [host, guest]);
        Pump(() => link.IsClosed ? true : (bool?)null, [host, guest]);
        Assert.False(link.IsRelayLost);
        Assert.Equal(RelayStatus.Ok, host.RelayStatus);
    }

    // The relay keeps its answer to a link for a while and gives it again to the link's repeats. A repeat of an accepted
    // request reaches it only when the network library no longer holds that link: on a busy machine the acceptance
    // and the allocation can reach the link before it is ready for them, and the library then drops the link at once;
    // a game started again on the same port is the same case. Such a repeat must be accepted anew, not left waiting.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_link_asking_again_from_the_port_of_one_just_accepted_and_lost_is_accepted(bool host)
    {
        var code = host ? null : (await Host(maxGuests: 4)).Code;
        var first = RawLink(0, host, code);
        Assert.True(first.Connected);
        var port = first.Manager.LocalPort;
        first.Manager.Stop(false);
        var again = RawLink(port, host, code);
        Assert.True(again.Connected, "the relay never answered the link asking again");
        Assert.Equal(host, again.Received.TryDequeue(out var allocated) && allocated[0] == RelayProtocol.ALLOCATED);
    }

    [Fact]
    public async Task A_relay_that_vanishes_is_reported_lost_by_the_host_and_the_guest()
    {
        var (host, code) = await Host(maxGuests: 4);
        var guest = await Guest(code);
        guest.Connect();
        Pump(() => host.Accept() is { IsCreated: true } accepted ? accepted : (RelayConnection?)null, [host, guest]);
        Assert.Equal(RelayStatus.Ok, host.RelayStatus);

        Relay.StopSilently();
        Pump(() => host.RelayStatus == RelayStatus.Lost && guest.RelayStatus == RelayStatus.Lost ? true : (bool?)null, [host, guest]);
    }

    [Fact]
    public void A_flood_is_written_once_a_second_with_its_count()
    {
        long now = 0;
        var lines = new List<string>();
        var log = new ThrottledLog(lines.Add, () => now);
        for (var i = 0; i < 20_000; i++)
        {
            now = i / 20;
            log.Report("bad frame");
        }

        // 1,000 ms of reports: the first at once, then one line a second counting what came in between.
        Assert.Equal(["bad frame"], lines);
        now = 1_000;
        log.Report("bad frame");
        Assert.Equal(["bad frame", "bad frame (20000 times since the last line)"], lines);
    }

    private static string ReadCode(byte[] allocated)
    {
        var reader = new NetDataReader(allocated, 1, allocated.Length);
        reader.GetString();
        return reader.GetString();
    }

    // A link of the test's own making on a given local port: connected (for a host, until its allocation came), or
    // closed when the relay refused it or the library gave up on it.
    private RawRelayLink RawLink(int port, bool host, string? code)
    {
        var listener = new EventBasedNetListener();
        var link = new RawRelayLink(new NetManager(listener) { IPv6Enabled = false, UpdateTime = 1 });
        _owned.Add(link);
        var closed = false;
        listener.PeerConnectedEvent += _ => link.Connected = true;
        listener.PeerDisconnectedEvent += (_, _) => closed = true;
        listener.NetworkReceiveEvent += (_, reader, _, _) => link.Received.Enqueue(reader.GetRemainingBytes());
        Assert.True(link.Manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, port));
        var request = new NetDataWriter();
        request.Put(RelayProtocol.KEY);
        request.Put(host ? RelayProtocol.ROLE_HOST : RelayProtocol.ROLE_GUEST);
        if (host)
        {
            request.Put(4);
        }
        else
        {
            request.Put(code);
        }

        link.Manager.Connect(new IPEndPoint(IPAddress.Loopback, Relay.Port), request);
        Pump(
            () =>
            {
                link.Manager.PollEvents();
                return closed || (link.Connected && (!host || link.Received.Count > 0)) ? true : (bool?)null;
            },
            []);
        return link;
    }

    private sealed class RawRelayLink(NetManager manager) : IDisposable
    {
        public NetManager Manager { get; } = manager;

        public bool Connected { get; set; }

        public Queue<byte[]> Received { get; } = new();

        public void Dispose() => Manager.Stop();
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

    private static T Pump<T>(Func<T?> poll, IRelayDriver[] drivers, IEnumerable<RelayLink>? links = null, Action? pollAlso = null)
        where T : struct => (T)Pump(() => poll() is { } v ? (object)v : null, drivers, links, pollAlso);

    private static T Pump<T>(Func<T?> poll, IRelayDriver[] drivers, IEnumerable<RelayLink>? links = null, Action? pollAlso = null)
        where T : class => (T)Pump(() => (object?)poll(), drivers, links, pollAlso);

    private static object Pump(Func<object?> poll, IRelayDriver[] drivers, IEnumerable<RelayLink>? links, Action? pollAlso)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < s_timeout)
        {
            foreach (var driver in drivers)
            {
                driver.Update();
            }

            foreach (var link in links ?? [])
            {
                link.Poll();
            }

            pollAlso?.Invoke();
            if (poll() is { } result)
            {
                return result;
            }

            Thread.Sleep(1);
        }

        throw new TimeoutException("the relay did not answer in time");
    }

    // The refusal's reason, or null when the request was granted.
    private async Task<RelayExceptionReason?> Request(bool allocation)
    {
        try
        {
            if (allocation)
            {
                var granted = await Service.CreateAllocationAsync(1);
                _owned.Add((RelayLink)granted.ServerData.Link);
            }
            else
            {
                await Service.JoinAllocationAsync("QQQQQQ");
            }

            return null;
        }
        catch (RelayServiceException ex)
        {
            return ex.Reason;
        }
    }

    private async Task<(IRelayDriver Driver, string Code)> Host(int maxGuests)
    {
        var allocation = await Service.CreateAllocationAsync(maxGuests);
        var code = await Service.GetJoinCodeAsync(allocation.AllocationId);
        var driver = Service.CreateDriver(allocation.ServerData, new RelayDriverSettings());
        _owned.Add(driver);
        Assert.Equal(0, driver.Bind());
        Assert.Equal(0, driver.Listen());
        return (driver, code);
    }

    private async Task<IRelayDriver> Guest(string code)
    {
        var join = await Service.JoinAllocationAsync(code);
        var driver = Service.CreateDriver(join.ServerData, new RelayDriverSettings());
        _owned.Add(driver);
        Assert.Equal(0, driver.Bind());
        return driver;
    }
}
