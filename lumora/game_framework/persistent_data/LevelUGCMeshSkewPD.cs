using System.Numerics;

namespace Trov.PersistentData;

/// <summary>The saved shape of a skewed floor or wall: its bounding panels, slant, size, anchoring and texture placement.</summary>
public sealed class LevelUGCMeshSkewPD
{
    /// <summary>Scene guid of the left border panel; null without one.</summary>
    public string? panel1Guid;

    /// <summary>Scene guid of the right border panel; null without one.</summary>
    public string? panel2Guid;

    public float angle;
    public Vector2 pivot;
    public Vector2 size;
    public Vector2 textureOffset;
    public Vector2 textureScale = Vector2.One;
    public bool flipUVX;
    public bool flipUVY;
    public bool moveUVWithPositions;
    public bool preventColliderSync;
    public MeshSkewType meshSkewType;
}
