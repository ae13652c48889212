namespace Trov;

/// <summary>Hides its object while the world is in reset mode.</summary>
public sealed class InactiveInGameResetMode : GameResetModeListenerBase
{
    protected override void OnModeSet(bool isInResetGameMode) => SceneObject.SetActive(!isInResetGameMode);
}
