/*
 * Follows multiplayer messages along the wire in both directions. Going out, a message becomes a
 * JSON envelope, is zipped, and is cut by TryBuildFrames into frames that start with a part count
 * and a sender byte; a RecordingConnection then notes when each frame leaves. Coming in,
 * TryReceiveDataFromStream joins the parts, unzips and parses them, and refuses what breaks the
 * rules. Frames are sent from a queue as the engine advances, so a test must run _t.Frames before
 * it looks at Sent. Refusals show up as a null or false result, usually with an entry in
 * _t.Errors.
 */
using System.Text;
using Engine;
using Newtonsoft.Json.Linq;
using Trov.Json;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>Messages through envelope, gzip and frames, and back: keys, sizes, parts and the reader's refusals.</summary>
public sealed class MPWireTests : IDisposable
{
    private readonly TestEngine _t = TestEngine.Create();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The envelope is a two-element array, a header with the type number and then the body. The
    /// number picks the class to read back: 3 gives MPData_Transform and 10005 gives
    /// MPData_StartGame.
    /// </summary>
    [Fact]
    public void An_envelope_uses_the_short_keys_leaves_nulls_out_and_reads_back_the_exact_class()
    {
        var transform = new MPData_Transform
        {
            sourceUID = 2,
            sceneGuid = "Room_D3",
            positions = [new YelvVector2(1.5f, -2f)],
            isFlipped = true,
            duration = 0.29f,
        };

        var text = MPUtils.GetDataAsString(transform);
        var envelope = JArray.Parse(text);
        Assert.Equal(3, (int)envelope[0]["type"]!);
        var body = (JObject)envelope[1];
        // Five fields were set and five keys appear, so an unset field costs no bytes. On reading,
        // the absent keys come back as null, as checked below for the parent fields.
        Assert.Equal(["dur", "if", "poss", "sg", "src"], body.Properties().Select(p => p.Name).Order(StringComparer.Ordinal));
        Assert.Equal(1.5f, (float)body["poss"]![0]!["x"]!);

        var back = Assert.IsType<MPData_Transform>(MPUtils.GetDataFromNetworkMessageString(text));
        Assert.Equal("Room_D3", back.sceneGuid);
        Assert.Null(back.parentSceneGuid);
        Assert.Null(back.shouldSetParent);

        var startGame = MPUtils.GetDataAsString(new MPData_StartGame { playerUID = 3, allPlayersUIDs = [1, 3] });
        Assert.Equal(10005, (int)JArray.Parse(startGame)[0]["type"]!);
        var game = Assert.IsType<MPData_StartGame>(MPUtils.GetDataFromNetworkMessageString(startGame));
        Assert.Equal(3, game.playerUID);
        Assert.False(game.ShouldHostHanldeData());
    }

    /// <summary>
    /// Three kinds of refusal have their own message: an array without exactly two elements, a type
    /// number with no class (10008), and text that does not parse as one envelope. The last covers
    /// trailing content after a complete array, an object in place of the array, a missing bracket,
    /// a body that is a number, and empty text.
    /// </summary>
    [Theory]
    [InlineData("[{\"type\":3},{},{}]", "objs not in length 2!")]
    [InlineData("[{\"type\":3}]", "objs not in length 2!")]
    [InlineData("[]", "objs not in length 2!")]
    [InlineData("[{\"type\":3},{\"sg\":\"Room_D3\"}] []", "MPUtils.GetDataFromNetworkMessageString: Failed to get data!")]
    [InlineData("{\"type\":3}", "MPUtils.GetDataFromNetworkMessageString: Failed to get data!")]
    [InlineData("[{\"type\":3},{\"sg\":\"Room_D3\"}", "MPUtils.GetDataFromNetworkMessageString: Failed to get data!")]
    [InlineData("[{\"type\":3},7]", "MPUtils.GetDataFromNetworkMessageString: Failed to get data!")]
    [InlineData("[{\"type\":10008},{}]", "classType is null!")]
    [InlineData("not json", "MPUtils.GetDataFromNetworkMessageString: Failed to get data!")]
    [InlineData("", "MPUtils.GetDataFromNetworkMessageString: Failed to get data!")]
    public void An_envelope_that_is_not_one_message_is_refused_with_its_reason(string text, string logged)
    {
        Assert.Null(MPUtils.GetDataFromNetworkMessageString(text));
        Assert.Contains(_t.Errors, e => e.Message.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void Zip_writes_the_byte_order_mark_and_unzip_drops_it()
    {
        // The accented letter takes two bytes in UTF-8, so the round trip would show a wrong
        // encoding that plain ASCII hides.
        var zipped = MPUtils.Zip("héllo");
        using var gzip = new System.IO.Compression.GZipStream(new MemoryStream(zipped), System.IO.Compression.CompressionMode.Decompress);
        using var raw = new MemoryStream();
        gzip.CopyTo(raw);
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, raw.ToArray()[..3]);
        Assert.Equal("héllo", MPUtils.Unzip(zipped));
        // These bytes are no gzip stream; the failure comes back as null and not as an exception.
        Assert.Null(MPUtils.Unzip([1, 2, 3]));
    }

    // A character takes one to three bytes (two to four for a pair), and the limit counts characters.
    [Theory]
    [InlineData("a", 100, true)]
    [InlineData("a", 101, false)]
    [InlineData("é", 100, true)]
    [InlineData("é", 101, false)]
    [InlineData("星", 100, true)]
    [InlineData("星", 101, false)]
    [InlineData("😀", 50, true)]
    [InlineData("😀", 51, false)]
    public void Unzip_reads_text_up_to_its_character_limit_and_refuses_more(string character, int repeats, bool read)
    {
        var text = string.Concat(Enumerable.Repeat(character, repeats));
        // 100 of the three-byte characters are 300 bytes and still pass, while 51 emoji are 102
        // UTF-16 characters and fail. A limit on bytes would refuse the first, and one on visible
        // symbols would let the second through.
        Assert.Equal(read ? text : null, MPUtils.Unzip(MPUtils.Zip(text), maxChars: 100));
        // A refusal must leave an error behind, and a successful read must leave none.
        Assert.Equal(read, !_t.Errors.Any());
    }

    [Fact]
    public void Unzip_reads_text_without_a_mark_and_in_utf_16_with_its_mark()
    {
        // The test's own Gzip is used because MPUtils.Zip would put the mark in front.
        Assert.Equal("plain ü", MPUtils.Unzip(Gzip(Encoding.UTF8.GetBytes("plain ü"))));
        Assert.Equal("wide ü", MPUtils.Unzip(Gzip([.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("wide ü")])));
        // A long text that ends in a two-byte character fails the comparison if reading stops
        // early or loses the end.
        var big = new string('x', 20_000) + "ü";
        Assert.Equal(big, MPUtils.Unzip(MPUtils.Zip(big)));
    }

    /// <summary>
    /// A part carries up to 10,000 bytes behind its two header bytes. At 10,000 the message goes
    /// whole and its count byte is 0; one byte more makes two parts, both marked 2. The count has
    /// to fit in one byte, so 255 parts, or 2,550,000 bytes, is the most that can be sent.
    /// </summary>
    [Theory]
    [InlineData(10_000, 1, 0)]
    [InlineData(10_001, 2, 2)]
    [InlineData(2_550_000, 255, 255)]
    public void Compressed_bytes_go_out_whole_or_in_parts_that_all_carry_the_count(int size, int frames, int count)
    {
        Assert.True(MPRelayConnectionBase.TryBuildFrames(new byte[size], 4, out var built));

        Assert.Equal(frames, built.Count);
        Assert.All(built, f => Assert.Equal(count, f[0]));
        Assert.All(built, f => Assert.Equal(4, f[1]));
        Assert.Equal(size, built.Sum(f => f.Length - 2));
        Assert.True(built.All(f => f.Length <= MPRelayConnectionBase.MAX_MESSAGE_LEGTH + 2));
    }

    [Fact]
    public void A_message_of_more_than_255_parts_is_reported_as_not_sent()
    {
        // One byte past 255 × 10,000 would need a 256th part, which the count byte cannot hold.
        Assert.False(MPRelayConnectionBase.TryBuildFrames(new byte[2_550_001], 4, out var built));
        Assert.Empty(built);
        Assert.Contains(_t.Errors, e => e.Message == "Message is too big!");

        var connection = new SceneObject("Connection").AddComponent<RecordingConnection>()!;
        // The text draws on 93 characters, about 6.5 bits each, so 3,500,000 of them still zip to
        // roughly 2,860,000 bytes, above the 2,550,000 limit.
        var huge = new MPData_Message { dataObject = RandomText(3_500_000) };
        Assert.False(connection.SendMessageToNetwork(huge, [1], true));
        // Frames pass so that anything wrongly queued would have had its chance to leave.
        _t.Frames(3);
        Assert.Empty(connection.Sent);
    }

    [Fact]
    public void Parts_of_two_senders_arriving_interleaved_are_joined_each_from_its_own_list()
    {
        var connection = new SceneObject("Connection").AddComponent<RecordingConnection>()!;
        var two = BigFrames(new MPData_Message { sourceUID = 2, dataObject = RandomText(40_000) });
        var three = BigFrames(new MPData_Message { sourceUID = 3, dataObject = RandomText(25_000) });
        Assert.True(two.Count > 1 && three.Count > 1);

        // Both senders use connection index 0 and their parts alternate, so the sender byte is the
        // one thing that tells the lists apart. One shared list would mix the parts or find counts
        // that disagree.
        for (var i = 0; i < Math.Max(two.Count, three.Count); i++)
        {
            if (i < two.Count)
            {
                Assert.True(connection.TryReceiveDataFromStream(two[i], 0));
            }

            if (i < three.Count)
            {
                Assert.True(connection.TryReceiveDataFromStream(three[i], 0));
            }
        }

        // Sorting takes the order of completion out of the check: each message must arrive exactly
        // once, whichever finishes first.
        Assert.Equal([3, 2], connection.Received.Select(m => m.sourceUID).OrderDescending());
        Assert.Equal(40_000, ((string)((MPData_Message)connection.Received.Single(m => m.sourceUID == 2)).dataObject!).Length);
    }

    [Fact]
    public void A_peer_breaking_the_parts_is_reported_and_its_parts_forgotten()
    {
        var connection = new SceneObject("Connection").AddComponent<RecordingConnection>()!;
        // Parts are now joined by connection, so the indexes 5, 6 and 7 below act as three
        // separate peers, and each is reported under its own number.
        connection.KeyByConnection = true;
        var frames = BigFrames(new MPData_Message { sourceUID = 2, dataObject = RandomText(40_000) });

        Assert.True(connection.TryReceiveDataFromStream(frames[0], 5));
        var otherCount = (byte[])frames[1].Clone();
        // Raising the count byte makes the second part disagree with the first about how many
        // parts there are. The frame is cloned so that the built one stays as it was.
        otherCount[0]++;
        Assert.False(connection.TryReceiveDataFromStream(otherCount, 5));
        Assert.Equal([5], connection.BrokeFraming);

        // Too much buffered: oversized parts announcing 255 that never end.
        var part = new byte[100_000];
        part[0] = 255;
        var accepted = 0;
        // The loop ends at the first refusal, so accepted counts the parts that fitted under the
        // buffer cap.
        while (connection.TryReceiveDataFromStream(part, 6))
        {
            accepted++;
        }

        Assert.Equal(MPRelayConnectionBase.MAX_BUFFERED_PART_BYTES / part.Length, accepted);
        Assert.Equal([5, 6], connection.BrokeFraming);

        // A small frame that decompresses beyond the cap.
        var bomb = MPUtils.Zip(new string('a', MPRelayConnectionBase.MAX_MESSAGE_BYTES + 10));
        // A count of 0 marks the frame as a whole message, so it goes straight to unzipping, where
        // the text is ten characters over the cap. The small size on the wire does not help it.
        Assert.False(connection.TryReceiveDataFromStream(MPUtils.AddValueAtTheBeginning(bomb, (byte)0, (byte)2), 7));
        Assert.Equal([5, 6, 7], connection.BrokeFraming);
        Assert.Empty(connection.Received);
    }

    /// <summary>
    /// Two bytes are a header with nothing behind it and are dropped on length. Three zero bytes
    /// pass that check as a whole message, but the single byte of content cannot be unzipped, so
    /// the failure is logged when the envelope is read.
    /// </summary>
    [Theory]
    [InlineData(2, "bytes.Length < 3!")]
    [InlineData(3, "MPUtils.GetDataFromNetworkMessageString: Failed to get data!")]
    public void A_short_or_empty_frame_is_dropped(int length, string logged)
    {
        var connection = new SceneObject("Connection").AddComponent<RecordingConnection>()!;
        Assert.False(connection.TryReceiveDataFromStream(new byte[length], 0));
        Assert.Contains(_t.Errors, e => e.Message.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void Three_messages_to_one_target_leave_in_three_frames_in_order()
    {
        var connection = new SceneObject("Connection").AddComponent<RecordingConnection>()!;
        for (var i = 0; i < 3; i++)
        {
            connection.SendMessageToNetwork(new MPData_SceneChange { sceneId = "S" + i }, [2], true);
        }

        _t.Frames(6);
        // Three different frame numbers mean that one engine frame sends at most one of these
        // messages to the target, even though all three were queued together.
        Assert.Equal(3, connection.Sent.Select(s => s.Frame).Distinct().Count());
        Assert.Equal(["S0", "S1", "S2"], connection.Sent.Select(s => ((MPData_SceneChange)Decode(s.Bytes)).sceneId));
        var frames = connection.Sent.Select(s => s.Frame).ToList();
        Assert.Equal(frames, frames.Order());
    }

    [Fact]
    public void A_big_messages_parts_leave_at_least_three_tenths_of_a_second_apart_while_the_game_is_paused()
    {
        var connection = new SceneObject("Connection").AddComponent<RecordingConnection>()!;
        // Stopping the game clock shows that the spacing is counted in unscaled time; a wait on
        // scaled time would never end and the later parts would not leave.
        Time.TimeScale = 0f;
        try
        {
            Assert.True(connection.SendMessageToNetwork(new MPData_Message { dataObject = RandomText(25_000) }, [2], true));
            _t.Frames(120);
        }
        finally
        {
            // The time scale is static, so it is restored even when an assertion fails, or later
            // tests would run paused.
            Time.TimeScale = 1f;
        }

        Assert.True(connection.Sent.Count is 3 or 4, $"parts sent: {connection.Sent.Count}");
        for (var i = 1; i < connection.Sent.Count; i++)
        {
            // The bound sits just under 0.3 so that float rounding in the subtraction does not
            // fail a correct gap.
            Assert.True(connection.Sent[i].RealTime - connection.Sent[i - 1].RealTime >= 0.29f);
        }
    }

    private static List<byte[]> BigFrames(MPDataBase message)
    {
        Assert.True(MPRelayConnectionBase.TryBuildFrames(message, out var frames));
        return frames;
    }

    /// <summary>
    /// Zips raw bytes without adding a mark, so the caller decides the encoding. The gzip stream
    /// has to be closed before ToArray, because closing it writes the last block and the trailer.
    /// </summary>
    private static byte[] Gzip(byte[] bytes)
    {
        using var buffer = new MemoryStream();
        using (var gzip = new System.IO.Compression.GZipStream(buffer, System.IO.Compression.CompressionMode.Compress, leaveOpen: true))
        {
            gzip.Write(bytes);
        }

        return buffer.ToArray();
    }

    /// <summary>
    /// Skips the count and sender bytes and reads the rest as a complete message, so it suits
    /// frames with count 0 and not a single part of a bigger one.
    /// </summary>
    private static MPDataBase Decode(byte[] frame) => MPUtils.GetDataFromNetworkMessageString(MPUtils.Unzip(frame[2..]))!;

    // Text that gzip cannot shrink much, so that sizes in characters make parts.
    private static string RandomText(int length)
    {
        // Seeding with the length gives the same text, and so the same number of parts, on each
        // run.
        var random = new Random(length);
        var text = new StringBuilder(length);
        for (var i = 0; i < length; i++)
        {
            // The upper bound of Next is exclusive, so the characters run from '!' to '}'.
            text.Append((char)random.Next('!', '~'));
        }

        return text.ToString();
    }
}
