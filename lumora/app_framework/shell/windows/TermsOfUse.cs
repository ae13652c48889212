namespace KelmCore;

/// <summary>The terms of use; it only closes.</summary>
public sealed class TermsOfUse : Window
{
    public override void CloseWindow()
    {
        base.CloseWindow();
        CloseWindowEnd();
    }
}
