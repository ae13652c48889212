/*
 * Plays one skill day with a client and a local cloud held by the same fixture: the tasks are done
 * and claimed, the service's clock is moved, the client is relaunched, and loading the menu scene
 * opens the next day.
 */
using Lumora.Content.Skills;
using Lumora.Tests.app_framework.cloud;
using Skiv;
using Trov;

namespace Lumora.Tests.skills;

/// <summary>A skill's day against the local cloud: its clock finishes the day, and twelve hours on it opens the next.</summary>
public sealed class SkivCloudTests : IDisposable
{
    private readonly CloudClientFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_services_clock_stamps_the_day_and_after_clock_plus_12h_and_a_relaunch_day_two_is_open()
    {
        SkivWorld.StartBesideCloud(_f.Test);
        _f.RunUntilReady();
        _f.RunUntil(() => TrovSkillManager.Instance is { IsInit: true });
        Assert.True(TrovSkillManager.Instance!.IsInit);

        var data = SkivUtils.GetUserSkillData(SkillType.HipHop)!;
        data.SetTaskDone(0);
        data.SetTaskDone(1);
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 0, out _);
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 1, out var offline);
        Assert.False(offline);
        var stamped = SkivUtils.GetDayCompletionDateIfExist(SkillType.HipHop)!.Value;
        Assert.InRange((DateTime.UtcNow - stamped).TotalMinutes, -1, 1);

        // The extra minute carries the clock clearly past the twelve-hour mark, so the result does
        // not hang on the exact boundary.
        _f.Cloud.Operations.Clock.MoveOn(TimeSpan.FromHours(12) + TimeSpan.FromMinutes(1));
        _f.Relaunch();
        SkivWorld.StartBesideCloud(_f.Test);
        _f.RunUntilReady();
        _f.RunUntil(() => TrovSkillManager.Instance is { IsInit: true });
        // The time has passed, but the day is still 0: it moves on only once the menu scene below
        // has loaded.
        Assert.Equal(0, SkivUtils.GetCurrentDay(SkillType.HipHop));

        _f.Test.Engine.Scenes.LoadImmediate(SkivMenuScene.NAME);
        _f.RunUntil(() => SkivUtils.GetCurrentDay(SkillType.HipHop) == 1 && SkivMenuManager.Instance is { IsInit: true });

        Assert.Equal(1, SkivUtils.GetCurrentDay(SkillType.HipHop));
        Assert.True(SkivMenuManager.IsTasksDisplay);
    }
}
