using System.Collections;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// The controller of scene "CompanySplash": the banner, the logo animation for the screen's shape and the jingle one
/// frame after the scene opens; 2 + 3 seconds later it goes on to the next scene of the build. A tap skips the rest
/// after 0.1 seconds, never on the first launch; a tap within the jingle's first 2 seconds also says the company name,
/// which outlives the scene change. The next scene is asked for at most once.
/// </summary>
public sealed class CompanySplashManager : Component
{
    public const string BANNER_SPRITE_PATH = "CompanySplash/banner";
    public const string JINGLE_SOUND_NAME = "PPPKElm";
    public const string VOICE_SOUND_NAME = "KELM_Voice_8";
    public const string PORTRAIT_ANIMATION_NAME = "Center";
    public const string LANDSCAPE_ANIMATION_NAME = "Center_Landscape";
    public const float JINGLE_SECONDS = 2f;
    public const float AFTER_JINGLE_SECONDS = 3f;
    public const float MIN_SECONDS_BEFORE_TAP = 0.1f;
    public const int VOICE_CHANNEL = int.MaxValue;

    private UiImage? _banner;
    private CompanySplashLogo? _skeletonGraphic;
    private bool _didCallLoadNextScene;
    private bool _isSaidKelm;

    private static readonly RunLocal<StrongBox<Action?>> s_overrideNextScene = new(static () => new StrongBox<Action?>());

    /// <summary>When set, moving on invokes it instead of loading the next scene; for this run only.</summary>
    public static Action? OverrideNextSceneAction
    {
        get => s_overrideNextScene.ValueIfMade?.Value;
        set => s_overrideNextScene.Value.Value = value;
    }

    /// <summary>The scene's objects; the scene calls this while it builds, before the manager is created.</summary>
    public void SetSceneContent(UiImage banner, CompanySplashLogo skeletonGraphic)
    {
        _banner = banner;
        _skeletonGraphic = skeletonGraphic;
    }

    /// <summary>The full-screen tap.</summary>
    public void MoveToTheNextScreen()
    {
        if (Time.TimeSinceSceneLoad < MIN_SECONDS_BEFORE_TAP || Utils.IsFirstAppLaunch())
        {
            return;
        }

        var wasFirstRequest = !_didCallLoadNextScene;
        LoadNextScene();
        if (wasFirstRequest && !_isSaidKelm)
        {
            // On the top channel, which stays audible while a remote feature view mutes the game, and kept to its end,
            // so the name is still heard over the scene change.
            PlaySound(VOICE_SOUND_NAME, VOICE_CHANNEL, forceKeepReference: true);
        }
    }

    protected override void OnCreate()
    {
        ShowBanner();
        ChooseLogoAnimation();
        StartRoutine(Timeline());
    }

    /// <summary>The logo animation for the screen's shape: landscape names for landscape classes, the upright one for portrait classes.</summary>
    internal static string? GetLogoAnimationName(ScreenType screenType)
    {
        switch (screenType)
        {
            case ScreenType.LandscapeTablet:
            case ScreenType.Wide:
            case ScreenType.VeryWide:
                return LANDSCAPE_ANIMATION_NAME;
            case ScreenType.PortraitTablet:
            case ScreenType.Tall:
            case ScreenType.VeryTall:
                return PORTRAIT_ANIMATION_NAME;
            default:
                Utils.SystemLogError($"No case found for screenType[{screenType}]");
                return null;
        }
    }

    private void ShowBanner()
    {
        var sprite = Utils.LoadFromResources<Sprite>(BANNER_SPRITE_PATH);
        if (sprite is null || !_banner.IsAlive())
        {
            return;
        }

        _banner.Sprite = sprite;
        _banner.FitToSprite();
        _banner.GetComponent<KelmCoreFitToScreen>()?.Fit();
    }

    private void ChooseLogoAnimation()
    {
        var animationName = GetLogoAnimationName(Utils.GetScreenType());
        if (!_skeletonGraphic.IsAlive())
        {
            Utils.SystemLogError("_skeletonGraphic is missing!", this);
            return;
        }

        _skeletonGraphic.PlayOnce(animationName);
    }

    private IEnumerator Timeline()
    {
        yield return null;
        PlaySound(JINGLE_SOUND_NAME, SoundManager.DEFAULT_CHANNEL, forceKeepReference: false);
        yield return new WaitSeconds(JINGLE_SECONDS);
        _isSaidKelm = true;
        yield return new WaitSeconds(AFTER_JINGLE_SECONDS);
        LoadNextScene();
    }

    private void LoadNextScene()
    {
        if (_didCallLoadNextScene)
        {
            return;
        }

        _didCallLoadNextScene = true;
        if (OverrideNextSceneAction is { } overrideAction)
        {
            try
            {
                overrideAction();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, this);
            }

            return;
        }

        var scenes = GameEngine.Current.Scenes;
        scenes.Load(scenes.ActiveScene.BuildIndex + 1);
    }

    private static void PlaySound(string soundName, int channel, bool forceKeepReference)
    {
        var sounds = SoundManager.Instance;
        if (sounds is null)
        {
            Utils.SystemLogError($"SoundManager is missing! sound[{soundName}]");
            return;
        }

        sounds.Play(soundName, 1f, 1f, channel, loop: false, forceKeepReference: forceKeepReference);
    }
}
