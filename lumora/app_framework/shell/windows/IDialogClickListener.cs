namespace KelmCore;

/// <summary>What a button of a system alert dialog calls when tapped, as the system's dialog click listener does.</summary>
public interface IDialogClickListener
{
    /// <summary>The system's number of the positive button.</summary>
    public const int BUTTON_POSITIVE = -1;

    /// <summary>The system's number of the negative button.</summary>
    public const int BUTTON_NEGATIVE = -2;

    void OnClick(object? dialog, int which);
}
