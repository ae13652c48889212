/*
 * Records the order in which LevelManager raises its init events to several subscribers. Each
 * recorder subscribes when created and unsubscribes when destroyed, and all of them append to one
 * static list, which keeps its entries until a caller clears it.
 */
using Engine;
using Trov.Level;

namespace Lumora.Tests.game_framework.level;

/// <summary>Writes "label:event" to a shared log for each init event it receives, in the order set for it.</summary>
internal sealed class InitRecorder : Component
{
    public static readonly List<string> Calls = new();

    public string label = string.Empty;
    /// <summary>
    /// Read once in OnCreate, so it must be set before that; null leaves the order unset.
    /// </summary>
    public int? order;
    public bool throwOnPostInit;

    /// <summary>Runs inside this recorder's pre-post-init handler.</summary>
    public Action? duringPrePostInit;

    protected override void OnCreate()
    {
        if (order is { } value)
        {
            LevelManager.SetInitEventsOrder(this, value);
        }

        LevelManager.OnPreInitAction += OnPreInit;
        LevelManager.OnPrePostInitAction += OnPrePostInit;
        LevelManager.OnPostInitAction += OnPostInit;
    }

    protected override void OnDestroy()
    {
        // The events are static and would go on calling a destroyed recorder.
        LevelManager.OnPreInitAction -= OnPreInit;
        LevelManager.OnPrePostInitAction -= OnPrePostInit;
        LevelManager.OnPostInitAction -= OnPostInit;
    }

    private void OnPreInit() => Calls.Add($"{label}:pre");

    private void OnPrePostInit()
    {
        Calls.Add($"{label}:prepost");
        duringPrePostInit?.Invoke();
    }

    private void OnPostInit()
    {
        // Throws before logging, so a failing recorder leaves no "post" entry.
        if (throwOnPostInit)
        {
            throw new InvalidOperationException("a failing subscriber");
        }

        Calls.Add($"{label}:post");
    }
}
