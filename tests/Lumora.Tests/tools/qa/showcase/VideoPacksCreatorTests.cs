/*
 * Builds small showcases in code and steps them frame by frame, checking start states, triggers
 * and the return to those states when a run repeats. The helpers create a camera, a creator and
 * item records; the tests add records to the creator's lists before the first frame, so the first
 * run finds them. A steady pan triggers things by their x position, while other tests use delays
 * or camera key frames. Timing assertions count frames, at about sixty to the second.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Trov.QA.Showcase;

namespace Lumora.Tests.tools.qa.showcase;

/// <summary>The showcase's runs: what each object starts a run as, what triggers it, and the loop.</summary>
public sealed class VideoPacksCreatorTests
{
    /// <summary>
    /// One run pans from -2 to 2, about four units a second, which the frame counts below rely on.
    /// </summary>
    private const float RUN_SECONDS = 1f;

    // A skeleton of one bone and two short animations.
    private const string PUPPET = """
        {
          "format": 1,
          "name": "Puppet",
          "bones": [{ "name": "root" }],
          "animations": [
            { "name": "Wave", "duration": 0.1, "bones": { "root": { "translate": [{ "time": 0, "x": 0, "y": 0 }] } } },
            { "name": "Hop", "duration": 0.1, "bones": { "root": { "translate": [{ "time": 0, "x": 0, "y": 0 }] } } }
          ]
        }
        """;

    /// <summary>
    /// Compares names without case, so a value mapped to the wrong ease fails even though every
    /// mapping compiles.
    /// </summary>
    [Fact]
    public void Every_ease_is_the_tween_platforms_ease_of_the_same_name() =>
        Assert.All(Enum.GetValues<AnimTweenType>(), type =>
            Assert.Equal(type.ToString(), type.ToEase().ToString(), ignoreCase: true));

    [Fact]
    public void A_new_run_puts_every_object_back_as_the_first_found_it()
    {
        using var t = TestEngine.Create();
        var creator = Showcase(out var camera);
        // The start share multiplies the object's own scale: 0.2 of (-0.5, 0.5, 1) is (-0.1, 0.1,
        // 0.2). The negative x checks that a mirrored object stays mirrored.
        var grown = Item(creator, "grown", AnimType.scaleUp, start: 0.2f, x: -1f, scale: new Vector3(-0.5f, 0.5f, 1f));
        var faded = Item(creator, "faded", AnimType.opacity, start: 0.3f, x: 0f);
        var still = Item(creator, "still", AnimType.none, start: 0f, x: -0.5f);
        // At x 30 it lies far beyond the pan's end at 2, so the camera never triggers it.
        var late = Item(creator, "late", AnimType.scaleUp, start: 0f, x: 30f);
        // Goes into the separate skeleton list and sets no start share, so it must begin at zero
        // scale.
        var skeleton = new SpineObjects();
        skeleton.SetNewObject(new SceneObject("Puppet"), ObjectType.spineObject, 0f, 0.1f, AnimTweenType.outBack);
        skeleton.animType = AnimType.scaleUp;
        creator.spineObjects.Add(skeleton);

        t.Frames(2);
        Assert.Equal(new Vector3(-0.1f, 0.1f, 0.2f), grown.target!.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, skeleton.target!.Transform.LocalScale);

        // Half a run: the camera's point has passed the near things, not the far one.
        t.Frames(30);
        Assert.True(grown.isAnimPlayed && faded.isAnimPlayed && still.isAnimPlayed);
        Assert.False(late.isAnimPlayed);
        // Leaves time for the animations already triggered to reach their full scale and opacity.
        t.Frames(20);
        Assert.Equal(new Vector3(-0.5f, 0.5f, 1f), grown.target.Transform.LocalScale);
        Assert.Equal(1f, faded.Opacity, 3);

        // Waits on the run counter rather than a frame count, then gives the new run one frame to
        // put the start states back.
        Assert.True(TestKit.RunUntil(t, () => creator.Runs == 2, 120));
        t.Frames(1);
        Assert.Equal(new Vector3(-0.1f, 0.1f, 0.2f), grown.target.Transform.LocalScale);
        Assert.Equal(0.3f, faded.Opacity, 3);
        Assert.Equal(Vector3.Zero, skeleton.target.Transform.LocalScale);
        Assert.False(grown.isAnimPlayed || faded.isAnimPlayed || late.isAnimPlayed);

        // A thing that does not come into view is never reset: it played once, in the first run.
        Assert.True(still.isAnimPlayed);
        // The camera set out again from the left end.
        Assert.InRange(camera.Transform.Position.X, creator.minXPos, creator.minXPos + 0.2f);
    }

    [Fact]
    public void Things_set_off_by_time_wait_for_their_delay_and_the_camera_does_not_trigger_them()
    {
        // One thing lies right of the pan and one left of it. The left one would be passed at once
        // if the camera still counted, so only the delay can hold it back.
        using var t = TestEngine.Create();
        var creator = Showcase(out _);
        var early = Item(creator, "early", AnimType.scaleUp, start: 0f, x: 99f);
        early.animByCameraMovement = false;
        early.startDelayTime = 0.5f;
        var behind = Item(creator, "behind", AnimType.scaleUp, start: 0f, x: -99f);
        behind.animByCameraMovement = false;
        behind.startDelayTime = 0.9f;

        // Twenty frames are about 0.33 seconds, short of both delays. Fifteen more make about
        // 0.58, past 0.5 but not 0.9.
        t.Frames(20);
        Assert.True(early.isAnimPlayed is false && behind.isAnimPlayed is false);
        t.Frames(15);
        Assert.True(early.isAnimPlayed);
        Assert.False(behind.isAnimPlayed);
    }

    [Fact]
    public void Key_frames_start_one_a_frame_in_their_order()
    {
        using var t = TestEngine.Create();
        var creator = Showcase(out var camera);
        // Switches from the steady pan to the list of key frames.
        creator.isLinearCamera = false;
        // An animation time of 0.01 is shorter than one frame, so each move is over almost as soon
        // as it starts and the positions show which key is in force.
        creator.cameraProperties.Add(new CameraProperties { cameraSize = 4f, position = new Vector2(2f, 0f), animTime = 0.01f });
        creator.cameraProperties.Add(new CameraProperties { cameraSize = 3f, position = new Vector2(5f, 0f), animTime = 0.01f });

        t.Frames(1);
        // Read before the second frame runs, since by then the next key may already be moving the
        // camera.
        var first = camera.Transform.Position.X;
        t.Frames(1);
        Assert.Equal(2f, first, 2);
        t.Frames(1);
        Assert.Equal(5f, camera.Transform.Position.X, 2);
        Assert.Equal(3f, camera.GetComponent<Camera>()!.OrthographicSize, 2);
    }

    [Fact]
    public void A_skeleton_thing_plays_its_list_in_turn_and_names_a_missing_animation()
    {
        using var t = TestEngine.Create();
        var creator = Showcase(out _);
        var rig = new SceneObject("Puppet").AddComponent<RigPlayer>()!;
        rig.Data = RigData.Load(PUPPET, "Puppet");
        var puppet = new SpineObjects();
        puppet.SetNewObject(rig.SceneObject, ObjectType.spineObject, 0f, 0.1f, AnimTweenType.outBack);
        // "Spin" is not in the puppet's data; it stands last so that the two valid names must play
        // before it is reached.
        puppet.animList.AddRange(["Wave", "Hop", "Spin"]);
        creator.spineObjects.Add(puppet);

        var played = new List<string>();
        t.Frames(1);
        for (var frame = 0; frame < 30; frame++)
        {
            // Notes a name only when it differs from the last one, so an animation seen on several
            // frames is counted once. The null check covers frames with no track or no current
            // animation.
            if (rig.Tracks?.CurrentAnimationName(0) is { } name && (played.Count == 0 || played[^1] != name))
            {
                played.Add(name);
            }

            t.Frames(1);
        }

        Assert.Equal(["Wave", "Hop"], played);
        // The missing name is reported as an error and never shows up among the played ones.
        Assert.Contains(t.Errors, e => e.Message.Contains("Costume Animation [<color=#FF0011>Spin</color>] Not Exist"));
    }

    /// <summary>
    /// The camera starts at -3, outside the pan's range, so finding it near -2 shows that the
    /// creator placed it. The limits are set before any frame runs.
    /// </summary>
    private static VideoPacksCreator Showcase(out SceneObject camera)
    {
        camera = new SceneObject("Camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(-3f, 0f, -10f);
        var creator = new SceneObject("Showcase").AddComponent<VideoPacksCreator>()!;
        creator.contentCamera = camera;
        creator.minXPos = -2f;
        creator.maxXPos = 2f;
        creator.packAnimTime = RUN_SECONDS;
        return creator;
    }

    /// <summary>
    /// Makes a sprite object and its record. The x position decides when the pan reaches it, and
    /// the start value is the share of scale or the opacity it begins with. The scale defaults to
    /// one.
    /// </summary>
    private static ItemAnimProperty Item(VideoPacksCreator creator, string name, AnimType type, float start, float x, Vector3? scale = null)
    {
        var thing = new SceneObject(name);
        thing.AddComponent<SpriteView>();
        thing.Transform.Position = new Vector3(x, 0f, 0f);
        thing.Transform.LocalScale = scale ?? Vector3.One;
        var record = new ItemAnimProperty();
        record.SetNewObject(thing, ObjectType.item, 0f, 0.1f, AnimTweenType.linear);
        record.animType = type;
        record.animationStartIndex = start;
        record.soundName = string.Empty;
        creator.itemsProperty.Add(record);
        return record;
    }
}
