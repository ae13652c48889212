using Engine;
using Trov;

namespace Lumora.Tests.game_framework.core.sound;

/// <summary>A hub's switch that counts the taps its speakers pass on.</summary>
public sealed class TestHubTarget : Component, ISoundHubTarget
{
    public int Clicks { get; private set; }

    public void PerformRemoteClick() => Clicks++;
}
