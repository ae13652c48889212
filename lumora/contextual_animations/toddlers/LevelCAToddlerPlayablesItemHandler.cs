using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>What a toddler does with any other thing it holds; a knife it never tries to eat.</summary>
public class LevelCAToddlerPlayablesItemHandler : LevelCAToddlerHeldItemHandlerBase
{
    public const string FOLDER_WORD = "Playable_Items";
    public const string TRIES_TO_EAT_ITEM = "Tries_To_Eat_Item";

    // Shared by every held thing: the lists never change.
    private static readonly List<LevelCAConfig> s_configs =
    [
        new("Drops_Item_And_Stares", 1),
        new("Inspecting_Item", 1),
        new("Shaking_Item", 1),
        new("Talks_To_Item", 1),
        new(TRIES_TO_EAT_ITEM, 1),
    ];

    private static readonly List<LevelCAConfig> s_configsWithKnife = s_configs.Take(4).ToList();

    private bool _playableIsKnife;

    public override List<LevelCAConfig> GetAnimations() => _playableIsKnife ? s_configsWithKnife : s_configs;

    protected override string GetFolderWord() => FOLDER_WORD;

    protected override void OnCreate()
    {
        base.OnCreate();
        _playableIsKnife = GetComponent<LevelTagHandler>() is { } tags && LevelTagUtils.PerformTest(LevelTagTestType.Contain, LevelTagType.Knife, tags.Tags);
    }
}
