using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Text;
using Engine.Tweening;
using KelmCore;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>The bubble over a speaker's head: shows a phrase for a while, and stays readable when the speaker turns.</summary>
public class AvatarSpeechUITextBubble : Component
{
    public const string TEMPLATE_PATH = "AvatarSpeech/Prefabs/AvatarSpeechUITextBubble";

    /// <summary>Room left around the text inside the cloud, in the bubble's own units.</summary>
    public const float TEXT_PADDING = 0.8f;

    /// <summary>The cloud behind the text; it widens to hold a long phrase.</summary>
    public SpriteView? _background;
    public TextView? _text;
    private Tween _tweenId;
    private LevelItem? _levelItem;

    public string ShownText => _text?.Text ?? string.Empty;

    public static AvatarSpeechUITextBubble? Spawn(Transform parent)
    {
        var template = Utils.LoadFromResources<IObjectTemplate>(TEMPLATE_PATH);
        return template is null ? null : Objects.Instantiate(template, parent)?.GetComponent<AvatarSpeechUITextBubble>();
    }

    public void Bind(LevelItem item)
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnSyncIsFlippedStateAction -= OnFlipped;
        }

        _levelItem = item;
        item.OnSyncIsFlippedStateAction += OnFlipped;
    }

    public void Show(string text, float duration)
    {
        SceneObject.SetActive(true);
        KeepReadable();
        if (_text is not null)
        {
            _text.Text = RTLUtils.InReadingOrder(text);
            FitBackgroundToText();
        }

        _tweenId.Cancel();
        _tweenId = Tweens.Call(this, duration, () => SceneObject.SetActive(false));
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnSyncIsFlippedStateAction -= OnFlipped;
        }
    }

    private void OnFlipped(LevelItem item, bool isFlipped) => KeepReadable();

    /// <summary>The cloud keeps its own width for a short phrase and stretches sideways to hold a longer one.</summary>
    private void FitBackgroundToText()
    {
        if (_background?.Sprite is not { } cloud || _text is null || cloud.PixelsPerUnit <= 0f)
        {
            return;
        }

        var parentScale = MathF.Abs(_background.Transform.Parent?.LossyScale.X ?? 1f);
        var cloudWidth = cloud.Rect.Z / cloud.PixelsPerUnit * parentScale;
        var needed = _text.WorldSize.X + TEXT_PADDING * parentScale;
        _background.Transform.LocalScale = new Vector3(cloudWidth > 0f ? MathF.Max(1f, needed / cloudWidth) : 1f, 1f, 1f);
    }

    private void KeepReadable()
    {
        if (Transform.LossyScale.X < 0f)
        {
            var local = Transform.LocalScale;
            Transform.LocalScale = local with { X = -local.X };
        }
    }
}
