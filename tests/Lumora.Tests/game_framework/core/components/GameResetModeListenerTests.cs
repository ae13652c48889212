/*
 * Checks that the two listener components switch their own object's active state with the static
 * reset mode, at once when added during the mode and then on each change until destroyed.
 */
using Engine;
using Trov;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.core.components;

public sealed class GameResetModeListenerTests
{
    [Fact]
    public void Listeners_created_in_reset_mode_show_or_hide_at_once_and_follow_the_mode_until_destroyed()
    {
        using var t = TestEngine.Create();
        try
        {
            var outside = new SceneObject("Outside");
            // Added while the mode is off, this listener leaves its object visible until the first
            // exit.
            outside.AddComponent<ActiveInGameResetMode>();
            Assert.True(outside.ActiveSelf);

            WorldResetManager.EnterResetGameMode();
            var shown = new SceneObject("Reset button");
            shown.AddComponent<ActiveInGameResetMode>();
            var hidden = new SceneObject("Toy shelf");
            var hider = hidden.AddComponent<InactiveInGameResetMode>()!;
            Assert.True(shown.ActiveSelf);
            Assert.False(hidden.ActiveSelf);
            Assert.True(outside.ActiveSelf);

            WorldResetManager.ExitResetMode();
            Assert.False(shown.ActiveSelf);
            Assert.True(hidden.ActiveSelf);
            Assert.False(outside.ActiveSelf);

            // Destroys the component but not its object, which therefore stays visible on
            // re-entry.
            Objects.Destroy(hider);
            t.Frames();
            WorldResetManager.EnterResetGameMode();
            Assert.True(hidden.ActiveSelf);
            Assert.True(shown.ActiveSelf);
        }
        finally
        {
            // The mode is static, so a failed assertion would otherwise leave it on for later
            // tests.
            WorldResetManager.ExitResetMode();
        }
    }
}
