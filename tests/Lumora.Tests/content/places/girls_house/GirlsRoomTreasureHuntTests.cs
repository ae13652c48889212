/*
 * Plays one treasure hunt from start to finish: the treasures are carried into the chest one by
 * one, the unlocked button is clicked, and the hiding is awaited. The place is then saved,
 * relaunched and loaded again to see that the press and the shown treasures survive. The steps
 * form one chain, since the button unlocks only with the last treasure and the reload has only
 * what was saved before it.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Trov.Level;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The treasure chest at the girls' room's right end, played with the finger and reloaded.</summary>
public sealed class GirlsRoomTreasureHuntTests
{
    [Fact]
    public void Five_treasures_carried_into_the_chest_unlock_its_button_whose_tap_hides_them_all_in_sight_and_the_press_is_kept()
    {
        // Not a using, because t is replaced by the relaunched engine later; the finally block
        // disposes whichever one it holds at the end.
        var t = TestKit.LoadSavedPlace(GirlsRoomScene.NAME, GirlsRoomTreasureHunt.CHEST_X - 2f);
        try
        {
            var hunt = Objects.FindFirst<LevelTreasureHuntButton>()!;
            var button = hunt._button!;
            var inside = hunt._dropArea!;
            var treasures = GirlsRoomTreasureHunt.Treasures.Select(treasure => TestKit.Item(treasure.Name)).ToList();
            Assert.True(button.IsLocked);

            for (var i = 0; i < treasures.Count; i++)
            {
                t.Carry(treasures[i], () => new Vector2(inside.Transform.Position.X, inside.Transform.Position.Y + 0.2f));
                Assert.True(treasures[i].Transform.IsChildOf(inside.Transform), $"{treasures[i].SceneObject.Name} lies under {treasures[i].Transform.Parent?.SceneObject.Name ?? "nothing"}");

                // Until the first hunt the chest swallows what is put in.
                Assert.False(treasures[i].SceneObject.ActiveSelf);
                // With five treasures the button must stay locked after indexes 0 to 3 and open at
                // 4, so unlocking too early fails as well.
                Assert.Equal(i < treasures.Count - 1, button.IsLocked);
            }

            t.Click(PointerGestures.ToScreen(new Vector2(button.Transform.Position.X, button.Transform.Position.Y)));
            Assert.True(hunt.IsHiding);
            Assert.True(TestKit.RunUntil(t, () => !hunt.IsHiding, 600));
            Assert.True(hunt.WasPressed);
            Assert.True(button.IsLocked);
            Assert.Empty(hunt.GetItemsInBox());
            Assert.Null(Objects.Find(LevelTreasureHuntButton.COPY_NAME + "0"));
            foreach (var treasure in treasures)
            {
                // A treasure may be out of sight only because its parent is, as behind a shut
                // door. One that is itself switched off under a visible parent, or under none,
                // fails.
                Assert.True(treasure.SceneObject.ActiveInHierarchy || treasure.Transform.Parent?.SceneObject.ActiveInHierarchy == false, $"{treasure.SceneObject.Name} is not shown again");
                Assert.NotNull(treasure.CurrentDropArea);
            }

            // Every treasure went to a place of its own.
            Assert.Equal(treasures.Count, treasures.Select(treasure => treasure.CurrentDropArea).Distinct().Count());
            // Must come before the relaunch, which reads the press and the hiding places back from
            // the save.
            Trov.PersistentData.PersistentDataManager.Instance!.SaveProgressInAllScenes();

            t = TestKit.LoadSavedPlace(GirlsRoomScene.NAME, GirlsRoomTreasureHunt.CHEST_X - 2f, t.Relaunch());
            // Found again, as the earlier variable still points at the button of the first run.
            hunt = Objects.FindFirst<LevelTreasureHuntButton>()!;
            Assert.True(hunt.WasPressed);

            // After the first hunt every treasure is where it was hidden, itself shown (some behind a shut door).
            var names = GirlsRoomTreasureHunt.Treasures.Select(treasure => treasure.Name).ToHashSet();
            // Inactive objects are included, or treasures behind shut doors would be missed and
            // the count would fall short.
            var found = Objects.FindAll<LevelItem>(includeInactive: true).Where(item => names.Contains(item.SceneObject.Name)).ToList();
            Assert.Equal(names.Count, found.Count);
            Assert.All(found, treasure => Assert.True(treasure.SceneObject.ActiveSelf, $"{treasure.SceneObject.Name} is hidden away"));
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
