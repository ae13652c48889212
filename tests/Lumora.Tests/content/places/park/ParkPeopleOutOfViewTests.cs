using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Lumora.Content.Places.Park;
using Trov.Avatars;
using Trov.PersistentData;
using Trov.Secrets;
using static Lumora.Tests.TestKit;

namespace Lumora.Tests.content.places.park;

/// <summary>
/// A person the finger scrolls out of view saves the work of its pose but goes on playing; scrolled back, it draws what
/// a renderer built afresh from its skeleton draws, with or without a thing in its hand.
/// </summary>
public sealed class ParkPeopleOutOfViewTests
{
    private const float AWAY = -40f;
    private const float FLOOR_Y = 650f;
    private const int MAX_SWEEPS = 40;
    private const int SWEEP_STEPS = 20;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Theo_scrolled_out_of_view_and_back_draws_as_one_built_afresh(bool holdsTheGlass)
    {
        using var t = LoadPlace(ParkScene.NAME, ParkGardenersCorner.GARDENER_X);
        var theo = Person(ParkGardenersCorner.GARDENER);
        if (holdsTheGlass)
        {
            // With the ladybug found the glass brings no star and stays in his hand.
            SecretSystemManager.UpdateSolvedSecret(ParkSecret.SECRET_LOCATION, ParkSecret.SECRET_NUMBER, null, notifyOnResolve: false);
            DropOnHand(t, Item(ParkGardenersCorner.MAGNIFIER), theo, AvatarHandType.LeftHand);
            Assert.True(theo.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out _));
        }

        var view = theo.GetComponentInChildren<RigMeshView>()!;
        var player = view.GetComponent<RigPlayer>() ?? theo.GetComponentInChildren<RigPlayer>()!;
        Assert.NotEmpty(DrawnMeshes(t, view));

        t.ScrollUntilInView(ParkGardenersCorner.GARDENER_X + AWAY);
        var time = player.Tracks!.Current(0)!.Time;
        t.Frames(30);
        Assert.Empty(DrawnMeshes(t, view));
        Assert.NotEqual(time, player.Tracks.Current(0)!.Time);

        // Drawn afresh beside him: it builds once, then stays out of view with him until both come back.
        var fresh = new SceneObject("Theo Drawn Afresh", view.Transform.Parent).AddComponent<RigMeshView>();
        fresh.Transform.LocalPosition = view.Transform.LocalPosition;
        fresh.Player = player;
        t.Frames(1);

        // Back with the finger, a frame at a time: from the first frame he shows, he draws what the fresh one draws.
        var drawnBack = 0;
        var from = new Vector2(Camera.Main!.PixelWidth / 2f, FLOOR_Y);
        for (var sweep = 0; sweep < MAX_SWEEPS && !Centred(ParkGardenersCorner.GARDENER_X); sweep++)
        {
            t.Backend.PointerDown(from);
            t.Frames();
            for (var i = 1; i <= SWEEP_STEPS; i++)
            {
                t.Backend.PointerMove(from + new Vector2(-Camera.Main.PixelWidth / 4f * i / SWEEP_STEPS, 0f));
                t.Frames();
                if (DrawnMeshes(t, view).Length > 0)
                {
                    drawnBack++;
                    Assert.Equal(fresh.Mesh!.Vertices.ToArray(), view.Mesh!.Vertices.ToArray());
                    Assert.Equal(fresh.Instructions.Select(i => (i.StartSlot, i.EndSlot, i.VertexStart, i.VertexCount)), view.Instructions.Select(i => (i.StartSlot, i.EndSlot, i.VertexStart, i.VertexCount)));
                }
            }

            t.Backend.PointerUp();
            t.Frames();
        }

        Assert.True(drawnBack > 0, "Theo never came back into view");
        if (holdsTheGlass)
        {
            Assert.True(theo.InteractionHandler!.TryGetHandItem(AvatarHandType.LeftHand, out _));
        }

        Assert.Empty(t.Errors);
    }

    private static bool Centred(float worldX)
    {
        var x = PointerGestures.ToScreen(new Vector2(worldX, 0f)).X;
        return x > Camera.Main!.PixelWidth / 4f && x < Camera.Main.PixelWidth * 3f / 4f;
    }

    private static DrawCommand[] DrawnMeshes(TestEngine t, Component view) =>
        [.. t.Backend.LastFrame.Where(c => c.Kind == DrawCommandKind.Mesh && c.SourceId == view.InstanceId)];
}
