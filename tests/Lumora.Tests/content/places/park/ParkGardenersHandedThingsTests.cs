/*
 * Hands the magnifying glass to Theo and picks up the secateurs, both by finger in the loaded
 * park. The glass is exchanged for a star depending on whether the park's secret is already
 * solved, so that state is set before the drop. The snip is heard through the last one-shot clip
 * on the default sound channel.
 */
using System.Numerics;
using Engine;
using Game.Level;
using KelmCore;
using Lumora.Content;
using Lumora.Content.Places.Park;
using Lumora.Content.Sound;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;
using Trov.Secrets;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>The gardener's corner, played with the finger: the magnifying glass handed to Theo, the secateurs picked up.</summary>
public sealed class ParkGardenersHandedThingsTests
{
    /// <summary>The glass let go on Theo's hand brings a star only while the ladybug by the tree is still hidden.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_magnifier_handed_to_theo_brings_a_star_while_the_ladybug_still_hides(bool ladybugFound, bool starComes)
    {
        using var t = LoadPlace(ParkScene.NAME, ParkGardenersCorner.GARDENER_X);
        if (ladybugFound)
        {
            // Marks the ladybug as found directly in the secret system, without the notice, so no
            // search has to be played.
            SecretSystemManager.UpdateSolvedSecret(ParkSecret.SECRET_LOCATION, ParkSecret.SECRET_NUMBER, null, notifyOnResolve: false);
        }

        var theo = Person(ParkGardenersCorner.GARDENER);
        var glass = Item(ParkGardenersCorner.MAGNIFIER);
        Assert.NotNull(glass.GetComponent<LevelGivenToCharacterForExchangeItemWithBroadcastSystem>());
        DropOnHand(t, glass, theo, AvatarHandType.LeftHand);

        var star = PlaceToys.Templates.First(toy => toy.Name == ParkGardenersCorner.MAGNIFIER_GIFT).PrefabGuid;
        // The gift is recognised by its prefab guid in the same left hand that took the glass.
        // When no star is due, the wait simply runs out and gives false.
        var gotStar = RunUntil(t, () => theo.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out var held) && held!.GetComponent<PDPrefab>()?.PrefabGuid == star, 600);
        Assert.Equal(starComes, gotStar);
        // The glass is used up exactly when the star comes; otherwise it must still exist.
        Assert.Equal(starComes, !glass.IsAlive());
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_secateurs_snip_when_the_finger_picks_them_up()
    {
        using var t = LoadPlace(ParkScene.NAME, ParkGardenersCorner.GARDENER_X);
        var secateurs = Assert.IsType<LevelScissors>(Item(ParkGardenersCorner.SECATEURS));

        // The pattern always matches and only gives the centre a name, so the press lands in the
        // middle of the shape's bounds.
        var from = PointerGestures.ToScreen(secateurs.MyGameShape!.GetWorldBounds().Center is var c ? new Vector2(c.X, c.Y) : default);
        t.Backend.PointerDown(from);
        t.Frames(2);
        t.Backend.PointerMove(from + new Vector2(0f, -30f));
        t.Frames(2);
        // The sound is checked while the finger is still down, which ties the snip to picking up
        // and not to letting go.
        Assert.Equal(LevelScissors.SNIP_SOUND, SoundManager.Instance?.AudioSources[SoundManager.DEFAULT_CHANNEL].LastOneShotClip?.Name);
        t.Backend.PointerUp();
        t.Frames(2);
        Assert.Empty(t.Errors);
    }
}
