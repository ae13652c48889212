/*
 * Checks the components that show remote textures, videos, a mute switch and a loading shimmer.
 * For textures, Start sets up the file manager, the asset manager and the component in that order,
 * and a gated transport holds each request until the test answers or fails it, so the waiting time
 * is counted in frames. Results arrive through callbacks that add to a list, which shows both the
 * outcome and how often it was reported. Sixty frames make one second, which is how the frame
 * counts relate to delays and fades. The mute state and the list of video components are static.
 */
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Engine.Video;
using KelmCore;
using KelmCore.MediaGeneric;
using KelmCore.RemoteAssetsGC;
using Lumora.Tests.app_framework.storage.remote_assets;

namespace Lumora.Tests.app_framework.shell.media;

public class MediaComponentsTests
{
    /// <summary>
    /// The width of four pixels is what the first test looks for in the shown sprite.
    /// </summary>
    private static readonly byte[] s_png = TextureExport.ToPng(new Texture2D(4, 2));

    [Fact]
    public void A_texture_on_disk_and_requested_before_shows_in_the_same_call_without_the_shimmer()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (assets, component, shimmer) = Start(t);
        const string url = "https://cdn.example.org/game.png";
        var name = assets.GetTextureNameForUrl(url);
        // The file is saved under the name the manager derives from the url, and before the
        // request, so there is nothing left to fetch; http.Requested is still empty at the end.
        FileManager.Instance!.SaveTexture(name, s_png, allowOverwrite: false, useNamesList: true);
        assets.DownloadTextureIfNeeded(url);
        var results = new List<bool>();

        component.LoadTexture(url, 0f, results.Add);

        // No frame has run since LoadTexture, so the callback must have come from inside the call.
        // With a fade of 0 the alpha is full at once.
        Assert.Equal(new[] { true }, results);
        Assert.Equal(name, component.TextureName);
        Assert.Equal(4, component.TextureImage!.Sprite!.Texture!.Width);
        Assert.Equal(1f, component.GetAlpha());
        // Twenty frames are a third of a second, well past the shimmer's delay of a tenth, so a
        // shimmer still waiting to appear would be seen.
        t.Frames(20);
        Assert.False(shimmer.SceneObject.ActiveSelf);
        Assert.Empty(http.Requested);
    }

    [Fact]
    public void A_slow_texture_shows_the_shimmer_after_a_tenth_of_a_second_and_hides_it_on_arrival()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (_, component, shimmer) = Start(t);
        const string url = "https://cdn.example.org/slow.png";
        var results = new List<bool>();

        component.LoadTexture(url, 0.5f, results.Add);
        // Three frames are 0.05 seconds, below the delay; the six that follow bring it to 0.15,
        // above it.
        t.Frames(3);
        Assert.False(shimmer.SceneObject.ActiveSelf);
        t.Frames(6);
        Assert.True(shimmer.SceneObject.ActiveSelf);

        http.Answer(url, s_png);
        // The answer is handled over several frames, so the test runs until the callback has come
        // instead of counting them.
        TestSounds.RunUntil(t, () => results.Count == 1);

        Assert.Equal(new[] { true }, results);
        Assert.False(shimmer.SceneObject.ActiveSelf);
        // The fade of half a second has only just begun. Forty frames, about 0.67 seconds, are
        // enough to finish it.
        Assert.True(component.GetAlpha() < 1f);
        t.Frames(40);
        Assert.Equal(1f, component.GetAlpha(), 3);
    }

    [Fact]
    public void A_failed_texture_is_reported_and_logged()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        var (_, component, _) = Start(t);
        const string url = "https://cdn.example.org/broken.png";
        var results = new List<bool>();

        component.LoadTexture(url, 0f, results.Add);
        http.Fail(url);
        TestSounds.RunUntil(t, () => results.Count == 1);

        Assert.Equal(new[] { false }, results);
        Assert.Contains(t.Errors, e => e.Message == $"TextureComponent AssignTextureToImage Error info: textureUrl[{url}]");
        // A failed load leaves no name behind, so the component does not claim to show the
        // texture.
        Assert.Null(component.TextureName);
    }

    [Fact]
    public void Each_video_set_reports_its_end_once_and_a_second_set_while_preparing_is_ignored()
    {
        using var t = TestEngine.Create();
        var folder = Path.Combine(t.DataFolder, "clip");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "0000.png"), s_png);
        File.WriteAllBytes(Path.Combine(folder, "0001.png"), s_png);
        var clip = FrameClip.FromFolder(folder)!;
        var video = new SceneObject("Video");
        var component = video.AddComponent<VideoComponent>()!;
        var image = new SceneObject("Image").AddComponent<UiTextureImage>()!;
        component.Setup(image, video.AddComponent<VideoView>()!);
        var first = new List<bool>();
        var ignored = new List<bool>();
        var second = new List<bool>();

        component.SetVideo(clip, true, first.Add);
        // No frame has run since the first set, so the clip is still being prepared. This call is
        // dropped, and its callback is never called.
        component.SetVideo(clip, true, ignored.Add);
        t.Frames(2);
        // By now the first clip has reported its end, so a new set is accepted. It takes the
        // folder as a url this time.
        component.SetVideo(Http(folder), false, second.Add);
        t.Frames(2);

        Assert.Equal(new[] { true }, first);
        Assert.Empty(ignored);
        Assert.Equal(new[] { true }, second);
        // The image holds the player's own texture, not a copy.
        Assert.Same(component.MyVideoPlayer!.Texture, image.Texture);
        Assert.Contains(component, VideoComponent.List);

        component.SetVideo("http://cdn.example.org/clip.mp4", true, second.Add);
        // The web address is refused within the call, as no frame runs in between. Using the same
        // list also shows that the folder's end was not reported a second time.
        Assert.Equal(new[] { true, false }, second);
        Objects.DestroyImmediate(video);
        Assert.DoesNotContain(component, VideoComponent.List);
    }

    [Fact]
    public void Tapping_either_mute_button_switches_both_images_and_players()
    {
        using var t = TestEngine.Create();
        var muted = Sprite.Create(new Texture2D(8, 8), 100f)!;
        var notMuted = Sprite.Create(new Texture2D(16, 16), 100f)!;
        var (a, playerA, imageA) = MuteButton("A", muted, notMuted);
        var (b, playerB, imageB) = MuteButton("B", muted, notMuted);
        t.Frames(1);
        // The mute state is static and may come from another test, so its starting value is read
        // rather than assumed. The second press puts it back.
        var before = ToggleVideoMuteButton.IsVideoMute;

        a.Press();

        Assert.Equal(!before, ToggleVideoMuteButton.IsVideoMute);
        Assert.All(new[] { playerA, playerB }, p => Assert.Equal(!before, p.IsTrackMuted(0)));
        // If the sound was muted before, the press turns it on and both images show notMuted;
        // otherwise both show muted.
        Assert.All(new[] { imageA, imageB }, i => Assert.Same(before ? notMuted : muted, i.Sprite));
        b.Press();
        Assert.Equal(before, ToggleVideoMuteButton.IsVideoMute);
        Assert.All(new[] { playerA, playerB }, p => Assert.Equal(before, p.IsTrackMuted(0)));
    }

    [Fact]
    public void The_shimmer_band_sweeps_across_the_placeholder_once_a_second()
    {
        using var t = TestEngine.Create();
        var placeholder = new SceneObject("Placeholder");
        placeholder.AddComponent<UiRect>()!.SizeDelta = new System.Numerics.Vector2(200f, 50f);
        var band = new SceneObject("Band", placeholder.Transform).AddComponent<UiRect>()!;
        band.SizeDelta = new System.Numerics.Vector2(40f, 50f);
        var shimmer = placeholder.AddComponent<TextureLoading>()!;
        shimmer.Shine = band;

        shimmer.Show();

        // Half the placeholder plus half the band, 100 + 20 = 120, puts the band just outside the
        // edge on either side.
        Assert.Equal(new System.Numerics.Vector2(120f, 0f), shimmer.GetShineEndPosition());
        Assert.Equal(new System.Numerics.Vector2(-120f, 0f), shimmer.GetShineStartPosition());
        // The band is put at the start by hand so that its path is known: after 30 frames it is in
        // the middle, after 60 it has wrapped round to the start.
        band.AnchoredPosition = shimmer.GetShineStartPosition();
        t.Frames(30);
        Assert.Equal(0f, band.AnchoredPosition.X, 1);
        t.Frames(30);
        Assert.Equal(-120f, band.AnchoredPosition.X, 1);
        shimmer.Hide();
        Assert.False(placeholder.ActiveSelf);
    }

    /// <summary>
    /// Turns a local folder into a url, so SetVideo can be given a string without any network.
    /// </summary>
    private static string Http(string folder) => Engine.Net.Http.FileUrl(folder);

    private static (ToggleVideoMuteButton Button, VideoView Player, UiImage Image) MuteButton(string name, Sprite muted, Sprite notMuted)
    {
        var root = new SceneObject(name);
        var player = root.AddComponent<VideoView>()!;
        var image = new SceneObject(name + " image", root.Transform).AddComponent<UiImage>()!;
        ToggleVideoMuteButton button;
        // Setup runs inside the build block, so the button has its player, image and sprites
        // before it comes to life.
        using (Objects.BeginBuild())
        {
            button = root.AddComponent<ToggleVideoMuteButton>()!;
            button.Setup(player, image, muted, notMuted);
        }

        return (button, player, image);
    }

    private static (RemoteAssetsManager Assets, TextureComponent Component, TextureLoading Shimmer) Start(TestEngine t)
    {
        // The file manager gets one frame before anything uses it, as the asset manager and the
        // tests rely on its instance.
        new SceneObject("FileManager").AddComponent<FileManager>();
        t.Frames(1);
        // The call is static, so what it unloads can outlast a single test's engine.
        RemoteAssetsGCManager.UnloadData();
        var assets = new SceneObject("RemoteAssetsManager").AddComponent<RemoteAssetsManager>()!;
        var root = new SceneObject("Texture");
        var image = root.AddComponent<UiImage>()!;
        var shimmerObject = new SceneObject("Shimmer", root.Transform);
        var shimmer = shimmerObject.AddComponent<TextureLoading>()!;
        shimmer.Shine = new SceneObject("Band", shimmerObject.Transform).AddComponent<UiRect>();
        // The shimmer starts switched off, so if a test finds it on, the component has shown it.
        shimmerObject.SetActive(false);
        var component = root.AddComponent<TextureComponent>()!;
        component.Setup(image, shimmer);
        return (assets, component, shimmer);
    }
}
