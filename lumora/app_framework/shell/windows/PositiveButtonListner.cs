using Engine;

namespace KelmCore;

/// <summary>The quit question's yes: the app quits.</summary>
public sealed class PositiveButtonListner(Action quit) : IDialogClickListener
{
    public void OnClick(object? dialog, int which)
    {
        Log.Info("AndroidDialog: yes, quitting");
        quit();
    }
}
