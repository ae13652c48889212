/*
 * Lays the anniversary table by finger and watches the couple's secret: when the last piece is in
 * place the two turn young, when a dish leaves they turn old, and when it returns they are young
 * again. Age shows in the characters' IDs while their names stay the same, so the couple is found
 * by name and judged by ID. The first test also restarts the game to see that the solved table is
 * kept. The second seats the couple directly through the secret's own two chairs, the wrong way
 * round.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.ItalianRestaurant;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.content.places.italian_restaurant;

/// <summary>The anniversary table in the restaurant, laid by carrying each thing where a child puts it.</summary>
public sealed class AnniversaryDinnerTests
{
    /// <summary>
    /// Height of the table's surface in the world, from the ground up; the drop heights for things
    /// laid on the table are measured from it.
    /// </summary>
    private static readonly float s_tableTop = ItalianRestaurantScene.GROUND_TOP + ItalianRestaurantTable.TABLE_TOP_HEIGHT;

    [Fact]
    public void The_seated_old_couple_at_the_laid_table_turns_young_old_again_when_the_lasagna_is_taken_and_young_once_it_is_back()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(ItalianRestaurantScene.NAME);
            GameCamera.Current!.FocusOnXPosition(ItalianRestaurantTable.TABLE_X);
            t.Frames(2);
            var secret = Objects.FindFirst<Level50thAnniversarySecret>()!;
            // The same two objects are kept through the whole first visit. Their IDs are read
            // afresh at each check, so a change of age shows without finding them again.
            var (man, woman) = Couple();
            Assert.Equal(Level50thAnniversarySecret.OLD_MALE_ID, man.ID);
            Assert.Equal(Level50thAnniversarySecret.OLD_FEMALE_ID, woman.ID);
            // Nothing in this test seats them, so both must already be on their chairs when the
            // scene opens.
            Assert.NotNull(man.CurrentRestArea);
            Assert.NotNull(woman.CurrentRestArea);

            // Each side: a plate with its dish, a knife, a fork and a glass; one candle for the two.
            LayOn("Plate Left", -1.45f);
            LayOn("Plate Right", 1.45f);
            LayOn("Knife Left", -2.05f);
            LayOn("Knife Right", 2.05f);
            LayOn("Fork Left", -0.85f);
            LayOn("Fork Right", 0.85f);
            LayOn("Glass Left", -0.42f);
            LayOn("Glass Right", 0.42f);
            OnPlate("Lasagna", "Plate Left");
            OnPlate("Carbonara", "Plate Right");
            // Ten things lie in place: two each of plates, knives, forks, glasses and dishes. The
            // candle is still missing, so the secret must wait; this pins the solving to the last
            // piece.
            Assert.False(secret.IsSolved);
            LayOn("Candle", 0f);
            Assert.True(secret.IsSolved);
            Assert.Equal(Level50thAnniversarySecret.YANG_MALE_ID, man.ID);
            Assert.Equal(Level50thAnniversarySecret.YANG_FEMALE_ID, woman.ID);

            var lasagna = Thing("Lasagna");
            // Taking a single dish away to the counter undoes the secret, with the rest of the
            // table still laid.
            t.Carry(lasagna, () => new Vector2(ItalianRestaurantTable.COUNTER_X, s_tableTop));
            Assert.False(secret.IsSolved);
            Assert.Equal(Level50thAnniversarySecret.OLD_MALE_ID, man.ID);
            Assert.Equal(Level50thAnniversarySecret.OLD_FEMALE_ID, woman.ID);

            // Putting the one dish back is enough; the other things need not be laid again.
            OnPlate("Lasagna", "Plate Left");
            Assert.True(secret.IsSolved);

            // After a restart the young couple still sits at the laid table.
            t.Engine.Lifecycle.Quit();
            // Both variables move on to the new launch, so the checks below read the second visit
            // and the `finally` block disposes its engine.
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(ItalianRestaurantScene.NAME);
            (man, woman) = Couple();
            // The secret is looked up again, since `secret` belongs to the visit before the
            // restart.
            Assert.True(Objects.FindFirst<Level50thAnniversarySecret>()!.IsSolved);
            Assert.Equal(Level50thAnniversarySecret.YANG_MALE_ID, man.ID);
            Assert.Equal(Level50thAnniversarySecret.YANG_FEMALE_ID, woman.ID);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }

        // `x` counts from the middle of the table, negative to the left: "Plate Left" at -1.45 is
        // let go at TABLE_X - 1.45, just 0.05 above the surface.
        void LayOn(string name, float x) => t.Carry(Thing(name), () => new Vector2(ItalianRestaurantTable.TABLE_X + x, s_tableTop + 0.05f));

        // Let go over the plate's far rim, above the well the dish sits in.
        void OnPlate(string food, string plate) => t.Carry(Thing(food), () => Thing(plate).Position2D + new Vector2(0f, 0.3f));
    }

    [Fact]
    public void The_couple_swapped_on_their_chairs_never_turns_young()
    {
        var game = StartupDriver.LaunchToHome();
        try
        {
            game.EnterFromMap(ItalianRestaurantScene.NAME);
            var secret = Objects.FindFirst<Level50thAnniversarySecret>()!;
            var (man, woman) = Couple();
            // The chairs come from the secret itself, so the couple is swapped on the very seats
            // it holds.
            var leftSeat = secret._leftSitArea!;
            var rightSeat = secret._rightSitArea!;
            ((ILevelAvatar)man).SitAvatarOn(rightSeat, true);
            ((ILevelAvatar)woman).SitAvatarOn(leftSeat, true);
            Assert.False(secret.CheckSolution());
            Assert.Equal(Level50thAnniversarySecret.OLD_MALE_ID, man.ID);
        }
        finally
        {
            game.T.Dispose();
        }
    }

    /// <summary>
    /// Destroyed items are left out, and exactly one living item must bear the name; none or two
    /// throw here.
    /// </summary>
    private static LevelItem Thing(string name) => Objects.FindAll<LevelItem>().Single(i => i.Name == name && i.IsAlive());

    /// <summary>
    /// Searches by name because the IDs change with age. Entry 0 of the table's couple is the man
    /// and entry 1 the woman.
    /// </summary>
    private static (LevelCharacter Man, LevelCharacter Woman) Couple()
    {
        var people = Objects.FindAll<LevelCharacter>().Where(c => c.IsAlive()).ToList();
        return (people.Single(p => p.Name == ItalianRestaurantTable.Couple[0].Name), people.Single(p => p.Name == ItalianRestaurantTable.Couple[1].Name));
    }
}
