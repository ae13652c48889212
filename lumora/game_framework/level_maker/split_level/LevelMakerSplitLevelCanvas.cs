using Engine;
using KelmCore;

namespace Trov.LevelMaker;

/// <summary>The warehouse side's canvas: a frame after it starts it chooses its first warehouse, open split or not.</summary>
public sealed class LevelMakerSplitLevelCanvas : Component
{
    public LevelMakerSplitLevelDataButton? _dataButton;

    protected override void OnCreate() => Utils.ExecuteNextFrame(this, () =>
    {
        if (_dataButton.IsAlive())
        {
            _dataButton.ForceClick();
        }
    });
}
