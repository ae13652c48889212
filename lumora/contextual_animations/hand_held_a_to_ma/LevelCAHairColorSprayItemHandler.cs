/*
 * Runs the spray's effects by hand during an animation and keeps a set of the people currently in
 * its mist. The beginning starts a routine that compares that set with the level's characters each
 * frame, telling the spray only when someone enters or leaves. The end sends a leave for whoever
 * is still in the set, then empties it and stops the routine. If the item is not a
 * LevelHairColorSpray, both callbacks do just the base work.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// Hair colour in the hand: spraying oneself or someone else, the pair chosen by the hand holding the can; while it
/// plays, every other person whose head is in the mist is sprayed, frame by frame.
/// </summary>
public class LevelCAHairColorSprayItemHandler : LevelCAItemHandlerBase
{
    /// <summary>
    /// Holds those who got an enter call and no leave call yet, so the two stay paired.
    /// </summary>
    private readonly HashSet<LevelCharacter> _affectingCharacters = new();
    private LevelHairColorSpray? _hairColorSpray;
    private Routine? _colouring;

    public IReadOnlyCollection<LevelCharacter> AffectingCharacters => _affectingCharacters;

    public override List<LevelCAConfig> GetAnimations()
    {
        // Read anew at each call, since the can may change hands; a cached list would keep the old
        // side.
        var side = HandSuffix.Of(this);
        return [new("Hairspray_Other_" + side, 1), new("Hairspray_Self_" + side, 1)];
    }

    public override string GetFolderName() => "Hairspray";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter holder || _hairColorSpray is not { } spray)
        {
            return;
        }

        spray.IsManualEffectsControl = true;
        spray.StartSprayEffects();
        // A second beginning without an end in between would otherwise leave two routines working
        // on the same set.
        StopColouring();
        _colouring = StartRoutine(Colour(holder, spray));
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        if (target is not LevelCharacter || _hairColorSpray is not { } spray)
        {
            return;
        }

        spray.IsManualEffectsControl = false;
        spray.StopSprayEffects();
        foreach (var character in _affectingCharacters)
        {
            spray.ForceExitTarget(character);
        }

        _affectingCharacters.Clear();
        StopColouring();
    }

    /// <summary>A person other than the holder whose feet stand under the can and whose head touches its mist.</summary>
    public static bool CanAffectCharacter(LevelHairColorSpray spray, LevelCharacter character) =>
        character.MyGameShape is { } feet && spray.MyGameShape is { } can && feet.GetWorldXBounds().Intersects(can.GetWorldXBounds())
        && spray.TryDragInteraction(character);

    protected override void OnCreate()
    {
        base.OnCreate();
        _hairColorSpray = MyLevelItem as LevelHairColorSpray;
    }

    private IEnumerator Colour(LevelCharacter holder, LevelHairColorSpray spray)
    {
        while (true)
        {
            // The copy keeps the loop valid if a call below changes the list of characters.
            foreach (var character in LevelCharacter.List.ToArray())
            {
                if (character == holder)
                {
                    continue;
                }

                var canAffect = CanAffectCharacter(spray, character);
                // Add returns true only for a newcomer: someone in the mist for three frames gets
                // one enter call, in the first.
                if (canAffect && _affectingCharacters.Add(character))
                {
                    spray.ForceEnterTarget(character);
                }
                else if (!canAffect && _affectingCharacters.Remove(character))
                {
                    spray.ForceExitTarget(character);
                }
            }

            yield return null;
        }
    }

    private void StopColouring()
    {
        if (_colouring is { } running)
        {
            StopRoutine(running);
            _colouring = null;
        }
    }
}
