using Engine.Imaging;
using Engine.Scenes;
using Engine.Tests.Scenes.CodeAhead;
using Engine.Tests.Scenes.CodeAheadValues;

namespace Engine.Tests.Scenes;

/// <summary>A scene's list of code: its build writes it, a bad one is empty and logged once, and the next visit compiles it ahead.</summary>
public sealed class SceneCodeWarmUpTests
{
    /// <summary>
    /// A line has the form "full type name, assembly name". The tests compare with these lines and
    /// also write them into lists as valid entries.
    /// </summary>
    private static readonly string BUILDER = SceneCodeList.LineFor(typeof(GardenBuild))!;
    private static readonly string BLOOM = SceneCodeList.LineFor(typeof(GardenBloom))!;

    [Fact]
    public void A_build_lists_its_builder_its_folder_and_its_components_and_the_next_visit_compiles_them()
    {
        using var t = TestEngine.Create();
        var scene = UniqueScene();
        t.Engine.Scenes.Register(scene, GardenBuild.Build);

        t.Engine.Scenes.LoadImmediate(scene);
        // The list is not sure to be on disk when the load returns, so reading the file without
        // this wait could find it missing.
        SceneCodeWarmUp.WaitForWrites();

        var path = SceneCodeList.PathFor(DeviceLists(t), scene)!;
        Assert.Equal([BUILDER, BLOOM], SceneCodeList.Read(path));
        Assert.True(Compiled(SceneCodeWarmUp.Start(scene)) > 0);
        // A second start finds the code already compiled in this process and has nothing left to
        // do.
        Assert.Equal(0, Compiled(SceneCodeWarmUp.Start(scene)));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// The cases are a path in place of a type, a generic framework type, a line without the space
    /// after its comma, a file path and a list that is too long.
    /// </summary>
    [Theory]
    [InlineData("../Saves/profile, Engine")]
    [InlineData("System.Collections.Generic.List`1[[System.Int32]], System.Private.CoreLib")]
    [InlineData("Engine.Tests.Scenes.CodeAhead.GardenBuild,Engine.Tests")]
    [InlineData("/tmp/Evil.dll")]
    [InlineData("too many")]
    public void A_damaged_list_is_empty_with_one_logged_error_and_compiles_nothing(string damage)
    {
        using var t = TestEngine.Create();
        var scene = UniqueScene();
        var path = SceneCodeList.PathFor(DeviceLists(t), scene)!;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // For "too many" each line is valid and just the count is wrong, one above the limit. The
        // other cases put a good line before the bad one, so a reader that kept the good part
        // would fail.
        var lines = damage == "too many" ? Enumerable.Repeat(BLOOM, SceneCodeList.MAX_TYPES + 1) : [BUILDER, damage];
        File.WriteAllLines(path, lines);

        Assert.Empty(SceneCodeList.Read(path));
        Assert.Single(t.Errors);
        Assert.Equal(0, Compiled(SceneCodeWarmUp.Start(scene)));
        // Start reads the list again, and that second reading logs its own error.
        Assert.Equal(2, t.Errors.Count());
    }

    [Fact]
    public void A_stale_or_foreign_entry_is_passed_over_and_loads_no_assembly()
    {
        using var t = TestEngine.Create();
        var scene = UniqueScene();
        // This list goes below the resource folder instead of the device's data folder. No build
        // has run for the scene, so Start has just this shipped list to go by.
        t.Engine.Options.ResourceFolder = Path.Combine(t.DataFolder, "resources");
        var shipped = SceneCodeList.PathFor(Path.Combine(t.Engine.Options.ResourceFolder, SceneArtList.RESOURCES_FOLDER_NAME), scene)!;
        Directory.CreateDirectory(Path.GetDirectoryName(shipped)!);
        // The first entry names a type that its assembly lacks, the second an assembly that does
        // not exist, and the last is valid. Neither of the first two may stop the third from being
        // compiled.
        Assert.True(SceneCodeList.Write(shipped, ["Engine.Tests.Scenes.CodeAhead.GoneBuild, Engine.Tests", "Some.Place.Build, Some.Place.Nowhere", BLOOM]));

        Assert.True(Compiled(SceneCodeWarmUp.Start(scene)) > 0);
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name == "Some.Place.Nowhere");
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Scenes_compiled_ahead_from_the_launch_are_passed_over_at_their_visit_and_a_bad_name_is_logged()
    {
        using var t = TestEngine.Create();
        var garden = UniqueScene();
        var orchard = UniqueScene();
        foreach (var scene in new[] { garden, orchard })
        {
            t.Engine.Scenes.Register(scene, GardenBuild.Build);
            t.Engine.Scenes.LoadImmediate(scene);
        }

        SceneCodeWarmUp.WaitForWrites();

        // The bad name stands between the two good ones, so the zero for orchard below shows that
        // the scenes after it are still handled.
        Assert.True(Compiled(SceneCodeWarmUp.StartAhead([garden, "../Saves", orchard])) > 0);
        Assert.Equal(0, Compiled(SceneCodeWarmUp.Start(garden)));
        Assert.Equal(0, Compiled(SceneCodeWarmUp.Start(orchard)));
        Assert.Single(t.Errors);
    }

    [Fact]
    public void The_generic_code_made_for_the_games_own_values_is_compiled_with_the_code_that_calls_it()
    {
        using var t = TestEngine.Create();
        // Counts the public static methods that the type itself declares. There is one, Total, so
        // more than 6 methods must be compiled.
        var own = typeof(GardenPetals).GetMethods(System.Reflection.BindingFlags.DeclaredOnly | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public).Length;

        // The list of petals, its growth, the query's iterator and its steps: all beyond the type's own method.
        Assert.True(SceneCodeCompiler.Compile([SceneCodeList.LineFor(typeof(GardenPetals))!], 1) > own + 5);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_comparer_a_dictionary_keyed_by_the_games_own_enum_makes_for_itself_is_compiled_with_it()
    {
        using var t = TestEngine.Create();
        var seen = new HashSet<System.Reflection.MethodBase>();

        SceneCodeCompiler.Compile([SceneCodeList.LineFor(typeof(GardenTally))!], 1, seen);

        // The runtime picks this comparer type for the enum, and no code in GardenTally names it.
        // Asking for the default here gives the same type to look for.
        var comparer = EqualityComparer<GardenShade>.Default.GetType();
        Assert.Contains(seen, m => m.DeclaringType == comparer && m.Name == nameof(Equals));
        Assert.Contains(seen, m => m.DeclaringType == comparer && m.Name == nameof(GetHashCode));
        // Of the numbers 0 to 9, the odd ones 1, 3, 5, 7 and 9 count as Deep, which makes 5.
        Assert.Equal(5, GardenTally.Deep(10));
        Assert.Empty(t.Errors);
    }

    /// <summary>Generic code no call of a compiled method names: what a static table is made of, a read-only list's interfaces, an enum's order.</summary>
    [Theory]
    [InlineData("static table")]
    [InlineData("read-only list")]
    [InlineData("enum order")]
    public void Generic_code_reached_only_at_run_time_is_compiled_ahead_too(string reach)
    {
        using var t = TestEngine.Create();
        var seen = new HashSet<System.Reflection.MethodBase>();

        SceneCodeCompiler.Compile([SceneCodeList.LineFor(typeof(GardenBorders))!], 1, seen);

        // The read-only list's type has no name that C# code could write. It is found by its
        // shape: a generic type in this assembly with GardenPebble as its first argument. The
        // method name is matched by its end because an explicitly implemented member carries the
        // interface name in front.
        Func<System.Reflection.MethodBase, bool> found = reach switch
        {
            "static table" => m => m.DeclaringType == typeof(HashSet<GardenStone>) && m.Name == nameof(HashSet<GardenStone>.Add),
            "read-only list" => m => m.DeclaringType is { IsConstructedGenericType: true } d && d.GetGenericArguments()[0] == typeof(GardenPebble)
                && d.Assembly == typeof(GardenBorders).Assembly && m.Name.EndsWith("get_Count", StringComparison.Ordinal),
            _ => m => m.DeclaringType == Comparer<GardenShade>.Default.GetType() && m.Name == nameof(Comparer<GardenShade>.Compare),
        };
        Assert.Contains(seen, m => found(m));
        // Two stones, two pebbles and two shades make 6, whatever size is passed.
        Assert.Equal(6, GardenBorders.Count(3));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_generic_instantiations_calls_are_read_in_its_own_type_arguments()
    {
        var callees = new List<System.Reflection.MethodBase>();
        MethodCalls.Collect(typeof(List<GardenPetal>).GetMethod(nameof(List<GardenPetal>.Add))!, callees);

        Assert.NotEmpty(callees);
        // The body of Add is written in terms of T. Each callee must come back with GardenPetal in
        // its place, as a method with open type parameters cannot be compiled.
        Assert.All(callees, c => Assert.False(c.ContainsGenericParameters));
        Assert.Contains(callees, c => c.DeclaringType == typeof(List<GardenPetal>));
    }

    /// <summary>
    /// Waits at most a minute, so a stuck compile fails the test instead of hanging it. A failed
    /// task also counts as completed, and GetResult then throws its own exception rather than an
    /// AggregateException.
    /// </summary>
    private static int Compiled(Task<int> compiling)
    {
        Assert.True(SpinWait.SpinUntil(() => compiling.IsCompleted, TimeSpan.FromMinutes(1)));
        return compiling.GetAwaiter().GetResult();
    }

    // Compiled code stays for the whole test process, so each test compiles a scene of its own.
    private static string UniqueScene() => "Garden" + Guid.NewGuid().ToString("N");

    /// <summary>
    /// The folder where a build on this device leaves its lists, as opposed to the lists shipped
    /// with the resources.
    /// </summary>
    private static string DeviceLists(TestEngine t) => Path.Combine(t.DataFolder, VectorArtCache.FOLDER_NAME, SceneArtList.FOLDER_NAME);
}
