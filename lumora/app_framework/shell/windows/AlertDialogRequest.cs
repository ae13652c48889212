namespace KelmCore;

/// <summary>A system alert dialog with a title, a message and two buttons, each with its listener.</summary>
public sealed record AlertDialogRequest(
    string Title,
    string Message,
    bool Cancelable,
    string PositiveText,
    IDialogClickListener Positive,
    string NegativeText,
    IDialogClickListener Negative);
