namespace Trov;

/// <summary>Switches the game's sound effects on and off.</summary>
public sealed class GameSFXMuteButton : GameMuteButtonBase
{
    public override bool IsMute() => ZankGameSettings.IsSFXMute;

    protected override void SetMuteInternal(bool isMute) => ZankGameSettings.SetSFXMute(isMute);
}
