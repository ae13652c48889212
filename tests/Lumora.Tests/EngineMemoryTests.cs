using Lumora.Tests.game_framework.contextual_animation;

namespace Lumora.Tests;

/// <summary>What one engine run loads (skeletons, textures, materials) goes with its engine, so a long session of runs does not grow.</summary>
public sealed class EngineMemoryTests
{
    // One furnished room keeps several megabytes of skeletons and page images; twenty runs kept would be far above this.
    private const long TOLERANCE_BYTES = 16L * 1024 * 1024;

    [Fact]
    public void Twenty_engines_with_a_furnished_room_built_and_disposed_leave_the_managed_heap_where_it_was()
    {
        // The first runs fill what is rightly kept for the process (type tables, shaders, rasterized drawings).
        AnimationRoom.Load().Dispose();
        AnimationRoom.Load().Dispose();
        var before = SettledHeapBytes();

        for (var i = 0; i < 20; i++)
        {
            AnimationRoom.Load().Dispose();
        }

        var grown = SettledHeapBytes() - before;
        Assert.True(grown < TOLERANCE_BYTES, $"the heap grew by {grown / 1024} KB over twenty runs");
    }

    private static long SettledHeapBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
