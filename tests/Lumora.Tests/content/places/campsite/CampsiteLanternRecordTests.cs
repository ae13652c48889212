/*
 * Puts the right record and then a wrong one on the creek's player and checks that the lanterns
 * follow the watcher's verdict, while the player itself runs with either. The place is loaded
 * directly through the test kit rather than from home.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.Campsite;
using Trov.Level;

namespace Lumora.Tests.content.places.campsite;

/// <summary>The lantern record on the creek's record player, played with the finger and reloaded.</summary>
public sealed class CampsiteLanternRecordTests
{
    [Fact]
    public void The_lantern_record_on_the_player_lights_the_lanterns_a_wrong_record_put_on_instead_puts_them_out()
    {
        var t = TestKit.LoadSavedPlace(CampsiteScene.NAME, CampsiteCreek.PLAYER_X + 2f);
        try
        {
            var player = Objects.FindFirst<LevelMusicRecordPlayerHandler>()!;
            var watcher = player.GetComponent<LevelOnVinylEnterMusicRecordPlayerHandler>()!;
            var glow = Objects.Find("Creek Lantern Glow 1");
            // By name the glow cannot be found until the right record is on.
            Assert.Null(glow);

            t.Carry(TestKit.Item("Lantern Record"), () => Top(player));
            Assert.True(watcher.IsCorrectRecordOn);
            Assert.True(player.IsOn);
            Assert.NotNull(Objects.Find("Creek Lantern Glow 1"));
            // This reference is taken while the lantern is lit and kept, so `ActiveSelf` can still
            // be read once the glow is off.
            glow = Objects.Find("Creek Lantern Glow 1")!;

            t.Carry(TestKit.Item("Camp Record 1"), () => Top(player));
            Assert.False(watcher.IsCorrectRecordOn);
            Assert.False(glow.ActiveSelf);

            // The switch turns the player off and on again, record or not.
            player.SwitchState();
            // A wrong record is on the player here, so the switch has to work independently of
            // `IsCorrectRecordOn`.
            Assert.False(player.IsOn);
            player.SwitchState();
            Assert.True(player.IsOn);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static Vector2 Top(LevelMusicRecordPlayerHandler player) => new(player.Transform.Position.X, player.Transform.Position.Y + 0.1f);
}
