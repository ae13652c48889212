using Trov;

namespace Lumora.Tests.game_framework.core.sound;

/// <summary>A speaker that records what its hub told it.</summary>
public sealed class TestSpeaker : GameSoundHubSpeakerBase
{
    public List<GameSoundHub.ParameterType> Actions { get; } = new();

    public ISoundHubTarget? Target => SoundHubTarget;

    public override void PerformLinkAction(GameSoundHub hub, GameSoundHub.ParameterType parameter) => Actions.Add(parameter);
}
