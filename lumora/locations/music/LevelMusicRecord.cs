using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.PersistentData;
using Trov;
using Trov.Level;
using Trov.Multiplayer;
using Trov.Multiplayer.DataTypes;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A vinyl record: a tap opens or closes its sleeve, and an open record let go on a record player goes onto its
/// turntable and plays there. Its open state is saved with the item.
/// </summary>
public class LevelMusicRecord : LevelItem, MPDataHelper_ItemDropInteraction.IInteractableItem
{
    public const string MULTIPLAYER_KEY_RECORD = "LevelMusicRecord";
    public const float HIDDEN_START_Y = 999f;

    public Sprite? _openMode;
    public Sprite? _closeMode;
    public Sprite? _recordOnPlayerSprite;
    public string _clipName = string.Empty;
    public bool _isOpen;

    private SpriteView? _spriteRenderer;

    public string ClipName => _clipName;

    public Sprite? RecordOnPlayerSprite => _recordOnPlayerSprite;

    public bool IsOpen => _isOpen;

    /// <summary>The gramophone or record player this record lies on while it waits out of sight; null off a player.</summary>
    public Component? Holder { get; set; }

    public new string Multiplayer_GetKey() => MULTIPLAYER_KEY_RECORD;

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        if (Transform.LocalPosition.Y > HIDDEN_START_Y && Transform.Parent is null && !Holder.IsAlive())
        {
            Transform.LocalPosition = new System.Numerics.Vector3(Transform.LocalPosition.X, 0f, 0f);
            PerformBasicDrop(false, true);
        }
    }

    /// <summary>An open record touching a player where the child sees it goes onto that player; a closed one is refused there.</summary>
    public override bool TryDropInteraction(ILevelConsumer consumer, out MPEventIdentifierData? mpData)
    {
        mpData = null;
        if (consumer is not MusicRecordPlayerHandlerBase player)
        {
            return base.TryDropInteraction(consumer, out mpData);
        }

        // The finger let go over the turntable counts as well as the lifted record touching it: a child aims with the finger.
        if (!_isOpen || !(LevelUtils.CanItemInteractWithConsumer(this, player, true, false) || LevelUtils.IsItemLetGoOnConsumer(this, player)))
        {
            return false;
        }

        player.PutRecord(this, true);
        if (MPManager.ShouldSendGameplayEvents())
        {
            mpData = new MPEventIdentifierData(Multiplayer_ComponentIndex, MULTIPLAYER_KEY_RECORD, null);
        }

        return true;
    }

    /// <summary>Another player's drop on a record player, replayed here; anything else is not ours.</summary>
    public virtual void Multiplayer_DropInteract(ILevelConsumer consumer, MPEventIdentifierData? idData)
    {
        if (idData?.key == MULTIPLAYER_KEY_RECORD && consumer is MusicRecordPlayerHandlerBase player && player.IsAlive())
        {
            player.PutRecord(this, true);
        }
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = base.GetPersistentData();
        PDUtils.AddData(data, new LevelMusicRecordPD { isOpen = _isOpen });
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        base.SetPersistentData(allData, sceneObjects);
        if (PDUtils.TryGetData<LevelMusicRecordPD>(allData, out var record, false) && record is not null)
        {
            _isOpen = record.isOpen;
            SyncSprite();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _spriteRenderer = MyRenderer as SpriteView;
        SyncSprite();
    }

    protected override void OnPointerClickInternal(PointerEvent e)
    {
        base.OnPointerClickInternal(e);
        _isOpen = !_isOpen;
        SyncSprite();
    }

    private void SyncSprite()
    {
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = _isOpen ? _openMode : _closeMode;
        }
    }
}
