using Engine;

namespace Trov.SceneObjects.GreenScreen;

/// <summary>Reacts to one backdrop: its events run when that backdrop shows, the other events when any other does.</summary>
public sealed class GreenScreenTextureLabelEngineEvent
{
    public string Label = string.Empty;
    public SceneEvent? OnRecievedLabel;
    public SceneEvent? OnRecievedOtherLabel;

    public void Invoke(string label)
    {
        if (label == Label)
        {
            OnRecievedLabel?.Invoke();
        }
        else
        {
            OnRecievedOtherLabel?.Invoke();
        }
    }
}
