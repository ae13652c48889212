using Engine;
using Trov.Avatars;
using Trov.Multiplayer;

namespace Trov.Level;

/// <summary>
/// Lets an item be worn on a person's whole body instead of held: dropped on a person it fastens itself there, the
/// other devices hear of it, and after a load it is fastened again at once.
/// </summary>
public abstract class LevelCharacterAttachmentItemHandlerBase : Component, MPDataHelper_ItemDropCharacterInteraction.IInteractableItem
{
    public const string MULTIPLAYER_KEY = "LevelCharacterAttachmentItemHandlerBase";

    private LevelItem? _levelItem;

    public LevelItem? LevelItem => _levelItem;

    /// <summary>Looked up when a message is made, so components added after this one count too.</summary>
    public int Multiplayer_ComponentIndex => MPUtils.GetIndexOfNetworkEntityBaseInterface(this);

    public abstract bool CanInteractWithCharacter(LevelCharacter character);

    public abstract void PutOnCharacter(LevelCharacter character, bool snap);

    /// <summary>Another device fastened the item: here it is fastened too, without testing the overlap.</summary>
    public void Multiplayer_DropInteractWithCharacter(LevelCharacter character, MPEventIdentifierData? data)
    {
        if (data?.key == MULTIPLAYER_KEY)
        {
            PutOnCharacter(character, false);
        }
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_levelItem is not null)
        {
            _levelItem.TryDropInteractionWithCharacterAction += TryDropInteractionWithCharacter;
            _levelItem.SnapItemToAvatarAction += SnapItemToCharacter;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_levelItem.IsAlive())
        {
            _levelItem.TryDropInteractionWithCharacterAction -= TryDropInteractionWithCharacter;
            _levelItem.SnapItemToAvatarAction -= SnapItemToCharacter;
        }
    }

    private void TryDropInteractionWithCharacter(LevelCharacter character, ref bool didInteract, ref MPEventIdentifierData? mpData)
    {
        if (didInteract || !CanInteractWithCharacter(character))
        {
            return;
        }

        PutOnCharacter(character, false);
        if (MPManager.ShouldSendGameplayEvents())
        {
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, MULTIPLAYER_KEY, null);
        }

        didInteract = true;
    }

    // A load puts a worn item back under its person, but not on the bone: it is fastened there again at once.
    private void OnLevelPostInit()
    {
        if (_levelItem is { MyItemOnAvatarType: ItemOnAvatarType.None } item && item.Transform.Parent?.SceneObject.GetComponent<LevelCharacter>() is { } character)
        {
            PutOnCharacter(character, true);
        }
    }

    // A saved item that sat on a person is fastened to it again at once.
    private bool SnapItemToCharacter(ILevelAvatar avatar, ItemOnAvatarType itemOnAvatarType, LevelItem item)
    {
        if (avatar is not LevelCharacter character)
        {
            return false;
        }

        PutOnCharacter(character, true);
        return true;
    }
}
