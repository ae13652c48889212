/*
 * Tests TrovUtils helpers for texts, scene ids, skin names and destruction, together with the
 * colour parser and the server clock. The text tests need no engine and catch errors with a
 * LogProbe where they expect them. The destruction and clock tests create an engine, because their
 * results depend on frames passing.
 */
using Engine;
using KelmCore;
using Trov;
using Trov.Avatars;

namespace Lumora.Tests.game_framework.core.utils;

public sealed class TrovUtilsTests
{
    /// <summary>
    /// The values have gaps, so a found category cannot be confused with its position in the list.
    /// None, being 0, is also what a failed search gives back.
    /// </summary>
    private enum TestCategory
    {
        None = 0,
        Hair = 3,
        Shirts = 5,
        Accessories_Face_Glasses = 9,
    }

    /// <summary>
    /// An empty text gives no pieces, and neither does a size of 0, which could otherwise never get
    /// through the text.
    /// </summary>
    [Theory]
    [InlineData("abcdefg", 3, "abc|def|g")]
    [InlineData("abcdef", 3, "abc|def")]
    [InlineData("ab", 3, "ab")]
    [InlineData("", 3, "")]
    [InlineData("abc", 0, "")]
    public void Split_string_keeps_the_last_partial_piece(string text, int size, string expected) =>
        Assert.Equal(expected, string.Join("|", TrovUtils.SplitString(text, size)));

    /// <summary>
    /// The name runs up to and including the last part made of L or LB and a number; the rest,
    /// without its underscore, is the suffix. In Zone_L1_a_L2_b the later L2 decides, so the suffix
    /// is b. Without such a part, or with nothing after it, the suffix is null.
    /// </summary>
    [Theory]
    [InlineData("Home", "Home", null)]
    [InlineData("Kitchen_L12_user3", "Kitchen_L12", "user3")]
    [InlineData("Park_LB3_a_b", "Park_LB3", "a_b")]
    [InlineData("Zone_L1_a_L2_b", "Zone_L1_a_L2", "b")]
    [InlineData("Kitchen_L12", "Kitchen_L12", null)]
    public void Scene_name_and_suffix_of_a_scene_id(string sceneId, string name, string? suffix)
    {
        Assert.Equal(name, TrovUtils.GetSceneNameFromSceneId(sceneId, out var actualSuffix));
        Assert.Equal(suffix, actualSuffix);
    }

    /// <summary>
    /// The part before the separator, an underscore or a slash, is matched without regard to case.
    /// Glasses finds Accessories_Face_Glasses by its last part. Hair alone has no separator and is
    /// not found.
    /// </summary>
    [Theory]
    [InlineData("Hair_3_Color", 3)]
    [InlineData("hair_12", 3)]
    [InlineData("Shirts/Blue_2", 5)]
    [InlineData("Glasses_1", 9)]
    [InlineData("Hats_1", 0)]
    [InlineData("Hair", 0)]
    [InlineData("", 0)]
    public void Category_of_a_skin_name(string skinName, int expected)
    {
        using var log = new LogProbe();
        var found = TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, typeof(TestCategory), skinName, out var category, true, null);

        Assert.Equal(expected, category);
        Assert.Equal(expected != 0, found);
        // A failed search logs exactly one error and a successful one logs none.
        Assert.Equal(expected == 0 ? 1 : 0, log.Errors.Count());
    }

    [Fact]
    public void A_colour_text_that_cannot_be_read_stays_unreadable_when_cached()
    {
        using var log = new LogProbe();

        Assert.True(ColorUtils.TryGetColorFromHex("#FF0000", out var red));
        Assert.Equal(Color.Red, red);
        Assert.False(ColorUtils.TryGetColorFromHex("#nothex", out var first));
        // The same text is asked for twice but logged once, so the second answer comes from the
        // cache. It must still be false, with white as the colour, and not pass for a colour that
        // was read.
        Assert.False(ColorUtils.TryGetColorFromHex("#nothex", out var second));
        Assert.Equal(Color.White, first);
        Assert.Equal(Color.White, second);
        Assert.Equal(["Failed to parse colorHex[#nothex]"], log.Errors.Select(e => e.Message).ToArray());
    }

    [Fact]
    public void Safe_destruction_counts_at_once_and_the_engine_follows_at_the_end_of_the_frame()
    {
        using var test = TestEngine.Create();
        var parent = new SceneObject("Kitchen");
        var cup = new SceneObject("Cup", new SceneObject("Items", parent.Transform).Transform);
        Assert.Equal("Kitchen/Items/Cup", TrovUtils.CreateHierarchyLog(cup.Transform));
        // The second argument is where the path stops; with the object itself there, nothing is
        // left to list.
        Assert.Equal(string.Empty, TrovUtils.CreateHierarchyLog(cup.Transform, cup.Transform));

        TrovUtils.DestroyGeneric(cup);

        // TrovUtils reports the object as destroyed at once, and it is already inactive and
        // detached, while the engine's own flag waits for the end of the frame. Code that runs in
        // the same frame therefore has to ask TrovUtils.
        Assert.True(TrovUtils.IsDestroyed(cup));
        Assert.False(cup.IsDestroyed);
        Assert.False(cup.ActiveSelf);
        Assert.Null(cup.Transform.Parent);
        test.Frames();
        Assert.True(cup.IsDestroyed);

        // A destroyed object adds no path to the message; a living one puts its path in front.
        TrovUtils.LogErrorWithInfo("gone", cup);
        TrovUtils.LogErrorWithInfo("here", parent);
        Assert.Equal(["gone", "Kitchen: here"], test.Errors.Select(e => e.Message).ToArray());
    }

    [Fact]
    public void Server_time_counts_on_from_the_clouds_client_state_until_the_app_pauses()
    {
        using var test = TestEngine.Create();
        var cloud = new SceneObject("KelmCloudManager").AddComponent<KelmCloudManager>()!;
        var manager = new SceneObject("Time").AddComponent<TrovTimeManager>()!;
        Assert.False(manager.TryGetServerTime(out var before));
        Assert.Equal(0, before);

        // Other syncs and an answer without both times leave it waiting.
        KelmCloud.User.RaiseSync(SyncType.Login);
        // The reply has no localTime, so it is refused as a whole and the manager stays without
        // valid data.
        Assert.False(cloud.TryApplyClientStateReply("""{"serverTime": 1000000}"""));
        Assert.False(manager.IsDataValid);

        // Both times are present now, one as a number and one as text, and both forms have to be
        // read.
        Assert.True(cloud.TryApplyClientStateReply("""{"result": "1", "serverTime": 1000000, "localTime": "5000"}"""));
        // Sixty frames are about one second. The times are in milliseconds, so server time goes
        // from 1,000,000 to about 1,001,000 and local time from 5,000 to about 6,000. The base of
        // 1,000 passed below gives about 2,000.
        test.Frames(60);
        Assert.True(manager.TryGetServerTime(out var now));
        Assert.InRange(now, 1_000_990, 1_001_010);
        Assert.True(manager.TryGetLocalTime(out var local));
        Assert.InRange(local, 5_990, 6_010);
        Assert.True(manager.TryGetLocalTime(1_000, out var fromBase));
        Assert.InRange(fromBase, 1_990, 2_010);

        test.Engine.Lifecycle.SetPaused(true);
        // A frame runs while paused so that the pause is noticed before it ends. Afterwards the
        // time stays invalid until the next sync.
        test.Frames();
        test.Engine.Lifecycle.SetPaused(false);
        test.Frames();
        Assert.False(manager.TryGetServerTime(out _));

        // A new sync makes the clock valid again and starts it from the new value. No frame runs
        // before the check, so hardly any time may have been added.
        KelmCloud.User.OnClientStateSynced(2_000_000, 0);
        Assert.True(manager.TryGetServerTime(out var afterNextSync));
        Assert.InRange(afterNextSync, 2_000_000, 2_000_020);
    }
}
