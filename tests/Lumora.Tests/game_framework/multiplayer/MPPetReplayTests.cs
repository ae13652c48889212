/*
 * Records the messages sent while a pet is dragged in one engine, then replays them in a second
 * engine and compares where the pet ends up. ReplaySession.Record runs the load and the drag, and
 * the landing place leaves the lambda through a captured variable. The receiving half enters the
 * session, loads the same place and shares its scene with the sender before it handles the first
 * message.
 */
using System.Numerics;
using Engine;
using Lumora.Content.Places.PetShop;
using Lumora.Tests.app_framework.shell;
using Lumora.Tests.contextual_animations.animals;
using Trov.Avatars;

namespace Lumora.Tests.game_framework.multiplayer;

/// <summary>A pet is sent to shared play as before: carried on one device, it lands where it was let go on the other, still one avatar there.</summary>
public sealed class MPPetReplayTests
{
    [Theory]
    [InlineData(PetShopPets.SECOND_CAT_NAME)]
    [InlineData(PetShopPets.SECOND_DOG_NAME)]
    public void A_pet_carried_on_one_device_lands_at_the_same_place_on_the_other(string name)
    {
        var landed = Vector2.Zero;
        var messages = ReplaySession.Record(t => PetPlacesTests.Load(t), t =>
        {
            var pet = PetPlacesTests.Find<LevelAnimal>(name);
            Trov.GameCamera.Current!.FocusOnXPosition(pet.Position2D.X);
            t.Frames(30);
            var from = pet.Position2D;
            TestKit.DragAndRelease(t, pet, () => from + new Vector2(-1.2f, 0f), grabHeight: 0.4f);
            t.Frames(60);
            // The drag aims 1.2 to the left and must achieve more than 0.8. The receiver's pet may
            // end at most 0.2 from the landing place, so a pet that ignored the messages could not
            // pass.
            Assert.True(MathF.Abs(pet.Position2D.X - from.X) > 0.8f, $"{name} stayed at {pet.Position2D}");
            landed = pet.Position2D;
        });

        using var t = TestEngine.Create();
        using var session = ReplaySession.Enter(ReplaySession.RECEIVER_UID);
        PetPlacesTests.Load(t);
        session.ShareActiveScene(ReplaySession.SENDER_UID);
        foreach (var message in messages)
        {
            message.CallHandleReceviedData();
            // Each message gets a frame of its own before the next is handled, so the replay is
            // spread over time as a drag is.
            t.Frames();
        }

        t.Frames(60);
        var pet = PetPlacesTests.Find<LevelAnimal>(name);
        Assert.InRange(Vector2.Distance(pet.Position2D, landed), 0f, 0.2f);
        Assert.Same(pet, Assert.Single(LevelAvatars.ListIncludeInactive, a => a.ID == pet.ID));
        Assert.DoesNotContain(t.Errors, e => e.Message.StartsWith("HandleReceviedData", StringComparison.Ordinal));
    }
}
