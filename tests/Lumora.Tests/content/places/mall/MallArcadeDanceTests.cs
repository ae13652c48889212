using System.Numerics;
using Engine;
using Game.Level.Arcade.Dancing;
using Lumora.Content.Places.Mall;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.mall;

/// <summary>The arcade's dance carpet: song buttons tapped with the finger, the screen's dancer and the floor lights.</summary>
public sealed class MallArcadeDanceTests
{
    [Fact]
    public void A_tapped_song_lights_its_button_shows_its_dancer_and_loops_and_the_next_song_stops_it_and_the_first_song_steps_the_lights()
    {
        var t = LoadSavedPlace(MallArcadeScene.NAME, MallArcadeDance.CARPET_X + 1f);
        try
        {
            var buttons = Objects.FindAll<LevelArcadeDancingButton>().OrderBy(b => b._buttonIndex).ToList();
            var screen = Objects.FindFirst<LevelArcadeDancingTelevision>()!;
            var carpet = Objects.FindFirst<LevelArcadeDanceCarpet>()!;
            var lights = new List<int>();
            carpet.OnLightAction += lights.Add;

            t.Click(PointerGestures.ToScreen(Middle(buttons[2])));
            Assert.Equal("Dance_Dog", screen.CurrentSkin);
            Assert.Same(buttons[2]._spriteOn, buttons[2]._spriteRenderer!.Sprite);
            Assert.Same(buttons[0]._spriteOff, buttons[0]._spriteRenderer!.Sprite);
            Assert.True(buttons[2]._soundPlayer!.IsPlaying());
            Assert.False(carpet.IsSecretSong);
            // Random flashes: wait until the last light has had its turn, so an unlucky run can't fail it.
            Assert.True(RunUntil(t, () => lights.Count >= 12 && lights.Contains(MallArcadeDance.TILES - 1), 6000));
            Assert.All(lights, i => Assert.InRange(i, 0, MallArcadeDance.TILES - 1));

            t.Click(PointerGestures.ToScreen(Middle(buttons[0])));
            Assert.False(buttons[2]._soundPlayer!.IsPlaying(), "the last song stops for the new one");
            Assert.True(buttons[0]._soundPlayer!.IsPlaying());
            Assert.Equal("Dance_Bunny", screen.CurrentSkin);
            lights.Clear();
            Assert.True(RunUntil(t, () => lights.Count >= 10, 600));
            // The flash that was on when the song changed may still be a random one; the eight after it step the pattern.
            var pattern = lights.Skip(1).Take(8).ToArray();
            Assert.Contains(string.Join(",", pattern), string.Join(",", carpet._secretSongRhythm.Concat(carpet._secretSongRhythm)));

            // The choice comes back on the next launch, quietly.
            t.Click(PointerGestures.ToScreen(Middle(buttons[1])));
            PersistentDataManager.Instance!.SaveProgressInAllScenes();
            t = LoadSavedPlace(MallArcadeScene.NAME, MallArcadeDance.CARPET_X + 1f, t.Relaunch());
            buttons = Objects.FindAll<LevelArcadeDancingButton>().OrderBy(b => b._buttonIndex).ToList();
            Assert.Equal("Dance_Cat", Objects.FindFirst<LevelArcadeDancingTelevision>()!.CurrentSkin);
            Assert.Same(buttons[1]._spriteOn, buttons[1]._spriteRenderer!.Sprite);
            Assert.DoesNotContain(buttons, b => b._soundPlayer!.IsPlaying());
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static Vector2 Middle(LevelArcadeDancingButton button) => new(button.Transform.Position.X, button.Transform.Position.Y);
}
