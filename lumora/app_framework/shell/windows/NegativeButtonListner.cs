using Engine;

namespace KelmCore;

/// <summary>The quit question's no: the dialog closes by itself and play goes on.</summary>
public sealed class NegativeButtonListner : IDialogClickListener
{
    public void OnClick(object? dialog, int which) => Log.Info("AndroidDialog: no, playing on");
}
