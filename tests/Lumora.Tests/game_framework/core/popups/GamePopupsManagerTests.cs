/*
 * Checks the life of confirmation popups, from the slide in, through the answer, to the slide out.
 * GamePopupsManager creates a card, remembers its type and blocks clicks behind it; the card
 * accepts an answer only once it has come to rest. The tests drive this with simulated taps, key
 * presses and time. Other cases cover a custom picture, a manager without a card prefab, and a
 * second manager.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Ui;
using KelmCore;
using Lumora.Content;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.game_framework.core.settings;
using Trov.GamePopups;

namespace Lumora.Tests.game_framework.core.popups;

public sealed class GamePopupsManagerTests
{
    [Theory]
    [InlineData("confirm", 1)]
    [InlineData("cancel", 0)]
    [InlineData("back", 0)]
    public void Only_a_confirmation_runs_the_action_and_every_answer_clears_the_screen(string answer, int expectedRuns)
    {
        using var t = TestEngine.Create();
        TestSoundManager.Create(("Button_Click_1", 0.1f, 0.2f));
        // The taps below go through the pointer event system, so without this object they would
        // not reach the buttons.
        new SceneObject("Event System").AddComponent<PointerEventSystem>();
        WindowTemplates.CreateWindowManager();
        var manager = GamePopupsContent.EnsureManager()!;
        var blocker = manager.ClickBlocker!;
        t.Frames(1);
        var runs = 0;

        manager.PresentPopup(GamePopupType.ResetWorld, () => runs++);
        var card = manager.SceneObject.GetComponentsInChildren<GamePopup>().Single();
        Assert.Equal(GamePopupType.ResetWorld, manager.CurrentPopupType);
        Assert.True(blocker.RaycastTarget);
        Assert.NotNull(card.Image!.Sprite);

        // Still sliding in: taps are ignored.
        card.OnButtonPress(true);
        // The press just before this came too early and must have no effect. If it counted, the
        // action would already have run and the card would be closing instead of becoming
        // interactable.
        t.Seconds(GamePopup.SLIDE_SECONDS);
        Assert.True(card.IsInteractable);
        Assert.Equal(0f, card.Transform.LocalPosition.Y, 1);
        Assert.Equal(GamePopupsManager.BLOCKER_ALPHA, blocker.Color.A, 2);

        switch (answer)
        {
            case "confirm":
                Tap(t, card.SceneObject.Transform.Find("Panel/Confirm")!.SceneObject);
                break;
            case "cancel":
                Tap(t, card.SceneObject.Transform.Find("Panel/Cancel")!.SceneObject);
                break;
            default:
                // The key press is only handled when the next frame runs, and it counts as a
                // refusal just like the cancel button.
                t.Backend.PressKey(Key.Escape);
                t.Frames(1);
                break;
        }

        Assert.Equal(expectedRuns, runs);
        // The type is cleared as soon as the answer arrives, while the card is still sliding out.
        Assert.Equal(GamePopupType.None, manager.CurrentPopupType);
        // After 0.8 of the slide time the card is on its way up but still exists. A further 0.4
        // brings the total to 1.2, past the end, when the card must be gone and the blocker clear.
        t.Seconds(GamePopup.SLIDE_SECONDS * 0.8f);
        Assert.True(card.Transform.LocalPosition.Y > 0f);
        t.Seconds(GamePopup.SLIDE_SECONDS * 0.4f);
        Assert.False(card.IsAlive());
        Assert.Equal(0f, blocker.Color.A, 2);
        Assert.False(blocker.RaycastTarget);

        // A second answer has nothing left to confirm.
        t.Backend.PressKey(Key.Escape);
        t.Frames(1);
        Assert.Equal(expectedRuns, runs);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_custom_card_shows_the_callers_picture_and_the_plain_custom_type_is_refused()
    {
        using var t = TestEngine.Create();
        var manager = GamePopupsContent.EnsureManager()!;
        var picture = ContentArt.Sprite("test/house", 50, 40, _ => []);
        t.Frames(1);

        // The plain call has no picture to show, so it logs an error and creates no card. The
        // Custom type is only reached through the call that also takes a sprite and a scale.
        manager.PresentPopup(GamePopupType.Custom, () => { });
        Assert.Contains(t.Errors, e => e.Message.EndsWith("Type not supported! popupType[Custom]", StringComparison.Ordinal));
        Assert.Empty(manager.SceneObject.GetComponentsInChildren<GamePopup>());

        manager.PresentPopup_RestWithCustomSprite(picture, 2f, () => { });
        var custom = manager.SceneObject.GetComponentsInChildren<GamePopup>().Single().CustomSpriteImage!;
        Assert.Equal(GamePopupType.Custom, manager.CurrentPopupType);
        Assert.True(custom.SceneObject.ActiveSelf);
        Assert.Same(picture, custom.Sprite);
        Assert.Equal(new Vector3(2f), custom.Transform.LocalScale);
    }

    [Fact]
    public void Without_its_card_a_confirmation_leaves_the_screen_unblocked()
    {
        using var t = TestEngine.Create();
        var blocker = new SceneObject("Blocker").AddComponent<UiImage>()!;
        blocker.RaycastTarget = false;
        // Built by hand instead of through EnsureManager, so the manager has a blocker but no card
        // prefab.
        var manager = new SceneObject("Manager").AddComponent<GamePopupsManager>()!;
        manager.ClickBlocker = blocker;

        manager.PresentPopup(GamePopupType.ResetWorld, () => { });
        // Waiting a second would reveal a blocker that switches itself on late; with no card to
        // answer, it would lock the screen.
        t.Seconds(1f);

        Assert.False(blocker.RaycastTarget);
        Assert.Equal(GamePopupType.None, manager.CurrentPopupType);
        Assert.Contains(t.Errors, e => e.Message.Contains("_gamePopupPrefab"));
    }

    [Fact]
    public void A_second_manager_is_refused()
    {
        using var t = TestEngine.Create();
        var first = GamePopupsContent.EnsureManager()!;
        var second = new SceneObject("Another").AddComponent<GamePopupsManager>()!;
        // The duplicate is looked at only after a frame has run; by then it has logged its error
        // and been destroyed, and the first instance stays in charge.
        t.Frames(1);

        Assert.Contains(t.Errors, e => e.Message.EndsWith("Duplicated GamePopUpsManager!", StringComparison.Ordinal));
        Assert.False(second.IsAlive());
        Assert.Same(first, GamePopupsManager.Instance);
        Assert.True(first.SceneObject.IsKeptAlive);
    }

    /// <summary>
    /// Press and release get a frame each, so the event system sees them as separate steps. The
    /// centre is read when the tap starts, so the target should have stopped moving.
    /// </summary>
    private static void Tap(TestEngine t, SceneObject obj)
    {
        t.Backend.PointerDown(ButtonScene.CenterOf(obj));
        t.Frames(1);
        t.Backend.PointerUp();
        t.Frames(1);
    }
}
