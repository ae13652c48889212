/*
 * Plays one long session with a launched game: a crayon, a brush and a pencil are dragged over
 * their targets, the colours are checked, then the game quits, relaunches and is checked again.
 * HoldTipOn does the dragging through raw pointer input, and AssertColoured holds the expected
 * state, so both launches are judged by the same rules. The order of drags matters, since the
 * brush must touch the paint before the wall.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.School;
using Trov;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.school;

/// <summary>The classroom's colouring corner, played as a child plays it.</summary>
public sealed class SchoolClassroomColouringTests
{
    [Fact]
    public void A_crayon_the_brush_and_the_pencil_colour_the_picture_and_the_sheet_and_every_colour_stays_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(SchoolHallwayScene.NAME);
            GameCamera.Current!.FocusOnXPosition(SchoolClassroomColouring.PICTURE_X);
            t.Frames(2);

            HoldTipOn(t, Item("Crayon 1"), "Crayon 1 Tip", Middle("Picture Roof"));
            HoldTipOn(t, Item("Paint Brush"), "Brush Tip", Middle("Paint 2"));
            HoldTipOn(t, Item("Paint Brush"), "Brush Tip", Middle("Picture Wall"));
            HoldTipOn(t, Item("Pencil"), "Pencil Tip", Middle("Drawing Sheet") + new Vector2(0f, 0.28f));
            AssertColoured();
            Assert.Empty(game.Errors);

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            // The finally block disposes whatever t holds, so it must follow the relaunched game.
            t = game.T;
            game.EnterFromMap(SchoolHallwayScene.NAME);
            AssertColoured();
            // AssertColoured looks only at the picture and the sheet, so the colour still loaded
            // on the brush needs its own check.
            Assert.Equal(ContentArt.Berry, Objects.Find("Paint Brush")!.GetComponent<LevelColorableAreaColorerItemHandler>()!._color);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    private static void AssertColoured()
    {
        Assert.Equal(ContentArt.Coral, Part("Picture Roof"));
        Assert.Equal(ContentArt.Berry, Part("Picture Wall"));
        // No tool is taken to the sun, so white here shows that colouring one part does not spill
        // onto another.
        Assert.Equal(Color.White, Part("Picture Sun"));
        var drawing = Objects.Find("Sheet Drawing")!.GetComponent<Engine.Rendering.SpriteView>()!;
        Assert.True(drawing.Enabled);
        Assert.Equal(ContentArt.Berry, drawing.Color);
    }

    private static Color Part(string name) => Objects.Find(name)!.GetComponent<LevelColorableArea>()!._colorHandler!.GetColor();

    private static Vector2 Middle(string name)
    {
        var p = Objects.Find(name)!.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    // The finger takes the thing by its middle and steers until its tip is on the target,
    // rests there a moment and lets go.
    private static void HoldTipOn(TestEngine t, LevelItem item, string tipName, Vector2 target)
    {
        var tip = Objects.Find(tipName)!.Transform;
        Vector2 TipNow() => new(tip.Position.X, tip.Position.Y);
        var finger = PointerGestures.DrawnMiddle(item);
        t.Backend.PointerDown(PointerGestures.ToScreen(finger));
        t.Frames();
        for (var frame = 0; frame < 120; frame++)
        {
            // The error is measured from the tip, not the finger, so the grip offset corrects
            // itself. Steps are capped at 0.1: a tip 0.25 away that follows exactly moves 0.1,
            // 0.1, then 0.05. After that the finger rests for the remaining frames. The short
            // branch also keeps a zero vector out of Normalize.
            var way = target - TipNow();
            finger += way.Length() > 0.1f ? Vector2.Normalize(way) * 0.1f : way;
            t.Backend.PointerMove(PointerGestures.ToScreen(finger));
            t.Frames();
        }

        t.Backend.PointerUp();
        t.Frames(60);
    }
}
