using Engine;
using Engine.Tweening;
using Trov.Level;
using Trov.Multiplayer;

namespace Trov.SceneObjects;

/// <summary>
/// An elevator: a floor button shuts the doors, the car travels with its sound and the level of that floor loads;
/// what stands in the car arrives in the car there, whose doors open once it has arrived. Another player's press shuts,
/// empties and opens this device's car without changing level.
/// </summary>
public class LevelElevator : Component
{
    public const string ARRIVES_SOUND = "Elevator_Arrives";

    public GameSoundPlayer? _soundPlayer;
    public LevelCrossLevelDropArea? _crossDropArea;
    public LevelElevatorDoor? _door;
    public LevelElevatorButton[] _buttons = [];
    public bool _isEnabled = true;

    public void ButtonsSetActive(bool value)
    {
        foreach (var button in _buttons)
        {
            if (button.IsAlive())
            {
                button.ButtonSetActive(value);
            }
        }
    }

    public void OnElevatorButtonClick(int index)
    {
        var isRemote = MPUtils.IsInsideRemoteCall;
        ButtonsSetActive(false);
        if (!isRemote && _crossDropArea.IsAlive())
        {
            _crossDropArea!.SetNextFloor(index);
        }

        if (!_door.IsAlive())
        {
            return;
        }

        _door!.Close(() => Tweens.Call(SceneObject, PlayArrives(), () =>
        {
            if (isRemote)
            {
                EmptyCar();
                _door.Open(() => ButtonsSetActive(true));
                return;
            }

            if (!_crossDropArea.IsAlive() || index < 0 || index >= _crossDropArea!.LevelType.Length)
            {
                // A floor the car cannot go to: it opens again rather than standing shut and dead.
                TrovUtils.LogErrorWithInfo($"OutOfRange index[{index}] Count[{_crossDropArea?.LevelType.Length ?? 0}]", this);
                _door.Open(() => ButtonsSetActive(true));
                return;
            }

            var sceneName = _crossDropArea.LevelType[index].GetSceneName();
            GameSceneManager.LoadScene(sceneName, considerMultiplayer: true, mp_nextSceneId: null);
            if (!GameSceneManager.IsSceneChangingInProgress || GameSceneManager.CurrentlyLoadingSceneName != sceneName)
            {
                // The load was refused: the car keeps its load here and opens again, its buttons free.
                _crossDropArea.CancelNextFloor();
                _door.Open(() => ButtonsSetActive(true));
            }
        }));
    }

    protected override void OnCreate() => LevelManager.OnPostInitAction += OnPostInit;

    protected override void OnDestroy() => LevelManager.OnPostInitAction -= OnPostInit;

    /// <summary>Plays the clip once on the player and gives its length; a place without the elevator's sounds rides silently.</summary>
    public static float PlayIfKnown(GameSoundPlayer? player, string clipName) =>
        player.IsAlive() && KelmCore.SoundManager.Instance?.GetAudioClip(clipName, logErrorIfNotFound: false) is not null ? player!.Play(clipName) : 0f;

    private float PlayArrives() => PlayIfKnown(_soundPlayer, ARRIVES_SOUND);

    private void OnPostInit()
    {
        if (!_door.IsAlive())
        {
            return;
        }

        _door!.SetClose();
        ButtonsSetActive(false);
        if (!_isEnabled)
        {
            return;
        }

        if (_crossDropArea.IsAlive() && _crossDropArea!.GetIsTransporter())
        {
            GameCamera.Current?.FocusOnXPosition(Transform.Position.X);
            Tweens.Call(SceneObject, PlayArrives(), () =>
            {
                ButtonsSetActive(true);
                _door.Open(null);
            });
            return;
        }

        ButtonsSetActive(true);
        _door.Open(null);
    }

    private void EmptyCar()
    {
        if (!_crossDropArea.IsAlive())
        {
            return;
        }

        foreach (var item in _crossDropArea!.GetImmediateChildrenItems())
        {
            TrovUtils.DestroyGeneric(item.SceneObject);
        }
    }
}
