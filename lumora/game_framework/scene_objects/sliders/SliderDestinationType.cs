namespace Trov.SceneObjects;

/// <summary>The end a slider's tap slide goes to.</summary>
public enum SliderDestinationType
{
    None = 0,
    Min = 1,
    Max = 2,
}
