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
        if (AvatarImage.IsAlive() && AvatarScreenshotHelper.TryGetAvatarImage(out var sprite, AVATAR_SCALE) && sprite is not null)
        {
            // The picture is drawn at 1.6 times its side for sharpness; it stands inside the button's face, shown.
            AvatarImage.Sprite = sprite;
            var face = AvatarImage.Transform.Parent?.SceneObject.GetComponent<UiRect>()?.Size ?? Vector2.Zero;
            var side = new Vector2(sprite.Rect.Z, sprite.Rect.W);
            var fit = face.X > 0f && face.Y > 0f ? MathF.Min(1f, MathF.Min(face.X / side.X, face.Y / side.Y)) : 1f;
            AvatarImage.Rect.SizeDelta = side * fit;
            AvatarImage.Rect.AnchoredPosition = Vector2.Zero;
            AvatarImage.Color = Color.White;
        }
    }
}
