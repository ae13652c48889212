/*
 * Loads the hallway near the nurse's corner, drags the nurse onto the examination table and plays
 * an animation through the table's drop area handler.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.School;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.school;

/// <summary>The nurse's corner: the nurse carried by the finger onto the examination table.</summary>
public sealed class SchoolHallwayNurseTests
{
    [Fact]
    public void A_person_let_go_over_the_examination_table_lies_on_it_and_plays_its_animations()
    {
        using var t = LoadPlace(SchoolHallwayScene.NAME, SchoolHallwayNurse.START + 2.5f);
        var nurse = Person(SchoolHallwayNurse.NURSE);
        // The finger lets go at the height of the table's top, not at floor level, so the drop
        // lands on the table and not on the ground beneath it.
        DragAndRelease(t, nurse, () => new Vector2(SchoolHallwayNurse.TABLE_X, SchoolHallwayScene.GROUND_TOP + SchoolHallwayNurse.TABLE_HEIGHT), grabHeight: 1.2f);
        Assert.True(nurse.Transform.IsChildOf(Objects.Find(SchoolHallwayNurse.TABLE_TOP)!.Transform), $"the nurse is under {nurse.Transform.Parent?.SceneObject.Name}");

        PlayFirstAnimationOf(t, nurse, typeof(LevelCAExaminationTableDropAreaHandler));
        Assert.Empty(t.Errors);
    }
}
