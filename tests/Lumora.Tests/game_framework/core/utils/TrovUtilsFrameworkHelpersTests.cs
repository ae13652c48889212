/*
 * Tests the TrovUtils helpers that lean on the engine or the app: cancelling tweens, shrinking
 * rectangles, splitting work over tasks, showing messages and moving saved files, as well as
 * naming a level's scene. Tests that need scene objects create the engine first and add the
 * manager their helper relies on before calling it.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;
using Lumora.Content;
using Trov;

namespace Lumora.Tests.game_framework.core.utils;

public sealed class TrovUtilsFrameworkHelpersTests
{
    [Fact]
    public void A_tween_is_cancelled_once_by_its_id_which_is_then_cleared()
    {
        using var t = TestEngine.Create();
        var cup = new SceneObject("Cup");
        var completed = 0;
        var id = Tweens.Call(cup, 5f, () => completed++).Id;
        // An id of 0 stands for no tween, so cancelling it returns false and calls nothing.
        var none = 0;

        Assert.False(TrovUtils.TryCancelTween(cup, ref none, callOnComplete: true, onlyIfLTDescExists: true));
        // Cancelling runs the completion callback, although the five seconds are not over, and
        // sets the id to 0 through the ref, so a second cancel finds nothing.
        Assert.True(TrovUtils.TryCancelTween(cup, ref id, callOnComplete: true, onlyIfLTDescExists: true));
        Assert.Equal((0, 1), (id, completed));

        var over = Tweens.Call(cup, 0.01f, () => completed++).Id;
        // The tween ends by itself within these frames and counts up to 2. The later cancel
        // returns false and must not call back again, yet it still clears the outdated id.
        t.Frames(5);
        Assert.False(TrovUtils.TryCancelTween(cup, ref over, callOnComplete: true, onlyIfLTDescExists: true));
        Assert.Equal((0, 2), (over, completed));
    }

    /// <summary>
    /// When the longer side is too long, both sides are scaled by maxSize divided by it: 100 by 300
    /// with a limit of 150 is halved to 50 by 150. A rectangle that fits, such as 80 by 60, is not
    /// enlarged.
    /// </summary>
    [Theory]
    [InlineData(200f, 100f, 100f, 100f, 50f)]
    [InlineData(100f, 300f, 150f, 50f, 150f)]
    [InlineData(80f, 60f, 100f, 80f, 60f)]
    [InlineData(100f, 100f, 100f, 100f, 100f)]
    public void A_rectangle_shrinks_to_its_largest_side_keeping_its_shape(float width, float height, float maxSize, float expectedWidth, float expectedHeight)
    {
        using var t = TestEngine.Create();
        var rect = new SceneObject("Icon").AddComponent<UiRect>()!;
        rect.SizeDelta = new Vector2(width, height);

        TrovUtils.ClampRectTransformToSize(rect, maxSize);

        Assert.Equal(new Vector2(expectedWidth, expectedHeight), rect.SizeDelta);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(1000)]
    public void Worker_blocks_cover_every_index_once(int count)
    {
        var seen = new int[count];
        TrovUtils.RunInTasksAndWait(count, (first, last) =>
        {
            // The last index of a block is inclusive. With a count of 0 the array is empty, so a
            // block that covered even index 0 would throw.
            for (var i = first; i <= last; i++)
            {
                // Blocks may run at the same time on several threads, so the count is raised
                // atomically. A gap would leave a 0 and an overlap a 2.
                Interlocked.Increment(ref seen[i]);
            }
        });

        Assert.All(seen, hits => Assert.Equal(1, hits));
        Assert.True(TrovUtils.RunInTasks(count, (_, _) => { }).Length <= Environment.ProcessorCount);
    }

    [Fact]
    public void Messages_do_not_stack_but_the_update_message_always_shows()
    {
        using var t = TestEngine.Create();
        var windows = WindowTemplates.CreateWindowManager()!;
        t.Frames(1);

        // This message stays open for the rest of the test; that is why the next two calls return
        // null. The update message opens in spite of it, which makes two windows.
        var first = TrovUtils.ShowMessageIfNoMessageActive("Hi", "text", "OK", null, false, null, true);
        Assert.NotNull(first);
        Assert.Null(TrovUtils.ShowMessageIfNoMessageActive("Hi", "again", "OK", null, false, null, true));
        Assert.Null(TrovUtils.ShowErrorMessageIfNoMessageActive("oops"));
        Assert.NotNull(TrovUtils.ShowGameUpdateMessage("New", "An update is here", "Update"));
        Assert.Equal(2, windows.OpenWindows.Count);
    }

    [Fact]
    public void A_file_of_the_private_place_moves_to_the_normal_one()
    {
        using var t = TestEngine.Create();
        var files = new SceneObject("Files").AddComponent<FileManager>()!;
        t.Frames(1);
        Assert.True(files.SaveTextFile("old.json", "{\"a\":1}", isPrivateForAndroid: true));

        TrovUtils.MigrateAndroidBuildFileFromPrivateToNormalIfNeeded("old.json");
        // A file that does not exist is passed over without an error, so callers need not check
        // first.
        TrovUtils.MigrateAndroidBuildFileFromPrivateToNormalIfNeeded("never-there.json");

        Assert.True(files.TryLoadTextFile("old.json", out var moved));
        Assert.Equal("{\"a\":1}", moved);
        // The private copy must be gone: the file is moved and not merely copied.
        Assert.False(File.Exists(files.GetTextFilePath("old.json", isPrivateForAndroid: true)));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_locations_scene_is_named_after_its_level_type() =>
        Assert.Equal("Level_None", LevelType.None.GetSceneName());
}
