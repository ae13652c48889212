/*
 * Plays through the doctor's office with the finger and checks its devices: person scale, height
 * rod, table scale, x-ray box, balance, pill machine, waiting chairs and treat jar. Some tests
 * launch the game and enter from the map, while others load the place directly when only the drop
 * itself matters. Objects are found by name or type, then carried to a device's own drop area, and
 * the device's state is read back. OnTop, AreaTop and StandOn work out where the finger must let
 * go. Tests that relaunch replace both game and t, so the finally block disposes the current
 * engine.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content.Places.DoctorOffice;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.doctor_office;

/// <summary>The doctor's office reached from the map: the patient weighed and measured, the scales, the x-ray box and the pill machine.</summary>
public sealed class DoctorOfficeTests
{
    /// <summary>
    /// Weighs the patient twice, stepping off in between, and then measures her under the rod,
    /// comparing both devices with values worked out here from their own settings.
    /// </summary>
    [Fact]
    public void The_patient_on_the_person_scale_reads_the_same_weight_each_time_and_the_height_rod_measures_her()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(DoctorOfficeScene.NAME);
            var patient = Person(DoctorOfficeScene.PATIENT_ID)!;
            var scale = Objects.FindFirst<LevelWeightAvatarIDHandler>()!;
            var display = scale._textMesh!;
            // Worked out with the scale's own function and factor, so the display is compared with
            // the patient's real reading; the range check below guards against a nonsensical
            // weight that would still match itself.
            var expected = LevelWeightAvatarIDHandler.BeingWeight(patient, scale._factor);
            Assert.InRange(expected, 50f, 90f);

            for (var visit = 0; visit < 2; visit++)
            {
                StandOn(t, patient, scale._dropArea!);
                Assert.Same(scale._dropArea, patient.CurrentDropArea);
                Assert.Equal(expected.ToString(LevelWeightAvatarIDHandler.FORMAT, System.Globalization.CultureInfo.InvariantCulture), display.Text);
                // Stepping off must clear the text, so the second visit cannot pass on a reading
                // left over from the first.
                StandOn(t, patient, Objects.Find("Scales Table Top")!.GetComponent<LevelDropArea>()!, onFloorBelow: true);
                Assert.Equal(string.Empty, display.Text);
            }

            var rod = Objects.FindFirst<LevelWeightHeightMeasureHandler>()!;
            StandOn(t, patient, rod._dropArea!);
            Assert.Same(rod._dropArea, patient.CurrentDropArea);
            // The rod follows the top of her drawn bounds but stays within its travel. With limits
            // of 1 and 3, a head at 3.4 would be measured as 3.
            var top = Math.Clamp(patient.GetRendererWorldBounds().Max.Y, rod._minValue, rod._maxValue);
            // Height counts from the mat, not from world zero: a top at 2.5 over a mat at 0.5 with
            // a factor of 60 would give 120.
            var expectedHeight = (top - rod._dropArea!.Transform.Position.Y) * rod._factor;
            Assert.Equal(expectedHeight, rod.Height, 2);
            Assert.True(rod.Height > 0f);
            // The height is checked straight after the drop, but the moving part is given half a
            // second to reach its place.
            game.Seconds(0.5f);
            Assert.Equal(top, rod._movingObject!.Transform.Position.Y, 2);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// A person let go with the finger anywhere over a mat's picture steps onto it, whichever part of her the finger holds:
    /// held by the chest or the head, her feet hang far below the finger, in front of the mat.
    /// </summary>
    [Theory]
    [InlineData("Person Scale Top", 1f)]
    [InlineData("Person Scale Top", 2f)]
    [InlineData("Height Rod Floor", 1f)]
    [InlineData("Height Rod Floor", 2f)]
    public void A_person_let_go_with_the_finger_over_a_mats_picture_stands_on_it(string mat, float heldAbove)
    {
        using var t = content.places.shared.PlaceChecks.Load(DoctorOfficeScene.NAME);
        var patient = Person(DoctorOfficeScene.PATIENT_ID)!;
        var area = Objects.Find(mat)!.GetComponent<LevelDropArea>()!;
        // Centres the camera halfway between patient and mat, so neither end of the drag lies
        // further from the middle of the view than the other. A patient at 2 and a mat at 8 would
        // put it at 5.
        GameCamera.Current!.FocusOnXPosition((patient.Position2D.X + area.Transform.Position.X) / 2f);
        t.Frames(3);

        // Only the grab point varies with heldAbove; the release point stays just above the mat's
        // position, so a higher grab leaves the feet further below the mat.
        t.Carry(patient, patient.Position2D + new Vector2(0f, heldAbove), () => AreaTop(area) + new Vector2(0f, 0.1f));

        Assert.Same(area, patient.CurrentDropArea);
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Covers two devices in one visit: a table scale that shows a number, and a light box that
    /// must stay lit as long as one film remains on it.
    /// </summary>
    [Fact]
    public void The_kettlebell_on_the_table_scale_shows_99_and_a_film_lights_the_xray_box_until_the_last_is_taken_off()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(DoctorOfficeScene.NAME);
            var scale = Objects.FindFirst<LevelWeightCalculater>()!;
            Assert.Equal(string.Empty, scale._textMesh!.Text);
            var bell = Item("Kettlebell");
            // The target is computed by OnTop so that the bell's base, not its drawn middle, comes
            // down on the scale.
            t.Carry(bell, () => OnTop(bell, scale._dropArea!));
            Assert.Same(scale._dropArea, bell.CurrentDropArea);
            Assert.Equal("99", scale._textMesh.Text);

            var box = Objects.FindFirst<LevelXrayDisplay>()!;
            var films = Objects.FindAll<LevelXrayPhotoItemHandler>().ToList();
            Assert.Equal(2, films.Count);
            // Films are added one at a time and box and film are checked after each, so the box
            // must be lit by the first film and stay lit with the second.
            foreach (var film in films)
            {
                t.Carry(film._levelItem!, () => OnTop(film._levelItem!, box._XrayDropArea!));
                Assert.Same(box._XrayDropArea, film._levelItem!.CurrentDropArea);
                Assert.True(box.IsOn);
                Assert.True(film.IsOn);
                Assert.Same(film._onSprite, film.GetComponent<Engine.Rendering.SpriteView>()!.Sprite);
            }

            var floor = new Vector2(box.Transform.Position.X - 2.5f, DoctorOfficeScene.GROUND_TOP);
            // Taking one film away darkens that film only; the box stays on because films[0] is
            // still there.
            t.Carry(films[1]._levelItem!, () => floor);
            Assert.True(box.IsOn);
            Assert.False(films[1].IsOn);
            Assert.Same(films[1]._offSprite, films[1].GetComponent<Engine.Rendering.SpriteView>()!.Sprite);
            // Let go 0.8 further left than the first film, so the two are not dropped on the same
            // spot.
            t.Carry(films[0]._levelItem!, () => floor + new Vector2(-0.8f, 0f));
            Assert.False(box.IsOn);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Loads left, then right, then unloads right, checking the animation after each step, since
    /// the pose depends on what the balance did before.
    /// </summary>
    [Fact]
    public void The_balance_tips_to_the_loaded_pan_balances_with_both_and_keeps_its_pose_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(DoctorOfficeScene.NAME);
            var balance = Objects.FindFirst<LevelSpineScaleItemHandler>()!;
            // Sorting by name fixes which weight is first and which is second, whatever order the
            // scene lists them in.
            var weights = Objects.FindAll<LevelItem>().Where(i => i.Name.StartsWith("Weight")).OrderBy(i => i.Name).ToList();
            t.Carry(weights[0], () => OnTop(weights[0], balance._leftDropArea!));
            Assert.Same(balance._leftDropArea, weights[0].CurrentDropArea);
            Assert.Equal(LevelSpineScaleItemHandler.TIP_LEFT, balance.CurrentAnimation);
            t.Carry(weights[1], () => OnTop(weights[1], balance._rightDropArea!));
            // Balancing has its own animation for coming up from the left, so this also proves
            // that the balance remembered which side was down.
            Assert.Equal(LevelSpineScaleItemHandler.BALANCE_FROM_LEFT, balance.CurrentAnimation);
            var floor = new Vector2(balance.Transform.Position.X + 1.8f, DoctorOfficeScene.GROUND_TOP);
            t.Carry(weights[1], () => floor);
            Assert.Equal(LevelSpineScaleItemHandler.TIP_LEFT, balance.CurrentAnimation);

            // Tipped down, the pan takes its load with it: the weight sits on the pan as drawn, not where it was.
            Assert.True(balance._scale!.Rig!.TryGetBoneWorldPosition("Pan_L", out var pan));
            // The bone gives the pan's drawn height after tipping. With the pan at 1.5 and PAN_TOP
            // at 0.1, the weight would have to lie between 1.5 and 1.7.
            Assert.InRange(weights[0].Transform.Position.Y, pan.Y, pan.Y + (2f * DoctorOfficeScales.PAN_TOP));

            // Quitting comes before the new launch, which continues from the old game; every
            // object found so far belongs to the ended run, so the balance is looked up again.
            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(DoctorOfficeScene.NAME);
            Assert.Equal(LevelSpineScaleItemHandler.TIP_LEFT, Objects.FindFirst<LevelSpineScaleItemHandler>()!.CurrentAnimation);
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Runs the machine once with its own pills and once with a replaced list, for which it must
    /// hand the prescription back and stay usable.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_prescription_in_the_machine_becomes_a_pill_box_and_one_that_cannot_be_made_gives_the_prescription_back(bool pillBoxCanBeMade)
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(DoctorOfficeScene.NAME);
            var machine = Objects.FindFirst<LevelPerscriptionMachineHandler>()!;
            if (!pillBoxCanBeMade)
            {
                // Must be set before the prescription goes in, and it replaces the whole list,
                // leaving the machine no other pill to choose.
                machine._pills = [new PDPrefabReference { prefabGuid = "00000000-0000-0000-0000-000000000000" }];
            }

            var prescription = Objects.FindAll<LevelItem>().First(i => i.Name == "Prescription");
            t.Carry(prescription, () => OnTop(prescription, machine._prescriptionDropArea!), settleFrames: 2);
            // Waits out the pull itself plus one second for the machine to finish.
            game.Seconds(LevelPerscriptionMachineHandler.PULL_SECONDS + 1f);
            var pills = machine._levelSpawner!.Instances;
            if (pillBoxCanBeMade)
            {
                Assert.Single(pills);
                Assert.Contains(pills[0].GetComponent<PDPrefab>()!.PrefabGuid, DoctorOfficePharmacy.PillBoxGuids);
                // A used prescription counts as gone either when it is no longer alive or when it
                // still exists but carries the destroyed tag.
                Assert.True(!prescription.IsAlive() || prescription.SceneObject.CompareTag(TrovConstants.Tags.DESTROYED));
                Assert.Empty(game.Errors);
            }
            else
            {
                Assert.Empty(pills);
                Assert.True(prescription.IsAlive() && prescription.SceneObject.ActiveInHierarchy);
                // Handed back means resting on some other drop area: still in the slot fails here,
                // and resting nowhere fails on the next check.
                Assert.NotSame(machine._prescriptionDropArea, prescription.CurrentDropArea);
                Assert.NotNull(prescription.CurrentDropArea);
                Assert.True(machine.IsInteractable);
                // This branch expects a reported error, so it looks for that message where the
                // other branch requires an empty list.
                Assert.Contains(game.Errors, e => e.Contains("prescription comes back out"));
            }
        }
        finally
        {
            t.Dispose();
        }
    }

    // Where the finger lets go, from the machine's foot: over its tray window, its cross and its top corner.
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(0.1f, 1.4f)]
    [InlineData(-0.6f, 2.1f)]
    public void A_prescription_let_go_with_the_finger_anywhere_over_the_machine_goes_in_and_a_pill_box_comes_out(float aimX, float aimY)
    {
        using var t = content.places.shared.PlaceChecks.Load(DoctorOfficeScene.NAME);
        var machine = Objects.FindFirst<LevelPerscriptionMachineHandler>()!;
        GameCamera.Current!.FocusOnXPosition(DoctorOfficePharmacy.MACHINE_X - 1f);
        t.Frames(3);
        var prescription = Objects.FindAll<LevelItem>().First(i => i.Name == "Prescription");
        var foot = new Vector2(machine.Transform.Position.X, machine.Transform.Position.Y);

        t.Carry(prescription, () => foot + new Vector2(aimX, aimY), settleFrames: 2);
        // Turns seconds into frames at 60 a second: a pull of 2 seconds would give (2 + 1) * 60 =
        // 180 frames.
        t.Frames((int)((LevelPerscriptionMachineHandler.PULL_SECONDS + 1f) * 60f));

        Assert.Single(machine._levelSpawner!.Instances);
        Assert.True(!prescription.IsAlive() || prescription.SceneObject.CompareTag(TrovConstants.Tags.DESTROYED));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Checks that the number waiting is within the room's limits, that each is seated, and that a
    /// relaunch brings back the same people instead of drawing again.
    /// </summary>
    [Fact]
    public void Two_to_four_of_the_six_waiting_people_sit_on_their_chairs_and_the_same_ones_wait_after_a_relaunch()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(DoctorOfficeScene.NAME);
            var waiting = Waiting();
            Assert.InRange(waiting.Count, DoctorOfficeWaitingRoom.MIN_WAITING, DoctorOfficeWaitingRoom.MAX_WAITING);
            Assert.All(waiting, id => Assert.IsType<LevelSitArea>(Person(id)!.CurrentRestArea));
            // Counts from the chairs' side as well: if three people waited and two shared a chair,
            // only two chairs would be taken and the counts would differ.
            Assert.Equal(waiting.Count, Objects.FindAll<LevelSitArea>().Count(seat => seat.Name.StartsWith("Waiting Chair") && LevelCharacter.List.Any(c => c.IsAlive() && c.CurrentRestArea == seat)));

            t.Engine.Lifecycle.Quit();
            game = StartupDriver.Launch(game);
            t = game.T;
            game.EnterFromMap(DoctorOfficeScene.NAME);
            // Both lists follow the fixed order of the waiting room's own table, so comparing them
            // in order compares who is there, not when they were created.
            Assert.Equal(waiting, Waiting());
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }

    /// <summary>
    /// Someone counts as waiting only if the person is found, alive and active in the scene; those
    /// not chosen are left out by any of the three.
    /// </summary>
    private static List<int> Waiting() =>
        [.. DoctorOfficeWaitingRoom.Waiting.Select(w => w.Id).Where(id => Person(id) is { } p && p.IsAlive() && p.SceneObject.ActiveInHierarchy)];

    private static Vector2 AreaTop(LevelDropArea area)
    {
        // Uses the area's transform position as the point to aim at and drops the depth.
        var p = area.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    // The finger lets go where the thing's drawn middle is when its base is on the area's middle.
    private static Vector2 OnTop(LevelItem item, LevelDropArea area) => AreaTop(area) + (PointerGestures.DrawnMiddle(item) - item.Position2D);

    // Carried by the body, let go with the feet over the area's middle (or on the floor in front of it).
    private static void StandOn(TestEngine t, LevelCharacter person, LevelDropArea area, bool onFloorBelow = false)
    {
        var middle = AreaTop(area);
        // For stepping off, the area gives only the horizontal place; the height comes from the
        // floor.
        var feet = onFloorBelow ? new Vector2(middle.X, DoctorOfficeScene.GROUND_TOP) : middle;
        // Grab and release are both 1 above the feet, so the offset cancels out: for a mat at
        // height 0.2 the finger lets go at 1.2 and the feet arrive at 0.2.
        t.Carry(person, person.Position2D + new Vector2(0f, 1f), () => feet + new Vector2(0f, 1f));
    }
    /// <summary>Each tap on the waiting room's treat jar, where it is drawn, drops out one of the candies, which lands below it and is kept.</summary>
    [Fact]
    public void A_tap_on_the_treat_jar_drops_out_a_candy_drawn_at_random_that_lands_and_stays()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(DoctorOfficeScene.NAME);
            // The jar must be in view first, because the click below is aimed at its place on the
            // screen.
            t.ScrollUntilInView(DoctorOfficePrizeJar.X);
            var jar = Objects.Find(DoctorOfficePrizeJar.NAME)!;
            // Candies are recognised by the prefab ids of the park pinata's set, so whichever one
            // is drawn is counted.
            var candies = Lumora.Content.Places.Park.ParkPinata.Candies.Select(c => c.PrefabGuid).ToHashSet();
            for (var tap = 1; tap <= 3; tap++)
            {
                t.Click(PointerGestures.ToScreen(new Vector2(DoctorOfficePrizeJar.X, jar.Transform.Position.Y + 0.4f)));
                game.Seconds(1.5f);
                var dropped = Objects.FindAll<PDPrefab>().Where(p => candies.Contains(p.PrefabGuid)).ToList();
                // The total must equal the number of taps, so a tap that drops none or two fails,
                // and so does an earlier candy that vanished. It also requires that none lay there
                // beforehand.
                Assert.Equal(tap, dropped.Count);
                // Landed means at least 1 below the jar and no more than 0.1 under the floor line,
                // so a candy stuck at the jar or fallen through the ground fails.
                Assert.All(dropped, candy => Assert.InRange(candy.Transform.Position.Y, DoctorOfficeScene.GROUND_TOP - 0.1f, jar.Transform.Position.Y - 1f));
            }

            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
