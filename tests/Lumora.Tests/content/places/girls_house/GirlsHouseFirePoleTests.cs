/*
 * Plays the game from launch to check that a character let go on the girls' room pole starts
 * sliding there, crosses into the living room scene and ends standing on its floor. CarryTo does
 * each drag, while Person and Girl look characters up by ID. The scene change happens mid-slide,
 * so the tests look the character up again after it instead of keeping the earlier reference. The
 * second test also relaunches the game to see in which room the girl is kept.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Avatars;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.girls_house;

public sealed class GirlsHouseFirePoleTests
{
    [Fact]
    public void A_person_let_go_on_the_fire_pole_slides_down_it_into_the_living_room_and_stands_at_its_foot()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        CarryTo(game, Person(), new Vector2(GirlsLivingRoomScene.STAIRS_X, GirlsLivingRoomScene.GROUND_TOP + GirlsHouseStairs.HEIGHT / 2f + 0.4f));
        // The scene's name alone is not enough: the level manager must also have finished its
        // set-up before the person is looked up.
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME && Trov.Level.LevelManager.IsManagerPostInit()));
        game.Seconds(1f);

        var person = Person();
        var poleMiddle = new Vector2(GirlsRoomScene.FIRE_POLE_X, GirlsLivingRoomScene.GROUND_TOP + GirlsHouseFirePole.AREA_HEIGHT / 2f);
        // Settles for 20 frames instead of the default 60, because the next checks need the slide
        // begun but the girls' room still active.
        CarryTo(game, person, poleMiddle, settleFrames: 20);
        Assert.Equal(GirlsRoomScene.NAME, game.ActiveScene);
        Assert.Equal(LevelCrossLevelSlide.CHARACTER_POLE_ANIMATION, person.GetCurrentAnimationName());
        Assert.True(person.Transform.Position.Y < GirlsLivingRoomScene.GROUND_TOP + GirlsHouseFirePole.TOP_GRAB_HEIGHT);
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsLivingRoomScene.NAME && Trov.Level.LevelManager.IsManagerPostInit()));
        person = Person();
        // The pole animation still playing on arrival shows that the slide carries on in the
        // second scene.
        Assert.Equal(LevelCrossLevelSlide.CHARACTER_POLE_ANIMATION, person.GetCurrentAnimationName());
        game.Seconds(GirlsHouseFirePole.SLIDE_SECONDS + 1.5f);
        // The last argument compares to one decimal place, so a tiny offset from the pole is
        // accepted.
        Assert.Equal(GirlsLivingRoomScene.FIRE_POLE_X, person.Transform.Position.X, 1);
        Assert.IsType<Trov.Level.LevelFloorArea>(person.CurrentDropArea);
        Assert.NotEqual(LevelCrossLevelSlide.CHARACTER_POLE_ANIMATION, person.GetCurrentAnimationName());
        Assert.Empty(game.Errors);
    }

    // Where the finger lets the girl go, above the girls' room floor: high on the pole, as a child aims, and low.
    [Theory]
    [InlineData(4.5f)]
    [InlineData(0.8f)]
    public void A_girl_of_the_room_let_go_on_the_pole_slides_down_into_the_living_room_and_stays_there_after_a_restart(float fingerHeight)
    {
        var game = StartupDriver.LaunchToHome();
        // Not a using variable, because the relaunch assigns a new engine to it; the finally block
        // disposes whichever is current.
        var t = game.T;
        try
        {
            game.EnterFromMap(GirlsRoomScene.NAME);
            var girl = Objects.Find("Maya")!.GetComponent<LevelCharacter>()!;
            var look = Look(girl);
            CarryTo(game, girl, new Vector2(GirlsRoomScene.FIRE_POLE_X, GirlsLivingRoomScene.GROUND_TOP + fingerHeight), settleFrames: 20);
            Assert.Equal(LevelCrossLevelSlide.CHARACTER_POLE_ANIMATION, girl.GetCurrentAnimationName());
            Assert.True(game.RunUntil(() => game.ActiveScene == GirlsLivingRoomScene.NAME && Trov.Level.LevelManager.IsManagerPostInit()));
            game.Seconds(GirlsHouseFirePole.SLIDE_SECONDS + 1.5f);
            // Maya was found by name above; from here on she is followed by ID, which must be
            // SECOND_GIRL_ID.
            girl = Girl(GirlsRoomScene.SECOND_GIRL_ID);
            Assert.Equal(GirlsLivingRoomScene.FIRE_POLE_X, girl.Transform.Position.X, 1);
            Assert.IsType<Trov.Level.LevelFloorArea>(girl.CurrentDropArea);
            Assert.Equal(look, Look(girl));

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(GirlsRoomScene.NAME);
            Assert.DoesNotContain(LevelCharacter.ListIncludeInactive, c => c.IsAlive() && c.ID == GirlsRoomScene.SECOND_GIRL_ID);
            // The first girl's presence shows that the room did load its characters, so the second
            // girl's absence means something.
            Assert.NotNull(Girl(GirlsRoomScene.FIRST_GIRL_ID));
            game.Tap("Back");
            game.EnterFromMap(GirlsLivingRoomScene.NAME);
            girl = Girl(GirlsRoomScene.SECOND_GIRL_ID);
            Assert.Equal(GirlsLivingRoomScene.FIRE_POLE_X, girl.Transform.Position.X, 1);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Sorted by category so that the order in which skins are listed does not matter when two
    /// looks are compared.
    /// </summary>
    private static List<(int, string, Engine.Color, Engine.Color)> Look(LevelCharacter person) =>
        person.GetSkinsManager()!.GetSkinsData().Select(s => (s.CategoryType, s.SkinName, s.ColorA, s.ColorB)).OrderBy(s => s.CategoryType).ToList();

    /// <summary>
    /// Single fails on two matches as well as on none, so a girl duplicated by the move is caught
    /// too.
    /// </summary>
    private static LevelCharacter Girl(int id) => Assert.Single(LevelCharacter.ListIncludeInactive, c => c.IsAlive() && c.ID == id);

    private static LevelCharacter Person() =>
        Assert.Single(LevelCharacter.ListIncludeInactive, c => c.IsAlive() && c.ID == GirlsLivingRoomScene.PERSON_ID);

    // The view shows the person and where it goes; the finger takes the person by the middle and lets go there.
    private static void CarryTo(StartupDriver game, LevelCharacter person, Vector2 target, int settleFrames = 60)
    {
        // Centres the view halfway between start and goal: with the person at 2 and the target at
        // 8 it looks at 5, leaving each 3 from the middle.
        GameCamera.Current!.FocusOnXPosition((person.Transform.Position.X + target.X) / 2f);
        game.T.Frames(2);
        game.T.Carry(person, () => target, settleFrames);
    }
}
