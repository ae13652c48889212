/*
 * Attaches the showcase component by hand to a loaded living room, waits for its creator, then
 * watches the dancer's first animation track until the listed dances have all been seen. The item
 * flags are read only after that wait, so they describe the staging at the moment the last dance
 * turns up.
 */
using Engine;
using Engine.Skeletal;
using Lumora.Content.Demos.Qa;
using Lumora.Content.Places.GirlsHouse;

namespace Lumora.Tests.content.demos.qa;

/// <summary>The living room's showcase as <c>--qa showcase</c> stages it.</summary>
public sealed class LivingRoomShowcaseTests
{
    [Fact]
    public void The_room_pops_in_behind_the_travelling_camera_while_the_dancer_cycles_the_three_dances()
    {
        using var t = TestKit.LoadSavedPlace(GirlsLivingRoomScene.NAME, 0f);
        var staging = new SceneObject(nameof(LivingRoomShowcase)).AddComponent<LivingRoomShowcase>()!;
        Assert.True(TestKit.RunUntil(t, () => staging.Creator is not null, 120));
        var creator = staging.Creator!;
        Assert.True(creator.itemsProperty.Count >= 20, $"{creator.itemsProperty.Count} things staged");
        var dancer = Assert.Single(creator.avatarsProperty);

        var danced = new HashSet<string>();
        var rig = dancer.target!.GetComponentInChildren<RigPlayer>()!;
        Assert.True(TestKit.RunUntil(t, () =>
        {
            if (rig.Tracks?.CurrentAnimationName(0) is { } name && LivingRoomShowcase.DANCES.Contains(name))
            {
                danced.Add(name);
            }

            // The set ignores repeats, so equal counts mean each listed dance played at least
            // once, in whatever order.
            return danced.Count == LivingRoomShowcase.DANCES.Length;
        }, 60 * 30));

        // The things of the first screen came in by time, those further on as the camera reached them.
        Assert.All(creator.itemsProperty.Where(i => i.target!.Transform.Position.X < creator.CameraPoint!.Position.X), i => Assert.True(i.isAnimPlayed, i.objectName));
        // Something must still be waiting, or the check above would also pass if everything popped
        // in at once.
        Assert.Contains(creator.itemsProperty, i => !i.isAnimPlayed);
        Assert.Empty(t.Errors);
    }
}
