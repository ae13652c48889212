using System.Numerics;
using Trov.Avatars;
using Trov.Shapes;

namespace Trov.Level;

/// <summary>A person's clothing area: its box rides on a place of the skeleton (the head, the chest) as the person moves.</summary>
public sealed class LevelCharacterClothingArea : LevelAvatarClothingAreaBase
{
    private LevelCharacterInteractionHandler.Area? _follow;

    /// <summary>Makes the area under <paramref name="character"/>, wearing <paramref name="clothingTypes"/> over the skeleton place <paramref name="follow"/>.</summary>
    public static LevelCharacterClothingArea Create(LevelCharacter character, string name, LevelCharacterInteractionHandler.Area follow, params Behaviours.CharacterClothingType[] clothingTypes)
    {
        LevelCharacterClothingArea area;
        using (Engine.Objects.BeginBuild())
        {
            var obj = new Engine.SceneObject(name, character.Transform);
            var scale = character.Transform.LossyScale;
            var size = follow.WorldSize / new Vector2(MathF.Max(0.01f, MathF.Abs(scale.X)), MathF.Max(0.01f, MathF.Abs(scale.Y)));
            obj.AddComponent<CShape>()!.cShapeModel = new CShapeModel { type = CShapeModel.Type.Box, width = size.X, height = size.Y };
            area = obj.AddComponent<LevelCharacterClothingArea>()!;
            area._follow = follow;
            area.SetClothingTypes(clothingTypes);
        }

        area.FollowNow();
        return area;
    }

    /// <summary>Puts the box on its skeleton place.</summary>
    public void FollowNow()
    {
        if (_follow is null)
        {
            return;
        }

        var center = _follow.GetWorldCenter();
        Transform.Position = new Vector3(center, 0f);
        MyCShape?.UpdateTransformDataIfNeeded(true);
    }

    protected override bool IsPullingOff(Engine.Input.PointerEvent e) => OwnerEntity is LevelCharacter character && character.IsPulledAwayFromBody(e);

    // The area's object is a child of the person with no scene identity of its own: the person carries the message.
    protected override void Multiplayer_SendDragOutClothing(LevelAvatarClothingHandler.Multiplayer_DragClothingData data)
    {
        if (OwnerEntity is LevelCharacter character)
        {
            Multiplayer.MPUtils.SendMessage(character, data, new Multiplayer.MPEventIdentifierData(character.Multiplayer_ComponentIndex, LevelCharacter.MULTIPLAYER_DRAG_OUT_CLOTHING_KEY, null));
        }
    }

    protected override void OnLateUpdate()
    {
        if (MyCShape is { Enabled: true })
        {
            FollowNow();
        }
    }
}
