/*
 * Picks the bone and the animation for a controller held by a person, then poses it in the hand
 * once the base class has placed it.
 */
using System.Numerics;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>A game controller: given to a person it sits in the left hand, tilted, and the person plays with it.</summary>
public class LevelConsoleController : LevelItemOnCharacterBase
{
    public const string BONE_NAME = "Hold_Point_L";
    public const string WHITE_ANIMATION = "CA/Gaming_Controller/Play_With_Console_Remote_Control";
    public const string BLACK_ANIMATION = "CA/Gaming_Controller/Play_With_Console_Remote_Control2";
    public const float HAND_TILT_DEGREES = -12.33f;

    public static readonly Vector3 HandOffset = new(0.24f, -0.37f, 0f);

    public enum ColorType
    {
        None = 0,
        White = 1,
        Black = 2,
    }

    /// <summary>
    /// White and Black choose different clips; None, the default, gives an empty animation name.
    /// </summary>
    public ColorType _colorType;

    public override string GetCharacterBoneName() => BONE_NAME;

    public override string GetCharacterAnimationName() => _colorType switch
    {
        ColorType.White => WHITE_ANIMATION,
        ColorType.Black => BLACK_ANIMATION,
        _ => string.Empty,
    };

    public override void OnPlacedOnAvatar(ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType)
    {
        // The base placement runs first, so the offset and tilt below have the last word.
        base.OnPlacedOnAvatar(avatar, itemOnAvatarType);
        Transform.LocalPosition = HandOffset;
        // The quaternion takes radians: -12.33 degrees becomes about -0.215.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, HAND_TILT_DEGREES * MathF.PI / 180f);
    }
}
