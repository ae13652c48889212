/*
 * Opens the consent screen through a full launch and checks its layout, its two text panels and
 * what accepting does. OpenConsent starts the launch and makes sure the consent scene is active
 * before a test goes on. Taps go through StartupDriver to points on the screen, so whatever lies
 * on top receives them, and the user's answer is read back from Preferences.
 */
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
    /// <summary>
    /// Objects.Find gives null for a layout that is not showing, so filtering these names through
    /// it leaves the ones on the screen.
    /// </summary>
    private static readonly string[] s_layouts = ["Avatar Layout", "Landscape Layout", "Portrait Layout"];

    [Theory]
    [InlineData(null, 1280, 720, "Avatar Layout", 0.5f)]
    [InlineData(null, 720, 1280, "Avatar Layout", 0f)] // the wide layout fits a tall screen by its width
    [InlineData("com.zorvanic.other", 1280, 720, "Landscape Layout", 0.5f)]
    [InlineData("com.zorvanic.other", 1024, 768, "Landscape Layout", 0.5f)]
    [InlineData("com.zorvanic.other", 720, 1280, "Portrait Layout", 0.5f)]
    public void Exactly_one_layout_shows_under_the_banner_chosen_by_the_app_and_then_by_orientation(string? identifier, int width, int height, string expected, float blend)
    {
        // Set before the launch, because the layout is chosen while the consent screen opens. It
        // is static, so the finally block puts it back to null for the tests that follow.
        GDPRManager.ApplicationIdentifierOverride = identifier;
        try
        {
            var launch = OpenConsent(width, height);
            using var t = launch.T;

            var shown = s_layouts.Where(name => Objects.Find(name) is not null).ToArray();
            Assert.Equal(new[] { expected }, shown);
            var scaler = Objects.FindFirst<UiScaler>()!;
            var portrait = expected == "Portrait Layout";
            // Only the portrait layout has its own reference size; the avatar layout keeps the
            // landscape one even on a 720x1280 screen.
            Assert.Equal(portrait ? new Vector2(1024f, 2048f) : StartupUi.LandscapeReference, scaler.ReferenceResolution);
            Assert.Equal(blend, scaler.WidthHeightBlend);
            foreach (var button in new[] { "Privacy Policy Button", "Terms Of Use Button", "Accept Button" })
            {
                // Each layout uses the same three button names, so the button is looked up under
                // the expected layout.
                AssertOnScreen(Objects.Find(expected)!.Transform.Find(button)!.SceneObject, width, height);
            }

            var banner = Objects.Find("Banner")!.GetComponent<UiImage>()!;
            Assert.Equal(Engine.Resources.Resources.Load<Engine.Rendering.Sprite>(GDPRManager.BANNER_SPRITE_PATH), banner.Sprite);
            // Z and W of the sprite's rectangle are its width and height: the banner must have the
            // sprite's own size, not a stretched one.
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
    public void A_panel_opens_over_the_screen_stops_taps_below_and_closes_with_its_button(string button, string panel)
    {
        var launch = OpenConsent();
        using var t = launch.T;
        // Worked out before the panel opens. Tapping this point, not the button by name, lets the
        // panel catch the tap.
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

        // The same point that did nothing under the panel now reaches the button, so the layer
        // that stopped taps is gone too.
        launch.Tap(accept);
        Assert.Equal(1, Preferences.GetInt(GDPRManager.DID_USER_ACCEPT_PREFERENCE_KEY));
        Assert.Equal(StartScene.NAME, launch.ActiveScene);
        Assert.Empty(launch.Errors);
    }

    [Fact]
    public void Accepting_hides_the_screen_at_once_and_loads_start_once_whatever_follows()
    {
        var launch = OpenConsent();
        using var t = launch.T;
        var manager = Objects.FindFirst<GDPRManager>()!;
        // Looked up before accepting, since a hidden object can no longer be found by name.
        var content = Objects.Find("Content")!;

        manager.OnAcceptButtonClick();
        // Both clicks come before any frame has run, when the scene load is still pending; the
        // second must not ask for another.
        manager.OnAcceptButtonClick();

        Assert.False(content.ActiveSelf);
        Assert.True(GDPRManager.DidUseAcceptConditions());
        t.Frames(1);
        Assert.Single(launch.LoadedScenes, StartScene.NAME);
    }

    private static void AssertOnScreen(SceneObject obj, int width, int height)
    {
        // Compares the four world corners with the screen size in pixels; a corner exactly on the
        // edge still counts as on the screen.
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.GetComponent<UiRect>()!.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            Assert.True(corner.X >= 0f && corner.X <= width && corner.Y >= 0f && corner.Y <= height, $"{obj.Name} reaches {corner} off the {width}x{height} screen");
        }
    }

    private static StartupDriver OpenConsent(int width = 1280, int height = 720)
    {
        var launch = StartupDriver.Launch(width: width, height: height);
        launch.T.Frames(1);
        Assert.Equal(ConsentScene.NAME, launch.ActiveScene);
        return launch;
    }
}
