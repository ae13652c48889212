/*
 * Drives the skills menu and the delivery of its gifts by taps, drags and frames, and checks both
 * what is on screen and what is stored. A typical test starts a SkivWorld, prepares hints and
 * tasks with HintsSeen and Done, and then calls OpenMenu, which loads the scene and returns the
 * ready manager; the preparation has to come first, because the menu builds its cards from it. The
 * gift tests go on into a place scene, and the static fields of LevelSkivGiftManager carry the
 * skill and the gift across that load. Waits have a limit in frames, so a state that does not come
 * fails the test instead of hanging it.
 */
using Engine;
using KelmCore;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Skills;
using Skiv;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.skills;

/// <summary>The skills menu as a child uses it: cards, claims, the level-up, the countdown, and a gift the drone brings.</summary>
public sealed class SkivMenuTests
{
    /// <summary>
    /// 3661 seconds are one hour, one minute and one second, and the odd second is dropped. Below a
    /// minute the rule turns: 59 shows 1M, and only 0 shows 0M.
    /// </summary>
    [Theory]
    [InlineData(3661, "1H", "1M")]
    [InlineData(59, "0H", "1M")]
    [InlineData(0, "0H", "0M")]
    [InlineData(43200, "12H", "0M")]
    public void The_countdown_shows_hours_and_minutes_and_a_last_minute_as_one(int seconds, string hours, string minutes)
    {
        using var t = TestEngine.Create();
        var panel = new SceneObject("Countdown").AddComponent<SkivTimerPanel>()!;
        panel._hoursText = new SceneObject("H").AddComponent<Engine.Ui.UiText>();
        panel._minutesText = new SceneObject("M").AddComponent<Engine.Ui.UiText>();

        panel.UpdateClock(seconds);

        Assert.Equal((hours, minutes), (panel._hoursText!.Text, panel._minutesText!.Text));
    }

    [Fact]
    public void The_first_visit_opens_the_chooser_on_hip_hop_and_makes_it_the_skill_followed()
    {
        using var t = SkivWorld.Start();
        var menu = OpenMenu(t);

        Assert.True(menu._skillsCanvas!.ActiveInHierarchy);
        Assert.Equal(SkillType.HipHop, SkivUtils.GetActiveSkillType());
        Assert.Equal(SkivUtils.GetAllValidSkillTypes().Count, menu.SkillSlots.Count);
        Assert.True(menu.SkillSlots.Single(s => s.SlotSkillType == SkillType.HipHop_SE1_C2).IsLocked);
        // Either animation will do, as the character may have passed from one to the other by the
        // time the menu is ready.
        Assert.Contains(menu._charactersManager!.CurrentCharacter!.LastAnimationName, new[] { SkivMenuCharacter.WAVING_ANIMATION, SkivMenuCharacter.LOOK_DOWN_ANIMATION });

        // The first card carries the hint to turn it.
        Assert.NotNull(menu.Slots.OfType<SkivTaskSlot>().First().GetComponent<Trov.FTUE.FTUEUIButton>());

        // Today's two cards are open to play; the later days' wait, locked.
        var cards = menu.Slots.OfType<SkivTaskSlot>().ToList();
        // Seven cards are the cards of all three days together; ids 0 and 1 are the first day's
        // pair.
        Assert.Equal(7, cards.Count);
        Assert.Equal([0, 1], cards.Where(card => !card.IsLocked).Select(card => card.Id));
    }

    /// <summary>
    /// The task cards leave for their pool while the gifts show and come back, the same cards in the same rows, for the
    /// tasks: each day's cards as before, without a hint left from their last showing.
    /// </summary>
    [Fact]
    public void The_task_cards_and_their_rows_come_back_from_their_pools_after_a_look_at_the_gifts()
    {
        using var t = SkivWorld.Start();
        // With the hints marked as seen the menu adds none itself, so the one attached by hand
        // below is the only one that could be left over.
        HintsSeen();
        var menu = OpenMenu(t);
        menu._skillsCanvas!.SetActive(false);
        t.Frames(40);
        var cards = menu.Slots.OfType<SkivTaskSlot>().ToList();
        Lumora.Content.Places.Park.ParkPlayground.AttachFirstTimeHint(cards[0].SceneObject, SkivMenuManager.FTUE_REVEAL_TASK_GUID);
        var rows = cards.Select(card => card.Transform.Parent).Distinct().ToList();
        var locked = cards.Where(card => card.IsLocked).Select(card => card.Id).Order().ToList();

        menu._rewardsButton!.Tap();
        t.Frames(40);
        // The cards are switched off, not destroyed, and the menu no longer counts them among its
        // slots.
        Assert.All(cards, card => Assert.False(card.SceneObject.ActiveSelf));
        Assert.Empty(menu.Slots.OfType<SkivTaskSlot>());

        menu._tasksButton!.Tap();
        t.Frames(40);
        var again = menu.Slots.OfType<SkivTaskSlot>().ToList();
        Assert.Equal(cards.Count, again.Count);
        // The pool may hand the cards out in another order; what counts is that each is one of the
        // earlier cards and sits in one of the earlier rows.
        Assert.All(again, card => Assert.Contains(card, cards));
        Assert.All(again, card => Assert.Contains(card.Transform.Parent, rows));
        // Counted under the content itself, so a row that was not put back shows up as a missing
        // one.
        Assert.Equal(rows.Count, menu._tasksContent!.Transform.Children.Count(r => rows.Contains(r)));
        Assert.Equal(locked, again.Where(card => card.IsLocked).Select(card => card.Id).Order());
        Assert.All(again, card => Assert.Null(card.GetComponent<Trov.FTUE.FTUEUIButton>()));
    }

    [Fact]
    public void Claiming_the_days_last_task_levels_up_reopens_on_the_gifts_and_twelve_hours_later_opens_day_two()
    {
        using var t = SkivWorld.Start();
        // This must come before the menu opens, since a hint that is showing locks the list and
        // the back button.
        HintsSeen();
        Done(0);
        Done(1);
        var menu = OpenMenu(t);
        menu._skillsCanvas!.SetActive(false);
        t.Frames(40);

        Claim(t, menu, 0);
        Assert.Equal(40, menu._progressBarManager!.CurrentXp);
        Claim(t, menu, 1);
        // The second claim completes the day, which starts the countdown and lays the tint over
        // the menu for the level-up.
        Assert.True(menu.IsTimerOn);
        Assert.True(menu._tintOverlay!.ActiveSelf);

        // The six-part level-up, then the menu comes back on its gifts with the day's pair to open.
        var reopened = RunUntilNewMenu(t, menu, 900);
        Assert.False(SkivMenuManager.IsTasksDisplay);
        Assert.True(reopened._rewardsList!.SceneObject.ActiveSelf);
        Assert.True(reopened.CanGiftBeClaimed(0));
        // Twelve hours are 43200 seconds; the lower bound leaves 30 seconds for what passed during
        // the level-up.
        Assert.InRange(reopened.SecondsToNextDay, 43170, 43200);

        // With the service's clock twelve hours on (the day was stamped a few seconds after ten), the countdown ends and day two opens on the tasks.
        KelmCloud.User.OnClientStateSynced(SkivWorld.TEN_AM_UTC + (12 * 3_600_000L) + 60_000L, 0);
        // The menu has to be loaded again, and the day is read only after that.
        var next = OpenMenu(t);
        Assert.Equal(1, SkivUtils.GetCurrentDay(SkillType.HipHop));
        Assert.True(SkivMenuManager.IsTasksDisplay);
        Assert.Contains(next.Slots.OfType<SkivTaskSlot>(), card => !card.IsLocked);
    }

    [Fact]
    public void An_item_gift_loads_its_place_after_two_seconds_and_its_box_arrives_and_opens_into_the_piece()
    {
        using var t = SkivWorld.Start();
        HintsSeen();
        Done(0);
        Done(1);
        // Claimed directly and not through the cards, so no level-up runs and the menu opens with
        // the first gift pair ready to claim.
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 0, out _);
        SkivUtils.SetTaskClaimed(SkillType.HipHop, 1, out _);
        var saves = new SceneObject(nameof(PersistentDataManager));
        saves.AddComponent<PersistentDataManager>();
        // The saving object has to outlive the change from the menu scene to the place.
        saves.KeepAlive();
        var menu = OpenMenu(t);
        menu._skillsCanvas!.SetActive(false);
        t.Frames(40);
        menu._rewardsButton!.Tap();
        t.Frames(40);
        var pair = menu.Slots.OfType<SkivGiftSlot>().First();
        Assert.True(pair.ClaimButton!.SceneObject.ActiveInHierarchy);

        pair.ClaimButton.Tap();
        Assert.Equal(SkillType.HipHop, LevelSkivGiftManager.SkillType);
        // The tap only notes which gift is on its way. It is marked as claimed later, when the box
        // has arrived in the place.
        Assert.DoesNotContain(0, SkivUtils.GetUserSkillData(SkillType.HipHop)!.giftsClaimed);
        t.Frames(100);
        // A hundred frames on, the wait before the load is not over and the menu is still the
        // active scene.
        Assert.Equal(SkivMenuScene.NAME, GameSceneManager.GetActiveSceneName());
        Assert.True(TestKit.RunUntil(t, () => GameSceneManager.GetActiveSceneName() == GirlsLivingRoomScene.NAME && LevelManager.IsManagerPostInit(), 300));
        t.Frames(5);

        var chapter = SkivGiftTemplates.Chapters[0];
        var box = LevelItem.LevelItemListIncludeInactive.Single(item => item.SceneObject.Name.StartsWith(LevelSkivGiftManager.GIFT_BOX_NAME_PREFIX, StringComparison.Ordinal));
        // The box carries the guid of the piece inside it, which is what it turns into when opened
        // below.
        Assert.Equal(chapter.Items[0].Guid, box.GetComponent<LevelTransformableCustomItemHandler>()!.PrefabReference!.prefabGuid);
        Assert.Contains(0, SkivUtils.GetUserSkillData(SkillType.HipHop)!.giftsClaimed);
        // The pending gift is cleared once delivered, so the next place to load does not bring it
        // again.
        Assert.Equal(SkillType.None, LevelSkivGiftManager.SkillType);

        // Day 0's clothing task is done already: no starter kit.
        Assert.DoesNotContain(LevelItem.LevelItemListIncludeInactive, IsStarterKit);

        Assert.True(box.GetComponent<LevelTransformableCustomItemHandler>()!.TrySpawnImplement(out var piece));
        Assert.Equal(chapter.Items[0].Guid, piece!.PrefabGuid);
    }

    [Theory]
    [InlineData("taken down by the finger")]
    [InlineData("let go when the place is saved")]
    public void A_claimed_gift_hangs_under_the_drone_until_it_is_on_the_floor(string how)
    {
        using var t = SkivWorld.Start();
        Done(1);
        var saves = new SceneObject(nameof(PersistentDataManager));
        saves.AddComponent<PersistentDataManager>();
        saves.KeepAlive();
        var chapter = SkivGiftTemplates.Chapters[0];
        // These fields are set by hand in place of a tap on the claim button. They must be set
        // before the place loads, because the delivery is prepared from them during the load.
        LevelSkivGiftManager.SkillType = SkillType.HipHop;
        LevelSkivGiftManager.GiftId = 0;
        LevelSkivGiftManager.GiftGuid = chapter.Items[1].Guid;
        LevelSkivGiftManager.giftPrefabGuid = chapter.BoxGuid;
        SkivWorld.Load(t, GirlsLivingRoomScene.NAME);

        var drone = Objects.FindFirst<Trov.DeliverySystem.DeliverySystemDrone>()!;
        Assert.NotNull(drone);
        var box = LevelItem.LevelItemListIncludeInactive.Single(item => item.SceneObject.Name.StartsWith(LevelSkivGiftManager.GIFT_BOX_NAME_PREFIX, StringComparison.Ordinal));
        Assert.Same(drone.DropArea, box.CurrentDropArea);
        // While the drone flies in, the box is disabled and cannot be taken; it is enabled by the
        // time the drone hovers.
        Assert.False(box.Enabled);
        Assert.Contains(0, SkivUtils.GetUserSkillData(SkillType.HipHop)!.giftsClaimed);
        Assert.True(TestKit.RunUntil(t, () => box.Enabled, 300));
        Assert.Equal(Trov.DeliverySystem.DeliverySystemDrone.HOVER_Y, drone.Transform.Position.Y, 0.05f);

        // The row's text also picks the path: any text but this one goes to the save, so a
        // reworded row needs the same change here.
        if (how == "taken down by the finger")
        {
            // Aims a little above the box's own position, to press on its body. Screen y grows
            // downwards, so the drag to y 600 brings the box down.
            var from = Engine.Rendering.Camera.Main!.WorldToScreenPoint(box.Transform.Position + new System.Numerics.Vector3(0f, 0.3f, 0f));
            t.Drag(new System.Numerics.Vector2(from.X, from.Y), new System.Numerics.Vector2(from.X + 120f, 600f), settleFrames: 30);
            Assert.True(drone.IsFlyingAway);
        }
        else
        {
            // Saving while the box still hangs makes the drone let go.
            PersistentDataManager.Instance!.SaveProgress(GameEngine.Current.Scenes.ActiveScene);
            t.Frames(5);
        }

        // Both ways must end alike: the drone is gone, and the box has outlived its carrier, come
        // to rest and found a drop area.
        Assert.True(TestKit.RunUntil(t, () => !drone.IsAlive(), 600));
        Assert.True(box.IsAlive());
        Assert.True(box.Enabled);
        Assert.True(TestKit.RunUntil(t, () => !box.IsMoving, 300));
        Assert.NotNull(box.CurrentDropArea);
        // More than one unit below the hover height shows that the box really came down and did
        // not stay in the air.
        Assert.True(box.Transform.Position.Y < Trov.DeliverySystem.DeliverySystemDrone.HOVER_Y - 1f);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_starter_kit_comes_once_with_a_gift_of_day_0_while_its_clothing_task_is_open()
    {
        using var t = SkivWorld.Start();
        // The skill is set anew for each visit, since a delivery clears it. The second visit
        // brings no kit because the first one was recorded in the user's skill data.
        for (var visit = 0; visit < 2; visit++)
        {
            LevelSkivGiftManager.SkillType = SkillType.HipHop;
            LevelSkivGiftManager.GiftId = -1;
            SkivWorld.Load(t, GirlsLivingRoomScene.NAME);
            Assert.Equal(visit == 0 ? 1 : 0, LevelItem.LevelItemListIncludeInactive.Count(IsStarterKit));
        }

        Assert.True(SkivUtils.GetUserSkillData(SkillType.HipHop)!.IsStarterKitGiven());
    }

    /// <summary>
    /// The dots along the bottom of the lists follow the day in view: a drag up the task cards to the next day's moves
    /// the level circles' mark, and on the gifts tab the page dots mark the pair in view. The skill's backdrop covers
    /// the view in the world, behind the mascot.
    /// </summary>
    [Fact]
    public void The_dots_under_the_lists_mark_the_day_in_view_and_the_skills_backdrop_stands_behind_the_mascot()
    {
        using var t = SkivWorld.Start();
        HintsSeen();
        var menu = OpenMenu(t);
        menu._skillsCanvas!.SetActive(false);
        t.Frames(40);

        var circles = menu._levelCirclesParent!.SceneObject.GetComponentsInChildren<SkivSkillLevelCircle>().ToList();
        Assert.Equal(3, circles.Count(c => c.SceneObject.ActiveInHierarchy));
        Assert.Equal(0, circles.FindIndex(c => c.IsSelected));
        // The first day has two cards, so index 2 is the first card of the second day; dragging by
        // the distance from card 0 to card 2 brings that day into view.
        var cards = menu.Slots.OfType<SkivTaskSlot>().ToList();
        DragUpBy(t, menu._tasksList!, Lumora.Tests.content.StartupDriver.CenterOf(cards[2].SceneObject).Y - Lumora.Tests.content.StartupDriver.CenterOf(cards[0].SceneObject).Y);
        Assert.Equal(1, circles.FindIndex(c => c.IsSelected));

        t.Click(Lumora.Tests.content.StartupDriver.CenterOf(menu._rewardsButton!.SceneObject), settleFrames: 60);
        Assert.False(SkivMenuManager.IsTasksDisplay);
        // The level circles belong to the tasks tab; on the gifts tab the page dots take over, one
        // for each day's pair.
        Assert.All(circles, c => Assert.False(c.SceneObject.ActiveInHierarchy));
        var dots = menu._giftPageCircles!.Circles;
        Assert.Equal(3, dots.Count(d => d.SceneObject.ActiveInHierarchy));
        Assert.Equal(0, dots.ToList().FindIndex(d => d.IsSelected));
        var gifts = menu.Slots.OfType<SkivGiftSlot>().ToList();
        DragUpBy(t, menu._rewardsList!, Lumora.Tests.content.StartupDriver.CenterOf(gifts[1].SceneObject).Y - Lumora.Tests.content.StartupDriver.CenterOf(gifts[0].SceneObject).Y);
        Assert.Equal(1, dots.ToList().FindIndex(d => d.IsSelected));

        var backdrop = menu._worldBackground!;
        Assert.Same(SkivUtils.GetSkillMap(SkillType.HipHop)!.BGSprite, backdrop.Shown);
        var view = backdrop._view!;
        var mascot = menu._charactersManager!.CurrentCharacter!._worldFigure!.GetComponentInChildren<Engine.Skeletal.RigMeshView>()!;
        // The lower sorting order is drawn first, so the mascot stands in front of the backdrop.
        Assert.True(view.SortingOrder < mascot.SortingOrder);
        var camera = Engine.Rendering.Camera.Main!;
        var covered = backdrop.Shown!.WorldSize * view.Transform.LocalScale.X;
        // An orthographic camera shows twice its size in height, and that times the aspect in
        // width: size 5 at 16:9 shows 10 by about 17.8 units. The 0.01 allows for rounding.
        Assert.True(covered.X >= camera.OrthographicSize * 2f * camera.Aspect - 0.01f && covered.Y >= camera.OrthographicSize * 2f - 0.01f);
    }

    /// <summary>A first-time hint's spotlight ended by a press off its card gives the list and the back button back: the child is never stuck in the menu.</summary>
    [Fact]
    public void A_hint_ended_by_a_press_elsewhere_gives_the_list_and_the_back_button_back()
    {
        // HintsSeen is left out on purpose here, so the first card's hint appears and takes hold
        // of the screen.
        using var t = SkivWorld.Start();
        var menu = OpenMenu(t);
        menu._skillsCanvas!.SetActive(false);
        var hint = menu.Slots.OfType<SkivTaskSlot>().First().GetComponent<Trov.FTUE.FTUEUIButton>()!;
        Assert.True(TestKit.RunUntil(t, () => hint.IsShowing, 600));
        Assert.False(menu._backButton!.Enabled);

        t.Click(new System.Numerics.Vector2(640f, 700f), settleFrames: 5);

        // The press missed the card, yet the hint counts as pressed, which is what ends it and
        // frees the controls.
        Assert.True(hint.IsPressed());
        Assert.True(menu._backButton.Enabled);
        Assert.True(menu._scrollRect!.Enabled);
    }

    // A finger's drag up the list's middle by the distance between two of its cards; the list snaps to the nearest.
    private static void DragUpBy(TestEngine t, Engine.Ui.UiSnapScroller list, float distance)
    {
        // Screen y grows downwards, so taking the distance off y moves the finger up; the settle
        // frames give the list time to snap.
        var from = Lumora.Tests.content.StartupDriver.CenterOf(list.SceneObject);
        t.Drag(from, from - new System.Numerics.Vector2(0f, distance), settleFrames: 90);
    }

    /// <summary>
    /// Only the start of the name is compared, so anything added after it on the spawned item does
    /// not matter.
    /// </summary>
    private static bool IsStarterKit(LevelItem item) => item.SceneObject.Name.StartsWith(SkivGiftTemplates.STARTER_KIT_NAME, StringComparison.Ordinal);

    // A child who has seen the menu's first-time hints: they no longer hold the screen.
    private static void HintsSeen()
    {
        // Writes the preference kept for a pressed hint, its prefix followed by the hint's guid,
        // so it works only when called before the menu sets up its cards.
        foreach (var guid in new[] { SkivMenuManager.FTUE_REVEAL_TASK_GUID, SkivMenuManager.FTUE_CLAIM_TASK_GUID, SkivMenuManager.FTUE_CLAIM_GIFT_GUID })
        {
            Engine.Storage.Preferences.SetInt(Trov.FTUE.FTUEUIButton.BUTTON_PRESS_PLAYER_PREFS_KEY_PREFIX + guid, 1);
        }
    }

    /// <summary>
    /// Marks a hip hop task as done but not claimed, and saves it, so that a menu opened afterwards
    /// offers the claim.
    /// </summary>
    private static void Done(int taskId)
    {
        var data = SkivUtils.GetUserSkillData(SkillType.HipHop)!;
        data.SetTaskDone(taskId);
        SkivUtils.SaveData(SkillType.HipHop, data);
    }

    private static SkivMenuManager OpenMenu(TestEngine t)
    {
        t.Engine.Scenes.LoadImmediate(SkivMenuScene.NAME);
        // The load is immediate, but the manager still needs some frames to set itself up, so its
        // instance is used only once IsInit is true.
        Assert.True(TestKit.RunUntil(t, () => SkivMenuManager.Instance is { IsInit: true }, 120));
        t.Frames(5);
        return SkivMenuManager.Instance!;
    }

    private static void Claim(TestEngine t, SkivMenuManager menu, int taskId)
    {
        // Throws when the task has no unlocked card in view, so the tasks tab must be showing and
        // the task's day open.
        var card = menu.Slots.OfType<SkivTaskSlot>().First(c => c.Id == taskId && !c.IsLocked);
        if (!card.IsOpen)
        {
            // A card is turned face up first, then its claim button shows.
            card.GetComponent<Engine.Ui.UiButton>()!.Tap();
            t.Frames(60);
        }

        card.ClaimButton!.Tap();
        t.Frames(3);
    }

    private static SkivMenuManager RunUntilNewMenu(TestEngine t, SkivMenuManager old, int frames)
    {
        // The old manager stays initialised until its scene is replaced; without the comparison
        // the wait would end at once on the menu being left.
        Assert.True(TestKit.RunUntil(t, () => SkivMenuManager.Instance is { IsInit: true } menu && menu != old, frames));
        t.Frames(5);
        return SkivMenuManager.Instance!;
    }
}
