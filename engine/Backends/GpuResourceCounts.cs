namespace Engine.Backends;

/// <summary>How many textures, framebuffers and glyph atlases a drawing backend holds on the GPU.</summary>
public readonly record struct GpuResourceCounts(int Textures, int RenderTargets, int FontAtlases);
