using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Rendering;

/// <summary>
/// Triangles built at run time: vertices in the owner's local space with optional texture coordinates, colours and
/// normals, and one index list per submesh (all kept in one buffer as ranges). Texture coordinates run u right and
/// v up from the image's bottom row; a three-component set carries (u/z, v/z, 1/z) for projected planes, divided back
/// when drawn. Every change bumps <see cref="Version"/> so that backends can keep uploads until the next one.
/// A bad change (a count that does not fit, an index outside the vertices) logs one error and leaves the mesh as it was.
/// </summary>
public sealed class RuntimeMesh : EngineObject
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _uv0 = new();
    private readonly List<Color32> _colors = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<int> _indices = new();
    private readonly List<(int Start, int Count)> _submeshes = new() { (0, 0) };
    private Bounds _bounds;
    private bool _boundsStale;

    public RuntimeMesh(string name = "Mesh")
    {
        Name = name;
    }

    /// <summary>Bumped by every change of vertices, attributes or triangles.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Bumped by every change of the triangles or the submeshes (a subset of <see cref="Version"/>'s changes).</summary>
    internal int TrianglesVersion { get; private set; }

    /// <summary>A hint that the mesh is rebuilt often (every frame, say), so an uploading backend streams it.</summary>
    public bool Dynamic { get; set; }

    public int VertexCount => _vertices.Count;

    public ReadOnlySpan<Vector3> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>
    /// The first texture coordinates, one per vertex or none. Two-component sets are kept with a third component of 1,
    /// so a backend can always divide by it.
    /// </summary>
    public ReadOnlySpan<Vector3> Uv0 => CollectionsMarshal.AsSpan(_uv0);

    /// <summary>0 without texture coordinates, 2 for plain ones, 3 for projected (u/z, v/z, 1/z).</summary>
    public int Uv0Components { get; private set; }

    /// <summary>Vertex colours, one per vertex or none (white).</summary>
    public ReadOnlySpan<Color32> Colors => CollectionsMarshal.AsSpan(_colors);

    public ReadOnlySpan<Vector3> Normals => CollectionsMarshal.AsSpan(_normals);

    /// <summary>The indices of all submeshes, in submesh order.</summary>
    public ReadOnlySpan<int> Triangles => CollectionsMarshal.AsSpan(_indices);

    /// <summary>The number of index lists, at least 1. Growing adds empty ones; shrinking drops the last ones' triangles.</summary>
    public int SubmeshCount
    {
        get => _submeshes.Count;
        set
        {
            if (value < 1)
            {
                Log.Error($"RuntimeMesh.SubmeshCount: count[{value}] is below 1 on mesh[{Name}]", this);
                return;
            }

            if (value == _submeshes.Count)
            {
                return;
            }

            if (value < _submeshes.Count)
            {
                var end = _submeshes[value].Start;
                _indices.RemoveRange(end, _indices.Count - end);
                _submeshes.RemoveRange(value, _submeshes.Count - value);
            }

            while (_submeshes.Count < value)
            {
                _submeshes.Add((_indices.Count, 0));
            }

            Version++;
            TrianglesVersion++;
        }
    }

    /// <summary>The local box around the vertices, recomputed on the first read after the vertices change.</summary>
    public Bounds Bounds
    {
        get
        {
            if (_boundsStale)
            {
                UpdateBounds();
            }

            return _bounds;
        }
    }

    /// <summary>Recomputes <see cref="Bounds"/> from the vertices now rather than on its next read.</summary>
    public void UpdateBounds()
    {
        _boundsStale = false;
        var vertices = Vertices;
        if (vertices.Length == 0)
        {
            _bounds = default;
            return;
        }

        var (min, max) = MinMax(vertices);
        _bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>
    /// The vertices to write over in place, as many as the mesh has: a writer that keeps the count, the triangles and the
    /// attributes saves a copy through <see cref="SetVertices"/>. Counts as a change of the vertices when asked for, so the
    /// caller writes them before the mesh is read again.
    /// </summary>
    internal Span<Vector3> RewriteVertices()
    {
        _boundsStale = true;
        Version++;
        return CollectionsMarshal.AsSpan(_vertices);
    }

    /// <summary>
    /// Replaces the vertices. Refused while triangles use an index the new vertices lack (clear or reset the triangles
    /// first). Attributes of another count are cut or padded to the new count. As many vertices as before are written over
    /// the old ones in place: the triangles and attributes fit them as they fitted the old.
    /// </summary>
    public bool SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        if (vertices.Length == _vertices.Count)
        {
            vertices.CopyTo(CollectionsMarshal.AsSpan(_vertices));
            _boundsStale = true;
            Version++;
            return true;
        }

        var highest = HighestIndex();
        if (highest >= vertices.Length)
        {
            Log.Error($"RuntimeMesh.SetVertices: triangles use index[{highest}] but only {vertices.Length} vertices were given for mesh[{Name}]", this);
            return false;
        }

        _vertices.Clear();
        _vertices.AddRange(vertices);
        Fit(_uv0, vertices.Length, new Vector3(0f, 0f, 1f));
        Fit(_colors, vertices.Length, new Color32(255, 255, 255, 255));
        Fit(_normals, vertices.Length, Vector3.Zero);
        if (_uv0.Count == 0)
        {
            Uv0Components = 0;
        }

        _boundsStale = true;
        Version++;
        return true;
    }

    /// <summary>Plain texture coordinates, one per vertex (none removes them).</summary>
    public bool SetUv0(ReadOnlySpan<Vector2> uv)
    {
        if (!FitsVertices(uv.Length, nameof(SetUv0)))
        {
            return false;
        }

        _uv0.Clear();
        foreach (var t in uv)
        {
            _uv0.Add(new Vector3(t, 1f));
        }

        Uv0Components = uv.Length == 0 ? 0 : 2;
        Version++;
        return true;
    }

    /// <summary>Projected texture coordinates (u/z, v/z, 1/z), one per vertex (none removes them).</summary>
    public bool SetUv0(ReadOnlySpan<Vector3> uv)
    {
        if (!FitsVertices(uv.Length, nameof(SetUv0)))
        {
            return false;
        }

        _uv0.Clear();
        _uv0.AddRange(uv);
        Uv0Components = uv.Length == 0 ? 0 : 3;
        Version++;
        return true;
    }

    public bool SetColors(ReadOnlySpan<Color32> colors)
    {
        if (!FitsVertices(colors.Length, nameof(SetColors)))
        {
            return false;
        }

        if (colors.Length == _colors.Count)
        {
            colors.CopyTo(CollectionsMarshal.AsSpan(_colors));
            Version++;
            return true;
        }

        _colors.Clear();
        _colors.AddRange(colors);
        Version++;
        return true;
    }

    public bool SetColors(ReadOnlySpan<Color> colors)
    {
        if (!FitsVertices(colors.Length, nameof(SetColors)))
        {
            return false;
        }

        _colors.Clear();
        foreach (var c in colors)
        {
            _colors.Add(c.ToColor32());
        }

        Version++;
        return true;
    }

    public bool SetNormals(ReadOnlySpan<Vector3> normals)
    {
        if (!FitsVertices(normals.Length, nameof(SetNormals)))
        {
            return false;
        }

        _normals.Clear();
        _normals.AddRange(normals);
        Version++;
        return true;
    }

    /// <summary>Replaces one submesh's triangles: three indices per triangle, each naming an existing vertex.</summary>
    public bool SetTriangles(ReadOnlySpan<int> indices, int submesh = 0)
    {
        if (!HasSubmesh(submesh, nameof(SetTriangles)))
        {
            return false;
        }

        if (indices.Length % 3 != 0)
        {
            Log.Error($"RuntimeMesh.SetTriangles: {indices.Length} indices are not whole triangles for mesh[{Name}]", this);
            return false;
        }

        for (var i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)_vertices.Count)
            {
                Log.Error($"RuntimeMesh.SetTriangles: index[{indices[i]}] at [{i}] is outside the {_vertices.Count} vertices of mesh[{Name}]", this);
                return false;
            }
        }

        // A submesh's own indices passed back in would move under us while the buffer shifts.
        if (indices.Overlaps(CollectionsMarshal.AsSpan(_indices)))
        {
            indices = indices.ToArray();
        }

        var (start, count) = _submeshes[submesh];
        _indices.RemoveRange(start, count);
        _indices.InsertRange(start, indices);
        _submeshes[submesh] = (start, indices.Length);
        var shift = indices.Length - count;
        for (var i = submesh + 1; i < _submeshes.Count; i++)
        {
            _submeshes[i] = (_submeshes[i].Start + shift, _submeshes[i].Count);
        }

        Version++;
        TrianglesVersion++;
        return true;
    }

    /// <summary>
    /// Replaces every submesh at once from one index buffer: there are as many submeshes as <paramref name="counts"/>
    /// (at least one), and submesh i takes the next counts[i] indices. Checked as <see cref="SetTriangles"/> checks; on a
    /// fault the mesh keeps its triangles.
    /// </summary>
    public bool SetTrianglesInOrder(ReadOnlySpan<int> indices, ReadOnlySpan<int> counts)
    {
        var total = 0;
        foreach (var count in counts)
        {
            if (count < 0 || count % 3 != 0)
            {
                Log.Error($"RuntimeMesh.SetTrianglesInOrder: {count} indices are not whole triangles for mesh[{Name}]", this);
                return false;
            }

            total += count;
        }

        if (total != indices.Length)
        {
            Log.Error($"RuntimeMesh.SetTrianglesInOrder: the counts add up to {total}, not the {indices.Length} indices given, for mesh[{Name}]", this);
            return false;
        }

        var vertexCount = (uint)_vertices.Count;
        for (var i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= vertexCount)
            {
                Log.Error($"RuntimeMesh.SetTrianglesInOrder: index[{indices[i]}] at [{i}] is outside the {_vertices.Count} vertices of mesh[{Name}]", this);
                return false;
            }
        }

        if (indices.Overlaps(CollectionsMarshal.AsSpan(_indices)))
        {
            indices = indices.ToArray();
        }

        _indices.Clear();
        _indices.AddRange(indices);
        _submeshes.Clear();
        var start = 0;
        foreach (var count in counts)
        {
            _submeshes.Add((start, count));
            start += count;
        }

        if (_submeshes.Count == 0)
        {
            _submeshes.Add((0, 0));
        }

        Version++;
        TrianglesVersion++;
        return true;
    }

    /// <summary>One submesh's indices; empty with a logged error for a submesh the mesh does not have.</summary>
    public ReadOnlySpan<int> GetTriangles(int submesh)
    {
        if (!HasSubmesh(submesh, nameof(GetTriangles)))
        {
            return ReadOnlySpan<int>.Empty;
        }

        var (start, count) = _submeshes[submesh];
        return CollectionsMarshal.AsSpan(_indices).Slice(start, count);
    }

    /// <summary>
    /// The triangles of <paramref name="count"/> submeshes from <paramref name="first"/> on, in order, as one span; empty
    /// when a submesh is missing or their triangles do not follow one another in the index buffer.
    /// </summary>
    public ReadOnlySpan<int> GetTriangles(int first, int count)
    {
        if (count == 1)
        {
            return GetTriangles(first);
        }

        if (count < 1 || !HasSubmesh(first, nameof(GetTriangles)) || !HasSubmesh(first + count - 1, nameof(GetTriangles)))
        {
            return ReadOnlySpan<int>.Empty;
        }

        var (start, length) = _submeshes[first];
        for (var i = first + 1; i < first + count; i++)
        {
            if (_submeshes[i].Start != start + length)
            {
                return ReadOnlySpan<int>.Empty;
            }

            length += _submeshes[i].Count;
        }

        return CollectionsMarshal.AsSpan(_indices).Slice(start, length);
    }

    /// <summary>Whether submesh <paramref name="submesh"/>'s triangles follow straight after those of the one before it.</summary>
    internal bool FollowsPrevious(int submesh) =>
        submesh > 0 && submesh < _submeshes.Count && _submeshes[submesh].Start == _submeshes[submesh - 1].Start + _submeshes[submesh - 1].Count;

    /// <summary>Removes vertices, attributes and triangles, leaving one empty submesh; name and <see cref="Dynamic"/> stay.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _uv0.Clear();
        _colors.Clear();
        _normals.Clear();
        _indices.Clear();
        _submeshes.Clear();
        _submeshes.Add((0, 0));
        Uv0Components = 0;
        _boundsStale = true;
        Version++;
        TrianglesVersion++;
    }

    // Four vertices are twelve floats, three vectors: those fold lane by lane over the whole array, and the lanes holding
    // x, y and z then fold into one. Min and max are the same whatever the order, so the box is that of a plain walk.
    private static (Vector3 Min, Vector3 Max) MinMax(ReadOnlySpan<Vector3> vertices)
    {
        var min = vertices[0];
        var max = min;
        var blocks = vertices.Length / 4;
        if (Vector128.IsHardwareAccelerated && blocks > 1)
        {
            ref var first = ref Unsafe.As<Vector3, float>(ref MemoryMarshal.GetReference(vertices));
            var (min0, min1, min2) = (Vector128.LoadUnsafe(ref first), Vector128.LoadUnsafe(ref first, 4), Vector128.LoadUnsafe(ref first, 8));
            var (max0, max1, max2) = (min0, min1, min2);
            for (nuint at = 12, end = (nuint)blocks * 12; at < end; at += 12)
            {
                var v0 = Vector128.LoadUnsafe(ref first, at);
                var v1 = Vector128.LoadUnsafe(ref first, at + 4);
                var v2 = Vector128.LoadUnsafe(ref first, at + 8);
                (min0, min1, min2) = (Vector128.Min(min0, v0), Vector128.Min(min1, v1), Vector128.Min(min2, v2));
                (max0, max1, max2) = (Vector128.Max(max0, v0), Vector128.Max(max1, v1), Vector128.Max(max2, v2));
            }

            min = Vector3.Min(Vector3.Min(new Vector3(min0[0], min0[1], min0[2]), new Vector3(min0[3], min1[0], min1[1])),
                Vector3.Min(new Vector3(min1[2], min1[3], min2[0]), new Vector3(min2[1], min2[2], min2[3])));
            max = Vector3.Max(Vector3.Max(new Vector3(max0[0], max0[1], max0[2]), new Vector3(max0[3], max1[0], max1[1])),
                Vector3.Max(new Vector3(max1[2], max1[3], max2[0]), new Vector3(max2[1], max2[2], max2[3])));
        }
        else
        {
            blocks = 0;
        }

        for (var i = blocks * 4; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }

        return (min, max);
    }

    private int HighestIndex()
    {
        var highest = -1;
        foreach (var index in _indices)
        {
            highest = Math.Max(highest, index);
        }

        return highest;
    }

    private bool FitsVertices(int count, string operation)
    {
        if (count != 0 && count != _vertices.Count)
        {
            Log.Error($"RuntimeMesh.{operation}: {count} values do not fit the {_vertices.Count} vertices of mesh[{Name}]", this);
            return false;
        }

        return true;
    }

    private bool HasSubmesh(int submesh, string operation)
    {
        if ((uint)submesh >= (uint)_submeshes.Count)
        {
            Log.Error($"RuntimeMesh.{operation}: submesh[{submesh}] is outside the {_submeshes.Count} submeshes of mesh[{Name}]", this);
            return false;
        }

        return true;
    }

    // An attribute set stays empty or follows the vertex count, so a backend reads one value per vertex.
    private static void Fit<T>(List<T> values, int count, T fill)
    {
        if (values.Count == 0)
        {
            return;
        }

        if (values.Count > count)
        {
            values.RemoveRange(count, values.Count - count);
        }

        while (values.Count < count)
        {
            values.Add(fill);
        }
    }
}
