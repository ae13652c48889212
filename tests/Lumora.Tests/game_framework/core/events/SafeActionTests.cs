/*
 * Checks an event type that keeps its handlers in a list and runs them in order, isolating
 * failures. Handlers append their names to _calls, and Calls() returns that record and empties it,
 * so each assertion covers what ran since the previous one. The later tests cover two ways to
 * order handlers: by a key for a single invocation, or by a lasting sort on position in the scene.
 */
using Engine;
using Trov;

namespace Lumora.Tests.game_framework.core.events;

public sealed class SafeActionTests
{
    private static List<string>? s_staticCalls;

    private readonly List<string> _calls = new();

    [Fact]
    public void Handlers_run_in_subscription_order_with_duplicates_and_removals()
    {
        var action = new SafeAction<Action>();
        action += A;
        action += B;
        action += A;
        // C was never added, so removing it changes nothing.
        action -= C;
        action.Invoke();
        Assert.Equal("A B A", Calls());

        // The first A goes, leaving "B A". An ordinary C# delegate would drop the last one and
        // leave "A B".
        action -= A;
        action.Invoke();
        Assert.Equal("B A", Calls());
    }

    [Fact]
    public void Subscribing_or_unsubscribing_while_running_changes_only_the_next_invocation()
    {
        var action = new SafeAction<Action>();
        void Once()
        {
            _calls.Add("Once");
            // Both changes happen during the run, yet C waits for the second Invoke and B is not
            // skipped by the removal.
            action -= Once;
            action += C;
        }

        action += Once;
        action += B;
        action.Invoke();
        Assert.Equal("Once B", Calls());

        action.Invoke();
        Assert.Equal("B C", Calls());
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_run()
    {
        using var log = new LogProbe();
        var action = new SafeAction<Action>();
        action += A;
        action += () => throw new InvalidOperationException("broken");
        action += null;
        action += C;

        action.Invoke();

        Assert.Equal("A C", Calls());
        var errors = log.Errors.ToList();
        // One error comes from the throwing handler and one from the null entry. The handler's own
        // exception arrives wrapped, so its message is on InnerException.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Equal("SafeAction<T>.Invoke: actions error!", e.Message));
        Assert.Equal("broken", errors[0].Exception!.InnerException!.Message);
    }

    [Fact]
    public void Sorted_invocation_is_stable_and_without_keys_keeps_the_list_order()
    {
        var keys = new Dictionary<Action, int>();
        var action = new SafeAction<Action>();
        foreach (var (handler, key) in new (Action, int)[] { (A, 2), (B, 0), (C, 2), (D, 1) })
        {
            keys[handler] = key;
            action += handler;
        }

        // A and C share key 2 and must keep their subscription order. The key lookup works because
        // delegates for the same method and target compare equal.
        action.InvokeSortedBy(h => keys[h!]);
        Assert.Equal("B D A C", Calls());

        // The subscription order returns, so the sorted call did not reorder the stored list.
        action.InvokeSortedBy(null);
        Assert.Equal("A B C D", Calls());
    }

    [Fact]
    public void Shared_play_order_follows_sibling_paths_as_text_with_static_handlers_first()
    {
        using var test = TestEngine.Create();
        // The static handler cannot reach the instance's list, so it gets it through a static
        // field.
        s_staticCalls = _calls;
        var roots = Enumerable.Range(0, 5).Select(i => new SceneObject($"Root{i}")).ToArray();
        Probe OnChild(SceneObject root, int index)
        {
            SceneObject child = root;
            // Adds index + 1 children and keeps the last, whose sibling index is therefore the
            // requested one.
            for (var i = 0; i <= index; i++)
            {
                child = new SceneObject($"{root.Name}/{i}", root.Transform);
            }

            return Probe.On(child, _calls);
        }

        var onTwoZero = OnChild(roots[0], 2);
        var onOneFour = OnChild(roots[4], 1);
        var onThree = Probe.On(roots[3], _calls);
        var action = new SafeAction<Action>();
        action += onThree.Run;
        action += onTwoZero.Run;
        action += StaticHandler;
        action += onOneFour.Run;

        // The key starts with the object's own sibling index and then goes up to the root's. The
        // three keys are 2_0, 1_4 and 3, which as text sort to 1_4, 2_0, 3.
        Assert.Equal("2_0", SafeAction<Action>.Multiplayer_FunctionForSort(onTwoZero.Run));
        // This sort changes the stored list, since the plain Invoke after it follows the new
        // order.
        action.Multiplayer_SortBeforeLoadData();
        action.Invoke();

        Assert.Equal("static Root4/1 Root0/2 Root3", Calls());
    }

    private static void StaticHandler() => s_staticCalls?.Add("static");

    private string Calls()
    {
        var text = string.Join(" ", _calls);
        _calls.Clear();
        return text;
    }

    private void A() => _calls.Add("A");

    private void B() => _calls.Add("B");

    private void C() => _calls.Add("C");

    private void D() => _calls.Add("D");

    private sealed class Probe : Component
    {
        private List<string> _calls = new();

        public static Probe On(SceneObject obj, List<string> calls)
        {
            var probe = obj.AddComponent<Probe>();
            // Replaces the probe's own empty list, so that all probes write to the test's record
            // in calling order.
            probe._calls = calls;
            return probe;
        }

        public void Run() => _calls.Add(Name);
    }
}
