using KelmCore;

namespace Trov;

/// <summary>Goes to the home scene; it plays no sound of its own.</summary>
public sealed class OpenHomeSceneButton : ButtonBase
{
    public override void OnClick() => GameSceneManager.LoadScene(nameof(SceneType.Home), considerMultiplayer: true);
}
