namespace Engine.Ui;

/// <summary>Sizes a UI element asks of the layout; a negative value means "no opinion".</summary>
public interface IUiLayoutHint
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Among several hints on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }

    /// <summary>Recomputes the sizes along one axis before they are read (groups sum their children here).</summary>
    void CalculateLayoutInput(UiAxis axis)
    {
    }
}
