/*
 * Checks drop areas that count as solved while a person on them plays a named animation or wears
 * named skins. Stage builds the area and its animation handler, and each test adds the solver it
 * needs afterwards. The tests call the drop, pick-up and animation handlers by hand in the order
 * play would bring them, so no finger is simulated. Solving and letting go are recorded as "s" and
 * "u", which makes a repeated or missing callback show up in the list.
 */
using Engine;
using Lumora.Tests.game_framework.contextual_animation;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.scene_objects;

public sealed class DropAreaSecretTests
{
    private const string DANCE = "Chicken_Dance";

    [Fact]
    public void A_dance_on_the_stage_solves_it_for_that_dancer_only_and_its_next_move_or_its_end_lets_go()
    {
        using var t = AnimationRoom.Load();
        var (stage, handler) = Stage();
        var solver = stage.AddComponent<LevelSolveSecretWithAnimationOnDropAreaHandler>();
        solver._solvingAnimationName = DANCE;
        var heard = new List<string>();
        solver.OnSolvedSecretAction = () => heard.Add("s");
        solver.OnUnsolvedSecretAction = () => heard.Add("u");
        var mira = Person("Mira");
        var tomo = Person("Tomo");

        handler.OnAnimationBegin(mira, Config(DANCE));
        Assert.Equal(mira.ID, solver.SolvingAvatarID);
        // Neither call may add to the list: Tomo plays another animation and is not the solver,
        // and Mira, who is, only begins the same dance again.
        handler.OnAnimationBegin(tomo, Config("Wave"));
        handler.OnAnimationBegin(mira, Config(DANCE));
        Assert.Equal(["s"], heard);
        handler.OnAnimationBegin(mira, Config("Wave"));
        Assert.Equal(["s", "u"], heard);
        Assert.False(solver.IsSolved);

        handler.OnAnimationBegin(tomo, Config(DANCE));
        // Mira's dance ends while Tomo is the solver, so the stage stays solved. Tomo's own end
        // then releases it even though the animation named is "Wave": on an end, who it is
        // decides, not which animation.
        handler.OnAnimationEnd(mira, Config(DANCE));
        Assert.True(solver.IsSolved);
        handler.OnAnimationEnd(tomo, Config("Wave"));
        Assert.Equal(["s", "u", "s", "u"], heard);

        // Saved while solved, a new one restores who solved it and says nothing.
        handler.OnAnimationBegin(tomo, Config(DANCE));
        var data = solver.GetPersistentData();
        Assert.Equal(["IntPD"], data.Keys);
        var (copyStage, _) = Stage();
        var copy = copyStage.AddComponent<LevelSolveSecretWithAnimationOnDropAreaHandler>();
        // Set before the data is restored, so a callback raised by the restore would be heard.
        copy.OnSolvedSecretAction = () => heard.Add("copy");
        copy.SetPersistentData(data, null);
        Assert.Equal(tomo.ID, copy.SolvingAvatarID);
        Assert.DoesNotContain("copy", heard);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_dancer_brings_its_own_animations_to_the_stage_and_takes_them_away_when_picked_up()
    {
        using var t = AnimationRoom.Load();
        var (stage, _) = Stage();
        var solver = stage.AddComponent<LevelSolveSecretWithAnimationOnDropAreaHandler>();
        solver._solvingAnimationName = DANCE;
        var mira = Person("Mira");
        var own = mira.SceneObject.AddComponent<LevelCADropActionAreaHandlerWithData>();

        // The drop ties the dancer's own handler to the solver; until then that handler sits on
        // the person and the stage has no part in it.
        solver.OnItemEndDropHandler(stage.GetComponent<LevelDropArea>()!, mira);
        own.OnAnimationBegin(mira, Config(DANCE));
        Assert.True(solver.IsSolved);
        // Ending the dance first leaves nothing solved, so the last check depends on whether the
        // dancer's handler still reaches the solver after the pick-up.
        own.OnAnimationEnd(mira, Config(DANCE));
        solver.OnItemPickUpHandler(stage.GetComponent<LevelDropArea>()!, mira);
        own.OnAnimationBegin(mira, Config(DANCE));
        Assert.False(solver.IsSolved);
    }

    // The stage names its skins with "_" where the worn skin has "/"; a name kept with its "/" matches nothing.
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    public void A_costume_stage_is_solved_by_a_person_wearing_every_skin_it_names_whatever_else_they_wear(int missing, bool slashAsUnderscore, bool solved)
    {
        using var t = AnimationRoom.Load();
        var (stage, _) = Stage();
        var mira = Person("Mira");
        var worn = mira.ClothingHandler!.CurrentSkins.Values.Where(skin => skin.Contains('/')).ToList();
        // Guards the rows below: with no worn skin containing "/", the wanted list would be empty
        // or hold only the missing name, and the underscore rule would go untested.
        Assert.NotEmpty(worn);
        // One worn skin is enough to name, which leaves other clothes unnamed and shows that they
        // do not matter. With missing at 1, "Hat_A_404" joins the list, and a single name that is
        // not worn keeps the stage unsolved.
        var wanted = worn.Take(1).Select(skin => slashAsUnderscore ? skin.Replace('/', '_') : skin).ToList();
        wanted.AddRange(Enumerable.Repeat("Hat_A_404", missing));
        var solver = stage.AddComponent<LevelSolveSecretWithSkinOnDropAreaHandler>();
        solver._solvingSkinNames = [.. wanted];
        var heard = new List<string>();
        solver.OnSolvedSecretAction = () => heard.Add("s");
        solver.OnUnsolvedSecretAction = () => heard.Add("u");

        solver.OnItemEndDropHandler(mira);
        Assert.Equal(solved, solver.IsSolved);

        // Only the one who solved it lets go by being picked up.
        solver.OnItemPickUpHandler(Person("Tomo"));
        solver.OnItemPickUpHandler(mira);
        Assert.Equal(solved ? ["s", "u"] : [], heard);
    }

    [Fact]
    public void A_solver_without_a_drop_area_says_so_and_stays_out_of_the_way()
    {
        using var t = TestEngine.Create();
        var stage = new SceneObject("Bare Stage");
        stage.AddComponent<LevelSolveSecretWithAnimationOnDropAreaHandler>();
        stage.AddComponent<LevelSolveSecretWithSkinOnDropAreaHandler>();
        // The first message ends with the solver's name in brackets and the second with the
        // object's name, so EndsWith tells the two apart and one message cannot satisfy both
        // checks.
        Assert.Contains(t.Errors, e => e.Message.EndsWith("LevelDropArea is null on Bare Stage! [LevelSolveSecretWithAnimationOnDropAreaHandler]"));
        Assert.Contains(t.Errors, e => e.Message.EndsWith("LevelDropArea is null on Bare Stage"));
        // Destroying the stage and running a frame takes both solvers through their teardown with
        // no drop area to let go of.
        Objects.Destroy(stage);
        t.Frames(1);
    }

    private static (SceneObject Stage, LevelCADropActionAreaHandlerWithData Handler) Stage()
    {
        // The build scope stays open until the method returns, so the area, the handler and its
        // Data are in place before it closes. Solvers are added by the tests after that.
        using var build = Objects.BeginBuild();
        var stage = FixtureRoom.Shaped("Stage", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(2f, 0.2f));
        stage.AddComponent<PDSceneObject>();
        stage.AddComponent<Engine.Rendering.SpriteView>();
        stage.AddComponent<LevelDropArea>();
        var handler = stage.AddComponent<LevelCADropActionAreaHandlerWithData>();
        handler.Data = new LevelCAItemHandlerData { Configs = [new(DANCE, 1)], FolderName = "Dancing" };
        return (stage, handler);
    }

    private static LevelCAConfig Config(string name) => new(name, 1);
}
