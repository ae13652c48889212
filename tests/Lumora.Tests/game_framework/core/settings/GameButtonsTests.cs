/*
 * Checks the settings and navigation buttons by driving them with pointer and key input in a
 * headless scene, then reading component state, the active scene and the stored preferences. Each
 * test builds its own ButtonScene, adds the buttons to its canvas and runs a frame before looking
 * at them. Results that take time, such as scene changes and tweens, are read after a further
 * stretch of simulated seconds. The recording test and the world button test share
 * CreateWorldButton, which also hands back the two sprites to compare with. The recording manager
 * is driven through static calls, so its test stops it even when an assertion fails.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Engine.Ui;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Startup;
using Trov;
using Trov.AvatarMaker;

namespace Lumora.Tests.game_framework.core.settings;

public sealed class GameButtonsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mute_button_shows_its_switch_and_a_tap_flips_and_stores_it(bool isMusic)
    {
        using var s = new ButtonScene();
        ZankGameSettings.LoadData();
        var key = isMusic ? ZankGameSettings.MUSIC_MUTE_KEY : ZankGameSettings.SFX_MUTE_KEY;
        // Both rows start muted, so the first tap has to unmute (stored 1 becomes 0) and the
        // second has to mute again (0 becomes 1).
        if (isMusic)
        {
            ZankGameSettings.SetMusicMute(true);
        }
        else
        {
            ZankGameSettings.SetSFXMute(true);
        }

        GameMuteButtonBase button = isMusic
            ? GameSettingsContent.MuteButton<GameMusicMuteButton>(s.Canvas, "Music", null, 96f, SceneUi.Center, Vector2.Zero)
            : GameSettingsContent.MuteButton<GameSFXMuteButton>(s.Canvas, "Sounds", null, 96f, SceneUi.Center, Vector2.Zero);
        s.Test.Frames(1);
        // The pair is (MuteState, UnmuteState). While the switch is muted the UnmuteState object
        // is the one shown, so the pair reads (false, true), and it swaps after the tap.
        Assert.Equal((false, true), (button.MuteState!.ActiveSelf, button.UnmuteState!.ActiveSelf));

        s.Tap(button.SceneObject);
        Assert.False(button.IsMute());
        Assert.Equal((true, false), (button.MuteState.ActiveSelf, button.UnmuteState.ActiveSelf));
        Assert.Equal(0, Preferences.GetInt(key));
        // The tap must also start a sound on the default channel. This is read right after the two
        // frames of the tap, while the clip can still be playing.
        Assert.True(s.Sounds.IsPlaying(SoundManager.DEFAULT_CHANNEL));

        s.Tap(button.SceneObject);
        Assert.True(button.IsMute());
        Assert.Equal(1, Preferences.GetInt(key));
        // Only the button's own channel may end up muted: in the music row the music source is
        // muted and the effects source is not, and the other row is the reverse.
        Assert.Equal(isMusic, s.Sounds.AudioSources[ZankGameSettings.MUSIC_CHANNEL].Mute);
        Assert.Equal(!isMusic, s.Sounds.AudioSources[ZankGameSettings.SFX_CHANNEL].Mute);
        Assert.Empty(s.Test.Errors);
    }

    [Theory]
    [InlineData("back", SceneType.Home, null, "Home")]
    [InlineData("back", SceneType.World, "Vacation", "Vacation")] // the world leads to the current world
    [InlineData("back", SceneType.World, "Nowhere", "World")] // a stored world that is not in the build falls back
    [InlineData("back", SceneType.Street, null, "Street")]
    [InlineData("home", SceneType.Home, null, "Home")]
    public void A_tap_on_a_scene_button_goes_to_its_scene(string kind, SceneType sceneType, string? currentWorld, string expected)
    {
        using var s = new ButtonScene();
        // The current world is stored before the button exists and before the tap, so the value is
        // in place whenever the button reads it. A null row leaves the key unset.
        if (currentWorld is not null)
        {
            Preferences.SetString(GameSceneManager.PLAYER_PREFS_CURRENT_WORLD_KEY, currentWorld);
        }

        SceneObject target;
        if (kind == "back")
        {
            target = GameSettingsContent.AddBackButton(s.Canvas, sceneType, "Back", new Vector2(100f, -100f)).SceneObject;
        }
        else
        {
            var button = GameButtonArt.Create(s.Canvas, "Home", ContentArt.Sky, new Vector2(96f), SceneUi.Center, Vector2.Zero);
            button.SceneObject.AddComponent<OpenHomeSceneButton>();
            target = button.SceneObject;
        }

        s.Test.Frames(1);
        s.Tap(target);
        s.Seconds(1f);

        // The scene starts in Countryside, which no row expects, so a tap that did nothing would
        // fail here.
        Assert.Equal(expected, s.ActiveScene);
        Assert.Empty(s.Test.Errors);
    }

    [Theory]
    [InlineData(false, "Home")]
    [InlineData(true, "Countryside")] // covered: nothing happens, yet the key counts as handled (no back scene loads)
    public void The_back_key_taps_the_back_button_only_while_nothing_covers_it(bool covered, string expected)
    {
        using var s = new ButtonScene();
        var windows = WindowTemplates.CreateWindowManager()!;
        // Street gives the key a third possible outcome. Ending in Home means the back button was
        // tapped, Street that the configured back scene was loaded, and Countryside that neither
        // happened.
        windows.nameBackScene["Countryside"] = new BackSceneLoadConfig { backScene = "Street" };
        var back = GameSettingsContent.AddBackButton(s.Canvas, SceneType.Home, "Back", new Vector2(100f, -100f));
        if (covered)
        {
            // The cover is a canvas of its own with sorting order 10 and its own raycaster, so its
            // backdrop lies over the back button and takes the raycast in its place.
            var cover = new SceneObject("Cover");
            cover.AddComponent<UiCanvas>()!.SortingOrder = 10;
            cover.AddComponent<UiRaycaster>();
            WindowArt.Backdrop(cover);
        }

        s.Test.Frames(1);
        // Checks the blocking condition by itself before the key is pressed, so a failure here
        // points to the raycast and not to the key handling.
        Assert.Equal(!covered, TrovUtils.IsObjectRaycastNotBlocked(back.Transform));

        s.Test.Backend.PressKey(Key.Escape);
        s.Seconds(1f);

        Assert.Equal(expected, s.ActiveScene);
    }

    [Fact]
    public void The_back_and_world_buttons_shrink_away_for_a_recording_and_come_back_after_it()
    {
        using var s = new ButtonScene();
        // The finally block runs before the scene declared above is disposed, so the recording is
        // stopped while the engine still exists, and no recording state is left for another test.
        try
        {
            var back = GameSettingsContent.AddBackButton(s.Canvas, SceneType.Home, "Back", new Vector2(100f, -100f));
            var world = CreateWorldButton(s, LevelWorldType.Vacation, out _);
            s.Test.Frames(1);

            ScreenRecordingManager.StartCountdown();
            // 0.3 seconds must be enough for the whole tween, because the scales are compared with
            // exactly zero here and with exactly one after the cancel.
            s.Seconds(0.3f);
            Assert.Equal((Vector3.Zero, Vector3.Zero), (back.Transform.LocalScale, world.Transform.LocalScale));

            // A button created while the countdown is already running missed its start. It must be
            // hidden after a single frame, without the 0.3 seconds the others were given, and must
            // still grow back with them.
            var late = GameSettingsContent.AddBackButton(s.Canvas, SceneType.Home, "Late", new Vector2(300f, -100f));
            s.Test.Frames(1);
            Assert.Equal(Vector3.Zero, late.Transform.LocalScale);

            ScreenRecordingManager.CancelRecording();
            s.Seconds(0.3f);
            Assert.Equal((Vector3.One, Vector3.One, Vector3.One), (back.Transform.LocalScale, world.Transform.LocalScale, late.Transform.LocalScale));
        }
        finally
        {
            ScreenRecordingManager.StopRecording();
        }
    }

    [Theory]
    [InlineData(LevelWorldType.Vacation, true)]
    [InlineData(LevelWorldType.Countryside, false)]
    public void The_world_button_of_the_world_the_player_is_in_is_selected_and_ignores_taps(LevelWorldType worldType, bool isCurrent)
    {
        // Starting in Vacation makes the Vacation row the current world and the Countryside row
        // another one.
        using var s = new ButtonScene("Vacation");
        var button = CreateWorldButton(s, worldType, out var sprites);
        s.Test.Frames(1);

        Assert.Same(isCurrent ? sprites.Selected : sprites.NotSelected, button.Image!.Sprite);
        s.Tap(button.SceneObject);
        s.Seconds(1f);

        Assert.Equal(isCurrent ? "Vacation" : worldType.ToString(), s.ActiveScene);
        // A tap on another world stores its name as well as loading it, so the Countryside row
        // finds Countryside under the key. A tap on the current world must leave the key
        // unwritten.
        Assert.Equal(isCurrent ? string.Empty : worldType.ToString(), Preferences.GetString(GameSceneManager.PLAYER_PREFS_CURRENT_WORLD_KEY));
    }

    [Fact]
    public void The_world_menu_starts_closed_at_once_and_a_tap_slides_it_open()
    {
        using var s = new ButtonScene();
        var holder = new SceneObject("Holder", s.Canvas.Transform);
        var background = new SceneObject("Background", s.Canvas.Transform);
        var button = GameButtonArt.Create(s.Canvas, "Menu", ContentArt.Sky, new Vector2(96f), SceneUi.Center, Vector2.Zero);
        ChangeWorldMenuButton menu;
        // The references, the four positions and the click listener are all set inside the build
        // scope, before the first frame runs.
        using (Objects.BeginBuild())
        {
            menu = button.SceneObject.AddComponent<ChangeWorldMenuButton>()!;
            menu.MenuHolder = holder;
            menu.Background = background;
            (menu.XOpenedValue, menu.XClosedValue, menu.BackgroundXOpenedValue, menu.BackgroundXClosedValue) = (200f, -300f, 50f, -50f);
            button.Clicked.AddListener(menu.OnButtonClick);
        }

        // An odd starting position shows that the first frame really places the holder: X goes to
        // the closed value -300, and Y and Z go to 0.
        holder.Transform.LocalPosition = new Vector3(7f, 7f, 7f);
        s.Test.Frames(1);
        Assert.Equal(new Vector3(-300f, 0f, 0f), holder.Transform.LocalPosition);
        Assert.False(menu.IsOpen);

        s.Tap(button.SceneObject);
        Assert.True(menu.IsOpen);
        // After the two frames of the tap the background is already at its opened X of 50, while
        // the holder is still on its way to 200. Only the holder's move is spread over
        // OPEN_SECONDS.
        Assert.Equal(new Vector3(50f, 0f, 0f), background.Transform.LocalPosition);
        Assert.NotEqual(200f, holder.Transform.LocalPosition.X);
        s.Seconds(ChangeWorldMenuButton.OPEN_SECONDS);
        Assert.Equal(new Vector3(200f, 0f, 0f), holder.Transform.LocalPosition);

        // Already open: nothing, unless forced.
        holder.Transform.LocalPosition = Vector3.Zero;
        // The holder was just put at zero, so any repositioning would show. Asking for the state
        // the menu already has leaves it there, and force applies the opened position again.
        menu.SetIsOpen(true, useTween: false);
        Assert.Equal(Vector3.Zero, holder.Transform.LocalPosition);
        menu.SetIsOpen(true, useTween: false, force: true);
        Assert.Equal(new Vector3(200f, 0f, 0f), holder.Transform.LocalPosition);
    }

    private static ChangeWorldButton CreateWorldButton(ButtonScene s, LevelWorldType worldType, out (Sprite? Selected, Sprite? NotSelected) sprites)
    {
        var button = GameButtonArt.Create(s.Canvas, worldType.ToString(), ContentArt.Leaf, new Vector2(96f), SceneUi.Center, new Vector2(200f, 0f));
        // The two sprites have different names because the test tells them apart by reference.
        sprites = (ContentArt.Sprite("test/selected", 8, 8, _ => []), ContentArt.Sprite("test/not-selected", 8, 8, _ => []));
        using (Objects.BeginBuild())
        {
            var world = button.SceneObject.AddComponent<ChangeWorldButton>()!;
            world.WorldType = worldType;
            world.Image = button.GetComponent<UiImage>();
            (world.Selected, world.NotSelected) = sprites;
            button.Clicked.AddListener(world.OnButtonClick);
            // Returning closes the build scope, so the caller gets a button whose world, image,
            // sprites and listener are all set.
            return world;
        }
    }
}
