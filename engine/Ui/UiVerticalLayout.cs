namespace Engine.Ui;

/// <summary>Children stacked from top to bottom.</summary>
public sealed class UiVerticalLayout : UiLinearLayout
{
    protected override bool IsVertical => true;
}
