using System.Numerics;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>The ordered commands of one frame. Reused from frame to frame; commands are structs, so adding allocates nothing.</summary>
public sealed class DrawList
{
    private static readonly Vector4 s_identityUv = new(1f, 1f, 0f, 0f);

    private DrawCommand[] _commands = new DrawCommand[256];
    private Material[] _submeshMaterials = new Material[256];
    private int _submeshMaterialCount;

    public int Count { get; private set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    public ref DrawCommand this[int index] => ref _commands[index];

    /// <summary>How many times the list was cleared: a builder that saw the same count plus one knows nothing but a clear happened since.</summary>
    internal int Clears { get; private set; }

    internal int SubmeshMaterialCount => _submeshMaterialCount;

    /// <summary>
    /// Empties the list. The commands stay in place (so <see cref="Reopen"/> can take them back) and are overwritten as
    /// new ones come.
    /// </summary>
    public void Clear()
    {
        Count = 0;
        _submeshMaterialCount = 0;
        Clears++;
    }

    /// <summary>Takes back the first commands and submesh materials of the fill before the last clear, unchanged.</summary>
    internal void Reopen(int count, int submeshMaterialCount)
    {
        Count = count;
        _submeshMaterialCount = submeshMaterialCount;
    }

    /// <summary>Makes room for commands up to <paramref name="capacity"/>, so that copies may reach past the end.</summary>
    internal void EnsureCapacity(int capacity)
    {
        if (_commands.Length < capacity)
        {
            Array.Resize(ref _commands, Math.Max(capacity, _commands.Length * 2));
        }
    }

    /// <summary>Copies <paramref name="count"/> commands from <paramref name="from"/> to <paramref name="to"/>, ranges past the end included; overlapping ranges copy as if through a buffer.</summary>
    internal void CopyCommands(int from, int to, int count) => _commands.AsSpan(from, count).CopyTo(_commands.AsSpan(to, count));

    /// <summary>
    /// For commands <paramref name="from"/> onwards that draw again what the <paramref name="count"/> commands at
    /// <paramref name="into"/> drew: writes their submesh materials over the old ones' and points them there, so the ones
    /// added after <paramref name="from"/> may go. False when a pair differs in kind or run length.
    /// </summary>
    internal bool TryReuseSubmeshMaterials(int from, int into, int count)
    {
        for (var i = 0; i < count; i++)
        {
            ref readonly var old = ref _commands[into + i];
            ref readonly var now = ref _commands[from + i];
            if (old.Kind != now.Kind || (now.Kind == DrawCommandKind.Mesh && old.SubmeshCount != now.SubmeshCount))
            {
                return false;
            }
        }

        for (var i = 0; i < count; i++)
        {
            ref readonly var old = ref _commands[into + i];
            ref var now = ref _commands[from + i];
            if (now.Kind == DrawCommandKind.Mesh)
            {
                _submeshMaterials.AsSpan(now.SubmeshMaterials, now.SubmeshCount).CopyTo(_submeshMaterials.AsSpan(old.SubmeshMaterials));
                now.SubmeshMaterials = old.SubmeshMaterials;
            }
        }

        return true;
    }

    /// <summary>The material submesh <paramref name="index"/> of mesh command <paramref name="command"/>'s run draws with.</summary>
    public Material? SubmeshMaterial(in DrawCommand command, int index) =>
        index == 0 || command.SubmeshCount <= 1 ? command.Material : _submeshMaterials[command.SubmeshMaterials + index];

    /// <summary>Records the material of the next submesh of a mesh command's run; the command's first one comes first.</summary>
    internal int AddSubmeshMaterial(Material material)
    {
        if (_submeshMaterialCount == _submeshMaterials.Length)
        {
            Array.Resize(ref _submeshMaterials, _submeshMaterials.Length * 2);
        }

        _submeshMaterials[_submeshMaterialCount] = material;
        return _submeshMaterialCount++;
    }

    public ref DrawCommand Add(DrawCommandKind kind)
    {
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        ref var command = ref _commands[Count++];
        command = default;
        command.Kind = kind;
        command.Color = Color.White;
        command.UvTransform = s_identityUv;
        return ref command;
    }

    public void AddClear(Color color) => Add(DrawCommandKind.Clear).Color = color;

    /// <summary>Adds a quad with corners bottom-left, top-left, top-right, bottom-right and the texture rect given in UVs.</summary>
    public ref DrawCommand AddQuad(Texture2D? texture, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector4 uvRect, Color tint)
    {
        ref var c = ref Add(DrawCommandKind.Quad);
        c.Texture = texture;
        c.P0 = bottomLeft;
        c.P1 = topLeft;
        c.P2 = topRight;
        c.P3 = bottomRight;

        // uvRect is (u min, v min, u max, v max) with v down from the image's top.
        c.Uv0 = new Vector2(uvRect.X, uvRect.W);
        c.Uv1 = new Vector2(uvRect.X, uvRect.Y);
        c.Uv2 = new Vector2(uvRect.Z, uvRect.Y);
        c.Uv3 = new Vector2(uvRect.Z, uvRect.W);
        c.Color = tint;
        return ref c;
    }

    /// <summary>Adds one submesh of <paramref name="mesh"/>, whose local vertices <paramref name="meshToScreen"/> maps to screen pixels.</summary>
    public ref DrawCommand AddMesh(RuntimeMesh mesh, int submesh, in Matrix4x4 meshToScreen, Texture2D? texture, Color tint)
    {
        ref var c = ref Add(DrawCommandKind.Mesh);
        c.Mesh = mesh;
        c.Submesh = submesh;
        c.SubmeshCount = 1;
        c.MeshToScreen = meshToScreen;
        c.Texture = texture;
        c.Color = tint;
        return ref c;
    }

    public ref DrawCommand AddText(string text, Font font, float fontSize, Vector2 topLeft, float rotation, Color color)
    {
        ref var c = ref Add(DrawCommandKind.Text);
        c.Text = text;
        c.Font = font;
        c.FontSize = fontSize;
        c.TextPosition = topLeft;
        c.Rotation = rotation;
        c.Color = color;
        return ref c;
    }

    public void AddClearStencil() => Add(DrawCommandKind.ClearStencil);

    /// <summary>Starts drawing into <paramref name="target"/>; close with <see cref="EndTarget"/>.</summary>
    public void BeginTarget(RenderTarget target) => Add(DrawCommandKind.BeginTarget).Target = target;

    public void EndTarget() => Add(DrawCommandKind.EndTarget);

    public void PushClip(Vector4 rect) => Add(DrawCommandKind.PushClip).ClipRect = rect;

    public void PopClip() => Add(DrawCommandKind.PopClip);

    /// <summary>A copy of this frame's commands, for tests that look at what was drawn.</summary>
    public DrawCommand[] Snapshot() => Commands.ToArray();
}
