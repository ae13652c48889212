namespace Engine.Tweening;

/// <summary>
/// One step of a chain. A tween step keeps the id it had when it was added, so a record that died
/// (cancelled by id or by its owner) is recognised and skipped.
/// </summary>
internal readonly record struct SequenceStep(SequenceStepKind Kind, TweenRecord? Tween, int TweenId, float Seconds, Action? Action);
