namespace KelmCore;

/// <summary>Takes the player home from a view.</summary>
public sealed class AFCLoadHomeHandler : AFCLeaveViewHandlerBase
{
    public const string FALLBACK_HOME_SCENE = "Home";

    public void LoadHome() => Leave();

    protected override bool Go()
    {
        Utils.LoadFirstGameScene(SceneName.Home, FALLBACK_HOME_SCENE);
        return true;
    }
}
