/*
 * Checks how a stationary plant ages between saving and loading, with the day supplied by the
 * replaceable LevelStationaryPlant.Today. One plant is raised to its last stage and saved, the
 * clock is changed, and a second plant loads that data. Today is static, so both tests put the
 * earlier function back in a finally block.
 */
using Engine;
using Engine.Rendering;
using Trov.Behaviours;

namespace Lumora.Tests.game_framework.behaviours.plants;

public sealed class StationaryPlantTests
{
    /// <summary>
    /// The last day of a year, so one day later the year, the month and the day of the year have
    /// all changed, and comparing day numbers alone would go wrong.
    /// </summary>
    private static readonly DateTime s_seen = new(2026, 12, 31);

    /// <summary>A plant watered up to its third stage on one day, opened again on another.</summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(32, 1)]
    [InlineData(-1, 2)]
    public void A_stationary_plant_opened_on_a_later_day_is_a_stage_lower(int daysLater, int expectedStage)
    {
        using var t = TestEngine.Create();
        var before = LevelStationaryPlant.Today;
        try
        {
            LevelStationaryPlant.Today = () => s_seen;
            var watered = Plant();
            watered.SetPlantIndex(2, false);
            var saved = watered.GetPersistentData();

            // The clock must move before the second plant loads, as the loss of a stage is worked
            // out from the day.
            LevelStationaryPlant.Today = () => s_seen.AddDays(daysLater);
            var reopened = Plant();
            reopened.SetPersistentData(saved, null);

            // However many days pass, one stage is lost: 32 days take stage 2 to 1, not to 0. A
            // clock set back a day takes nothing.
            Assert.Equal(expectedStage, reopened.PlantIndex);
            Assert.Same(reopened._plantSprites[expectedStage], reopened._spriteRenderer!.Sprite);
        }
        finally
        {
            LevelStationaryPlant.Today = before;
        }
    }

    [Fact]
    public void Without_a_known_date_a_stationary_plant_stays_as_saved()
    {
        using var t = TestEngine.Create();
        var before = LevelStationaryPlant.Today;
        try
        {
            LevelStationaryPlant.Today = () => s_seen;
            var watered = Plant();
            watered.SetPlantIndex(2, false);
            var saved = watered.GetPersistentData();

            LevelStationaryPlant.Today = () => null;
            var reopened = Plant();
            reopened.SetPersistentData(saved, null);

            Assert.Equal(2, reopened.PlantIndex);
        }
        finally
        {
            LevelStationaryPlant.Today = before;
        }
    }

    private static LevelStationaryPlant Plant()
    {
        var obj = new SceneObject("Sunflower");
        var view = obj.AddComponent<SpriteView>();
        var plant = obj.AddComponent<LevelStationaryPlant>();
        plant._spriteRenderer = view;
        // A separate sprite for each stage lets the identity check tell the stages apart.
        plant._plantSprites = [.. Enumerable.Range(0, 3).Select(_ => Sprite.Create(new Texture2D(2, 2))!)];
        return plant;
    }
}
