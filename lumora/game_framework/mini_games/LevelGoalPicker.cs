using System.Numerics;
using Engine;

namespace Trov.Level;

/// <summary>Which goal a shot goes to: the nearest one in the shot's direction (or of all when none lies there), within reach.</summary>
public static class LevelGoalPicker
{
    /// <summary>
    /// The goal of <paramref name="goals"/> a shot from <paramref name="from"/> towards <paramref name="direction"/> (+1 right,
    /// −1 left) goes to: only one nearer than <paramref name="maxDistance"/>; the only goal always; null, logged, with none.
    /// </summary>
    public static T? GetProperGoal<T>(IReadOnlyList<T> goals, Func<T, Vector2> positionOf, Vector2 from, float direction, float maxDistance)
        where T : class
    {
        if (goals.Count == 0)
        {
            Log.Error("No goal found!");
            return null;
        }

        if (goals.Count == 1)
        {
            return goals[0];
        }

        var facing = Sign(direction);
        var ahead = goals.Where(goal => Sign(positionOf(goal).X - from.X) == facing).ToList();
        T? best = null;
        var bestDistance = maxDistance;
        foreach (var goal in ahead.Count > 0 ? ahead : goals)
        {
            var distance = Vector2.Distance(positionOf(goal), from);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = goal;
            }
        }

        return best;
    }

    private static int Sign(float value) => value >= 0f ? 1 : -1;
}
