/*
 * Sends characters down the slide that joins the girls' room to the living room, once with the
 * living room's person and once with Lina, who starts upstairs. Both tests launch the game, drop
 * the character above the wardrobe through CarryTo, wait until the living room is active and
 * LevelManager is past its init, then give the slide its time and check the resting place. The
 * character is looked up again after the scene change, so the later checks read the one present in
 * the new scene.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.SceneObjects;

namespace Lumora.Tests.content.places.girls_house;

public sealed class GirlsHouseLinkedSlideTests
{
    /// <summary>
    /// The height is built on the living room's GROUND_TOP although the drop happens in the girls'
    /// room, so changing one room's floor alone shifts the drop point against the wardrobe.
    /// </summary>
    private static readonly Vector2 s_wardrobeTop = new(GirlsRoomScene.WARDROBE_X, GirlsLivingRoomScene.GROUND_TOP + GirlsHouseLinkedSlide.WARDROBE_HEIGHT + 1.5f);

    [Fact]
    public void A_person_put_on_the_wardrobe_slides_down_into_the_living_room_and_lands_at_the_chutes_mouth()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsLivingRoomScene.NAME);
        CarryTo(game, Person(), new Vector2(GirlsLivingRoomScene.STAIRS_X, GirlsLivingRoomScene.GROUND_TOP + GirlsHouseStairs.HEIGHT / 2f + 0.4f));
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME && LevelManager.IsManagerPostInit()));
        game.Seconds(1f);

        var person = Person();
        // Settling for 20 frames instead of the default 60 leaves time to see the slide animation
        // while the girls' room is still the active scene.
        CarryTo(game, person, s_wardrobeTop, settleFrames: 20);
        Assert.Equal(GirlsRoomScene.NAME, game.ActiveScene);
        Assert.Equal(LevelLinkedSlide.CHARACTER_ANIMATION, person.GetCurrentAnimationName());
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsLivingRoomScene.NAME && LevelManager.IsManagerPostInit()));

        person = Person();
        var chute = Objects.FindAll<LevelLinkedSlide>().Single(s => s.SceneObject.Name == "Ceiling Slide");
        Assert.Same(person, chute.SlidingAvatar);
        game.Seconds(GirlsHouseLinkedSlide.SLIDE_SECONDS + 2f);
        Assert.Null(chute.SlidingAvatar);
        Assert.False(person.IsMoving);
        Assert.NotNull(person.CurrentDropArea);
        Assert.IsNotType<LevelCrossLevelDropArea>(person.CurrentDropArea);
        // Precision 0 rounds both sides to whole units before comparing: 3.6 and 4.4 would match,
        // 4.4 and 4.6 would not.
        Assert.Equal(GirlsHouseLinkedSlide.CHUTE_TOP_X - 2.7f, person.Transform.Position.X, 0);
        Assert.True(person.Transform.Position.Y < GirlsLivingRoomScene.GROUND_TOP + 0.6f);
        Assert.Equal(System.Numerics.Quaternion.Identity, chute.Transform.Rotation);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_girl_of_the_room_put_on_the_wardrobe_slides_down_into_the_living_room()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(GirlsRoomScene.NAME);
        var girl = Objects.Find("Lina")!.GetComponent<LevelCharacter>()!;

        CarryTo(game, girl, s_wardrobeTop, settleFrames: 20);
        Assert.Equal(LevelLinkedSlide.CHARACTER_ANIMATION, girl.GetCurrentAnimationName());
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsLivingRoomScene.NAME && LevelManager.IsManagerPostInit()));
        game.Seconds(GirlsHouseLinkedSlide.SLIDE_SECONDS + 2f);
        // Inactive characters are searched too, so a second living copy left behind by the move
        // would fail here.
        girl = Assert.Single(LevelCharacter.ListIncludeInactive, c => c.IsAlive() && c.ID == GirlsRoomScene.FIRST_GIRL_ID);
        Assert.False(girl.IsMoving);
        Assert.Equal(GirlsHouseLinkedSlide.CHUTE_TOP_X - 2.7f, girl.Transform.Position.X, 0);
        Assert.Empty(game.Errors);
    }

    private static LevelCharacter Person() =>
        Assert.Single(LevelCharacter.ListIncludeInactive, c => c.IsAlive() && c.ID == GirlsLivingRoomScene.PERSON_ID);

    // The view shows the person and where it goes; the finger takes the person by the middle and lets go there.
    private static void CarryTo(StartupDriver game, LevelCharacter person, Vector2 target, int settleFrames = 60)
    {
        GameCamera.Current!.FocusOnXPosition((person.Transform.Position.X + target.X) / 2f);
        game.T.Frames(2);
        game.T.Carry(person, () => target, settleFrames);
    }
}
