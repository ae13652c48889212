/*
 * Paints on a sheet with a dragged brush or by direct calls, and checks where paint lands, how the
 * image is saved and restored, and which file it is read from. BuildEasel() makes the sheet, its
 * paint layer and, when the scene has an item called "Brush", the tip that does the painting.
 * Pixels of the layer are compared before and after a reset or a relaunch, next to the image file
 * in the test's data folder. SHEET_GUID ties the sheet to that file, so it has to stay the same
 * across rebuilds.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using KelmCore;
using Lumora.Tests.game_framework.level;
using Trov.Level;
using Trov.Level.Paint;
using Trov.PersistentData;
using Trov.Shapes;
using Trov.Sorting;

namespace Lumora.Tests.game_framework.toys.paint;

public sealed class LevelPaintableAreaTests
{
    private const string SHEET_GUID = "0b7e3c19-5d2a-4f86-9e41-c8a6d0f2b735";
    private const int SHEET_PIXELS = 200;
    private static readonly Vector2 s_brushStart = new(-3f, 1f);
    private static readonly Color s_red = new(1f, 0f, 0f, 1f);

    [Fact]
    public void A_dragged_brush_paints_only_inside_the_artwork_and_the_painting_is_back_after_a_restart()
    {
        using var scene = new LevelTestScene([("Brush", s_brushStart)], BuildEasel);
        var area = Objects.FindFirst<LevelPaintableArea>()!;
        var layer = area.GetPaintableTexture()!;
        // The layer starts fully transparent, so any pixel with alpha above 0 later on was
        // painted.
        Assert.All(layer.GetLTexture()!.colors!, c => Assert.Equal(0, c.A));

        // The tip goes in over the left (opaque) half, crosses into the right (transparent) half and comes out.
        var tip = Tip();
        var pointer = PointerGestures.DrawnMiddle(scene.Item("Brush"));
        // The finger holds the brush at its middle while the paint comes from the tip. Adding this
        // offset lets the points below be given as places for the tip.
        var fromTipToFinger = pointer - tip;
        scene.Press(pointer);
        scene.MoveFingerTo(ref pointer, new Vector2(-0.6f, 0.5f) + fromTipToFinger);
        scene.MoveFingerTo(ref pointer, new Vector2(0.6f, -0.5f) + fromTipToFinger);
        // The sheet reaches from -1 to 1, so x = 3 takes the tip well clear of it before the
        // finger lets go.
        scene.MoveFingerTo(ref pointer, new Vector2(3f, 1f) + fromTipToFinger);
        scene.Release(10);

        var pixels = layer.GetLTexture()!.GetColorsCopy();
        var painted = Enumerable.Range(0, pixels.Length).Where(i => pixels[i].A > 0).ToArray();
        Assert.NotEmpty(painted);
        // The remainder is the column within a row of 200, and the opaque half is columns 0 to 99.
        // Pixel 350, for example, is column 150 and would fail.
        Assert.All(painted, i => Assert.True(i % SHEET_PIXELS < SHEET_PIXELS / 2, $"pixel {i % SHEET_PIXELS} of a row is outside the artwork"));
        // Painted pixels are pure, fully opaque red, with no softened edge.
        Assert.All(painted, i => Assert.Equal(new Color32(255, 0, 0, 255), pixels[i]));

        scene.Relaunch();
        var file = Path.Combine(scene.Test.DataFolder, "PersistantData/Levels/Regular/PaintedTextures/PT_" + SHEET_GUID + ".png");
        Assert.True(File.Exists(file));
        // The relaunch built a new area, so it is looked up again and compared with the copy taken
        // before.
        var restored = Objects.FindFirst<LevelPaintableArea>()!.GetPaintableTexture()!.GetLTexture()!.GetColorsCopy();
        Assert.Equal(pixels, restored);
        Assert.Empty(scene.Test.Errors);
    }

    [Fact]
    public void A_reset_with_a_picture_of_the_wrong_size_keeps_the_saved_image_and_the_painting()
    {
        using var scene = new LevelTestScene(null, BuildEasel);
        var area = Objects.FindFirst<LevelPaintableArea>()!;
        var layer = area.GetPaintableTexture()!;
        area.EnablePainting(s_red, KelmPaint.LTexture.CreateArrayOnly(Texture2D.White));
        // The point lies in the opaque left half, as paint on the right would not stay. Painting
        // is enabled before and disabled after, and then the save writes the file that the reset
        // is tested against.
        area.Paint(new Vector2(-0.5f, 0f));
        area.DisablePainting();
        area.SaveTextureToDiskIfNeeded();
        // Path.Combine drops the first part when the second begins with a slash, so the slash is
        // trimmed to stay inside the data folder.
        var file = Path.Combine(scene.Test.DataFolder, area.GetTexturePath().TrimStart('/') + ".png");
        Assert.True(File.Exists(file));
        var before = layer.GetLTexture()!.GetColorsCopy();

        // 3 by 3 doesn't match the 200 by 200 layer, and the refusal must come before the file or
        // the pixels are touched.
        area.ResetTexture(new Texture2D(3, 3));
        Assert.Contains(scene.Test.Errors, e => e.Message.Contains("Wrong texture size!"));
        Assert.True(File.Exists(file));
        Assert.Equal(before, layer.GetLTexture()!.GetColorsCopy());

        // Null asks for an empty layer: the saved file goes, the pixels turn transparent, and the
        // area is marked dirty.
        area.ResetTexture(null);
        Assert.False(File.Exists(file));
        Assert.All(layer.GetLTexture()!.colors!, c => Assert.Equal(0, c.A));
        Assert.True(area.IsDirty);
    }

    [Fact]
    public void The_image_is_read_from_the_name_the_scene_guid_gives_never_from_the_stored_one()
    {
        using var scene = new LevelTestScene(null, BuildEasel);
        var area = Objects.FindFirst<LevelPaintableArea>()!;
        var elsewhere = Path.Combine(scene.Test.DataFolder, "elsewhere.png");
        var red = new Texture2D(SHEET_PIXELS, SHEET_PIXELS);
        // One red pixel at (0, 0) is enough of a marker: had the stored path been followed, the
        // alpha read there would be 255 and not 0.
        red.WriteBlock(0, 0, 1, 1, [new Color32(255, 0, 0, 255)]);
        File.WriteAllBytes(elsewhere, red.ToPng());

        area.SetPersistentData(new Dictionary<string, string> { ["LevelPaintableAreaPD"] = "{\"texturePath\":\"elsewhere\"}" }, null);
        Assert.Equal(0, area.GetPaintableTexture()!.GetLTexture()!.GetPixel(0, 0).A);

        // The guid goes into the file name, so the check must accept the usual form and turn down
        // anything with a path separator.
        Assert.True(LevelPaintableArea.IsSafeGuid(SHEET_GUID));
        Assert.False(LevelPaintableArea.IsSafeGuid("../../escape"));
        Assert.False(LevelPaintableArea.IsSafeGuid("a/b"));
    }

    private static Vector2 Tip()
    {
        var tip = Objects.FindFirst<LevelDragActionPaintItemHandler>()!._brushSpriteRenderer!.Bounds.Center;
        return new Vector2(tip.X, tip.Y);
    }

    // A 2 x 2 unit sheet whose artwork is opaque on its left half only, and a red brush with a small round tip.
    private static void BuildEasel()
    {
        new SceneObject("FileManager").AddComponent<FileManager>();
        var easel = new SceneObject("Easel");
        var sheet = new SceneObject("Sheet", easel.Transform);
        var paintLayer = new SceneObject("Paint Layer", sheet.Transform);
        var shape = new Texture2D(SHEET_PIXELS, SHEET_PIXELS);
        // 100 by 200 pixels, the left half. The right half is never written and stays transparent,
        // which is what keeps paint off it.
        var half = new Color32[(SHEET_PIXELS / 2) * SHEET_PIXELS];
        Array.Fill(half, new Color32(255, 255, 255, 255));
        shape.WriteBlock(0, 0, SHEET_PIXELS / 2, SHEET_PIXELS, half);
        using (Objects.BeginBuild())
        {
            easel.AddComponent<TrovSortingGroup>();
            easel.AddComponent<LevelEntity>();
            sheet.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 2f, height = 2f };
            sheet.AddComponent<PDSceneObject>().SetSceneGuid(SHEET_GUID);
            // 200 pixels at 100 per unit make 2 units, the size of the box shape above. With a
            // centred pivot the sheet runs from -1 to 1 and the opaque part ends at x = 0.
            paintLayer.AddComponent<SpriteView>().Sprite = Sprite.Create(shape, new Vector4(0f, 0f, SHEET_PIXELS, SHEET_PIXELS), Sprite.CenterPivot, 100f);
            var layer = paintLayer.AddComponent<KelmPaint.PaintableTexture>();
            layer._environmentType = KelmPaint.PaintableTexture.EnvironmentType.Sprite;
            sheet.AddComponent<LevelPaintableArea>()._paintableTexture = layer;
        }

        var brush = Objects.Find("Brush");
        // Tests that paint by direct calls create the scene without items, so there is no brush to
        // fit with a tip.
        if (brush is null)
        {
            return;
        }

        var tip = new SceneObject("Tip", brush.Transform);
        // The tip sits 0.4 above the brush's own position, hence the finger offset in the dragging
        // test.
        tip.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var round = new Texture2D(10, 10);
        var dot = new Color32[100];
        // Every one of the 100 pixels is filled, so the tip is solid, and at 100 pixels per unit
        // it is 0.1 wide, like its box shape below.
        Array.Fill(dot, new Color32(255, 255, 255, 255));
        round.WriteBlock(0, 0, 10, 10, dot);
        using (Objects.BeginBuild())
        {
            var view = tip.AddComponent<SpriteView>();
            view.Sprite = Sprite.Create(round, new Vector4(0f, 0f, 10f, 10f), Sprite.CenterPivot, 100f);
            tip.AddComponent<CShape>().cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = 0.1f, height = 0.1f };
            var handler = tip.AddComponent<LevelDragActionPaintItemHandler>();
            handler._brushSpriteRenderer = view;
            handler._color = s_red;
        }
    }
}
