using Engine;
using Engine.Ui;

namespace Trov.LevelMaker;

/// <summary>The root of a warehouse's content: it outlines the area the warehouse's camera scrolls over.</summary>
public sealed class LevelMakerSplitLevelContent : Component
{
    public UiRect? _cameraScrollArea;

    public UiRect? GetCameraScrollArea() => _cameraScrollArea.IsAlive() ? _cameraScrollArea : null;
}
