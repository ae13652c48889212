using System.Numerics;
using Engine;
using Engine.Ui;
using Lumora.Content.Home;
using Lumora.Tests.content;
using Trov.Multiplayer.HomeScene;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>The join window's own letter keys: a friend's code is put in with the finger alone.</summary>
public sealed class HomeJoinKeysTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_code_is_tapped_in_on_the_windows_keys_and_a_letter_taken_back(int width, int height)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        using var t = game.T;
        game.Tap("Multiplayer");
        t.Frames(30);
        game.Tap(StartupDriver.CenterOf(Objects.Find("ConnectOptionsPanel")!.Transform.Find("JoinButton")!.SceneObject));
        t.Frames(30);
        var window = Objects.FindAll<HomeMPUIJoinGameWindow>().Single();
        Assert.True(window.SceneObject.ActiveInHierarchy, "the join window did not open");

        foreach (var letter in "QAZPLMX")
        {
            game.Tap($"Key {letter}");
        }

        game.Tap("Key Take Back");
        game.Tap("Key B");

        Assert.Equal("QAZPLMB", window.JoinCodeField!.Text);
        Assert.True(HomeMPUIJoinGameWindow.IsJoinCodeValid(window.JoinCodeField.Text));
        Assert.Empty(game.Errors);
    }

    // Every key is wider than a fingertip on its short side, and stands where the window says it does, which scripts press.
    [Fact]
    public void Every_key_is_a_finger_wide_and_where_the_window_says()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        var window = Objects.FindAll<HomeMPUIJoinGameWindow>(includeInactive: true).Single();
        window.Show();
        t.Frames(2);
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var letter in string.Concat(HomeMultiplayerContent.KeyRows) + "\b")
        {
            var key = Objects.Find(letter == '\b' ? "Key Take Back" : $"Key {letter}")!;
            key.GetComponent<UiRect>()!.GetWorldCorners(corners);
            var size = corners[2] - corners[0];
            Assert.True(MathF.Min(size.X, size.Y) >= 44f, $"the key {letter} is {size.X}x{size.Y}");
            Assert.True(Vector2.Distance(StartupDriver.CenterOf(key), KeyOnScreen(t, letter)) < 1f, $"the key {letter} stands at {StartupDriver.CenterOf(key)}");
        }
    }

    // At 1280x720: canvas units from the top-left corner (y down) to the screen's pixels (y up).
    private static Vector2 KeyOnScreen(TestEngine t, char letter)
    {
        var canvas = HomeMultiplayerContent.KeyCentre(letter);
        return new Vector2(canvas.X, t.Backend.ScreenHeight - canvas.Y);
    }
}
