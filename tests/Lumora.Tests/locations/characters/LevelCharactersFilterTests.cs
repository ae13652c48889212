/*
 * Tests a filter that keeps some of six waiting characters and saves that choice with a time
 * stamp. Waiting builds the people and the filter, and Kept reads back the sorted IDs of those
 * still present, so choices can be compared between visits. Leaving for the other scene and coming
 * back makes the filter decide again whether its saved choice still holds. The clock and the
 * multiplayer flag are static, so the tests that change them put them back in a finally block.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.Avatars;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Lumora.Tests.locations.characters;

public sealed class LevelCharactersFilterTests
{
    private const string FILTER_GUID = "f11e0000-0000-4000-8000-000000000001";
    private const int FIRST_ID = 250_900;
    /// <summary>
    /// In seconds, as the tests advance the clock with AddSeconds.
    /// </summary>
    private const int INTERVAL = 600;

    [Fact]
    public void Of_six_it_keeps_two_to_four_the_same_ones_within_its_interval_and_chooses_again_after_it()
    {
        var now = new DateTime(2026, 12, 28, 9, 0, 0);
        // The lambda captures the variable, not its value, so each later assignment to now moves
        // the filter's clock.
        LevelCharactersFilter.s_now = () => now;
        try
        {
            using var scene = FixtureRoom.Create(Waiting);
            var first = Kept();
            Assert.InRange(first.Count, 2, 4);
            // Kept also asks for active characters. Equal counts show that no character is left
            // alive but hidden.
            Assert.Equal(first.Count, LevelCharacter.List.Count(c => c.IsAlive()));

            for (var visit = 0; visit < 3; visit++)
            {
                // Steps of 150 s put the three visits at 150, 300 and 450 s, inside the 600 s
                // interval.
                now = now.AddSeconds(INTERVAL / 4);
                scene.ChangeScene(LevelTestScene.OTHER);
                scene.ChangeScene(LevelTestScene.NAME);
                Assert.Equal(first, Kept());
            }

            // Past the interval each visit draws again; among several draws one differs.
            var later = new List<List<int>>();
            for (var visit = 0; visit < 6; visit++)
            {
                // One second beyond the interval since the previous visit, so a choice saved then
                // has expired each time.
                now = now.AddSeconds(INTERVAL + 1);
                scene.ChangeScene(LevelTestScene.OTHER);
                scene.ChangeScene(LevelTestScene.NAME);
                var kept = Kept();
                Assert.InRange(kept.Count, 2, 4);
                later.Add(kept);
            }

            // A new draw may happen to repeat the first choice, so one differing result among the
            // six is enough.
            Assert.Contains(later, k => !k.SequenceEqual(first));
            Assert.Empty(scene.Test.Errors);
        }
        finally
        {
            LevelCharactersFilter.s_now = () => DateTime.Now;
        }
    }

    [Fact]
    public void A_saved_choice_for_another_number_of_characters_is_dropped_for_a_new_one()
    {
        using var scene = FixtureRoom.Create(Waiting);
        var filter = Objects.FindFirst<LevelCharactersFilter>()!;
        var records = new Dictionary<string, string>();
        // The stamp is current, so age cannot be the reason for refusing this record; its two
        // entries against six characters are.
        PDUtils.AddData(records, new Game.PersistentData.LevelCharactersFilterPD { dateTimeTicks = DateTime.Now.Ticks, remainCharacters = [true, true] });
        // Copied to an array so that a change made to the map in place would still show in the
        // comparison.
        var before = filter.RemainCharactersMap.ToArray();
        filter.SetPersistentData(records, null);
        Assert.Equal(before, filter.RemainCharactersMap);
    }

    [Fact]
    public void In_shared_play_it_keeps_the_first_half_way_number_and_never_forgets_it()
    {
        using var scene = FixtureRoom.Create(() =>
        {
            // Set before Waiting runs, so the filter already sees shared play when it is created.
            MPManager.SetMultiplayerGameForTests(true);
            Waiting();
        });
        try
        {
            // Halfway between the minimum of 2 and the maximum of 4 is 3, hence the first three
            // IDs.
            Assert.Equal([FIRST_ID, FIRST_ID + 1, FIRST_ID + 2], Kept());
            var filter = Objects.FindFirst<LevelCharactersFilter>()!;
            var records = new Dictionary<string, string>();
            // A stamp of one tick is far older than the interval, yet the record must be accepted.
            // Its mask is the reverse of the one in use, so acceptance is visible.
            PDUtils.AddData(records, new Game.PersistentData.LevelCharactersFilterPD { dateTimeTicks = 1, remainCharacters = [false, false, false, true, true, true] });
            filter.SetPersistentData(records, null);
            Assert.Equal([false, false, false, true, true, true], filter.RemainCharactersMap);
        }
        finally
        {
            MPManager.SetMultiplayerGameForTests(false);
        }
    }

    /// <summary>
    /// Ordering by ID makes the comparison independent of the order in which characters entered the
    /// list.
    /// </summary>
    private static List<int> Kept() => [.. LevelCharacter.List.Where(c => c.IsAlive() && c.SceneObject.ActiveInHierarchy).Select(c => c.ID).Order()];

    private static void Waiting()
    {
        PlaceClothes.Register();
        // The index drives GUID, ID and position together: for i = 3 the GUID ends in 103, the ID
        // is 250903 and x is 0.2.
        var people = Enumerable.Range(0, 6)
            .Select(i => PlacePeople.Person("Waiting " + i, $"f11e0000-0000-4000-8000-0000000001{i:D2}", FIRST_ID + i, new Vector2(-4f + (1.4f * i), LevelTestScene.FLOOR_TOP)))
            .ToArray();
        var obj = new SceneObject("Waiting Room Filter");
        obj.AddComponent<PDSceneObject>().SetSceneGuid(FILTER_GUID);
        var filter = obj.AddComponent<LevelCharactersFilter>();
        filter._interval = INTERVAL;
        filter._minCount = 2;
        filter._maxCount = 4;
        filter._characters = people;
    }
}
