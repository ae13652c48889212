using Engine.Imaging;
using Lumora.Tools.Tour;

namespace Engine.Tests.Tools;

/// <summary>The picture tour writes a screen per step and a contact sheet of them that shows the place, not a blank.</summary>
public sealed class TourCommandTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lumora-tour-tests-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_place_gets_its_screens_and_a_contact_sheet_of_them_side_by_side()
    {
        const string PLACE = "Level_Bakery_L20";
        var output = new StringWriter();
        var error = new StringWriter();

        Assert.Equal(0, TourCommand.Run([_folder, "--place", PLACE], output, error));

        var screens = Directory.GetFiles(_folder, $"{PLACE}-*.png");
        Assert.True(screens.Length > 1, $"a place wider than the view takes several screens: {output}{error}");
        Assert.True(PngCodec.TryDecode(File.ReadAllBytes(Path.Combine(_folder, PLACE + ".png")), out var width, out var height, out var sheet));
        Assert.Equal((screens.Length * TourCommand.SCREEN_WIDTH / TourCommand.SHEET_DOWNSCALE, TourCommand.SCREEN_HEIGHT / TourCommand.SHEET_DOWNSCALE), (width, height));
        // A blank or one-colour picture has a handful of colours; the place's walls, floor and things have many.
        var colours = Enumerable.Range(0, sheet.Length / 4).Select(i => BitConverter.ToInt32(sheet, i * 4)).Distinct().Count();
        Assert.True(colours > 200, $"the sheet shows {colours} colours");
    }

    [Fact]
    public void An_unknown_place_or_no_folder_is_refused_with_a_reason()
    {
        var error = new StringWriter();
        Assert.Equal(1, TourCommand.Run([], TextWriter.Null, error));
        Assert.Equal(1, TourCommand.Run([_folder, "--place", "Level_Nowhere"], TextWriter.Null, error));
        Assert.Contains("Level_Nowhere", error.ToString());
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
