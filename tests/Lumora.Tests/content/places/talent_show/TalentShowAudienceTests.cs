/*
 * Enters the theatre twice, with a quit and relaunch in between, and notes which of the stand's
 * possible fans are there. On each visit the fans are looked up by the ids in
 * TalentShowAudience.Fans, counted against the allowed range and checked for their place and
 * cheer. The two sorted id lists must then match, so the choice has to outlive the running game.
 */
using Engine;
using Game.Level;
using Lumora.Content.Places.TalentShow;
using Trov.Avatars;

namespace Lumora.Tests.content.places.talent_show;

/// <summary>The audience stand: a thinned crowd whose fans are cheering when the child comes in, the same fans for an hour.</summary>
public sealed class TalentShowAudienceTests
{
    [Fact]
    public void Two_to_four_fans_come_each_cheering_one_of_the_stands_cheers_and_the_same_fans_come_back_within_the_hour()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            var cameIn = new List<int[]>();
            for (var visit = 0; visit < 2; visit++)
            {
                if (visit > 0)
                {
                    // The new launch builds on the old game, and t has to follow it so that the
                    // finally block disposes the engine last in use.
                    t.Engine.Lifecycle.Quit();
                    game = StartupDriver.Launch(game);
                    t = game.T;
                }

                game.EnterFromMap(TalentShowScene.NAME);
                game.Seconds(0.2f);
                var stand = Objects.Find(TalentShowAudience.STAND + " Top")!.GetComponent<Trov.Level.LevelDropArea>()!;
                // A fan who stayed away gives null, which OfType drops; two characters with one id
                // would throw.
                var fans = TalentShowAudience.Fans.Select(f => LevelCharacter.List.SingleOrDefault(c => c.ID == f.Id)).OfType<LevelCharacter>().ToList();
                Assert.InRange(fans.Count, TalentShowAudience.MIN_FANS, TalentShowAudience.MAX_FANS);
                Assert.All(fans, fan =>
                {
                    Assert.Same(stand, fan.CurrentDropArea);
                    var playing = fan.GetCurrentAnimationName() ?? string.Empty;
                    Assert.Contains(TalentShowAudience.Cheers, cheer => playing.EndsWith(TalentShowAudience.FOLDER + "/" + cheer, StringComparison.Ordinal));
                });
                cameIn.Add([.. fans.Select(f => f.ID).Order()]);
            }

            Assert.Equal(cameIn[0], cameIn[1]);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
