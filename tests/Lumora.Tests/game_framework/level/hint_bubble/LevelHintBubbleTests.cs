/*
 * Checks the hint bubble from three sides: the record of used suggestions and its file, the
 * registry of targets, and the bubble shown on screen. The record tests go through MarkAsUsed,
 * SaveDirtyData and IsUsed, and some read the Crafting file directly or relaunch the engine to
 * prove what was really stored. The tests share the _test field, which Relaunch replaces, so it
 * has to be read afresh after a relaunch.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Trov.Level.HintBubble;

namespace Lumora.Tests.game_framework.level.hint_bubble;

public sealed class LevelHintBubbleTests : IDisposable
{
    private TestEngine _test = TestEngine.Create();

    /// <summary>
    /// The test framework makes a new instance for each test, so each one starts with its own
    /// engine and a FileManager in it.
    /// </summary>
    public LevelHintBubbleTests()
    {
        new SceneObject("FileManager").AddComponent<FileManager>();
    }

    /// <summary>
    /// Worked out on each read from the current engine. It must name the same file that the state
    /// writes for the Crafting type.
    /// </summary>
    private string CraftingFile => Path.Combine(_test.DataFolder, "LevelHintBubble", "Crafting");

    public void Dispose() => _test.Dispose();

    // The game's next start on the same data folder.
    private void Relaunch()
    {
        // The relaunched engine needs a FileManager of its own, as in the constructor; Dispose
        // then ends this engine, since the field now holds it.
        _test = _test.Relaunch();
        new SceneObject("FileManager").AddComponent<FileManager>();
    }

    [Fact]
    public void A_suggestion_marked_twice_is_written_once_and_read_back_in_the_next_run()
    {
        LevelHintBubbleState.MarkAsUsed(LevelHintBubbleType.Crafting, 4, 2);
        LevelHintBubbleState.SaveDirtyData();
        var firstWrite = File.GetLastWriteTimeUtc(CraftingFile);
        // Moving the time back an hour makes a second write visible even if it came too soon after
        // the first to change the timestamp.
        File.SetLastWriteTimeUtc(CraftingFile, firstWrite.AddHours(-1));

        LevelHintBubbleState.MarkAsUsed(LevelHintBubbleType.Crafting, 4, 2);
        LevelHintBubbleState.SaveDirtyData();

        Assert.Equal(firstWrite.AddHours(-1), File.GetLastWriteTimeUtc(CraftingFile));
        // The list holds a single 2, so marking twice does not store the number twice.
        Assert.Contains("\"subMatcheIds\":[2]", File.ReadAllText(CraftingFile), StringComparison.Ordinal);
        Relaunch();
        Assert.True(LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, 4, 2));
        Assert.False(LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, 4, 3));
    }

    [Fact]
    public void The_stamps_paper_and_the_screwdrivers_wood_saved_under_their_old_numbers_are_moved_once_to_their_crafting_types_and_nothing_else_moves()
    {
        // No save has run yet, so the folder is made here. The file must be in place before the
        // first IsUsed, which is to read it.
        Directory.CreateDirectory(Path.GetDirectoryName(CraftingFile)!);
        // The red and green stamps (9, 10) on paper (2), the screwdriver (7) on wood (3), the scissors (2) on their old 2 and 3.
        File.WriteAllText(CraftingFile, "{\"type\":1,\"used\":[{\"matchId\":9,\"subMatcheIds\":[2]},{\"matchId\":10,\"subMatcheIds\":[2]},"
            + "{\"matchId\":7,\"subMatcheIds\":[3]},{\"matchId\":2,\"subMatcheIds\":[1,2,3]}]}");

        Assert.True(LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, 9, (int)Trov.Behaviours.LevelCraftingType.RedStamp_Contract));
        Assert.True(LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, 10, (int)Trov.Behaviours.LevelCraftingType.GreenStamp_Contract));
        Assert.True(LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, 7, (int)Trov.Behaviours.LevelCraftingType.Screwdriver_Train_Cabin_Cog));
        // The old number must stop counting as used; otherwise the move would have been a copy.
        Assert.False(LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, 9, 2));
        Assert.False(LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, 7, 3));
        // The scissors keep 2 and 3 although the same numbers moved for the stamps and the
        // screwdriver: the move depends on match and sub-match together.
        Assert.True(LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, 2, 2));
        Assert.True(LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, 2, 3));

        // Written back as moved, so the next run reads the new numbers.
        LevelHintBubbleState.SaveDirtyData();
        Relaunch();
        Assert.True(LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, 10, (int)Trov.Behaviours.LevelCraftingType.GreenStamp_Contract));
        Assert.DoesNotContain("\"matchId\":9,\"subMatcheIds\":[2]", File.ReadAllText(CraftingFile), StringComparison.Ordinal);
        Assert.Empty(_test.Errors);
    }

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 0)]
    public void A_target_is_marked_and_tested_with_its_sub_match_id_or_0_when_it_is_no_sub_target(bool isSubTarget, int expectedSubMatch)
    {
        // Held as the plain target interface, so MarkAsUsed and IsUsed must find out at run time
        // whether there is a sub-match: SubTarget(3, 7) is stored as 3 and 7, Target(3) as 3 and
        // 0.
        ILevelHintBubbleTarget target = isSubTarget ? new SubTarget(3, 7) : new Target(3);

        LevelHintBubbleState.MarkAsUsed(target);

        Assert.True(LevelHintBubbleState.IsUsed(target));
        // Asking by numbers shows which sub-match was really stored; the check above would also
        // pass if marking and testing shared a wrong one.
        Assert.True(LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, 3, expectedSubMatch));
    }

    [Fact]
    public void After_deleting_everything_nothing_is_used_and_the_next_save_writes_only_what_was_marked_since()
    {
        LevelHintBubbleState.MarkAsUsed(LevelHintBubbleType.Crafting, 1, 1);
        LevelHintBubbleState.SaveDirtyData();

        LevelHintBubbleState.DeleteAllData();
        Assert.False(File.Exists(CraftingFile));
        Assert.False(LevelHintBubbleState.IsUsed(LevelHintBubbleType.Crafting, 1, 1));

        // Marking again forces a new file, which would bring match 1 back if deletion had cleared
        // the disk but not the memory.
        LevelHintBubbleState.MarkAsUsed(LevelHintBubbleType.Crafting, 2, 5);
        LevelHintBubbleState.SaveDirtyData();
        var text = File.ReadAllText(CraftingFile);
        Assert.Contains("\"matchId\":2", text, StringComparison.Ordinal);
        Assert.DoesNotContain("\"matchId\":1", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_state_whose_write_failed_stays_unsaved_and_is_written_at_the_next_save()
    {
        // A folder where the file should be makes the write fail.
        Directory.CreateDirectory(CraftingFile);
        LevelHintBubbleState.MarkAsUsed(LevelHintBubbleType.Crafting, 9, 1);
        LevelHintBubbleState.SaveDirtyData();
        // The failed save did not throw, and the folder is still there, so nothing has been
        // written yet.
        Assert.True(Directory.Exists(CraftingFile));

        Directory.Delete(CraftingFile);
        // Nothing is marked again before this save, so match 9 can only reach the file if the
        // failed write left the state marked as unsaved.
        LevelHintBubbleState.SaveDirtyData();

        Assert.Contains("\"matchId\":9", File.ReadAllText(CraftingFile), StringComparison.Ordinal);
    }

    [Fact]
    public void The_targets_registry_lists_by_type_and_match_and_removes_one_listing_at_a_time()
    {
        var target = new Target(5);
        // Adding the same target twice makes two listings. The first removal leaves one, the
        // second removes that, and a third finds nothing and returns false.
        LevelHintBubbleTargets.AddItem(target);
        LevelHintBubbleTargets.AddItem(target);

        Assert.True(LevelHintBubbleTargets.RemoveItem(target));
        Assert.True(LevelHintBubbleTargets.TryGetItems(LevelHintBubbleType.Crafting, 5, out var items));
        Assert.Equal([target], items!);
        Assert.True(LevelHintBubbleTargets.RemoveItem(target));
        Assert.False(LevelHintBubbleTargets.RemoveItem(target));
        Assert.False(LevelHintBubbleTargets.TryGetItems(LevelHintBubbleType.Crafting, 6, out _));
    }

    [Theory]
    [InlineData(200, 100, 1.3f, 0.65f)]
    [InlineData(50, 100, 0.65f, 1.3f)]
    public void A_picture_is_fitted_so_that_its_longer_side_measures_one_point_three(int width, int height, float expectedWidth, float expectedHeight)
    {
        var bubble = Bubble();
        var drawing = new VectorDrawing(width, height) { VectorShape.RoundedRectangle(new Vector2(width / 2f, height / 2f), new Vector2(width, height), ContentArt.Berry) };
        // The size is part of the key, so each row gets its own sprite. The pivot is set to a
        // corner on purpose: the bubble must show the picture with a centered one.
        var sprite = SpriteFactory.GetOrCreate($"hint-tests/{width}x{height}", drawing, Vector2.Zero, 50f);

        bubble.SetSprites(sprite, null);

        var left = bubble.LeftItem!;
        // The size on screen is the sprite's own size times the item's scale. A 200 by 100 picture
        // keeps its 2 to 1 shape, so 1.3 wide gives 0.65 high.
        var size = left.Sprite!.WorldSize * left.Transform.LocalScale.X;
        Assert.Equal(expectedWidth, size.X, 3);
        Assert.Equal(expectedHeight, size.Y, 3);
        Assert.Equal(new Vector2(0.5f, 0.5f), left.Sprite.Pivot);
        // A null sprite leaves the right side empty and at scale one, with no size to fit.
        Assert.Null(bubble.RightItem!.Sprite);
        Assert.Equal(Vector3.One, bubble.RightItem.Transform.LocalScale);
    }

    [Fact]
    public void Showing_a_bubble_while_it_hides_keeps_it_visible()
    {
        var bubble = Bubble();
        bubble.Show();
        _test.Frames(10);

        bubble.Hide();
        // Only two frames pass, so the second Show comes while the bubble is still hiding. The
        // twenty frames after it leave time for a hide that was not cancelled to shrink the bubble
        // or switch it off.
        _test.Frames(2);
        bubble.Show();
        _test.Frames(20);

        Assert.True(bubble.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, bubble.Transform.LocalScale);
    }

    /// <summary>
    /// The templates are registered before Spawn is called. Spawn may return null, and the
    /// assertion reports that here and not as a later null reference.
    /// </summary>
    private static LevelHintBubble Bubble()
    {
        ParkGadgets.RegisterTemplates();
        var bubble = LevelHintBubble.Spawn(null);
        Assert.NotNull(bubble);
        return bubble;
    }

    /// <summary>
    /// Matches by match id alone, so a SubTarget, which inherits this, matches another with the
    /// same match id whatever its sub-match.
    /// </summary>
    private class Target(int matchId) : ILevelHintBubbleTarget
    {
        public bool IsMatching(ILevelHintBubbleTarget other) => other.GetMatchID() == matchId;

        public Sprite? GetSprite() => null;

        public LevelHintBubbleType GetHintBubbleType() => LevelHintBubbleType.Crafting;

        public int GetMatchID() => matchId;
    }

    private sealed class SubTarget(int matchId, int subMatchId) : Target(matchId), ILevelHintBubbleSubTarget
    {
        public int GetSubMatchID() => subMatchId;
    }
}
