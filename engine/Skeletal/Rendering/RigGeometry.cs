using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Engine.Rendering;

namespace Engine.Skeletal;

/// <summary>
/// The triangles of a posed skeleton in skeleton space, ready for a <see cref="RuntimeMesh"/>: positions, texture
/// coordinates (v up from the image's bottom, as meshes take them), vertex colours, indices, and the drawing instructions
/// that split them by material. The buffers only grow, so rebuilding every frame allocates nothing once they fit. A build
/// keeps which slot and attachment every draw-order position drew, so while those stay the next frames write again only
/// the positions (<see cref="UpdatePose"/>) and colours (<see cref="TryUpdateLook"/>), in place, into the same mesh
/// (<see cref="TryRewrite"/>): its triangles, submeshes and materials stay as they were.
/// </summary>
internal sealed class RigGeometry
{
    private readonly List<RigDrawInstruction> _instructions = new();
    private BuiltSlot[] _built = [];
    private PosedPiece[] _drawn = [];

    // The world stamp of each drawn piece's bone when its positions were last written.
    private int[] _drawnStamps = [];
    private int _drawnCount;
    private int[] _imageVersions = new int[8];
    private PageUsed[] _pagesUsed = [];
    private int _pagesUsedCount;
    private bool _premultiplied;
    private bool _updatable;
    private RuntimeMesh? _writtenMesh;
    private int _writtenVersion;

    // Set while the positions are kept in the written mesh itself, rewritten there in place, and not in this build's own
    // buffer: one copy of them a frame fewer.
    private RuntimeMesh? _positionsInMesh;
    private Vector3[] _positions = new Vector3[64];

    // Each drawn vertex in its bone's space, beside its position: a pose rewrites positions from one flat array instead
    // of asking every attachment for its own.
    private Vector2[] _boneVertices = new Vector2[64];
    private Vector2[] _uvs = new Vector2[64];
    private Color32[] _colors = new Color32[64];
    private int[] _indices = new int[96];
    private RigSlotPiece[] _pieces = [];
    private int[] _submeshIndexCounts = new int[8];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>Draw-order positions of the last build.</summary>
    public int SlotCount { get; private set; }

    // A mesh given another count from outside no longer holds this build's positions; it is built whole at its next rebuild.
    public ReadOnlySpan<Vector3> Positions =>
        _positionsInMesh is { } mesh && mesh.VertexCount == VertexCount ? mesh.Vertices : _positions.AsSpan(0, VertexCount);

    public ReadOnlySpan<Vector2> Uvs => _uvs.AsSpan(0, VertexCount);

    public ReadOnlySpan<Color32> Colors => _colors.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    public List<RigDrawInstruction> Instructions => _instructions;

    /// <summary>Moves whenever the instructions may have changed; a rewrite in place leaves it.</summary>
    public int InstructionsVersion { get; private set; }

    public RigSlotPiece Piece(int position) => _pieces[position];

    public void Clear()
    {
        _positionsInMesh = null;
        VertexCount = 0;
        IndexCount = 0;
        SlotCount = 0;
        _drawnCount = 0;
        _updatable = false;
        _pagesUsedCount = 0;
        _instructions.Clear();
        InstructionsVersion++;
    }

    /// <summary>
    /// Walks the draw order: every drawn attachment of an active bone adds its triangles, coloured by skeleton × slot ×
    /// attachment (red, green and blue times alpha when <paramref name="premultiplied"/>). A new instruction starts wherever
    /// the material key changes. A build with region swaps is not updated in place later.
    /// </summary>
    // Left out of the ahead-of-time image (the bone's Vector128 fields are outside its version bubble): compiled
    // optimised at once, so a place's first build does not run it as quick-compiled code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Build(Rig rig, bool premultiplied, RigMaterialOverrides? overrides, RigRegionSwaps? swaps)
    {
        Clear();
        var order = rig.DrawOrder;
        SlotCount = order.Count;
        if (_pieces.Length < order.Count)
        {
            _pieces = new RigSlotPiece[order.Count];
            _built = new BuiltSlot[order.Count];
            _drawn = new PosedPiece[order.Count];
            _drawnStamps = new int[order.Count];
        }

        _premultiplied = premultiplied;
        _updatable = swaps is null;
        var rigColor = rig.Color;
        var open = false;
        var key = default(RigMaterialKey);
        var startSlot = 0;
        var vertexStart = 0;
        var indexStart = 0;
        for (var position = 0; position < order.Count; position++)
        {
            _pieces[position] = new RigSlotPiece(VertexCount, 0, IndexCount, 0, -1);
            var slot = order[position];
            var drawn = Drawn(slot, rigColor, out var color);
            _built[position] = new BuiltSlot(slot, drawn);
            if (drawn is null)
            {
                continue;
            }

            var attachment = swaps is null ? drawn : swaps.Resolve(drawn);
            var material = new RigMaterialKey(attachment.Page, slot.Blend);
            if (!open)
            {
                open = true;
                key = material;
            }
            else if (material != key)
            {
                AddInstruction(startSlot, position, key, vertexStart, indexStart, overrides);
                startSlot = position;
                key = material;
                vertexStart = VertexCount;
                indexStart = IndexCount;
            }

            var firstVertex = VertexCount;
            var firstIndex = IndexCount;
            AppendAttachment(slot.Bone, attachment, VertexColor(color));
            _pieces[position] = new RigSlotPiece(firstVertex, VertexCount - firstVertex, firstIndex, IndexCount - firstIndex, _instructions.Count);
            _drawnStamps[_drawnCount] = slot.Bone.WorldStamp;
            _drawn[_drawnCount++] = new PosedPiece(slot.Bone, firstVertex, VertexCount - firstVertex);
        }

        if (open)
        {
            AddInstruction(startSlot, order.Count, key, vertexStart, indexStart, overrides);
        }
    }

    /// <summary>Writes the positions of the drawn pieces again from their bones' current world values.</summary>
    /// <remarks>Only pieces whose bone's world values changed since they were written are written; false when none was.</remarks>
    public bool UpdatePose()
    {
        TakePositionsBack();
        return WritePose(null, new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity), out _);
    }

    /// <summary>
    /// As <see cref="UpdatePose()"/>, straight into the vertices of <paramref name="mesh"/>, which must be the mesh this
    /// build was last written into as it was left (false otherwise, writing nothing: it must be written whole). Also tells
    /// whether every position written lies within the box from <paramref name="keepMin"/> to <paramref name="keepMax"/>
    /// (false for a NaN), so a caller whose unmoved vertices lay within it needs no walk over the whole mesh for its box.
    /// </summary>
    public bool TryUpdatePoseInPlace(RuntimeMesh mesh, Vector2 keepMin, Vector2 keepMax, out bool moved, out bool within)
    {
        (moved, within) = (false, true);
        if (!IsWrittenAsLeft(mesh))
        {
            return false;
        }

        moved = WritePose(mesh, keepMin, keepMax, out within);
        if (moved)
        {
            // What the mesh held was what the own buffer held; from the first rewrite in place on it is kept in the mesh.
            _positionsInMesh = mesh;
            _writtenVersion = mesh.Version;
        }

        return true;
    }

    private bool IsWrittenAsLeft(RuntimeMesh mesh) =>
        ReferenceEquals(mesh, _writtenMesh) && mesh.Version == _writtenVersion && mesh.VertexCount == VertexCount &&
        (_positionsInMesh is null || ReferenceEquals(_positionsInMesh, mesh));

    // Positions kept in a mesh come back into the own buffer before anything writes or reads that buffer alone.
    private void TakePositionsBack()
    {
        if (_positionsInMesh is not { } mesh)
        {
            return;
        }

        _positionsInMesh = null;
        if (mesh.IsAlive() && mesh.Version == _writtenVersion && mesh.VertexCount == VertexCount)
        {
            mesh.Vertices.CopyTo(_positions);
        }
        else
        {
            // The mesh changed under the build: its pieces are all written again from their bones.
            _drawnStamps.AsSpan(0, _drawnCount).Fill(int.MinValue);
        }
    }

    // Into the own buffer, or with a mesh into its vertices, asked for at the first piece that moved so a pose that moved
    // nothing drawn leaves the mesh unchanged.
    private bool WritePose(RuntimeMesh? mesh, Vector2 keepMin, Vector2 keepMax, out bool within)
    {
        // Read in place without range checks: the pieces' runs lie within the buffers by construction, and this is the
        // inner loop of every person in sight each frame.
        var count = _drawnCount;
        ref var stamps = ref MemoryMarshal.GetArrayDataReference(_drawnStamps);
        ref var drawn = ref MemoryMarshal.GetArrayDataReference(_drawn);
        ref var local = ref MemoryMarshal.GetArrayDataReference(_boneVertices);
        ref var positions = ref mesh is null ? ref MemoryMarshal.GetArrayDataReference(_positions) : ref Unsafe.NullRef<Vector3>();

        // Two vertices a step, as (x0, y0, x1, y1); a lane compared false (outside, or NaN) clears its bit of the mask.
        var boxMin = Vector128.Create(keepMin.X, keepMin.Y, keepMin.X, keepMin.Y);
        var boxMax = Vector128.Create(keepMax.X, keepMax.Y, keepMax.X, keepMax.Y);
        var inside = Vector128<float>.AllBitsSet;
        var written = false;
        for (var i = 0; i < count; i++)
        {
            ref readonly var piece = ref Unsafe.Add(ref drawn, i);
            var bone = piece.Bone;
            var stamp = bone.WorldStamp;
            ref var kept = ref Unsafe.Add(ref stamps, i);
            if (kept == stamp)
            {
                continue;
            }

            kept = stamp;
            if (Unsafe.IsNullRef(ref positions))
            {
                positions = ref MemoryMarshal.GetReference(mesh!.RewriteVertices());
            }

            // The same products and sums in the same order as the attachment's own write (a·x + b·y, then the bone's
            // place), lane by lane, so a rewrite lands on the very floats a build writes. Only x and y are written: every
            // build writes z as 0, and the vertices written over are those a build left (the own buffer, or the mesh as
            // this build left it).
            var axes = bone.Axes;
            var column0 = Vector128.Shuffle(axes, Vector128.Create(0, 1, 0, 1));
            var column1 = Vector128.Shuffle(axes, Vector128.Create(2, 3, 2, 3));
            var place = Vector128.Create(Unsafe.BitCast<Vector2, double>(bone.Place)).AsSingle();
            var v = piece.VertexStart;
            var end = v + piece.VertexCount;
            for (; v + 1 < end; v += 2)
            {
                var pair = Vector128.LoadUnsafe(ref Unsafe.As<Vector2, float>(ref Unsafe.Add(ref local, v)));
                var moved = column0 * Vector128.Shuffle(pair, Vector128.Create(0, 0, 2, 2)) +
                    column1 * Vector128.Shuffle(pair, Vector128.Create(1, 1, 3, 3)) + place;
                inside &= Vector128.GreaterThanOrEqual(moved, boxMin) & Vector128.LessThanOrEqual(moved, boxMax);
                var pairOut = moved.AsDouble();
                ref var first = ref Unsafe.Add(ref positions, v);
                Unsafe.As<Vector3, double>(ref first) = pairOut.ToScalar();
                Unsafe.As<Vector3, double>(ref Unsafe.Add(ref first, 1)) = pairOut.GetElement(1);
            }

            if (v < end)
            {
                // The odd last vertex in both halves, so its lanes stand for it in the mask twice.
                var single = Vector128.Create(Unsafe.As<Vector2, double>(ref Unsafe.Add(ref local, v))).AsSingle();
                var moved = column0 * Vector128.Shuffle(single, Vector128.Create(0, 0, 2, 2)) +
                    column1 * Vector128.Shuffle(single, Vector128.Create(1, 1, 3, 3)) + place;
                inside &= Vector128.GreaterThanOrEqual(moved, boxMin) & Vector128.LessThanOrEqual(moved, boxMax);
                ref var last = ref Unsafe.Add(ref positions, v);
                Unsafe.As<Vector3, double>(ref last) = moved.AsDouble().ToScalar();
            }

            written = true;
        }

        within = inside.ExtractMostSignificantBits() == 0b1111;
        return written;
    }

    /// <summary>
    /// Writes the vertex colours again when every draw-order position still draws the slot and attachment it drew at the
    /// last build; false, writing nothing that counts, when one changed or the build may not be updated, so it must be
    /// built again.
    /// </summary>
    public bool TryUpdateLook(Rig rig)
    {
        var order = rig.DrawOrder;
        if (!_updatable || order.Count != SlotCount)
        {
            return false;
        }

        var rigColor = rig.Color;
        for (var position = 0; position < order.Count; position++)
        {
            var slot = order[position];
            var built = _built[position];
            var drawn = Drawn(slot, rigColor, out var color);
            if (!ReferenceEquals(slot, built.Slot) || !ReferenceEquals(drawn, built.Attachment))
            {
                return false;
            }

            if (drawn is not null)
            {
                var piece = _pieces[position];
                _colors.AsSpan(piece.VertexStart, piece.VertexCount).Fill(VertexColor(color).ToColor32());
            }
        }

        return true;
    }

    /// <summary>Whether the build can be updated in place (<see cref="UpdatePose"/>, <see cref="TryUpdateLook"/>).</summary>
    public bool IsUpdatable => _updatable;

    // What a slot draws now, and with which colour: its attachment when it is textured, its bone active, its colour not
    // wholly transparent and its UVs whole.
    private static RigTexturedAttachment? Drawn(RigSlot slot, Color rigColor, out Color color)
    {
        color = default;
        if (!slot.Bone.Active || slot.Attachment is not RigTexturedAttachment attachment)
        {
            return null;
        }

        color = rigColor * slot.Color * attachment.Color;
        return color.A <= 0f || attachment.Uvs.Length != attachment.VertexCount ? null : attachment;
    }

    private Color VertexColor(Color color) => _premultiplied ? Premultiply(color) : color;

    /// <summary>
    /// Copies vertices and triangles of another build, for the draw-order positions [<paramref name="startSlot"/>,
    /// <paramref name="endSlot"/>), into the last submesh when it draws with the same material, else into a new one.
    /// </summary>
    public void Append(RigGeometry source, int vertexStart, int vertexCount, int indexStart, int indexCount, int startSlot, int endSlot,
        in RigDrawInstruction material)
    {
        TakePositionsBack();
        EnsureVertices(VertexCount + vertexCount);
        EnsureIndices(IndexCount + indexCount);
        source.Positions.Slice(vertexStart, vertexCount).CopyTo(_positions.AsSpan(VertexCount));
        source._uvs.AsSpan(vertexStart, vertexCount).CopyTo(_uvs.AsSpan(VertexCount));
        source._colors.AsSpan(vertexStart, vertexCount).CopyTo(_colors.AsSpan(VertexCount));
        var shift = VertexCount - vertexStart;
        for (var i = 0; i < indexCount; i++)
        {
            _indices[IndexCount + i] = source._indices[indexStart + i] + shift;
        }

        InstructionsVersion++;
        var last = _instructions.Count - 1;
        if (last >= 0 && _instructions[last].Material == material.Material && _instructions[last].Texture == material.Texture &&
            _instructions[last].Shader == material.Shader)
        {
            var merged = _instructions[last];
            _instructions[last] = merged with
            {
                EndSlot = Math.Max(merged.EndSlot, endSlot),
                VertexCount = merged.VertexCount + vertexCount,
                IndexCount = merged.IndexCount + indexCount,
            };
        }
        else
        {
            AddInstruction(new RigDrawInstruction(startSlot, endSlot, material.Material, material.Texture, material.Shader,
                VertexCount, vertexCount, IndexCount, indexCount));
        }

        VertexCount += vertexCount;
        IndexCount += indexCount;
    }

    /// <summary>Writes the build into a mesh: one submesh per instruction (at least one, empty when nothing is drawn).</summary>
    public void WriteTo(RuntimeMesh mesh)
    {
        TakePositionsBack();
        WriteAll(mesh);
        _writtenMesh = mesh;
        _writtenVersion = mesh.Version;
    }

    /// <summary>
    /// Writes the positions, and the colours when <paramref name="colors"/>, over those of the mesh this build was last
    /// written into; false when that is not <paramref name="mesh"/> as it was left, so it must be written whole.
    /// </summary>
    public bool TryRewrite(RuntimeMesh mesh, bool colors, bool positions = true)
    {
        if (!IsWrittenAsLeft(mesh))
        {
            return false;
        }

        // Positions kept in the mesh are there already.
        positions &= _positionsInMesh is null;
        if (VertexCount > 0 && ((positions && !mesh.SetVertices(Positions)) || (colors && !mesh.SetColors(Colors))))
        {
            return false;
        }

        _writtenVersion = mesh.Version;
        return true;
    }

    private void WriteAll(RuntimeMesh mesh)
    {
        mesh.Clear();
        if (VertexCount == 0)
        {
            return;
        }

        mesh.SetVertices(Positions);
        mesh.SetUv0(Uvs);
        mesh.SetColors(Colors);

        // The instructions cover the index buffer in order, so every submesh goes in one call.
        if (_submeshIndexCounts.Length < _instructions.Count)
        {
            _submeshIndexCounts = new int[Math.Max(_instructions.Count, _submeshIndexCounts.Length * 2)];
        }

        var next = 0;
        var inOrder = true;
        for (var i = 0; i < _instructions.Count; i++)
        {
            var instruction = _instructions[i];
            inOrder &= instruction.IndexStart == next;
            next = instruction.IndexStart + instruction.IndexCount;
            _submeshIndexCounts[i] = instruction.IndexCount;
        }

        if (inOrder && next == IndexCount)
        {
            mesh.SetTrianglesInOrder(Indices, _submeshIndexCounts.AsSpan(0, _instructions.Count));
            return;
        }

        mesh.SubmeshCount = Math.Max(1, _instructions.Count);
        for (var i = 0; i < _instructions.Count; i++)
        {
            var instruction = _instructions[i];
            mesh.SetTriangles(_indices.AsSpan(instruction.IndexStart, instruction.IndexCount), i);
        }
    }

    /// <summary>The box around the positions as (x, y, width, height); zero without vertices.</summary>
    public Vector4 PositionBounds()
    {
        if (VertexCount == 0)
        {
            return Vector4.Zero;
        }

        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var p in Positions)
        {
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return new Vector4(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Color Premultiply(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, c.A);

    /// <summary>
    /// Whether every instruction would take the same texture and shader now: no page given other pixels, no texture drawn
    /// destroyed since. Page copies are the caller's to compare.
    /// </summary>
    public bool ResolvesAsBuilt(RigMaterialOverrides? overrides)
    {
        // Many submeshes share a few pages: while each of those keeps its pixels and texture, every instruction does.
        var pages = _pagesUsed.AsSpan(0, _pagesUsedCount);
        var same = true;
        for (var i = 0; same && i < pages.Length; i++)
        {
            ref readonly var used = ref pages[i];
            same = (used.Page is null || used.Page.ImageVersion == used.ImageVersion) && (used.Texture is null || used.Texture.IsAlive());
        }

        if (same)
        {
            return true;
        }

        // Read in place: this runs for every submesh of a skeleton whose page changed.
        var instructions = CollectionsMarshal.AsSpan(_instructions);
        for (var i = 0; i < instructions.Length; i++)
        {
            ref readonly var instruction = ref instructions[i];
            var page = instruction.Material.Page;
            if ((page is null || page.ImageVersion == _imageVersions[i]) && (instruction.Texture is null || instruction.Texture.IsAlive()))
            {
                continue;
            }

            var (texture, shader) = Resolve(instruction.Material, overrides);
            if (!ReferenceEquals(texture, instruction.Texture) || !string.Equals(shader, instruction.Shader, StringComparison.Ordinal))
            {
                return false;
            }

            _imageVersions[i] = page?.ImageVersion ?? 0;
        }

        for (var i = 0; i < pages.Length; i++)
        {
            pages[i] = pages[i] with { ImageVersion = pages[i].Page?.ImageVersion ?? 0 };
        }

        return true;
    }

    // A renderer's copy of the page wins over the page's own texture and shader.
    private static (Texture2D? Texture, string? Shader) Resolve(RigMaterialKey key, RigMaterialOverrides? overrides)
    {
        RigMaterialOverride? copy = null;
        if (key.Page is not null && overrides is { Count: > 0 })
        {
            overrides.TryGetValue(key.Page, out copy);
        }

        return (copy?.Texture.IsAlive() == true ? copy.Texture : key.Page?.LoadImage(), copy?.Shader ?? key.Page?.Shader);
    }

    private void AddInstruction(int startSlot, int endSlot, RigMaterialKey key, int vertexStart, int indexStart,
        RigMaterialOverrides? overrides)
    {
        var (texture, shader) = Resolve(key, overrides);
        AddInstruction(new RigDrawInstruction(startSlot, endSlot, key, texture, shader,
            vertexStart, VertexCount - vertexStart, indexStart, IndexCount - indexStart));
    }

    // Each instruction keeps the version of its page's pixels it was resolved with.
    private void AddInstruction(in RigDrawInstruction instruction)
    {
        if (_imageVersions.Length <= _instructions.Count)
        {
            Array.Resize(ref _imageVersions, _imageVersions.Length * 2);
        }

        _imageVersions[_instructions.Count] = instruction.Material.Page?.ImageVersion ?? 0;
        _instructions.Add(instruction);
        InstructionsVersion++;
        NotePageUsed(instruction);
    }

    // Each page with the texture its instructions drew, once; an instruction without a page has nothing to go stale
    // but its texture, kept under a null page.
    private void NotePageUsed(in RigDrawInstruction instruction)
    {
        var page = instruction.Material.Page;
        var texture = instruction.Texture;
        for (var i = 0; i < _pagesUsedCount; i++)
        {
            if (ReferenceEquals(_pagesUsed[i].Page, page) && ReferenceEquals(_pagesUsed[i].Texture, texture))
            {
                return;
            }
        }

        if (_pagesUsedCount == _pagesUsed.Length)
        {
            Array.Resize(ref _pagesUsed, Math.Max(4, _pagesUsed.Length * 2));
        }

        _pagesUsed[_pagesUsedCount++] = new PageUsed(page, texture, page?.ImageVersion ?? 0);
    }

    // Left out of the ahead-of-time image (the bone's Vector128 fields are outside its version bubble): compiled
    // optimised at once, so a place's first build does not run it as quick-compiled code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AppendAttachment(RigBone bone, RigTexturedAttachment attachment, Color color)
    {
        var count = attachment.VertexCount;
        var triangles = attachment.Triangles;
        EnsureVertices(VertexCount + count);
        EnsureIndices(IndexCount + triangles.Length);
        var first = VertexCount;
        attachment.WritePositions(bone, _positions.AsSpan(first, count));
        attachment.BoneVertices.CopyTo(_boneVertices.AsSpan(first, count));
        var uvs = attachment.Uvs;
        var color32 = color.ToColor32();
        for (var i = 0; i < count; i++)
        {
            // Attachment UVs count v down from the page's top; meshes count it up from the bottom.
            _uvs[first + i] = new Vector2(uvs[i].X, 1f - uvs[i].Y);
            _colors[first + i] = color32;
        }

        for (var i = 0; i < triangles.Length; i++)
        {
            _indices[IndexCount + i] = first + triangles[i];
        }

        VertexCount += count;
        IndexCount += triangles.Length;
    }

    /// <summary>A page the instructions draw from, with the texture they drew it with and the version of its pixels then.</summary>
    private readonly record struct PageUsed(RigAtlasPage? Page, Texture2D? Texture, int ImageVersion);

    /// <summary>What one draw-order position drew at the last build: its slot, and the attachment it drew (null: none).</summary>
    private readonly record struct BuiltSlot(RigSlot Slot, RigTexturedAttachment? Attachment);

    /// <summary>A drawn piece, in draw order, as its positions are written again: its bone and its run of vertices.</summary>
    private readonly record struct PosedPiece(RigBone Bone, int VertexStart, int VertexCount);

    private void EnsureVertices(int count)
    {
        if (_positions.Length >= count)
        {
            return;
        }

        var size = Math.Max(count, _positions.Length * 2);
        Array.Resize(ref _positions, size);
        Array.Resize(ref _boneVertices, size);
        Array.Resize(ref _uvs, size);
        Array.Resize(ref _colors, size);
    }

    private void EnsureIndices(int count)
    {
        if (_indices.Length < count)
        {
            Array.Resize(ref _indices, Math.Max(count, _indices.Length * 2));
        }
    }
}
