/*
 * Exercises the resource library with assets and templates registered in code, plus deferred
 * loads, unloading and asset bundles. Each test opens its own HeadlessHost first, then registers
 * paths and loads them. Factories and builders bump counters or write a number into what they
 * make, which shows when and how often they ran. LifeRecorder writes lifecycle lines to
 * Journal.Current, which the template tests compare to tell a created object from a mere
 * prototype. Deferred operations finish when the host is stepped.
 */
using Engine.Core;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.Testing;
using Engine.Tests.Scene;
using Xunit;

namespace Engine.Tests.Resources;

using Scenes = Engine.Scenes.Scenes;

public sealed class ResourceLibraryTests
{
    private sealed class Settings : DataAsset
    {
        public int Lives = 3;
    }

    /// <summary>
    /// Target of the conversion test; it keeps the source asset so the test can check its identity.
    /// </summary>
    private sealed class Wrapped(Settings inner) : DataAsset
    {
        public Settings Inner { get; } = inner;
    }

    private sealed class Face : Component
    {
        public string Colour = "";
    }

    /// <summary>
    /// Registering and Exists leave the factory alone. The first Load runs it once, and a second
    /// one with other letter case answers the kept instance, so lookup ignores case.
    /// </summary>
    [Fact]
    public void A_registered_factory_runs_on_the_first_load_and_its_instance_is_kept()
    {
        using var h = new HeadlessHost();
        var made = 0;
        ResourceLibrary.Register("Data/Settings", () =>
        {
            made++;
            return new Settings { Lives = 5 };
        });
        Assert.Equal(0, made);
        Assert.True(ResourceLibrary.Exists("data/settings"));

        var first = ResourceLibrary.Load<Settings>("Data/Settings")!;
        var again = ResourceLibrary.Load<Settings>("DATA/settings");

        Assert.Equal(1, made);
        Assert.Same(first, again);
        Assert.Equal(5, first.Lives);
        Assert.Equal("Settings", first.Name);
    }

    /// <summary>
    /// Registers paths out of order, and one path twice, first as a factory and then as a template.
    /// The returned delegate reads the shared counter at the time it is called, so a caller can
    /// check later whether any factory ran.
    /// </summary>
    private static Func<int> RegisterListedMix()
    {
        var made = 0;
        ResourceLibrary.Register("sprite/b", () => new Settings { Lives = ++made });
        ResourceLibrary.Register("sprite/a", () => new Settings { Lives = ++made });
        ResourceLibrary.Register("Data/Lives", () => new Settings { Lives = ++made });
        ResourceLibrary.Register("sprite/was_factory", () => new Settings { Lives = ++made });
        // Taking over the path with a template removes it from the listed factories.
        ResourceLibrary.RegisterTemplate("sprite/was_factory", () => new SceneObject("Now a template"));
        ResourceLibrary.RegisterTemplate("sprite/template", () => new SceneObject("Template"));
        return () => made;
    }

    /// <summary>
    /// Ordinal order puts the capital D of Data before the small s of sprite. The prefix is matched
    /// with its case, so "Sprite/" finds nothing, although loading ignores case. A prefix may also
    /// be a complete path.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "Data/Lives", "sprite/a", "sprite/b" })]
    [InlineData("sprite/", new[] { "sprite/a", "sprite/b" })]
    [InlineData("sprite/a", new[] { "sprite/a" })]
    [InlineData("Sprite/", new string[0])]
    [InlineData("Framework/Config", new string[0])]
    public void Registered_paths_list_the_factories_under_a_prefix_sorted_ordinal_without_templates_or_content_files(string prefix, string[] expected)
    {
        using var h = new HeadlessHost();
        RegisterListedMix();
        // Shows that a content file does exist under the last prefix, so its empty list means
        // content files are left out.
        Assert.True(ResourceLibrary.Exists("Framework/Config/gameConfig"));

        Assert.Equal(expected, ResourceLibrary.RegisteredPaths(prefix));
    }

    [Fact]
    public void Listing_registered_paths_runs_no_factory()
    {
        using var h = new HeadlessHost();
        var made = RegisterListedMix();

        // Without an argument the whole list comes back: three paths, since the two templates do
        // not count.
        Assert.Equal(3, ResourceLibrary.RegisteredPaths().Count);

        Assert.Equal(0, made());
        Assert.Throws<ArgumentNullException>("prefix", () => ResourceLibrary.RegisteredPaths(null!));
    }

    /// <summary>
    /// The factory's exception stays inside the library: the caller sees null and the message goes
    /// to the log.
    /// </summary>
    [Fact]
    public void A_failing_factory_is_logged_and_answers_null()
    {
        using var h = new HeadlessHost();
        ResourceLibrary.Register<Settings>("Broken", () => throw new InvalidOperationException("no settings"));

        Assert.Null(ResourceLibrary.Load("Broken"));
        Assert.Contains(h.Log, e => e.Message.Contains("no settings"));
    }

    /// <summary>
    /// The conversion is fed the same Settings instance that a plain load answers, and its result
    /// is kept too, so repeated loads of either type keep their identity.
    /// </summary>
    [Fact]
    public void A_registered_conversion_answers_loads_of_another_type()
    {
        using var h = new HeadlessHost();
        ResourceLibrary.RegisterConversion<Settings, Wrapped>(s => new Wrapped(s));
        ResourceLibrary.Register("Data/Conv", () => new Settings());

        var wrapped = ResourceLibrary.Load<Wrapped>("Data/Conv")!;

        Assert.Same(ResourceLibrary.Load<Settings>("Data/Conv"), wrapped.Inner);
        Assert.Same(wrapped, ResourceLibrary.Load<Wrapped>("Data/Conv"));
    }

    /// <summary>
    /// The count is read anew in each build, so the colour tells which build made an object. The
    /// recorder sits on a child, which shows that lifecycle calls reach below the root.
    /// </summary>
    private static void RegisterFace(Func<int> count)
    {
        ResourceLibrary.RegisterTemplate("Popups/Face", () =>
        {
            var root = new SceneObject("Face");
            root.Add<Face>().Colour = $"red {count()}";
            var eye = new SceneObject("Eye");
            eye.Transform.SetParent(root.Transform);
            eye.Add<LifeRecorder>();
            return root;
        });
    }

    /// <summary>
    /// Loading the template builds nothing: after two instantiations the counter is 2 and the
    /// colours are "red 1" and "red 2". No step runs, so the journal holds Create and Enabled for
    /// each copy but no Start.
    /// </summary>
    [Fact]
    public void Each_instantiation_of_a_template_runs_its_builder_names_the_root_and_creates_it_in_the_active_scene()
    {
        using var h = new HeadlessHost();
        var built = 0;
        RegisterFace(() => ++built);
        var template = ResourceLibrary.Load<Template>("Popups/Face")!;

        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);

        Assert.Equal(2, built);
        Assert.Equal("Face(Clone)", first.Name);
        Assert.Equal("red 1", first.Get<Face>()!.Colour);
        Assert.Equal("red 2", second.Get<Face>()!.Colour);
        Assert.Same(Scenes.Active, first.Scene);
        Assert.Equal(["0:Eye.Create", "0:Eye.Enabled", "0:Eye.Create", "0:Eye.Enabled"], Journal.Current.Lines);
        Assert.Equal("Popups/Face", template.Path);
    }

    /// <summary>
    /// Reading the name or a component builds a prototype that stays outside the scene. Even after
    /// two steps it has no journal lines, and neither searches, including the one for inactive
    /// objects, nor the scene roots show it.
    /// </summary>
    [Fact]
    public void A_template_prototype_can_be_read_but_is_never_created_found_or_updated()
    {
        using var h = new HeadlessHost();
        RegisterFace(() => 0);
        var template = ResourceLibrary.Load<Template>("Popups/Face")!;

        Assert.Equal("Face", template.Name);
        Assert.Equal("red 0", template.Get<Face>()!.Colour);
        Assert.Same(template.Prototype, template.Prototype);
        h.Step(2);

        Assert.Empty(Journal.Current.Lines);
        Assert.Null(SceneObject.FindActive("Face"));
        Assert.Empty(SceneObject.FindAll<Face>(includeInactive: true));
        Assert.Empty(Scenes.Active.Roots);
    }

    /// <summary>
    /// Reading a template must not pin the assets its builder loads. The texture is watched through
    /// a weak reference while the library unloads, a frame passes and the collector runs; after
    /// that the template must still answer reads.
    /// </summary>
    [Fact]
    public void A_template_read_for_its_name_keeps_nothing_its_builder_loaded()
    {
        using var h = new HeadlessHost();
        ResourceLibrary.Register("Art/Poster", () => new Engine.Graphics.Texture32(64, 64));
        ResourceLibrary.RegisterTemplate("Props/Poster", () =>
        {
            var root = new SceneObject("Poster");
            root.Add<Engine.Graphics.QuadVisual>().SharedMaterial = new Engine.Graphics.Material("Unlit") { MainTexture = ResourceLibrary.Load<Engine.Graphics.Texture32>("Art/Poster") };
            return root;
        });
        var template = ResourceLibrary.Load<Template>("Props/Poster")!;
        var poster = ReadName(template);
        ResourceLibrary.UnloadUnused();
        // Unloading completes during a step, so collecting before it could find the texture still
        // held.
        h.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(poster.TryGetTarget(out _), "the prototype still holds the texture its builder loaded");
        Assert.Equal("Poster", template.Name);
        Assert.NotNull(template.Get<Engine.Graphics.QuadVisual>());
    }

    /// <summary>
    /// Kept out of line so that no temporary in the test's own frame holds the texture during the
    /// collection. Only the weak reference leaves the method.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<Engine.Graphics.Texture32> ReadName(Template template)
    {
        Assert.Equal("Poster", template.Name);
        return new(template.Get<Engine.Graphics.QuadVisual>()!.SharedMaterial!.MainTexture!);
    }

    /// <summary>
    /// The builder leaves the root at its default local position, so under a holder at x = 4 its
    /// world position is also x = 4.
    /// </summary>
    [Fact]
    public void A_template_instantiated_under_a_parent_gets_its_local_pose_there()
    {
        using var h = new HeadlessHost();
        RegisterFace(() => 0);
        var holder = new SceneObject("Holder").Transform;
        holder.Position = new System.Numerics.Vector3(4, 0, 0);

        var face = EngineObject.Instantiate(ResourceLibrary.Load<Template>("Popups/Face")!, holder);

        Assert.Same(holder, face.Transform.Parent);
        Assert.Equal(new System.Numerics.Vector3(4, 0, 0), face.Transform.Position);
    }

    /// <summary>
    /// Inside a scene builder, creation is put off: the journal is still empty right after
    /// Instantiate. Create, Enabled, LevelLoaded and Start follow once the builder has returned.
    /// </summary>
    [Fact]
    public void A_template_instantiated_by_a_scene_builder_joins_that_scene_and_is_created_after_the_builder()
    {
        using var h = new HeadlessHost();
        RegisterFace(() => 0);
        var createdDuringBuild = false;
        Scenes.Register("Room", () =>
        {
            EngineObject.Instantiate(ResourceLibrary.Load<Template>("Popups/Face")!);
            // Sampled inside the builder, because after the load the journal is filled either way.
            createdDuringBuild = Journal.Current.Lines.Count > 0;
        });

        h.LoadScene("Room");

        Assert.False(createdDuringBuild);
        Assert.Equal("Room", SceneObject.FindActive("Face(Clone)")!.Scene.Name);
        Assert.Equal(["1:Eye.Create", "1:Eye.Enabled", "1:Eye.LevelLoaded(0)", "1:Eye.Start"], Journal.Current.Lines);
    }

    [Fact]
    public void Async_loads_and_unloading_complete_in_the_next_async_results_phase()
    {
        using var h = new HeadlessHost();
        ResourceLibrary.Register("Data/Settings", () => new Settings());
        var op = ResourceLibrary.LoadAsync<Settings>("Data/Settings");
        var missing = ResourceLibrary.LoadAsync<Settings>("Data/None");
        // Starting values that cannot match the expected pair, so a callback that never runs fails
        // the test.
        var doneIn = (Frame: -1, Phase: FramePhase.Idle);
        op.Completed += _ => doneIn = (Clocks.FrameCount, EngineHost.Current.Phase);
        Assert.False(op.IsDone);

        h.Step();

        Assert.Equal((1, FramePhase.AsyncResults), doneIn);
        Assert.Same(ResourceLibrary.Load("Data/Settings"), op.Asset);
        Assert.True(missing.IsDone);
        // A path with nothing behind it still completes, with a null asset.
        Assert.Null(missing.Asset);

        var before = op.Asset;
        var unload = ResourceLibrary.UnloadUnused();
        Assert.False(unload.IsDone);
        h.Step();
        Assert.True(unload.IsDone);
        // The test still holds the old asset in a local, yet unloading drops it from the library
        // and the next load makes a new one.
        Assert.NotSame(before, ResourceLibrary.Load("Data/Settings"));
    }

    /// <summary>
    /// Both kinds of load report failure through the operation, one step later, rather than by
    /// throwing at the call.
    /// </summary>
    [Fact]
    public void Asset_bundle_loads_fail_in_the_next_frame_without_a_bundle()
    {
        using var h = new HeadlessHost();
        var download = AssetBundles.LoadFromCacheOrDownload("https://example.com/b", 3);
        var file = AssetBundles.LoadFromFile("/tmp/bundle");
        Assert.False(download.IsDone);

        h.Step();

        foreach (var op in new[] { download, file })
        {
            Assert.True(op.IsDone);
            Assert.Null(op.Bundle);
            Assert.Equal("asset bundles are not available", op.Error);
        }
        Assert.True(AssetBundles.ClearCache());
    }
}
