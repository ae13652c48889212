using System.Numerics;
using Engine;
using Engine.Text;
using Engine.Tweening;
using KelmCore;
using Trov.Level;

namespace Trov.ContextualAnimation;

/// <summary>The bubble over a speaker's head: shows a phrase for a while, and stays readable when the speaker turns.</summary>
public class AvatarSpeechUITextBubble : Component
{
    public const string TEMPLATE_PATH = "AvatarSpeech/Prefabs/AvatarSpeechUITextBubble";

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
            _text.Text = text;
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

    private void KeepReadable()
    {
        if (Transform.LossyScale.X < 0f)
        {
            var local = Transform.LocalScale;
            Transform.LocalScale = local with { X = -local.X };
        }
    }
}
