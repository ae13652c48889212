using Engine.Input;
using Trov.Avatars;
using Trov.Level.Water;

namespace Trov.Level;

/// <summary>A paddleboard on the water: the people standing on it paddle while it is dragged through the water.</summary>
public class LevelPaddleboard : LevelItem, IHasDragBehaviorInsideWaterArea
{
    public const string ANIMATION_NAME = "Peddleboard";
    public const float MIX = 0.1f;

    /// <summary>Where the board's people stand.</summary>
    public LevelDropArea? _dropArea;

    public void OnBeginDragWhileInWater(LevelWaterArea waterArea, PointerEvent eventData)
    {
        foreach (var person in Riders())
        {
            person.InteractionHandler?.ReleaseCurrentBehaviorItemIfExists();
            person.InteractionHandler?.FreeHands();
            if (person.Animator?.SetAnimation(ANIMATION_NAME, true, 0) is { } paddling)
            {
                paddling.Blend = MIX;
            }
        }
    }

    public void OnEndDragWhileInWater(LevelWaterArea waterArea, PointerEvent eventData)
    {
        foreach (var person in Riders())
        {
            if (person.Animator?.GetCurrentAnimationName(0) == ANIMATION_NAME)
            {
                person.Animator.PlayProperIdleAnimation();
            }
        }
    }

    // Only people standing right on the board; babies and animals on it are not riders.
    private List<LevelCharacter> Riders()
    {
        var riders = new List<LevelCharacter>();
        if (_dropArea is null)
        {
            return riders;
        }

        foreach (var child in _dropArea.Transform.Children)
        {
            if (child.SceneObject.GetComponent<LevelCharacter>() is { } person)
            {
                riders.Add(person);
            }
        }

        return riders;
    }
}
