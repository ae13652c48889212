/*
 * Plays the whole way from the map through the lobby and the maker to the place where a new baby
 * or pet arrives, then quits, relaunches and looks again. The avatar's id, read in the maker
 * before it closes, ties the steps together: AssertLyingOnItsProp uses it to find the avatar and
 * its saved record in both launches. The theory's rows differ in lobby button, category, thumb and
 * expected species, where -1 skips a step.
 */
using Engine;
using Engine.Storage;
using Lumora.Content;
using Lumora.Content.Places.DoctorOffice;
using Lumora.Content.Places.PetShop;
using Lumora.Content.World;
using Trov;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.FTUE;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.content.avatars;

/// <summary>
/// Expects the baby on the cot of the doctor's office and both kinds of pet on the pet shop's
/// cushion.
/// </summary>
public sealed class AvatarMakerHandOffTests
{
    /// <summary>
    /// Made in the maker and finished with done, a baby is born in the doctor's office lying in a new cot, and a pet
    /// comes home to the pet shop lying on a new cushion, the camera on it; a relaunch finds it there still.
    /// </summary>
    [Theory]
    [InlineData(WorldMapAmbience.PEOPLE_LOBBY_BUTTON, (int)CharacterCategoryType.Size, 4, SpineType.Baby)]
    [InlineData(WorldMapAmbience.PETS_LOBBY_BUTTON, -1, -1, SpineType.Cat)]
    [InlineData(WorldMapAmbience.PETS_LOBBY_BUTTON, -1, 1, SpineType.Dog)]
    public void A_new_baby_or_pet_arrives_in_its_place_lying_on_a_prop_of_its_own(string lobbyButton, int category, int thumb, SpineType species)
    {
        var game = StartupDriver.LaunchToHome();
        // Not in a using here, because the next launch is made from this engine through Relaunch;
        // the relaunched one is disposed at the end.
        var t = game.T;
        game.PlayToMap();
        // Marks the empty slot's hint as already pressed, so the lobby does not hold the other
        // controls back as on a first visit.
        Preferences.SetInt(FTUEUIButton.BUTTON_PRESS_PLAYER_PREFS_KEY_PREFIX + AvatarMakerLobbyManager.EMPTY_SLOT_FTUE_GUID, 1);
        game.Tap(WorldMapAmbience.AVATAR_BUTTON);
        game.Seconds(Trov.WorldReset.WorldAvatarMakerButtonsHolder.SLIDE_SECONDS + 0.1f);
        game.Tap(lobbyButton);
        Assert.True(game.RunUntil(() => game.ActiveScene == AvatarMakerLobbyScene.NAME && AvatarMakerLobbyManager.Instance is not null));
        game.Seconds(0.5f);
        game.Tap("Empty Slot");
        Assert.True(game.RunUntil(() => game.ActiveScene == AvatarMakerScene.NAME));
        game.Seconds(1f);
        var menu = AvatarMakerManager.Instance!.Menu!;
        if (category >= 0)
        {
            // Buttons are matched by category number, not position. The tap is followed by a wait
            // until the thumbs belong to that category, as the index used next would otherwise
            // pick from the old grid.
            game.Tap(StartupDriver.CenterOf(menu.CategoriesManager!.Buttons.Single(b => b.CategoryType == category).SceneObject));
            Assert.True(game.RunUntil(() => menu.ThumbsManager!.CurrentCategory == category, 2f));
            game.Seconds(0.6f);
        }

        if (thumb >= 0)
        {
            // The last row stands under the grid's edge: the finger pushes the grid up a row first.
            var thumbs = menu.ThumbsManager!.Thumbs;
            if (thumb >= 4)
            {
                // Dragging from thumb 2 to thumb 0 moves the grid by one row, two thumbs to a row.
                // Only the baby's thumb, index 4, needs it.
                t.Drag(StartupDriver.CenterOf(thumbs[2].SceneObject), StartupDriver.CenterOf(thumbs[0].SceneObject));
                game.Seconds(0.8f);
            }

            game.Tap(StartupDriver.CenterOf(thumbs[thumb].SceneObject));
            Assert.True(game.RunUntil(() => AvatarMakerManager.Instance?.CurrentSpineType == species, 3f), $"the maker makes a {AvatarMakerManager.Instance?.CurrentSpineType}");
            game.Seconds(1f);
        }

        // Read before Done, while the maker still holds the character being made.
        var id = AvatarMakerManager.CurrentCharacterID;
        var place = species == SpineType.Baby ? DoctorOfficeScene.NAME : PetShopScene.NAME;
        game.Tap("Done");
        Assert.True(game.RunUntil(() => game.ActiveScene == place && LevelManager.IsManagerPostInit(), 10f), $"not in {place} but {game.ActiveScene}");
        game.Seconds(1f);
        AssertLyingOnItsProp(id, species);
        var arrival = species == SpineType.Baby ? DoctorOfficeNewBaby.ARRIVAL_X : PetShopNewPet.ARRIVAL_X;
        // Turns the arrival point into a screen position; 0 to 1280 is the width LaunchToHome uses
        // by default, so the camera must have followed.
        Assert.InRange(PointerGestures.ToScreen(new System.Numerics.Vector2(arrival, 0f)).X, 0f, 1280f);
        Assert.Empty(game.Errors);

        // An ordinary quit comes before the relaunch, unlike LaunchAfterKill, where preferences in
        // memory are lost.
        t.Engine.Lifecycle.Quit();
        game = StartupDriver.Launch(game);
        using var relaunched = game.T;
        Assert.True(game.RunUntil(() => game.ActiveScene == Lumora.Content.Home.HomeScene.NAME, 15f));
        game.Seconds(0.5f);
        game.EnterFromMap(place);
        game.Seconds(1f);
        AssertLyingOnItsProp(id, species);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Goes from the avatar to its drop area and up to the prefab that holds it, whose guid tells
    /// the prop. Single also fails on a second avatar with the same id, even an inactive one.
    /// </summary>
    private static void AssertLyingOnItsProp(int id, SpineType species)
    {
        var avatar = Assert.Single(LevelAvatars.ListIncludeInactive, a => a.ID == id);
        var item = avatar.GetLevelItem();
        Assert.True(AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var record));
        Assert.Equal(species, record!.SpineType);
        var area = item.CurrentDropArea;
        Assert.NotNull(area);
        var prop = area!.SceneObject.GetComponentInParent<PDPrefab>();
        Assert.Equal(species == SpineType.Baby ? DoctorOfficeNewBaby.COT_GUID : PetShopNewPet.CUSHION_GUID, prop?.PrefabGuid);
        if (species == SpineType.Baby)
        {
            Assert.IsType<LevelBabyDropArea>(area);
        }
    }
}
