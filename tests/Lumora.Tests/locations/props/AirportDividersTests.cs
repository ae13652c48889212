/*
 * Taps pairs of posts in a square grid of queue dividers and checks the belts between them, the
 * posts' lamps and connection counts, the sounds and the solved secret. Grid builds the manager,
 * posts and belts by hand inside a fixture room, and PostAt gives both the place of a post and the
 * point to tap, so the two cannot drift apart. The first tap selects a post and the second
 * completes the pair: neighbours stretch or retract their belt, other pairs are refused and reset
 * after a while. Belt arrays are indexed by the post at the belt's left or upper end.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletal;
using Game.Level;
using Lumora.Content.Sound;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Secrets;

namespace Lumora.Tests.locations.props;

public sealed class AirportDividersTests
{
    private const string MANAGER_GUID = "d1d10000-0000-4000-8000-000000000001";
    private const int SECRET_ID = 7210;
    /// <summary>
    /// Posts per row and also rows, so post (row, column) has index row * N + column throughout.
    /// </summary>
    private const int N = LevelAirportDividerManager.NUMBER_OF_COLUMNS;

    /// <summary>
    /// Columns run 2 units to the right and rows 1.2 down: post (1, 1) stands at (-2, 0.3).
    /// </summary>
    private static Vector2 PostAt(int row, int column) => new(-4f + (column * 2f), 1.5f - (row * 1.2f));

    [Fact]
    public void Two_neighbouring_posts_stretch_the_belt_between_them_light_as_holding_belts_record_the_wanted_shape_and_keep_it_after_a_reload()
    {
        // The wanted shape lists the posts row by row. Its two ones stand for (0, 0) and (0, 1),
        // which have one connection each once their belt is out.
        using var scene = FixtureRoom.Create(() => Grid([1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]));
        var manager = Objects.FindFirst<LevelAirportDividerManager>()!;
        scene.Tap(PostAt(0, 0));
        Assert.Equal(DoorSounds.BELT_RELEASE, FixtureRoom.Playing());
        Assert.All(Post(0, 0).LevelColorChangingLights, l => Assert.Equal((true, LevelAirportDividerHandler.SELECTED_COLOR), (l.IsOn, l.GetColorIndex())));
        scene.Tap(PostAt(0, 1));

        Assert.Equal("Open_Left_To_Right", manager._horizontalBelts[0]!.Tracks!.CurrentAnimationName(0));
        Assert.Equal((1, 1), (Post(0, 0).NumberOfConnections, Post(0, 1).NumberOfConnections));
        Assert.All(Post(0, 1).LevelColorChangingLights, l => Assert.Equal((true, LevelAirportDividerHandler.CONNECTED_COLOR), (l.IsOn, l.GetColorIndex())));
        Assert.True(SecretSystemManager.CheckIsSolved(LevelType.Airport_F1_L35, SECRET_ID, out _));
        // A second lets the opening animation run out into the idle one.
        scene.Test.Frames(60);
        Assert.Equal(LevelAirportDividerManager.IDLE_OPEN, manager._horizontalBelts[0]!.Tracks!.CurrentAnimationName(0));

        // The vertical belt of the next post down, stretched and retracted again, plays no attached sound.
        scene.Tap(PostAt(1, 1));
        // The lower post was tapped first, yet the belt opens from the top, so the order of taps
        // does not set the direction here.
        scene.Tap(PostAt(0, 1));
        Assert.Equal("Open_Top_To_Bottom", manager._verticalBelts[1]!.Tracks!.CurrentAnimationName(0));
        scene.Test.Frames(60);
        scene.Tap(PostAt(0, 1));
        scene.Tap(PostAt(1, 1));
        Assert.Equal("Close_Bottom_To_Top", manager._verticalBelts[1]!.Tracks!.CurrentAnimationName(0));
        Assert.Equal(DoorSounds.BELT_RELEASE, FixtureRoom.Playing());
        // Post (0, 1) shares both belts; with the vertical one retracted, only the row's
        // connection may remain.
        Assert.Equal(1, Post(0, 1).NumberOfConnections);
        scene.Test.Frames(60);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The reload builds new objects, so the manager must be found again; Post searches anew at
        // each call.
        manager = Objects.FindFirst<LevelAirportDividerManager>()!;
        Assert.Equal(LevelAirportDividerManager.IDLE_OPEN, manager._horizontalBelts[0]!.Tracks!.CurrentAnimationName(0));
        Assert.Equal(LevelAirportDividerManager.IDLE_CLOSE, manager._verticalBelts[1]!.Tracks!.CurrentAnimationName(0));
        Assert.Equal((1, 1, 0), (Post(0, 0).NumberOfConnections, Post(0, 1).NumberOfConnections, Post(1, 1).NumberOfConnections));

        // Retracting a row's belt clicks it home.
        scene.Tap(PostAt(0, 1));
        scene.Tap(PostAt(0, 0));
        Assert.Equal("Close_Right_To_Left", manager._horizontalBelts[0]!.Tracks!.CurrentAnimationName(0));
        Assert.Equal(DoorSounds.BELT_ATTACH, FixtureRoom.Playing());
        Assert.Equal((0, 0), (Post(0, 0).NumberOfConnections, Post(0, 1).NumberOfConnections));
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// The pairs are one post tapped twice, the end of a row with the start of the next, and a
    /// diagonal. With four columns the second pair has indexes 3 and 4, so comparing indexes alone
    /// would wrongly take them for neighbours.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 3, 1, 0)]
    [InlineData(0, 0, 2, 2)]
    public void A_pair_that_are_not_neighbours_lights_refused_for_two_seconds_and_stretches_nothing(int r1, int c1, int r2, int c2)
    {
        using var scene = FixtureRoom.Create(() => Grid(null));
        var manager = Objects.FindFirst<LevelAirportDividerManager>()!;
        scene.Tap(PostAt(r1, c1));
        scene.Tap(PostAt(r2, c2));
        Assert.All(Post(r2, c2).LevelColorChangingLights, l => Assert.Equal((true, LevelAirportDividerHandler.REFUSED_COLOR), (l.IsOn, l.GetColorIndex())));
        // After 100 frames, about 1.7 s, the pair is still held; 30 more make about 2.2 s, past
        // the two-second reset.
        scene.Test.Frames(100);
        Assert.NotNull(manager.FirstTarget);
        scene.Test.Frames(30);
        Assert.Null(manager.FirstTarget);
        Assert.All(Post(r2, c2).LevelColorChangingLights, l => Assert.False(l.IsOn));
        // OfType drops the empty slots of the last column and row, which have no belt.
        Assert.All(manager._horizontalBelts.Concat(manager._verticalBelts).OfType<RigPlayer>(), b => Assert.Equal(LevelAirportDividerManager.IDLE_CLOSE, b.Tracks!.CurrentAnimationName(0)));
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_third_post_tapped_right_after_a_refused_pair_cancels_the_reset_and_starts_a_new_selection()
    {
        using var scene = FixtureRoom.Create(() => Grid(null));
        var manager = Objects.FindFirst<LevelAirportDividerManager>()!;
        scene.Tap(PostAt(0, 0));
        scene.Tap(PostAt(3, 3));
        scene.Tap(PostAt(2, 2));
        Assert.Same(Post(2, 2), manager.FirstTarget);
        Assert.Null(manager.SecondTarget);
        // 150 frames outlast the two-second reset, so one left running from the refused pair would
        // have cleared the new selection by now.
        scene.Test.Frames(150);
        Assert.Same(Post(2, 2), manager.FirstTarget);
        Assert.All(Post(2, 2).LevelColorChangingLights, l => Assert.Equal(LevelAirportDividerHandler.SELECTED_COLOR, l.GetColorIndex()));
    }

    /// <summary>
    /// Single throws unless exactly one post has this row and column, so a badly built grid fails
    /// at once.
    /// </summary>
    private static LevelAirportDividerHandler Post(int row, int column) =>
        Objects.FindAll<LevelAirportDividerHandler>().Single(p => p._rowNumber == row && p._columnNumber == column);

    /// <summary>
    /// Builds the whole queue, with every reference between manager, posts and belts set inside one
    /// build scope. A null target leaves the manager's own wanted shape in place.
    /// </summary>
    private static void Grid(int[]? target)
    {
        var rig = Resources.Load<RigData>("Skeletons/Belt/Belt");
        var obj = new SceneObject("Queue");
        var posts = new LevelAirportDividerHandler[N * N];
        using (Objects.BeginBuild())
        {
            // Fixed GUIDs, here and on the posts, give the rebuilt scene the same identities,
            // which the reload check needs to find its saved state.
            obj.AddComponent<PDSceneObject>().SetSceneGuid(MANAGER_GUID);
            var manager = obj.AddComponent<LevelAirportDividerManager>();
            var secret = obj.AddComponent<LevelSecretSolveBroadcaster>();
            secret.Secret = new SecretFullId { secretId = SECRET_ID, secretLeveType = LevelType.Airport_F1_L35 };
            manager._levelSecretSolveBroadcaster = secret;
            manager._releaseSoundName = DoorSounds.BELT_RELEASE;
            manager._attachedSoundName = DoorSounds.BELT_ATTACH;
            if (target is not null)
            {
                manager._targetShape = target;
            }

            for (var i = 0; i < N * N; i++)
            {
                var (row, column) = (i / N, i % N);
                var postObj = FixtureRoom.Shaped($"Post {row},{column}", PostAt(row, column), new Vector2(0.6f, 0.8f));
                postObj.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(750 + i));
                var lampObj = new SceneObject("Lamp", postObj.Transform);
                var lamp = lampObj.AddComponent<LevelColorChangingLight>();
                // The handler's colour constants are indexes into this list, so its order and
                // length must fit them.
                lamp._colors.AddRange([new Color(1f, 1f, 1f, 1f), new Color(1f, 0f, 0f, 1f), new Color(1f, 1f, 0f, 1f), new Color(0f, 1f, 0f, 1f)]);
                lamp._lights.Add(lampObj.AddComponent<SpriteView>());
                var post = postObj.AddComponent<LevelAirportDividerHandler>();
                (post._rowNumber, post._columnNumber, post._levelAirportDividerManager) = (row, column, manager);
                post._levelColorChangingLights = [lamp];
                posts[i] = post;
                // A belt starts at its left post, or its upper one below, so the last column has
                // none to the right and the last row none downwards; those slots stay null.
                manager._horizontalBelts[i] = column < N - 1 ? Belt($"Belt H {i}", PostAt(row, column), rig) : null;
                manager._verticalBelts[i] = row < N - 1 ? Belt($"Belt V {i}", PostAt(row, column), rig) : null;
            }

            manager._allDividers = posts;
        }
    }

    private static RigPlayer Belt(string name, Vector2 at, RigData? data)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        var player = obj.AddComponent<RigPlayer>();
        player.Data = data;
        // Starts closed, the state a refused pair must leave untouched.
        player.Tracks!.Play(0, LevelAirportDividerManager.IDLE_CLOSE, false);
        return player;
    }
}
