/*
 * Exercises the media components against a test engine, with each test building its objects by
 * hand and stepping frames until the outcome shows. StartMedia must come before any keyed sound,
 * picture or video, because it installs the managers and the static table in which keys are looked
 * up. Cloud addresses are then served by a gated transport, so a test decides when, and whether, a
 * download ends. The View helpers configure components inside a build scope, which holds back
 * their first moments until keys and listeners are in place. Most checks read both the result and
 * the logged errors or requested addresses, to catch work that should not have happened.
 */
using Engine;
using Engine.Audio;
using Engine.Net;
using Engine.Rendering;
using Engine.Ui;
using Engine.Video;
using KelmCore;
using KelmCore.MediaGeneric;
using KelmCore.RemoteAssetsGC;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.app_framework.storage.remote_assets;

namespace Lumora.Tests.app_framework.features.components;

/// <summary>
/// The view's media: the asset maker (one instance, nothing for a maker gone first), its sounds from the cloud or built
/// in, pictures and videos by key, and the muting of the game's sound and other videos while a view is up.
/// </summary>
public sealed class MediaComponentTests
{
    /// <summary>
    /// The local root plus the path "Tests/SparkleStar", so the maker's local path and its asset
    /// reference both lead to the one template that RegisterStar registers.
    /// </summary>
    private const string TEMPLATE = AFCInstantiateAssetHandler.LOCAL_ROOT + "Tests/SparkleStar";

    /// <summary>
    /// Runs the same expectations through the built-in route and the reference route; only
    /// UseLocalAsset differs.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Asked_twice_the_maker_puts_one_asset_under_its_object_and_says_so_once(bool local)
    {
        using var t = TestEngine.Create();
        RegisterStar();
        var maker = new SceneObject("Maker").AddComponent<AFCInstantiateAssetHandler>()!;
        maker.LocalPath = "Tests/SparkleStar";
        maker.AssetReference = TEMPLATE;
        maker.UseLocalAsset = local;
        var loaded = 0;
        maker.OnAssetLoaded.AddListener(() => loaded++);

        // Both requests are made before any frame runs, so the second arrives while the first may
        // still be pending. A maker that only checked for a finished instance could then create
        // two.
        maker.InstantiateAsset();
        maker.InstantiateAsset();
        t.Frames(2);
        Assert.Equal(1, loaded);
        Assert.Equal(1, maker.Transform.ChildCount);
        Assert.Same(maker.Instance, maker.Transform.GetChild(0).SceneObject);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_maker_gone_before_the_clouds_asset_came_makes_nothing_and_says_nothing()
    {
        using var t = TestEngine.Create();
        RegisterStar();
        var holder = new SceneObject("Maker");
        var maker = holder.AddComponent<AFCInstantiateAssetHandler>()!;
        maker.AssetReference = TEMPLATE;
        var loaded = 0;
        maker.OnAssetLoaded.AddListener(() => loaded++);
        maker.InstantiateAsset();
        // Destroyed at once, after the request but before a frame, so the load has to finish with
        // its owner already gone.
        Objects.DestroyImmediate(holder);
        t.Frames(3);
        Assert.Equal(0, loaded);
        // A star found anywhere in the scene would mean the load had carried on without its maker;
        // the untouched counter alone would not show that.
        Assert.Null(Objects.Find("SparkleStar"));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Three ways to the built-in clip: the marker for local use, an empty address, and a real
    /// cloud address overruled by the view's own setting.
    /// </summary>
    [Theory]
    [InlineData(AFCAudio.USE_LOCAL, false)]
    [InlineData("", false)]
    [InlineData(CLOUD_SOUND, true)]
    public void A_sound_without_a_cloud_address_or_in_a_built_in_view_plays_its_built_in_clip_on_its_first_frame(string address, bool builtInView)
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        StartMedia(t, audios: new() { ["Hello"] = address });
        // The built-in clip is found by name, so "Chime" must exist here before the sound reaches
        // its first frame.
        TestSoundManager.Create(("Chime", 0.2f, 1f));
        var sound = ViewSound(AFCAudio.CallType.FirstFrame);
        // Setting this after ViewSound has returned is still in time, because a FirstFrame sound
        // does not choose its clip until the frames below.
        sound.UseLocalAudio = builtInView;
        var played = 0;
        sound.OnPlayEvent.AddListener(() => played++);

        t.Frames(2);

        Assert.Equal("Chime", sound.AudioSource!.Clip!.Name);
        Assert.True(sound.AudioSource.Playing);
        Assert.Equal(1, played);
        // Matters most for the third case, where a usable cloud address is present and must still
        // not be asked for.
        Assert.Empty(http.Requested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cloud_sound_plays_when_it_comes_unless_its_view_was_hidden_first_and_plays_again_when_shown(bool hiddenFirst)
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        StartMedia(t, audios: new() { ["Hello"] = CLOUD_SOUND });
        var sound = ViewSound(AFCAudio.CallType.Enabled);
        // Gives the enabled sound time to send its request, so that hiding it next happens between
        // the request and the answer.
        t.Frames(2);
        if (hiddenFirst)
        {
            sound.SceneObject.SetActive(false);
        }

        http.Answer(CLOUD_SOUND, TestSounds.Wav(0.5f));
        // The clip is awaited in both cases: a hidden sound still receives it, and only the
        // playing is held back.
        TestSounds.RunUntil(t, () => sound.AudioSource!.Clip is not null);
        t.Frames(1);
        Assert.Equal(!hiddenFirst, sound.AudioSource!.Playing);

        // When the view was hidden first this changes nothing, and showing it below is then the
        // first time the sound plays. Otherwise it stops a playing sound, and showing it must
        // start the sound again.
        sound.SceneObject.SetActive(false);
        Assert.False(sound.AudioSource.Playing);
        sound.SceneObject.SetActive(true);
        // No second answer is given to the transport, so the clip that already came has to serve
        // this play.
        t.Frames(2);
        Assert.True(sound.AudioSource.Playing);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_picture_by_key_shows_its_image_and_takes_its_placeholder_and_a_failed_one_keeps_it()
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        StartMedia(t, texts: new() { ["Cover"] = "https://cdn.example.org/cover.png", ["Broken"] = "https://cdn.example.org/broken.png" });
        var (good, goodImage, goodPlaceholder, goodOutcome) = ViewPicture("Cover");
        var (bad, _, badPlaceholder, badOutcome) = ViewPicture("Broken");

        good.LoadTexture();
        bad.LoadTexture();
        // Answers one request and fails the other while both are pending, so that each picture
        // must react to its own result only.
        http.Answer("https://cdn.example.org/cover.png", TextureExport.ToPng(new Texture2D(4, 2)));
        http.Fail("https://cdn.example.org/broken.png");
        TestSounds.RunUntil(t, () => goodOutcome.Count == 1 && badOutcome.Count == 1);
        t.Frames(1);

        Assert.Equal(["loaded"], goodOutcome);
        // ViewPicture starts the image disabled, so being enabled here is the work of the
        // successful load.
        Assert.True(goodImage.Enabled);
        // The placeholder is destroyed, not merely hidden, once the image shows.
        Assert.False(goodPlaceholder.IsAlive());
        Assert.Equal(["failed"], badOutcome);
        Assert.True(badPlaceholder.IsAlive());
    }

    /// <summary>
    /// The empty key is stopped by the check of the key itself. "NoSuchText" passes that check but
    /// has no entry in the empty texts table, so the check of the address stops it.
    /// </summary>
    [Theory]
    [InlineData("", "_key is null or white space!")]
    [InlineData("NoSuchText", "url is null or white space!")]
    public void A_picture_or_a_video_with_no_address_says_why_and_loads_nothing(string key, string message)
    {
        using var t = TestEngine.Create();
        using var http = new GatedHttpTransport();
        StartMedia(t);
        var (picture, _, _, outcome) = ViewPicture(key);
        var video = ViewVideo(key, out _);

        picture.LoadTexture();
        video.LoadVideo();
        t.Frames(2);

        // Two, because the picture and the video each log the same message once. Only the ending
        // is compared, leaving room for a prefix that differs between them.
        Assert.Equal(2, t.Errors.Count(e => e.Message.EndsWith(message, StringComparison.Ordinal)));
        // Neither outcome is raised: a missing address is logged but does not count as a failed
        // load.
        Assert.Empty(outcome);
        Assert.Empty(http.Requested);
    }

    [Fact]
    public void A_video_by_key_plays_once_prepared_and_reports_each_end_once_however_often_it_was_loaded()
    {
        using var t = TestEngine.Create();
        // The clip is a folder of numbered pictures, reached through a file address, so no
        // transport is needed.
        var folder = Path.Combine(t.DataFolder, "clip");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "0000.png"), TextureExport.ToPng(new Texture2D(4, 2)));
        File.WriteAllBytes(Path.Combine(folder, "0001.png"), TextureExport.ToPng(new Texture2D(4, 2)));
        StartMedia(t, texts: new() { ["Intro"] = Http.FileUrl(folder) });
        var video = ViewVideo("Intro", out var player);
        // Loading alone must not start the video, which leaves the PlayVideo call below as the
        // only reason for the first run.
        video._isPlayWhenPrepared = false;
        var loaded = 0;
        var ends = 0;
        video.OnLoadSuccess.AddListener(() => loaded++);
        video.OnEndPointReach.AddListener(() => ends++);

        video.LoadVideo();
        // Asked for before preparation is done: the player is not yet playing, but the request is
        // kept and the end is reached without another call.
        video.PlayVideo();
        Assert.False(player.Playing);
        TestSounds.RunUntil(t, () => ends == 1);
        // Loading again must not add a second end handler. With one handler the count goes from 1
        // to 2 on the next run; with two it would reach 3.
        video.LoadVideo();
        t.Frames(2);
        player.Play();
        TestSounds.RunUntil(t, () => ends == 2);
        // Further frames after the second end give a late duplicate report the chance to show up
        // in the count.
        t.Frames(30);

        Assert.Equal(2, loaded);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void While_a_view_is_up_other_videos_are_quiet_and_a_video_quiet_before_stays_quiet_after()
    {
        using var t = TestEngine.Create();
        var playing = new SceneObject("Playing").AddComponent<VideoView>()!;
        var quietBefore = new SceneObject("QuietBefore").AddComponent<VideoView>()!;
        var own = new SceneObject("Own").AddComponent<VideoView>()!;
        // Muted before the view exists, so that a plain unmute of everything afterwards would be
        // noticed.
        quietBefore.MuteTrack(0, true);
        var videos = new[] { playing, quietBefore, own }.Select(player =>
        {
            var video = player.SceneObject.AddComponent<VideoComponent>()!;
            video.Setup(new SceneObject(player.SceneObject.Name + " image").AddComponent<UiTextureImage>()!, player);
            return video;
        }).ToArray();
        var library = new SceneObject("Library").AddComponent<LibraryVideoComponent>()!;
        library._videoPlayer = library.SceneObject.AddComponent<VideoView>()!;
        TestSoundManager.Create(("Chime", 0.2f, 1f));
        SoundManager.Instance!.Play("Chime");
        // The views' channel needs a source of its own, as the test later checks that it is left
        // audible while the default channel is muted.
        SoundManager.Instance.GetOrCreateAudioSource(SoundManager.VIEWS_CHANNEL);

        var view = new SceneObject("View");
        // The exclusion has to be set before the muting component is enabled, which happens when
        // this scope closes; otherwise the view's own video would be muted too.
        using (Objects.BeginBuild())
        {
            view.AddComponent<AFCMuteVideoComponentsWhileEnabled>()!.Exclude = videos[2];
            view.AddComponent<AFCMuteGameSoundWhileEnabled>();
        }

        Assert.True(playing.IsTrackMuted(0));
        Assert.False(own.IsTrackMuted(0));
        Assert.True(library._videoPlayer.IsTrackMuted(0));
        Assert.True(SoundManager.Instance.AudioSources[SoundManager.DEFAULT_CHANNEL].Mute);
        Assert.False(SoundManager.Instance.AudioSources[SoundManager.VIEWS_CHANNEL].Mute);

        view.SetActive(false);

        Assert.False(playing.IsTrackMuted(0));
        // Hiding the view restores the earlier state of each player instead of unmuting them all.
        Assert.True(quietBefore.IsTrackMuted(0));
        Assert.False(library._videoPlayer.IsTrackMuted(0));
        Assert.False(SoundManager.Instance.AudioSources[SoundManager.DEFAULT_CHANNEL].Mute);
    }

    /// <summary>
    /// Serves both as the entry in the audios table and as the address the transport is told to
    /// answer, so the two must stay identical.
    /// </summary>
    private const string CLOUD_SOUND = "https://cdn.example.org/hello.mp3";

    /// <summary>
    /// Prepares the managers and replaces the static cloud data, so nothing from an earlier test is
    /// looked up. Texts are filed under the language "en", while audios have no language level. A
    /// table left null becomes an empty one, which makes a lookup miss its key instead of its whole
    /// section.
    /// </summary>
    private static void StartMedia(TestEngine t, Dictionary<string, object?>? texts = null, Dictionary<string, object?>? audios = null)
    {
        new SceneObject("FileManager").AddComponent<FileManager>();
        // The file manager gets a frame to start before the remote assets manager is added.
        t.Frames(1);
        RemoteAssetsGCManager.UnloadData();
        new SceneObject("RemoteAssetsManager").AddComponent<RemoteAssetsManager>();
        AddressablesFeatureBase.CurrentData = new AddressablesCloudData(
            new Dictionary<string, object?>
            {
                [AddressablesCloudData.TEXTS_KEY] = new Dictionary<string, object?> { ["en"] = texts ?? new Dictionary<string, object?>() },
                [AddressablesCloudData.AUDIOS_KEY] = audios ?? new Dictionary<string, object?>(),
            },
            textsOnly: false);
    }

    private static AFCAudio ViewSound(AFCAudio.CallType playAt)
    {
        // Disposed as the method returns, so the sound wakes with its key, clip name and moment
        // already set.
        using var build = Objects.BeginBuild();
        var sound = new SceneObject("Sound").AddComponent<AFCAudio>()!;
        sound.Key = "Hello";
        sound.LocalAudioName = "Chime";
        sound.PlayAt = playAt;
        return sound;
    }

    /// <summary>
    /// Builds a picture with its image off and a live placeholder beneath it, and records each
    /// reported outcome in order, so that a double report would show as two entries.
    /// </summary>
    private static (AFCTextureComponent Picture, UiImage Image, SceneObject Placeholder, List<string> Outcome) ViewPicture(string key)
    {
        using var build = Objects.BeginBuild();
        var root = new SceneObject("Picture " + key);
        var image = root.AddComponent<UiImage>()!;
        image.Enabled = false;
        root.AddComponent<TextureComponent>()!.Setup(image);
        var placeholder = new SceneObject("Loading", root.Transform);
        var picture = root.AddComponent<AFCTextureComponent>()!;
        picture.Key = key;
        picture.Image = image;
        picture.LoadingObject = placeholder;
        var outcome = new List<string>();
        picture.OnLoadSuccess.AddListener(() => outcome.Add("loaded"));
        picture.OnLoadFailed.AddListener(() => outcome.Add("failed"));
        return (picture, image, placeholder, outcome);
    }

    private static AFCVideoComponentFromKey ViewVideo(string key, out VideoView player)
    {
        using var build = Objects.BeginBuild();
        var root = new SceneObject("Video " + key);
        player = root.AddComponent<VideoView>()!;
        root.AddComponent<VideoComponent>()!.Setup(new SceneObject("Video image", root.Transform).AddComponent<UiTextureImage>()!, player);
        var video = root.AddComponent<AFCVideoComponentFromKey>()!;
        video.VideoKey = key;
        return video;
    }

    /// <summary>
    /// The registry outlives a single test, so the template is registered only when no earlier test
    /// has done it.
    /// </summary>
    private static void RegisterStar()
    {
        if (TemplateRegistry.Find(TEMPLATE) is null)
        {
            TemplateRegistry.Register(TEMPLATE, static root => root.AddComponent<Engine.Ui.UiRect>());
        }
    }
}
