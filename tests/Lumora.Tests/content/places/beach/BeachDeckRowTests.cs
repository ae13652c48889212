using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Beach;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.beach;

/// <summary>The beach's deck row: the boardwalk's stroller, carried by the finger onto each spot, plays the spot's own animations.</summary>
public sealed class BeachDeckRowTests
{
    /// <summary>Pressed on the chest, carried over, let go with the finger over the spot's picture.</summary>
    [Theory]
    [InlineData("Pool Dance Floor", typeof(LevelCAPoolDanceFloorDropAreaHandler))]
    [InlineData("Catamaran Wheel", typeof(LevelCACatamaranWheelDropAreaHandler))]
    [InlineData("Lifeguard Ladder", typeof(LevelCALadderDropAreaHandler))]
    public void A_person_let_go_over_a_spot_plays_its_animations(string spot, Type handlerType)
    {
        var x = BeachDeckRow.SpotX(Array.FindIndex(BeachDeckRow.Spots, s => s.Name == spot));
        using var t = LoadPlace(BeachScene.NAME, x);
        var person = Person(BeachBoardwalk.PERSON);
        person.Transform.Position = new Vector3(x + 1f, BeachScene.GROUND_TOP, 0f);
        t.Frames(2);

        DragAndRelease(t, person, () => new Vector2(x, BeachScene.GROUND_TOP + 0.2f), grabHeight: 1.2f);

        var area = Objects.Find(spot + " Top")!;
        Assert.True(person.Transform.IsChildOf(area.Transform), $"on {person.Transform.Parent?.SceneObject.Name}");
        PlayFirstAnimationOf(t, person, handlerType);
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }
}
