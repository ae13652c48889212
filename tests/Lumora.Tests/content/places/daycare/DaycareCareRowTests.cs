/*
 * Carries the caregiver onto the daycare's spots and checks both where she ends up and what she is
 * offered there. A spot's position comes from its index in `DaycareCareRow.Spots`, and the place
 * is loaded with the view at that position. Three spots must supply animations through their own
 * handler, while the play mat has a handler whose list is empty.
 */
using System.Numerics;
using Engine;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.Daycare;
using Trov.ContextualAnimation;
using Trov.Level;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.daycare;

/// <summary>The daycare's care row: the caregiver, carried by the finger onto each spot, plays the spot's own animations.</summary>
public sealed class DaycareCareRowTests
{
    /// <summary>Pressed on the chest, carried over, let go with the finger over the spot's picture.</summary>
    [Theory]
    [InlineData("Baby Bath Side", typeof(LevelCABabyBathtubCharacterDropAreaHandler))]
    [InlineData("Changing Table Side", typeof(LevelCABabyChangingTableDropAreaHandler))]
    [InlineData("Crib Side", typeof(LevelCABabyCribCharacterDropAreaHandler))]
    public void A_person_let_go_over_a_spot_plays_its_animations(string spot, Type handlerType)
    {
        // The name has to match an entry in `Spots` exactly, because `FindIndex` returns -1 for
        // one it cannot find.
        var x = DaycareCareRow.SpotX(Array.FindIndex(DaycareCareRow.Spots, s => s.Name == spot));
        using var t = LoadPlace(DaycareScene.NAME, x);
        var person = Person("Caregiver");
        // She starts 1 to the right of the spot, near enough to be in view but not yet on it; the
        // two frames after it let the move take effect.
        person.Transform.Position = new Vector3(x + 1f, DaycareScene.GROUND_TOP, 0f);
        t.Frames(2);

        DragAndRelease(t, person, () => new Vector2(x, DaycareScene.GROUND_TOP + 0.2f), grabHeight: 1.2f);

        var area = Objects.Find(spot + " Top")!;
        // `IsChildOf` accepts any depth, so she may sit on a seat below the spot's top; on failure
        // the message names her actual parent.
        Assert.True(person.Transform.IsChildOf(area.Transform), $"on {person.Transform.Parent?.SceneObject.Name}");
        PlayFirstAnimationOf(t, person, handlerType);
        // Joining the messages makes a failure print the text of the errors, not just their
        // number.
        Assert.Equal(string.Empty, string.Join(" | ", t.Errors.Select(e => e.Message)));
    }

    [Fact]
    public void The_infants_play_mat_takes_a_grown_up_and_offers_nothing_of_its_own()
    {
        var x = DaycareCareRow.SpotX(Array.FindIndex(DaycareCareRow.Spots, s => s.Name == "Infants Play Mat"));
        using var t = LoadPlace(DaycareScene.NAME, x);
        var person = Person("Caregiver");
        person.Transform.Position = new Vector3(x + 1f, DaycareScene.GROUND_TOP, 0f);
        t.Frames(2);

        DragAndRelease(t, person, () => new Vector2(x, DaycareScene.GROUND_TOP + 0.2f), grabHeight: 1.2f);

        Assert.True(person.Transform.IsChildOf(Objects.Find("Infants Play Mat Top")!.Transform));
        // `Single` throws unless exactly one play mat handler is among her targets, so the empty
        // list below cannot pass just because the handler is absent.
        var mat = ((ICATarget)person).CAHandlers.OfType<LevelCAInfantsPlayMatDropAreaHandler>().Single();
        Assert.Empty(mat.GetAnimations());
        Assert.Empty(t.Errors);
    }
}
