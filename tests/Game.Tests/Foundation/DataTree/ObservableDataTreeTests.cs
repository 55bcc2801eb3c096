/*
 * Checks which changes to observable arrays and objects raise a notice, what it carries and who
 * receives it. A Listener subscribes, the test edits the collection, and the recorded strings are
 * compared in order. Handlers are registered in two ways: held by the collection itself, or
 * through a Retainer whose lifetime decides how long the handler is called. The garbage collection
 * tests depend on which references are still alive, so their locals and helper method matter.
 */
using Game.Foundation.Collections;
using Game.Foundation.DataTree;
using Xunit;

namespace Game.Tests.Foundation.DataTree;

using Pair = KeyValuePair<string, DataElement?>;

[Trait("Category", "Foundation")]
public class ObservableDataTreeTests
{
    /// <summary>
    /// Records a notice as action:old&gt;new, with items for arrays and keys for objects;
    /// "Replace:a&gt;c" means c took the place of a.
    /// </summary>
    private sealed class Listener
    {
        public readonly List<string> Heard = [];

        public void OnArray(object sender, CollectionAction action, ICollection<DataElement?> oldItems, ICollection<DataElement?> newItems) =>
            Heard.Add($"{action}:{string.Join(",", oldItems.Select(i => (string)i))}>{string.Join(",", newItems.Select(i => (string)i))}");

        public void OnObject(object sender, CollectionAction action, ICollection<Pair> oldItems, ICollection<Pair> newItems) =>
            Heard.Add($"{action}:{string.Join(",", oldItems.Select(p => p.Key))}>{string.Join(",", newItems.Select(p => p.Key))}");
    }

    [Fact]
    public void Array_changes_reach_held_subscribers_with_old_and_new_items()
    {
        var listener = new Listener();
        var array = new ObservableDataArray();
        array.Subscribe(listener.OnArray);
        // The second delegate equals the first, and a held handler is registered once, so each
        // change below is heard a single time.
        array.Subscribe(listener.OnArray);
        array.Add("a");
        array.Insert(0, "b");
        array[1] = "c";
        array.RemoveAt(0);
        // A range gives one notice with both items. By now the array holds just c, which is why
        // Clear reports c,d,e.
        array.AddRange(["d", "e"]);
        array.Clear();
        Assert.Equal(["Add:>a", "Add:>b", "Replace:a>c", "Remove:b>", "Add:>d,e", "Reset:c,d,e>"], listener.Heard);
    }

    [Fact]
    public void Object_changes_reach_subscribers()
    {
        var listener = new Listener();
        var node = new ObservableDataObject();
        node.Subscribe(listener.OnObject);
        node.Add("a", 1);
        node["a"] = 2;
        node["b"] = 3;
        // "a" is already present and is left alone, so the merge reports "c" only. Removing the
        // absent "zz" raises nothing.
        node.Merge(DataElement.Parse("{\"a\": 0, \"c\": 4}"));
        node.Remove("zz");
        node.Remove("a");
        node.Clear();
        Assert.Equal(["Add:>a", "Replace:a>a", "Add:>b", "Add:>c", "Remove:a>", "Reset:b,c>"], listener.Heard);
    }

    [Fact]
    public void Unsubscribing_a_target_removes_only_its_held_handlers()
    {
        var mine = new Listener();
        var other = new Listener();
        var array = new ObservableDataArray();
        array.Subscribe(mine.OnArray);
        array.Subscribe(other.OnArray);
        // The cast selects the overload that takes a target object and drops the handlers whose
        // methods belong to it.
        array.UnSubscribe((object)mine);
        array.Add(1);
        Assert.Empty(mine.Heard);
        Assert.Single(other.Heard);
        array.UnSubscribe(other.OnArray);
        array.Add(2);
        Assert.Single(other.Heard);
    }

    [Fact]
    public void A_released_subscriber_counts_each_subscription_and_lives_as_long_as_its_retainer()
    {
        var listener = new Listener();
        var retainer = new Retainer<CollectionChangedEventHandler<DataElement?>>();
        var array = new ObservableDataArray();
        CollectionChangedEventHandler<DataElement?> handler = listener.OnArray;
        array.Subscribe(retainer, handler);
        // Unlike held handlers, a repeated subscription through a retainer counts twice, so one
        // Add is heard two times.
        array.Subscribe(retainer, handler);
        // Drops the test's own reference, leaving the retainer to keep the delegate alive through
        // the collection. KeepAlive at the end stops the runtime from releasing the retainer
        // early.
        handler = null!;
        GC.Collect();
        array.Add(1);
        Assert.Equal(2, listener.Heard.Count);
        GC.KeepAlive(retainer);
    }

    [Fact]
    public void A_released_subscriber_whose_retainer_is_gone_is_not_called()
    {
        var listener = new Listener();
        var array = new ObservableDataArray();
        SubscribeThroughThrowawayRetainer(array, listener);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        array.Add(1);
        Assert.Empty(listener.Heard);
    }

    [Fact]
    public void An_error_of_a_handler_stops_the_notice_and_reaches_the_caller()
    {
        var listener = new Listener();
        var array = new ObservableDataArray();
        array.Subscribe((_, _, _, _) => throw new InvalidOperationException("boom"));
        array.Subscribe(listener.OnArray);
        // The exception leaves Add, and the listener subscribed later is not reached.
        Assert.Throws<InvalidOperationException>(() => array.Add(1));
        Assert.Empty(listener.Heard);
    }

    /// <summary>
    /// Creates the retainer in a method of its own, so no local of the test can keep it alive when
    /// the collection runs.
    /// </summary>
    private static void SubscribeThroughThrowawayRetainer(ObservableDataArray array, Listener listener) =>
        array.Subscribe(new Retainer<CollectionChangedEventHandler<DataElement?>>(), listener.OnArray);
}
