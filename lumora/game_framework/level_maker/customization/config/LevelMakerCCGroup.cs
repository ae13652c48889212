using Engine;

namespace Trov.LevelMaker.Customization.Config;

/// <summary>A bundle of palettes, tile sets and further groups, resolved once into the palettes and tile sets it stands for.</summary>
public class LevelMakerCCGroup : LevelMakerCCBase
{
    public List<string> items = [];

    private LevelMakerCCBase[]? _actualItems;

    /// <summary>The palettes and tile sets in order of first arrival, each once; errors name <paramref name="context"/>.</summary>
    public LevelMakerCCBase[] GetActualItems(SceneObject? context)
    {
        if (_actualItems is not null)
        {
            return _actualItems;
        }

        var result = new List<LevelMakerCCBase>();
        var seen = HashSetPool<LevelMakerCCBase>.Get();
        var walked = HashSetPool<LevelMakerCCGroup>.Get();
        try
        {
            Walk(this, result, seen, walked, context);
            _actualItems = [.. result];
        }
        finally
        {
            HashSetPool<LevelMakerCCBase>.Release(seen);
            HashSetPool<LevelMakerCCGroup>.Release(walked);
        }

        return _actualItems;
    }

    // A group met a second time ends the walk of the group that led to it, so a cycle cannot run for ever.
    private static void Walk(LevelMakerCCGroup group, List<LevelMakerCCBase> result, HashSet<LevelMakerCCBase> seen, HashSet<LevelMakerCCGroup> walked, SceneObject? context)
    {
        foreach (var itemName in group.items)
        {
            if (!LevelMakerCCMap.TryGetData(itemName, out var item))
            {
                TrovUtils.LogErrorWithInfo($"LevelMakerCCGroup: FillItems: No item with itemName[{itemName}] rootName[{group.name}]", context);
                continue;
            }

            if (item is LevelMakerCCGroup inner)
            {
                if (!walked.Add(inner))
                {
                    TrovUtils.LogErrorWithInfo($"LevelMakerCCGroup: Recursive call detected! name[{inner.name}] rootName[{group.name}]", context);
                    return;
                }

                Walk(inner, result, seen, walked, context);
            }
            else if (seen.Add(item))
            {
                result.Add(item);
            }
        }
    }
}
