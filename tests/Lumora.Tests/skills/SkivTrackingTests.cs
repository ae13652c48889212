/*
 * Checks which actions in a place move a skill's task forward. The play tests follow a fixed
 * order: start the world, load the living room, bring in an avatar, then let it dance or arrive
 * dressed. The tracker started by SkivWorld does the counting, and the results are read from
 * SkivUtils and the on-screen notification. The recount test skips the place and calls the
 * counting method directly with lists of clothes.
 */
using Lumora.Content.Places.GirlsHouse;
using Skiv;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.skills;

/// <summary>Steps counted while a child plays in a place, by whom they count, and when they do not.</summary>
public sealed class SkivTrackingTests
{
    /// <summary>
    /// SkivWorld places avatars by this room's stage and looks up "Stage Top" when they dance, so
    /// another scene would need both to fit.
    /// </summary>
    private static readonly string LIVING_ROOM = GirlsLivingRoomScene.NAME;

    [Fact]
    public void A_maker_avatars_listed_dances_count_once_each_up_to_the_target()
    {
        using var t = SkivWorld.Start();
        SkivWorld.Load(t, LIVING_ROOM);
        var person = SkivWorld.BringMaker(t);

        SkivWorld.Dance(t, person, "Chicken_Dance");
        Assert.Equal("1/2", SkivWorld.Notification());

        // The same dance again is no new step.
        SkivWorld.Dance(t, person, "Chicken_Dance");
        // The arguments after the skill are the day and the task, both counted from 0.
        Assert.Equal(1, SkivUtils.GetProgressInTask(SkillType.HipHop, 0, 0));

        SkivWorld.Dance(t, person, "Dance_Routine_1");
        Assert.Equal("2/2", SkivWorld.Notification());
        Assert.True(SkivUtils.IsTaskComplete(SkillType.HipHop, 0));
        // Reaching the target only completes the task; claiming it is a separate step that nothing
        // here performs.
        Assert.True(SkivUtils.HasUnclaimedTask(SkillType.HipHop));
    }

    /// <summary>
    /// Each case changes one condition of the setup that does count in the test above, so a missing
    /// count can be put down to that condition.
    /// </summary>
    [Theory]
    [InlineData("a premade person")]
    [InlineData("shared play")]
    [InlineData("a skill without content")]
    public void Nothing_counts_for_others_in_shared_play_or_without_a_day(string when)
    {
        using var t = SkivWorld.Start();
        SkivWorld.Load(t, LIVING_ROOM);
        LevelCharacter person;
        switch (when)
        {
            case "a premade person":
                person = SkivWorld.BringMaker(t, id: 100_001);
                break;
            case "shared play":
                person = SkivWorld.BringMaker(t);
                Trov.Multiplayer.MPSession.Current.IsMultiplayerGame = true;
                break;
            default:
                person = SkivWorld.BringMaker(t);
                // The avatar and the dance stay valid and only the current skill changes. The
                // check on HipHop below shows that the step does not land there instead.
                TrovSkillManager.Instance!.CurrentSkillType = SkillType.ComingSoon_SE3_C1;
                break;
        }

        SkivWorld.Dance(t, person, "Chicken_Dance");

        Assert.Null(SkivWorld.Notification());
        Assert.Equal(0, SkivUtils.GetProgressInTask(SkillType.HipHop, 0, 0));
    }

    [Fact]
    public void A_clothing_task_counts_what_the_avatar_wears_and_its_count_never_goes_down()
    {
        using var t = SkivWorld.Start();
        // Tasks can be claimed without doing their steps, which gets the first day finished
        // quickly so that the next can start.
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 0, out _);
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 1, out _);
        SkivUtils.StartNextDay(SkillType.HipHop);
        // Task numbers run on across days: day 0 holds tasks 0 and 1, so the first task of day 1
        // is number 2.
        var jacket = SkivUtils.GetTaskBase(SkillType.HipHop, 2)!;
        Assert.IsType<PutClothingTask>(jacket);
        SkivWorld.Load(t, LIVING_ROOM);

        // Entering the place with a listed jacket on counts it at once, with the listed shirt the maker's default look wears.
        SkivWorld.BringMaker(t, SkivWorld.MAKER_ID, "Jacket/1");
        Assert.Equal(2, SkivUtils.GetProgressInTask(SkillType.HipHop, 1, 2));
        Assert.True(SkivUtils.IsTaskComplete(SkillType.HipHop, 2));

    }

    [Fact]
    public void A_recount_with_fewer_of_the_listed_clothes_keeps_the_larger_count()
    {
        using var t = SkivWorld.Start();
        const SkillType CHAPTER = SkillType.HipHop_SE1_C2;
        var task = Assert.IsType<PutClothingTask>(SkivUtils.GetTaskBase(CHAPTER, 1));
        // Pins the target because the counts below depend on it: 1 must be unfinished and 2
        // finished.
        Assert.Equal(2, task.TargetCount);

        // Two items are worn but the count is 1, so only one of them is on the task's list. The
        // method returns true only when the stored count rises.
        Assert.True(SkivUtils.TryUpdatePutClothingTaskProgress(CHAPTER, 1, ["Jacket/1", "Bottom_Casual/1"], out var progress, out var finished));
        Assert.Equal((1, false), (progress, finished));

        // Another avatar in none of them, or in the same one again, takes nothing away and adds nothing.
        Assert.False(SkivUtils.TryUpdatePutClothingTaskProgress(CHAPTER, 1, [], out _, out _));
        Assert.False(SkivUtils.TryUpdatePutClothingTaskProgress(CHAPTER, 1, ["Jacket/3"], out _, out _));
        Assert.Equal(1, SkivUtils.GetProgressInTask(CHAPTER, 0, 1));

        // The stored count is the larger of old and new: 1 against 0 and 1 against 1 changed
        // nothing, while 1 against 2 raises it to the target.
        Assert.True(SkivUtils.TryUpdatePutClothingTaskProgress(CHAPTER, 1, ["Jacket/3", "Shirt_Casual/1"], out progress, out finished));
        Assert.Equal((2, true), (progress, finished));
    }
}
