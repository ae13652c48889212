using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// Puts chosen pieces of skeleton meshes into another mesh: whole submeshes of a <see cref="RigMeshView"/>'s last rebuild
/// (a part under chosen bones drawn on an object of its own, say) or a range of its draw order. Consecutive pieces with the
/// same material share a submesh. Call it from <see cref="RigMeshView.MeshRebuilt"/> to follow every rebuild; it reuses its
/// buffers.
/// </summary>
public sealed class RigMeshBuilder
{
    private readonly RigGeometry _geometry = new();

    /// <summary>The submeshes built so far, with their slot ranges as they were in the sources.</summary>
    public IReadOnlyList<RigDrawInstruction> Submeshes => _geometry.Instructions;

    public int VertexCount => _geometry.VertexCount;

    public void Clear() => _geometry.Clear();

    /// <summary>Adds one submesh of the source's last rebuild; false, with a logged error, for a missing source or submesh.</summary>
    public bool AddSubmesh(RigMeshView? source, int submesh)
    {
        if (!source.IsAlive() || (uint)submesh >= (uint)source.Instructions.Count)
        {
            Log.Error($"RigMeshBuilder.AddSubmesh: no submesh {submesh} in {(source.IsAlive() ? source.Name : "a missing view")}");
            return false;
        }

        var instruction = source.Instructions[submesh];
        _geometry.Append(source.Geometry, instruction.VertexStart, instruction.VertexCount, instruction.IndexStart, instruction.IndexCount,
            instruction.StartSlot, instruction.EndSlot, instruction);
        return true;
    }

    /// <summary>
    /// Adds what the source drew for the draw-order positions [<paramref name="startSlot"/>, <paramref name="endSlot"/>) in its
    /// last rebuild (clamped to its draw order); false, with a logged error, for a missing source.
    /// </summary>
    public bool AddSlots(RigMeshView? source, int startSlot, int endSlot)
    {
        if (!source.IsAlive())
        {
            Log.Error("RigMeshBuilder.AddSlots: the source view is missing");
            return false;
        }

        var geometry = source.Geometry;
        var end = Math.Min(endSlot, geometry.SlotCount);
        for (var position = Math.Max(0, startSlot); position < end; position++)
        {
            var piece = geometry.Piece(position);
            if (piece.Instruction < 0 || piece.IndexCount == 0)
            {
                continue;
            }

            _geometry.Append(geometry, piece.VertexStart, piece.VertexCount, piece.IndexStart, piece.IndexCount, position, position + 1,
                geometry.Instructions[piece.Instruction]);
        }

        return true;
    }

    /// <summary>Writes what was added into <paramref name="mesh"/>: one submesh per entry of <see cref="Submeshes"/>.</summary>
    public void FillMesh(RuntimeMesh mesh) => _geometry.WriteTo(mesh);

    /// <summary>Fills the view's mesh (made when it has none) and gives each submesh its texture.</summary>
    public void FillView(MeshView view)
    {
        var mesh = view.Mesh;
        if (!mesh.IsAlive())
        {
            view.Mesh = mesh = new RuntimeMesh($"{view.Name} skeleton part") { Dynamic = true };
        }

        _geometry.WriteTo(mesh);
        view.Textures.Clear();
        foreach (var submesh in _geometry.Instructions)
        {
            view.Textures.Add(submesh.Texture);
        }
    }
}
