/*
 * Plays a five-key piano in a test level and checks the lock that listens for its melody: the
 * lamps, the door and what outlives a relaunch. BuildPiano makes the scene from code and is handed
 * to LevelTestScene. Tap clicks a key through screen coordinates and Lit counts the lamps showing
 * their lit object, so progress is read from the scene much as a player would see it.
 */
using System.Numerics;
using Engine;
using Lumora.Tests.game_framework.level;
using Trov.Level.Toys;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Lumora.Tests.game_framework.toys.toys;

public sealed class PianoTests
{
    private const float KEY_SPACING = 0.8f;
    /// <summary>
    /// Constant, so the lock built after a relaunch has the same identity as the one that was
    /// opened before it.
    /// </summary>
    private const string LOCK_GUID = "3e1a7c55-9b20-4d6f-8a43-0c2d6e9f1b78";
    private static readonly int[] s_melody = [2, 4, 4];

    /// <summary>
    /// The melody is 2, 4, 4. In the second case the repeated 2 is wrong and clears the first lamp
    /// without lighting it again, so both 4s then fail as first notes. In the last case the opening
    /// 4 is wrong, and 2, 4 then light two lamps.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 4, 3 }, 0)]
    [InlineData(new[] { 2, 2, 4, 4 }, 0)]
    [InlineData(new[] { 2, 4 }, 2)]
    [InlineData(new[] { 4, 2, 4 }, 2)]
    public void A_wrong_note_puts_every_lamp_out_and_never_counts_as_a_first_note(int[] played, int litAfter)
    {
        using var scene = new LevelTestScene(null, BuildPiano);
        foreach (var key in played)
        {
            Tap(scene, key);
        }

        Assert.Equal(litAfter, Lit());
        Assert.False(Objects.FindFirst<LevelTowerDoorPianoUnlocker>()!.IsUnlocked);
        Assert.True(Objects.FindFirst<LevelTowerDoorPianoUnlocker>()!._door!.ActiveSelf);
    }

    [Fact]
    public void The_right_melody_lights_the_lamps_replays_itself_and_opens_the_door_for_good()
    {
        using var scene = new LevelTestScene(null, BuildPiano);
        var pressed = new List<int>();
        Objects.FindFirst<LevelPiano>()!.OnKeyClickedAction += pressed.Add;
        Tap(scene, 2);
        Tap(scene, 4);
        // Only two frames pass here, so the next tap falls inside the replay that the third
        // correct note sets off.
        Tap(scene, 4, settleFrames: 2);

        var unlocker = Objects.FindFirst<LevelTowerDoorPianoUnlocker>()!;
        Assert.Equal(3, Lit());
        Assert.True(unlocker.IsUnlocked);

        // Notes tapped during the replay are ignored; the replay plays the melody once more.
        Tap(scene, 0, settleFrames: 2);
        scene.Test.Frames(120);
        // The stray 0 still sounds on the piano and is reported, but the lock takes no notice:
        // three lamps stay lit. The last 2, 4, 4 are the replay's own key presses.
        Assert.Equal([2, 4, 4, 0, 2, 4, 4], pressed);
        Assert.False(Objects.FindFirst<LevelTowerDoorPianoUnlocker>()!._door!.ActiveSelf);
        Assert.Equal(3, Lit());

        scene.Relaunch();
        // The lock is looked up again after the relaunch instead of reusing the variable from
        // before it.
        Assert.False(Objects.FindFirst<LevelTowerDoorPianoUnlocker>()!._door!.ActiveSelf);
        Assert.True(Objects.FindFirst<LevelTowerDoorPianoUnlocker>()!.IsUnlocked);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_half_entered_melody_is_not_kept_when_the_level_is_left()
    {
        using var scene = new LevelTestScene(null, BuildPiano);
        Tap(scene, 2);
        Tap(scene, 4);
        Assert.Equal(2, Lit());

        scene.Relaunch();
        Assert.Equal(0, Lit());
        Assert.Equal(0, Objects.FindFirst<LevelTowerDoorPianoUnlocker>()!.CurrentIndex);
    }

    private static void Tap(LevelTestScene scene, int key, int settleFrames = 20) => scene.Test.Click(scene.Screen(KeyPosition(key)), settleFrames);

    private static Vector2 KeyPosition(int key) => new(-2f + (key * KEY_SPACING), 0f);

    /// <summary>
    /// Index 1 is the second entry of _gameObjects, the On object. The count covers the whole
    /// scene, so another toggleable object added to it could upset these tests.
    /// </summary>
    private static int Lit() => Objects.FindAll<LevelToggleableGameObject>().Count(l => l.Index == 1);

    // Five keys in a row, a lamp per note of the melody and a door the melody opens.
    private static void BuildPiano()
    {
        var pianoObject = new SceneObject("Piano");
        var keys = new LevelPianoKey[5];
        for (var i = 0; i < keys.Length; i++)
        {
            var key = new SceneObject("Key " + i, pianoObject.Transform);
            key.Transform.Position = new Vector3(KeyPosition(i), 0f);
            using (Objects.BeginBuild())
            {
                // At 0.9 of the spacing a key is 0.72 wide, which leaves a gap of 0.08 so that
                // neighbouring boxes do not overlap.
                key.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = KEY_SPACING * 0.9f, height = 1f };
                keys[i] = key.AddComponent<LevelPianoKey>();
            }
        }

        var lamps = new LevelToggleableGameObject?[s_melody.Length];
        for (var i = 0; i < lamps.Length; i++)
        {
            var lamp = new SceneObject("Lamp " + i);
            lamp.Transform.Position = new Vector3(-3f + i, 3f, 0f);
            var off = new SceneObject("Off", lamp.Transform);
            var on = new SceneObject("On", lamp.Transform);
            using (Objects.BeginBuild())
            {
                // GUIDs are numbered from 100, giving the lamps distinct identities that come out
                // the same on a rebuild.
                lamp.AddComponent<PDSceneObject>().SetSceneGuid(LevelTestScene.GuidOf(100 + i));
                var toggle = lamp.AddComponent<LevelToggleableGameObject>();
                toggle._gameObjects = [off, on];
                lamps[i] = toggle;
            }
        }

        var door = new SceneObject("Tower Door");
        door.Transform.Position = new Vector3(3f, 2f, 0f);
        var lockObject = new SceneObject("Tower Lock");
        using (Objects.BeginBuild())
        {
            // The piano has to be added before the lock is wired, because GetComponent below looks
            // it up. Lamps and code both take their length from s_melody, which keeps one lamp to
            // a note.
            pianoObject.AddComponent<LevelPiano>()._pianoKeys = keys;
            lockObject.AddComponent<PDSceneObject>().SetSceneGuid(LOCK_GUID);
            var unlocker = lockObject.AddComponent<LevelTowerDoorPianoUnlocker>();
            unlocker._piano = pianoObject.GetComponent<LevelPiano>();
            unlocker._secretCode = s_melody;
            unlocker._lights = lamps;
            unlocker._door = door;
            unlocker._openHeight = 4f;
        }
    }
}
