/*
 * Tags a SequenceStep as a tween, a wait or an action.
 */
namespace Engine.Tweening;

internal enum SequenceStepKind
{
    Tween,
    Wait,
    Do,
}
