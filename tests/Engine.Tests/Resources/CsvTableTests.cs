/*
 * Covers CsvTable: parsing quoted fields, looking cells up by row and column name, and logging a
 * quote that is never closed.
 */
using Engine.Resources;

namespace Engine.Tests.Resources;

public sealed class CsvTableTests
{
    [Fact]
    public void Quoted_fields_keep_commas_quotes_and_line_breaks()
    {
        // Mixes what the parser must cope with: a leading byte order mark, both line endings, a
        // blank line that yields no row, doubled quotes and an empty quoted field.
        var table = CsvTable.Parse("\uFEFFid,name,note\r\n1,\"Toy, red\",\"say \"\"hi\"\"\"\r\n\r\n2,Ball,\"two\nlines\"\n3,,\"\"\n");

        Assert.Equal(new[] { "id", "name", "note" }, table.Header);
        Assert.Equal(3, table.RowCount);
        Assert.Equal(new[] { "1", "Toy, red", "say \"hi\"" }, table.Rows[0]);
        Assert.Equal(new[] { "2", "Ball", "two\nlines" }, table.Rows[1]);
        Assert.Equal(new[] { "3", string.Empty, string.Empty }, table.Rows[2]);
    }

    [Theory]
    [InlineData(0, "name", true, "Cup")]
    [InlineData(1, "name", true, "Plate")]
    [InlineData(1, "price", false, "")]
    [InlineData(0, "colour", false, "")]
    [InlineData(2, "name", false, "")]
    [InlineData(-1, "id", false, "")]
    public void Cells_are_found_by_row_and_column_name(int row, string column, bool found, string expected)
    {
        // The second row stops after two cells, so its price is reported as not found, with an
        // empty string, rather than throwing.
        var table = CsvTable.FromTextAsset(new TextAsset("items", "id,name,price\n1,Cup,3\n2,Plate"));
        Assert.Equal(found, table.TryGet(row, column, out var value));
        Assert.Equal(expected, value);
    }

    [Fact]
    public void An_unterminated_quote_is_logged_and_runs_to_the_end()
    {
        using var t = TestEngine.Create();
        var table = CsvTable.Parse("a,b\n1,\"open\n2,3", "broken.csv");
        // The open quote swallows the line break and the next line, leaving one row.
        Assert.Equal(new[] { "1", "open\n2,3" }, table.Rows.Single());
        Assert.Contains("broken.csv", Assert.Single(t.Errors).Message);
    }
}
