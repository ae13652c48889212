/*
 * Checks that AtomicFile replaces a file as a whole or leaves the old one alone. Its failed reads
 * and writes return false and log the exception instead of throwing, so the tests look at the
 * result, the folder's contents and the logged errors.
 */
using System.Text;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class AtomicFileTests
{
    [Fact]
    public void Writer_failing_halfway_leaves_the_old_file_whole_and_no_temporary_file()
    {
        using var t = TestEngine.Create();
        var path = Path.Combine(t.DataFolder, "Saves", "slot.json");
        Assert.True(AtomicFile.WriteAllText(path, "{\"coins\":12}"));

        var written = AtomicFile.Write(path, stream =>
        {
            // Half the text is written and flushed before the throw, so a writer working directly
            // on slot.json would have destroyed the 12 coins.
            var half = Encoding.UTF8.GetBytes("{\"coins\":99, \"items\": [");
            stream.Write(half);
            stream.Flush();
            throw new IOException("disk pulled out");
        });

        Assert.False(written);
        Assert.True(AtomicFile.TryReadAllText(path, out var text));
        Assert.Equal("{\"coins\":12}", text);
        Assert.Equal(new[] { "slot.json" }, Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        var entry = Assert.Single(t.Errors);
        Assert.Equal(LogLevel.Exception, entry.Level);
        Assert.Equal($"Write: Failed! path[{path}]", entry.Message);
        Assert.IsType<IOException>(entry.Exception);
    }

    [Fact]
    public void Writes_replace_the_whole_file_and_read_back_exactly()
    {
        using var t = TestEngine.Create();
        // Nothing here creates a/b, so the first write has to.
        var path = Path.Combine(t.DataFolder, "a", "b", "data.bin");
        Assert.True(AtomicFile.WriteAllBytes(path, new byte[] { 1, 2, 3, 4, 5, 6 }));
        // One byte over six: writing in place without cutting the file would leave the old 2 to 6
        // behind it.
        Assert.True(AtomicFile.WriteAllBytes(path, new byte[] { 9 }));
        Assert.True(AtomicFile.TryReadAllBytes(path, out var bytes));
        Assert.Equal(new byte[] { 9 }, bytes);

        Assert.True(AtomicFile.WriteAllText(path, "héllo"));
        Assert.Equal(Encoding.UTF8.GetBytes("héllo"), File.ReadAllBytes(path));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Failed_reads_and_writes_are_logged_and_return_false()
    {
        using var t = TestEngine.Create();
        var missing = Path.Combine(t.DataFolder, "missing.txt");
        Assert.False(AtomicFile.TryReadAllText(missing, out var text));
        // On failure the text is empty, not null.
        Assert.Equal(string.Empty, text);

        // A folder where the file should be: the rename cannot replace it.
        var folder = Path.Combine(t.DataFolder, "taken");
        Directory.CreateDirectory(folder);
        Assert.False(AtomicFile.WriteAllText(folder, "x"));

        Assert.Equal(
            new[] { $"TryReadAllText: Failed! path[{missing}]", $"WriteAllText: Failed! path[{folder}]" },
            t.Errors.Select(e => e.Message));
        // Only the taken folder is left: the failed read created nothing, and the failed write
        // left no temporary file beside it.
        Assert.Single(Directory.GetFileSystemEntries(t.DataFolder));
    }
}
