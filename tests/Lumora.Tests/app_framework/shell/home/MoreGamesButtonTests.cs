/*
 * Follows the home screen's "more games" button from its slide-in, through a tap and the parental
 * gate, to the icon of the featured game. The tests reach the button through the canvas that
 * HomeLayout makes and wait a second where it has to be in place first. The icon tests replace the
 * network with a FakeHttpTransport and watch the image, the loading indicator and the count of
 * references to the shared texture.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Lumora.Content.Home;

namespace Lumora.Tests.app_framework.shell.home;

public sealed class MoreGamesButtonTests
{
    // Where the template puts the button on a wide screen, and how far aside it waits.
    private static readonly Vector2 WidePlace = new(679f, -326f);
    private static readonly Vector2 Aside = new(320f, 0f);

    [Fact]
    public void The_button_waits_aside_from_its_place_for_the_screen_then_slides_in_and_shows()
    {
        using var f = new HomeFixture();
        HomeCanvasContent.Add();
        f.Engine.Frames(3);
        var button = f.Canvas!.MoreGamesButton!;
        var rect = button.GetComponent<UiRect>()!;

        // After three frames the button is still 320 units to the right of its place, at x 679 +
        // 320 = 999.
        Assert.Equal(WidePlace + Aside, rect.AnchoredPosition);
        f.Seconds(1f);

        // Compared to two decimals, since the slide may end a rounding error away from the exact
        // place.
        Assert.Equal(WidePlace.X, rect.AnchoredPosition.X, 2);
        Assert.Equal(WidePlace.Y, rect.AnchoredPosition.Y, 2);
        Assert.Equal(1f, button.GetComponent<UiGroup>()!.Alpha);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_tap_asks_a_grown_up_and_only_the_right_answer_opens_the_library_or_says_more_games_are_coming(bool rightAnswer, bool hasLibrary)
    {
        using var f = new HomeFixture();
        var hub = hasLibrary ? new SceneObject("Hub").AddComponent<HubCanvas>()! : null;
        HomeCanvasContent.Add();
        // Lets the slide finish, so that the button is where the tap will land.
        f.Seconds(1f);
        var opened = 0;
        Action onOpen = () => opened++;
        // The event is static and outlives the fixture, so the handler is taken off in the finally
        // block even when an assertion fails; otherwise it would go on counting in later tests.
        MoreGamesButton.OnClickAction += onOpen;
        try
        {
            // The button's middle on a 1280 x 720 screen: the canvas is 1024 units tall.
            var scale = 720f / 1024f;
            // The place is measured from the screen's middle in canvas units. With a scale of
            // 0.703, (679, -326) becomes about (477, -229) pixels, which puts the tap near (1117,
            // 131).
            var screen = new Vector2(640f, 360f) + WidePlace * scale;
            f.Engine.Backend.PointerDown(screen);
            f.Engine.Frames(1);
            f.Engine.Backend.PointerUp();
            f.Engine.Frames(1);

            var gate = f.Windows.GetParentalGateMath()!;
            Assert.True(gate.SceneObject.ActiveSelf);
            // The tap by itself must only raise the gate: nothing is opened until it is answered.
            Assert.Equal(0, opened);
            Assert.False(hub?.IsLibraryTabOn ?? false);

            f.Seconds(0.6f);
            // The wrong answer is the index after the right one, wrapping to 0 from the last, so
            // it is always a valid choice.
            gate.Hide(rightAnswer ? gate.CorrectAnswerIndex : (gate.CorrectAnswerIndex + 1) % ParentalGateMath.ANSWER_COUNT);
            f.Seconds(0.6f);
        }
        finally
        {
            MoreGamesButton.OnClickAction -= onOpen;
        }

        Assert.Equal(rightAnswer ? 1 : 0, opened);
        if (hub is not null)
        {
            Assert.Equal(rightAnswer, hub.IsLibraryTabOn);
        }

        var notice = f.Windows.notification!;
        // The notice stands in for the library: it shows after a right answer when there is no hub
        // to open.
        Assert.Equal(rightAnswer && !hasLibrary, notice.SceneObject.ActiveSelf);
        if (notice.SceneObject.ActiveSelf)
        {
            Assert.Equal("More games are on their way!", notice.massage!.Text);
        }
    }

    /// <summary>
    /// An empty address leaves the library without a featured game, which is logged below error
    /// level and requests nothing. In the other case the game is found, but the transport has no
    /// answer for its address, so the one request fails and is logged as an error.
    /// </summary>
    [Theory]
    [InlineData("", "regularStructure or featured is null!", false)]
    [InlineData("https://example.invalid/round.png", "Failed to download shared texture with roundUrl[https://example.invalid/round.png]", true)]
    public void An_icon_that_cannot_be_had_leaves_the_button_without_one_and_says_why(string roundUrl, string message, bool isError)
    {
        // Declared before the fixture and so disposed after it: the transport outlasts the engine
        // that uses it.
        using var http = new FakeHttpTransport();
        using var f = new HomeFixture(featuredRoundUrl: roundUrl);
        new SceneObject("RemoteAssetsManager").AddComponent<RemoteAssetsManager>();
        HomeCanvasContent.Add();
        f.Seconds(1f);
        var button = f.Canvas!.MoreGamesButton!.GetComponent<MoreGamesButton>()!;

        Assert.Contains(f.Engine.Logged, e => e.Message.EndsWith(message) && (e.Level >= LogLevel.Error) == isError);
        // The loading indicator must go away on failure too, not keep turning over an empty image.
        Assert.False(button.textureLoading!.SceneObject.ActiveSelf);
        Assert.False(button.moreGamesImage!.Enabled);
        Assert.Equal(isError, button.Game is not null);
        Assert.Equal(isError ? [roundUrl] : [], http.Requested);
    }

    [Fact]
    public void The_featured_games_icon_is_downloaded_into_the_shared_folder_shown_and_counted_while_the_button_lives()
    {
        const string url = "https://example.invalid/featured.png";
        using var http = new FakeHttpTransport();
        // The unequal sides, 64 by 48, let the size check below tell whether the image takes the
        // texture's own size and proportions.
        http.Answer(url, TextureExport.ToPng(new Texture2D(64, 48, "featured")));
        using var f = new HomeFixture(featuredRoundUrl: url);
        new SceneObject("FileManager").AddComponent<FileManager>();
        new SceneObject(AndroidKelmGamesOnDeviceGetter.OBJECT_NAME).AddComponent<AndroidKelmGamesOnDeviceGetter>();
        new SceneObject(AndroidFileManager.OBJECT_NAME).AddComponent<AndroidFileManager>();
        var assets = new SceneObject("RemoteAssetsManager").AddComponent<RemoteAssetsManager>()!;
        var textureName = assets.GetTextureNameForUrl(url);
        var layout = HomeCanvasContent.Add();
        f.Seconds(1f);

        var button = f.Canvas!.MoreGamesButton!.GetComponent<MoreGamesButton>()!;
        Assert.True(button.moreGamesImage!.Enabled);
        Assert.Equal(new Vector2(64f, 48f), button.moreGamesImage.Rect.SizeDelta);
        Assert.False(button.textureLoading!.SceneObject.ActiveSelf);
        // The living button holds one reference to the texture.
        Assert.Equal(1, LibraryManager.GetTextureOutsideOfSceneRefCount(textureName));

        layout.HideAndDestroy();
        f.Engine.Frames(1);

        // Destroying the layout takes the button with it, and the button must give its reference
        // back.
        Assert.Equal(0, LibraryManager.GetTextureOutsideOfSceneRefCount(textureName));
        Assert.Empty(f.Engine.Errors);
    }
}
