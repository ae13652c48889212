/*
 * Tests loading typed data from JSON where a "type" field picks the class from a list of
 * registered names. The nested Shape classes and Drawing are the sample data, and the static
 * constructor registers the allowed ones before any test runs. Refused entries are logged and left
 * out while the rest still loads; text that cannot be read as a whole gives null and one error.
 */
using Engine.Resources;
using Newtonsoft.Json;

namespace Engine.Tests.Resources;

public sealed class DataAssetLoaderTests
{
    /// <summary>
    /// Registration is process-wide, so it is done once here. Intruder is left out on purpose: the
    /// first test depends on its name being unknown.
    /// </summary>
    static DataAssetLoaderTests()
    {
        DataTypeRegistry.Register<Shape, Circle>("Circle");
        DataTypeRegistry.Register<Shape, Square>("Square");
        DataTypeRegistry.Register<Shape, Group>("Group");
    }

    [JsonConverter(typeof(AllowListedTypeConverter<Shape>))]
    public abstract class Shape
    {
        public string Id = string.Empty;
    }

    public sealed class Circle : Shape
    {
        public float Radius;
    }

    public sealed class Square : Shape
    {
        public float Side;
    }

    public sealed class Group : Shape
    {
        public List<Shape> Children = new();
    }

    /// <summary>A real class with the right base that no one allowed; data must never create it.</summary>
    public sealed class Intruder : Shape
    {
        /// <summary>
        /// Counts constructions, which would reveal an instance that was created and then thrown
        /// away.
        /// </summary>
        public static int Created;

        public Intruder()
        {
            Created++;
        }
    }

    public sealed class Drawing
    {
        public string Title = string.Empty;
        public List<Shape> Shapes = new();
        public Shape? Main;
        public Circle? Round;
        /// <summary>
        /// The defaults show whether loading replaces a list or adds to it: [ 7 ] must give just 7,
        /// not 1, 2, 7.
        /// </summary>
        public List<int> Sizes = new() { 1, 2 };
    }

    [Fact]
    public void Only_allowed_type_names_are_created_and_refused_items_are_dropped()
    {
        using var t = TestEngine.Create();
        // The counter is static and outlives a single test, so it starts from zero here.
        Intruder.Created = 0;
        var typeName = typeof(Intruder).AssemblyQualifiedName;
        // With two dollar signs only double braces interpolate, so the single braces stay plain
        // JSON.
        var json = $$"""
        {
          "Title": "Garden",
          "Shapes": [
            { "type": "Circle", "Id": "sun", "Radius": 2.5 },
            { "type": "Intruder", "Id": "a" },
            null,
            { "type": "{{typeof(Intruder).FullName}}", "Id": "b" },
            { "$type": "{{typeName}}", "Id": "c" },
            { "type": "Group", "Id": "bush", "Children": [ { "type": "Square", "Side": 1 }, { "type": "Nope" } ] },
            { "type": "Square", "Id": "box", "Side": 3 }
          ],
          "Main": { "type": "Intruder" },
          "Round": { "type": "Square", "Side": 4 },
          "Sizes": [ 7 ]
        }
        """;

        var drawing = DataAssetLoader.Load<Drawing>(json, "garden.json");

        Assert.NotNull(drawing);
        Assert.Equal(0, Intruder.Created);
        // Of seven entries the null and three refused ones disappear without leaving gaps, and the
        // others keep their order.
        Assert.Equal(new[] { "sun", "bush", "box" }, drawing.Shapes.Select(s => s.Id));
        Assert.Equal(2.5f, Assert.IsType<Circle>(drawing.Shapes[0]).Radius);
        Assert.IsType<Square>(Assert.Single(Assert.IsType<Group>(drawing.Shapes[1]).Children));
        Assert.Equal(3f, Assert.IsType<Square>(drawing.Shapes[2]).Side);
        Assert.Null(drawing.Main);
        // Square is an allowed name, but this field is declared as Circle, so the value is refused
        // for its type and not for its name.
        Assert.Null(drawing.Round);
        Assert.Equal(new[] { 7 }, drawing.Sizes);

        var errors = t.Errors.Select(e => e.Message).ToList();
        Assert.Contains(errors, m => m.Contains("unknown type[Intruder]"));
        Assert.Contains(errors, m => m.Contains($"unknown type[{typeof(Intruder).FullName}]"));
        Assert.Contains(errors, m => m.Contains("no \"type\" field"));
        Assert.Contains(errors, m => m.Contains("unknown type[Nope]"));
        Assert.Contains(errors, m => m.Contains("type[Square]") && m.Contains("is not a Circle"));
    }

    [Fact]
    public void Written_assets_read_back_with_their_types()
    {
        using var t = TestEngine.Create();
        var drawing = new Drawing
        {
            Title = "Pond",
            Shapes = { new Circle { Id = "lily", Radius = 1 }, new Group { Id = "reeds", Children = { new Square { Side = 2 } } } },
            Round = new Circle { Radius = 5 },
        };

        var json = JsonConvert.SerializeObject(drawing, DataAssetLoader.CreateSettings());
        var back = DataAssetLoader.Load<Drawing>(json);

        Assert.NotNull(back);
        // The class is written through the "type" field, not the library's own type metadata,
        // which the loader would not accept.
        Assert.DoesNotContain("$type", json);
        Assert.Equal(new[] { "lily", "reeds" }, back.Shapes.Select(s => s.Id));
        Assert.Equal(2f, Assert.IsType<Square>(Assert.IsType<Group>(back.Shapes[1]).Children[0]).Side);
        Assert.Equal(5f, back.Round?.Radius);
        // Had the loaded values been added to the defaults, this would be 1, 2, 1, 2.
        Assert.Equal(new[] { 1, 2 }, back.Sizes);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The rows are cut-off text, text after the end, a wrong value type, a literal null and
    /// nothing at all. Even the valid JSON null counts as a failure and is logged with its source
    /// name.
    /// </summary>
    [Theory]
    [InlineData("{ \"Title\": ")]
    [InlineData("{ \"Title\": \"a\" } trailing")]
    [InlineData("{ \"Sizes\": \"many\" }")]
    [InlineData("null")]
    [InlineData("")]
    public void Unreadable_data_is_logged_and_gives_null(string json)
    {
        using var t = TestEngine.Create();
        Assert.Null(DataAssetLoader.Load<Drawing>(json, "bad.json"));
        Assert.Contains("source[bad.json]", Assert.Single(t.Errors).Message);
    }
}
