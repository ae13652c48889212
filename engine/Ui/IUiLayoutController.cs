namespace Engine.Ui;

/// <summary>Something that sets sizes and positions in the layout pass: groups place children, fitters size their own rect.</summary>
public interface IUiLayoutController
{
    /// <summary>True when it sizes its own rect (runs before the groups of the same object).</summary>
    bool ControlsSelf { get; }

    void SetLayout(UiAxis axis);
}
