namespace Engine.Audio;

/// <summary>What a decoder hands back: interleaved samples in -1..1 with their layout.</summary>
internal readonly record struct DecodedSound(float[] Samples, int Channels, int Frequency);
