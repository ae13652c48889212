using System.Numerics;
using Engine;
using Lumora.Content.Places.GirlsHouse;
using Lumora.Content.Places.Park;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.girls_house;

/// <summary>The bed of the girls' room, as the first play shows it.</summary>
public sealed class GirlsRoomBedTests
{
    /// <summary>
    /// Lina, let go over the bed, lies across it, far out of where she stands; a finger on her lying body or on her
    /// head takes her up again, and let go on the floor she stands there, taken again where she stands.
    /// </summary>
    [Theory]
    // The head's top: the bobble toy on the floor in front of the bed is drawn over her chin.
    [InlineData("Skin", 0f)]
    [InlineData("Skin_Hips", 0f)]
    [InlineData("Skin_Head", 0.35f)]
    public void A_girl_lying_on_the_bed_is_taken_up_where_she_is_drawn_and_stands_on_the_floor_she_is_let_go_on(string slot, float up)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.Tap("Play");
        Assert.True(game.RunUntil(() => game.ActiveScene == GirlsRoomScene.NAME));
        game.Seconds(0.5f);
        var lina = Person("Lina");
        var bed = Objects.Find("Bed Mattress")!.GetComponent<LevelSleepArea>()!;

        // The window's drag: pressed on her body where she stands, let go over the bed.
        t.Carry(lina, () => new Vector2(GirlsRoomScene.BED_X + 0.4f, ParkScene.GROUND_TOP + 1.2f));
        Assert.True(bed == lina.CurrentRestArea, $"Lina rests on {lina.CurrentRestArea?.SceneObject.Name ?? "nothing"} at {lina.Position2D}");

        var floor = new Vector2(GirlsRoomScene.FIRST_GIRL_X, ParkScene.GROUND_TOP + 0.5f);
        t.Carry(lina, PointerGestures.DrawnSlot(lina, slot) + new Vector2(0f, up), () => floor);

        Assert.Null(lina.CurrentRestArea);
        Assert.False(lina.Transform.IsChildOf(bed.Transform), $"Lina is under {lina.Transform.Parent?.SceneObject.Name}");
        Assert.True(lina.CurrentDropArea is { } floorArea && !floorArea.Transform.IsChildOf(bed.Transform.Parent!), $"Lina stands on {lina.CurrentDropArea?.Name ?? "nothing"}");
        Assert.InRange(lina.Position2D.Y, ParkScene.GROUND_TOP - 0.5f, ParkScene.GROUND_TOP + 0.01f);
        t.AssertPressedWhereDrawn(lina);
        Assert.Empty(game.Errors);
    }
}
