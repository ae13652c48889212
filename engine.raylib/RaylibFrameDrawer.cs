using System.Diagnostics;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlShader = Raylib_cs.Shader;

namespace Engine.Raylib;

/// <summary>
/// Walks a draw list and issues raylib calls. The list is in screen space with y up; raylib draws with y down from the
/// top, so every y becomes <c>height - y</c>. Quads and mesh triangles go through rlgl's batch, so consecutive draws of
/// one texture, shader variant and stencil state batch; the batch is flushed before any of those changes. Stencil state
/// goes to GL directly (rlgl has no stencil calls); without a stencil buffer it is emulated by alpha masks
/// (<see cref="RaylibAlphaMasks"/>). Render-target commands switch framebuffers and come back to the one in force before.
/// </summary>
internal sealed class RaylibFrameDrawer : IDisposable
{
    private const float DEFAULT_FONT_SPACING_PER_PIXEL = 0.1f;

    // A stretch of a run that is sure to fit the batch (raylib's holds thousands of quads).
    private const int QUADS_PER_ROOM_CHECK = 512;
    private const int TRIANGLE_VERTICES_PER_ROOM_CHECK = 3 * 512;

    private static readonly Vector4 s_identityUv = new(1f, 1f, 0f, 0f);

    // The slot key of a submesh without a material.
    private static readonly object s_noMaterial = new();

    private readonly RaylibTextureCache _textures;
    private readonly RaylibFontCache _fonts;
    private readonly RaylibShaderCache _shaders;
    private readonly RaylibRenderTargets _targets;
    private readonly RaylibAlphaMasks _alphaMasks = new();
    private readonly List<Vector4> _clipStack = new();
    private readonly Stack<Frame> _targetStack = new();
    private readonly int _cutoffKey = Shaders.PropertyKey("_Cutoff");
    private readonly float[] _slotValues = new float[4 * RaylibShaderCache.SLOTS];
    private readonly int[] _slotInts = new int[RaylibShaderCache.SLOTS];
    private readonly float[] _slotMembers = new float[RaylibShaderCache.SLOTS];

    // Two keys taken in turn: a slotted batch's state differs from the one before, so the batch in between is flushed.
    private readonly object[] _slottedKeys = [new object(), new object()];
    private readonly object?[] _slotKeys = new object?[RaylibShaderCache.SLOTS];
    private readonly Material?[] _slotMaterials = new Material?[RaylibShaderCache.SLOTS];
    private readonly int[] _submeshSlots = new int[4 * RaylibShaderCache.SLOTS];
    private int _slottedTurn;

    // The open slotted batch: its state and how many of its slots hold values.
    private GpuState _slotted;
    private int _slotCount;
    private int _height;
    private int _width;
    private RenderTexture2D? _currentTarget;

    // The state in force in GL and the batch; null when unknown (after a reset or a mask write), so the next draw sets it all.
    private GpuState? _state;
    private bool _warnedNoStencil;
    private bool _listUsesStencil;

    // Whether the stencil of the framebuffer drawn into holds zeros: cleared, and no draw since wrote it.
    private bool _stencilClear;

    // Whether a scissor is in force: a clip covering the whole target needs none.
    private bool _scissorOn;
    private long _flushTicks;
    private long _quadTicks;
    private int _stateChanges;

    public RaylibFrameDrawer(RaylibTextureCache textures, RaylibFontCache fonts, RaylibShaderCache shaders, RaylibRenderTargets targets)
    {
        _textures = textures;
        _fonts = fonts;
        _shaders = shaders;
        _targets = targets;
    }

    /// <summary>How long the last draw spent handing its batches to GL (benchmarks tell sending from flushing).</summary>
    public TimeSpan LastFlushTime { get; private set; }

    /// <summary>How long the last draw spent on its runs of quads, batch flushes among them included (benchmarks).</summary>
    public TimeSpan LastQuadTime { get; private set; }

    /// <summary>How many times the last draw put a different state in force, each ending a batch (tests and benchmarks).</summary>
    public int LastStateChanges { get; private set; }

    /// <summary>False: every command in a batch of its own, its state set afresh (see <see cref="RaylibBackend.BatchesDraws"/>).</summary>
    public bool Batches { get; set; } = true;

    /// <summary>Whether the framebuffers have stencil bits; without them masks draw through alpha masks.</summary>
    public bool StencilAvailable { get; set; }

    /// <summary>Emulated stencil: no stencil bits, and the mask writer compiled (else masks draw unmasked, logged once).</summary>
    private bool UsesAlphaMasks => !StencilAvailable && _shaders.MaskWriter is not null;

    private uint CurrentFramebuffer => _currentTarget?.Id ?? 0;

    /// <summary>
    /// Draws <paramref name="drawList"/> into the current target (window or <paramref name="baseTarget"/>) between its
    /// begin and end, which the caller has opened.
    /// </summary>
    public void Draw(DrawList drawList, int width, int height, RenderTexture2D? baseTarget = null)
    {
        _width = width;
        _height = height;
        _currentTarget = baseTarget;
        _clipStack.Clear();
        _targetStack.Clear();
        _flushTicks = 0;
        _quadTicks = 0;
        _stateChanges = 0;
        _scissorOn = false;
        _slotCount = 0;
        ResetState();

        // Mirrored quads (flipped sprites) wind the other way; nothing 2D should be culled.
        Rlgl.DisableBackfaceCulling();
        var commands = drawList.Commands;
        _listUsesStencil = UsesStencil(commands);
        _stencilClear = false;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Clear:
                    // ClearBackground clears at once, so quads still waiting in the batch must go first.
                    Flush();
                    Clear(command.Color);
                    break;
                case DrawCommandKind.ClearStencil:
                    Flush();
                    ClearStencil();
                    break;
                case DrawCommandKind.Quad:
                    var sending = Stopwatch.GetTimestamp();
                    i = DrawQuadRun(commands, i) - 1;
                    _quadTicks += Stopwatch.GetTimestamp() - sending;
                    break;
                case DrawCommandKind.Mesh:
                    DrawMeshRun(drawList, in command);
                    break;
                case DrawCommandKind.Text:
                    Use(StateFor(null, null, command.Stencil, stencilOnly: false, 0f, default));
                    DrawText(in command);
                    break;
                case DrawCommandKind.PushClip:
                    PushClip(command.ClipRect);
                    break;
                case DrawCommandKind.PopClip:
                    PopClip();
                    break;
                case DrawCommandKind.BeginTarget:
                    BeginTarget(command.Target);
                    break;
                case DrawCommandKind.EndTarget:
                    EndTarget();
                    break;
            }

            if (!Batches)
            {
                Flush();
                _state = null;
                _slotCount = 0;
            }
        }

        while (_targetStack.Count > 0)
        {
            EndTarget();
        }

        _clipStack.Clear();
        EndScissor();
        Use(GpuState.Plain);
        Flush();
        Rlgl.SetTexture(0);
        _slotCount = 0;
        _slotMaterials.AsSpan().Clear();
        _slotted = default;
        LastFlushTime = Stopwatch.GetElapsedTime(0, _flushTicks);
        LastQuadTime = Stopwatch.GetElapsedTime(0, _quadTicks);
        LastStateChanges = _stateChanges;
    }

    public void Dispose() => _alphaMasks.Dispose();

    /// <summary>Hands the batch to GL, timed. Scissor changes flush inside raylib, so they come after one of these.</summary>
    private void Flush()
    {
        var start = Stopwatch.GetTimestamp();
        Rlgl.DrawRenderBatchActive();
        _flushTicks += Stopwatch.GetTimestamp() - start;
    }

    private void ResetState()
    {
        _state = null;
        Use(GpuState.Plain);
    }

    private void Clear(Color color)
    {
        if (!StencilAvailable)
        {
            Rl.ClearBackground(ToRaylib(color));
            ClearStencil();
            return;
        }

        var c = ToRaylib(color);
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        if (_listUsesStencil)
        {
            GlStencil.ClearAll();
            _stencilClear = true;
            _state = null;
        }
        else
        {
            // No draw of this frame reads or writes the stencil: what it holds does not matter, so only colour is cleared.
            GlStencil.ClearColour();
        }
    }

    private void ClearStencil()
    {
        // Nothing of this frame reads the stencil, or nothing wrote it since it was last cleared.
        if (StencilAvailable && (!_listUsesStencil || _stencilClear))
        {
            return;
        }

        if (StencilAvailable)
        {
            GlStencil.Clear();
            _stencilClear = true;
            _state = null;
        }
        else
        {
            _alphaMasks.Clear(CurrentFramebuffer);
        }
    }

    private void UsePlainState() => Use(GpuState.Plain);

    /// <summary>The state a draw asks for: its shader variant and values, stencil state and colour mask.</summary>
    private GpuState StateFor(in DrawCommand c) =>
        c.StencilOnly
            ? StateFor(Shaders.Get(BuiltInShaders.MASK_CUTOFF), null, c.Stencil, stencilOnly: true, c.AlphaCutoff, c.ScreenToWorld)
            : StateFor(c.Material?.Shader, c.Material, c.Stencil, stencilOnly: false, 0f, c.ScreenToWorld);

    private GpuState StateFor(Engine.Rendering.Shader? shader, Material? material, StencilState stencil, bool stencilOnly, float cutoff, Vector4 screenToWorld)
    {
        stencil = InEffect(stencil);
        if (!StencilAvailable && stencil.IsEnabled && !UsesAlphaMasks)
        {
            if (!_warnedNoStencil)
            {
                _warnedNoStencil = true;
                Log.Warning("RaylibFrameDrawer: no stencil bits and no alpha masks; masks and stencil materials draw unmasked");
            }

            stencil = StencilState.Disabled;
        }

        var mask = material?.VariantMask ?? 0;
        var tests = stencil.IsEnabled && stencil.Compare != StencilCompare.Always;
        var variant = UsesAlphaMasks && tests && !stencilOnly
            ? _shaders.GetMasked(shader, mask)
            : shader is null ? null : _shaders.Get(shader, mask);
        return new GpuState(variant, material, material?.DrawKey, stencil, stencilOnly, cutoff, screenToWorld);
    }

    /// <summary>A state that neither tests nor writes (always passing, keeping what is stored) puts no stencil in force.</summary>
    private static StencilState InEffect(StencilState stencil) =>
        stencil.Compare == StencilCompare.Always && !stencil.Writes ? StencilState.Disabled : stencil;

    /// <summary>Whether some draw of the list tests or writes the stencil.</summary>
    private static bool UsesStencil(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var c in commands)
        {
            if (InEffect(c.Stencil).IsEnabled)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Puts <paramref name="state"/> in force, flushing the batch first when it differs from the state in force.</summary>
    private RaylibShaderCache.Variant? Use(GpuState state)
    {
        if (_state is { } current && current == state)
        {
            return state.Variant;
        }

        Flush();
        _stateChanges++;
        var previous = _state ?? GpuState.Unknown;
        if (state.Variant != previous.Variant || _state is null)
        {
            if (state.Variant is null)
            {
                Rl.EndShaderMode();
            }
            else
            {
                Rl.BeginShaderMode(state.Variant.Program);
            }
        }

        if (state.Variant is not null)
        {
            SetUniforms(state.Variant, state.Material, state.ScreenToWorld, state.Cutoff);
            if (state.Variant.IsMasked)
            {
                SetMaskUniforms(state.Variant, state.Stencil, value: 0f);
            }
        }

        if (state.ColourMasked != previous.ColourMasked || _state is null)
        {
            var colour = !state.ColourMasked;
            Rlgl.ColorMask(colour, colour, colour, colour);
        }

        _stencilClear &= !state.Stencil.Writes;
        if ((state.Stencil != previous.Stencil || _state is null) && StencilAvailable)
        {
            GlStencil.Apply(state.Stencil);
        }

        _state = state;
        return state.Variant;
    }

    /// <summary>The emulated stencil's uniforms: the mask texture of this framebuffer, the test, and the value to write.</summary>
    private void SetMaskUniforms(RaylibShaderCache.Variant variant, StencilState stencil, float value)
    {
        var program = variant.Program;
        var mask = _alphaMasks.Get(CurrentFramebuffer, _width, _height, _currentTarget);
        Rl.SetShaderValueTexture(program, variant.MaskTextureLocation, mask.Texture);
        var test = new Vector4(stencil.Reference, (float)stencil.Compare, stencil.ReadMask, 0f);
        Rl.SetShaderValue(program, variant.MaskTestLocation, test, ShaderUniformDataType.Vec4);
        Rl.SetShaderValue(program, variant.MaskSizeLocation, new Vector2(_width, _height), ShaderUniformDataType.Vec2);
        if (variant.MaskValueLocation >= 0)
        {
            Rl.SetShaderValue(program, variant.MaskValueLocation, value, ShaderUniformDataType.Float);
        }
    }

    /// <summary>
    /// Draws a stencil-writing command into this framebuffer's alpha mask: the value it would store where it is opaque
    /// (at or above its cut-off for mask marks) and passes its own test. Increments and decrements count from the
    /// reference, as the masks here only change values their test matched.
    /// </summary>
    private void WriteAlphaMask(in DrawCommand c, uint textureId, bool isMesh)
    {
        var writer = _shaders.MaskWriter!;
        var s = c.Stencil;
        int stored = s.Pass switch
        {
            StencilOperation.Zero => 0,
            StencilOperation.Replace => s.Reference,
            StencilOperation.IncrementSaturate => Math.Min(255, s.Reference + 1),
            StencilOperation.DecrementSaturate => Math.Max(0, s.Reference - 1),
            StencilOperation.IncrementWrap => (s.Reference + 1) & 255,
            StencilOperation.DecrementWrap => (s.Reference - 1) & 255,
            StencilOperation.Invert => ~s.Reference & 255,
            _ => s.Reference,
        };
        var mask = _alphaMasks.Get(CurrentFramebuffer, _width, _height, _currentTarget);
        Flush();
        Rl.BeginTextureMode(mask);
        _state = null;
        Rl.BeginShaderMode(writer.Program);
        Rlgl.ColorMask(true, true, true, true);
        SetMaskUniforms(writer, s, stored / 255f);
        Rl.SetShaderValue(writer.Program, writer.CutoffLocation, c.StencilOnly ? c.AlphaCutoff : 0.004f, ShaderUniformDataType.Float);
        if (isMesh)
        {
            EmitMesh(in c, textureId, projected: false);
        }
        else
        {
            EmitQuad(in c, textureId, projected: false);
        }

        Flush();
        Rl.EndShaderMode();
        RaylibAlphaMasks.Restore(_currentTarget);
        if (_clipStack.Count > 0)
        {
            ApplyClip(_clipStack[^1]);
        }
    }

    // A program keeps its uniforms' values until they are set again, so each is sent only when it differs from the
    // value the program last took (remembered on the variant).
    private void SetUniforms(RaylibShaderCache.Variant variant, Material? material, Vector4 screenToWorld, float cutoff)
    {
        var program = variant.Program;
        if (variant.ScreenToWorldLocation >= 0 && (variant.SentScreenToWorld != screenToWorld || !Batches))
        {
            variant.SentScreenToWorld = screenToWorld;
            Rl.SetShaderValue(program, variant.ScreenToWorldLocation, screenToWorld, ShaderUniformDataType.Vec4);
        }

        var sent = variant.SentValues;
        var uniforms = variant.Uniforms;
        for (var i = 0; i < uniforms.Count; i++)
        {
            var (key, kind, location) = uniforms[i];
            if (key == _cutoffKey && material is null)
            {
                Send(program, location, ShaderPropertyKind.Float, new Vector4(cutoff, 0f, 0f, 0f), ref sent[i]);
                continue;
            }

            if (material is null || !material.TryGetValue(key, out var value, out var texture))
            {
                continue;
            }

            if (kind != ShaderPropertyKind.Texture)
            {
                // A slotted variant's values are arrays, set slot by slot with its batch.
                if (!variant.IsSlotted)
                {
                    Send(program, location, kind, value, ref sent[i]);
                }
            }
            else if (key != Shaders.PropertyKey(Shaders.MAIN_TEXTURE))
            {
                // Texture units are handed out anew with every shader switch, so texture uniforms are always set.
                var id = texture is null ? Rlgl.GetTextureIdDefault() : _textures.GetTextureId(texture, repeat: true);
                Rl.SetShaderValueTexture(program, location, new Raylib_cs.Texture2D { Id = id == 0 ? Rlgl.GetTextureIdDefault() : id, Width = 1, Height = 1, Mipmaps = 1 });
            }
        }
    }

    private void Send(RlShader program, int location, ShaderPropertyKind kind, Vector4 value, ref Vector4? sent)
    {
        if (sent == value && Batches)
        {
            return;
        }

        sent = value;
        switch (kind)
        {
            case ShaderPropertyKind.Float:
                Rl.SetShaderValue(program, location, value.X, ShaderUniformDataType.Float);
                break;
            case ShaderPropertyKind.Int:
                Rl.SetShaderValue(program, location, (int)value.X, ShaderUniformDataType.Int);
                break;
            default:
                Rl.SetShaderValue(program, location, value, ShaderUniformDataType.Vec4);
                break;
        }
    }

    private uint TextureIdFor(in DrawCommand c)
    {
        if (c.Texture is null)
        {
            return Rlgl.GetTextureIdDefault();
        }

        return _textures.GetTextureId(c.Texture, repeat: c.UvTransform != s_identityUv);
    }

    /// <summary>
    /// Draws the quads from <paramref name="start"/> on that share its texture and state with one texture lookup, one
    /// state check and one begin, then per quad only its colour (when it changes) and its corners. Returns the index
    /// after the run. Quads writing alpha masks go one by one, as each draws into the mask first.
    /// </summary>
    private int DrawQuadRun(ReadOnlySpan<DrawCommand> commands, int start)
    {
        ref readonly var first = ref commands[start];
        if (UsesAlphaMasks && first.Stencil.IsEnabled)
        {
            DrawQuad(in first);
            return start + 1;
        }

        var end = start + 1;
        while (Batches && end < commands.Length && SharesRun(in commands[end], in first))
        {
            end++;
        }

        var textureId = TextureIdFor(first);
        if (textureId == 0)
        {
            return end;
        }

        var variant = Use(StateFor(in first));
        var projected = variant is not null && !first.StencilOnly && first.Material is { Shader.UsesProjectedUv: true };
        if (projected)
        {
            for (var i = start; i < end; i++)
            {
                EmitQuad(in commands[i], textureId, projected: true);
            }

            return end;
        }

        var flip = first.Texture?.Source is not null;
        var identityUv = first.UvTransform == s_identityUv;
        Begin(DrawMode.Quads, textureId);
        var tint = default(Color32);
        for (var i = start; i < end; i++)
        {
            // Room for the next stretch up front, so no vertex call has to flush the batch midway.
            if ((i - start) % QUADS_PER_ROOM_CHECK == 0)
            {
                Rlgl.CheckRenderBatchLimit(4 * Math.Min(QUADS_PER_ROOM_CHECK, end - i) + 8);
            }

            ref readonly var c = ref commands[i];
            var colour = c.Color.ToColor32();
            if (i == start || colour != tint)
            {
                tint = colour;
                RlglVertexCalls.Color4ub(colour.R, colour.G, colour.B, colour.A);
            }

            if (identityUv)
            {
                // Top-left, bottom-left, bottom-right, top-right: raylib's own corner order.
                FastVertex(c.P1, c.Uv1, flip);
                FastVertex(c.P0, c.Uv0, flip);
                FastVertex(c.P3, c.Uv3, flip);
                FastVertex(c.P2, c.Uv2, flip);
            }
            else
            {
                PlacedVertex(c.P1, c.Uv1, c.UvTransform, flip);
                PlacedVertex(c.P0, c.Uv0, c.UvTransform, flip);
                PlacedVertex(c.P3, c.Uv3, c.UvTransform, flip);
                PlacedVertex(c.P2, c.Uv2, c.UvTransform, flip);
            }
        }

        Rlgl.End();
        return end;
    }

    /// <summary>Whether <paramref name="c"/> draws with the texture and state of the run <paramref name="first"/> opened.</summary>
    private static bool SharesRun(in DrawCommand c, in DrawCommand first) =>
        c.Kind == DrawCommandKind.Quad &&
        ReferenceEquals(c.Texture, first.Texture) &&
        ReferenceEquals(c.Material, first.Material) &&
        c.StencilOnly == first.StencilOnly &&
        c.Stencil == first.Stencil &&
        c.AlphaCutoff == first.AlphaCutoff &&
        c.ScreenToWorld == first.ScreenToWorld &&
        (c.UvTransform == s_identityUv) == (first.UvTransform == s_identityUv);

    private void FastVertex(Vector2 position, Vector2 uv, bool flip)
    {
        RlglVertexCalls.TexCoord2f(uv.X, flip ? 1f - uv.Y : uv.Y);
        RlglVertexCalls.Vertex2f(position.X, _height - position.Y);
    }

    private void PlacedVertex(Vector2 position, Vector2 uv, Vector4 placement, bool flip)
    {
        var u = uv.X * placement.X + placement.Z;
        var vUp = (1f - uv.Y) * placement.Y + placement.W;
        RlglVertexCalls.TexCoord2f(u, flip ? vUp : 1f - vUp);
        RlglVertexCalls.Vertex2f(position.X, _height - position.Y);
    }

    private void DrawQuad(in DrawCommand c)
    {
        var textureId = TextureIdFor(c);
        if (textureId == 0)
        {
            return;
        }

        if (UsesAlphaMasks && c.Stencil.IsEnabled)
        {
            if (c.Stencil.Writes)
            {
                WriteAlphaMask(in c, textureId, isMesh: false);
            }

            if (c.StencilOnly)
            {
                return;
            }
        }

        var variant = Use(StateFor(in c));
        var projected = variant is not null && !c.StencilOnly && c.Material is { Shader.UsesProjectedUv: true };
        EmitQuad(in c, textureId, projected);
    }

    private void EmitQuad(in DrawCommand c, uint textureId, bool projected)
    {
        var flip = c.Texture?.Source is not null;
        var tint = ToRaylib(c.Color);
        Rlgl.CheckRenderBatchLimit(4);
        Begin(DrawMode.Quads, textureId);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);

        // Top-left, bottom-left, bottom-right, top-right: raylib's own corner order.
        Vertex(c.P1, c.Uv1, c.UvTransform, flip, projected);
        Vertex(c.P0, c.Uv0, c.UvTransform, flip, projected);
        Vertex(c.P3, c.Uv3, c.UvTransform, flip, projected);
        Vertex(c.P2, c.Uv2, c.UvTransform, flip, projected);
        Rlgl.End();
    }

    // rlgl opens a new draw in quad mode when the texture changes, and Begin resets the texture when the mode changes,
    // so with quads and triangles mixed the texture has to be set on both sides of Begin.
    private static void Begin(DrawMode mode, uint textureId)
    {
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(textureId);
    }

    /// <summary>
    /// Draws a mesh command's run of submeshes: in one go when their materials draw alike, else through the slotted
    /// variant of their shader (one batch for up to its slots of materials), else each submesh with its own material.
    /// </summary>
    private void DrawMeshRun(DrawList list, in DrawCommand c)
    {
        // Grouped shaders go slotted even for one piece, so the next figure's pieces join its batch. Unbatched, every
        // piece draws through its own variant: the reference batching is held to.
        if (Batches && c.Material?.Shader.ProgramGroup is not null && TryDrawSlotted(list, in c))
        {
            return;
        }

        if (c.SubmeshCount <= 1 || AllDrawAlike(list, in c))
        {
            DrawMesh(in c);
            return;
        }

        if (Batches && TryDrawSlotted(list, in c))
        {
            return;
        }

        var one = c;
        one.SubmeshCount = 1;
        for (var k = 0; k < c.SubmeshCount; k++)
        {
            one.Submesh = c.Submesh + k;
            one.Material = list.SubmeshMaterial(in c, k);
            DrawMesh(in one);
        }
    }

    /// <summary>
    /// Draws the run through the slotted variant of its shader: each submesh's vertices carry the slot whose uniforms
    /// hold its material's values, materials that draw alike sharing a slot. The batch stays open across commands while
    /// nothing else was put in force meanwhile and the slots last, so a crowd of dressed people goes in a few batches
    /// instead of one per piece; false when the run cannot go so (no slotted variant, an emulated stencil, stencil marks,
    /// or materials with different textures besides the main one).
    /// </summary>
    private bool TryDrawSlotted(DrawList list, in DrawCommand c)
    {
        var first = c.Material;
        var mesh = c.Mesh;
        if (first is null || c.StencilOnly || (UsesAlphaMasks && c.Stencil.IsEnabled) || mesh is null || mesh.IsDestroyed ||
            c.Submesh < 0 || c.Submesh + c.SubmeshCount > mesh.SubmeshCount)
        {
            return false;
        }

        for (var k = 1; k < c.SubmeshCount; k++)
        {
            if (!SameSideTextures(list.SubmeshMaterial(in c, k), first))
            {
                return false;
            }
        }

        var grouped = first.Shader.ProgramGroup is not null;
        var variant = grouped ? GroupedProgram(list, in c) : _shaders.GetSlotted(first.Shader, first.VariantMask);
        var textureId = TextureIdFor(c);
        if (variant is null || textureId == 0)
        {
            return false;
        }

        var joins = _slotCount > 0 && _slotted.Material is { } batchFirst && ReferenceEquals(variant, _slotted.Variant) && SameSideTextures(first, batchFirst) &&
            _state is { } current && current == _slotted with { Stencil = InEffect(c.Stencil), ScreenToWorld = c.ScreenToWorld };
        if (!joins)
        {
            OpenSlotted(variant, first, in c);
        }

        var one = c;
        one.SubmeshCount = 1;
        var done = 0;
        while (done < c.SubmeshCount)
        {
            // As many submeshes as the free slots take; their values go to the GPU before any of their vertices.
            var slotsBefore = _slotCount;
            var fit = 0;
            for (var k = done; k < c.SubmeshCount; k++)
            {
                var slot = fit < _submeshSlots.Length ? SlotOf(list.SubmeshMaterial(in c, k)) : -1;
                if (slot < 0)
                {
                    break;
                }

                _submeshSlots[fit++] = slot;
            }

            if (fit == 0)
            {
                OpenSlotted(variant, first, in c);
                continue;
            }

            if (_slotCount != slotsBefore)
            {
                SetSlotUniforms(variant);
            }

            for (var k = 0; k < fit; k++)
            {
                one.Submesh = c.Submesh + done + k;
                var angle = _submeshSlots[k] * RaylibShaderCache.SLOT_ANGLE;
                Rlgl.Normal3f(MathF.Cos(angle), MathF.Sin(angle), 0f);
                EmitMesh(in one, textureId, projected: false);
            }

            done += fit;
        }

        return true;
    }

    /// <summary>
    /// The grouped program drawing every submesh of the run, each material's variant made a member first (a member
    /// joining builds the program anew); null when some submesh's shader is of another group or none.
    /// </summary>
    private RaylibShaderCache.Variant? GroupedProgram(DrawList list, in DrawCommand c)
    {
        var group = c.Material!.Shader.ProgramGroup;
        for (var k = 0; k < c.SubmeshCount; k++)
        {
            var material = list.SubmeshMaterial(in c, k);
            if (material is null || material.Shader.ProgramGroup != group || _shaders.GetGrouped(material.Shader, material.VariantMask).Program is null)
            {
                return null;
            }
        }

        return _shaders.GetGrouped(c.Material.Shader, c.Material.VariantMask).Program;
    }

    // A state of its own: the batch before is flushed, and the next other draw puts its own uniforms back.
    private void OpenSlotted(RaylibShaderCache.Variant variant, Material first, in DrawCommand c)
    {
        _slottedTurn ^= 1;
        _slotCount = 0;
        _slotted = new GpuState(variant, first, _slottedKeys[_slottedTurn], InEffect(c.Stencil), false, 0f, c.ScreenToWorld);
        Use(_slotted);
    }

    /// <summary>The slot of the open batch holding what <paramref name="material"/> draws with, taken when free; -1 when the slots are full.</summary>
    private int SlotOf(Material? material)
    {
        var key = material?.DrawKey ?? s_noMaterial;
        for (var i = 0; i < _slotCount; i++)
        {
            if (ReferenceEquals(_slotKeys[i], key))
            {
                return i;
            }
        }

        if (_slotCount == RaylibShaderCache.SLOTS)
        {
            return -1;
        }

        _slotKeys[_slotCount] = key;
        _slotMaterials[_slotCount] = material;
        _slotMembers[_slotCount] = material is not null && material.Shader.ProgramGroup is not null ? _shaders.GetGrouped(material.Shader, material.VariantMask).Member : 0;
        return _slotCount++;
    }

    private static bool SameSideTextures(Material? material, Material first)
    {
        foreach (var property in first.Shader.Properties)
        {
            if (property.Kind == ShaderPropertyKind.Texture && property.Name != Shaders.MAIN_TEXTURE &&
                !ReferenceEquals(material?.GetTexture(property.Key), first.GetTexture(property.Key)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Each value uniform of a slotted variant as the array of the open batch's slot values.</summary>
    private void SetSlotUniforms(RaylibShaderCache.Variant variant)
    {
        var program = variant.Program;
        var count = _slotCount;
        foreach (var (key, kind, location) in variant.Uniforms)
        {
            if (kind == ShaderPropertyKind.Texture)
            {
                continue;
            }

            for (var slot = 0; slot < count; slot++)
            {
                var material = _slotMaterials[slot];
                var value = material is not null && material.TryGetValue(key, out var v, out _) ? v : default;
                if (kind == ShaderPropertyKind.Int)
                {
                    _slotInts[slot] = (int)value.X;
                }
                else if (kind == ShaderPropertyKind.Float)
                {
                    _slotValues[slot] = value.X;
                }
                else
                {
                    value.CopyTo(_slotValues, 4 * slot);
                }
            }

            switch (kind)
            {
                case ShaderPropertyKind.Int:
                    Rl.SetShaderValueV(program, location, _slotInts, ShaderUniformDataType.Int, count);
                    break;
                case ShaderPropertyKind.Float:
                    Rl.SetShaderValueV(program, location, _slotValues, ShaderUniformDataType.Float, count);
                    break;
                default:
                    Rl.SetShaderValueV(program, location, _slotValues, ShaderUniformDataType.Vec4, count);
                    break;
            }
        }

        if (variant.SlotMemberLocation >= 0)
        {
            Rl.SetShaderValueV(program, variant.SlotMemberLocation, _slotMembers, ShaderUniformDataType.Float, count);
        }
    }

    private static bool AllDrawAlike(DrawList list, in DrawCommand c)
    {
        var key = c.Material?.DrawKey;
        for (var k = 1; k < c.SubmeshCount; k++)
        {
            if (!ReferenceEquals(list.SubmeshMaterial(in c, k)?.DrawKey, key))
            {
                return false;
            }
        }

        return true;
    }

    private void DrawMesh(in DrawCommand c)
    {
        var mesh = c.Mesh;
        if (mesh is null || mesh.IsDestroyed || (uint)c.Submesh >= (uint)mesh.SubmeshCount)
        {
            return;
        }

        var indices = mesh.GetTriangles(c.Submesh, c.SubmeshCount);
        var textureId = TextureIdFor(c);
        if (indices.IsEmpty || textureId == 0)
        {
            return;
        }

        if (UsesAlphaMasks && c.Stencil.IsEnabled)
        {
            if (c.Stencil.Writes)
            {
                WriteAlphaMask(in c, textureId, isMesh: true);
            }

            if (c.StencilOnly)
            {
                return;
            }
        }

        var variant = Use(StateFor(in c));
        var projected = variant is not null && !c.StencilOnly && c.Material is { Shader.UsesProjectedUv: true };
        EmitMesh(in c, textureId, projected);
    }

    private void EmitMesh(in DrawCommand c, uint textureId, bool projected)
    {
        if (!projected)
        {
            EmitMeshFast(in c, textureId);
            return;
        }

        var mesh = c.Mesh!;
        var indices = mesh.GetTriangles(c.Submesh, c.SubmeshCount);
        var vertices = mesh.Vertices;
        var uvs = mesh.Uv0;
        var colors = mesh.Colors;
        var tint = c.Color;
        var white = new Color32(255, 255, 255, 255);
        var m = c.MeshToScreen;
        var placement = c.UvTransform;
        Begin(DrawMode.Triangles, textureId);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            // Flushes a full batch and carries on with the same texture and mode.
            Rlgl.CheckRenderBatchLimit(3);
            var largest = 0f;
            for (var k = 0; k < 3; k++)
            {
                largest = MathF.Max(largest, MathF.Abs(uvs.IsEmpty ? 1f : uvs[indices[i + k]].Z));
            }

            for (var k = 0; k < 3; k++)
            {
                var index = indices[i + k];
                var vertexColor = colors.IsEmpty ? white : colors[index];
                Rlgl.Color4ub(Multiply(vertexColor.R, tint.R), Multiply(vertexColor.G, tint.G), Multiply(vertexColor.B, tint.B), Multiply(vertexColor.A, tint.A));

                // Projected coordinates (u/z, v/z, 1/z) go whole to shaders that divide per pixel.
                var uv = uvs.IsEmpty ? new Vector3(0f, 0f, 1f) : uvs[index];
                uv = new Vector3(uv.X * placement.X + placement.Z * uv.Z, uv.Y * placement.Y + placement.W * uv.Z, uv.Z);
                ProjectedVertexUv(uv, largest);
                var screen = Vector3.Transform(vertices[index], m);
                Rlgl.Vertex2f(screen.X, _height - screen.Y);
            }
        }

        Rlgl.End();
    }

    /// <summary>
    /// The triangles of a mesh command through the calls the quads use: room in the batch is made for a stretch of
    /// triangles up front, so no vertex call flushes it midway, and the colour goes only when it changes.
    /// </summary>
    private void EmitMeshFast(in DrawCommand c, uint textureId)
    {
        var mesh = c.Mesh!;
        var indices = mesh.GetTriangles(c.Submesh, c.SubmeshCount);
        var flip = c.Texture?.Source is not null;
        var vertices = mesh.Vertices;
        var uvs = mesh.Uv0;
        var colors = mesh.Colors;
        var tint = c.Color;
        var white = new Color32(255, 255, 255, 255);
        var m = c.MeshToScreen;
        var placement = c.UvTransform;
        var last = default(Color32);
        var anyColour = false;
        Begin(DrawMode.Triangles, textureId);
        var count = indices.Length - indices.Length % 3;
        for (var i = 0; i < count; i++)
        {
            if (i % TRIANGLE_VERTICES_PER_ROOM_CHECK == 0)
            {
                Rlgl.CheckRenderBatchLimit(Math.Min(TRIANGLE_VERTICES_PER_ROOM_CHECK, count - i) + 8);
            }

            var index = indices[i];
            var vertexColor = colors.IsEmpty ? white : colors[index];
            var colour = new Color32(Multiply(vertexColor.R, tint.R), Multiply(vertexColor.G, tint.G), Multiply(vertexColor.B, tint.B), Multiply(vertexColor.A, tint.A));
            if (!anyColour || colour != last)
            {
                anyColour = true;
                last = colour;
                RlglVertexCalls.Color4ub(colour.R, colour.G, colour.B, colour.A);
            }

            // Mesh v runs up from the image's bottom; the GPU copy of a texture starts at the top row (a render
            // target's at the bottom). The plain path divides per vertex, so a strongly tilted plane bends along its
            // diagonal here.
            var uv = uvs.IsEmpty ? new Vector3(0f, 0f, 1f) : uvs[index];
            uv = new Vector3(uv.X * placement.X + placement.Z * uv.Z, uv.Y * placement.Y + placement.W * uv.Z, uv.Z);
            var w = uv.Z != 0f ? uv.Z : 1f;
            var v = uv.Y / w;
            RlglVertexCalls.TexCoord2f(uv.X / w, flip ? v : 1f - v);
            var screen = Vector3.Transform(vertices[index], m);
            RlglVertexCalls.Vertex2f(screen.X, _height - screen.Y);
        }

        Rlgl.End();
    }

    /// <summary>
    /// Hands (u/z, v/z, 1/z) to a shader that divides per pixel. rlgl normalizes the normal it carries, so the
    /// coordinates go as texcoord (u/z, v/z) and normal (1/z, r, 0), all scaled by the triangle's largest 1/z and with r
    /// making the normal's length 1: normalizing then changes nothing, and a common scale leaves the division as it was.
    /// </summary>
    private static void ProjectedVertexUv(Vector3 uvq, float largest)
    {
        var scale = largest > 0f ? 1f / largest : 1f;
        var q = uvq.Z * scale;
        Rlgl.TexCoord2f(uvq.X * scale, uvq.Y * scale);
        Rlgl.Normal3f(q, MathF.Sqrt(MathF.Max(0f, 1f - q * q)), 0f);
    }

    private static byte Multiply(byte channel, float tint) => (byte)Math.Clamp((int)MathF.Round(channel * tint), 0, 255);

    // Quad coordinates have v down from the image's top; the placement works with v up, as materials give it.
    private void Vertex(Vector2 position, Vector2 uv, Vector4 placement, bool flip, bool projected)
    {
        var u = uv.X * placement.X + placement.Z;
        var vUp = (1f - uv.Y) * placement.Y + placement.W;
        if (projected)
        {
            ProjectedVertexUv(new Vector3(u, vUp, 1f), 1f);
        }
        else
        {
            Rlgl.TexCoord2f(u, flip ? vUp : 1f - vUp);
        }

        Rlgl.Vertex2f(position.X, _height - position.Y);
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0f)
        {
            return;
        }

        // Our sizes are em sizes; raylib sizes its atlases by ascender-to-descender height.
        var metrics = c.Font?.Metrics;
        var size = metrics is null ? c.FontSize : c.FontSize * (metrics.Ascender - metrics.Descender) / metrics.UnitsPerEm;
        var font = _fonts.GetFont(c.Font, c.Text, size);

        // The built-in font is tight at its own size; TrueType atlases carry their own advance.
        var spacing = font.Texture.Id == Rl.GetFontDefault().Texture.Id ? size * DEFAULT_FONT_SPACING_PER_PIXEL : 0f;
        var position = new Vector2(c.TextPosition.X, _height - c.TextPosition.Y);

        // Counter-clockwise in y-up is clockwise-negative in raylib's y-down.
        Rl.DrawTextPro(font, c.Text, position, Vector2.Zero, -c.Rotation, size, spacing, ToRaylib(c.Color));
    }

    private void BeginTarget(RenderTarget? target)
    {
        if (target is null || target.IsDestroyed)
        {
            // Keep the pairing: the matching end pops this placeholder and nothing is switched.
            _targetStack.Push(new Frame(_currentTarget, _width, _height, _clipStack.ToArray(), Switched: false));
            return;
        }

        var framebuffer = _targets.Get(target);
        _targetStack.Push(new Frame(_currentTarget, _width, _height, _clipStack.ToArray(), Switched: framebuffer.Id != 0));
        if (framebuffer.Id == 0)
        {
            return;
        }

        UsePlainState();
        if (_clipStack.Count > 0)
        {
            EndScissor();
        }

        _clipStack.Clear();
        Rl.BeginTextureMode(framebuffer);
        _currentTarget = framebuffer;
        _stencilClear = false;
        _width = target.Width;
        _height = target.Height;
    }

    private void EndTarget()
    {
        if (_targetStack.Count == 0)
        {
            return;
        }

        var frame = _targetStack.Pop();
        if (!frame.Switched)
        {
            return;
        }

        UsePlainState();
        if (_clipStack.Count > 0)
        {
            EndScissor();
        }

        if (frame.Target is { } previous)
        {
            Rl.BeginTextureMode(previous);
        }
        else
        {
            Rl.EndTextureMode();
        }

        _currentTarget = frame.Target;
        _stencilClear = false;
        _width = frame.Width;
        _height = frame.Height;
        _clipStack.Clear();
        _clipStack.AddRange(frame.Clips);
        if (_clipStack.Count > 0)
        {
            ApplyClip(_clipStack[^1]);
        }
    }

    private void PushClip(Vector4 rect)
    {
        var clip = _clipStack.Count > 0 ? Intersect(_clipStack[^1], rect) : Intersect(new Vector4(0, 0, _width, _height), rect);
        _clipStack.Add(clip);
        ApplyClip(clip);
    }

    private void PopClip()
    {
        if (_clipStack.Count == 0)
        {
            return;
        }

        _clipStack.RemoveAt(_clipStack.Count - 1);
        if (_clipStack.Count > 0)
        {
            ApplyClip(_clipStack[^1]);
        }
        else
        {
            EndScissor();
        }
    }

    private void EndScissor()
    {
        if (!_scissorOn)
        {
            return;
        }

        Flush();
        Rl.EndScissorMode();
        _scissorOn = false;
    }

    private void ApplyClip(Vector4 clip)
    {
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        var right = (int)MathF.Ceiling(clip.X + clip.Z);
        var top = (int)MathF.Ceiling(clip.Y + clip.W);
        if (x <= 0 && y <= 0 && right >= _width && top >= _height)
        {
            // The whole target, as a full-screen camera's clip is: no scissor, and no flush for one.
            EndScissor();
            return;
        }

        var w = Math.Max(0, right - x);
        var h = Math.Max(0, top - y);

        // raylib takes the top edge measured from the top of the target.
        Flush();
        Rl.BeginScissorMode(x, _height - (y + h), w, h);
        _scissorOn = true;
    }

    /// <summary>The overlap of two (x, y, width, height) rectangles; empty (zero size) when they do not meet.</summary>
    private static Vector4 Intersect(Vector4 a, Vector4 b)
    {
        var left = MathF.Max(a.X, b.X);
        var bottom = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Z, b.X + b.Z);
        var top = MathF.Min(a.Y + a.W, b.Y + b.W);
        return new Vector4(left, bottom, MathF.Max(0f, right - left), MathF.Max(0f, top - bottom));
    }

    private static RlColor ToRaylib(Color color)
    {
        var c = color.ToColor32();
        return new RlColor(c.R, c.G, c.B, c.A);
    }

    /// <summary>What a render-target command leaves behind, to be restored at its end.</summary>
    private readonly record struct Frame(RenderTexture2D? Target, int Width, int Height, Vector4[] Clips, bool Switched);

    /// <summary>
    /// Everything a draw puts in force on the GPU, as one value: compared with the state in force to decide whether the
    /// batch must be flushed, and logged or tested whole. Materials compare by what they draw with
    /// (<see cref="Material.DrawKey"/>), so alike copies (a person's parts, each with its own copy) share a batch.
    /// </summary>
    private readonly record struct GpuState(
        RaylibShaderCache.Variant? Variant,
        Material? Material,
        object? MaterialKey,
        StencilState Stencil,
        bool ColourMasked,
        float Cutoff,
        Vector4 ScreenToWorld)
    {
        public bool Equals(GpuState other) =>
            ReferenceEquals(Variant, other.Variant) && ReferenceEquals(MaterialKey, other.MaterialKey) && Stencil == other.Stencil &&
            ColourMasked == other.ColourMasked && Cutoff.Equals(other.Cutoff) && ScreenToWorld == other.ScreenToWorld;

        public override int GetHashCode() => HashCode.Combine(Variant, MaterialKey, Stencil, ColourMasked, Cutoff, ScreenToWorld);

        /// <summary>raylib's plain shader, no stencil, colour written.</summary>
        public static GpuState Plain => default;

        /// <summary>Stands for the state in force after a reset: it matches nothing.</summary>
        public static GpuState Unknown { get; } = new(null, null, new object(), StencilState.Disabled, false, float.NaN, default);
    }
}
