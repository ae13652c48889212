using System.Numerics;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Skeletal;

/// <summary>
/// Draws a <see cref="RigPlayer"/>'s skeleton (the one on the same object unless <see cref="Player"/> says otherwise) on a UI
/// canvas, with everything a UI graphic has: colour, raycast target, groups and clipping. The skeleton's origin sits on the
/// rect's pivot, one skeleton unit <see cref="PixelsPerUnit"/> canvas units long; <see cref="FitToRect"/> fits the skeleton
/// into the rect instead. Its geometry is rebuilt from the pose every frame, split by material as <see cref="RigMeshView"/>
/// does, and one atlas region can be swapped for another texture (<see cref="ReplaceRegion"/>).
/// </summary>
public sealed class RigUiGraphic : UiGraphic
{
    private readonly RigGeometry _geometry = new();
    private readonly RigRegionSwaps _swaps = new();
    private RigPlayer? _player;
    private bool _playerLostReported;
    private float _pixelsPerUnit = RigAtlas.DEFAULT_PIXELS_PER_UNIT;
    private bool _fitToRect;
    private Rig? _fittedRig;
    private Vector4 _fitBounds;
    private RigSystem? _system;

    /// <summary>The skeleton drawn; null finds the player on the same object.</summary>
    public RigPlayer? Player
    {
        get => _player;
        set
        {
            _player = value;
            _playerLostReported = false;
            SetDirty();
        }
    }

    /// <summary>Canvas units per skeleton unit when not fitting to the rect.</summary>
    public float PixelsPerUnit
    {
        get => _pixelsPerUnit;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Error($"RigUiGraphic.PixelsPerUnit: invalid value[{value}]", this);
                return;
            }

            _pixelsPerUnit = value;
            SetDirty();
        }
    }

    /// <summary>
    /// Scales and centres the skeleton so the box around its first drawn pose fills the rect on its shorter side. The box is
    /// kept, so the animation moves inside the rect; <see cref="RefitToRect"/> measures again.
    /// </summary>
    public bool FitToRect
    {
        get => _fitToRect;
        set
        {
            _fitToRect = value;
            SetDirty();
        }
    }

    /// <inheritdoc cref="RigMeshView.PremultipliedVertexColors"/>
    public bool PremultipliedVertexColors { get; set; } = true;

    /// <inheritdoc cref="RigMeshView.MaterialOverrides"/>
    public RigMaterialOverrides MaterialOverrides { get; } = new();

    /// <summary>The drawing instructions of the last rebuild, one per run of one material.</summary>
    public IReadOnlyList<RigDrawInstruction> Instructions => _geometry.Instructions;

    internal RigPlayer? DrawnPlayer => _player ?? SceneObject.GetComponent<RigPlayer>();

    /// <summary>
    /// Whether <see cref="DrawnPlayer"/> is <paramref name="player"/>; without a set player only one on this object can
    /// be, so a play asking every renderer looks up no other object's components.
    /// </summary>
    internal bool Draws(RigPlayer player) =>
        _player is not null ? ReferenceEquals(_player, player) : ReferenceEquals(SceneObject, player.SceneObject) && ReferenceEquals(SceneObject.GetComponent<RigPlayer>(), player);

    /// <inheritdoc cref="RigMeshView.SubmeshMaterialKey"/>
    public RigMaterialKey SubmeshMaterialKey(int submesh) =>
        (uint)submesh < (uint)_geometry.Instructions.Count ? _geometry.Instructions[submesh].Material : default;

    /// <summary>
    /// Draws the whole of <paramref name="texture"/> wherever the skeleton draws the atlas region
    /// <paramref name="regionName"/> (a downloaded picture on a button, say); null draws the region again.
    /// </summary>
    public void ReplaceRegion(string regionName, Texture2D? texture)
    {
        if (texture is not null && !texture.IsAlive())
        {
            Log.Error($"RigUiGraphic.ReplaceRegion: the texture for region '{regionName}' is destroyed", this);
            return;
        }

        _swaps.Set(regionName, texture);
        SetDirty();
    }

    /// <summary>Measures the skeleton's box again at the next rebuild, for <see cref="FitToRect"/>.</summary>
    public void RefitToRect()
    {
        _fittedRig = null;
        SetDirty();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _system = RigSystem.Current;
        _system.Add(this);
    }

    protected override void OnDestroy() => _system?.Remove(this);

    protected override void BuildGeometry(UiGeometry geometry, Vector4 rect)
    {
        var rig = LiveRig();
        if (rig is null)
        {
            _geometry.Clear();
            return;
        }

        _geometry.Build(rig, PremultipliedVertexColors, MaterialOverrides, _swaps.Count > 0 ? _swaps : null);
        var scale = _pixelsPerUnit;
        var offset = Vector2.Zero;
        if (_fitToRect)
        {
            if (_fittedRig != rig)
            {
                _fittedRig = rig;
                _fitBounds = _geometry.PositionBounds();
            }

            if (_fitBounds.Z > 0f && _fitBounds.W > 0f)
            {
                scale = MathF.Min(rect.Z / _fitBounds.Z, rect.W / _fitBounds.W);
                var boundsCentre = new Vector2(_fitBounds.X + _fitBounds.Z * 0.5f, _fitBounds.Y + _fitBounds.W * 0.5f);
                offset = new Vector2(rect.X + rect.Z * 0.5f, rect.Y + rect.W * 0.5f) - boundsCentre * scale;
            }
        }

        var positions = _geometry.Positions;
        var uvs = _geometry.Uvs;
        var colors = _geometry.Colors;
        var indices = _geometry.Indices;
        foreach (var instruction in _geometry.Instructions)
        {
            var end = instruction.IndexStart + instruction.IndexCount;
            for (var i = instruction.IndexStart; i + 2 < end; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                var pc = ToLocal(positions[c], scale, offset);
                var uvC = ToDrawUv(uvs[c]);
                geometry.AddQuad(new UiQuad
                {
                    P0 = ToLocal(positions[a], scale, offset),
                    P1 = ToLocal(positions[b], scale, offset),
                    P2 = pc,
                    P3 = pc,
                    Uv0 = ToDrawUv(uvs[a]),
                    Uv1 = ToDrawUv(uvs[b]),
                    Uv2 = uvC,
                    Uv3 = uvC,

                    // Every vertex of a triangle comes from one attachment, so its first colour is the triangle's.
                    Tint = colors[a].ToColor(),
                    Texture = instruction.Texture,
                });
            }
        }
    }

    private static Vector2 ToLocal(Vector3 skeleton, float scale, Vector2 offset) => new Vector2(skeleton.X, skeleton.Y) * scale + offset;

    // Mesh coordinates count v up from the bottom; the draw list counts it down from the top.
    private static Vector2 ToDrawUv(Vector2 uv) => new(uv.X, 1f - uv.Y);

    private Rig? LiveRig()
    {
        var player = DrawnPlayer;
        if (player is null || !player.IsDestroyed)
        {
            return player?.Rig;
        }

        if (!_playerLostReported)
        {
            _playerLostReported = true;
            Log.Error("RigUiGraphic: the skeleton it draws was destroyed", this);
        }

        return null;
    }
}
