using Engine;
using Engine.Text;

namespace Lumora.Desktop;

/// <summary>Shows the whole seconds since the scene loaded in the text view on the same object.</summary>
public sealed class MediaDemoSecondsCounter : Component
{
    private TextView? _text;
    private int _shown = -1;

    protected override void OnUpdate()
    {
        var seconds = (int)Time.TimeSinceSceneLoad;
        if (seconds == _shown)
        {
            return;
        }

        _shown = seconds;
        _text ??= GetComponent<TextView>();
        if (_text is not null)
        {
            _text.Text = $"{seconds} s";
        }
    }
}
