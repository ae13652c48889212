/*
 * Checks the menus reached from the home screen and the progress backup behind them: the text for
 * the last save, the account button in its various states, the chat's language page and the zip of
 * saved files. Most tests launch the whole game to home through StartupDriver, tap objects by name
 * and look for the panels that appear or vanish. The backup test needs only a bare engine with its
 * data folder, and the label test only a static method. Texts and paths are compared exactly, so a
 * change of wording has to be made here too.
 */
using System.IO.Compression;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Game.Home;
using KelmCore;
using Lumora.Tests.content;
using Trov;
using Trov.AvatarMaker;

namespace Lumora.Tests.game_framework.world;

public sealed class HomeMenusTests
{
    /// <summary>
    /// Ages are in milliseconds, the unit GetSaveTimeLabel takes.
    /// </summary>
    private const long MINUTE = 60_000;
    private const long HOUR = 60 * MINUTE;
    private const long DAY = 24 * HOUR;

    /// <summary>
    /// Units are cut off, never rounded up: one millisecond short of an hour is still 59 minutes,
    /// 29 days make 4 weeks, and 365 days divided by 30 make 12 months. The cases sit on both sides
    /// of the limits. A negative age, from a save dated ahead of the clock, reads as just now.
    /// </summary>
    [Theory]
    [InlineData(-5_000, "just now")]
    [InlineData(59_999, "just now")]
    [InlineData(MINUTE, "1 minute ago")]
    [InlineData(HOUR - 1, "59 minutes ago")]
    [InlineData(HOUR, "1 hour ago")]
    [InlineData(2 * HOUR, "2 hours ago")]
    [InlineData(6 * DAY + 23 * HOUR, "6 days ago")]
    [InlineData(7 * DAY, "1 week ago")]
    [InlineData(29 * DAY, "4 weeks ago")]
    [InlineData(30 * DAY, "1 month ago")]
    [InlineData(365 * DAY, "12 months ago")]
    [InlineData(366 * DAY, "over a year ago")]
    public void The_save_label_says_how_long_ago_in_whole_units(long milliseconds, string expected) =>
        Assert.Equal(expected, HomeUserMenu.GetSaveTimeLabel(milliseconds));

    [Fact]
    public void Home_shows_the_coming_soon_account_button_with_its_tooltip_and_the_chat_menu_stores_the_chats_language()
    {
        var game = StartupDriver.LaunchToHome();
        // The using declaration disposes the launched engine when the test ends, also when an
        // assertion fails.
        using var t = game.T;
        Assert.NotNull(Objects.Find("AccountSoon"));
        Assert.Null(Objects.Find("AccountSigned"));
        Assert.Null(Objects.Find("AccountNotSigned"));

        game.Tap("AccountSoon");
        Assert.True(Objects.Find("ComingSoonTooltip")?.ActiveInHierarchy);
        // Long enough for the tooltip to have gone by itself, without another tap.
        game.Seconds(3.5f);
        Assert.Null(Objects.Find("ComingSoonTooltip"));

        game.Tap("Chat");
        Assert.NotNull(Objects.Find("MainPanel"));
        game.Tap("ChatLanguageButton");
        // The language page takes the main panel's place, and choosing a language brings the panel
        // back.
        Assert.Null(Objects.Find("MainPanel"));
        game.Tap("Language_de");
        Assert.Equal("de", ZankGameSettings.LanguageCode);
        // The setting in use and the stored preference are checked apart, since only the stored
        // one outlasts the session.
        Assert.Equal("de", Preferences.GetString("Zank_Language_Code", string.Empty));
        Assert.NotNull(Objects.Find("MainPanel"));

        // A tap aside the panel, on the backdrop, leaves the chat page for the first one, and the first one for home.
        var aside = new System.Numerics.Vector2(640f, 20f);
        game.Tap("ChatLanguageButton");
        game.Tap(aside);
        Assert.NotNull(Objects.Find("MainPanel"));
        game.Tap(aside);
        Assert.Null(Objects.Find("SettingsMenu"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_player_menu_shows_the_last_cloud_save_and_follows_its_changes()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        // Inactive objects are searched as well, because the menu stays hidden until it is shown.
        var menu = Objects.FindFirst<HomeUserMenu>(includeInactive: true)!;
        menu.Show();
        var label = menu.LastSaveDateText!;
        // With no save date known yet the label shows dots instead of an age.
        Assert.Equal("LAST SAVED: ...", label.Text);

        // The menu is already open and is not shown again, so the label has to follow the change
        // itself. The moments the test takes do not matter, as ages are cut to whole hours.
        CPManager.Instance.SetLastSaveDate(DateTimeOffset.UtcNow.AddHours(-2));
        Assert.Equal("LAST SAVED: 2 hours ago", label.Text);
    }

    [Fact]
    public void The_account_button_without_a_cloud_profile_waits_five_seconds_behind_the_blocker_then_says_the_server_failed()
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        var button = Objects.FindAll<HomeOpenUserMenuButton>(includeInactive: true).First();
        // The button is not active at home here, so it is switched on and its click called
        // directly.
        button.SceneObject.SetActive(true);
        button.OnClick();
        // 4.8 seconds, and then 0.5 more, put the five-second limit between the two checks: no
        // message before it, the message after it.
        game.Seconds(4.8f);
        Assert.DoesNotContain(Objects.FindAll<Engine.Ui.UiText>(), text => text.Text == HomeOpenUserMenuButton.SERVER_ERROR);

        game.Seconds(0.5f);
        Assert.Contains(Objects.FindAll<Engine.Ui.UiText>(), text => text.Text == HomeOpenUserMenuButton.SERVER_ERROR);
        Assert.Null(Objects.Find("UserMenu"));
    }

    /// <summary>With a person made, the account button's face is the person's icon, shown and inside the button.</summary>
    [Fact]
    public void The_account_button_shows_the_face_of_the_person_made()
    {
        // Held in a plain variable rather than a using, because the game is launched a second time
        // below and the finally block has to dispose whichever one is current.
        var game = StartupDriver.LaunchToHome();
        try
        {
            Trov.Avatars.AvatarSpineDataManager.SaveCharacter(1, [], Trov.Avatars.AvatarSizeType.Big, null, Trov.Avatars.SpineType.Character);
            // The icon on disk: a head of 110 x 140 pixels in the capture's empty square.
            Assert.True(AvatarScreenshotHelper.TryGetAvatarImage(out _, HomeOpenUserMenuButton.AVATAR_SCALE));
            var side = TakeAvatarScreenshot.GetPictureSide(Trov.Avatars.SpineType.Character, HomeOpenUserMenuButton.AVATAR_SCALE);
            var icon = new Texture2D(side, side);
            var pixels = new Color32[side * side];
            // Rows 30 to 169 and columns 40 to 149 are filled, which makes 140 by 110 pixels; the
            // rest of the square stays transparent, as the margin to be cut away.
            for (var y = 30; y < 170; y++)
            {
                pixels.AsSpan((y * side) + 40, 110).Fill(new Color32(200, 120, 80, 255));
            }

            icon.WriteBlock(0, 0, side, side, pixels);
            icon.Apply();
            FileManager.Instance!.SaveTexture(AvatarScreenshotHelper.GetIconName(HomeOpenUserMenuButton.AVATAR_SCALE), icon, allowOverwrite: true, useNamesList: false);
            // Quitting and launching again makes the button take its face from the saved file and
            // not from anything the first run held in memory.
            game.T.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            Assert.True(game.RunUntil(() => game.ActiveScene == Lumora.Content.Home.HomeScene.NAME, 15f));
            // Shown once the player is signed in.
            var button = Objects.FindAll<HomeOpenUserMenuButton>(includeInactive: true).First();
            button.SceneObject.SetActive(true);
            game.T.Frames(2);
            var image = button.AvatarImage!;
            Assert.NotNull(image.Sprite);
            Assert.Equal(1f, image.Color.A);
            // The face is the size of the image's parent, the frame the picture has to fit in.
            var face = image.Transform.Parent!.SceneObject.GetComponent<Engine.Ui.UiRect>()!.Size;
            Assert.True(image.Rect.SizeDelta.X <= face.X + 0.01f && image.Rect.SizeDelta.Y <= face.Y + 0.01f, $"{image.Rect.SizeDelta} in {face}");
            // Only the head: the square capture's empty margins are cut away, and the head keeps its shape as it fills the face.
            Assert.Equal((110, 140), (image.Sprite.Texture!.Width, image.Sprite.Texture.Height));
            Assert.Equal(110f / 140f, image.Rect.SizeDelta.X / image.Rect.SizeDelta.Y, 0.01f);
            // The larger of the two ratios has to be near 1, so at least one side reaches the
            // frame. Together with the checks above, the head is as large as it can be without
            // leaving the frame or being stretched.
            Assert.True(MathF.Max(image.Rect.SizeDelta.X / face.X, image.Rect.SizeDelta.Y / face.Y) > 0.99f, $"{image.Rect.SizeDelta} fills {face}");
            Assert.Empty(game.Errors);
        }
        finally
        {
            game.T.Dispose();
        }
    }

    [Fact]
    public void The_progress_backup_is_made_once_and_never_written_over()
    {
        using var t = TestEngine.Create();
        // With no progress saved there is nothing to back up, so the call returns false and leaves
        // no empty zip behind.
        Assert.False(CPManager.Instance.EnsureBackup());
        Assert.False(File.Exists(CPManager.BackupPath));

        var saved = Path.Combine(t.DataFolder, CPManager.PROGRESS_FOLDER_NAME, "Levels", "Room");
        Directory.CreateDirectory(Path.GetDirectoryName(saved)!);
        File.WriteAllText(saved, "first");
        Assert.True(CPManager.Instance.EnsureBackup());
        // The file changes between the two calls, so the text inside the zip tells which call
        // wrote it. The second call returns true as well: true means a backup exists, not that one
        // was just made.
        File.WriteAllText(saved, "second");
        Assert.True(CPManager.Instance.EnsureBackup());

        using var zip = ZipFile.OpenRead(CPManager.BackupPath);
        var entry = Assert.Single(zip.Entries);
        // Entry names are relative to the progress folder and use forward slashes, whatever
        // separator the system's paths have.
        Assert.Equal("Levels/Room", entry.FullName);
        using var reader = new StreamReader(entry.Open());
        Assert.Equal("first", reader.ReadToEnd());
        // No file with the .partial ending may remain beside the finished zip.
        Assert.False(File.Exists(CPManager.BackupPath + ".partial"));
    }
}
