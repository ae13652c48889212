/*
 * Checks what MPOwnership remembers about a scene object: its owner, the owner before that, and
 * the owner set during the current frame. The first test takes one toy through sets, a clear and a
 * frame step; the second asks the same class with no shared game entered.
 */
using Engine;
using Trov.Multiplayer;

namespace Lumora.Tests.game_framework.multiplayer;

public sealed class MPOwnershipTests : IDisposable
{
    private readonly TestEngine _t = TestEngine.Create();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Owners_previous_owners_and_the_owner_of_the_frame()
    {
        var toy = new SceneObject("Toy");
        MPOwnership.Set(toy, 3);
        MPOwnership.Set(toy, 2);
        // Setting the same owner again must not shift the history: after 3, 2, 2 the previous
        // owner is still 3, not 2.
        MPOwnership.Set(toy, 2);
        Assert.True(MPOwnership.TryGetPrevious(toy, out var previous));
        Assert.Equal(3, previous);
        Assert.True(MPOwnership.TryGetOwnerSetThisFrame(out var owner));
        Assert.Equal(2, owner);

        // Clearing moves owner 2 into the previous slot and withdraws the frame's owner at once,
        // without waiting for the next frame.
        MPOwnership.Clear(toy);
        Assert.False(MPOwnership.TryGetOwnerSetThisFrame(out _));
        Assert.False(MPOwnership.HasRemoteOwner(toy));
        Assert.True(MPOwnership.TryGetPrevious(toy, out previous));
        Assert.Equal(2, previous);

        MPOwnership.Set(toy, 4);
        // One frame is enough to drop the frame's owner, while owner 4 itself stays recorded.
        _t.Frames(1);
        Assert.False(MPOwnership.TryGetOwnerSetThisFrame(out _));
        Assert.True(MPOwnership.TryGet(toy, out owner));
        Assert.Equal(4, owner);
    }

    [Fact]
    public void Outside_a_shared_game_everything_is_mine()
    {
        var toy = new SceneObject("Toy");
        MPOwnership.Set(toy, 3);
        // Owner 3 was just set, yet outside a session the toy still counts as this device's own.
        Assert.True(MPOwnership.IsOwnedByMe(toy));
        Assert.True(MPOwnership.IsOwnedOrWasOwnedByMe(toy));
        Assert.False(MPOwnership.IsOwnedByOtherPlayer(toy));
        Assert.False(MPOwnership.TryGet(null, out _));
        Assert.Contains(_t.Errors, e => e.Message == "gameObject is null!");
    }
}
