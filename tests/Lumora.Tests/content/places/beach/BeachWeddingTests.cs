/*
 * Drops Nora over each wedding mat and checks that she ends on that very drop area. Each row pairs
 * an area's object name with the X used for both the camera and the finger, so the two must be
 * changed together.
 */
using System.Numerics;
using Engine;
using Lumora.Content;
using Lumora.Content.Places.Beach;
using Trov;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.content.places.beach;

public sealed class BeachWeddingTests
{
    [Theory]
    [InlineData("Altar Left Top", BeachWedding.LEFT_SIDE_X)]
    [InlineData("Altar Right Top", BeachWedding.RIGHT_SIDE_X)]
    [InlineData("Aisle Top", BeachWedding.AISLE_X)]
    public void A_guest_let_go_over_a_mat_stands_on_it(string areaName, float x)
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        t.Engine.Scenes.LoadImmediate(BeachScene.NAME);
        t.Frames(2);
        var guest = Objects.FindAll<LevelCharacter>().Single(c => c.SceneObject.Name == "Nora");
        var area = Objects.Find(areaName)!.GetComponent<LevelDropArea>()!;
        // The view is moved and given 30 frames first, because the drag is aimed at a place on the
        // screen.
        GameCamera.Current!.FocusOnXPosition(x);
        t.Frames(30);

        TestKit.DragAndRelease(t, guest, () => new Vector2(x, area.Transform.Position.Y + 0.3f), grabHeight: 1f);

        Assert.True(area == guest.CurrentDropArea, $"on {guest.CurrentDropArea?.SceneObject.Name} at {guest.Position2D}, area at {area.Transform.Position}");
        Assert.Empty(t.Errors);
    }
}
