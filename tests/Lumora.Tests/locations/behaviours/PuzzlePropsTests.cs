/*
 * Checks four kinds of puzzle props: a lamp that turns itself off, an enabler that blocks taps on
 * a transforming thing, a secret solved by props facing one way, and crooked pictures that release
 * a prize. Most tests build a FixtureRoom, tap at world positions and step frames until a timer or
 * swing has ended; the small helpers give those positions. FacingProps() and Pictures() build the
 * two larger puzzles. Positions serve both to place and to tap a prop, so the two cannot drift
 * apart.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.locations.behaviours;

public sealed class PuzzlePropsTests
{
    private const string LAMP_GUID = "9e220000-0000-4000-8000-000000000001";
    private const string MANAGER_GUID = "9e220000-0000-4000-8000-000000000002";
    private const string SECRET_GUID = "9e220000-0000-4000-8000-000000000003";
    private static readonly string[] s_pictureGuids = ["9e220000-0000-4000-8000-000000000011", "9e220000-0000-4000-8000-000000000012", "9e220000-0000-4000-8000-000000000013", "9e220000-0000-4000-8000-000000000014"];
    private static readonly Vector2 s_lamp = new(0f, 1f);

    /// <summary>
    /// Two units apart from the left: indexes 0 to 3 give X -4, -2, 0 and 2.
    /// </summary>
    private static Vector2 PictureAt(int index) => new(-4f + index * 2f, 2f);

    /// <summary>
    /// The timer of 1 is about 60 frames. The second tap comes after 30; 40 frames later the lamp
    /// is dark, some 70 after the first tap, so the second one neither switched it off nor extended
    /// its time.
    /// </summary>
    [Fact]
    public void A_timed_lamp_lights_for_its_time_ignores_taps_meanwhile_and_always_ends_dark_and_tappable()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            var obj = FixtureRoom.Shaped("Timed Lamp", s_lamp, new Vector2(1f, 1f));
            using (Objects.BeginBuild())
            {
                obj.AddComponent<PDSceneObject>().SetSceneGuid(LAMP_GUID);
                obj.AddComponent<LevelLight>();
                obj.AddComponent<LevelLightAutoTurnOffHandler>()._timer = 1f;
            }
        });
        var lamp = Objects.FindFirst<LevelLight>()!;

        scene.Tap(s_lamp);
        Assert.True(lamp.IsOn);
        scene.Test.Frames(30);
        scene.Tap(s_lamp);
        Assert.True(lamp.IsOn);
        scene.Test.Frames(40);
        Assert.False(lamp.IsOn);
        // The shape receives the taps, so it has to be enabled again once the lamp is dark.
        Assert.True(lamp.CShape!.Enabled);

        // Tapped again it lights again: whatever the tap's own switch, the lamp lights and goes out.
        scene.Tap(s_lamp);
        Assert.True(lamp.IsOn);
        scene.Test.Frames(70);
        Assert.False(lamp.IsOn);
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// The object has no LevelLight. It is also destroyed at once, so teardown has to cope without
    /// a lamp too.
    /// </summary>
    [Fact]
    public void A_timed_lamp_without_a_lamp_logs_and_stays_inert()
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Lonely");
        obj.AddComponent<LevelLightAutoTurnOffHandler>();
        Objects.DestroyImmediate(obj);
        Assert.Contains(t.Errors, e => e.Message.Contains(LevelLightAutoTurnOffHandler.NO_LIGHT_ERROR, StringComparison.Ordinal));
    }

    /// <summary>A carried thing and a fixture of the room alike: the enabler's answer stands for theirs.</summary>
    [Theory]
    [InlineData(typeof(LevelTransformableItemHandler))]
    [InlineData(typeof(LevelTransformableObjectHandler))]
    public void A_tap_enabler_keeps_a_transforming_thing_from_taps_until_unlocked_and_again_once_locked(Type kind)
    {
        using var t = TestEngine.Create();
        var obj = new SceneObject("Gift");
        var gift = (LevelTransformableObjectHandlerBase)obj.AddComponent(kind)!;
        LevelClickEnablerTransformableItemHandler enabler;
        using (Objects.BeginBuild())
        {
            enabler = obj.AddComponent<LevelClickEnablerTransformableItemHandler>();
            enabler._transformableObject = gift;
        }

        // The question goes to the gift, not to the enabler, to show that the gift passes the
        // enabler's answer on. It starts locked.
        var seen = new List<bool> { gift.CanBeClicked() };
        enabler.SetState(true);
        seen.Add(gift.CanBeClicked());
        enabler.SetState(false);
        seen.Add(gift.CanBeClicked());
        Assert.Equal([false, true, false], seen);
    }

    /// <summary>
    /// A scale X of 1 counts as left and -1 as right. Flipping prop 2 gives 1, 1, 1, which solves
    /// Left and Both; flipping props 0 and 1 gives -1, -1, -1, which solves Right and Both.
    /// </summary>
    [Theory]
    // Flips (indexes of the props tapped) and whether the secret is solved; props start facing 1, 1, -1.
    [InlineData(LevelAllItemsFaceTheSameDirectionSecret.Direction.Both, "2", true)]
    [InlineData(LevelAllItemsFaceTheSameDirectionSecret.Direction.Both, "01", true)]
    [InlineData(LevelAllItemsFaceTheSameDirectionSecret.Direction.Left, "01", false)]
    [InlineData(LevelAllItemsFaceTheSameDirectionSecret.Direction.Left, "2", true)]
    [InlineData(LevelAllItemsFaceTheSameDirectionSecret.Direction.Right, "2", false)]
    [InlineData(LevelAllItemsFaceTheSameDirectionSecret.Direction.Right, "01", true)]
    public void Props_facing_the_same_way_solve_the_secret_once_for_good(LevelAllItemsFaceTheSameDirectionSecret.Direction direction, string flips, bool solved)
    {
        var fired = 0;
        using var scene = FixtureRoom.Create(() => FacingProps(direction, [1f, 1f, -1f], () => fired++));
        foreach (var flip in flips)
        {
            // Turns a digit character into its index: '2' gives 2.
            scene.Tap(PropAt(flip - '0'));
        }

        Assert.Equal((solved, solved ? 1 : 0), (Objects.FindFirst<LevelAllItemsFaceTheSameDirectionSecret>()!.IsSolved, fired));

        // Turning props afterwards changes nothing.
        scene.Tap(PropAt(0));
        // The second tap turns prop 0 back, so in the solved cases the props line up again and a
        // secret that was not final would fire twice.
        scene.Tap(PropAt(0));
        Assert.Equal(solved ? 1 : 0, fired);
    }

    /// <summary>
    /// Tapping prop 2 leaves 1, 0.8, 1. The signs agree, but 0.8 is not the exact scale of a side,
    /// so the secret does not fire.
    /// </summary>
    [Fact]
    public void A_prop_scaled_other_than_one_never_matches_a_side()
    {
        var fired = 0;
        using var scene = FixtureRoom.Create(() => FacingProps(LevelAllItemsFaceTheSameDirectionSecret.Direction.Left, [1f, 0.8f, -1f], () => fired++));
        scene.Tap(PropAt(2));
        Assert.Equal(0, fired);
    }

    [Fact]
    public void Pictures_swing_then_straighten_the_third_drops_the_prize_once_and_a_reload_keeps_their_angles()
    {
        using var scene = FixtureRoom.Create(Pictures);
        // Sorted by X so that array index i is the picture at PictureAt(i).
        var pictures = Objects.FindAll<LevelRotatingPicture>().OrderBy(p => p.Transform.Position.X).ToArray();
        var manager = Objects.FindFirst<LevelRotatingPicturesManager>()!;

        scene.Tap(PictureAt(0));
        Assert.True(pictures[0].IsRotating);
        // Tapped while still swinging, which must be ignored: the picture rests at 345 instead of
        // going on to 0.
        scene.Tap(PictureAt(0));
        scene.Test.Frames(40);
        Assert.Equal(345f, Angle(pictures[0]), 1f);

        for (var i = 0; i < 3; i++)
        {
            scene.Tap(PictureAt(i));
            scene.Test.Frames(40);
            // Picture 0 already made its first swing above and needs one more tap. The others need
            // two: 15 to 345, then 345 to 0.
            if (i > 0)
            {
                scene.Tap(PictureAt(i));
                scene.Test.Frames(40);
            }

            Assert.Equal(0f, NearZero(Angle(pictures[i])), 1f);
            // A straight picture stops taking taps, so it cannot be counted twice.
            Assert.False(pictures[i]._cShape!.Enabled);
        }

        Assert.Equal(3, manager.Counter);
        Assert.Single(Objects.FindAll<LevelItem>(), item => item.Name.StartsWith("Prize", StringComparison.Ordinal));

        // A fourth straightened picture spawns nothing more.
        scene.Tap(PictureAt(3));
        scene.Test.Frames(40);
        scene.Tap(PictureAt(3));
        scene.Test.Frames(40);
        Assert.Equal(4, manager.Counter);
        Assert.Single(Objects.FindAll<LevelItem>(), item => item.Name.StartsWith("Prize", StringComparison.Ordinal));

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The scene change builds new components, so the pictures and the manager are looked up
        // again; all four pictures must come back closed to taps and the counter at 4.
        pictures = Objects.FindAll<LevelRotatingPicture>().OrderBy(p => p.Transform.Position.X).ToArray();
        Assert.All(pictures, p => Assert.False(p._cShape!.Enabled));
        Assert.Equal(4, Objects.FindFirst<LevelRotatingPicturesManager>()!.Counter);
        Assert.Empty(scene.Test.Errors.Select(e => e.Message));
    }

    /// <summary>
    /// Brings any angle into 0 up to but not including 360. The remainder keeps the sign, hence the
    /// second step: -15 becomes 345.
    /// </summary>
    private static float Angle(LevelRotatingPicture picture) => ((picture.Transform.LocalEulerAngles.Z % 360f) + 360f) % 360f;

    /// <summary>
    /// Maps angles above 180 to negative ones, so 359.5 reads as -0.5 and falls within the
    /// tolerance around 0.
    /// </summary>
    private static float NearZero(float angle) => angle > 180f ? angle - 360f : angle;

    private static Vector2 PropAt(int index) => new(-3f + index * 2f, 1f);

    /// <summary>
    /// Builds one prop per scale and a secret that watches them all. The sign of scale X is the
    /// side a prop faces, and onSolved is called when the secret fires.
    /// </summary>
    private static void FacingProps(LevelAllItemsFaceTheSameDirectionSecret.Direction direction, float[] scales, Action onSolved)
    {
        var props = new LevelFlipOnClick[scales.Length];
        for (var i = 0; i < scales.Length; i++)
        {
            var obj = FixtureRoom.Shaped($"Prop {i}", PropAt(i), new Vector2(1f, 1f));
            obj.Transform.LocalScale = new Vector3(scales[i], 1f, 1f);
            props[i] = obj.AddComponent<LevelFlipOnClick>();
        }

        var secretObject = new SceneObject("Facing Secret");
        using (Objects.BeginBuild())
        {
            secretObject.AddComponent<PDSceneObject>().SetSceneGuid(SECRET_GUID);
            var secret = secretObject.AddComponent<LevelAllItemsFaceTheSameDirectionSecret>();
            secret._itemsList = props;
            secret._direction = direction;
            secret._onSolvedAction.AddListener(onSolved);
        }
    }

    private static void Pictures()
    {
        // The registration below uses the same path, so the entries already there are copied into
        // the new table along with the prize; with no table loaded the list starts empty.
        var shipped = Engine.Resources.Resources.Load<PrefabGuidPaths>(PrefabGuidPaths.PREFAB_GUIDS_PATH)?.paths ?? [];
        Engine.Resources.Resources.Register(PrefabGuidPaths.PREFAB_GUIDS_PATH, new PrefabGuidPaths
        {
            paths = [.. shipped, new PrefabGuidPaths.PrefabGuidPath { guid = PRIZE_GUID, path = "Trial/" + PRIZE, flags = LevelPDPrefabFlags.LevelItem }],
        });
        TemplateRegistry.Register("Trial/" + PRIZE, root =>
        {
            // The tests count prizes by the start of this name.
            root.Name = PRIZE;
            LevelTestScene.BuildSavedItem(root, PRIZE_GUID);
        });
        for (var i = 0; i < s_pictureGuids.Length; i++)
        {
            var obj = FixtureRoom.Shaped($"Picture {i}", PictureAt(i), new Vector2(1.2f, 1f));
            // The crooked start from which the swing goes to 345 and then to 0.
            obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, 15f);
            using (Objects.BeginBuild())
            {
                obj.AddComponent<PDSceneObject>().SetSceneGuid(s_pictureGuids[i]);
                obj.AddComponent<LevelRotatingPicture>();
            }
        }

        var managerObject = new SceneObject("Pictures");
        managerObject.Transform.Position = new Vector3(0f, 3f, 0f);
        using (Objects.BeginBuild())
        {
            managerObject.AddComponent<PDSceneObject>().SetSceneGuid(MANAGER_GUID);
            managerObject.AddComponent<LevelRotatingPicturesManager>()._spawn = new PDPrefabReference { prefabGuid = PRIZE_GUID };
        }
    }

    /// <summary>
    /// Must be the same in the path table, the built item and the manager's reference, or the prize
    /// cannot be resolved.
    /// </summary>
    private const string PRIZE_GUID = "9e220000-0000-4000-8000-000000000021";
    private const string PRIZE = "Prize Bag";
}
