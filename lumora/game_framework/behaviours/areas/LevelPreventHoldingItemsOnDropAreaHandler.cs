using Engine;
using Trov.Avatars;
using Trov.Level;

namespace Trov.Behaviours;

/// <summary>
/// A drop area on which a person or a toddler holds nothing (a changing table, a stage, a slide): one put there lets
/// go of what it held, and a toddler cannot take anything new until it is picked up again.
/// </summary>
public sealed class LevelPreventHoldingItemsOnDropAreaHandler : Component, ILevelSpawnDuringGameplay
{
    public const string UNSUPPORTED_ERROR = "Prevent Item Holdings Not Supported for this spineType [";

    public LevelDropArea? _dropArea;

    public void OnSpawnDuringGameplay() => PreventForFirstOnArea();

    protected override void OnCreate()
    {
        _dropArea ??= GetComponent<LevelDropArea>();
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction += OnItemDropped;
            _dropArea.OnItemPickUpAction += OnItemPickedUp;
        }

        LevelManager.OnPostInitAction += PreventForFirstOnArea;
    }

    protected override void OnDestroy()
    {
        if (_dropArea is not null)
        {
            _dropArea.OnItemEndDropAction -= OnItemDropped;
            _dropArea.OnItemPickUpAction -= OnItemPickedUp;
        }

        LevelManager.OnPostInitAction -= PreventForFirstOnArea;
    }

    private void OnItemDropped(LevelItem item)
    {
        if (item is ILevelAvatar avatar)
        {
            PreventHolding(avatar);
        }
    }

    private void OnItemPickedUp(LevelItem item)
    {
        if (item is LevelToddler toddler)
        {
            toddler.HandsSetActive(true);
        }
    }

    private void PreventForFirstOnArea()
    {
        if (_dropArea?.GetFirstChildItem() is ILevelAvatar avatar)
        {
            PreventHolding(avatar);
        }
    }

    private void PreventHolding(ILevelAvatar avatar)
    {
        switch (avatar)
        {
            case LevelCharacter character:
                character.InteractionHandler?.FreeHands();
                break;
            case LevelToddler toddler:
                toddler.FreeHands();
                toddler.HandsSetActive(false);
                break;
            default:
                Log.Error(UNSUPPORTED_ERROR + (avatar is LevelBeingBase being ? being.GetSpineType() : SpineType.None), this);
                break;
        }
    }
}
