/*
 * Visits the theatre five times with a shifted clock and lists the id of the stage hand shown each
 * time. The handler's static clock is replaced before the first launch, and the time away grows
 * while the game is closed.
 */
using Engine;
using Game.Level;
using Lumora.Content.Places.TalentShow;

namespace Lumora.Tests.content.places.talent_show;

/// <summary>The theatre's stage hand: the same person while the child comes back soon, the next one after an hour away.</summary>
public sealed class TalentShowStageHandTests
{
    [Fact]
    public void The_stage_hand_stays_after_ten_minutes_and_changes_in_turn_after_each_two_hours_away()
    {
        var away = TimeSpan.Zero;
        // The function reads away when called, so later additions reach it without setting it
        // again.
        LevelCharacterIDTogglerHandler.s_now = () => DateTime.Now + away;
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            var shown = new List<int>();
            foreach (var gap in new[] { TimeSpan.Zero, TimeSpan.FromMinutes(10), TimeSpan.FromHours(2), TimeSpan.FromHours(2), TimeSpan.FromHours(2) })
            {
                if (gap > TimeSpan.Zero)
                {
                    t.Engine.Lifecycle.Quit();
                    away += gap;
                    game = StartupDriver.Launch(game);
                    t = game.T;
                }

                game.EnterFromMap(TalentShowScene.NAME);
                shown.Add(Objects.FindFirst<LevelCharacterIDTogglerHandler>()!._character!.ID);
            }

            var ids = TalentShowPropRack.StageHandIds;
            // Ten minutes keep ids[0]; the three gaps of two hours give ids[1], ids[2] and ids[0]
            // again.
            Assert.Equal([ids[0], ids[0], ids[1], ids[2], ids[0]], shown);
            Assert.Empty(game.Errors);
        }
        finally
        {
            // The clock is static and would otherwise stay shifted for later tests.
            LevelCharacterIDTogglerHandler.s_now = () => DateTime.Now;
            t.Dispose();
        }
    }
}
