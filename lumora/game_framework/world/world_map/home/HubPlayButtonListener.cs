using Engine;
using KelmCore;

namespace Game.Home;

/// <summary>The hub's play button plays as home's own does while the hub's view lives.</summary>
public sealed class HubPlayButtonListener : Component
{
    protected override void OnCreate() => GameHomePlayButton.OnButtonClick += HomePlayButton.Play;

    protected override void OnDestroy() => GameHomePlayButton.OnButtonClick -= HomePlayButton.Play;
}
