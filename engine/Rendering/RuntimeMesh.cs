using System.Numerics;
using System.Runtime.InteropServices;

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

        var min = vertices[0];
        var max = min;
        for (var i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }

        _bounds = Bounds.FromMinMax(min, max);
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
