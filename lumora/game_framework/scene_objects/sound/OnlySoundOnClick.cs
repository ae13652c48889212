using Engine;
using Engine.Input;
using KelmCore;

namespace Trov.SceneObjects;

/// <summary>Every click plays the sound through the app's sound, a drag's too.</summary>
public class OnlySoundOnClick : Component, IPointerClickReceiver
{
    public string _soundName = string.Empty;

    public void OnPointerClick(PointerEvent eventData) => SoundManager.Instance?.Play(_soundName);
}
