/*
 * Checks the order in which PointerHitComparer and PointerEventSystem.HitsAt rank raycast hits.
 * Each named case in s_cases builds a front and a back hit on raycasters from Modules, and the
 * theory tests the pair with the comparer in both directions and then through HitsAt. Separate
 * tests cover how a sorting key is split into fields and how HitsAt merges several raycasters.
 * Raycasters and hits create scene objects, so a TestEngine is made before them.
 */
using Engine.Input;
using Engine.Rendering;

namespace Engine.Tests.Input;

public sealed class PointerHitOrderingTests
{
    /// <summary>
    /// In many cases a lower rule favours the back hit, such as layer 9 against 0 under camera
    /// depth, so a comparer that takes the rules in the wrong order fails. The values are functions
    /// because the hits need an engine, which exists only once the test runs.
    /// </summary>
    private static readonly Dictionary<string, Func<Modules, (PointerHit Front, PointerHit Back)>> s_cases = new()
    {
        ["overlay canvas before world, whatever their sorting"] = m =>
            (Hit(m.Overlay, order: -100), Hit(m.WorldDepth1, layer: 5, order: 100)),
        ["higher camera depth first, before sorting layer"] = m =>
            (Hit(m.WorldDepth1), Hit(m.WorldDepth0, layer: 9)),
        ["equal camera depth: higher sort-order priority first"] = m =>
            (Hit(m.WorldDepth0Sort5), Hit(m.WorldDepth0, layer: 9)),
        ["no camera on one side: sort-order priority decides"] = m =>
            (Hit(m.NoCameraSort5), Hit(m.WorldDepth1)),
        ["equal sort-order priority: higher render-order priority first"] = m =>
            (Hit(m.WorldDepth0Sort5Render3), Hit(m.WorldDepth0Sort5, layer: 9)),
        ["later sorting layer first"] = m =>
            (Hit(m.WorldDepth0, layer: 2, order: -5), Hit(m.WorldDepth0, layer: 1, order: 50)),
        ["higher sorting order first"] = m =>
            (Hit(m.WorldDepth0, order: 3, depth: 0), Hit(m.WorldDepth0, order: 2, depth: 90)),
        ["higher depth first"] = m =>
            (Hit(m.WorldDepth0, depth: 4, distance: 50), Hit(m.WorldDepth0, depth: 3, distance: 1)),
        ["lower distance first"] = m =>
            (Hit(m.WorldDepth0, distance: 1, index: 9), Hit(m.WorldDepth0, distance: 2, index: 0)),
        ["lower index first"] = m =>
            (Hit(m.WorldDepth0, index: -3), Hit(m.WorldDepth0, index: 0)),
        ["sorting key: higher leading digits first"] = m =>
            (Keyed(m.WorldDepth0, 3_00000_000000, 0), Keyed(m.WorldDepth0, 2_99999_999999, 9)),
        ["sorting key: higher middle digits first"] = m =>
            (Keyed(m.WorldDepth0, 7_00002_000000, 0), Keyed(m.WorldDepth0, 7_00001_999999, 9)),
        ["sorting key: last six digits told apart by distance"] = m =>
            (Keyed(m.WorldDepth0, 7_00001_000124, 0), Keyed(m.WorldDepth0, 7_00001_000123, 9)),
        ["sorting key: equal keys, enabled last first"] = m =>
            (Keyed(m.WorldDepth0, 7_00001_000123, 8), Keyed(m.WorldDepth0, 7_00001_000123, 3)),
    };

    public static TheoryData<string> Cases => new(s_cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Front_hit_sorts_before_back_hit(string name)
    {
        using var t = TestEngine.Create();
        var (front, back) = s_cases[name](new Modules());

        // Both directions are checked, since a comparer that returned a negative number for every
        // pair would pass the first alone.
        Assert.True(PointerHitComparer.CompareHits(front, back) < 0, $"{name}: {front} should come before {back}");
        Assert.True(PointerHitComparer.CompareHits(back, front) > 0, $"{name}: {back} should come after {front}");

        // The event system's own sort agrees; within one raycaster the back hit is reported first.
        var system = new SceneObject("EventSystem").AddComponent<PointerEventSystem>();
        ((StubRaycaster)back.Module!).Hits.Add(back);
        ((StubRaycaster)front.Module!).Hits.Add(front);
        var results = new List<PointerHit>();
        system.HitsAt(new PointerEvent(system), results);
        Assert.Equal(new[] { front.Object, back.Object }, results.Select(h => h.Object));
    }

    [Fact]
    public void Sorting_key_splits_into_order_depth_and_distance()
    {
        var hit = default(PointerHit);
        // The last six digits become the negated distance and the five before them the depth,
        // which leaves 123 as sorting order. The enable sequence is negated into the index. Lower
        // distance and index sort first, so the minus signs put higher keys and later enabled hits
        // in front.
        hit.SetSortingKey(123_45678_901234, 7);

        Assert.Equal((123, 45678, -901234f, -7), (hit.SortingOrder, hit.Depth, hit.Distance, hit.Index));
    }

    [Fact]
    public void HitsAt_orders_all_raycasters_hits_and_keeps_equal_ones_in_report_order()
    {
        using var t = TestEngine.Create();
        var system = new SceneObject("EventSystem").AddComponent<PointerEventSystem>();
        var world = new SceneObject("world").AddComponent<StubRaycaster>();
        var overlay = new SceneObject("overlay").AddComponent<StubRaycaster>();
        overlay.Overlay = true;
        SceneObject Obj(string name) => new(name);

        // Enough ties that an unstable sort would shuffle them.
        var ties = Enumerable.Range(0, 40).Select(i => $"tie-{i}").ToArray();
        foreach (var tie in ties)
        {
            world.Hits.Add(new PointerHit { Object = Obj(tie) });
            world.Hits.Add(new PointerHit { Object = Obj("back"), SortingOrder = -1 });
        }

        world.Hits.Add(new PointerHit { Object = Obj("front"), SortingOrder = 1 });
        // A hit without an object is dropped; with order 99 it would otherwise come ahead of
        // front.
        world.Hits.Add(new PointerHit { Object = null, SortingOrder = 99 });
        overlay.Hits.Add(new PointerHit { Object = Obj("ui"), SortingOrder = -50 });
        // HitsAt has to empty the list before filling it, or stale would show up in the result.
        var results = new List<PointerHit> { new() { Object = Obj("stale") } };

        system.HitsAt(new PointerEvent(system), results);

        // 83 hits go in and 82 come out: ui, front, 40 ties and 40 backs. The ui hit leads despite
        // order -50 because its raycaster is an overlay.
        var expected = new[] { "ui", "front" }.Concat(ties).Concat(Enumerable.Repeat("back", ties.Length));
        Assert.Equal(expected, results.Select(h => h.Object!.Name));
    }

    /// <summary>
    /// Fields left out are 0 and therefore tie, so a case shows just what it compares. Each call
    /// makes its own scene object, which tells the two hits apart after sorting.
    /// </summary>
    private static PointerHit Hit(PointerRaycaster module, int layer = 0, int order = 0, int depth = 0, float distance = 0f, int index = 0) =>
        new()
        {
            Object = new SceneObject("hit"),
            Module = module,
            SortingLayer = layer,
            SortingOrder = order,
            Depth = depth,
            Distance = distance,
            Index = index,
        };

    /// <summary>
    /// The key overwrites order, depth, distance and index, so Hit only supplies the object, the
    /// module and sorting layer 0.
    /// </summary>
    private static PointerHit Keyed(PointerRaycaster module, long key, int enableSequence)
    {
        var hit = Hit(module);
        hit.SetSortingKey(key, enableSequence);
        return hit;
    }

    private sealed class Modules
    {
        public Modules()
        {
            // camera0 keeps its default depth, which has to be below 1 for the camera depth cases
            // to hold.
            var camera0 = new SceneObject("camera0").AddComponent<Camera>();
            var camera1 = new SceneObject("camera1").AddComponent<Camera>();
            camera1.Depth = 1f;
            Overlay = Raycaster("overlay", null, sort: 0, render: 0, overlay: true);
            WorldDepth0 = Raycaster("world0", camera0);
            WorldDepth1 = Raycaster("world1", camera1);
            WorldDepth0Sort5 = Raycaster("world0-sort5", camera0, sort: 5);
            WorldDepth0Sort5Render3 = Raycaster("world0-sort5-render3", camera0, sort: 5, render: 3);
            NoCameraSort5 = Raycaster("nocamera-sort5", null, sort: 5);
        }

        public PointerRaycaster Overlay { get; }

        public PointerRaycaster WorldDepth0 { get; }

        public PointerRaycaster WorldDepth1 { get; }

        public PointerRaycaster WorldDepth0Sort5 { get; }

        public PointerRaycaster WorldDepth0Sort5Render3 { get; }

        public PointerRaycaster NoCameraSort5 { get; }

        /// <summary>
        /// With int.MinValue as default, a raycaster ranks below one that sets a priority:
        /// overlay's 0 and the 5 of the sort cases both beat it, while two defaults tie.
        /// </summary>
        private static StubRaycaster Raycaster(string name, Camera? camera, int sort = int.MinValue, int render = int.MinValue, bool overlay = false)
        {
            var raycaster = new SceneObject(name).AddComponent<StubRaycaster>();
            raycaster.Camera = camera;
            raycaster.SortPriority = sort;
            raycaster.RenderPriority = render;
            raycaster.Overlay = overlay;
            return raycaster;
        }
    }
}
