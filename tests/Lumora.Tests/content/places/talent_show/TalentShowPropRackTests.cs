/*
 * Follows the rack's torch and bell through one visit to the theatre. The torch is moved with raw
 * pointer events, so that its flame can be read in the middle of the drag, with the finger still
 * down. The bell is then tapped, and a crown and a mask that began in drop areas must end near the
 * ground.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Lumora.Content.Places.TalentShow;
using Trov.Level;
using static Lumora.Tests.PointerGestures;

namespace Lumora.Tests.content.places.talent_show;

/// <summary>The backstage prop rack: a torch that burns while carried, and a bell that tips the props off its shelf.</summary>
public sealed class TalentShowPropRackTests
{
    [Fact]
    public void The_torch_burns_only_while_carried_and_the_bell_tips_every_prop_off_both_shelves()
    {
        var game = StartupDriver.LaunchToHome();
        var t = game.T;
        try
        {
            game.EnterFromMap(TalentShowScene.NAME);
            t.ScrollUntilInView(TalentShowPropRack.RACK_X);
            var torch = Objects.Find(TalentShowPropRack.TORCH)!.GetComponent<LevelItem>()!;
            var flame = Objects.Find(TalentShowPropRack.FLAME)!.GetComponent<SpriteView>()!;
            var crown = Objects.Find("Stage Crown")!.GetComponent<LevelItem>()!;
            var mask = Objects.Find("Stage Mask")!.GetComponent<LevelItem>()!;
            // Both props must rest in a drop area first, or lying low at the end would not show
            // that the bell tipped them.
            Assert.NotNull(crown.CurrentDropArea);
            Assert.NotNull(mask.CurrentDropArea);
            Assert.False(flame.Enabled);

            var finger = ToScreen(DrawnMiddle(torch));
            t.Backend.PointerDown(finger);
            t.Frames();
            // Twelve steps of -8 take the finger 96 to the left, with frames run between them so
            // the drag is seen as movement.
            for (var step = 0; step < 12; step++)
            {
                finger += new Vector2(-8f, 0f);
                t.Backend.PointerMove(finger);
                t.Frames();
            }

            Assert.True(flame.Enabled);
            t.Backend.PointerUp();
            t.Frames(60);
            Assert.False(flame.Enabled);

            game.TapOnScreenAt(Objects.Find(TalentShowPropRack.BELL)!.Transform.Position);
            game.Seconds(1.5f);
            // Up to 0.3 above the ground counts as fallen.
            Assert.True(crown.Position2D.Y < TalentShowScene.GROUND_TOP + 0.3f, $"the crown stays at {crown.Position2D}");
            Assert.True(mask.Position2D.Y < TalentShowScene.GROUND_TOP + 0.3f, $"the mask stays at {mask.Position2D}");
            Assert.Empty(game.Errors);
        }
        finally
        {
            t.Dispose();
        }
    }
}
