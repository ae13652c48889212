/*
 * Checks which consumer takes a dropped item: how consumers are ranked, who is offered the item,
 * and when a touch alone is enough. Most tests build a LevelTestScene, add areas or people, and
 * call LevelQuery.TryRunDropItemLevelQuery; others call the comparers or LevelDropAreaQuery
 * directly. Several compare the query with a reference, either a copy sorted by ListStableSort or
 * the same drop run with a static LevelQuery switch that makes it consider everything. Those
 * switches outlive a test, so they are put back in finally blocks. Random layouts use fixed seeds,
 * so a failing case can be repeated.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.Level;
using Trov.Level.Queries;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelQueryTests
{
    /// <summary>
    /// The orders are the owner's SortingOrder, with null for no owner, and a negative result puts
    /// lhs first. The higher number wins on both keys: order 2 beats order 1 although the
    /// priorities are 0 and 9, and with both orders at 1, priority 4 beats 2.
    /// </summary>
    [Theory]
    [InlineData("an owned consumer before a free-standing one, whatever the priorities", 0, 0, null, 5, -1)]
    [InlineData("two free-standing ones by priority", null, 1, null, 3, 1)]
    [InlineData("two owned ones: the one drawn in front, whatever the priorities", 2, 0, 1, 9, -1)]
    [InlineData("two owned ones drawn alike: by priority", 1, 4, 1, 2, -1)]
    [InlineData("full tie", null, 2, null, 2, 0)]
    public void Consumers_are_ordered_owned_first_then_drawn_in_front_then_by_priority(string name, int? lhsOrder, int lhsPriority, int? rhsOrder, int rhsPriority, int expected)
    {
        using var scene = new LevelTestScene();
        var lhs = Area<LevelDropArea>("lhs", lhsOrder, lhsPriority, 0f);
        var rhs = Area<LevelDropArea>("rhs", rhsOrder, rhsPriority, 0f);

        Assert.True(expected == LevelConsumers.CompareConsumers(lhs, rhs), name);
        // Swapping the arguments must flip the sign, or the sorted order would depend on how the
        // list stood before. Both checks match the number exactly, so the comparer has to return
        // -1, 0 or 1.
        Assert.True(-expected == LevelConsumers.CompareConsumers(rhs, lhs), name);
    }

    [Fact]
    public void Between_consumers_that_tie_an_undroppable_area_comes_last_and_the_nearer_one_in_x_first()
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(0f, 0f))]);
        var near = Area<LevelDropArea>("near", null, 0, 1f);
        var far = Area<LevelDropArea>("far", null, 0, -5f);
        // This area stands at the cup's own x, at distance 0, while near is 1 away and far is 5
        // away. If distance were compared before the droppable check, it would come first instead
        // of last.
        var undroppable = Area<LevelUndroppableArea>("undroppable", null, 0, 0f);
        // The list starts in the exact reverse of the expected order, so a sort that does nothing
        // fails.
        var list = new List<ILevelConsumer> { undroppable, far, near };

        ListStableSort.Sort(list, LevelQuery.CreateComparer(scene.Item("Cup").Transform));

        Assert.Equal<ILevelConsumer>([near, far, undroppable], list);
    }

    // The drop takes each consumer's keys once; its order must be the comparer's stable one from the registry's order,
    // ties (equal keys, mirrored distances) kept as they stood, whichever order the areas came in.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_drop_puts_the_consumers_in_the_comparers_stable_order(int shuffle)
    {
        // The cup's x of 0.5 is the middle of the area positions below, which run from -2.5 to 3.5
        // in whole steps. Areas at -0.5 and 1.5 are therefore both 1 away, which produces the
        // mirrored ties.
        using var scene = new LevelTestScene([("Cup", new Vector2(0.5f, 4f))]);
        var random = new Random(shuffle);
        for (var i = 0; i < 40; i++)
        {
            // One draw in four gives a free-standing area; the others get an owner with order 1, 2
            // or 3. So few distinct orders and priorities among 40 areas make full ties common,
            // and ties are what show whether the sort is stable.
            var owner = random.Next(4) switch { 0 => (int?)null, var k => k };
            var priority = random.Next(3);
            var x = random.Next(-3, 4) + 0.5f;
            // The cast on the last arm gives the switch a common type, as the arms return
            // different area classes. The result is discarded because the areas are found later
            // through the registry.
            _ = random.Next(5) switch
            {
                0 => Area<LevelUndroppableArea>($"undroppable {i}", owner, priority, x),
                1 => Area<LevelKillArea>($"kill {i}", owner, priority, x),
                _ => (LevelConsumerAreaBase)Area<LevelDropArea>($"area {i}", owner, priority, x),
            };
        }

        scene.Test.Frames(1);
        var registry = LevelConsumers.List;
        // ToList has to run before the Clear below: OrderBy is lazy and would otherwise read an
        // already emptied registry. The keys come from the same seeded random, so the shuffle
        // repeats too.
        var shuffled = registry.OrderBy(_ => random.Next()).ToList();
        registry.Clear();
        registry.AddRange(shuffled);
        // The expected order is sorted in a copy taken before the drop, because the drop reorders
        // the registry itself.
        var expected = new List<ILevelConsumer>(registry);
        ListStableSort.Sort(expected, LevelQuery.CreateComparer(scene.Item("Cup").Transform));

        // The outcome of the drop doesn't matter here; what is checked is the order it leaves
        // behind in LevelConsumers.List.
        LevelQuery.TryRunDropItemLevelQuery(scene.Item("Cup"), out _);

        Assert.Equal(expected, registry);
    }

    // The undroppable areas under the item are keyed apart from the registry and merged into it; the item must be
    // offered everything in the comparer's stable order of the registry followed by those areas in their list's order,
    // ties (equal keys, mirrored distances) kept as they stood.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_drop_offers_the_registry_and_the_undroppable_areas_under_the_item_in_the_comparers_stable_order(int shuffle)
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(0.5f, 4f))]);
        var random = new Random(shuffle);
        for (var i = 0; i < 60; i++)
        {
            var owner = random.Next(4) switch { 0 => (int?)null, var k => k };
            var priority = random.Next(3);
            _ = random.Next(3) switch
            {
                // Right under the cup, or a box's width either side of it, touching its base or not.
                0 => Area<LevelUndroppableArea>($"undroppable {i}", owner, priority, random.Next(-1, 2) * 0.5f + 0.5f),
                1 => Area<LevelKillArea>($"kill {i}", owner, priority, random.Next(-3, 4) + 0.5f),
                _ => (LevelConsumerAreaBase)Area<LevelDropArea>($"area {i}", owner, priority, random.Next(-3, 4) + 0.5f),
            };
        }

        scene.Test.Frames(1);
        var cup = scene.Item("Cup");
        var registry = LevelConsumers.List;
        var shuffled = registry.OrderBy(_ => random.Next()).ToList();
        registry.Clear();
        registry.AddRange(shuffled);
        var bottom = cup.GetBottomXWorldBounds();
        // This keeps the order of LevelUndroppableArea.List, which decides ties among these areas.
        // The test is on x alone, so the cup's height of 4 doesn't exclude an area.
        var under = LevelUndroppableArea.List.Where(area => area.IsAlive() && area.GetWorldXBounds().Intersects(bottom)).ToList();
        // Guards the test itself: with hardly any area under the cup, the merge would have nothing
        // to interleave and the comparison would prove little.
        Assert.True(under.Count > 8, $"only {under.Count} undroppable areas under the cup");
        // The registry goes first, so on equal keys a stable sort keeps a registry entry ahead of
        // an undroppable area.
        var expected = registry.Concat(under).ToList();
        ListStableSort.Sort(expected, LevelQuery.CreateComparer(cup.Transform));
        var offered = new List<ILevelConsumer>();
        // The handler records the consumer and leaves didInteract untouched, so no offer is taken
        // here and the query goes on to the next consumer.
        cup.TryDropInteractionAction += (ILevelConsumer consumer, ref bool didInteract, ref Trov.Multiplayer.MPEventIdentifierData? data) => offered.Add(consumer);

        LevelQuery.TryRunDropItemLevelQuery(cup, out _);

        // Names identify the consumers because each one ends in its loop index, and a failure then
        // prints readable lists instead of objects.
        Assert.Equal(expected.Select(Name), offered.Select(Name));
    }

    // A drop by code (a ride off its ramp's end) keys and sorts only the registry's areas that can hold or turn the
    // item away, and of the undroppable areas under it those whose kept hit box holds its base's centre; among areas,
    // people and consumers that react, many tied in x, some undroppable areas testing the whole base, each drop must
    // be won as if the whole registry and every area under the item was sorted, with the boxes kept as a hovering
    // pointer keeps them or none kept.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_drop_by_code_is_won_as_if_the_whole_registry_was_sorted(int seed, bool boxesKept)
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(0.5f, 4f))]);
        var random = new Random(seed);
        for (var i = 0; i < 60; i++)
        {
            var owner = random.Next(4) switch { 0 => (int?)null, var k => k };
            var priority = random.Next(3);
            var x = random.Next(-3, 4) + 0.5f;
            // The guard on the first arm draws an extra random number when the outer draw is 0.
            // Adding, removing or reordering draws changes the whole layout behind a seed, and
            // with it which cases the seeds reach.
            _ = random.Next(5) switch
            {
                // One testing the whole base stands off the grid, so a base can overlap it with its centre outside.
                0 when random.Next(4) == 0 => WholeBaseTested(Area<LevelUndroppableArea>($"undroppable {i}", owner, priority, x + 0.3f)),
                0 => Area<LevelUndroppableArea>($"undroppable {i}", owner, priority, x),
                1 => Area<LevelKillArea>($"kill {i}", owner, priority, x),
                2 => Area<ReactingArea>($"reacting {i}", owner, priority, x),
                3 => Kid($"kid {i}", x),
                _ => (Component)Area<LevelDropArea>($"area {i}", owner, priority, x),
            };
        }

        scene.Test.Frames(1);
        var cup = scene.Item("Cup");
        // Collects the kinds of consumer that won at least once, so that the end of the test can
        // tell real agreement from drops that all found nothing.
        var won = new HashSet<string>();
        try
        {
            // This flag makes the query treat the drop as one by code, which is the path the
            // switch below affects.
            cup.AllowBasicDropOnly = true;
            for (var drop = 0; drop < 40; drop++)
            {
                // The cup lands on a grid from -4 to 4 in x by halves and from 0 to 1.2 in y by
                // steps of 0.3. Half steps put it on area centres, on shared edges and midway
                // between areas, where ties arise.
                cup.Transform.Position = new Vector3(random.Next(-8, 9) * 0.5f, random.Next(0, 5) * 0.3f, 0f);
                for (var i = 0; boxesKept && i < CShape.List.Count; i++)
                {
                    // Each shape's box is stored under its own index in CShape.List. This is
                    // repeated for every drop because the cup has just moved, and a box kept from
                    // the previous position would no longer match it.
                    CShape.List[i].StoreHitBounds(i, CShape.List[i].MeasureHitBounds());
                }

                var winners = new List<(bool, string?, bool)>();
                // The full sort runs first and serves as the reference in winners[0]; the narrowed
                // search follows from the same position as winners[1].
                foreach (var sortsEvery in new[] { true, false })
                {
                    LevelQuery.SortsEveryConsumerForDropsByCode = sortsEvery;
                    var found = LevelQuery.TryRunDropItemLevelQuery(cup, out var result);
                    winners.Add((found, result?.consumer is { } consumer ? Name(consumer) : null, result?.isTouchOnly ?? false));
                }

                Assert.Equal(winners[0], winners[1]);
                if (winners[0].Item2 is { } winner)
                {
                    // Names look like "undroppable 12", so the part before the space is the kind.
                    won.Add(winner.Split(' ')[0]);
                }
            }
        }
        finally
        {
            // The switch is static, so leaving it on after a failed assertion would make later
            // tests run the full sort and compare it with itself.
            LevelQuery.SortsEveryConsumerForDropsByCode = false;
            cup.AllowBasicDropOnly = false;
        }

        // Without these two checks the test could pass with no winner in any drop, or with winners
        // of one kind alone.
        Assert.Contains("area", won);
        Assert.Contains("undroppable", won);
    }

    // Two undroppable areas tie on every key and both turn the cup away; the one first in the areas' list wins, though
    // the index hands the wide one (a floor's width) over first.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drop_by_code_between_tied_undroppable_areas_is_won_by_the_one_first_in_their_list(bool boxesKept)
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(-6f, 0.2f))]);
        // The cup at x -6 is 0.5 from this centre at -6.5 and 0.5 from the wide one at -5.5.
        // Neither has an owner and both have priority 0, so no key separates them. Both boxes also
        // cover the cup: this one spans -7.5 to -5.5, the other -45.5 to 34.5.
        _ = Area<LevelUndroppableArea>("first", null, 0, -6.5f, width: 2f);
        _ = Area<LevelUndroppableArea>("wide", null, 0, -5.5f, width: 80f);
        scene.Test.Frames(1);
        var cup = scene.Item("Cup");
        for (var i = 0; boxesKept && i < CShape.List.Count; i++)
        {
            CShape.List[i].StoreHitBounds(i, CShape.List[i].MeasureHitBounds());
        }

        var winners = new List<string?>();
        try
        {
            cup.AllowBasicDropOnly = true;
            foreach (var sortsEvery in new[] { true, false })
            {
                LevelQuery.SortsEveryConsumerForDropsByCode = sortsEvery;
                LevelQuery.TryRunDropItemLevelQuery(cup, out var result);
                winners.Add(result?.consumer is { } consumer ? Name(consumer) : null);
            }
        }
        finally
        {
            LevelQuery.SortsEveryConsumerForDropsByCode = false;
            cup.AllowBasicDropOnly = false;
        }

        // Both entries are checked against the name and not just against each other, so the two
        // modes can't agree on the wrong area.
        Assert.Equal(["first", "first"], winners);
    }

    /// <summary>
    /// Returns the area it was given, so that the call can stand as an arm of the switch expression
    /// that builds the layout.
    /// </summary>
    private static LevelUndroppableArea WholeBaseTested(LevelUndroppableArea area)
    {
        area.DontAllowForgivingTest = true;
        return area;
    }

    /// <summary>
    /// Places a person at x with a box 2 high whose centre is 1 above the floor, so its lower edge
    /// rests on FLOOR_TOP. The shape and the character are added inside one build scope.
    /// </summary>
    private static LevelCharacter Kid(string name, float x)
    {
        var kid = new SceneObject(name);
        kid.Transform.Position = new Vector3(x, LevelTestScene.FLOOR_TOP + 1f, 0f);
        using (Objects.BeginBuild())
        {
            kid.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f };
            return kid.AddComponent<LevelCharacter>();
        }
    }

    /// <summary>
    /// Depends on the consumer being a Component; any other implementation of ILevelConsumer would
    /// throw on the cast.
    /// </summary>
    private static string Name(ILevelConsumer consumer) => ((Component)consumer).SceneObject.Name;

    // The drop keys and sorts only the undroppable areas under the item; every winner must be the one it would be if
    // it took them all: things lying on the floor, on the table and on each other, a kid, the table's front.
    [Theory]
    [InlineData("over the table top", 4f, -0.8f)]
    [InlineData("over the table's front", 4f, -2f)]
    [InlineData("over the thing lying on the table", 3.6f, -0.2f)]
    [InlineData("over a thing on the floor", -2f, -2.6f)]
    [InlineData("over two things stacked", 1f, -2.1f)]
    [InlineData("over two things stacked, nearer the one made later", 1.1f, -2.1f)]
    [InlineData("half over a thing", -1.6f, -2.6f)]
    [InlineData("between two things, as far from each", -0.5f, -2.6f)]
    [InlineData("over the kid", -6f, -2f)]
    [InlineData("in the air over the floor", -4f, 0f)]
    public void A_drop_is_won_as_if_it_took_every_undroppable_area(string name, float x, float y)
    {
        // The cup starts at x 8, away from the other things, and is moved to the tested point
        // afterwards. Block carries Brick, and Plate sits 0.1 beside Brick at the same height, so
        // a small shift in x changes which is nearer. Left at -0.8 and Right at -0.2 are both 0.3
        // from the case at -0.5.
        using var scene = new LevelTestScene(
            [("Cup", new Vector2(8f, 2f)), ("Ball", new Vector2(-2f, -2.7f)), ("Block", new Vector2(1f, -2.7f)), ("Brick", new Vector2(1f, -2.1f)),
                ("Plate", new Vector2(1.1f, -2.1f)), ("Left", new Vector2(-0.8f, -2.7f)), ("Right", new Vector2(-0.2f, -2.7f)), ("Book", new Vector2(3.6f, -0.3f))],
            () =>
            {
                var kid = new SceneObject("Kid");
                kid.Transform.Position = new Vector3(-6f, LevelTestScene.FLOOR_TOP + 1f, 0f);
                using (Objects.BeginBuild())
                {
                    kid.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f };
                    kid.AddComponent<LevelCharacter>();
                }
            });
        var cup = scene.Item("Cup");
        cup.Transform.Position = new Vector3(x, y, 0f);

        var winners = new List<(bool, ILevelConsumer?, bool)>();
        try
        {
            // The exhaustive search runs again after the narrowed one, so a query that disturbed
            // the scene or the order of the lists would show up as a third result that differs
            // from the first.
            foreach (var takesEvery in new[] { true, false, true })
            {
                LevelQuery.TakesEveryUndroppableArea = takesEvery;
                var found = LevelQuery.TryRunDropItemLevelQuery(cup, out var result);
                winners.Add((found, result?.consumer, result?.isTouchOnly ?? false));
            }
        }
        finally
        {
            LevelQuery.TakesEveryUndroppableArea = false;
        }

        // The tuples are compared whole: found or not, the very same consumer object, and whether
        // it was a touch only.
        Assert.True(winners.TrueForAll(winner => winner == winners[0]), name);
    }

    /// <summary>
    /// The expected logs show where the offers stop. When the character takes the cup, nothing
    /// follows. When the cup's behaviour takes it at the sign, the sign itself isn't asked, so
    /// there is no "area:Sign". With nobody taking it, the log is the same as when the sign does,
    /// but the query finds nothing.
    /// </summary>
    [Theory]
    // The kid is offered twice: as a character, then as its own undroppable area, which sorts after it.
    [InlineData("behaviour", new[] { "behaviour:Kid", "character:Kid", "behaviour:Kid", "behaviour:Sign" }, false)]
    [InlineData("area", new[] { "behaviour:Kid", "character:Kid", "behaviour:Kid", "behaviour:Sign", "area:Sign" }, false)]
    [InlineData("character", new[] { "behaviour:Kid", "character:Kid" }, true)]
    [InlineData("nobody", new[] { "behaviour:Kid", "character:Kid", "behaviour:Kid", "behaviour:Sign", "area:Sign" }, false)]
    public void A_dropped_item_is_offered_to_its_behaviours_then_the_consumer_then_an_overlapped_character(string taker, string[] expectedLog, bool characterIsResult)
    {
        var log = new List<string>();
        using var scene = new LevelTestScene([("Cup", new Vector2(-6f, 1f))], () =>
        {
            var kid = new SceneObject("Kid");
            kid.Transform.Position = new Vector3(-6f, LevelTestScene.FLOOR_TOP + 1f, 0f);
            using (Objects.BeginBuild())
            {
                kid.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 2f };
                kid.AddComponent<LevelCharacter>();
            }

            // The sign stands 14 units from the cup in x and the kid right below it, so the sign
            // is offered the cup last of the two. It writes to the same log as the handlers, which
            // gives one sequence across all of them.
            var sign = Area<ReactingArea>("Sign", null, 0, 8f);
            sign.log = log;
            sign.takes = taker == "area";
        });
        var cup = scene.Item("Cup");
        cup.TryDropInteractionAction += (ILevelConsumer consumer, ref bool didInteract, ref Trov.Multiplayer.MPEventIdentifierData? data) =>
        {
            var consumerName = ((Component)consumer).SceneObject.Name;
            log.Add($"behaviour:{consumerName}");
            // The |= keeps a true that another handler may already have set; a plain assignment
            // could cancel it.
            didInteract |= taker == "behaviour" && consumerName == "Sign";
        };
        cup.TryDropInteractionWithCharacterAction += (LevelCharacter character, ref bool didInteract, ref Trov.Multiplayer.MPEventIdentifierData? data) =>
        {
            log.Add($"character:{character.SceneObject.Name}");
            didInteract |= taker == "character";
        };

        var found = LevelQuery.TryRunDropItemLevelQuery(cup, out var result);

        // The scene has other consumers that are offered the cup as well, so the entries are
        // narrowed to the two under test while their order is kept.
        Assert.Equal(expectedLog, log.Where(entry => entry.EndsWith(":Kid", StringComparison.Ordinal) || entry.EndsWith(":Sign", StringComparison.Ordinal)));
        Assert.Equal(taker != "nobody", found);
        Assert.Equal(characterIsResult, result?.consumer is LevelCharacter);

        // A drop by code offers the item to nobody.
        log.Clear();
        cup.AllowBasicDropOnly = true;
        LevelQuery.TryRunDropItemLevelQuery(cup, out _);
        Assert.Empty(log);
    }

    [Fact]
    public void An_item_touching_a_drop_area_only_with_its_touch_shape_lands_on_it_unless_it_is_above_its_top()
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(0f, 0f))]);
        var cup = scene.Item("Cup");
        var area = scene.TableTop;
        var bottom = area.GetWorldBounds().Min.Y;

        // The cup's centre is just below the area, its touch circle (radius 0.5) reaches into it.
        cup.Transform.Position = new Vector3(LevelTestScene.TABLE_X, bottom - 0.3f, 0f);
        Assert.True(LevelQuery.TryRunDropItemLevelQuery(cup, out var below));
        Assert.Same(area, below!.consumer);
        Assert.True(below.isTouchOnly);

        // The cup is now 0.3 above the top, so its circle still reaches 0.2 into the area, as far
        // as it did from below. The different result therefore comes from the side it is on, not
        // from the amount of overlap.
        cup.Transform.Position = new Vector3(LevelTestScene.TABLE_X, area.GetWorldBounds().Max.Y + 0.3f, 0f);
        Assert.False(LevelQuery.TryRunDropItemLevelQuery(cup, out var above));
        Assert.Null(above);
    }

    /// <summary>
    /// The bottle is 1.2 high standing and 0.3 high lying. With both limits at 0.5, lying passes on
    /// height (0.3) and fails on width (1.2), and standing does the reverse. In the third case the
    /// shelf asks for standing but the bottle's own pose is lying, so the lying result is expected.
    /// </summary>
    [Theory]
    [InlineData("the shelf lays it: low enough, too wide", ItemOrientationType.Lay, ItemOrientationType.None, 0.5f, 0.5f, true, false)]
    [InlineData("the shelf stands it: too tall, narrow enough", ItemOrientationType.Stand, ItemOrientationType.None, 0.5f, 0.5f, false, true)]
    [InlineData("its own pose wins over the shelf's", ItemOrientationType.Stand, ItemOrientationType.Lay, 0.5f, 0.5f, true, false)]
    [InlineData("a tall wide shelf takes it standing", ItemOrientationType.Stand, ItemOrientationType.None, 1.5f, 2f, true, true)]
    public void A_thing_that_turns_is_measured_in_the_pose_it_takes_on_the_area(string name, ItemOrientationType areaPose, ItemOrientationType itemPose, float maxHeight, float maxWidth, bool fitsHeight, bool fitsWidth)
    {
        using var scene = new LevelTestScene([("Bottle", new Vector2(0f, 0f))]);
        var bottle = scene.Item("Bottle");
        var shelf = scene.TableTop;
        LevelItemOrientationHandler turner;
        using (Objects.BeginBuild())
        {
            turner = bottle.SceneObject.AddComponent<LevelItemOrientationHandler>();
        }

        // A bottle: 0.3 wide and 1.2 tall standing, the other way round lying.
        turner.SetExtents(new Vector2(0.15f, 0.6f), new Vector2(0.6f, 0.15f));
        turner.OrientationWhileOnDropArea = itemPose;

        shelf.MyItemOrientationType = areaPose;
        shelf.MaxItemsHeight = maxHeight;
        shelf.MaxItemsWidth = maxWidth;
        Assert.True(LevelDropAreaQuery.TryGetPrefferedOrientationType(bottle, shelf, out var pose), name);
        // The item's own pose takes precedence, and None means that it leaves the choice to the
        // area.
        Assert.Equal(itemPose != ItemOrientationType.None ? itemPose : areaPose, pose);
        Assert.Equal(fitsHeight, LevelDropAreaQuery.CanItemHeightFitInsideDropArea(bottle, shelf));
        Assert.Equal(fitsWidth, LevelDropAreaQuery.CanItemWidthFitInsideDropArea(bottle, shelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_thing_measured_with_what_lies_on_it_counts_who_sits_on_its_seat_as_what_lies_on_its_top(bool seat)
    {
        using var scene = new LevelTestScene();
        var stool = new SceneObject("Stool");
        var area = new SceneObject("Stool Top", stool.Transform);
        area.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var rider = new SceneObject("Rider", area.Transform);
        // The rider is 1.8 above the stool's centre (0.3 for the top plus 1.5), while the stool's
        // own box ends 0.3 above it. The bounds can reach the rider only by following the area's
        // children.
        rider.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        LevelItem item;
        using (Objects.BeginBuild())
        {
            stool.AddComponent<SpriteView>().Sprite = LevelTestScene.ItemSprite();
            stool.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.6f };
            area.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.6f, height = 0.1f };
            // The hierarchy and shapes are the same in both cases and just the component on the
            // top differs, so a failure in one case points to how that kind of area is followed.
            if (seat)
            {
                area.AddComponent<LevelSitArea>();
            }
            else
            {
                area.AddComponent<LevelDropArea>();
            }

            rider.AddComponent<SpriteView>().Sprite = LevelTestScene.ItemSprite();
            item = stool.AddComponent<LevelItem>();
        }

        Assert.True(item.GetWorldBoundsIncludeChildren().Max.Y >= rider.Transform.Position.Y, $"{item.GetWorldBoundsIncludeChildren()}");
    }

    /// <summary>
    /// The hook hangs 0.3 above the table top. Its touch box is 1.2 high and centred on the hook,
    /// so it reaches 0.6 down and 0.3 into the area. Without that override the hook is above the
    /// top and must land on nothing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_thing_held_above_an_area_lands_on_it_only_when_its_hand_made_touch_shape_reaches_down_into_it(bool reachesDown)
    {
        using var scene = new LevelTestScene();
        var area = scene.TableTop;
        var hook = new SceneObject("Hook");
        hook.Transform.Position = new Vector3(LevelTestScene.TABLE_X, area.GetWorldBounds().Max.Y + 0.3f, 0f);
        var reach = new SceneObject("Hook Reach", hook.Transform);
        LevelItem item;
        using (Objects.BeginBuild())
        {
            hook.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.3f, height = 0.3f };
            if (reachesDown)
            {
                // A tall touch box from the hook down through the table top.
                var shape = reach.AddComponent<CShape>();
                shape.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.4f, height = 1.2f };
                hook.AddComponent<LevelItemTouchShapeOverride>().SetCShape(shape);
            }

            item = hook.AddComponent<LevelItem>();
        }

        Assert.Equal(reachesDown, item.HasTouchShapeOverride);
        Assert.Equal(reachesDown, LevelQuery.TryRunDropItemLevelQuery(item, out var result));
        if (reachesDown)
        {
            Assert.Same(area, result!.consumer);
            Assert.True(result.isTouchOnly);
        }
    }

    /// <summary>
    /// Builds a consumer area 1 high at y 0. With an ownerOrder it becomes the child of a new
    /// entity whose sorting group has that order; with null it has no parent and counts as
    /// free-standing. The priority is set before the build scope closes.
    /// </summary>
    private static T Area<T>(string name, int? ownerOrder, int priority, float x, float width = 1f)
        where T : LevelConsumerAreaBase, new()
    {
        Transform? parent = null;
        if (ownerOrder is { } order)
        {
            var owner = new SceneObject($"{name} owner");
            owner.Transform.Position = new Vector3(x, 0f, 0f);
            using (Objects.BeginBuild())
            {
                owner.AddComponent<TrovSortingGroup>().SortingOrder = order;
                owner.AddComponent<LevelEntity>();
            }

            parent = owner.Transform;
        }

        var obj = new SceneObject(name, parent);
        // Position is the place in the world, so the area ends up at x even though its owner
        // already stands there; a local position would count x twice.
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        using (Objects.BeginBuild())
        {
            obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = width, height = 1f };
            var area = obj.AddComponent<T>();
            area.SortPriority = priority;
            return area;
        }
    }
}
