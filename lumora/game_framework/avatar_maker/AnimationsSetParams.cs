namespace Trov.AvatarMaker;

/// <summary>One step of an animation sequence: an animation played some times, then an action; timed actions run on the way.</summary>
public sealed record AnimationsSetParams(string AnimationName, Action? OnCompleteAction, int Repetitions, (float Seconds, Action Action)[]? ActionsAfterDurations);
