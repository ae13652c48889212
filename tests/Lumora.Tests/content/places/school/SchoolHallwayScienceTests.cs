/*
 * Plays one experiment as a single chain of carries: the bulb into its holder, a colour onto the
 * plate, a second colour in its place, then a save, a reload and the bulb taken out again. Each
 * step starts from the state the one before it left, so the steps can't be reordered. The test kit
 * loads the place and moves the things, while the checks read the bulb's light and the experiment
 * directly.
 */
using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.School;
using Trov.Level;

namespace Lumora.Tests.content.places.school;

/// <summary>The hallway's light-bulb experiment, played with the finger and reloaded.</summary>
public sealed class SchoolHallwayScienceTests
{
    [Fact]
    public void The_bulb_lights_in_the_colour_on_the_plate_changes_with_it_goes_out_when_taken_and_lights_again_after_a_reload()
    {
        var t = TestKit.LoadSavedPlace(SchoolHallwayScene.NAME, SchoolHallwayScience.TABLE_X);
        try
        {
            var experiment = Objects.FindFirst<LevelScientificExperiment>()!;
            var bulb = TestKit.Item("Light Bulb");
            var light = bulb.GetComponent<LevelScientificExperimentLightBulbItemHandler>()!;
            var holder = experiment._bulbDropArea!;
            var plate = experiment._foodDropArea!;
            t.Carry(bulb, () => new Vector2(holder.Transform.Position.X, holder.Transform.Position.Y + 0.2f));
            Assert.True(bulb.Transform.IsChildOf(holder.Transform), $"the bulb lies under {bulb.Transform.Parent?.SceneObject.Name ?? "nothing"}");
            // The bulb alone is not enough: with nothing on the plate yet it has to stay dark in
            // its holder.
            Assert.False(light.IsOn);

            t.Carry(TestKit.Item("Red Food Colour"), () => new Vector2(plate.Transform.Position.X, plate.Transform.Position.Y + 0.2f));
            Assert.True(light.IsOn);
            Assert.True(experiment.IsOn);
            Assert.Equal(ContentArt.Berry, light._light!.Color);

            // Another colour: off as the first is taken, on in the new one once it lands.
            t.Carry(TestKit.Item("Red Food Colour"), () => new Vector2(SchoolHallwayScience.FIRST_COLOUR_X, SchoolHallwayScene.GROUND_TOP + 0.2f));
            // The bulb still sits in its holder here, so taking the colour off the plate is enough
            // to put it out.
            Assert.False(light.IsOn);
            t.Carry(TestKit.Item("Blue Food Colour"), () => new Vector2(plate.Transform.Position.X, plate.Transform.Position.Y + 0.2f));
            Assert.Equal(ContentArt.Sky, light._light.Color);
            Trov.PersistentData.PersistentDataManager.Instance!.SaveProgressInAllScenes();

            // The reloaded engine replaces the old one in the same variable, so the finally block
            // disposes the one in use. Things found before the reload belong to the earlier run,
            // which is why the bulb and its light are looked up again.
            t = TestKit.LoadSavedPlace(SchoolHallwayScene.NAME, SchoolHallwayScience.TABLE_X, t.Relaunch());
            light = TestKit.Item("Light Bulb").GetComponent<LevelScientificExperimentLightBulbItemHandler>()!;
            Assert.True(light.IsOn);
            Assert.Equal(ContentArt.Sky, light._light!.Color);

            t.Carry(TestKit.Item("Light Bulb"), () => new Vector2(SchoolHallwayScience.BULB_X, SchoolHallwayScene.GROUND_TOP + 0.2f));
            // The blue colour still lies on the plate, so this shows the other half of the rule:
            // without the bulb, both the light and the experiment go off.
            Assert.False(light.IsOn);
            Assert.False(Objects.FindFirst<LevelScientificExperiment>()!.IsOn);
            Assert.Empty(t.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
