/*
 * Listens to events from the levels and turns them into progress on the tracked skill. The
 * start-up routine waits until progress can be read and picks the skill; until then events are
 * ignored. Each handler filters for the player's own avatars where an avatar is involved, finds
 * the unfinished tasks the event fits, lets SkivUtils update them and shows a card for those that
 * advanced. One card at a time holds the handlers; when it ends the next one is taken up, and a
 * tap opens the menu scene.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.GamePopups;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.Secrets;

namespace Skiv;

/// <summary>
/// Counts what the player's own avatars do in the places (animations played to their end, clothes put on, secrets
/// solved) as steps of the tracked skill's day, and shows a notification per step whose tap opens the skills menu.
/// One for the run, made at start-up.
/// </summary>
public sealed class TrovSkillManager : AppService<TrovSkillManager>
{
    public const int FINISHED_TASK_POPUP_DURATION = 5;
    public const int PROGRESS_TASK_POPUP_DURATION = 2;

    /// <summary>
    /// Written by Init and by SkivUtils.SetActiveSkillType; every handler reads it at the moment of
    /// its event, so a change applies from the next event on.
    /// </summary>
    private SkillType _currentSkillType;
    private bool _isInit;
    /// <summary>
    /// Keeps a repeated OnStart from running a second Init beside the first.
    /// </summary>
    private bool _isInitStarted;
    /// <summary>
    /// The card whose events this service is subscribed to, or null. It must be changed only
    /// together with the subscriptions.
    /// </summary>
    private SkivTimedGamePopup? _currentActivePopup;

    public SkillType CurrentSkillType
    {
        get => _currentSkillType;
        set => _currentSkillType = value;
    }

    public bool IsInit => _isInit;

    /// <summary>
    /// The files can be read once the keychain is ready; with a cloud to talk to, also once the device is registered,
    /// as the day's server time comes from it. Offline the skills still count.
    /// </summary>
    public static bool CanReadProgress() =>
        KeychainManager.IsReady && (KelmCloudManager.Instance is not { } cloud || cloud.GetHost().Length == 0 || KelmCloud.User.CanUseCloud);

    protected override void OnServiceCreate()
    {
        // Each subscription here needs its counterpart in OnServiceDestroy, or the event would
        // keep calling a destroyed service.
        LevelManager.OnPermanentPostInitAction += OnPermanentPostInit;
        LevelAvatarClothingHandler.OnPutClothingStaticAction += OnPutClothingStaticAction;
        LevelUtils.OnAfterAvatarSpawnAction += OnAvatarSpawn;
        LevelCAHandlerBase.OnAnimationCycleFullEndStaticAction += OnAnimationEndStatic;
        WorldResetManager.OnResetWorldDataAction += OnResetWorldData;
        SecretSystemManager.OnSecretSolvedAction += OnSecretSolvedAction;
    }

    protected override void OnServiceDestroy()
    {
        LevelManager.OnPermanentPostInitAction -= OnPermanentPostInit;
        LevelAvatarClothingHandler.OnPutClothingStaticAction -= OnPutClothingStaticAction;
        LevelUtils.OnAfterAvatarSpawnAction -= OnAvatarSpawn;
        LevelCAHandlerBase.OnAnimationCycleFullEndStaticAction -= OnAnimationEndStatic;
        WorldResetManager.OnResetWorldDataAction -= OnResetWorldData;
        SecretSystemManager.OnSecretSolvedAction -= OnSecretSolvedAction;
        UnsubscribePopup();
    }

    protected override void OnDuplicateCreate() => Log.Error("Duplicated TrovSkillManager!", this);

    protected override void OnStart()
    {
        if (Instance == this && !_isInitStarted)
        {
            _isInitStarted = true;
            StartRoutine(Init());
        }
    }

    private IEnumerator Init()
    {
        // Checks once per frame, so the skill is not read before its file can be.
        while (!CanReadProgress())
        {
            yield return null;
        }

        _currentSkillType = SkivUtils.GetActiveSkillType();
        if (_currentSkillType == SkillType.None)
        {
            // With no skill chosen yet, HipHop is tracked either way, but it is stored as the
            // player's choice only when it already has progress.
            if (SkivUtils.IsAnyProgressExist(SkillType.HipHop))
            {
                SkivUtils.SetActiveSkillType(SkillType.HipHop);
            }

            _currentSkillType = SkillType.HipHop;
        }

        // A stored second chapter is valid only once the first is finished. While HipHop is still
        // the active chapter, tracking and the stored choice go back to it.
        if (_currentSkillType == SkillType.HipHop_SE1_C2 && SkivUtils.GetCurrentActiveChapterNameFromSkillType(SkillType.HipHop) == SkillType.HipHop)
        {
            SkivUtils.SetActiveSkillType(SkillType.HipHop);
            _currentSkillType = SkillType.HipHop;
        }

        // Set last, because IsTracking lets events through from here on and they need the final
        // skill.
        _isInit = true;
    }

    private void OnPermanentPostInit()
    {
        // Clothes already worn when a level opens raise no put-on event, so each character is
        // checked here. The loop runs over a copy, so the list may change meanwhile.
        foreach (var character in LevelCharacter.List.ToList())
        {
            CheckClothesOfCharacter(character);
        }
    }

    private void OnAvatarSpawn(ILevelAvatar avatar)
    {
        if (avatar is LevelCharacter character)
        {
            CheckClothesOfCharacter(character);
        }
    }

    private void CheckClothesOfCharacter(LevelCharacter character)
    {
        if (!AvatarSpineDataManager.IsMakerID(character.ID) || character.ClothingHandler is not { } clothing)
        {
            return;
        }

        // Each worn skin is handled as if just put on. Repeats do no harm, as the recount must
        // exceed the saved count to have an effect.
        foreach (var skin in clothing.CurrentSkins.Values.ToList())
        {
            OnPutClothingStaticAction(character.ID, skin);
        }
    }

    private void OnPutClothingStaticAction(int id, string skinName)
    {
        // The cheap checks come first and the avatar's data is loaded only for a tracked player
        // avatar. FindTaskIdsIfExist stands last, so ids is filled whenever the method goes on.
        if (!IsTracking() || !AvatarSpineDataManager.IsMakerID(id) || !AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var record) || record is null ||
            !SkivUtils.FindTaskIdsIfExist(_currentSkillType, TaskType.PutClothing, skinName, null, out var ids))
        {
            return;
        }

        // The skin from the event only finds the tasks; the count is taken from everything in the
        // avatar's record, so that record must already include the new skin.
        var skins = record.SkinsData.Select(static s => s.SkinName).ToList();
        foreach (var taskId in ids!)
        {
            if (SkivUtils.TryUpdatePutClothingTaskProgress(_currentSkillType, taskId, skins, out var progress, out var isFinished))
            {
                ShowPopup(taskId, progress, isFinished ? FINISHED_TASK_POPUP_DURATION : PROGRESS_TASK_POPUP_DURATION);
            }
        }
    }

    private void OnAnimationEndStatic(ICATarget target, LevelCAConfig config, string fullAnimationName)
    {
        if (!IsTracking() || target is not ILevelAvatar avatar || !AvatarSpineDataManager.IsMakerID(avatar.ID))
        {
            return;
        }

        // Extra data becomes part of the step's name, so variants of one animation are separate
        // steps: "spin" with "Fast" is looked up as "spinFast", and without extra data as "spin".
        var name = string.IsNullOrEmpty(config.extraData) ? fullAnimationName : fullAnimationName + config.extraData;
        if (!SkivUtils.FindTaskIdsIfExist(_currentSkillType, TaskType.DoCAAnimation, name, null, out var ids))
        {
            return;
        }

        // One animation can belong to several tasks, and each that advances gets its own card.
        foreach (var taskId in ids!)
        {
            if (SkivUtils.TryUpdateAnimationTaskProgress(_currentSkillType, taskId, name, avatar, out var progress, out var isFinished))
            {
                ShowPopup(taskId, progress, isFinished ? FINISHED_TASK_POPUP_DURATION : PROGRESS_TASK_POPUP_DURATION);
            }
        }
    }

    private void OnSecretSolvedAction(LevelType levelType, SecretData secretData)
    {
        // Tasks list secrets by full id, built from secret and level, so the same secret id in two
        // levels stays two steps.
        if (!IsTracking() || !SkivUtils.FindTaskIdsIfExist(_currentSkillType, TaskType.SecretSolve, Trov.Secrets.SecretFullId.GetFullId(secretData.secretId, levelType), null, out var ids))
        {
            return;
        }

        foreach (var taskId in ids!)
        {
            if (SkivUtils.TryUpdateSecretTaskProgress(_currentSkillType, taskId, out var progress, out var isFinished))
            {
                ShowPopup(taskId, progress, isFinished ? FINISHED_TASK_POPUP_DURATION : PROGRESS_TASK_POPUP_DURATION);
            }
        }
    }

    /// <summary>
    /// Gifts placed in the world go with its reset, so the claims of all skills are cleared to let
    /// them be claimed again.
    /// </summary>
    private void OnResetWorldData() => SkivUtils.ResetClaimedGifts();

    // Shared play counts nothing: the avatars and the world there are the host's.
    private bool IsTracking() => _isInit && _currentSkillType != SkillType.None && !MPManager.IsMultiplayerGame;

    public void ShowPopup(int taskId, int taskProgress, int duration)
    {
        // Progress is already saved by the time this runs, so leaving here loses only the
        // notification.
        if (SkivUtils.GetTaskBase(_currentSkillType, taskId) is not { } task || GamePopupsManager.Instance is not { } popups)
        {
            return;
        }

        var card = popups.PresentSkivNotificationPopup(SkivUtils.GetText(task.Title), SkivUtils.GetText(task.Description), task.Xp, task.Sprite, taskProgress, task.TargetCount, duration);
        // No card may come back; then there is nothing to subscribe to, and the current card keeps
        // its handlers.
        if (card is not null)
        {
            HandlePopup(card);
        }
    }

    private void HandlePopup(SkivTimedGamePopup card)
    {
        // The previous card is released first, so its late events cannot act on the new one.
        UnsubscribePopup();
        _currentActivePopup = card;
        card.OnClaimAction += OnClaim;
        card.OnNotificationEndAction += OnNotificationEnd;
        card.OnPressAction += OnPopUpPress;
    }

    public void OnClaim() => OpenMenuFromPopup();

    public void OnPopUpPress() => OpenMenuFromPopup();

    private void OpenMenuFromPopup()
    {
        if (_currentActivePopup is { } card)
        {
            // Claim and press lead to the same place, so both are detached before anything else; a
            // second event from this card cannot open the menu twice.
            card.OnClaimAction -= OnClaim;
            card.OnPressAction -= OnPopUpPress;
        }

        var popups = GamePopupsManager.Instance;
        // Kept in a local because OnNotificationEnd clears the field, and the card is still needed
        // for the check and removal below.
        var shown = _currentActivePopup;
        popups?.StopSkivPopups();
        OnNotificationEnd();
        if (shown.IsAlive())
        {
            Objects.Destroy(shown.SceneObject);
        }

        SkivMenuManager.IsTasksDisplay = true;
        // Must be read before the load starts, while the active scene is still the one to return
        // to.
        SkivMenuManager.PreviousSceneID = GameSceneManager.GetActiveSceneId();
        GameSceneManager.LoadScene(nameof(SceneType.SkivMenu), considerMultiplayer: true);
    }

    private void OnNotificationEnd()
    {
        UnsubscribePopup();
        // Cards that had to wait are taken up one after another: each one shown gets the handlers,
        // and its end leads back here until none is left.
        if (GamePopupsManager.Instance?.TryShowNextSkivNotificationIfExist(out _, out _) is { } next)
        {
            HandlePopup(next);
        }
    }

    private void UnsubscribePopup()
    {
        if (_currentActivePopup is { } card)
        {
            // Removing a handler that is not attached does nothing in C#, so this also works after
            // OpenMenuFromPopup has removed two of them.
            card.OnClaimAction -= OnClaim;
            card.OnNotificationEndAction -= OnNotificationEnd;
            card.OnPressAction -= OnPopUpPress;
        }

        _currentActivePopup = null;
    }
}
