/*
 * Feeds short hand-written clips to AudioClipToData.CreateTimeLine and compares the times it
 * returns for a value with the expected sample numbers times STEP.
 */
using Engine.Audio;
using Trov;

namespace Lumora.Tests.game_framework.core.sound;

public sealed class AudioClipToDataTests
{
    private const int FREQUENCY = 1000;
    private const float STEP = 1f / FREQUENCY;

    [Theory]
    [InlineData(new[] { 0f, 0.5f, 0.5f, 0f }, 0.5f, new[] { 1f, 2f })] // a run: its first and its last sample
    [InlineData(new[] { 0.5f, 0f, 0f, 0.55f }, 0.5f, new[] { 0f, 0f, 3f })] // a one-sample run ends where it starts; one lasting to the end adds no end
    [InlineData(new[] { 0f, 0.1f, 0f, 0.1f }, 0.5f, new float[0])]
    public void The_timeline_holds_the_times_at_which_runs_near_a_value_begin_and_end(float[] samples, float value, float[] expectedSteps)
    {
        using var t = TestEngine.Create();
        var clip = SoundClip.FromSamples("Beat", samples, 1, FREQUENCY)!;

        // No sample in the rows is near 0.9, so that value must get no key at all. In the second
        // row 0.55 still counts as near 0.5, and being sample 3 it becomes 0.003 s.
        var timeline = AudioClipToData.CreateTimeLine(clip, [value, 0.9f], 0.1f);

        Assert.Equal(expectedSteps.Select(s => s * STEP), timeline.GetValueOrDefault(value) ?? [], new FloatComparer());
        Assert.False(timeline.ContainsKey(0.9f));
    }

    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-6f;

        /// <summary>
        /// Equality has a tolerance, so two floats that differ slightly can be equal and must then
        /// share a hash; a constant guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
