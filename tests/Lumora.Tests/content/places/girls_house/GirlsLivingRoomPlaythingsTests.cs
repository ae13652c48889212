/*
 * Follows an exchange with a character and a toy shelf through three launches of the same save.
 * The teddy is put in the person's left hand and must come back as the gift, with the confetti
 * still active in the next session. One shelf toy is taken in each session, and the three guids
 * collected must all differ. `TakeShelfToy` searches the current scene itself, so it is called
 * only after entering the room.
 */
using Engine;
using Game.Level;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Tests.content.places.shared;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.places.girls_house;

public sealed class GirlsLivingRoomPlaythingsTests
{
    [Fact]
    public void The_person_swaps_the_teddy_for_the_star_once_with_confetti_that_stays_and_the_shelf_shows_its_three_toys_before_a_repeat()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            var person = Objects.FindAll<LevelCharacter>().Single(c => c.ID == GirlsLivingRoomScene.PERSON_ID);
            var accepted = 0;
            // Counts acceptances, so the wait that follows ends on exactly one.
            Objects.Find("Teddy")!.GetComponent<LevelGivenToCharacterForExchangeItemHandlerBasedOnGUID>()!._onGiftAcceptedEvents.AddListener(() => accepted++);
            DropOnHand(t, Item("Teddy"), person, AvatarHandType.LeftHand);
            Assert.True(game.RunUntil(() => accepted == 1));
            // The gift must be in the same hand that was given the teddy, and is known by its
            // prefab guid.
            Assert.True(person.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var gift));
            Assert.Equal(GirlsLivingRoomPlaythings.GIFT_GUID, gift!.GetComponent<PDPrefab>()!.PrefabGuid);
            Assert.True(Objects.Find("Confetti")!.ActiveSelf);

            var toys = new List<string> { TakeShelfToy() };
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            // Inactive objects are included so that confetti left switched off is found and fails
            // the check, instead of giving null.
            Assert.True(Objects.FindFirst<LevelSetActiveStateOnLoad>(includeInactive: true)!.SceneObject.ActiveSelf);
            Assert.Null(Objects.Find("Teddy"));
            toys.Add(TakeShelfToy());
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            toys.Add(TakeShelfToy());

            Assert.Equal(3, toys.Distinct().Count());
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    // The one toy on the shelf, taken away for good as a child would carry it off.
    private static string TakeShelfToy()
    {
        var spawner = Objects.FindFirst<LevelSpawnOnLevelPostInit>()!;
        // Gathers the items under all the spawn points together, so a single toy is demanded for
        // the whole shelf and not for each point.
        var toys = spawner._points.SelectMany(p => p!.SceneObject.GetComponentsInChildren<LevelItem>()).ToList();
        var toy = Assert.Single(toys);
        // The guid is read before the toy is destroyed, as it is what the caller compares between
        // sessions.
        var guid = toy.GetComponent<PDPrefab>()!.PrefabGuid;
        LevelUtils.DestroyLevelItem(toy, shouldAddRestoreData: true);
        return guid;
    }
}
