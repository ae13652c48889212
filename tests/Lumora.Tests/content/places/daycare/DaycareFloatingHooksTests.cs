using System.Numerics;
using Engine;
using Game.Level;
using Lumora.Content;
using Lumora.Content.Places.Daycare;

namespace Lumora.Tests.content.places.daycare;

public sealed class DaycareFloatingHooksTests
{
    /// <summary>
    /// The hooks bob while their bar rests at its end; a tap glides the bar to its other end, where they hang still at
    /// their resting height, and the next tap brings it back and they bob again, never higher than one bob however often.
    /// </summary>
    [Fact]
    public void The_hooks_bob_while_their_bar_rests_and_hang_still_at_its_other_end()
    {
        using var t = TestEngine.Create();
        GameScenes.RegisterAll(t.Engine.Scenes);
        TestKit.StartGameSounds(t);
        t.Engine.Scenes.LoadImmediate(DaycareScene.NAME);
        t.Frames(10);
        t.ScrollUntilInView(DaycareScene.FLOATING_HOOKS_X);
        var hook = Objects.FindAll<LevelFloatingHooksDaycareHandler>().First();
        var bar = Objects.Find(DaycareFloatingHooks.BAR_NAME)!;
        var rest = hook.Transform.LocalPosition.Y - 1f;
        for (var round = 0; round < 3; round++)
        {
            t.Click(BarMiddle(bar), 60);
            Assert.Equal(DaycareFloatingHooks.FAR_X, bar.Transform.LocalPosition.X, 2);
            if (round == 0)
            {
                rest = hook.Transform.LocalPosition.Y;
            }

            Assert.Equal(rest, hook.Transform.LocalPosition.Y, 3);
            Assert.False(Bobs(t, hook, rest));

            t.Click(BarMiddle(bar), 60);
            Assert.Equal(DaycareFloatingHooks.REST_X, bar.Transform.LocalPosition.X, 2);
            Assert.True(Bobs(t, hook, rest));
        }

        Assert.Empty(t.Errors);
    }

    private static Vector2 BarMiddle(SceneObject bar) => PointerGestures.ToScreen(new Vector2(bar.Transform.Position.X, bar.Transform.Position.Y));

    // Whether the hook moves over two seconds, checking it never rises past one bob above its rest.
    private static bool Bobs(TestEngine t, LevelFloatingHooksDaycareHandler hook, float rest)
    {
        var moved = false;
        for (var frame = 0; frame < 120; frame++)
        {
            t.Frames();
            var y = hook.Transform.LocalPosition.Y;
            Assert.InRange(y, rest - 0.001f, rest + DaycareFloatingHooks.BOB_RANGE + 0.001f);
            moved |= MathF.Abs(y - rest) > 0.01f;
        }

        return moved;
    }
}
