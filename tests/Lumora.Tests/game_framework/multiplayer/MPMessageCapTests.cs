using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using Engine;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>The frame reader's cap on a message, joined and decompressed, and its log under a flood.</summary>
public sealed class MPMessageCapTests : IDisposable
{
    private const int CAP = MPRelayConnectionBase.MAX_MESSAGE_BYTES;

    private readonly TestEngine _t = TestEngine.Create();

    public void Dispose() => _t.Dispose();

    // Characters of the message's text, whether its gzip lies about its length (says 100 bytes), and whether it is read.
    [Theory]
    [InlineData(1_000, false, true)]
    [InlineData(CAP - 1_000, false, true)]
    [InlineData(CAP + 1, false, false)]
    [InlineData(CAP + 1, true, false)]
    [InlineData(CAP * 16, true, false)]
    public void A_message_above_the_cap_is_refused_without_taking_more_than_the_cap(int characters, bool lyingLength, bool read)
    {
        var connection = new SceneObject("Connection").AddComponent<RecordingConnection>()!;
        var compressed = ZippedMessage(characters);
        if (lyingLength)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(compressed.AsSpan(compressed.Length - 4), 100);
        }

        Assert.True(MPRelayConnectionBase.TryBuildFrames(compressed, 2, out var frames));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var results = frames.Select(f => connection.TryReceiveDataFromStream(f, 0)).ToList();
        var taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(read, results[^1]);
        Assert.Equal(read ? [characters] : [], connection.Received.Select(m => ((string)((MPData_Message)m).dataObject!).Length));
        if (!read)
        {
            Assert.True(taken < 3L * CAP + compressed.Length * 2L, $"{taken} bytes taken to refuse a message of {characters} characters");
        }
    }

    [Fact]
    public void A_message_above_the_cap_is_not_sent()
    {
        Assert.False(MPRelayConnectionBase.TryBuildFrames(new MPData_Message { sourceUID = 2, dataObject = new string('a', CAP) }, out var frames));
        Assert.Empty(frames);
        Assert.Contains(_t.Errors, e => e.Message.Contains("Message is too big!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_flood_of_bad_frames_is_logged_about_once_a_second_not_per_frame()
    {
        var connection = new SceneObject("Connection").AddComponent<RecordingConnection>()!;
        var garbage = new byte[] { 0, 2, 0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 0, 3, 1, 2, 3 };
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < 5_000; i++)
        {
            Assert.False(connection.TryReceiveDataFromStream(garbage, 0));
        }

        // One line at once, then at most one a second for everything that came since.
        Assert.InRange(_t.Errors.Count(), 1, 2 + (int)watch.Elapsed.TotalSeconds);
    }

    // A message of the text as MPUtils.Zip writes it, streamed a slice at a time: the largest row's text whole would take
    // a few hundred MB of this test process for a gzip of a few kB.
    private static byte[] ZippedMessage(int characters)
    {
        const string MARK = "MARK";
        var text = MPUtils.GetDataAsString(new MPData_Message { sourceUID = 2, dataObject = MARK });
        var at = text.IndexOf(MARK, StringComparison.Ordinal);
        var slice = new string('a', 64 * 1024);
        using var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var writer = new StreamWriter(gzip, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true)))
        {
            writer.Write(text.AsSpan(0, at));
            for (var left = characters; left > 0; left -= slice.Length)
            {
                writer.Write(slice.AsSpan(0, Math.Min(left, slice.Length)));
            }

            writer.Write(text.AsSpan(at + MARK.Length));
        }

        return buffer.ToArray();
    }
}
