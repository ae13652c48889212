/*
 * Drives the hallway's exercise row with the finger: each case loads the place, brings the camera
 * and the coach next to one spot, drags the coach onto it and plays an animation through the
 * handler type the case names. The spot is found by its name plus " Top", and that object has to
 * become an ancestor of the coach before the animation is tried.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.School;
using Trov;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.school;

/// <summary>The hallway's exercise row: the coach, carried by the finger onto each spot, plays the spot's own animations.</summary>
public sealed class SchoolHallwayExerciseTests
{
    /// <summary>Pressed on the chest, carried over, let go with the finger over the spot's picture.</summary>
    [Theory]
    [InlineData("School Board", typeof(LevelCASchoolBoardDropAreaHandler))]
    [InlineData("School Entrance", typeof(LevelCASchoolEntranceDropAreaHandler))]
    [InlineData("Weight And Height Measure", typeof(LevelCAWeightHeightMeasureDropAreaHandler))]
    [InlineData("Gym Mat", typeof(LevelCAGymMatDropAreaHandler))]
    [InlineData("Yard Mat", typeof(LevelCAYardMatDropAreaHandler))]
    [InlineData("Agility Ladder", typeof(LevelCAAgilityLadderDropAreaHandler))]
    [InlineData("Balance Ball", typeof(LevelCAYogaBouncingChairDropAreaHandler))]
    [InlineData("Ballet Mat", typeof(LevelCABalletMatDropAreaHandler))]
    [InlineData("Ballet Barre", typeof(LevelCABarreDropAreaHandler))]
    [InlineData("Warm Up Barre", typeof(LevelCAHipHopBarreDropAreaHandler))]
    public void A_person_let_go_over_a_spot_plays_its_animations(string spot, Type handlerType)
    {
        // Looked up anew at each call, so the first position and the later parent check both use
        // the object present at that moment.
        var area = () => Objects.Find(spot + " Top")!;
        using var t = LoadPlace(SchoolHallwayScene.NAME, SchoolHallwayExercise.START);
        var x = area().Transform.Position.X;
        GameCamera.Current!.FocusOnXPosition(x);
        t.Frames(30);
        var person = Person("Coach");
        // One unit to the right of the spot and on the floor, which leaves the drag a distance to
        // cover.
        person.Transform.Position = new Vector3(x + 1f, SchoolHallwayScene.GROUND_TOP, 0f);
        t.Frames(2);

        DragAndRelease(t, person, () => new Vector2(x, SchoolHallwayScene.GROUND_TOP + 0.2f), grabHeight: 1.2f);

        Assert.True(person.Transform.IsChildOf(area().Transform), $"on {person.Transform.Parent?.SceneObject.Name}");
        PlayFirstAnimationOf(t, person, handlerType);
        // Joining the messages makes a failure print the logged errors themselves.
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }
}
