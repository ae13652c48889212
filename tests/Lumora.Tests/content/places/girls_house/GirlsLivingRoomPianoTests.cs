/*
 * Plays two note sequences on the living room piano by clicking the keys on the screen, and checks
 * what each one changes. The bulbs' melody must make the tower door inactive, while the rainbow
 * song must switch the rainbow and leave the door alone. Each test then quits, launches again and
 * looks the objects up anew to see that the result was kept.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.GirlsHouse;
using Trov.Level.Toys;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.girls_house;

public sealed class GirlsLivingRoomPianoTests
{
    [Fact]
    public void Tapping_the_bulbs_melody_on_the_piano_lights_them_in_turn_and_opens_the_tower_for_good()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            // The melodies are lists of indexes into this key collection.
            var keys = Objects.FindFirst<LevelPiano>()!._pianoKeys;
            var bulbs = Objects.FindAll<LevelToggleableGameObject>().Where(b => b.Name.StartsWith("Piano Bulb", StringComparison.Ordinal)).OrderBy(b => b.Name).ToList();
            var lit = new List<int>();
            foreach (var note in GirlsLivingRoomPiano.Melody)
            {
                var key = keys[note].GetComponent<SpriteView>()!.Bounds.Center;
                var screen = PointerGestures.ToScreen(new Vector2(key.X, key.Y));
                // The room is not scrolled first, so each key must already lie within the screen's
                // width or the click would miss it.
                Assert.InRange(screen.X, 0f, 1280f);
                t.Click(screen, 10);
                // Records how many bulbs are lit after each note. Four right notes give 1, 2, 3,
                // 4; a bulb that failed to light or went out again would break the run.
                lit.Add(bulbs.Count(b => b.Index == 1));
            }

            Assert.Equal([1, 2, 3, 4], lit);
            var unlocker = Objects.FindFirst<LevelTowerDoorPianoUnlocker>()!;
            Assert.True(game.RunUntil(() => !unlocker._door!.ActiveSelf));

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            Assert.False(Objects.FindFirst<LevelTowerDoorPianoUnlocker>()!._door!.ActiveSelf);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    [Fact]
    public void The_keys_tapped_left_to_right_paint_the_rainbow_for_good_and_leave_the_tower_shut()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var keys = Objects.FindFirst<LevelPiano>()!._pianoKeys;
            var rainbow = Objects.Find("Piano Rainbow")!.GetComponent<LevelToggleableGameObject>()!;
            // The starting state is checked so that index 1 later proves a change.
            Assert.Equal(0, rainbow.Index);
            foreach (var note in GirlsLivingRoomPiano.RainbowSong)
            {
                var key = keys[note].GetComponent<SpriteView>()!.Bounds.Center;
                t.Click(PointerGestures.ToScreen(new Vector2(key.X, key.Y)), 10);
            }

            Assert.True(game.RunUntil(() => rainbow.Index == 1));
            // Checked only after the rainbow has switched, when the whole song has been taken in,
            // so a door that opened on any of its notes would show here.
            Assert.True(Objects.FindFirst<LevelTowerDoorPianoUnlocker>()!._door!.ActiveSelf, "the rainbow song opened the tower");

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            Assert.Equal(1, Objects.Find("Piano Rainbow")!.GetComponent<LevelToggleableGameObject>()!.Index);
            // The solved flag is restored as well as the picture, so the two agree after loading.
            Assert.True(Objects.FindFirst<LevelCheckPianoSequence>()!.IsSolved);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
