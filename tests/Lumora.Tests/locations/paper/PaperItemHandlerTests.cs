/*
 * Checks how paper sheets save and restore their drawing, for sheets that store an index into
 * their own drawings and for sheets that store a folder, a sprite name and a colour. The tests
 * write a saved record or take one from a first sheet, load it into a sheet with SetPersistentData
 * and look at the sprite view. No scene is needed, just a running TestEngine and the small
 * builders at the bottom.
 */
using Engine;
using Engine.Rendering;
using Game.Level;
using Game.PersistentData;
using Lumora.Content.Places.GirlsHouse;
using Trov.PersistentData;

namespace Lumora.Tests.locations.paper;

public sealed class PaperItemHandlerTests
{
    /// <summary>
    /// Index 1 is inside the drawings, 7 is past their end and -1 is before their start.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(7, false)]
    [InlineData(-1, false)]
    public void A_sheet_shows_its_saved_drawing_and_none_for_an_index_outside_its_drawings(int index, bool shows)
    {
        using var t = TestEngine.Create();
        var sheet = Sheet();

        sheet.SetPersistentData(Record(new IntPD { value = index }, LevelNotSpawnedPaperItemHandler.PD_KEY), null);

        // The index is kept as saved even when it matches no drawing; the sheet then just shows
        // nothing and logs no error.
        Assert.Equal(index, sheet.Index);
        Assert.Equal(shows ? sheet._shapes[index] : null, sheet.DrawingSprite);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_new_drawing_is_one_of_the_sheets_own_and_is_saved_as_its_index()
    {
        using var t = TestEngine.Create();
        var sheet = Sheet();
        sheet.SetRandomDrawing();
        var again = Sheet();

        // The second sheet never picks a drawing itself, so a match can come just from the saved
        // index.
        again.SetPersistentData(sheet.GetPersistentData(), null);

        Assert.InRange(sheet.Index, 0, sheet._shapes.Length - 1);
        Assert.Same(sheet.DrawingSprite, again.DrawingSprite);
    }

    /// <summary>
    /// A name that isn't registered and a folder with steps upwards end alike: no sprite, an
    /// untouched white colour and a logged error.
    /// </summary>
    [Theory]
    [InlineData("Drawings/", "star", true)]
    [InlineData("Drawings/../../", "star", false)]
    [InlineData("Drawings/", "missing", false)]
    public void A_saved_drawing_is_loaded_from_its_folder_and_a_path_climbing_out_is_refused(string folder, string name, bool loads)
    {
        using var t = TestEngine.Create();
        var star = GirlsLivingRoomWritingTable.Drawings()[0];
        // The key is the folder and the name joined, "Drawings/" and "star", which is how the
        // first row finds it.
        Engine.Resources.Resources.Register("Drawings/star", star);
        var view = new SceneObject("Drawing").AddComponent<SpriteView>();
        var paper = view.SceneObject.AddComponent<PlainPaper>();
        paper._drawingShape = view;

        paper.SetPersistentData(Record(new LevelPaperPD { spriteBasePath = folder, spriteName = name, color = Color.Red }, nameof(LevelPaperPD)), null);

        Assert.Equal(loads ? star : null, view.Sprite);
        Assert.Equal(loads ? Color.Red : Color.White, view.Color);
        Assert.Equal(!loads, t.Errors.Any());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hidden_drawing_stays_hidden_after_a_reload_until_a_pencil_colours_it(bool coloured)
    {
        using var t = TestEngine.Create();
        var star = GirlsLivingRoomWritingTable.Drawings()[0];
        // Registered under the sprite's own name, because the reload has to find the drawing again
        // from its saved folder and name.
        Engine.Resources.Resources.Register("Drawings/" + star.Name, star);
        var sheet = HiddenDrawingSheet(star);
        if (coloured)
        {
            sheet.SetDrawingShapeColor(Color.Red);
        }

        // This sheet also starts hidden and white, so a visible red drawing can come just from the
        // saved data.
        var again = HiddenDrawingSheet(star);
        again.SetPersistentData(sheet.GetPersistentData(), null);

        Assert.Equal(coloured, again._drawingShape!.Enabled);
        Assert.Equal(coloured ? Color.Red : Color.White, again._drawingShape.Color);
        // The drawing is restored in both cases. Hidden means the view is disabled, not that the
        // sprite is lost.
        Assert.Same(star, again.DrawingSprite);
    }

    private static LevelPaperItemHandler HiddenDrawingSheet(Sprite drawing)
    {
        var view = new SceneObject("Drawing").AddComponent<SpriteView>();
        // Disabled before the drawing is set, so the check also shows that setting a sprite
        // doesn't reveal it.
        view.Enabled = false;
        var paper = view.SceneObject.AddComponent<PlainPaper>();
        paper._drawingShape = view;
        paper.SetDrawingShapeSprite(drawing, "Drawings/");
        return paper;
    }

    private static LevelNotSpawnedPaperItemHandler Sheet()
    {
        var view = new SceneObject("Drawing").AddComponent<SpriteView>();
        var sheet = view.SceneObject.AddComponent<LevelNotSpawnedPaperItemHandler>();
        sheet._drawingShape = view;
        sheet._shapes = GirlsLivingRoomWritingTable.Drawings();
        return sheet;
    }

    /// <summary>
    /// Packs one record under its key in the string dictionary that SetPersistentData reads. The
    /// key must be the one the sheet looks up, or the record is not found.
    /// </summary>
    private static Dictionary<string, string> Record<T>(T record, string key)
        where T : class
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, record, key);
        return data;
    }

    /// <summary>
    /// Adds nothing, so the tests see the behaviour of the base class alone.
    /// </summary>
    private sealed class PlainPaper : LevelPaperItemHandler
    {
    }
}
