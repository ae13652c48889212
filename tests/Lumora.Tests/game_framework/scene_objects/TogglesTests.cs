/*
 * Runs toggling sprites, a timed clock, a toggling toy and a look chooser through taps, direct
 * calls, replayed input and saved data. Scene() hands LevelTestScene a build callback, which puts
 * up the same set of objects at the start and again after a change to another scene and back. What
 * survives that round trip must therefore have come from saved data, and a test has to look its
 * objects up again afterwards. Poster() and Tap() are the usual ways to find and touch them. The
 * static s_hideClock flag is read by the callback, so its value at the moment of a rebuild decides
 * whether the clock starts inactive.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Resources;
using Lumora.Content;
using Lumora.Tests.game_framework.level;
using Trov;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class TogglesTests
{
    private const string POSTER_GUID = "70991e00-0000-4000-8000-000000000001";
    private const string CLOCK_GUID = "70991e00-0000-4000-8000-000000000002";
    private const string SHADE_GUID = "70991e00-0000-4000-8000-000000000003";
    private const string TOY_GUID = "70991e00-0000-4000-8000-000000000004";
    private const string FOLDER = "ToggleTests";
    private static readonly Vector2 s_posterAt = new(-2f, 1f);
    private static readonly Vector2 s_clockAt = new(0f, 1f);

    [Fact]
    public void Taps_step_the_poster_to_one_two_and_back_to_nought_with_the_first_the_plain_and_the_last_sound_and_it_comes_back_silently()
    {
        using var scene = Scene();
        var poster = Poster();
        var clicks = new List<int>();
        poster.OnClickAction += clicks.Add;

        // The poster starts on picture 0 of three, so four taps land on 1, 2, 0 and 1, which
        // covers the wrap and the first step after it.
        for (var i = 0; i < 4; i++)
        {
            Tap(scene, s_posterAt);
        }

        Assert.Equal([1, 2, 0, 1], clicks);
        // The sound depends on where the step lands: leaving 0 for 1 gives "first", 1 to 2 gives
        // the plain "click", and the wrap from 2 to 0 gives "last".
        Assert.Equal(["first", "click", "last", "first"], poster.Sounds);
        Assert.Same(poster.Sprites[1], poster.GetComponent<SpriteView>()!.Sprite);

        // A drag that ends over it is no tap.
        scene.Press(s_posterAt + new Vector2(3f, 0f));
        // MoveFingerTo takes the finger position by reference, so the variable has to start at the
        // point that was just pressed.
        var pointer = s_posterAt + new Vector2(3f, 0f);
        scene.MoveFingerTo(ref pointer, s_posterAt);
        scene.Release(5);
        Assert.Equal(4, clicks.Count);

        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        // The scene change built a new poster with its own empty Sounds list, so the old reference
        // is of no use here and the empty list below shows that restoring index 1 played nothing.
        poster = Poster();
        Assert.Equal(1, poster.CurrentIndex);
        Assert.Same(poster.Sprites[1], poster.GetComponent<SpriteView>()!.Sprite);
        Assert.Empty(poster.Sounds);
    }

    [Fact]
    public void A_random_step_never_repeats_the_picture_shown_and_reaches_every_other_one()
    {
        using var scene = Scene(isRandom: true);
        var poster = Poster();
        var seen = new HashSet<int>();
        // The choice is random, so many steps are taken to make it very unlikely that one of the
        // three pictures is missed by chance.
        for (var i = 0; i < 200; i++)
        {
            var before = poster.CurrentIndex;
            poster.PerformClick();
            Assert.NotEqual(before, poster.CurrentIndex);
            // The index is noted after the step, so the starting picture 0 counts as seen only
            // once a later step has come back to it.
            seen.Add(poster.CurrentIndex);
        }

        Assert.Equal([0, 1, 2], seen.Order());
    }

    [Fact]
    public void Without_looping_the_last_picture_stays_silently_and_a_step_back_from_the_first_stays_too()
    {
        using var scene = Scene(isLoop: false);
        var poster = Poster();
        poster.PerformClick();
        poster.PerformClick();
        // The steps 0 to 1 and 1 to 2 have made sounds; clearing them leaves the list to report
        // the third click alone.
        poster.Sounds.Clear();

        poster.PerformClick();
        Assert.Equal(2, poster.CurrentIndex);
        Assert.Empty(poster.Sounds);

        // Back to index 0, because a step down from there is the one that would have to wrap to 2
        // if looping were on.
        poster.SetSpriteByIndex(0);
        poster.SetSpriteByDecreaseOrder();
        Assert.Equal(0, poster.CurrentIndex);
        Assert.Same(poster.Sprites[0], poster.GetComponent<SpriteView>()!.Sprite);
    }

    [Fact]
    public void A_saved_index_outside_the_list_keeps_the_scenes_picture_and_is_logged()
    {
        using var scene = Scene();
        var poster = Poster();
        var data = new Dictionary<string, string>();
        // The valid indexes are 0 to 2, so 7 can't be applied; it is stored under the key that the
        // toggle itself reads.
        PDUtils.AddData(data, new IntPD { value = 7 }, LevelToggleableSprite.PD_KEY);

        poster.SetPersistentData(data, null);

        Assert.Equal(0, poster.CurrentIndex);
        Assert.Same(poster.Sprites[0], poster.GetComponent<SpriteView>()!.Sprite);
        Assert.Contains(scene.Test.Errors, e => e.Message.Contains("OutOfRange index[7]", StringComparison.Ordinal));
    }

    [Fact]
    public void Another_players_tap_replayed_here_steps_the_poster_as_a_tap_would()
    {
        using var scene = Scene();
        // No finger is involved: the message names its target by scene guid, so the poster must
        // carry POSTER_GUID for the click to reach it.
        MPDataHelper_Input.HandleData(new MPData_Input { sourceUID = 2, type = MPInputEventType.Click, sceneGuid = POSTER_GUID });
        Assert.Equal(1, Poster().CurrentIndex);
    }

    [Fact]
    public void The_clock_tapped_on_cycles_its_pictures_tapped_off_shows_nothing_and_a_saved_running_clock_runs_again_once_switched_on()
    {
        using var scene = Scene();
        var clock = Objects.Find("Clock")!.GetComponent<LevelToggleableSpriteOverTime>()!;
        var view = clock.GetComponent<SpriteView>()!;

        Tap(scene, s_clockAt);
        Assert.True(clock.IsToggling);
        var shown = new List<Sprite?>();
        for (var i = 0; i < 4; i++)
        {
            // The picture is sampled before the wait, so the first entry is what the tap itself
            // showed. Each later sample is 30 frames on and expects the other picture, one 0.5
            // interval later.
            shown.Add(view.Sprite);
            scene.Test.Frames(30);
        }

        Assert.Equal([clock.Sprites[0], clock.Sprites[1], clock.Sprites[0], clock.Sprites[1]], shown);

        // Twice quickly: off, with nothing shown.
        Tap(scene, s_clockAt);
        Tap(scene, s_clockAt);
        Tap(scene, s_clockAt);
        // The clock was on before these three taps, which turn it off, on and off again. The odd
        // count is what leaves it off.
        Assert.False(clock.IsToggling);
        // A wait of two picture changes, so that a cycle left over from the quick taps would have
        // time to put a picture back.
        scene.Test.Frames(60);
        Assert.Null(view.Sprite);

        Tap(scene, s_clockAt);
        scene.ChangeScene(LevelTestScene.OTHER);
        // Set after Scene(), which resets the flag to false, and before the return to the scene,
        // whose build callback reads it.
        s_hideClock = true;
        scene.ChangeScene(LevelTestScene.NAME);
        // The rebuilt clock is inactive, so the search has to include inactive objects.
        clock = Objects.FindAll<LevelToggleableSpriteOverTime>(includeInactive: true).Single();
        view = clock.GetComponent<SpriteView>()!;
        // The build gives the view picture 0. Emptying it first means that a view still empty
        // after 60 frames proves the inactive clock didn't run.
        view.Sprite = null;
        scene.Test.Frames(60);
        Assert.Null(view.Sprite);

        // Activation is what lets the saved running state take effect: the clock reports itself on
        // and begins again from its first picture.
        clock.SceneObject.SetActive(true);
        scene.Test.Frames(2);
        Assert.True(clock.IsToggling);
        Assert.Same(clock.Sprites[0], view.Sprite);
    }

    [Fact]
    public void A_toggling_toy_steps_on_a_tap_while_it_stands_still_and_saves_its_picture_beside_its_own_records()
    {
        using var scene = Scene();
        var toy = scene.Item("Toy") as LevelSimpleToggleableItem;
        Assert.NotNull(toy);

        // Pressed and let go at the same spot, so the toy counts as tapped and not as carried.
        scene.Press(toy!.Position2D);
        scene.Release(40);
        Assert.Equal(1, toy.CurrentIndex);
        Assert.Same(toy.Sprites[1], toy.GetComponent<SpriteView>()!.Sprite);

        var data = toy.GetPersistentData();
        Assert.Contains(nameof(LevelSimpleToggleableItemPD), data.Keys);
        // The toggle's record must be added to those the item saves for itself, so more than one
        // key is expected.
        Assert.True(data.Count > 1);
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        toy = (LevelSimpleToggleableItem)scene.Item("Toy");
        Assert.Equal(1, toy.CurrentIndex);
        Assert.Same(toy.Sprites[1], toy.GetComponent<SpriteView>()!.Sprite);
    }

    /// <summary>
    /// A null third value means that nothing may be logged. "Shade_Gone" gets as far as the folder
    /// lookup and fails there, while names with a path in them are refused, even where they end in
    /// the registered "Shade_B".
    /// </summary>
    [Theory]
    [InlineData("Shade_B", "Shade_B", null)]
    [InlineData("Shade_Gone", "Shade_A", "is not in folder")]
    [InlineData("../Shade_B", "Shade_A", "refused")]
    [InlineData("Sub/Shade_B", "Shade_A", "refused")]
    [InlineData("", "Shade_A", "spriteName is null or empty!")]
    public void A_saved_look_is_shown_when_its_folder_has_it_and_otherwise_the_scenes_look_stays(string saved, string shown, string? logged)
    {
        using var scene = Scene();
        var shade = Objects.Find("Shade")!.GetComponent<LevelSpriteVariantsHandler>()!;
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelSpriteVariantsHandlerPD { spriteName = saved });

        shade.SetPersistentData(data, null);

        Assert.False(shade.SceneObject.IsDestroyed);
        Assert.Equal(shown, shade.GetComponent<SpriteView>()!.Sprite!.Name);
        // The name is checked as well as the sprite, so a rejected value must not linger in
        // SpriteName while the view still shows Shade_A.
        Assert.Equal(shown, shade.SpriteName);
        if (logged is null)
        {
            Assert.Empty(scene.Test.Errors);
        }
        else
        {
            Assert.Contains(scene.Test.Errors, e => e.Message.Contains(logged, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Shared with the build callback, which runs again on each return to the scene and has no
    /// other way to learn what the test wants.
    /// </summary>
    private static bool s_hideClock;

    private static RecordingToggle Poster() => Objects.Find("Poster")!.GetComponent<RecordingToggle>()!;

    private static void Tap(LevelTestScene scene, Vector2 at)
    {
        // Press and release at one point with 2 frames to follow, short enough that the clock test
        // can sample pictures right after a tap.
        scene.Press(at);
        scene.Release(2);
    }

    private static Sprite Picture(string name, Color color) =>
        ContentArt.Sprite(name, 80, 80, c => [VectorShape.RoundedRectangle(c, new Vector2(80f, 80f), color)])!;

    private static SceneObject Fixed(string name, Vector2 at, string guid, Sprite sprite)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(at, 0f);
        obj.AddComponent<SpriteView>().Sprite = sprite;
        obj.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.8f, height = 0.8f };
        obj.AddComponent<PDSceneObject>().SetSceneGuid(guid);
        return obj;
    }

    private static LevelTestScene Scene(bool isRandom = false, bool isLoop = true)
    {
        s_hideClock = false;
        return new LevelTestScene(null, () =>
        {
            Sprite[] pictures = [Picture("Toggle_0", ContentArt.Coral), Picture("Toggle_1", ContentArt.Sky), Picture("Toggle_2", ContentArt.Leaf)];
            using (Objects.BeginBuild())
            {
                var poster = Fixed("Poster", s_posterAt, POSTER_GUID, pictures[0]).AddComponent<RecordingToggle>();
                poster.SetUp(null, null, isRandom, isLoop);
                // The arguments run plain, first, last, which is not the order in which the taps
                // play them.
                poster.SetSounds("click", "first", "last");
                poster.Sprites.AddRange(pictures);

                var clockObject = Fixed("Clock", s_clockAt, CLOCK_GUID, pictures[0]);
                var clock = clockObject.AddComponent<LevelToggleableSpriteOverTime>();
                clock.SetUp(null, null, 0.5f, string.Empty, string.Empty, string.Empty);
                // With two pictures the clock simply alternates, so samples one interval apart
                // must differ.
                clock.Sprites.AddRange(pictures.Take(2));
                if (s_hideClock)
                {
                    clockObject.SetActive(false);
                }

                var shades = new[] { Picture("Shade_A", ContentArt.Cream), Picture("Shade_B", ContentArt.Peach) };
                foreach (var shadeSprite in shades)
                {
                    // Registered under root, folder and name, the path by which a saved sprite
                    // name can be found again; the same FOLDER goes to SetUp below.
                    Resources.Register(LevelSpriteVariantsHandler.SPRITES_ROOT + FOLDER + "/" + shadeSprite.Name, shadeSprite);
                }

                Fixed("Shade", new Vector2(2f, 1f), SHADE_GUID, shades[0]).AddComponent<LevelSpriteVariantsHandler>().SetUp(FOLDER, null);
            }

            var toy = LevelTestScene.CreateItem<LevelSimpleToggleableItem>("Toy", new Vector2(-4f, LevelTestScene.FLOOR_TOP + 0.3f), TOY_GUID);
            toy.GetComponent<SpriteView>()!.Sprite = pictures[0];
            toy.Sprites.AddRange(pictures);
            toy.SetUpToggle("toy", isRandom: false);
        });
    }

    private sealed class RecordingToggle : LevelToggleableSprite
    {
        public List<string> Sounds { get; } = new();

        /// <summary>
        /// Notes the name without calling the base method, so tests can compare exact sounds in
        /// order.
        /// </summary>
        public override void PlaySound(string soundName) => Sounds.Add(soundName);
    }
}
