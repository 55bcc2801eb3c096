/*
 * Tests a pool that keeps idle instances per template and can also find templates by path.
 * Allocate takes an idle instance or makes a new one, Release puts it back under the pool object,
 * and the RemoveFromPool methods drop whole entries. The constructor registers two templates and
 * places the pool on an object that also holds GameApplication, because path lookups depend on it.
 * Destruction is deferred, so tests call _host.Step() before they check IsAlive.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Game.Foundation.Collections;
using Game.Foundation.SceneObjects;
using Game.Kernel.Application;
using Xunit;

namespace Game.Tests.Foundation.SceneObjects;

public class ObjectPoolTests : IDisposable
{
    private const string CardPath = "Popups/Card";

    private readonly HeadlessHost _host = new();
    private readonly ObjectPool _pool;
    private readonly Template _card;

    public ObjectPoolTests()
    {
        ResourceLibrary.RegisterTemplate(CardPath, () => new SceneObject("Card"));
        ResourceLibrary.RegisterTemplate("Popups/Badge", () => new SceneObject("Badge"));
        // As on the application template: templates by path come through the application's asset service.
        var application = new SceneObject("Application");
        application.Add<GameApplication>();
        _pool = application.Add<ObjectPool>();
        // This is the same template that CardPath leads to, so allocating by _card and by CardPath
        // share one idle list.
        _card = ResourceLibrary.Load<Template>(CardPath)!;
    }

    public void Dispose() => _host.Dispose();

    private Transform PoolObject => _pool.Transform;

    [Fact]
    public void Instances_released_in_the_order_A_B_are_handed_out_again_as_A_B()
    {
        var a = _pool.Allocate(_card);
        var b = _pool.Allocate(_card);
        _pool.Release(a);
        _pool.Release(b);

        // Idle instances are reused first in, first out. The third call finds the list empty and
        // makes a new instance.
        Assert.Same(a, _pool.Allocate(_card));
        Assert.Same(b, _pool.Allocate(_card));
        Assert.NotSame(a, _pool.Allocate(_card));
    }

    [Fact]
    public void A_handed_out_instance_is_active_and_stays_under_the_pool_object()
    {
        var card = _pool.Allocate(_card);

        Assert.True(card.Active);
        Assert.Same(PoolObject, card.Transform.Parent);
        Assert.Equal("Card(Clone)", card.Name);
        Assert.True(_pool.IsInstanceAllocated(card));
    }

    [Fact]
    public void Released_instances_wait_inactive_under_the_pool_object()
    {
        var card = _pool.Allocate(_card);
        // Moved away on purpose: Release has to bring the instance back under the pool object and
        // switch it off.
        card.Transform.SetParent(null);

        _pool.Release(card);

        Assert.False(card.Active);
        Assert.Same(PoolObject, card.Transform.Parent);
        Assert.False(_pool.IsInstanceAllocated(card));
    }

    [Fact]
    public void A_template_allocated_once_stays_pooled_with_an_empty_idle_list()
    {
        var first = _pool.Allocate(_card);

        // IsInPool tells whether the template has an entry, not whether an instance is ready; the
        // next call has to make a new one.
        Assert.True(_pool.IsInPool(_card));
        Assert.NotSame(first, _pool.Allocate(_card));
        Assert.False(_pool.IsInPool(ResourceLibrary.Load<Template>("Popups/Badge")!));
    }

    [Fact]
    public void A_path_is_known_only_once_it_was_used_by_path()
    {
        _pool.Allocate(_card);
        // Allocating by template does not record a path, even though CardPath leads to this very
        // template.
        Assert.False(_pool.IsInPool(CardPath));

        var byPath = _pool.Allocate(CardPath);

        Assert.NotNull(byPath);
        Assert.True(_pool.IsInPool(CardPath));
    }

    [Fact]
    public void AddToPool_leaves_that_many_idle_children_under_the_pool_object()
    {
        _pool.AddToPool(_card, 3);
        // Zero and negative counts add nothing, so the total stays at 3.
        _pool.AddToPool(_card, 0);
        _pool.AddToPool(_card, -2);

        var children = Enumerable.Range(0, PoolObject.ChildCount).Select(i => PoolObject.GetChild(i).Object).ToList();
        Assert.Equal(3, children.Count);
        Assert.All(children, child =>
        {
            Assert.False(child.Active);
            Assert.False(_pool.IsInstanceAllocated(child));
        });
        Assert.Same(children[0], _pool.Allocate(_card));
    }

    [Fact]
    public void AddToPool_by_path_loads_the_template_every_time()
    {
        var loads = new List<string>();
        _pool.TemplateLoader = path =>
        {
            loads.Add(path);
            return ResourceLibrary.Load<Template>(path);
        };

        _pool.AddToPool(CardPath, 1);
        _pool.AddToPool(CardPath, 1);
        // This third call adds no load: Allocate uses the template remembered for the path, while
        // each AddToPool call above went through TemplateLoader.
        _pool.Allocate(CardPath);

        Assert.Equal([CardPath, CardPath], loads);
        Assert.True(_pool.IsInPool(CardPath));
    }

    [Fact]
    public void A_path_without_a_template_gives_no_instance_and_a_warning()
    {
        Assert.Null(_pool.Allocate("Popups/Missing"));
        _pool.AddToPool("Popups/Missing", 2);

        Assert.False(_pool.IsInPool("Popups/Missing"));
        Assert.Equal(0, PoolObject.ChildCount);
        // Two calls give two warnings, although the second asked for two instances.
        Assert.Equal(2, _host.Log.Count(e => e.Type == LogType.Warning && e.Message.Contains("Popups/Missing")));
    }

    [Fact]
    public void A_path_reaches_the_asset_service_and_a_pool_outside_an_application_has_none()
    {
        _pool.Allocate("Popups/Missing");
        var stray = new SceneObject("Stray").Add<ObjectPool>();

        // CardPath is registered, so the null comes from the missing application on this object
        // and not from the path. The two causes log different warnings.
        Assert.Null(stray.Allocate(CardPath));

        Assert.Contains(_host.Log, e => e.Type == LogType.Warning && e.Message.EndsWith("EngineResourceManager:resource Popups/Missing not found in framework paths!"));
        Assert.Contains(_host.Log, e => e.Type == LogType.Warning && e.Message == "ObjectPool: no asset service to load the template at Popups/Card");
    }

    [Fact]
    public void Releasing_an_instance_the_pool_did_not_hand_out_destroys_it_quietly()
    {
        var stranger = new SceneObject("Stranger");

        // An instance unknown to the pool is destroyed, not adopted, and nothing is logged. An
        // instance that is already idle is refused with an exception instead.
        _pool.Release(stranger);
        _host.Step();

        Assert.False(stranger.IsAlive);
        Assert.DoesNotContain(_host.Log, e => e.Type is LogType.Warning or LogType.Error);
    }

    [Fact]
    public void Releasing_an_idle_instance_again_is_refused()
    {
        var card = _pool.Allocate(_card);
        _pool.Release(card);

        var error = Assert.Throws<ArgumentException>(() => _pool.Release(card));

        Assert.Equal("instance", error.ParamName);
        // The refused call must not list the card twice, or two users would be handed the same
        // object. One allocation returns it and the next one makes another.
        Assert.Same(card, _pool.Allocate(_card));
        Assert.NotSame(card, _pool.Allocate(_card));
    }

    [Fact]
    public void After_RemoveFromPool_idle_instances_are_destroyed_and_handed_out_ones_are_forgotten()
    {
        // The first use by path makes CardPath known, so that RemoveFromPool can find the entry by
        // it. That entry also holds the two instances made through _card.
        _pool.Allocate(CardPath);
        var handedOut = _pool.Allocate(_card);
        var idle = _pool.Allocate(_card);
        _pool.Release(idle);

        _pool.RemoveFromPool(CardPath);
        _host.Step();

        Assert.False(idle.IsAlive);
        Assert.True(handedOut.IsAlive);
        Assert.False(_pool.IsInPool(_card));
        Assert.False(_pool.IsInPool(CardPath));
        Assert.False(_pool.IsInstanceAllocated(handedOut));
        // The pool has forgotten this instance, so releasing it now destroys it like any stranger.
        _pool.Release(handedOut);
        _host.Step();
        Assert.False(handedOut.IsAlive);
    }

    [Fact]
    public void RemoveFromPoolAll_destroys_every_instance_and_empties_every_table()
    {
        var badge = ResourceLibrary.Load<Template>("Popups/Badge")!;
        var handedOut = _pool.Allocate(CardPath)!;
        _pool.AddToPool(badge, 2);
        // Child 0 is the card that was handed out; 1 and 2 are the idle badges.
        var idle = PoolObject.GetChild(1).Object;

        _pool.RemoveFromPoolAll();
        _host.Step();

        // Unlike RemoveFromPool, this call also destroys instances that are still handed out.
        Assert.False(handedOut.IsAlive);
        Assert.False(idle.IsAlive);
        Assert.Equal(0, PoolObject.ChildCount);
        Assert.False(_pool.IsInPool(_card));
        Assert.False(_pool.IsInPool(badge));
        Assert.False(_pool.IsInPool(CardPath));
        Assert.False(_pool.IsInstanceAllocated(handedOut));
    }

    [Fact]
    public void A_positioned_allocation_places_a_reused_instance_in_the_world_and_a_new_one_relative_to_the_pool()
    {
        PoolObject.Position = new Vector3(10, 0, 0);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var at = new Vector3(1, 2, 3);

        var made = _pool.Allocate(_card, at, turned);
        // The first card is still handed out, so this makes a second one and leaves it idle for
        // the next line to reuse.
        _pool.Release(_pool.Allocate(_card));
        var reused = _pool.Allocate(_card, at, turned);

        // The pool sits at X = 10. For a new instance the position is local, so (1, 2, 3) ends up
        // at (11, 2, 3) in the world; a reused one is placed at (1, 2, 3) in the world itself.
        Assert.Equal(new Vector3(11, 2, 3), made.Transform.Position);
        Assert.Equal(at, made.Transform.LocalPosition);
        Assert.Equal(at, reused.Transform.Position);
        Assert.True(Quaternion.Dot(turned, reused.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void An_idle_instance_destroyed_from_outside_is_skipped()
    {
        var gone = _pool.Allocate(_card);
        var kept = _pool.Allocate(_card);
        _pool.Release(gone);
        _pool.Release(kept);
        EngineObject.Destroy(gone);
        _host.Step();

        // The idle list still begins with the destroyed instance; Allocate has to pass over it and
        // return the next live one.
        Assert.Same(kept, _pool.Allocate(_card));
    }

    [Fact]
    public void DebugPrint_lists_each_pooled_template_with_its_idle_count()
    {
        _pool.AddToPool(_card, 2);
        _pool.Allocate(ResourceLibrary.Load<Template>("Popups/Badge")!);
        _host.ClearLog();

        _pool.DebugPrint();

        // Badge shows 0 because its single instance is handed out: the number counts idle
        // instances, not all that were made.
        Assert.Equal(["============DebugPrint", "=========Card (Template) 2", "=========Badge (Template) 0"], _host.Log.Select(e => e.Message));
    }
}
