using System.Numerics;
using Engine;
using Trov.Level;
using Trov.Level.HintBubble;

namespace Trov.Avatars;

public partial class LevelCharacter
{
    /// <summary>
    /// Where the bubble sits on a person, in its own space: above the head, a little to the front. Our people stand
    /// about 6.8 of their units tall, so lower than this the bubble covers the face.
    /// </summary>
    public static readonly Vector3 HINT_BUBBLE_LOCAL_POSITION = new(1.34f, 7.2f, 0f);

    private LevelHintBubble? _hintBubble;
    private LevelCharacterDropActionArea? _pairInteractionDropArea;

    /// <summary>Whether a partner dropped on the person may start a pair animation.</summary>
    public bool CanPairWithActionArea { get; set; } = true;

    /// <summary>The area on the person where a partner is dropped; the room's content adds it under the person.</summary>
    public LevelCharacterDropActionArea? PairInteractionDropArea =>
        _pairInteractionDropArea.IsAlive() ? _pairInteractionDropArea
            : _pairInteractionDropArea = SceneObject.GetComponentInChildren<LevelCharacterDropActionArea>(includeInactive: true);

    /// <summary>The person's thought bubble, made the first time it is asked for; null when the game ships none.</summary>
    public LevelHintBubble? GetHintBubble()
    {
        if (!_hintBubble.IsAlive())
        {
            _hintBubble = LevelHintBubble.Spawn(Transform);
            if (_hintBubble is not null)
            {
                _hintBubble.Transform.LocalPosition = HINT_BUBBLE_LOCAL_POSITION;
            }
        }

        return _hintBubble;
    }

    public void HideHintBubbleIfVisible()
    {
        if (_hintBubble.IsAlive() && _hintBubble.SceneObject.ActiveSelf)
        {
            _hintBubble.Hide();
        }
    }

    /// <summary>Switches pairing on or off; switched off, whoever stood on the pair area is let go.</summary>
    public void TogglePairInteraction(bool on)
    {
        CanPairWithActionArea = on;
        if (PairInteractionDropArea is not { } area)
        {
            return;
        }

        area.Enabled = on;
        if (!on)
        {
            area.ReleaseItems(null);
        }
    }
}
