using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.StreetMain;
using Trov.AvatarMaker;
using Trov.LevelPhone;

namespace Lumora.Tests.content.places.street_main;

/// <summary>The street's phone and its apps, played with the pointer from home.</summary>
public sealed class StreetPhoneTests
{
    [Fact]
    public void Without_a_recording_service_the_recorder_is_gone_once_the_street_starts_and_the_apps_folder_shows_no_camera()
    {
        var game = OpenPhone();
        using var t = game.T;

        Assert.Empty(Objects.FindAll<ScreenRecordingManager>());
        Assert.False(ScreenRecordingManager.IsRecordingStatic);
        game.Tap("Apps App");
        game.Seconds(1f);
        Assert.True(Objects.Find("Apps Folder")!.ActiveSelf);
        Assert.Null(Objects.Find("Camera App"));
        Assert.Empty(game.Errors);
    }

    internal static StartupDriver OpenPhone(int width = 1280, int height = 720)
    {
        var game = StartupDriver.LaunchToHome(width, height);
        StreetCarTests.EnterStreet(game);
        game.Tap("PhoneButton");
        game.Seconds(0.6f);
        return game;
    }
}
