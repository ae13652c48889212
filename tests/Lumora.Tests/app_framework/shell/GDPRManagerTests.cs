using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.Ui;
using KelmCore.GDPR;
using Lumora.Content.Startup;
using Lumora.Tests.content;

namespace Lumora.Tests.app_framework.shell;

public class GDPRManagerTests
{
    private static readonly string[] s_layouts = ["Avatar Layout", "Landscape Layout", "Portrait Layout"];

    [Theory]
    [InlineData(null, 1280, 720, "Avatar Layout")]
    [InlineData(null, 720, 1280, "Avatar Layout")]
    [InlineData("com.zorvanic.other", 1280, 720, "Landscape Layout")]
    [InlineData("com.zorvanic.other", 1024, 768, "Landscape Layout")]
    [InlineData("com.zorvanic.other", 720, 1280, "Portrait Layout")]
    public void ExactlyOneLayoutShowsUnderTheBannerChosenByTheAppAndThenByOrientation(string? identifier, int width, int height, string expected)
    {
        GDPRManager.ApplicationIdentifierOverride = identifier;
        try
        {
            var launch = OpenConsent(width, height);
            using var t = launch.T;

            var shown = s_layouts.Where(name => Objects.Find(name) is not null).ToArray();
            Assert.Equal(new[] { expected }, shown);
            var scaler = Objects.FindFirst<UiScaler>()!;
            var portrait = expected == "Portrait Layout";
            Assert.Equal(portrait ? new Vector2(1024f, 2048f) : StartupUi.LandscapeReference, scaler.ReferenceResolution);
            Assert.Equal(0.5f, scaler.WidthHeightBlend);

            var banner = Objects.Find("Banner")!.GetComponent<UiImage>()!;
            Assert.Equal(Engine.Resources.Resources.Load<Engine.Rendering.Sprite>(GDPRManager.BANNER_SPRITE_PATH), banner.Sprite);
            Assert.Equal(new Vector2(banner.Sprite!.Rect.Z, banner.Sprite.Rect.W), banner.Rect.Size);
            Assert.Empty(t.Errors);
        }
        finally
        {
            GDPRManager.ApplicationIdentifierOverride = null;
        }
    }

    [Theory]
    [InlineData("Privacy Policy Button", "Privacy Policy")]
    [InlineData("Terms Of Use Button", "Terms Of Use")]
    public void APanelOpensOverTheScreenStopsTapsBelowAndClosesWithItsButton(string button, string panel)
    {
        var launch = OpenConsent();
        using var t = launch.T;
        var accept = StartupDriver.CenterOf(Objects.Find("Accept Button")!);

        launch.Tap(button);
        launch.Seconds(PopInPanel.OPEN_SECONDS);
        Assert.NotNull(Objects.Find(panel));

        // The accept button lies under the dimmed screen now.
        launch.Tap(accept);
        Assert.Equal(0, Preferences.GetInt(GDPRManager.DID_USER_ACCEPT_PREFERENCE_KEY));

        launch.Tap(StartupDriver.CenterOf(Objects.Find(panel)!.Transform.Find("Card/Close Button")!.SceneObject));
        launch.Seconds(PopInPanel.CLOSE_SECONDS + 0.1f);
        Assert.Null(Objects.Find(panel));

        launch.Tap(accept);
        Assert.Equal(1, Preferences.GetInt(GDPRManager.DID_USER_ACCEPT_PREFERENCE_KEY));
        Assert.Equal(StartScene.NAME, launch.ActiveScene);
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void AcceptingHidesTheScreenAtOnceAndLoadsStartOnceWhateverFollows()
    {
        var launch = OpenConsent();
        using var t = launch.T;
        var manager = Objects.FindFirst<GDPRManager>()!;
        var content = Objects.Find("Content")!;

        manager.OnAcceptButtonClick();
        manager.OnAcceptButtonClick();

        Assert.False(content.ActiveSelf);
        Assert.True(GDPRManager.DidUseAcceptConditions());
        t.Frames(1);
        Assert.Single(launch.LoadedScenes, StartScene.NAME);
    }

    private static StartupDriver OpenConsent(int width = 1280, int height = 720)
    {
        var launch = StartupDriver.Launch(width: width, height: height);
        launch.T.Frames(1);
        Assert.Equal(ConsentScene.NAME, launch.ActiveScene);
        return launch;
    }
}
