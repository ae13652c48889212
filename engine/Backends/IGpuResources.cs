namespace Engine.Backends;

/// <summary>
/// A drawing backend's copies of the engine's textures, render targets and glyph atlases. They follow their engine
/// objects weakly; <see cref="ReleaseUnused"/> frees at once those whose objects are gone.
/// </summary>
public interface IGpuResources
{
    GpuResourceCounts GpuCounts { get; }

    /// <summary>Frees the GPU copies of destroyed and collected objects.</summary>
    void ReleaseUnused();
}
