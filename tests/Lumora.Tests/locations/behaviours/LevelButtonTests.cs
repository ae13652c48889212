/*
 * Drives level buttons with simulated taps and presses and checks their state, sprite, sound and
 * events. The generic Button method builds one button whose listeners write "click", "on" and
 * "off" into a list owned by the test, so the order of events can be compared as a whole. A test
 * clears that list after any setup or earlier tap whose entries it does not want to count. Scene
 * changes rebuild the button, so the tests look it up again with Find afterwards.
 */
using System.Numerics;
using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Sound;
using Lumora.Tests.game_framework.level;
using Lumora.Tests.game_framework.scene_objects;
using Trov.PersistentData;

namespace Lumora.Tests.locations.behaviours;

public sealed class LevelButtonTests
{
    /// <summary>
    /// Stays the same across rebuilds, so that the state saved for the button can be matched to the
    /// new one after a reload.
    /// </summary>
    private const string BUTTON_GUID = "b0770e00-0000-4000-8000-000000000001";
    private static readonly Vector2 s_button = new(-2f, -1f);

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_saved_button_left_on_shows_on_after_a_reload_and_fires_turn_on_once_unless_it_ignores_the_level_start(bool ignorePostInit, int turnOns)
    {
        var log = new List<string>();
        using var scene = FixtureRoom.Create(() => Button<LevelSavedStateButton>(log, b => b._ignorePostInit = ignorePostInit));
        scene.Tap(s_button);
        Assert.True(Find().IsPressed);
        Assert.Equal(GameSounds.BUTTON_CLICK, FixtureRoom.Playing());

        // Removes what the tap wrote; whatever is in the list later was fired by the reload.
        log.Clear();
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        var button = Find();
        Assert.True(button.IsPressed);
        Assert.Same(button._onSprite, button.SpriteRenderer!.Sprite);
        // With turnOns at 0 the expected list is empty. Ignoring the level start silences the
        // event only: the button is still pressed and shows its on sprite.
        Assert.Equal(Enumerable.Repeat("on", turnOns), log);
        Assert.Equal(string.Empty, FixtureRoom.Playing());

        // Off is saved as well, and replayed as off.
        scene.Tap(s_button);
        log.Clear();
        scene.ChangeScene(LevelTestScene.OTHER);
        scene.ChangeScene(LevelTestScene.NAME);
        Assert.False(Find().IsPressed);
        Assert.Equal(Enumerable.Repeat("off", turnOns), log);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_locked_button_that_shakes_shakes_once_for_a_quick_tap_and_fires_nothing_and_one_without_shake_stays_silent()
    {
        var log = new List<string>();
        // The lock is set before Button refreshes the display, which is why the disabled sprite
        // shows without any further call.
        using var scene = FixtureRoom.Create(() => Button<LevelButton>(log, b =>
        {
            b._shouldBeLocked = true;
            b._isShakeOnClickTry = true;
        }));
        var button = Find();
        Assert.Same(button._disabledSprite, button.SpriteRenderer!.Sprite);
        log.Clear();

        // Kept to show that the shake brings the button back to where it began.
        var start = button.Transform.Position;
        scene.Press(s_button);
        // Read before the release, so the shake has to begin on pointer down.
        Assert.True(button.IsShaking);
        Assert.Equal(LevelButton.SHAKE_SOUND, FixtureRoom.Playing());
        scene.Release(60);
        Assert.False(button.IsShaking);
        Assert.Equal(start.X, button.Transform.Position.X, 3);
        Assert.Empty(log);
        Assert.False(button.IsPressed);

        // Unlocked, it works and shows its state again.
        button.SetUnlockedState(true);
        scene.Tap(s_button);
        // The click comes before the state event, and the list comparison holds that order.
        Assert.Equal(["click", "on"], log);
        Assert.Same(button._onSprite, button.SpriteRenderer.Sprite);

        button.SetUnlockedState(false);
        button._isShakeOnClickTry = false;
        // Lets the click sound from the tap above run out, as the silence checked below would
        // otherwise prove nothing.
        scene.Test.Frames(60);
        log.Clear();
        scene.Tap(s_button);
        Assert.False(button.IsShaking);
        Assert.Empty(log);
        Assert.Equal(string.Empty, FixtureRoom.Playing());
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_timed_press_ignores_a_second_tap_and_ends_with_turn_off_only_and_a_button_destroyed_mid_press_fires_no_end()
    {
        var log = new List<string>();
        using var scene = FixtureRoom.Create(() => Button<LevelButton>(log, b => b._isPressedForDuration = true));
        var button = Find();
        log.Clear();

        scene.Tap(s_button);
        Assert.True(button.IsPressed);
        // IsPressed is already true, but a timed press fires no "on"; its end is reported by "off"
        // alone.
        Assert.Equal(["click"], log);
        // Six frames on, the press is still running and the second tap falls inside it. The next
        // 30 frames carry it past its end.
        scene.Test.Frames(6);
        scene.Tap(s_button);
        Assert.Equal(["click"], log);

        scene.Test.Frames(30);
        Assert.False(button.IsPressed);
        Assert.Equal(["click", "off"], log);
        Assert.Same(button._offSprite, button.SpriteRenderer!.Sprite);

        scene.Tap(s_button);
        Objects.Destroy(button.SceneObject);
        // Longer than the 36 frames stepped for the first press, so an "off" from the destroyed
        // button would have had time to appear.
        scene.Test.Frames(40);
        Assert.Equal(["click", "off", "click"], log);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_button_held_on_fires_its_press_every_fixed_step_from_the_next_pointer_down_until_it_is_turned_off()
    {
        var log = new List<string>();
        using var scene = FixtureRoom.Create(() => Button<LevelButton>(log, null));
        var button = Find();
        var presses = 0;
        button._onPressEvent.AddListener(() => presses++);

        // Off, a pointer down starts nothing.
        scene.Press(s_button);
        scene.Release(10);
        Assert.Equal(0, presses);

        // Held on by a machine, the finger held down: one press a step until the machine turns it off.
        button.SetPressedState(true);
        scene.Press(s_button);
        scene.Test.Frames(10);
        // Ten frames give about ten fixed steps. The range leaves room for frames and steps that
        // do not line up one to one.
        Assert.InRange(presses, 8, 14);
        button.SetOff();
        // Taken while the finger is still down, so the presses stop because of the button's state
        // and not because of the release.
        var atOff = presses;
        scene.Test.Frames(10);
        Assert.Equal(atOff, presses);
        scene.Release();
        Assert.Empty(scene.Test.Errors);
    }

    /// <summary>
    /// Builds the button with its listeners first, then lets setUp change it, and refreshes the
    /// display last so that the sprite matches those changes. T selects the plain or the saved
    /// kind, and a null setUp leaves the defaults.
    /// </summary>
    private static void Button<T>(List<string> log, Action<T>? setUp)
        where T : LevelButton, new()
    {
        var obj = FixtureRoom.Shaped("Button", s_button, new Vector2(0.8f, 0.8f));
        obj.AddComponent<PDSceneObject>().SetSceneGuid(BUTTON_GUID);
        var view = obj.AddComponent<SpriteView>();
        var button = obj.AddComponent<T>();
        button._spriteRenderer = view;
        button._onSprite = Picture("button-tests/on", ContentArt.Leaf);
        button._offSprite = Picture("button-tests/off", ContentArt.Slate);
        button._disabledSprite = Picture("button-tests/locked", ContentArt.Ink);
        button._soundName = GameSounds.BUTTON_CLICK;
        button._onClickEvent.AddListener(() => log.Add("click"));
        button._onTurnOnEvent.AddListener(() => log.Add("on"));
        button._onTurnOffEvent.AddListener(() => log.Add("off"));
        setUp?.Invoke(button);
        button.UpdateButtonDisplay();
    }

    private static LevelButton Find() => Objects.FindFirst<LevelButton>()!;

    /// <summary>
    /// Draws a rounded rectangle over the full 80 by 80 canvas. The on, off and locked pictures
    /// differ in name and colour so that the sprite checks can tell them apart.
    /// </summary>
    private static Sprite Picture(string name, Color color) =>
        ContentArt.Sprite(name, 80, 80, c => [VectorShape.RoundedRectangle(c, new Vector2(80f, 80f), color)])!;
}
