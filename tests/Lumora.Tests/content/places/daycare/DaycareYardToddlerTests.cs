using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Daycare;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.daycare;

/// <summary>The toddler who plays in the toddlers' yard, carried by the finger from where it stands onto each of the yard's places.</summary>
public sealed class DaycareYardToddlerTests
{
    [Theory]
    [InlineData(DaycareToddlerYard.SNOW, typeof(LevelCAToddlerSnowDropAreaHandler))]
    [InlineData(DaycareToddlerYard.PUDDLE, typeof(LevelCAToddlerWaterPuddleDropAreaHandler))]
    [InlineData(DaycareToddlerYard.DANCE_FLOOR, typeof(LevelCAPoolDanceFloorToddlerDropAreaHandler))]
    [InlineData(DaycareToddlerYard.MIRROR, typeof(LevelCAToddlerMirrorDropAreaHandler))]
    public void The_yard_toddler_carried_onto_a_place_of_the_yard_plays_there(string areaName, Type handlerType)
    {
        using var t = LoadSavedPlace(DaycareScene.NAME, DaycareToddlerYard.START + (DaycareToddlerYard.WIDTH / 2f));
        var toddler = Item(DaycareYardToddler.NAME);
        Assert.InRange(toddler.Position2D.X, DaycareToddlerYard.START, DaycareToyBox.BOX_X);
        var area = Objects.Find(areaName)!;
        var onto = new Vector2(area.Transform.Position.X, area.Transform.Position.Y + 0.8f);

        // Pressed on its body, as a child takes a little one, and let go over the place.
        DragAndRelease(t, toddler, () => onto, grabHeight: 0.8f);
        t.Frames(30);
        Assert.True(toddler.Transform.IsChildOf(area.Transform), $"the toddler is not on {areaName} but under {toddler.Transform.Parent?.SceneObject.Name}");
        PlayFirstAnimationOf(t, toddler, handlerType);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }
}
