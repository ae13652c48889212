using Engine;
using Engine.Input;
using Engine.Text;
using Trov.Avatars;
using Trov.Multiplayer;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A panel of three digit wheels whose button calls the pilot once the panel shows its fixed code. Nothing is saved:
/// the wheels start from the scene on every visit.
/// </summary>
public class LevelSummonPilotSecret : Component, IPointerClickReceiver, IMultiplayer_RequireSceneObject
{
    public const string WHEEL_SOUND_PREFIX = "Pilot_Code_Button_";
    public const string REVEAL_SOUND = "Item_Reveal";

    /// <summary>The panel's code, left to right.</summary>
    public static readonly int[] s_code = [4, 2, 7];

    public TextView? _leftCode;
    public TextView? _centerCode;
    public TextView? _rightCode;
    public LevelCharacterCaller? _caller;
    public SceneObject? _pressButton;

    private bool _isSecretSolved;

    public bool IsSecretSolved => _isSecretSolved;

    public SceneObject? Multiplayer_GetGameObjectToEnsureSceneObjectOn() => _pressButton;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging || CodeWheel.TappedObject(e) is not { } tapped)
        {
            return;
        }

        if (_pressButton.IsAlive() && (tapped == _pressButton || tapped.Transform.IsChildOf(_pressButton.Transform)))
        {
            if (_isSecretSolved && _caller.IsAlive())
            {
                _caller.CallCharacter();
                ToggleStep.PlaySound(null, REVEAL_SOUND, 1f);
            }

            return;
        }

        if (CodeWheel.TappedWheel(tapped, _leftCode, _centerCode, _rightCode) is not { } wheel || !CodeWheel.Advance(wheel))
        {
            return;
        }

        var position = wheel == _leftCode ? 1 : wheel == _centerCode ? 2 : 3;
        ToggleStep.PlaySound(null, WHEEL_SOUND_PREFIX + position, 1f);
        _isSecretSolved = CodeWheel.Shows(_leftCode, s_code[0]) && CodeWheel.Shows(_centerCode, s_code[1]) && CodeWheel.Shows(_rightCode, s_code[2]);
    }
}
