using Engine;
using Trov.Avatars;
using Trov.Shapes;

namespace Trov.LevelPhone;

/// <summary>The phone's body as a contour, through which a character can be taken back into the phone.</summary>
public sealed class PhoneBody : Component
{
    public CShape? _cShape;

    public static event Action<int>? OnCharacterConsumedAction;

    /// <summary>A character let go over the phone's body leaves the level for the phone; false when it is not over it.</summary>
    public bool TryConsumeCharacter(LevelCharacter character)
    {
        if (!_cShape.IsAlive() || character.MyCShape is not { } shape || !shape.IsTouching(_cShape))
        {
            return false;
        }

        Behaviours.LevelAvatarData.SaveData(character, false, null);
        OnCharacterConsumedAction?.Invoke(character.ID);
        TrovUtils.DestroyGeneric(character.SceneObject);
        return true;
    }
}
