using Engine;
using Engine.Rendering;
using Trov.LevelMaker;

namespace Trov.World;

/// <summary>Keeps a slanted mesh right when its piece is drawn as a catalogue picture.</summary>
public sealed class UGCMeshSkewGridItemHandler : Component, ILevelMakerUIMenuItem
{
    public MeshSkew? _meshSkew;
    public List<SpriteView> _outlineSpriteRenderers = new();

    public void OnCreatedInsideUIItem() => _meshSkew?.Sync(syncPositions: true, syncUV: true, syncCollider: true);
}
