namespace Engine;

/// <summary>The process's resident and managed memory, and the GPU's copies where there is a GPU, just after a scene change.</summary>
public sealed record SceneChangeMemory(string Scene, long ResidentMegabytes, long ManagedMegabytes, Backends.GpuResourceCounts? Gpu);
