using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Storage;
using Engine.Ui;

namespace KelmCore.GDPR;

/// <summary>
/// The controller of the consent screen: it shows the company banner, picks one of three layouts (the avatar layout in
/// this app, otherwise by screen orientation), opens the privacy-policy and terms panels and, on accept, records the
/// consent and goes on to the loader. The scene binds the buttons to the click handlers.
/// </summary>
public sealed class GDPRManager : Component
{
    public const string DID_USER_ACCEPT_PREFERENCE_KEY = "KelmCore_GDPR_Did_User_Accept";
    public const string BANNER_SPRITE_PATH = "CompanySplash/banner";
    public const string AVATAR_LAYOUT_APPLICATION_IDENTIFIER = "com.zorvanic.lumora";
    public const string START_SCENE_NAME = "Start";

    private const float PORTRAIT_WIDTH_HEIGHT_BLEND = 0.5f;

    private static readonly Vector2 s_portraitReferenceResolution = new(1024f, 2048f);

    private UiImage? _bannerImage;
    private SceneObject? _termsOfUse;
    private SceneObject? _privicyPolicy;
    private SceneObject? _content;
    private UiScaler? _canvasScaler;
    private SceneObject? _gdprAvatar;
    private SceneObject? _gdprPortrait;
    private SceneObject? _gdprLandscape;
    private bool _didAccept;

    /// <summary>The identifier the layout choice compares with; the app's own unless a test names another build's.</summary>
    internal static string? ApplicationIdentifierOverride { get; set; }

    /// <summary>Whether the player has accepted the privacy terms (the preference equals 1).</summary>
    public static bool DidUseAcceptConditions() => Preferences.GetInt(DID_USER_ACCEPT_PREFERENCE_KEY, 0) == 1;

    /// <summary>The scene's objects; the scene calls this while it builds, before the manager is created.</summary>
    public void SetSceneContent(
        UiImage bannerImage,
        SceneObject termsOfUse,
        SceneObject privacyPolicy,
        SceneObject content,
        UiScaler canvasScaler,
        SceneObject avatarLayout,
        SceneObject portraitLayout,
        SceneObject landscapeLayout)
    {
        _bannerImage = bannerImage;
        _termsOfUse = termsOfUse;
        _privicyPolicy = privacyPolicy;
        _content = content;
        _canvasScaler = canvasScaler;
        _gdprAvatar = avatarLayout;
        _gdprPortrait = portraitLayout;
        _gdprLandscape = landscapeLayout;
    }

    /// <summary>Records the consent (saved at once), hides the screen and loads the loader's scene; later clicks do nothing.</summary>
    public void OnAcceptButtonClick()
    {
        if (_didAccept)
        {
            return;
        }

        _didAccept = true;
        Preferences.SetInt(DID_USER_ACCEPT_PREFERENCE_KEY, 1);
        Preferences.Save();
        _content?.SetActive(false);
        GameEngine.Current.Scenes.Load(START_SCENE_NAME);
    }

    public void OnPrivacyPolicyClick() => Show(_privicyPolicy, nameof(_privicyPolicy));

    public void OnTermsOfUseClick() => Show(_termsOfUse, nameof(_termsOfUse));

    protected override void OnCreate()
    {
        ShowBanner();
        var identifier = ApplicationIdentifierOverride ?? AppInfo.Identifier;
        if (identifier == AVATAR_LAYOUT_APPLICATION_IDENTIFIER)
        {
            Show(_gdprAvatar, nameof(_gdprAvatar));
        }
        else if (Utils.IsLandscape())
        {
            Show(_gdprLandscape, nameof(_gdprLandscape));
        }
        else
        {
            if (_canvasScaler.IsAlive())
            {
                _canvasScaler.WidthHeightBlend = PORTRAIT_WIDTH_HEIGHT_BLEND;
                _canvasScaler.ReferenceResolution = s_portraitReferenceResolution;
                _canvasScaler.Apply();
            }

            Show(_gdprPortrait, nameof(_gdprPortrait));
        }
    }

    private void ShowBanner()
    {
        var sprite = Utils.LoadFromResources<Sprite>(BANNER_SPRITE_PATH);
        if (sprite is null || !_bannerImage.IsAlive())
        {
            return;
        }

        _bannerImage.Sprite = sprite;
        _bannerImage.FitToSprite();
    }

    private void Show(SceneObject? target, string fieldName)
    {
        if (!target.IsAlive())
        {
            Utils.SystemLogError($"{fieldName} is missing!", this);
            return;
        }

        target.SetActive(true);
    }
}
