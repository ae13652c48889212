/*
 * Copies a text from a published reply into a UI text when the action runs; later replies show
 * only after another call.
 */
using Engine.Ui;

namespace KelmCore;

/// <summary>Shows the text at its path in a published reply.</summary>
public sealed class AFCCRText : AFCEngineMessageDrivenHandlerBase
{
    internal string _cloudResponseKey = string.Empty;
    internal string[] _path = [];
    internal UiText? _text;

    public string CloudResponseKey
    {
        get => _cloudResponseKey;
        set => _cloudResponseKey = value ?? string.Empty;
    }

    public string[] Path
    {
        get => _path;
        set => _path = value ?? [];
    }

    public UiText? Text
    {
        get => _text;
        set => _text = value;
    }

    public override void PerformAction() => SetText();

    public void SetText()
    {
        // Without a reply the text on screen stays as it was.
        if (!AFCCRReader.TryGetData(_cloudResponseKey, this, out var data))
        {
            return;
        }

        // The fallback component is looked up at each call and not stored in _text.
        var text = _text ?? GetComponent<UiText>();
        if (text is not null)
        {
            text.Text = AFCCRReader.Read<string>(data, _path) ?? string.Empty;
        }
    }
}
