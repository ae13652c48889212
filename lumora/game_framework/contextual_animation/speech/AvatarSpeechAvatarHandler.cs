using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;

namespace Trov.ContextualAnimation;

/// <summary>
/// Lets a being say phrases: a bubble over its head for a time that grows with the text, and the phrase's animation
/// meanwhile. Phrases from other devices are taken only by identifier from the game's own tables.
/// </summary>
public class AvatarSpeechAvatarHandler : Component
{
    public const string HEAD_BONE = "Head";
    public const float SECONDS_PER_CHARACTER = 0.03f;
    public const float MIN_SECONDS = 1.5f;
    public const float MAX_SECONDS = 4f;
    public const float REVERT_MIX = 0.3f;
    public const int SPEECH_TRACK = 1;

    /// <summary>The only tables a received phrase may come from.</summary>
    public static readonly IReadOnlyList<string> KnownDataKeys = [AvatarSpeechUIMenu.CHARACTER_DATA_KEY];

    private AvatarSpeechUITextBubble? _textBubble;
    private Tween _tweenId;

    public AvatarSpeechUITextBubble? TextBubble => _textBubble;

    /// <summary>How long a phrase of that many characters stays up.</summary>
    public static float GetDuration(int textLength) => Math.Clamp(textLength * SECONDS_PER_CHARACTER + MIN_SECONDS, MIN_SECONDS, MAX_SECONDS);

    public void DoSpeech(AvatarSpeechDataLoader.Data.Item item, bool multiplayer_allowEvent)
    {
        if (GetComponent<ILevelAvatar>() is not { } avatar)
        {
            TrovUtils.LogErrorWithInfo("No ILevelAvatar found!", this);
            return;
        }

        // Sent as the person's own message: a speaker of its own would change the person's networked components,
        // which the devices must agree on from the moment they share the room.
        if (multiplayer_allowEvent && MPManager.ShouldSendGameplayEvents() && avatar is LevelCharacter speaker)
        {
            MPUtils.SendMessage(speaker, new Multiplayer_MessageData { key = item.GetDataKey(), itemId = item.id },
                new MPEventIdentifierData(0, LevelCharacter.MULTIPLAYER_SPEECH_KEY, null));
        }

        if (!_textBubble.IsAlive() && !TryCreateBubble(avatar))
        {
            return;
        }

        var text = item.GetTextForCurrentLangauge();
        var duration = GetDuration(text.Length);
        _textBubble!.Show(text, duration);
        if (string.IsNullOrEmpty(item.animationName))
        {
            return;
        }

        if (avatar is not LevelCharacter character)
        {
            Log.Error($"No case found for levelAvatar[{avatar.GetType().Name}]");
            return;
        }

        character.GetSkeletonAnimation()?.Tracks?.Play(SPEECH_TRACK, item.animationName, true);
        _tweenId.Cancel();
        _tweenId = Tweens.Call(this, duration, () => character.Animator?.SetEmtyAnimation(SPEECH_TRACK, REVERT_MIX));
    }

    /// <summary>A phrase said on another device: only a known table's own identifier is taken; anything else is refused.</summary>
    public bool Multiplayer_ReceiveSpeech(string? key, string? itemId)
    {
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(itemId) || !KnownDataKeys.Contains(key)
            || !AvatarSpeechDataLoader.TryGetData(key, out var data) || !data!.itemsById.TryGetValue(itemId, out var item))
        {
            Log.Error($"AvatarSpeechAvatarHandler: refused the phrase key[{key}] itemId[{itemId}]");
            return false;
        }

        DoSpeech(item, false);
        return true;
    }

    private bool TryCreateBubble(ILevelAvatar avatar)
    {
        if (avatar is not LevelCharacter character)
        {
            Log.Error($"No case found for levelAvatar[{avatar.GetType().Name}]");
            return false;
        }

        _textBubble = AvatarSpeechUITextBubble.Spawn(Transform);
        if (!_textBubble.IsAlive())
        {
            return false;
        }

        var follower = TrovSpineUtils.FollowBone(_textBubble!.Transform, Transform, character.GetSkeletonAnimation(), HEAD_BONE, false, false);
        var scale = character.GetComponent<AvatarSpineSkinsManagerBase>()?.GetSizeScaleFactor() ?? 1f;
        if (follower is not null)
        {
            _textBubble.Transform.LocalPosition = new Vector3(0f, 2f * scale, 0f);
        }

        _textBubble.Bind(character);
        return true;
    }

    /// <summary>A phrase said on this device, named by its table and identifier for the others.</summary>
    public sealed class Multiplayer_MessageData
    {
        public string key = string.Empty;
        public string itemId = string.Empty;
    }
}
