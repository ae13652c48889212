namespace KelmCore;

/// <summary>The privacy text; it only closes.</summary>
public sealed class PrivacyPolicy : Window
{
    public override void CloseWindow()
    {
        base.CloseWindow();
        CloseWindowEnd();
    }
}
