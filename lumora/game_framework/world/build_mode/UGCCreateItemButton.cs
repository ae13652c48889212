using Engine;
using Engine.Ui;
using KelmCore;
using Trov.LevelMaker;
using Trov.PersistentData;

namespace Trov.World;

/// <summary>
/// A catalogue entry of build mode: a tap places its piece onto the selection; a block that finds no room is tried
/// turned (its rotated variant) before a bubble says what went wrong. Build mode has no piece limit.
/// </summary>
public sealed class UGCCreateItemButton : LevelMakerCreateItemButtonBase
{
    public const string ORDER_SOUND = "UGC_Part_Order_Button";

    public override bool DidReachMaxLevelMakerItems() => false;

    public override bool IsItemUnavaliable() => false;

    /// <summary>The result of the last tap, for whoever shows it.</summary>
    public UGCPrefabSpawnHelper.SpawnResultType LastResult { get; private set; }

    protected override void TrySpawnInternal()
    {
        SyncAvailableCount();
        SoundManager.Instance?.Play(ORDER_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        LastResult = TrySpawn(_prefabGuid, out var rotatable);
        if (LastResult == UGCPrefabSpawnHelper.SpawnResultType.Error_NoSpaceOnSelection && rotatable is { Length: > 0 } variantGuid)
        {
            LastResult = TrySpawn(variantGuid, out _);
        }

        if (LastResult != UGCPrefabSpawnHelper.SpawnResultType.Success)
        {
            UGCPrefabSpawnHelper.ShowTooltipForResult(LastResult, GetComponent<UiRect>());
        }
    }

    private static UGCPrefabSpawnHelper.SpawnResultType TrySpawn(string prefabGuid, out string? rotatedGuid)
    {
        rotatedGuid = null;
        if (PDUtils.GetPrefab(prefabGuid, logError: true) is not { } template)
        {
            return UGCPrefabSpawnHelper.SpawnResultType.None;
        }

        var spawnable = UGCPrefabSpawnHelper.GetSpawnableFromTemplate(template, out var holder);
        try
        {
            if (spawnable is null || UGCManager.Instance is not { } manager)
            {
                return UGCPrefabSpawnHelper.SpawnResultType.None;
            }

            rotatedGuid = ((Component)spawnable).GetComponent<ILevelMakerRotatableByUIItem>()?.GetTargetPrefabGuid();
            return manager.TrySpawnItem(spawnable, out _);
        }
        finally
        {
            TrovUtils.DestroyGeneric(holder);
        }
    }
}
