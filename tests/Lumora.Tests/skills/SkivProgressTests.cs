/*
 * Checks that skill progress outlives the session and that the rules for finishing a day hold.
 * Tests that need a running game start one through SkivWorld, claim tasks through SkivUtils, and
 * then read back the record, the token file on disk, or both. The server's clock given to
 * SkivWorld decides whether a finished day gets a date. Tests that launch twice pass one keychain
 * to both starts and put the relaunched engine into the second, so the later launch works with the
 * earlier one's files and key.
 */
using Engine;
using Engine.Serialization;
using Engine.Storage;
using KelmCore;
using Lumora.Tests.app_framework.storage;
using Skiv;
using Trov;
using Trov.CloudProgress;

namespace Lumora.Tests.skills;

/// <summary>The signed progress file, the day rule and its twelve hours, and a file that was changed by hand.</summary>
public sealed class SkivProgressTests
{
    /// <summary>
    /// Compared as exact text, so property order and spacing count as much as the values. The
    /// damaged-file test also edits it by replacing the text "_currentXP":0; if that spelling
    /// changed here, the replacement would quietly do nothing.
    /// </summary>
    private const string NEW_RECORD_JSON =
        """{"daysDataList":[{"tasksDatasList":[{"doneSubTasksList":[],"isXPClaimed":false},{"doneSubTasksList":[],"isXPClaimed":false}],"doneTasksToday":[],"claimedTasksToday":[]}],"giftsClaimed":[],"tasksRevealed":[],"_currentXP":0,"_dayDoneDate":{"seconds":0,"minutes":0,"hour":0,"day":0,"month":0,"year":0},"_isStarterKitGiven":false,"_isNeedSearchLastGift":true,"_isNew":true}""";

    [Fact]
    public void A_new_skill_is_saved_as_a_token_the_device_key_verifies_holding_exactly_the_record()
    {
        using var t = SkivWorld.Start();
        var data = SkivUtils.GetUserSkillData(SkillType.HipHop)!;

        Assert.Equal(0, data.CurrentDayIndex);
        Assert.True(SkivUtils.IsNewSkill(SkillType.HipHop));
        Assert.False(SkivUtils.IsCurrentDayDone(SkillType.HipHop));
        Assert.True(FileManager.Instance!.TryLoadTextFile("Skiv_Data_HipHop", out var token));
        // Only the device key is offered, so a token signed with any other key cannot pass here.
        Assert.Equal(NEW_RECORD_JSON, JWTService.DecodeWithAny(token, [DeviceKey()], out _));
    }

    [Fact]
    public void A_cloud_restore_drops_the_cached_record_and_the_skills_report_the_restored_file()
    {
        using var t = SkivWorld.Start();
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 0, out _);
        var savedXp = SkivUtils.GetUserSkillData(SkillType.HipHop)!.CurrentXP;
        Directory.CreateDirectory(CPManager.RootFolder(DataFolder.Path));
        // Carries the skill files' prefix but names no skill. The archive check below therefore
        // fails if files are picked by prefix alone.
        File.WriteAllText(DataFolder.Path + "/Skiv_Data_Painting", "no such skill");
        Assert.True(CPManager.Instance.TryCreateZipFromData(new CPTrackingData(), out var zip, out var archived, out _));
        // The archive may hold other files too, so the names are narrowed to the skill prefix
        // before the comparison.
        Assert.Equal(["Skiv_Data_HipHop"], archived.Keys.Select(Path.GetFileName).Where(name => name!.StartsWith("Skiv_", StringComparison.Ordinal)));

        // Played on after the save: the cached record moves on.
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 1, out _);
        // Proves the record really moved past the save; without it, the later check that task 1 is
        // unclaimed could pass with nothing restored.
        Assert.True(SkivUtils.GetUserSkillData(SkillType.HipHop)!.IsTaskClaimed(0, 1));

        Assert.True(CPManager.Instance.ExtractZipToData(DataFolder.Path, zip, shouldSaveAsCopy: false, 0, shouldDeleteZipOnFinish: true));

        var restored = SkivUtils.GetUserSkillData(SkillType.HipHop)!;
        Assert.Equal(savedXp, restored.CurrentXP);
        Assert.True(restored.IsTaskClaimed(0, 0));
        Assert.False(restored.IsTaskClaimed(0, 1));
        // Claiming both tasks had stamped the day. The restored record has only task 0 claimed, so
        // that date must be gone as well.
        Assert.Null(SkivUtils.GetDayCompletionDateIfExist(SkillType.HipHop));
    }

    [Fact]
    public void Claiming_twice_adds_the_xp_once_and_the_last_claim_stamps_the_day_with_the_servers_time()
    {
        using var t = SkivWorld.Start();
        // The reward is read from the task itself, so the test holds whatever amount the content
        // gives.
        var xp = SkivUtils.GetTaskBase(SkillType.HipHop, 0)!.Xp;

        SkivUtils.SetTaskClaimed(SkillType.HipHop, 0, out var offline);
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 0, out _);
        Assert.False(offline);
        Assert.Equal(xp, SkivUtils.GetUserSkillData(SkillType.HipHop)!.CurrentXP);
        Assert.Null(SkivUtils.GetDayCompletionDateIfExist(SkillType.HipHop));

        // The day has two tasks, 0 and 1, so this claim completes it and triggers the stamp.
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 1, out offline);
        Assert.False(offline);
        Assert.True(SkivUtils.IsCurrentDayDone(SkillType.HipHop));
        Assert.Equal(new DateTime(2027, 1, 1, 10, 0, 0, DateTimeKind.Utc), SkivUtils.GetDayCompletionDateIfExist(SkillType.HipHop));
    }

    [Fact]
    public void Offline_the_day_waits_for_its_date_and_the_next_try_with_the_clock_stamps_it()
    {
        // A null time makes SkivWorld skip the clock sync, which leaves the game without server
        // time.
        using var t = SkivWorld.Start(serverTimeMs: null);
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 0, out _);
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 1, out var offline);

        Assert.True(offline);
        Assert.True(SkivUtils.IsCurrentDayDone(SkillType.HipHop));
        Assert.Null(SkivUtils.GetDayCompletionDateIfExist(SkillType.HipHop));
        Assert.Equal(Trov.GamePopups.GamePopupType.NotOnline, Trov.GamePopups.GamePopupsManager.Instance!.CurrentPopupType);

        // 3,600,000 ms is one hour, so the clock now reads 11:00. The date expected below is the
        // moment of the successful try, not of the claim.
        KelmCloud.User.OnClientStateSynced(SkivWorld.TEN_AM_UTC + 3_600_000, 0);
        Assert.True(SkivUtils.TryFinishDay(SkillType.HipHop));
        Assert.Equal(new DateTime(2027, 1, 1, 11, 0, 0, DateTimeKind.Utc), SkivUtils.GetDayCompletionDateIfExist(SkillType.HipHop));
    }

    /// <summary>
    /// Done at 10:00, the next day opens at 22:00. At 12:00 ten hours remain, 10 * 3600 = 36000
    /// seconds. Half a second before opening is reported as 0, not rounded up to 1, and a time long
    /// past the opening gives 0, not a negative number.
    /// </summary>
    [Theory]
    [InlineData("2027-01-01T12:00:00.000Z", 36000)]
    [InlineData("2027-01-01T21:59:59.500Z", 0)]
    [InlineData("2027-01-01T22:00:00.000Z", 0)]
    [InlineData("2027-01-02T08:00:00.000Z", 0)]
    public void The_next_day_opens_twelve_hours_after_the_day_was_done(string now, int expectedSeconds)
    {
        var done = new DateTime(2027, 1, 1, 10, 0, 0, DateTimeKind.Utc);
        // AdjustToUniversal keeps the parsed times in UTC; without it they would be shifted to the
        // test machine's own zone and the differences would depend on where the test runs. The
        // method returns true even once the wait is over.
        Assert.True(SkivUtils.TryGetSecondsUntilNextUpdate(done, DateTime.Parse(now, null, System.Globalization.DateTimeStyles.AdjustToUniversal), out var seconds));
        Assert.Equal(expectedSeconds, seconds);
    }

    [Fact]
    public void After_the_last_day_an_empty_day_finishes_the_skill_and_its_progress_survives_a_relaunch()
    {
        // Held in a variable because SkivWorld.Start makes a new keychain when given none, and
        // both launches here must share one.
        var keychain = new FakeKelmApi();
        var t = SkivWorld.Start(keychain);
        var days = SkivUtils.GetTotalDaysInSkill(SkillType.HipHop);
        for (var d = 0; d < days; d++)
        {
            // The number of tasks is asked for each day, since days need not have equally many.
            for (var task = 0; task < SkivUtils.GetNumOfTasksInADay(SkillType.HipHop, d); task++)
            {
                SkivUtils.SetTaskClaimed(SkillType.HipHop, task, out _);
            }

            // The last day stamps no date: nothing is counted down after it.
            Assert.Equal(d == days - 1, SkivUtils.GetDayCompletionDateIfExist(SkillType.HipHop) is null);
            // Also called after the last day, which moves the skill past its final day. With three
            // days, the third call leaves GetCurrentDay at 3, the total, as the end of the test
            // expects.
            SkivUtils.StartNextDay(SkillType.HipHop);
            Assert.Null(SkivUtils.GetDayCompletionDateIfExist(SkillType.HipHop));
        }

        Assert.True(SkivUtils.IsSkillFinished(SkillType.HipHop));
        Assert.Equal(SkillType.HipHop_SE1_C2, SkivUtils.GetCurrentActiveChapterNameFromSkillType(SkillType.HipHop));

        using var next = t.Relaunch();
        // Passing the relaunched engine keeps Start from creating a fresh one, so the progress
        // read next comes from what the first launch saved.
        SkivWorld.Start(keychain, next);
        Assert.True(SkivUtils.IsSkillFinished(SkillType.HipHop));
        Assert.Equal(days, SkivUtils.GetCurrentDay(SkillType.HipHop));
    }

    [Theory]
    [InlineData("a changed record")]
    [InlineData("another install's file")]
    public void A_file_that_does_not_verify_is_kept_aside_and_never_overwritten(string damage)
    {
        var keychain = new FakeKelmApi();
        var t = SkivWorld.Start(keychain);
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 0, out _);
        var path = FileManager.Instance!.GetTextFilePath("Skiv_Data_HipHop");
        // Both texts are well-formed tokens signed with a foreign key. The first holds only the
        // old file's length, which is no record at all; the second holds a valid record with 999
        // XP, which would show up below if the signature were ignored.
        var text = damage == "a changed record"
            ? JWTService.GenerateToken(File.ReadAllText(path).Length.ToString(System.Globalization.CultureInfo.InvariantCulture), "not this install's key")
            : JWTService.GenerateToken(NEW_RECORD_JSON.Replace("\"_currentXP\":0", "\"_currentXP\":999", StringComparison.Ordinal), "another install's key");
        using var next = t.Relaunch();
        // Written after the relaunch and before the skills start, so the new launch meets the
        // damaged file on its first read.
        File.WriteAllText(path, text);
        SkivWorld.Start(keychain, next);

        var fresh = SkivUtils.GetUserSkillData(SkillType.HipHop)!;

        Assert.Equal(0, fresh.CurrentXP);
        // Looks for files beside the original with something added to its name. The exact ending
        // is left open; what counts is that one of them holds the damaged text unchanged.
        var kept = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".*");
        Assert.Contains(kept, file => File.ReadAllText(file) == text);
    }

    private static string DeviceKey() => TrovDeviceDataUtils.GetToken();
}
