/*
 * Listens to a green screen renderer and forwards every label it announces to the whole list of
 * label events, from creation until destruction.
 */
using Engine;

namespace Trov.SceneObjects.GreenScreen;

/// <summary>Passes each backdrop a green screen shows to its label events, in order.</summary>
public class LevelGreenScreenEventsHandler : Component
{
    public LevelGreenScreenSpriteRenderer? _greenScreenSpriteRenderer;
    public GreenScreenTextureLabelEngineEvent[] _greenScreenLabelEvents = [];

    protected override void OnCreate()
    {
        // An assigned renderer wins; otherwise one on the same object is used.
        _greenScreenSpriteRenderer ??= GetComponent<LevelGreenScreenSpriteRenderer>();
        if (_greenScreenSpriteRenderer is null)
        {
            Log.Error("LevelGreenScreenEventsHandler has no component of label LevelGreenScreenSpriteRenderer", SceneObject);
            return;
        }

        _greenScreenSpriteRenderer.OnSetTextureLabelAction += OnSetTextureLabel;
    }

    protected override void OnDestroy()
    {
        if (_greenScreenSpriteRenderer.IsAlive())
        {
            _greenScreenSpriteRenderer!.OnSetTextureLabelAction -= OnSetTextureLabel;
        }
    }

    private void OnSetTextureLabel(string label)
    {
        // Entries that do not match are called too, because they run their other event: for labels
        // A and B, showing A runs A's own event and B's other event.
        foreach (var labelEvent in _greenScreenLabelEvents)
        {
            labelEvent.Invoke(label);
        }
    }
}
