/*
 * Checks skill content at three levels: names and chapters worked out from a SkillType, the
 * authored chapters with their tasks and gifts, and small JSON tables written in the tests and
 * read by SkivTables.ReadSkillMap. Tests that need the game's content or a place begin with
 * SkivWorld.Start, while the table and combo tests need only a TestEngine. Bad content is logged
 * and not thrown, so the tests look at the engine's Errors and Logged lists as well as at the
 * results.
 */
using Lumora.Content.Skills;
using Skiv;
using Trov;
using Trov.Avatars;

namespace Lumora.Tests.skills;

/// <summary>The skills' names and chapters, their authored tables, and what a table may and may not make.</summary>
public sealed class SkivContentTests
{
    [Theory]
    [InlineData(SkillType.HipHop, "HipHop", "SE1", 0)]
    [InlineData(SkillType.HipHop_SE1_C2, "HipHop", "SE1", 1)]
    [InlineData(SkillType.MovieStar_SE2_C1, "MovieStar", "SE2", 0)]
    [InlineData(SkillType.ComingSoon_SE3_C1, "ComingSoon", "SE3", 0)]
    public void A_chapter_is_named_by_its_skill_its_season_and_its_number(SkillType type, string clean, string code, int chapter)
    {
        // Chapter numbers count from zero, so HipHop_SE1_C2 gives ("HipHop", "SE1", 1), and plain
        // HipHop, which has no suffix, counts as season SE1, chapter 0.
        Assert.Equal((clean, code, chapter), (SkivUtils.GetCleanSkillName(type), SkivUtils.GetSkillCode(type), SkivUtils.GetChapterNumFromSkillType(type)));
        Assert.Contains(type, SkivUtils.GetAllChaptersNames(type));
    }

    [Fact]
    public void Both_hip_hop_chapters_list_the_same_chapters_and_only_the_coming_one_is_announced()
    {
        Assert.Equal([SkillType.HipHop, SkillType.HipHop_SE1_C2], SkivUtils.GetAllChaptersNames(SkillType.HipHop_SE1_C2));
        Assert.Equal(SkivUtils.GetAllChaptersNames(SkillType.HipHop), SkivUtils.GetAllChaptersNames(SkillType.HipHop_SE1_C2));
        // The main types hold one entry per skill, its first chapter, so HipHop_SE1_C2 is absent.
        Assert.Equal([SkillType.HipHop, SkillType.MovieStar_SE2_C1, SkillType.ComingSoon_SE3_C1], SkivUtils.GetAllMainSkillTypes());
        Assert.Equal([SkillType.ComingSoon_SE3_C1], SkivUtils.GetAllValidSkillTypes().Where(SkivUtils.IsSkillComingSoon));
    }

    [Theory]
    [InlineData(SkillType.HipHop)]
    [InlineData(SkillType.HipHop_SE1_C2)]
    [InlineData(SkillType.MovieStar_SE2_C1)]
    public void Each_chapter_has_three_days_of_two_or_three_tasks_and_a_gift_pair_a_day_that_the_game_can_deliver(SkillType type)
    {
        using var t = SkivWorld.Start();
        var texts = Engine.Resources.Resources.Load<Engine.Resources.TextAsset>("Localization/localizedText_en")!.Text;
        Assert.Equal(3, SkivUtils.GetTotalDaysInSkill(type));
        for (var day = 0; day < 3; day++)
        {
            Assert.InRange(SkivUtils.GetNumOfTasksInADay(type, day), 2, 3);
            // Title and description are localization keys. They are searched with their quotes in
            // the raw text, so a longer key that merely contains one does not count as a match.
            Assert.All(SkivUtils.GetDailyTasksData(type, day)!.tasksList, task =>
            {
                Assert.InRange(task.TargetCount, 1, 3);
                Assert.NotNull(task.Sprite);
                Assert.Contains("\"" + task.Title + "\"", texts, StringComparison.Ordinal);
                Assert.Contains("\"" + task.Description + "\"", texts, StringComparison.Ordinal);
            });
        }

        var gifts = SkivUtils.GetGiftsDataMap(type)!;
        // Six gifts are a pair for each of the three days.
        Assert.Equal(6, gifts.numOfGifts);
        Assert.Equal(SkivUtils.GetTotalDaysInSkill(type), gifts.NumOfDays);
        Assert.All(gifts.giftsList.OfType<ItemGift>(), gift => Assert.NotNull(Trov.PersistentData.PDUtils.GetPrefab(gift.GiftItemReference.prefabGuid, logError: true)));
        Assert.All(gifts.giftsList.OfType<AnimationGroupGift>(), gift => Assert.True(Trov.ContextualAnimation.CAAnimationsExtensionsUtils.TryGetCAItemHandlerFromClassName(gift.CAClassName, out _)));
        Assert.True(SkivUtils.GetGiftsPrefabGuidsOfChapter(type, out var guids));
        // Four guids are expected for six gifts: animation gifts are known by a class name,
        // checked above, rather than by a prefab reference.
        Assert.Equal(4, guids.Count);
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData("""{"type":"System.IO.FileInfo","title":"x"}""")]
    [InlineData("""{"title":"no kind"}""")]
    [InlineData("""{"type":"PutClothingTask","conditions":[{"type":"System.Diagnostics.Process"}]}""")]
    [InlineData("""{"type":"PerformCAAnimationsTask","level":"NoSuchPlace"}""")]
    public void A_table_entry_of_a_kind_not_allowed_or_unreadable_is_left_out_and_the_rest_loads(string badEntry)
    {
        using var t = TestEngine.Create();
        // The bad entry stands before the good one in the same day, so a reader that gave up at
        // the first problem would lose "ok" and fail the test.
        var table = """{"title":"t","days":[[BAD,{"type":"PutClothingTask","title":"ok","clothesNames":["Hat_A/1"],"targetCount":1}]]}""".Replace("BAD", badEntry, StringComparison.Ordinal);

        var map = SkivTables.ReadSkillMap(table, "Trial", _ => null)!;

        var tasks = map.GetDay(0)!.tasksList;
        Assert.Contains(tasks, task => task.Title == "ok");
        // In the row with the Process condition the task itself is of an allowed kind. It may stay
        // or go, hence the limit of two below, but it must not carry the condition.
        Assert.DoesNotContain(tasks, task => task.Conditions.Count > 0);
        Assert.True(tasks.Count <= 2);
        Assert.NotEmpty(t.Errors);
        // Whatever was made must come from the namespace of the daily tasks, so a type name in a
        // table cannot bring in a class from elsewhere.
        Assert.DoesNotContain(tasks, task => task.GetType().Namespace != typeof(DailyTaskBase).Namespace);
    }

    [Fact]
    public void A_maps_pictures_are_drawn_when_first_shown_and_only_once()
    {
        using var t = TestEngine.Create();
        var asked = new List<string>();
        var table = """{"title":"t","titlePicture":"title-x","backgroundPicture":"bg-x","days":[[{"type":"PutClothingTask","title":"ok","picture":"task-x","locationPicture":"place-x","clothesNames":["Hat_A/1"],"targetCount":1}]]}""";

        // Reading the map for the player's progress draws nothing: the launch does that on its first frames.
        var map = SkivTables.ReadSkillMap(table, "Trial", name => { asked.Add(name); return null; })!;
        Assert.Empty(asked);

        var task = map.GetDay(0)!.tasksList.Single();
        // The reads run from left to right, which fixes the expected order. Title and task picture
        // are read twice although the loader returned null the first time, so a null answer must
        // be remembered too.
        _ = (map.TitleSprite, map.BGSprite, task.Sprite, task.LocationSprite, map.TitleSprite, task.Sprite);
        Assert.Equal(["title-x", "bg-x", "task-x", "place-x"], asked);
    }

    [Fact]
    public void A_combo_finds_the_first_sub_task_of_a_kind_across_its_lists()
    {
        using var t = TestEngine.Create();
        var secret = new SecretSystemTask();
        // The wanted task sits in the second list only, so the search has to go on after the first
        // list yields nothing.
        var combo = new ComboTask
        {
            _tasksLists =
            [
                new ComboTasksData { _subTasksList = new DailyTaskContainer { list = [new PutClothingTask()] } },
                new ComboTasksData { _subTasksList = new DailyTaskContainer { list = [secret] } },
            ],
        };

        Assert.Same(secret, combo.GetProgressableSubTaskOfType(TaskType.SecretSolve));
        // The message is expected once even though the search succeeds, since the first list has
        // no such sub-task.
        Assert.Single(t.Logged, e => e.Message == "Cant Find task of type [SecretSolve] in combo task");
        Assert.Null(combo.GetProgressableSubTaskOfType(TaskType.DoCAAnimation));
    }

    [Fact]
    public void A_clothing_condition_holds_for_a_saved_avatar_wearing_every_listed_piece()
    {
        using var t = SkivWorld.Start();
        SkivWorld.Load(t, Content.Places.GirlsHouse.GirlsLivingRoomScene.NAME);
        var person = SkivWorld.BringMaker(t);
        var worn = SpineTypeUtils.GetCharacterDefaultSkinDatas()[0].SkinName;

        // A condition that lists no clothes holds for this avatar.
        Assert.True(new SkivClothingCondition().IsValid(person));
        Assert.True(new SkivClothingCondition { clothesNames = [worn] }.IsValid(person));
        // One missing piece is enough to fail, even beside one that is worn.
        Assert.False(new SkivClothingCondition { clothesNames = [worn, "Hat_A/1"] }.IsValid(person));
    }
}
