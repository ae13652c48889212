/*
 * Records a cat's tunnel trips on a sending device, replays the messages on a receiving one and
 * compares the holes the cat came out of. Both sides start from the same loaded scene with the cat
 * in the left hole, since the exits depend on the start as well as on the draws. The receiver
 * plays no animation itself: it only handles the recorded messages in order and waits out each
 * trip.
 */
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Lumora.Content.Places.PetShop;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.contextual_animations.animals;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Multiplayer.DataTypes;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>
/// A cat sent into the pet shop's tunnel on one device comes out of the same hole on the other: the tunnel draws from
/// the shared seeded generator, not from the device's own.
/// </summary>
public sealed class MPCatTunnelReplayTests
{
    // Long enough for the going in, the tunnel's shake and the coming out.
    private const float TRIP_SECONDS = 4f;
    /// <summary>
    /// One trip could match by chance; several compare a sequence of draws.
    /// </summary>
    private const int TRIPS = 3;

    [Fact]
    public void A_cat_going_through_the_tunnel_comes_out_of_the_same_holes_on_both_devices()
    {
        var sent = new List<string>();
        var messages = ReplaySession.Record(LoadWithCatInLeftHole, t =>
        {
            for (var i = 0; i < TRIPS; i++)
            {
                Assert.True(GoIn(Cat()));
                t.Seconds(TRIP_SECONDS);
                sent.Add(HoleOf(Cat()));
            }
        });

        // Exactly one animation message per trip, otherwise the two lists below could not be
        // paired.
        Assert.Equal(TRIPS, messages.OfType<MPData_CA>().Count());
        using var t = TestEngine.Create();
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        LoadWithCatInLeftHole(t);
        session.ShareActiveScene(ReplaySession.SENDER_UID);
        var seen = new List<string>();
        foreach (var message in messages)
        {
            message.CallHandleReceviedData();
            t.Frames();
            // Other messages need just a frame, but an animation must finish before the cat's hole
            // is read.
            if (message is MPData_CA)
            {
                t.Seconds(TRIP_SECONDS);
                seen.Add(HoleOf(Cat()));
            }
        }

        Assert.Equal(sent, seen);
        Assert.DoesNotContain(t.Errors, e => e.Message.StartsWith("HandleReceviedData", StringComparison.Ordinal));
    }

    private static void LoadWithCatInLeftHole(TestEngine t)
    {
        PetPlacesTests.Load(t);
        Cat().DropOnDropArea(Objects.Find("Cat Tunnel Left Hole")!.GetComponent<LevelDropArea>()!, false, null);
        t.Seconds(1f);
    }

    private static LevelCat Cat() => PetPlacesTests.Find<LevelCat>(PetShopPets.SECOND_CAT_NAME);

    private static bool GoIn(LevelCat cat)
    {
        // Single makes the test fail here if the cat is not in exactly one tunnel hole.
        var hole = cat.CAHandlers.OfType<LevelCACatTunnelHoleAreaHandlerBase>().Single();
        var config = hole.GetAnimations().Single(c => c.name == LevelCACatTunnelHoleAreaHandlerBase.CHECK_PLACE_LEAVE);
        return LevelContextualAnimationMenu.Instance!.TryPlayContextualAnimation(cat, hole, config);
    }

    /// <summary>
    /// The cat is parented to the hole it sits in, so the parent's name tells the exit.
    /// </summary>
    private static string HoleOf(LevelCat cat) => cat.Transform.Parent?.SceneObject.Name ?? "none";
}
