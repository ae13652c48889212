/*
 * Seats the principal or the pupil on a chair by carrying them with the finger, then plays the
 * first animation through the handler type the case names. It starts from the home screen and
 * enters the hallway from the map, so the errors checked at the end cover the launch as well.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.School;
using Trov.Avatars;
using Trov.Level;

namespace Lumora.Tests.content.places.school;

/// <summary>The principal's corner: the principal or the pupil carried with the finger onto each chair.</summary>
public sealed class SchoolHallwayPrincipalTests
{
    /// <summary>Let go on a chair, the one carried sits there and plays the chair's first animation.</summary>
    [Theory]
    [InlineData(SchoolHallwayPrincipal.PRINCIPAL, SchoolHallwayPrincipal.PRINCIPAL_SEAT, typeof(LevelCAPrincipalChairCharacterSitAreaHandler))]
    [InlineData(SchoolHallwayPrincipal.PUPIL, SchoolHallwayPrincipal.VISITOR_SEAT, typeof(LevelCAPrincipalStudentChairCharacterSitAreaHandler))]
    [InlineData(SchoolHallwayPrincipal.PUPIL, SchoolHallwayPrincipal.STUDENT_SEAT, typeof(LevelCAStudentDeskSitAreaHandler))]
    public void One_let_go_on_a_chair_plays_its_animations(string personName, string seatName, Type handlerType)
    {
        var game = StartupDriver.LaunchToHome();
        using var t = game.T;
        game.EnterFromMap(SchoolHallwayScene.NAME);
        var person = Objects.Find(personName)!.GetComponent<LevelCharacter>()!;
        var seat = Objects.Find(seatName)!;
        // Starts 1.2 units left of the seat on the floor, so that sitting there has to come from
        // the carry.
        person.Transform.Position = new Vector3(seat.Transform.Position.X - 1.2f, SchoolHallwayScene.GROUND_TOP, 0f);
        t.Frames(2);
        // The finger can only reach what is on screen, so the view is scrolled to the seat before
        // the carry.
        t.ScrollUntilInView(seat.Transform.Position.X);

        t.Carry(person, () => new Vector2(seat.Transform.Position.X, seat.Transform.Position.Y));
        // Being near the chair is not enough: the person has to hang under the seat object, and a
        // failure names the parent found instead.
        Assert.True(person.Transform.IsChildOf(seat.Transform), $"{personName} is under {person.Transform.Parent?.SceneObject.Name}, not on {seatName}");

        TestKit.PlayFirstAnimationOf(t, person, handlerType);
        Assert.Empty(game.Errors);
    }
}
