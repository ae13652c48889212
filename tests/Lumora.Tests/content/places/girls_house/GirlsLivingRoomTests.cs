/*
 * These tests cover what leaves the living room and what it keeps: a person going up and down the
 * stairs, a person removed by another player's message, and the looks of the lamp and the clock.
 * Each launches the game anew and enters from the map. Person finds the one living copy by ID and
 * is called again after each room change, while CarryOntoStairs brings person and stairs into view
 * before the drag.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.girls_house;

public sealed class GirlsLivingRoomTests
{
    [Fact]
    public void The_person_of_the_sofa_let_go_on_the_stairs_goes_up_to_stand_by_the_girls_rooms_stairs_and_comes_down_the_same_way()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        var person = Person();
        Assert.IsType<LevelSitArea>(person.CurrentRestArea);

        CarryOntoStairs(game, person, GirlsLivingRoomScene.STAIRS_X);
        // The scene's name alone is not enough: the level manager must also have finished its
        // start before people are looked up.
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME && Trov.Level.LevelManager.IsManagerPostInit()));
        game.Seconds(1f);
        person = Person();
        // Arriving by the stairs means within half their width of their middle, on either side.
        Assert.InRange(person.Transform.Position.X, GirlsRoomScene.STAIRS_X - GirlsHouseStairs.WIDTH / 2f, GirlsRoomScene.STAIRS_X + GirlsHouseStairs.WIDTH / 2f);
        AssertInView(game, person);

        CarryOntoStairs(game, person, GirlsRoomScene.STAIRS_X);
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsLivingRoomScene.NAME && Trov.Level.LevelManager.IsManagerPostInit()));
        game.Seconds(1f);
        person = Person();
        Assert.InRange(person.Transform.Position.X, GirlsLivingRoomScene.STAIRS_X - GirlsHouseStairs.WIDTH / 2f, GirlsLivingRoomScene.STAIRS_X + GirlsHouseStairs.WIDTH / 2f);
        AssertInView(game, person);
        // The person began on the sofa, so this shows that coming back does not put them in their
        // first seat again.
        Assert.Null(person.CurrentRestArea);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_person_let_go_on_the_stairs_while_another_room_is_already_loading_or_beside_them_lands_in_the_room()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        var person = Person();
        // Bulk data under this key would mean that the person had been handed over to the girls'
        // room.
        var key = LevelLevelSwitcher.GetKeyForSceneName(GirlsRoomScene.NAME);

        // The flag is set by hand to stand in for a running scene change. It is cleared before the
        // second carry, so that only the place of release can keep the person here.
        GameSceneManager.IsSceneChangingInProgress = true;
        CarryOntoStairs(game, person, GirlsLivingRoomScene.STAIRS_X);
        GameSceneManager.IsSceneChangingInProgress = false;
        game.Seconds(1f);
        Assert.Same(person, Person());
        Assert.False(Trov.PersistentData.SeparatedPDManager.TryLoadBulkData(key, out _));

        // A whole width left of the middle is half a width past the stairs' edge.
        CarryOntoStairs(game, person, GirlsLivingRoomScene.STAIRS_X - GirlsHouseStairs.WIDTH);
        game.Seconds(1f);
        Assert.Equal(GirlsLivingRoomScene.NAME, game.ActiveScene);
        Assert.Same(person, Person());
        Assert.False(Trov.PersistentData.SeparatedPDManager.TryLoadBulkData(key, out _));
    }

    [Fact]
    public void A_person_another_player_sent_up_the_stairs_leaves_this_copy_of_the_room_by_them()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        var person = Person();
        var guid = person.GetComponent<Trov.PersistentData.PDSceneObject>()!.SceneGuid;

        // The message goes straight to its handler, so no second player or connection is needed;
        // the guid tells it whom to remove.
        Trov.Multiplayer.MPDataHelper_RemoveAvatar.HandleData(new Trov.Multiplayer.DataTypes.MPData_RemoveAvatar { sceneGuid = guid, gameSceneIdToSet = GirlsRoomScene.NAME });
        game.Seconds(0.5f);

        // Person would fail here, as it demands exactly one match.
        Assert.DoesNotContain(LevelCharacter.ListIncludeInactive, c => c.IsAlive() && c.ID == GirlsLivingRoomScene.PERSON_ID);
        Assert.Equal(GirlsLivingRoomScene.NAME, game.ActiveScene);
    }

    [Fact]
    public void Taps_give_the_lamp_shade_its_three_looks_in_turn_and_start_the_clock_and_the_room_keeps_both()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        var looks = new List<string>();
        // Three looks need four taps: the fourth must come round to the first tap's drum.
        for (var i = 0; i < 4; i++)
        {
            game.TapAt(Objects.Find("Lamp Shade")!.Transform.Position);
            game.Seconds(0.2f);
            looks.Add(Objects.Find("Lamp Shade")!.GetComponent<SpriteView>()!.Sprite!.Name);
        }

        Assert.Equal(["LampShade_Drum", "LampShade_Bell", "LampShade_Cone", "LampShade_Drum"], looks);
        var clock = Objects.FindFirst<LevelToggleableSpriteOverTime>()!;
        game.TapAt(clock.Transform.Position);
        game.Seconds(1f);
        Assert.True(clock.IsToggling);

        // Leaving and entering again happens within one run, so this covers what a room keeps
        // between visits, not after a relaunch.
        game.Tap("Back");
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        Assert.Equal("LampShade_Drum", Objects.Find("Lamp Shade")!.GetComponent<SpriteView>()!.Sprite!.Name);
        Assert.True(Objects.FindFirst<LevelToggleableSpriteOverTime>()!.IsToggling);
        Assert.NotNull(Objects.Find("Pendulum")!.GetComponent<SpriteView>()!.Sprite);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Single fails on no match and on several, so each call also checks that the person was
    /// neither lost nor doubled.
    /// </summary>
    private static LevelCharacter Person() =>
        Assert.Single(LevelCharacter.ListIncludeInactive, c => c.IsAlive() && c.ID == GirlsLivingRoomScene.PERSON_ID);

    // The view shows the person and the stairs; the finger takes the person by the middle and lets go on the stairs' middle.
    private static void CarryOntoStairs(StartupDriver game, LevelCharacter person, float stairsX)
    {
        // With the person at 2 and the stairs at 8, for example, the view centres on 5.
        GameCamera.Current!.FocusOnXPosition((person.Transform.Position.X + stairsX) / 2f);
        game.T.Frames(2);
        // The living room's ground height is used for both rooms; only stairsX differs between
        // them.
        var target = new Vector2(stairsX, GirlsLivingRoomScene.GROUND_TOP + GirlsHouseStairs.HEIGHT / 2f + 0.4f);
        game.T.Carry(person, () => target);
    }

    // The view went to the stairs the person came up or down.
    private static void AssertInView(StartupDriver game, LevelCharacter person)
    {
        // Only the horizontal position is checked, from the screen's left edge at 0 to its width.
        var screen = Camera.Main!.WorldToScreenPoint(person.Transform.Position);
        Assert.InRange(screen.X, 0f, game.T.Backend.ScreenWidth);
    }
}
