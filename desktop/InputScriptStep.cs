using System.Numerics;
using Engine.Input;

namespace Lumora.Desktop;

/// <summary>One line of an input script: wait, await, key, click, drag, type, freeze or quit, with its values.</summary>
public sealed record InputScriptStep(string Command, float Seconds = 0f, Key Key = Key.None, Vector2 From = default, Vector2 To = default, string Text = "", float Hold = 0f);
