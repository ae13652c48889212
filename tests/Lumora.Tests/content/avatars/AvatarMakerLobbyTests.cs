/*
 * Tests the avatar lobby from its doors to its records: entering from the dressing room and going
 * back, splitting a return id, the first-visit hint, deleting a person, and centring a slot.
 * Except for the id split, which needs only the registered scenes, each test launches to home and
 * travels by taps. The state behind them is the hint's pressed flag in Preferences, the avatar
 * records, and AvatarMakerLobbyManager.Instance, which belongs to the loaded lobby and must be
 * fetched again after each load.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Lumora.Content;
using Lumora.Content.Home;
using Lumora.Content.Places.FashionShop;
using Lumora.Content.Places.ModernHouse;
using Lumora.Content.Places.Park;
using Lumora.Content.World;
using Lumora.Tests.content.places.fashion_shop;
using Trov;
using Trov.AvatarMaker;
using Trov.Avatars;
using Trov.Behaviours;
using Trov.FTUE;
using Trov.GamePopups;

namespace Lumora.Tests.content.avatars;

public sealed class AvatarMakerLobbyTests
{
    /// <summary>
    /// The way in runs park, modern house, fashion shop, each by its door, because the lobby must
    /// return to the scene it was opened from.
    /// </summary>
    [Fact]
    public void The_dressing_rooms_sign_opens_the_lobby_which_leads_back_to_the_dressing_room()
    {
        var launch = StartupDriver.LaunchToHome();
        using var t = launch.T;
        launch.EnterFromMap(ParkScene.NAME);
        FashionShopTrip.TapDoorTo(launch, ModernHouseScene.NAME);
        FashionShopTrip.TapDoorTo(launch, FashionShopScene.NAME);
        // The id, not just the scene's name, is kept: it can carry an instance ending, and the
        // lobby must lead back to that same instance.
        var room = GameSceneManager.GetActiveSceneId();

        // The sign can lie outside the view, and a click reaches only what is on screen, so the
        // level is scrolled before the sign's position is turned into a screen point.
        t.ScrollUntilInView(FashionShopAvatarSign.X);
        var sign = Objects.Find(FashionShopAvatarSign.NAME)!;
        t.Click(PointerGestures.ToScreen(new Vector2(sign.Transform.Position.X, sign.Transform.Position.Y)));
        Assert.True(launch.RunUntil(() => launch.ActiveScene == AvatarMakerLobbyScene.NAME, 5f), $"not in the lobby but {launch.ActiveScene}");
        Assert.Equal(room, AvatarMakerLobbyManager.PreviousSceneID);

        // A first visit holds back until the hint on the first empty slot has shown and a press elsewhere ended it.
        Assert.True(launch.RunUntil(() => Objects.FindFirst<FTUEUIButton>() is { IsShowing: true }, 6f), "the first-time hint never showed");
        launch.Tap(new Vector2(640f, 650f));
        // The press that ends the hint must do nothing else; only the later tap on Back may leave
        // the lobby.
        Assert.Equal(AvatarMakerLobbyScene.NAME, launch.ActiveScene);
        launch.Seconds(0.5f);
        launch.Tap("Back");
        Assert.True(launch.RunUntil(() => launch.ActiveScene == FashionShopScene.NAME, 5f), $"not back in the dressing room but {launch.ActiveScene}");
        Assert.Equal(room, GameSceneManager.GetActiveSceneId());
        Assert.Empty(launch.Errors);
    }

    /// <summary>
    /// The rows fix the split rule: the longest registered scene name wins and the rest after the
    /// underscore is the instance. "Level_Fashionshop_L2_2" gives "Level_Fashionshop_L2" and "2",
    /// and "house_3" keeps its own underscore, so cutting at the last one would be wrong. An id
    /// without a matching scene gives false.
    /// </summary>
    [Theory]
    [InlineData("Level_Fashionshop_L2", true, "Level_Fashionshop_L2", "")]
    [InlineData("Level_Fashionshop_L2_2", true, "Level_Fashionshop_L2", "2")]
    [InlineData("Level_MiniBarbershop_Z1B5L1_house_3", true, "Level_MiniBarbershop_Z1B5L1", "house_3")]
    [InlineData("World", true, "World", "")]
    [InlineData("No_Such_Place", false, "", "")]
    [InlineData("", false, "", "")]
    public void A_return_id_splits_into_the_longest_scene_of_the_build_and_its_instance(string id, bool found, string scene, string suffix)
    {
        using var t = TestEngine.Create();
        // The split is made against the registered scenes, so they must be registered first; no
        // scene has to be loaded.
        GameScenes.RegisterAll(t.Engine.Scenes);
        Assert.Equal(found, AvatarMakerLobbyManager.TryGetReturnScene(id, out var name, out var rest));
        Assert.Equal(scene, name);
        Assert.Equal(suffix, rest);
    }

    /// <summary>
    /// A first visit points the child at the first empty slot and holds the rest still; the person made there is let go
    /// again by the delete under its face and a yes on the card: its records are gone, and after a relaunch the slot is
    /// empty and the hint does not come back.
    /// </summary>
    [Fact]
    public void The_first_visit_hints_at_the_first_empty_slot_and_a_confirmed_delete_empties_the_slot_for_good()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        game.PlayToMap();
        game.OpenPeopleLobbyFromMap();
        Assert.True(game.RunUntil(() => game.ActiveScene == AvatarMakerLobbyScene.NAME));
        // Kept short on purpose: the lobby must already be held still before the hint appears,
        // which the wait of up to six seconds below then sees.
        game.Seconds(0.2f);
        var lobby = AvatarMakerLobbyManager.Instance!;
        Assert.True(lobby.ShouldUseFTUE, $"no hint with {lobby.Slots.Count} slots, the first {lobby.Slots.FirstOrDefault()?.Name}");
        var hint = Assert.Single(Objects.FindAll<FTUEUIButton>());
        Assert.Same(lobby.Slots[0].SceneObject, hint.SceneObject);
        Assert.All(lobby.Slots.Skip(1), slot => Assert.False(slot.IsInteractable));
        // Back is tapped while the lobby holds still, and half a second later the lobby must still
        // be open.
        game.Tap("Back");
        game.Seconds(0.5f);
        Assert.Equal(AvatarMakerLobbyScene.NAME, game.ActiveScene);
        Assert.True(game.RunUntil(() => hint.IsShowing, 6f), "the hint never showed");
        game.Tap(StartupDriver.CenterOf(lobby.Slots[0].SceneObject));
        Assert.True(game.RunUntil(() => game.ActiveScene == AvatarMakerScene.NAME));
        // Pressing the hinted slot stores 1 under the hint's key. This flag is what keeps the hint
        // away on later visits, and what other tests set by hand to skip it.
        Assert.Equal(1, Preferences.GetInt(hint.GetIsPressedKey()));
        game.Seconds(1f);
        // Kept for the rest of the test: the place record, the filled slot and the deletion are
        // all checked by this id.
        var id = AvatarMakerManager.CurrentCharacterID;
        game.Tap("Done");
        game.Tap("Done");
        // The place is asked of GetSceneNameForNewAvatar and not named, so the test holds if new
        // people are sent elsewhere.
        Assert.True(game.RunUntil(() => game.ActiveScene == GameLevelInfo.GetSceneNameForNewAvatar(SpineType.Character, out _)));
        game.Seconds(1f);
        Assert.True(LevelAvatarData.TryGetData(id, out _), "the new person has no place record");

        AvatarMakerLobbyManager.OpenScene(AvatarType.Human);
        Assert.True(game.RunUntil(() => game.ActiveScene == AvatarMakerLobbyScene.NAME));
        game.Seconds(0.5f);
        // The lobby was loaded anew, so the manager fetched on the first visit is no longer the
        // one to ask.
        lobby = AvatarMakerLobbyManager.Instance!;
        Assert.False(lobby.ShouldUseFTUE);
        Assert.Empty(Objects.FindAll<FTUEUIButton>());
        var filled = Assert.IsType<AvatarMakerLobbyFilledSlot>(lobby.Slots[0]);
        Assert.Equal(id, filled.CharacterID);

        game.Tap(AvatarMakerLobbyScene.DELETE_BUTTON);
        // The delete button only raises the card. Nothing is removed until Confirm is tapped, and
        // that tap waits for the card to finish sliding, or it would aim at a moving button.
        Assert.Equal(GamePopupType.Delete, GamePopupsManager.Instance!.CurrentPopupType);
        Assert.Equal(AvatarMakerLobbyScene.NAME, game.ActiveScene);
        game.Seconds(GamePopup.SLIDE_SECONDS + 0.2f);
        game.Tap("Confirm");
        game.Seconds(GamePopup.SLIDE_SECONDS + 0.2f);
        // Two separate records must go: the one of how the person looks and the one of where it
        // stands. A leftover of either would outlive the slot.
        Assert.False(AvatarSpineDataManager.TryLoadAvatarSpineData(id, out _));
        Assert.False(LevelAvatarData.TryGetData(id, out _));
        // The number of slots stays the same: the filled slot is replaced by an empty one, and its
        // old object is no longer alive.
        Assert.Equal(AvatarMakerLobbyManager.HUMAN_SLOTS, lobby.Slots.Count);
        Assert.All(lobby.Slots, slot => Assert.IsType<AvatarMakerLobbyEmptySlot>(slot));
        Assert.False(filled.IsAlive());
        Assert.Empty(game.Errors);

        // Quitting and launching again shows that the deletion and the pressed flag were saved and
        // did not only live in memory.
        t.Engine.Lifecycle.Quit();
        game = StartupDriver.Launch(game);
        using var relaunched = game.T;
        Assert.True(game.RunUntil(() => game.ActiveScene == HomeScene.NAME, 15f));
        game.Seconds(0.5f);
        game.PlayToMap();
        game.OpenPeopleLobbyFromMap();
        Assert.True(game.RunUntil(() => game.ActiveScene == AvatarMakerLobbyScene.NAME));
        game.Seconds(0.5f);
        Assert.All(AvatarMakerLobbyManager.Instance!.Slots, slot => Assert.IsType<AvatarMakerLobbyEmptySlot>(slot));
        Assert.False(AvatarMakerLobbyManager.Instance.ShouldUseFTUE);
        Assert.Empty(Objects.FindAll<FTUEUIButton>());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Two people made before: the lobby opens with the newer one in the middle, raised and waving on the platform, and
    /// only its delete showing. A tap on the other slot brings it to the middle without opening anything; a second tap
    /// opens the maker on it. A drag lowers the platform and snaps the row back onto a slot.
    /// </summary>
    [Fact]
    public void Only_the_centred_slot_opens_the_maker_and_a_tap_elsewhere_brings_that_slot_to_the_middle()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.PlayToMap();
        Preferences.SetInt(FTUEUIButton.BUTTON_PRESS_PLAYER_PREFS_KEY_PREFIX + AvatarMakerLobbyManager.EMPTY_SLOT_FTUE_GUID, 1);
        // Saved before the lobby opens, as the slots are expected to show them on arrival. Id 0
        // takes the first slot and id 1, the newer, the second.
        foreach (var id in new[] { 0, 1 })
        {
            AvatarSpineDataManager.SaveCharacter(id, [], AvatarSizeType.Medium, null, SpineType.Character);
        }

        game.OpenPeopleLobbyFromMap();
        Assert.True(game.RunUntil(() => game.ActiveScene == AvatarMakerLobbyScene.NAME));
        game.Seconds(0.5f);
        var lobby = AvatarMakerLobbyManager.Instance!;
        var first = Assert.IsType<AvatarMakerLobbyFilledSlot>(lobby.Slots[0]);
        var second = Assert.IsType<AvatarMakerLobbyFilledSlot>(lobby.Slots[1]);
        // Focus, wave, delete button and height must agree on the same slot; the first slot is
        // checked for the opposite wherever it has one.
        Assert.Same(second, lobby.FocusedSlot);
        Assert.True(second.IsCentered);
        Assert.False(first.IsCentered);
        Assert.True(second._animationsHandler!.IsPlaying, "the centred person does not wave");
        Assert.True(second._deleteButton!.ActiveSelf);
        Assert.False(first._deleteButton!.ActiveSelf);
        Assert.True(lobby._platform!.IsUp);
        Assert.True(second._animationParent!.AnchoredPosition.Y > first._animationParent!.AnchoredPosition.Y, "the centred slot is not raised");

        game.Tap(StartupDriver.CenterOf(first.SceneObject));
        game.Seconds(0.6f);
        Assert.Equal(AvatarMakerLobbyScene.NAME, game.ActiveScene);
        Assert.Same(first, lobby.FocusedSlot);
        Assert.False(second.IsCentered);
        // The screen is 1280 wide, so its middle is 640; 600 to 680 allows 40 either way.
        Assert.InRange(StartupDriver.CenterOf(first.SceneObject).X, 600f, 680f);

        var from = StartupDriver.CenterOf(first.SceneObject);
        t.Drag(from, from + new Vector2(-140f, 0f));
        // Both conditions are needed: a slot may have the focus while the row is still sliding.
        // Which slot wins is left open, so the check below measures the focused one.
        Assert.True(game.RunUntil(() => lobby.FocusedSlot is not null && !lobby._scrollFocusController!.IsMoving, 3f), "the row did not snap onto a slot");
        Assert.InRange(StartupDriver.CenterOf(lobby.FocusedSlot!.SceneObject).X, 600f, 680f);

        // The drag may have left another slot in the middle, and a tap on an uncentred slot would
        // only move the row. The first slot is therefore centred again before the tap that should
        // open the maker.
        lobby.MoveToScrollPoint(first.ScrollPoint);
        game.Seconds(0.6f);
        game.Tap(StartupDriver.CenterOf(first.SceneObject));
        Assert.True(game.RunUntil(() => game.ActiveScene == AvatarMakerScene.NAME));
        // Id 0 is the person saved first, so the maker opened on the tapped slot's person and not
        // on the newer one or a new character.
        Assert.Equal(0, AvatarMakerManager.CurrentCharacterID);
        Assert.Empty(game.Errors);
    }
}
