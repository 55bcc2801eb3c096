/*
 * Keeps one modal current and holds the others in two lists: a stack of modals that were covered
 * and a first-in, first-out queue of modals not yet opened. Add opens, stacks or queues a handle,
 * and OnCloseComplete destroys the finished one and picks its successor from the stack before the
 * queue. InitService has to find the canvas first, because Open parents each handle to it. The
 * mask goes down only once both lists are empty.
 */
using System.Collections;
using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.SceneObjects;
using Game.Kernel.Application;
using Game.Kernel.Logging;
using Game.Kernel.Services;

namespace Game.UI.Modals;

// Decides which modal is on screen: one current, the rest queued or pushed back on a stack, a mask behind them all.
public class ModalityManager : ComponentService, IModalityManager
{
    public const string LoggerModule = "ModalsService";
    public const string NoCanvas = "cannot find parent canvas in scene";

    private readonly List<IModalHandle> _queueModals = [];
    private readonly List<IModalHandle> _sustainedModals = [];
    private IModalHandle? _current;
    private IModalsCanvas? _modalsCanvas;
    private SceneObject? _modalsParent;

    public bool IsModalPresent => _current != null;

    public string ModalName => _current == null ? "" : _current.Name;

    /// <summary>
    /// With a modal current, neither flag queues the newcomer; either flag alone sends the current
    /// one to the background and opens the newcomer; both flags open it while the current one stays
    /// in the foreground. With none current the flags don't matter.
    /// </summary>
    public IModalHandle Add(IModalHandle handle, bool isOverriding, bool isStacking)
    {
        ArgumentNullException.ThrowIfNull(handle);
        if (_current == null)
        {
            if (handle.MaskType != IModalMaskType.NonMasked) ShowMask();
            Open(handle);
            return handle;
        }
        if (!isOverriding && !isStacking)
        {
            _queueModals.Add(handle);
            return handle;
        }
        var previous = _current;
        if (!(isOverriding && isStacking)) previous.MoveToBackground();
        // A modal caught closing finishes on the way to the background; the newcomer then meets whatever followed it.
        if (!ReferenceEquals(_current, previous)) return Add(handle, isOverriding, isStacking);
        // Pushed at the end, so the last entry is the modal covered most recently and the first to
        // come back.
        _sustainedModals.Add(previous);
        Open(handle);
        return handle;
    }

    // Stacked and queued handles are closed and disposed of too, so none is left behind on the canvas that outlives the scene.
    public void CloseAllModals()
    {
        if (_current == null) return;
        // Copied and cleared before the current modal closes; otherwise its completion would bring
        // up a waiting modal in the middle of the shutdown.
        var waiting = _sustainedModals.Concat(_queueModals).ToList();
        _sustainedModals.Clear();
        _queueModals.Clear();
        _current.Close();
        foreach (var handle in waiting)
        {
            // Detached first, so that Close can't reach OnCloseComplete and destroy the handle a
            // second time. For a queued handle, which was never subscribed, this does nothing.
            handle.CloseCompleteEvent -= OnCloseComplete;
            handle.Close();
            handle.Destroy();
        }
    }

    protected override IEnumerator InitService(IServiceResolver resolver)
    {
        FindCanvas();
        yield break;
    }

    private void FindCanvas()
    {
        var application = (GameApplication.Instance as GameApplication).Alive();
        var canvas = application == null ? null : application.Object.GetInChildren<UiCanvas>(includeInactive: true);
        if (canvas == null)
        {
            CoreLogger.LogError(LoggerModule, NoCanvas);
            return;
        }
        _modalsParent = canvas.Object;
        // Without this component modals still get a parent, but no mask is shown and no outside
        // tap is heard.
        _modalsCanvas = _modalsParent.GetComponentOrInterface<IModalsCanvas>();
        if (_modalsCanvas != null) _modalsCanvas.MaskClickEvent += OnMaskClickEvent;
    }

    private void Open(IModalHandle handle)
    {
        // Made current and subscribed before Open, so a handle that completes its close while
        // opening is still recognised and replaced.
        _current = handle;
        handle.Parent = _modalsParent;
        handle.CloseCompleteEvent += OnCloseComplete;
        handle.Open();
    }

    private void OnCloseComplete(IModalHandle closed)
    {
        closed.CloseCompleteEvent -= OnCloseComplete;
        closed.Destroy();
        // A covered modal may finish closing too; it only leaves the lists, and the current one
        // stays as it is.
        if (!ReferenceEquals(closed, _current))
        {
            _sustainedModals.Remove(closed);
            _queueModals.Remove(closed);
            return;
        }
        _current = null;
        if (_sustainedModals.Count > 0)
        {
            var top = _sustainedModals[^1];
            _sustainedModals.RemoveAt(_sustainedModals.Count - 1);
            // Set directly rather than through Open: the handle kept its parent and subscription
            // while covered, and a second subscription would report its close twice.
            _current = top;
            top.RetunToForeground();
            return;
        }
        if (_queueModals.Count > 0)
        {
            var next = _queueModals[0];
            _queueModals.RemoveAt(0);
            Open(next);
            return;
        }
        HideMask();
    }

    private void OnMaskClickEvent()
    {
        // A tap on the mask reaches only the current modal, and only if its mask type allows it;
        // covered modals are left alone.
        if (_current != null && _current.MaskType == IModalMaskType.CloseOnOutSideTap) _current.Close();
    }

    private void ShowMask()
    {
        if (IsCanvasAlive) _modalsCanvas!.ShowMask();
    }

    private void HideMask()
    {
        if (IsCanvasAlive) _modalsCanvas!.HideMask();
    }

    // A canvas component destroyed with its object answers as none.
    private bool IsCanvasAlive => _modalsCanvas is not EngineObject canvas ? _modalsCanvas != null : canvas;
}
