/*
 * Tests of the view lists, which build one card object per data string from a template and keep
 * two parallel lists, the objects and their item views. The plain list covers adding, replacing,
 * removing and adopting placed objects; the two toggle lists add a selected index that must agree
 * with the toggles on the items. CardTemplate registers a template and List builds a list around
 * it, setting the templates before the object is activated. Card serves as both item view and
 * identity, its data string being its id.
 */
using Engine.Resources;
using Engine.Scene;
using Engine.Testing;
using Engine.UI;
using Game.UI.Lists;
using Xunit;

namespace Game.Tests.UI.Lists;

public class Card : Component, IGenericListData<string>, IIdentifiable<string>
{
    public string Data = "";

    public void SetData(string data) => Data = data;

    public bool Identify(string id) => Data == id;
}

public class CardList : GenericViewList<Card, string>;

public class ToggleCardList : ToggleViewList<Card, string, string>;

public class GoCardList : GoToggleViewList<Card, string, string>;

public sealed class ViewListTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The extra action runs after the card is added and equips each built object, for example with
    /// the toggle a toggle list needs. The template is registered first because Load finds it by
    /// that same path.
    /// </summary>
    private static Template CardTemplate(string path, string name, Action<SceneObject>? extra = null)
    {
        ResourceLibrary.RegisterTemplate(path, () =>
        {
            var o = SceneObject.CreateUi(name);
            o.Add<Card>();
            extra?.Invoke(o);
            return o;
        });
        return ResourceLibrary.Load<Template>(path)!;
    }

    /// <summary>
    /// The before action adds what must already sit beside the list, such as a toggle group. The
    /// cast goes through object because T is only known to be a Component; a T not derived from the
    /// three-argument GenericViewList fails here with an invalid cast.
    /// </summary>
    private static T List<T>(Template item, Template? first = null, Action<SceneObject>? before = null) where T : Component, new()
    {
        var o = SceneObject.CreateUi("List");
        o.Active = false;
        before?.Invoke(o);
        var list = o.Add<T>();
        var generic = (GenericViewList<Card, string, string>)(object)list;
        generic.prefabData.itemPrefab = item;
        if (first != null) generic.prefabDataFirst.itemPrefab = first;
        o.Active = true;
        return list;
    }

    [Fact]
    public void The_first_item_template_serves_the_first_item_only()
    {
        var list = List<CardList>(CardTemplate("Test/Card", "Card"), CardTemplate("Test/FirstCard", "FirstCard"));

        list.AddItems(["a", "b", "c"]);

        Assert.Equal(["FirstCard(Clone)", "Card(Clone)", "Card(Clone)"], list.gameObjectList.Select(o => o.Name));
        Assert.Equal(["a", "b", "c"], list.ItemList.Select(c => c.Data));
        // The lookup goes through Card.Identify, and "b" is the second item, hence index 1.
        Assert.Equal(1, list.GetItemIndexById("b"));
    }

    // Objects placed in the scene are adopted at creation; one without a card is no item, so removing the second item
    // must destroy the second card, not the plain object between the two.
    [Fact]
    public void A_placed_object_without_an_item_view_is_left_out_of_both_lists()
    {
        // Placed objects are adopted only where the application runs.
        new SceneObject("Application").Add<Game.Kernel.Application.GameApplication>();
        Game.Kernel.Application.GameApplication.CreateOrGet();
        SceneObject Placed(SceneObject list, string name, bool card)
        {
            var o = SceneObject.CreateUi(name);
            o.Transform.SetParent(list.Transform, keepWorldPose: false);
            if (card) o.Add<Card>().Data = name;
            return o;
        }
        var root = SceneObject.CreateUi("List");
        // Inactive while gameObjectList is filled, so all three placed objects are there when the
        // list is created and adopts them.
        root.Active = false;
        var list = root.Add<CardList>();
        var plain = Placed(root, "plain", card: false);
        list.gameObjectList.AddRange([Placed(root, "a", card: true), plain, Placed(root, "c", card: true)]);
        root.Active = true;

        Assert.Equal(["a", "c"], list.ItemList.Select(c => c.Data));
        Assert.Equal(["a", "c"], list.gameObjectList.Select(o => o.Name));
        // With the plain object left out, index 1 means "c" in both lists. The step that follows
        // lets the destruction take effect before the survivors are checked.
        list.RemoveItemAt(1);
        _host.Step();

        Assert.True(plain!.IsAlive);
        Assert.Equal(["a"], list.ItemList.Select(c => c.Data));
        Assert.Equal(["a"], list.gameObjectList.Select(o => o.Name));
    }

    [Fact]
    public void SetItems_removes_the_old_items_last_first_and_an_index_outside_the_list_is_ignored()
    {
        var list = List<CardList>(CardTemplate("Test/Card", "Card"));
        list.AddItems(["a", "b", "c"]);
        var removed = new List<string>();
        list.ItemRemovedAction = c => removed.Add(c.Data);

        // Three items have the indices 0 to 2, so 3 and -1 are the nearest values outside on
        // either side.
        list.RemoveItemAt(3);
        list.RemoveItemAt(-1);
        Assert.Empty(removed);
        // Removing from the end gives c, b, a. The callback reads each card's Data, so the card
        // must still be usable when the event is raised.
        list.SetItems(["x"]);

        Assert.Equal(["c", "b", "a"], removed);
        Assert.Equal(["x"], list.ItemList.Select(c => c.Data));
        Assert.Single(list.gameObjectList);
    }

    [Fact]
    public void A_missing_template_is_logged_and_gives_none()
    {
        var list = List<CardList>(CardTemplate("Test/Card", "Card"));
        // The list was created with a template and loses it only now, so the failure comes from
        // AddItem itself: it returns null and logs instead of throwing.
        list.prefabData.itemPrefab = null;

        Assert.Null(list.AddItem("a"));
        Assert.Contains(_host.Log, e => e.Message.Contains("AddItemGo missing prefab", StringComparison.Ordinal));
    }

    [Fact]
    public void Selecting_a_toggle_item_without_events_switches_it_on_silently()
    {
        var list = List<ToggleCardList>(CardTemplate("Test/ToggleCard", "ToggleCard", o => o.Add<UiToggle>()), before: o => o.Add<UiToggleGroup>());
        list.AddItems(["a", "b", "c"]);
        var selected = new List<string>();
        list.ToggleSelectedEvent = c => selected.Add(c.Data);

        // The false suppresses ToggleSelectedEvent, but the index and the toggle still change.
        list.SelectItemByIndex(1, false);

        Assert.Empty(selected);
        Assert.Equal(1, list.SelectedIndex);
        Assert.True(list.gameObjectList[1].Get<UiToggle>()!.IsOn);

        // Selecting with events on reports only the new item, "c", and the item selected before is
        // switched off.
        list.SelectItemByIndex(2, true);
        Assert.Equal(["c"], selected);
        Assert.False(list.gameObjectList[1].Get<UiToggle>()!.IsOn);
    }

    [Fact]
    public void A_light_toggle_list_keeps_exactly_one_item_on_after_any_click()
    {
        var list = List<GoCardList>(CardTemplate("Test/GoCard", "GoCard", o =>
        {
            o.Add<UiImage>();
            o.Add<UiButton>();
            o.Add<GoToggle>();
        }));
        list.AddItems(["a", "b", "c"]);
        _host.Step();
        bool[] On() => list.gameObjectList.Select(o => o.Get<GoToggle>()!.IsOn).ToArray();

        // The repeated 2 is the telling case: clicking the item that is already on must leave it
        // on. The jump from 2 back to 1 checks that the order of clicks does not matter.
        foreach (var index in new[] { 0, 2, 2, 1 })
        {
            list.gameObjectList[index].Get<UiButton>()!.OnClick.Invoke();
            Assert.Equal(index, list.SelectedIndex);
            // Compares the whole row, so index 2 expects false, false, true; a second item left on
            // would fail.
            Assert.Equal(Enumerable.Range(0, 3).Select(i => i == index).ToArray(), On());
        }
    }

    public void Dispose() => _host.Dispose();
}
