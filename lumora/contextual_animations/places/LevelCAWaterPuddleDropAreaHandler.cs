/*
 * Offers five puddle animations to a LevelCharacter and, for the mop thought, runs a hint bubble
 * beside the animation. The constructor numbers the configs by list position, OnAnimationBegin
 * compares that number with THINKING_ABOUT_MOP, and a routine hides the bubble once the wait is
 * over.
 */
using System.Collections;
using Engine.Rendering;
using Engine.Routines;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.Level.HintBubble;

namespace Game.Level.ContextualAnimation;

/// <summary>A slippery puddle: a person slips, dances, falls, warns others, or thinks of the mop in a bubble.</summary>
public class LevelCAWaterPuddleDropAreaHandler : LevelCADropAreaHandlerBase
{
    /// <summary>
    /// Zero-based position of Thinking_About_Mop in _configs; reordering the list without changing
    /// this ties the bubble to another animation.
    /// </summary>
    public const int THINKING_ABOUT_MOP = 3;
    public const float BUBBLE_SECONDS = 3f;

    public Sprite? _puddleSprite;
    public Sprite? _mopSprite;

    private readonly WaitSeconds _bubbleShowDuration = new(BUBBLE_SECONDS);

    private readonly List<LevelCAConfig> _configs =
    [
        new("Slips_Almost_Falls", 1),
        new("Slips_Almost_Falls_Dances", 1),
        new("Slips_Falls_On_Butt", 1),
        new("Thinking_About_Mop", 1),
        new("Warns_To_Be_Careful", 1),
    ];

    public LevelCAWaterPuddleDropAreaHandler()
    {
        for (var i = 0; i < _configs.Count; i++)
        {
            _configs[i].index = i;
        }
    }

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Water_Puddle";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) => base.IsValidForTarget(target) && target is LevelCharacter;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.index != THINKING_ABOUT_MOP || target is not LevelCharacter character || character.GetHintBubble() is not { } bubble)
        {
            return;
        }

        bubble.SetSprites(_puddleSprite, _mopSprite);
        bubble.Show();
        // The hiding is timed from here and not tied to the animation's end, so the bubble gets
        // its three seconds whatever the animation's length.
        StartRoutine(HideBubble(bubble));
    }

    private IEnumerator HideBubble(LevelHintBubble bubble)
    {
        yield return _bubbleShowDuration;
        // The bubble can be destroyed during the wait, so it is checked again before use.
        if (Engine.EngineObjectExtensions.IsAlive(bubble))
        {
            bubble.Hide();
        }
    }
}
