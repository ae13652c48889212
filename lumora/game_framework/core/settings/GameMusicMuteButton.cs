namespace Trov;

/// <summary>Switches the game's music on and off.</summary>
public sealed class GameMusicMuteButton : GameMuteButtonBase
{
    public override bool IsMute() => ZankGameSettings.IsMusicMute;

    protected override void SetMuteInternal(bool isMute) => ZankGameSettings.SetMusicMute(isMute);
}
