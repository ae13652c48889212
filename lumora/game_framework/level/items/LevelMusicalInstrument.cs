/*
 * Seats an instrument on a person's bone and runs its tune and notes while it is played.
 * SetUpInstrument stores the scene data; the base class's SnapItemToAvatar reads the bone and
 * animation names, attaches the item to the bone, then calls OnPlacedOnAvatar, which applies the
 * offset and starts sound and particles. Beginning a drag stops both.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Particles;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>An instrument a person plays: on the person's bone, with its tune looping and notes flying.</summary>
public class LevelMusicalInstrument : LevelItemOnCharacterBase
{
    [Saved]
    private Vector2 _onCharacterLocalPosition;
    [Saved]
    private float _onCharacterLocalZRotation;
    [Saved]
    private string _boneName = string.Empty;
    [Saved]
    private string _animationName = string.Empty;
    [Saved]
    private string? _soundName;
    [Saved]
    private GameSoundPlayer? _soundPlayer;
    [Saved]
    private ParticleEmitter? _particleSystem;

    /// <summary>Scene data: where on which bone it sits, what the person plays, and its tune and notes.</summary>
    public void SetUpInstrument(string boneName, string animationName, Vector2 localPosition, float localZRotation, string? soundName = null, GameSoundPlayer? soundPlayer = null, ParticleEmitter? notes = null)
    {
        _boneName = boneName;
        _animationName = animationName;
        _onCharacterLocalPosition = localPosition;
        _onCharacterLocalZRotation = localZRotation;
        _soundName = soundName;
        _soundPlayer = soundPlayer;
        _particleSystem = notes;
    }

    public override string GetCharacterBoneName() => _boneName;

    public override string GetCharacterAnimationName() => _animationName;

    public override void OnPlacedOnAvatar(ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType)
    {
        base.OnPlacedOnAvatar(avatar, itemOnAvatarType);
        // Must follow the bone attachment: SnapItemToAvatar zeroes the local position and rotation
        // just before this call, so an offset set earlier would be lost.
        Transform.LocalPosition = new Vector3(_onCharacterLocalPosition, 0f);
        // The stored angle is in degrees, the quaternion takes radians: 90 becomes about 1.571.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _onCharacterLocalZRotation * MathF.PI / 180f);
        // With a blank name or no live player the instrument stays silent, but the notes still
        // start.
        if (!string.IsNullOrWhiteSpace(_soundName) && _soundPlayer.IsAlive())
        {
            _soundPlayer.Play(_soundName, true, 1f);
        }

        _particleSystem?.Play();
    }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        // Runs on any drag, even when no person was using the instrument.
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer.Stop();
        }

        _particleSystem?.Stop();
    }
}
