using System.Numerics;
using Engine;
using Engine.Scenes;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A body bag full of rolled newspapers: its wearer pulls one out and throws it two to six units ahead, where it drops.
/// A save made while one flies finds it lying on the floor.
/// </summary>
public class LevelCANewspaperBagClothingSpineSkinHandler : LevelCABagSpineSkinHandler
{
    public const string PAPER_THROW = "Paper_Throw";
    public const string NEWSPAPER_TEMPLATE = "Rolled_Newspaper_L146";
    public const string SPAWN_ITEM_EVENT = "Spawn_Item";
    public const string THROW_OBJECT_EVENT = "Throw_Object";
    public const float SPEED = 10f;
    public const float MIN_THROW = 2f;
    public const float MAX_THROW = 6f;

    private readonly List<LevelCAConfig> _configs = [new(PAPER_THROW, 1)];
    private bool _isAddedBaseAnimations;
    private LevelItem? _newpaperInstance;
    private int _throwTweenID;

    /// <summary>The newspaper this bag gave out last, while it flies.</summary>
    public LevelItem? Newspaper => _newpaperInstance.IsAlive() ? _newpaperInstance : null;

    public override List<LevelCAConfig> GetAnimations()
    {
        if (!_isAddedBaseAnimations)
        {
            _configs.AddRange(base.GetAnimations());
            _isAddedBaseAnimations = true;
        }

        return _configs;
    }

    public override string GetFolderName() => "Newspaper_Bag";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter wearer)
        {
            return;
        }

        if (spineEvent.Name == SPAWN_ITEM_EVENT)
        {
            SpawnNewspaper(wearer);
        }
        else if (spineEvent.Name == THROW_OBJECT_EVENT)
        {
            Throw(wearer);
        }
    }

    /// <summary>Frees the hands and sends the last newspaper ahead of the wearer, where it drops as if let go.</summary>
    public void Throw(LevelCharacter wearer)
    {
        if (Newspaper is not { } paper)
        {
            return;
        }

        wearer.InteractionHandler?.FreeHands();
        Transform.Rotation = Quaternion.Identity;
        var distance = TrovUtils.GetRandomNumberInRange(MIN_THROW, MAX_THROW);
        var from = Transform.Position;
        var target = new Vector3(from.X + (wearer.IsFlipped ? distance : -distance), from.Y, paper.Transform.Position.Z);
        TrovUtils.TryCancelTween(paper.SceneObject, ref _throwTweenID, false, false);

        // Timed by the distance from the wearer, not from her hand a little behind: each unit ahead takes a tenth of a second.
        _throwTweenID = Tweens.Move(paper.Transform, target, distance / SPEED)
            .WithEase(Ease.Linear)
            .OnDone(() =>
            {
                _throwTweenID = 0;
                // Landed, it is an ordinary thing again: a later save leaves it wherever a child puts it.
                _newpaperInstance = null;
                if (paper.IsAlive())
                {
                    paper.PerformBasicDrop(false, true);
                }
            }).Id;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        PersistentDataManager.OnPreSaveProgressAction += OnPreSaveProgress;
    }

    protected override void OnDestroy()
    {
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSaveProgress;
        base.OnDestroy();
    }

    private void SpawnNewspaper(LevelCharacter wearer)
    {
        var guid = PrefabGuidPaths.GetPrefabGuidFromName(NEWSPAPER_TEMPLATE, logError: true);
        if (string.IsNullOrEmpty(guid))
        {
            return;
        }

        OnPreSpawnDuringAnimation();
        var spawned = PDUtils.Spawn(guid, wearer.Position2D + new Vector2(0f, 1f), null, null, multiplayerGuid: true);
        OnPostSpawnDuringAnimation();
        if (spawned?.GetComponent<LevelItem>() is not { } paper)
        {
            return;
        }

        _newpaperInstance = paper;
        LevelUtils.CallSpawnDuringGameplay(paper.SceneObject);
        wearer.InteractionHandler?.FreeHands();
        wearer.PutInHand(paper, AvatarHandType.LeftHand, false);
    }

    // A save during the flight finds the newspaper on the floor, never in mid-air; one still in the hand stays there.
    private void OnPreSaveProgress(Scene scene)
    {
        if (scene != SceneObject.Scene || _throwTweenID == 0 || Newspaper is not { } paper)
        {
            return;
        }

        // Caught in mid-air (taking it up stops its flight): it is where a child put it, and stays there.
        if (!Tweens.Exists(_throwTweenID))
        {
            _throwTweenID = 0;
            _newpaperInstance = null;
            return;
        }

        Tweens.Cancel(paper.SceneObject);
        _throwTweenID = 0;
        _newpaperInstance = null;
        if (LevelFloorArea.GetClosesetFloor(paper.Position2D) is { } floor)
        {
            paper.SnapToDropArea(floor, null);
        }
    }
}
