using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Trov.AvatarMaker;

namespace Game.Home;

/// <summary>
/// The account button with the player's avatar: it opens the user menu once the cloud save has a current profile,
/// waiting up to five seconds for one behind the click blocker, else it says the server could not be reached.
/// </summary>
public sealed class HomeOpenUserMenuButton : ButtonBase
{
    public const float AVATAR_SCALE = 1.6f;
    public const float PROFILE_WAIT_SECONDS = 5f;
    public const float PROFILE_CHECK_SECONDS = 0.1f;
    public const string SERVER_ERROR_KEY = "home_server_error";
    public const string SERVER_ERROR = "Failed to get data from server.";

    private Texture2D? _trimmedHead;

    public UiImage? AvatarImage { get; set; }

    public HomeUserMenu? Menu { get; set; }

    public override void OnClick()
    {
        if (CPManager.Instance.HasCurrentProfileID)
        {
            Menu?.Show();
            return;
        }

        WindowManager.Instance?.ShowClickBlocker(0f);
        KelmCloud.User.InitIfNeeded();
        Utils.ExecuteOnCondition(this, () => CPManager.Instance.HasCurrentProfileID, () =>
        {
            WindowManager.Instance?.HideClickBlocker();
            Menu?.Show();
        }, PROFILE_CHECK_SECONDS, PROFILE_WAIT_SECONDS, () =>
        {
            WindowManager.Instance?.HideClickBlocker();
            WindowManager.Instance?.ShowErrorMessage(HomeUserMenu.Text(SERVER_ERROR_KEY, SERVER_ERROR), null);
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (AvatarImage.IsAlive() && AvatarScreenshotHelper.TryGetAvatarImage(out var icon, AVATAR_SCALE) && icon is not null)
        {
            // The picture is drawn at 1.6 times its side for sharpness; it stands inside the button's face, shown. The
            // icon keeps the capture's square framing; here only the head counts, so its empty margins go and it fills the face.
            var sprite = TrimmedToHead(icon);
            AvatarImage.Sprite = sprite;
            var face = AvatarImage.Transform.Parent?.SceneObject.GetComponent<UiRect>()?.Size ?? Vector2.Zero;
            var side = new Vector2(sprite.Rect.Z, sprite.Rect.W);
            var fit = face.X > 0f && face.Y > 0f ? MathF.Min(1f, MathF.Min(face.X / side.X, face.Y / side.Y)) : 1f;
            AvatarImage.Rect.SizeDelta = side * fit;
            AvatarImage.Rect.AnchoredPosition = Vector2.Zero;
            AvatarImage.Color = Color.White;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_trimmedHead.IsAlive())
        {
            Objects.Destroy(_trimmedHead);
        }
    }

    private Sprite TrimmedToHead(Sprite icon)
    {
        if (SpriteTrimming.TextureTrimmer.CreateTrimmedTexture(icon.Texture, out _) is not { } texture)
        {
            return icon;
        }

        _trimmedHead = texture;
        return Utils.CreateSprite(texture) ?? icon;
    }
}
