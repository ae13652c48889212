/*
 * Checks timed task notifications, of which one is on screen at a time. Progress on the task shown
 * updates its card, while news of other tasks waits in a queue. When a card ends, the next one
 * appears only when TryShowNextSkivNotificationIfExist is called. Present returns a card just when
 * a new one is shown, so a null result means the call updated or queued something.
 */
using Engine;
using Lumora.Content;
using Lumora.Tests.app_framework.shell;
using Trov.GamePopups;

namespace Lumora.Tests.game_framework.core.popups;

public sealed class SkivNotificationsTests
{
    private const float DURATION = 2f;

    [Fact]
    public void Progress_of_the_task_on_screen_updates_its_card_in_place_and_queues_nothing()
    {
        using var t = Create(out var manager);

        var card = Present(manager, "A", 1, 5)!;
        Assert.Null(Present(manager, "A", 2, 5));
        Assert.Null(Present(manager, "A", 3, 5));

        Assert.Same(card, manager.CurrentActiveNotification);
        Assert.Equal("3/5", card.DoneTasksText!.Text);
        Assert.False(card.ClaimButton!.ActiveSelf);
        Assert.Empty(manager.PopupQueue);

        // The claim button appears only when the done count reaches the target, here 5 of 5.
        Present(manager, "A", 5, 5);
        Assert.True(card.ClaimButton.ActiveSelf);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void After_a_card_ends_the_oldest_waiting_task_shows_with_its_latest_state_and_its_older_entries_go()
    {
        using var t = Create(out var manager);
        var ended = 0;
        var first = Present(manager, "A", 1, 3)!;
        first.OnNotificationEndAction += () => ended++;
        Present(manager, "B", 1, 4);
        Present(manager, "B", 2, 4);
        Present(manager, "C", 1, 2);
        Assert.Equal(["B", "B", "C"], manager.PopupQueue.Select(e => e.title));

        // Nothing is taken while a card is up.
        Assert.Null(manager.TryShowNextSkivNotificationIfExist(out _, out _));
        Assert.Equal(3, manager.PopupQueue.Count);

        // Covers the slide in, the time on screen and the slide out, with a small margin so that
        // the card has surely ended.
        t.Seconds(GamePopup.SLIDE_SECONDS + DURATION + SkivTimedGamePopup.SLIDE_SECONDS + 0.1f);
        Assert.Equal(1, ended);
        Assert.False(first.IsAlive());
        // Three entries are still waiting, yet no card is up: the end of one card does not start
        // the next by itself.
        Assert.Null(manager.CurrentActiveNotification);

        var next = manager.TryShowNextSkivNotificationIfExist(out var progress, out var target);
        // B is first in the queue with 1/4, but the card shows its latest entry, 2/4. Both B
        // entries are then removed, leaving only C.
        Assert.Equal(("B", "2/4", 2, 4), (next!.TitleText!.Text, next.DoneTasksText!.Text, progress, target));
        Assert.Equal(["C"], manager.PopupQueue.Select(e => e.title));

        manager.StopSkivPopups();
        Assert.Empty(manager.PopupQueue);
        // The card for B was still on screen when everything was stopped. D being shown at once
        // proves that the stop released that card as well as the queue.
        Assert.NotNull(Present(manager, "D", 1, 1));
    }

    [Fact]
    public void A_card_comes_down_all_but_its_top_band_and_an_update_restarts_its_time()
    {
        using var t = Create(out var manager);
        var card = Present(manager, "A", 1, 5)!;
        var start = card.Transform.LocalPosition.Y;

        // The card travels its height less the top band, 154 units down, so the band stays above
        // its starting line.
        Assert.Equal(start - (GamePopupsContent.NotificationSize.Y - SkivTimedGamePopup.BG_OFFSET), card.EndPosition, 2);
        Assert.Equal(154f, start - card.EndPosition, 2);
        t.Seconds(SkivTimedGamePopup.SLIDE_SECONDS + 0.1f);
        Assert.Equal(card.EndPosition, card.Transform.LocalPosition.Y, 1);

        // The update comes 1.5 seconds into the 2 second stay. One second later the original time
        // would have run out, so a card still at rest shows that the count began again.
        t.Seconds(DURATION - 0.5f);
        Present(manager, "A", 2, 5);
        t.Seconds(1f);
        Assert.True(card.IsAlive());
        Assert.Equal(card.EndPosition, card.Transform.LocalPosition.Y, 1);

        t.Seconds(DURATION + SkivTimedGamePopup.SLIDE_SECONDS);
        Assert.False(card.IsAlive());
    }

    /// <summary>
    /// The caller owns the returned engine and must dispose of it. A frame is run first so that the
    /// manager is started before a notification is presented.
    /// </summary>
    private static TestEngine Create(out GamePopupsManager manager)
    {
        var t = TestEngine.Create();
        TestSoundManager.Create(("Button_Click_1", 0.1f, 0.2f), (GamePopupsManager.NOTIFICATION_SOUND, 0.1f, 0.2f));
        manager = GamePopupsContent.EnsureManager()!;
        t.Frames(1);
        return t;
    }

    private static SkivTimedGamePopup? Present(GamePopupsManager manager, string title, int done, int target) =>
        manager.PresentSkivNotificationPopup(title, title + " task", 10 * done, null, done, target, DURATION);
}
