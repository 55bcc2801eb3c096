/*
 * Checks how contexts form a tree: the first becomes the static Context.Root, later ones attach to
 * it, and AddContext and RemoveContext change the links. RecordingContext writes down each
 * lifecycle step so that their order can be compared.
 */
using Engine.Injection;
using Xunit;

namespace Engine.Tests.Injection;

public sealed class ContextTreeTests : IDisposable
{
    private readonly ContextHost world = new();

    private sealed class RecordingContext : Context
    {
        /// <summary>
        /// Automatic start is off because the base constructor runs before this body: the overrides
        /// would then use Steps while it is still null. Start is called by hand once the list is
        /// set.
        /// </summary>
        public RecordingContext(List<string> steps) : base(new PlainView(), autoStart: false)
        {
            Steps = steps;
            Start();
        }

        public List<string> Steps { get; }

        protected override void AddCoreComponents() { base.AddCoreComponents(); Steps.Add("core"); }
        protected override void MapBindings() => Steps.Add("map");
        protected override void PostBindings() => Steps.Add("post");
        protected override void Launch() => Steps.Add("launch");
        public override void OnRemove() => Steps.Add("removed");
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_first_context_is_the_root_and_later_ones_join_it()
    {
        Assert.Same(world.Main, Context.Root);
        Assert.Null(world.Main.Parent);
        Assert.Same(world.Main, world.Child.Parent);
        Assert.Same(world.Main.Shared, world.Child.Shared);
        Assert.Equal([world.Child], world.Main.Children);
    }

    [Fact]
    public void Start_runs_its_steps_in_order_and_removal_calls_OnRemove()
    {
        var steps = new List<string>();
        var context = new RecordingContext(steps);

        world.Main.RemoveContext(context);

        Assert.Equal(["core", "map", "post", "launch", "removed"], steps);
        Assert.Null(context.Parent);
        Assert.DoesNotContain(context, world.Main.Children);
    }

    [Fact]
    public void A_root_that_removes_itself_leaves_room_for_a_new_root()
    {
        // The root can remove itself, which empties Context.Root; the next context then becomes
        // root with a Shared binder of its own.
        world.Main.RemoveContext(world.Main);
        Assert.Null(Context.Root);

        var next = new PlainContext(new PlainView());

        Assert.Same(next, Context.Root);
        Assert.NotSame(world.Main.Shared, next.Shared);
    }

    [Fact]
    public void Removing_a_context_that_is_not_a_child_is_refused()
    {
        var grandchild = new PlainContext(new PlainView());
        // A new context first joins the root, so this call moves it from Main to Child.
        world.Child.AddContext(grandchild);

        Assert.Throws<ArgumentException>(() => world.Main.RemoveContext(grandchild));
        // Main is an ancestor of the grandchild, so adding it there would close a loop in the
        // tree.
        Assert.Throws<ArgumentException>(() => grandchild.AddContext(world.Main));
        Assert.Same(world.Child, grandchild.Parent);
    }
}
