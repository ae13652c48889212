using Engine.Resources;
using Newtonsoft.Json;
using ResourceFacade = Engine.Resources.Resources;

namespace Engine.Tests.Resources;

/// <summary>Data read ahead from the launch: what the visit reads, read the same way; damaged files passed over quietly.</summary>
public sealed class DataAssetsAheadTests
{
    private const string PATH = "Data/Garden";

    public sealed class Garden
    {
        public string Name = string.Empty;
        public List<Bed> Beds = new();
    }

    public sealed class Bed
    {
        public int Flowers;
        public float Height = 0.5f;
    }

    /// <summary>A record only the test below reads, so its contracts are made there first.</summary>
    public sealed class Trellis
    {
        public string Plant = string.Empty;
        public List<int> Heights = new();
    }

    /// <summary>A record that cannot be made without values: passed over, not a fault.</summary>
    public sealed class Stamp(int value)
    {
        public int Value = value;
    }

    [Theory]
    [InlineData("{ \"Name\": \"Roses\", \"Beds\": [ { \"Flowers\": 3, \"Height\": 1.25 }, { \"Flowers\": 0 } ] }")]
    [InlineData("{ \"Name\": \"Empty\", \"$type\": \"System.IO.FileInfo\", \"Unknown\": 5 }")]
    public void What_is_read_ahead_is_what_the_visit_reads(string json)
    {
        using var t = TestEngine.Create();
        WriteAsset(t, json);

        var ahead = DataAssetsAhead.ReadQuietly(typeof(Garden), Path.Combine(t.Engine.Options.ResourceFolder!, PATH + ".json"));
        Assert.Equal(2, Ready(DataAssetsAhead.StartAhead([(typeof(Garden), PATH)], [typeof(Bed), typeof(Stamp)])));

        var visit = ResourceFacade.Load<Garden>(PATH);
        Assert.NotNull(ahead);
        Assert.NotNull(visit);
        Assert.Equal(JsonConvert.SerializeObject(visit), JsonConvert.SerializeObject(ahead));
        Assert.Empty(t.Errors);
    }

    /// <summary>Records are read through their own field contracts, which keep a cache apart from the library's plain ones.</summary>
    [Fact]
    public void A_record_round_tripped_ahead_is_read_through_its_own_contracts_without_compiling_anything_more()
    {
        using var t = TestEngine.Create();

        Assert.Equal(1, Ready(DataAssetsAhead.StartAhead([], [typeof(Trellis)])));

        // The reader's own generic code, made by any record's first read.
        Assert.NotNull(Engine.Serialization.FieldJson.FromJson<Bed>("{ \"Flowers\": 2 }"));
        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var read = Engine.Serialization.FieldJson.FromJson<Trellis>("{ \"Plant\": \"Rose\", \"Heights\": [ 3, 5 ] }");
        Assert.Equal(0, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal("Rose", read?.Plant);
        Assert.Equal([3, 5], read?.Heights);
        Assert.Empty(t.Errors);
    }

    /// <summary>The head start says nothing of what it cannot read: the visit's own read reports it, once.</summary>
    [Theory]
    [InlineData("{ \"Name\": \"Roses\", \"Beds\": [ { \"Flowers\": ")]
    [InlineData("{ \"Name\": \"Roses\", \"Beds\": [ { \"Flowers\": \"many\" } ] }")]
    [InlineData("[ 1, 2 ]")]
    [InlineData(null)]
    public void A_damaged_or_missing_file_is_passed_over_quietly_and_reported_once_by_the_visit(string? json)
    {
        using var t = TestEngine.Create();
        WriteAsset(t, json);

        Assert.Equal(0, Ready(DataAssetsAhead.StartAhead([(typeof(Garden), PATH), (typeof(Garden), "../" + PATH)], [])));
        Assert.Empty(t.Errors);

        Assert.Null(ResourceFacade.Load<Garden>(PATH));
        Assert.NotEmpty(t.Errors);
        Assert.All(t.Errors, e => Assert.Contains("Garden", e.Message));
    }

    private static void WriteAsset(TestEngine t, string? json)
    {
        var root = Path.Combine(t.DataFolder, "resources");
        t.Engine.Options.ResourceFolder = root;
        Directory.CreateDirectory(Path.Combine(root, "Data"));
        if (json is not null)
        {
            File.WriteAllText(Path.Combine(root, PATH + ".json"), json);
        }
    }

    private static int Ready(Task<int> making)
    {
        Assert.True(SpinWait.SpinUntil(() => making.IsCompleted, TimeSpan.FromMinutes(1)));
        return making.GetAwaiter().GetResult();
    }
}
