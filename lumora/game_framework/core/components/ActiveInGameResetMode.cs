namespace Trov;

/// <summary>Shows its object exactly while the world is in reset mode.</summary>
public sealed class ActiveInGameResetMode : GameResetModeListenerBase
{
    protected override void OnModeSet(bool isInResetGameMode) => SceneObject.SetActive(isInResetGameMode);
}
