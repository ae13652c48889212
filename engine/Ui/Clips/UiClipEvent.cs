namespace Engine.Ui;

/// <summary>A named moment of a clip: the clip player raises it when the play head reaches <see cref="Time"/>.</summary>
public readonly record struct UiClipEvent(float Time, string Name);
