/*
 * Uses the base class's drag targets, narrowed to LevelFireArea, to switch the food's cooking and
 * the stick's smoke on and off together. CurrentCookableItem says which food is meant; it is
 * picked up from the tip after level init and can also be set from outside. Dropping the stick on
 * a character runs through an action hooked in OnCreate, which feeds the character and then puts
 * the stick in its hand.
 */
using Engine;
using Engine.Particles;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;

namespace Game.Level;

/// <summary>
/// A stick with food on its tip: dragged through a fire the food cooks and the stick smokes; dropped on a character
/// the food is eaten and the stick stays in the character's right hand.
/// </summary>
public class LevelCookingStick : LevelSimpleDragActionItemBase
{
    public LevelCookingStickArea? _cookingStickArea;
    public ParticleEmitter? _particleSystem;

    public LevelStickCookable? CurrentCookableItem { get; set; }

    public void ParticleSystemSetActive(bool value) => ToggleAudioStep.SetEmission(_particleSystem, value);

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        // ChildCount is tested first because GetChild(0) needs a child; only that first child is
        // considered as food.
        if (_cookingStickArea.IsAlive() && _cookingStickArea!.Transform.ChildCount > 0
            && _cookingStickArea.Transform.GetChild(0).SceneObject.GetComponent<LevelStickCookable>() is { } food)
        {
            CurrentCookableItem = food;
        }
    }

    public void TryDropInteractionWithCharacter(LevelCharacter character, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        // didInteract is passed by reference, so a drop that another handler has already taken is
        // left alone here.
        if (didInteract || CurrentCookableItem is not { } food || !food.IsAlive() || character.InteractionHandler is not { } hands)
        {
            return;
        }

        // Written back for the caller; if the food is refused, the stick is not put in the hand
        // either.
        didInteract = hands.TryEat(food);
        if (didInteract)
        {
            hands.PutInHand(this, AvatarHandType.RightHand, snap: false, callEvents: true);
        }
    }

    protected override bool FilterTarget(ILevelConsumer target) => target is LevelFireArea;

    protected override void OnTargetEnter(ILevelConsumer target)
    {
        // The reference can outlast the food, so being alive is tested besides null; a bare stick
        // neither cooks nor smokes.
        if (CurrentCookableItem is { } food && food.IsAlive())
        {
            food.CookSetActive(true);
            ParticleSystemSetActive(true);
        }
    }

    protected override void OnTargetExit(ILevelConsumer target)
    {
        if (CurrentCookableItem is { } food && food.IsAlive())
        {
            food.CookSetActive(false);
            ParticleSystemSetActive(false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        TryDropInteractionWithCharacterAction += TryDropInteractionWithCharacter;
    }

    protected override void OnDestroy()
    {
        TryDropInteractionWithCharacterAction -= TryDropInteractionWithCharacter;
        base.OnDestroy();
    }
}
