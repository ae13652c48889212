using Engine;
using Engine.Serialization;
using Game.Level;
using KelmCore;
using Trov.Level;
using Trov.Secrets;

namespace Trov.SceneObjects;

/// <summary>
/// An unlockable object's extra test: each slot wants a photo that was taken for a secret solved here (the photo's
/// picture is in that secret's list). The secrets stay solved: their lists are what a photo screen shows, and an object
/// once open keeps its saved state.
/// </summary>
public class LevelSecretIdConditionsUnlockableObjectHandler : Component
{
    public const string DEFAULT_SOUND = "Prize_Effect";

    public LevelUnlockableObject? unlockableObject;
    public SecretFullId[] _secretIds = [];
    public string _soundName = DEFAULT_SOUND;

    /// <summary>Whether <paramref name="item"/> is a photo of the solved secret of slot <paramref name="index"/>.</summary>
    public bool CheckItemSecretId(LevelItem? item, int index)
    {
        if (!TrovUtils.IsValidIndex(_secretIds, index, SceneObject) || !item.IsAlive() || item is not LevelCameraScreenPhoto photo
            || _secretIds[index] is not { } secret
            || !SecretSystemManager.CheckIsSolved(secret.secretLeveType, secret.secretId, out var extraData) || string.IsNullOrEmpty(extraData))
        {
            return false;
        }

        return FieldJson.TryFromJson(extraData, out List<string>? pictures, out _) && pictures is not null
            && pictures.Contains(photo.TextureName, StringComparer.Ordinal);
    }

    /// <summary>Every slot holds its secret's photo.</summary>
    public bool PerformLabelsTest()
    {
        if (!unlockableObject.IsAlive())
        {
            return false;
        }

        for (var i = 0; i < _secretIds.Length; i++)
        {
            if (!CheckItemSecretId(unlockableObject!.GetFirstChildItemFromConsumerArea(i), i))
            {
                return false;
            }
        }

        return true;
    }

    public void OnItemEndDrop(LevelItem item)
    {
        if (!unlockableObject.IsAlive())
        {
            return;
        }

        if (CheckItemSecretId(item, unlockableObject!.IndexOfSlotEntered(item)) && !string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName);
        }
    }

    protected override void OnCreate()
    {
        if (!unlockableObject.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("unlockableObject is null!", this);
            return;
        }

        unlockableObject!.PerformCustomUnlockTestAction = PerformLabelsTest;
        unlockableObject.OnItemConsumedAction += OnItemEndDrop;
    }

    protected override void OnDestroy()
    {
        if (unlockableObject.IsAlive())
        {
            unlockableObject!.OnItemConsumedAction -= OnItemEndDrop;
        }
    }
}
