using Engine;

namespace KelmCore;

/// <summary>The alert dialogs of the running engine: the desktop's unless another was put in place (tests use a fake).</summary>
public static class AlertDialogBridge
{
    private static readonly RunLocal<IAlertDialogBridge> s_bridges = new(static () => new DesktopAlertDialogBridge());

    public static IAlertDialogBridge Current => s_bridges.Value;

    public static void Use(IAlertDialogBridge bridge)
    {
        if (bridge is null)
        {
            Log.Error("AlertDialogBridge.Use: bridge is null");
            return;
        }

        s_bridges.Set(bridge);
    }
}
