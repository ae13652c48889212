using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Lumora.Content;

/// <summary>A room toy's own animations for the person holding it, in one folder and one menu category.</summary>
public sealed class PlaceAnimationsItemHandler : LevelCAItemHandlerBase
{
    public List<LevelCAConfig> Configs { get; set; } = new();

    public string Folder { get; set; } = "General";

    public CACategoryType Category { get; set; } = CACategoryType.General;

    /// <summary>The ball: ten ways to play with it (two pages), and a few to show it to others (a second category).</summary>
    public static void AddToBall(Engine.SceneObject? ball)
    {
        if (ball is null)
        {
            return;
        }

        ball.AddComponent<PlaceAnimationsItemHandler>()!.Configs =
        [
            new LevelCAConfig("Throw_And_Catch", 1), new LevelCAConfig("Throw_Up_And_Catch", 1), new LevelCAConfig("Throw_Catch_Other_Hand", 1),
            new LevelCAConfig("Throw_Catch_Fail", 1), new LevelCAConfig("Throw_Land_On_Head", 1), new LevelCAConfig("Shakes_Item", 1),
            new LevelCAConfig("Looks_At_And_Gets_Excited", 1), new LevelCAConfig("Showing_Off_Item", 1), new LevelCAConfig("Jump_With_Excitement", 1),
            new LevelCAConfig("Throw_And_Catch_Loop", 0),
        ];
        var greetings = ball.AddComponent<PlaceAnimationsItemHandler>()!;
        greetings.Category = CACategoryType.Interactions;
        greetings.Configs = [new LevelCAConfig("Wave_For_Attention", 1), new LevelCAConfig("Hand_Framing", 1), new LevelCAConfig("Look_Around_Love", 1)];
    }

    public override List<LevelCAConfig> GetAnimations() => Configs;

    public override string GetFolderName() => Folder;

    public override SpineType GetSpineType() => SpineType.Character;

    public override CACategoryType GetCategoryType() => Category;
}
