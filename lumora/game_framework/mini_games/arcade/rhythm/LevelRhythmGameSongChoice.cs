using Engine;
using Engine.Input;

namespace Game.Level.Arcade.RhythmGame;

/// <summary>A song of the rhythm cabinet's menu: a tap on it is the screen's tap choosing that song.</summary>
public sealed class LevelRhythmGameSongChoice : Component, IPointerClickReceiver
{
    public LevelRhythmGameManager? _manager;

    public void OnPointerClick(PointerEvent e) => _manager?.Tap(SceneObject);
}
