using KelmCore;

namespace Trov.ZankCloud;

/// <summary>
/// Home's account button while the player has no account: behind the grown-ups' date gate it opens the account link
/// scene. Once the player registered it does nothing (the signed account button stands in its place).
/// </summary>
public sealed class ZankCloudOpenSceneButton : ButtonBase
{
    public const string SCENE_NAME = nameof(SceneType.ZankCloud);

    private bool _isHooked;

    public override void OnClick()
    {
        if (_isHooked)
        {
            WindowManager.Instance?.OpenPerentalControlWithAction(() => GameSceneManager.LoadScene(SCENE_NAME, considerMultiplayer: false), null, useDate: true, string.Empty);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _isHooked = !KelmCloud.User.DidRegisterToMorvane;
    }
}
