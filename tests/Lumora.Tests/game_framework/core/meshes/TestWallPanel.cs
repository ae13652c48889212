using System.Numerics;
using Trov.Level;
using Trov.LevelMaker;

namespace Lumora.Tests.game_framework.core.meshes;

/// <summary>A level maker panel that does not stand on a floor.</summary>
public sealed class TestWallPanel : LevelMakerPanelBase
{
    public override List<LevelObjectAreaBase> GetStaticAreasList() => [];

    public override List<Vector2> GetDefaultPositionsForCurrentCameraView() => [];
}
