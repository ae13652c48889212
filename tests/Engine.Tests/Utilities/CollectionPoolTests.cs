/*
 * Checks the shared pools for lists, dictionaries and sets: what is released comes back empty and
 * is reused, and misuse is logged as an error without damaging the pool. The pools are static and
 * keyed by element type, so state carries over from one test to the next. The tests therefore
 * compare object identity right after a release and don't assume that a pool starts out empty.
 */
using System.Collections.Concurrent;

namespace Engine.Tests.Utilities;

public sealed class CollectionPoolTests
{
    // Element types of their own, so that no other user of the pools shares these instances.
    private sealed record Item(int Value);

    [Fact]
    public void Released_list_comes_back_cleared()
    {
        using var t = TestEngine.Create();
        var list = ListPool<Item>.Get();
        list.Add(new Item(1));
        ListPool<Item>.Release(list);

        var again = ListPool<Item>.Get();
        // The same instance proves reuse; a pool that simply created new lists would pass the
        // emptiness check too.
        Assert.Same(list, again);
        Assert.Empty(again);
        ListPool<Item>.Release(again);
    }

    [Fact]
    public void Double_release_is_logged_and_never_hands_one_list_to_two_users()
    {
        using var t = TestEngine.Create();
        var list = ListPool<Item>.Get();
        ListPool<Item>.Release(list);
        // The second release has to be refused. If it stored the list again, the two Get calls
        // below would return one object to two users.
        ListPool<Item>.Release(list);
        Assert.Single(t.Errors);

        var first = ListPool<Item>.Get();
        var second = ListPool<Item>.Get();
        Assert.NotSame(first, second);
        ListPool<Item>.Release(first);
        ListPool<Item>.Release(second);
        // Still one error: the two proper releases add none.
        Assert.Single(t.Errors);
    }

    [Fact]
    public void Rented_list_returns_when_disposed_and_a_second_dispose_is_ignored()
    {
        using var t = TestEngine.Create();
        List<Item> inner;
        var rented = ListPool<Item>.Rent();
        using (rented)
        {
            // The rented wrapper converts to its list, which is kept here to recognise the
            // instance after it has gone back.
            inner = rented;
            rented.List.Add(new Item(2));
        }

        rented.Dispose();
        Assert.Single(t.Errors);
        var again = ListPool<Item>.Get();
        Assert.Same(inner, again);
        Assert.Empty(again);
        // While the first list is still held, another Get has to give a different one, which shows
        // the extra dispose didn't store it twice.
        Assert.NotSame(again, ListPool<Item>.Get());
    }

    [Fact]
    public void Dictionaries_and_sets_come_back_cleared()
    {
        using var t = TestEngine.Create();
        var dictionary = DictionaryPool<Item, Item>.Get();
        dictionary[new Item(1)] = new Item(2);
        DictionaryPool<Item, Item>.Release(dictionary);
        var set = HashSetPool<Item>.Get();
        set.Add(new Item(3));
        HashSetPool<Item>.Release(set);

        Assert.Same(dictionary, DictionaryPool<Item, Item>.Get());
        Assert.Empty(dictionary);
        Assert.Same(set, HashSetPool<Item>.Get());
        Assert.Empty(set);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Null_release_is_logged()
    {
        using var t = TestEngine.Create();
        ListPool<Item>.Release(null!);
        Assert.Single(t.Errors);
    }

    [Fact]
    public void Threads_using_a_pool_at_once_never_share_a_list()
    {
        const int WORKERS = 8;
        const int ROUNDS = 20_000;
        // Holds the lists in use at this moment, by identity. TryAdd fails when a list is already
        // held, which is how a double hand-out is noticed.
        var inUse = new ConcurrentDictionary<List<Item>, int>(ReferenceEqualityComparer.Instance);
        var faults = 0;
        var start = new Barrier(WORKERS);
        var threads = Enumerable.Range(0, WORKERS).Select(worker => new Thread(() =>
        {
            // The barrier releases the workers together, so their rounds overlap and don't run one
            // after another.
            start.SignalAndWait();

            // A pool shared without care breaks here as often as it hands one list out twice.
            try
            {
                for (var i = 0; i < ROUNDS; i++)
                {
                    var outer = ListPool<Item>.Get();
                    var inner = ListPool<Item>.Get();
                    if (outer.Count != 0 || inner.Count != 0 || !inUse.TryAdd(outer, worker) || !inUse.TryAdd(inner, worker))
                    {
                        Interlocked.Increment(ref faults);
                    }

                    // Leaves both lists filled, so that a missing clear shows up as a non-zero
                    // count when they are next handed out.
                    outer.Add(new Item(worker));
                    inner.Add(new Item(worker));
                    // The entries must go before the release. In the other order another worker
                    // could get the list while it is still marked as held and count a false fault.
                    inUse.TryRemove(inner, out _);
                    inUse.TryRemove(outer, out _);
                    ListPool<Item>.Release(inner);
                    ListPool<Item>.Release(outer);
                }
            }
            catch (Exception)
            {
                // An exception leaving a thread would end the test process, so it is counted as a
                // fault, and this worker stops its rounds.
                Interlocked.Increment(ref faults);
            }
        })).ToList();

        threads.ForEach(thread => thread.Start());
        // All workers have to finish before the fault count is read.
        threads.ForEach(thread => thread.Join());
        Assert.Equal(0, faults);
    }
}
