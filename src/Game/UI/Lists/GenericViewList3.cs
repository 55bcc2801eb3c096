/*
 * Keeps two parallel lists, _itemList for views and gameObjectList for their objects, in which one
 * index means the same item. OnCreate loads the templates and, if no item was added yet, adopts
 * the objects already in gameObjectList; later items come from AddItem and leave through
 * RemoveItemAt. The hooks OnItemAdded and OnItemRemoved raise the public actions, and subclasses
 * override them to wire up their items. Ids are not stored here: a lookup asks the views
 * themselves.
 */
using Engine.Core;
using Engine.Resources;
using Engine.Scene;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Scenes.Assets;

namespace Game.UI.Lists;

// A list that fills itself with item views made from a template and finds them by id; it owns their objects.
public abstract class GenericViewList<TItemView, TItemData, TDataId> : Component where TItemView : class
{
    private const string Module = "GenericViewList";

    public PrefabData prefabDataFirst = new();
    public PrefabData prefabData = new();
    public List<SceneObject> gameObjectList = [];
    public Action<TItemView> ItemAddedAction = _ => { };
    public Action<TItemView> ItemRemovedAction = _ => { };

    protected IAssetManager? _assetManager;
    protected List<TItemView> _itemList = [];

    public IReadOnlyList<TItemView> ItemList => _itemList;

    protected override void OnCreate()
    {
        var application = GameApplication.Instance;
        if (application == null) return;
        _assetManager = application.AssetManager;
        LoadInto(prefabDataFirst);
        LoadInto(prefabData);
        // Items added before this point are already in both lists, so adopting the objects would
        // list them twice.
        if (_itemList.Count > 0) return;
        // An object without an item view leaves the object list too: both lists share one index, and a removal by
        // index destroys the object at that index.
        foreach (var item in gameObjectList.ToList())
        {
            var view = item.Alive()?.Get<TItemView>();
            if (view == null)
            {
                gameObjectList.Remove(item);
                CoreLogger.LogWarning(Module, "item " + item + " has no " + typeof(TItemView).Name + "; it is not one of the list's items");
                continue;
            }
            _itemList.Add(view);
            OnItemAdded(view, item);
        }
    }

    protected override void OnDestroyed()
    {
        // Runs while the actions are still attached, so removal handlers hear about the remaining
        // items.
        Reset();
        ItemAddedAction = _ => { };
        ItemRemovedAction = _ => { };
    }

    protected virtual void OnItemAdded(TItemView itemView, SceneObject item) => ItemAddedAction(itemView);

    protected virtual void OnItemRemoved(TItemView itemView, SceneObject item) => ItemRemovedAction(itemView);

    public void LoadPrefab(string path)
    {
        if (prefabData.itemPrefabPath == path && prefabData.itemPrefab != null) return;
        prefabData.itemPrefabPath = path;
        // LoadInto skips a record that already holds a template, so the old one has to go first.
        // Before OnCreate there is no asset manager, and the path waits in the record until
        // OnCreate loads it.
        prefabData.itemPrefab = null;
        LoadInto(prefabData);
    }

    public TItemView? AddItem()
    {
        // The first template serves only an empty list: with both loaded, three adds give one item
        // from prefabDataFirst and two from prefabData, and after Reset the next add uses
        // prefabDataFirst again.
        var template = _itemList.Count == 0 && prefabDataFirst.itemPrefab != null ? prefabDataFirst.itemPrefab : prefabData.itemPrefab;
        if (template == null)
        {
            CoreLogger.LogError(Module, "AddItemGo missing prefab");
            return null;
        }
        var item = EngineObject.Instantiate(template, Transform);
        var view = item.Get<TItemView>();
        if (view == null)
        {
            CoreLogger.LogError(Module, "AddItem " + item + " missing component " + typeof(TItemView).Name);
            EngineObject.Destroy(item);
            return null;
        }
        _itemList.Add(view);
        gameObjectList.Add(item);
        OnItemAdded(view, item);
        return view;
    }

    public TItemView? AddItem(TItemData data)
    {
        var view = AddItem();
        // Data arrives after OnItemAdded has run, so added handlers see the view without it. The
        // pattern also skips a null view.
        if (view is IGenericListData<TItemData> receiver) receiver.SetData(data);
        return view;
    }

    public void AddItems(IEnumerable<TItemData> dataList)
    {
        ArgumentNullException.ThrowIfNull(dataList);
        foreach (var data in dataList) AddItem(data);
    }

    public void SetItems(IEnumerable<TItemData> dataList)
    {
        Reset();
        AddItems(dataList);
    }

    /// <summary>
    /// Gives the first match or -1; a view that does not implement IIdentifiable cannot match.
    /// </summary>
    public int GetItemIndexById(TDataId id) => _itemList.FindIndex(v => v is IIdentifiable<TDataId> item && item.Identify(id));

    public TItemView? GetItemById(TDataId id)
    {
        var index = GetItemIndexById(id);
        return index < 0 ? null : _itemList[index];
    }

    public void RemoveItemById(TDataId id) => RemoveItemAt(GetItemIndexById(id));

    public void RemoveItemAt(int index)
    {
        // Also absorbs the -1 that GetItemIndexById gives for an unknown id.
        if (index < 0 || index >= _itemList.Count || index >= gameObjectList.Count) return;
        var (view, item) = (_itemList[index], gameObjectList[index]);
        // The hook comes before Destroy so that overrides can still reach the item's components
        // and unsubscribe.
        OnItemRemoved(view, item);
        EngineObject.Destroy(item);
        _itemList.RemoveAt(index);
        gameObjectList.RemoveAt(index);
    }

    public void Reset()
    {
        // Goes from the last item down, because a removal shifts the items behind it.
        for (var i = _itemList.Count - 1; i >= 0; i--) RemoveItemAt(i);
    }

    private void LoadInto(PrefabData record)
    {
        if (record.itemPrefab != null || string.IsNullOrEmpty(record.itemPrefabPath) || _assetManager == null) return;
        record.itemPrefab = _assetManager.GetResource<Template>(record.itemPrefabPath);
        if (record.itemPrefab == null) CoreLogger.LogError(Module, "LoadPrefab cannot find prefab " + record.itemPrefabPath);
    }
}
