/*
 * Checks how a stacker over a pallet fills a column of crates up to a cap, closes the gap when a
 * crate is taken out and refuses when the top offers no area; a separate theory covers a linker
 * whose target is switched off. The stacker tests start from Scene, which lays the pallet, its
 * foot area and the stacker, then has Crate hang each column crate on the top below it. Drops go
 * through LevelTestScene's drag and release, and the outcome is read from the parent chain.
 * Lookups go by object name, so the names given while building and those asked for later must
 * agree.
 */
using System.Numerics;
using Engine;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.level;

public sealed class LevelDropAreaStackerTests
{
    private const float PALLET_X = -4f;
    /// <summary>
    /// Serves both as the height of a crate's box and as the local height of its top, so a crate at
    /// local zero on that top stands exactly on the one below.
    /// </summary>
    private const float CRATE_HEIGHT = 0.6f;

    [Fact]
    public void Crates_dropped_on_the_stacker_pile_up_to_its_height_and_the_next_one_is_refused()
    {
        // One crate in place and a cap of 3 leave room for two of the three loose crates; the
        // third is there to be refused.
        using var scene = Scene(columnAtStart: 1, loose: 3, maxItems: 3);
        var stacker = Stacker();
        Assert.Equal(1, stacker.ItemsInStack);
        // The foot already carries Column 0, so only the top of the column may take the next
        // crate.
        Assert.False(Foot().Enabled);

        // The drop point is far above the column but inside the stacker's box, so it is the
        // stacker that has to pass the crate on to the right top.
        scene.DragItemTo(scene.Item("Loose 0"), new Vector2(PALLET_X, 0f));
        scene.Release(60);
        scene.DragItemTo(scene.Item("Loose 1"), new Vector2(PALLET_X, 0.5f));
        scene.Release(60);

        Assert.Equal(3, stacker.ItemsInStack);
        // The column is a chain of parents: crate, its top, the next crate. Reading each crate's
        // parent therefore proves the order as well as the count.
        Assert.Equal(Top("Column 0"), scene.Item("Loose 0").Transform.Parent?.SceneObject.GetComponent<LevelDropArea>());
        Assert.Equal(Top("Loose 0"), scene.Item("Loose 1").Transform.Parent?.SceneObject.GetComponent<LevelDropArea>());
        Assert.Equal(Vector3.Zero, scene.Item("Loose 1").Transform.LocalPosition);
        // Loose 1 carries nothing, yet its top is off as well: at the cap the whole column is
        // closed, not just the covered tops.
        Assert.All(new[] { "Column 0", "Loose 0", "Loose 1" }, name => Assert.False(Top(name).Enabled));
        Assert.False(stacker.CanConsumeItem(scene.Item("Loose 2")));

        scene.DragItemTo(scene.Item("Loose 2"), new Vector2(PALLET_X, 0.8f));
        scene.Release(60);
        Assert.Equal(3, stacker.ItemsInStack);
        // Only the column is ruled out here; where the refused crate comes to rest is left open.
        Assert.NotEqual(Top("Loose 1"), scene.Item("Loose 2").Transform.Parent?.SceneObject.GetComponent<LevelDropArea>());
    }

    [Fact]
    public void Taking_the_middle_crate_moves_the_one_above_down_onto_the_bottom_one()
    {
        // With a cap of 4 the column is never full, so an area that is off here is off because it
        // is covered, not because of the cap.
        using var scene = Scene(columnAtStart: 3, loose: 0, maxItems: 4);
        var stacker = Stacker();
        Assert.Equal(3, stacker.ItemsInStack);

        var middle = scene.Item("Column 1");
        // Five units to the side is well clear of the stacker's box, which reaches 0.7 either way
        // from the pallet's middle.
        scene.DragItemTo(middle, new Vector2(PALLET_X + 5f, LevelTestScene.FLOOR_TOP + 1f));
        scene.Release(60);

        Assert.Equal(2, stacker.ItemsInStack);
        var top = scene.Item("Column 2");
        Assert.Equal(Top("Column 0"), top.Transform.Parent?.SceneObject.GetComponent<LevelDropArea>());
        // A zero offset on Column 0's top means Column 2 came down by one crate height, 0.6,
        // instead of hanging where it was.
        Assert.Equal(Vector3.Zero, top.Transform.LocalPosition);
        // The crate taken away carries nothing any more, so its own top is open again, while the
        // stacker offers the top of Column 2.
        Assert.True(Top("Column 1").Enabled);
        Assert.Equal(Top("Column 2"), stacker.GetDropArea());
    }

    [Fact]
    public void A_column_whose_top_has_no_area_takes_nothing_and_the_query_says_so()
    {
        using var scene = Scene(columnAtStart: 1, loose: 1, maxItems: 4, buildMore: () =>
        {
            // A flat thing without a top of its own ends the column.
            var lid = LevelTestScene.CreateItem("Lid", Vector2.Zero, "c0c0a000-0000-4000-8000-000000000001");
            // Dropping the world pose leaves the lid's zero position as its local one, so it lies
            // right on the crate's top.
            lid.Transform.SetParent(Objects.Find("Column 0 Top")!.Transform, keepWorldPose: false);
        });
        var stacker = Stacker();
        // Two things on a stacker with a cap of 4 leave room by number, so the null comes from the
        // lid having no area to offer.
        Assert.Null(stacker.GetDropArea());
        var loose = scene.Item("Loose 0");
        // Placed straight inside the stacker's box instead of being dragged, so the query below
        // can be run directly on it.
        loose.Transform.Position = new Vector3(PALLET_X, 0f, 0f);
        LevelQuery.TryRunDropItemLevelQuery(loose, out _);

        // The query's own result is thrown away; the log entry is what shows that it met the
        // stacker and got no area from it.
        Assert.Contains(scene.Test.Logged, entry => entry.Message.Contains("dropArea == null!", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void A_linker_that_must_not_link_to_a_disabled_target_refuses_while_it_is_off(bool dontLinkIfTargetDisabled, bool targetEnabled, bool expected)
    {
        using var scene = new LevelTestScene([("Cup", new Vector2(0f, 0f))]);
        var linkerObject = new SceneObject("Linker");
        LevelDropAreaLinker linker;
        using (Objects.BeginBuild())
        {
            linkerObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 2f };
            linker = linkerObject.AddComponent<LevelDropAreaLinker>();
            linker.LinkedDropArea = scene.TableTop;
            linker.DontLinkIfTargetDisabled = dontLinkIfTargetDisabled;
        }

        // Switched after the linker was built, so its answer has to follow the target's present
        // state. With the flag off, a disabled target is still accepted.
        scene.TableTop.Enabled = targetEnabled;

        Assert.Equal(expected, linker.CanConsumeItem(scene.Item("Cup")));
    }

    private static LevelDropAreaStacker Stacker() => Objects.Find("Stacker")!.GetComponent<LevelDropAreaStacker>()!;

    private static LevelDropArea Foot() => Objects.Find("Pallet Top")!.GetComponent<LevelDropArea>()!;

    /// <summary>
    /// Relies on Crate naming the area object after its crate with " Top" behind it; a wrong name
    /// ends in a null reference.
    /// </summary>
    private static LevelDropArea Top(string crate) => Objects.Find($"{crate} Top")!.GetComponent<LevelDropArea>()!;

    // A pallet at PALLET_X with a stacker over it, a column of crates already on it and loose crates on the floor.
    private static LevelTestScene Scene(int columnAtStart, int loose, int maxItems, Action? buildMore = null) => new([], () =>
    {
        var pallet = new SceneObject("Pallet");
        pallet.Transform.Position = new Vector3(PALLET_X, LevelTestScene.FLOOR_TOP, 0f);
        var foot = new SceneObject("Pallet Top", pallet.Transform);
        // Half of the foot's 0.1 height, so its box begins right at the pallet's base.
        foot.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var stackerObject = new SceneObject("Stacker", pallet.Transform);
        // The box is 4 high and centred here, so it reaches from the pallet's base to 4 above it.
        stackerObject.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        using (Objects.BeginBuild())
        {
            pallet.AddComponent<LevelEntity>();
            foot.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1f, height = 0.1f };
            foot.AddComponent<PDSceneObject>().SetSceneGuid("a11e7000-0000-4000-8000-000000000001");
            foot.AddComponent<LevelDropArea>().CenterItems = true;
            stackerObject.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 1.4f, height = 4f };
            var stacker = stackerObject.AddComponent<LevelDropAreaStacker>();
            // The foot's area must have been added before this, or the stacker would be linked to
            // null.
            stacker.LinkedDropArea = foot.GetComponent<LevelDropArea>();
            stacker.MaxItemsInStack = maxItems;
            stacker.SortPriority = 10;
        }

        // Holds the top that the next crate goes onto: the foot at first, then whatever Crate
        // returned last. With no crates the foot stays free.
        var below = foot.Transform;
        for (var i = 0; i < columnAtStart; i++)
        {
            below = Crate($"Column {i}", i, below, Vector2.Zero);
        }

        for (var i = 0; i < loose; i++)
        {
            // Indices from 10 keep the loose crates' GUIDs apart from the column's, as long as a
            // column has at most ten crates. The first one lies 3 right of the pallet, outside the
            // stacker's box.
            Crate($"Loose {i}", 10 + i, null, new Vector2(PALLET_X + 3f + 1.5f * i, LevelTestScene.FLOOR_TOP));
        }

        // Runs last, so that the callback can find the pallet and the crates by name.
        buildMore?.Invoke();
    });

    // A crate standing on its base, with a centring top of its own; returns the top.
    private static Transform Crate(string name, int index, Transform? on, Vector2 position)
    {
        var crate = new SceneObject(name, on);
        // A crate with a parent keeps local zero, which is right on the top below; the position
        // argument counts only for loose crates.
        if (on is null)
        {
            crate.Transform.Position = new Vector3(position, 0f);
        }

        var top = new SceneObject($"{name} Top", crate.Transform);
        top.Transform.LocalPosition = new Vector3(0f, CRATE_HEIGHT, 0f);
        using (Objects.BeginBuild())
        {
            // The offset of half the height puts the crate's origin at its base, so placing it on
            // a floor or a top needs no correction.
            crate.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = CRATE_HEIGHT, offset = new Vector2(0f, CRATE_HEIGHT / 2f) };
            // The index fills the last GUID group with leading zeros, 10 giving 000000000010. The
            // crate and its top share the index and differ in the prefix.
            crate.AddComponent<PDSceneObject>().SetSceneGuid($"c7a7e000-0000-4000-8000-{index:D12}");
            crate.AddComponent<LevelItem>();
            top.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.7f, height = 0.1f };
            top.AddComponent<PDSceneObject>().SetSceneGuid($"70b70000-0000-4000-8000-{index:D12}");
            var area = top.AddComponent<LevelDropArea>();
            area.CenterItems = true;

            // A crate is wider than the top it carries.
            area.MaxItemsWidth = 1f;
        }

        return top.Transform;
    }
}
