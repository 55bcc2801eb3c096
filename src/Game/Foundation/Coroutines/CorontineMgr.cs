using Engine.Core;
using Engine.Scene;

namespace Game.Foundation.Coroutines;

// A pool of routine queues, all carried by one object kept across scene loads.
public sealed class CorontineMgr
{
    private const string HolderName = "CorontineMgr";

    private readonly List<CorontineHandler> m_corontineHandler = [];
    private readonly List<CorontineHandler> m_cacheCorontineList = [];
    private SceneObject? m_corontineGo;
    private bool m_inited;

    private CorontineMgr()
    {
    }

    public static CorontineMgr Instance
    {
        get
        {
            var state = EngineHost.Current.State<CorontineMgrState>();
            return state.Instance ??= new CorontineMgr();
        }
    }

    // A returned handler when one is cached, else a new one.
    public CorontineHandler GenCorontineHandler()
    {
        Init();
        CorontineHandler handler;
        if (m_cacheCorontineList.Count > 0)
        {
            handler = m_cacheCorontineList[0];
            m_cacheCorontineList.RemoveAt(0);
        }
        else
        {
            handler = m_corontineGo!.Add<CorontineHandler>();
        }
        m_corontineHandler.Add(handler);
        return handler;
    }

    public void RemoveCorontineHandler(CorontineHandler? handler)
    {
        if (handler == null || !m_corontineHandler.Remove(handler)) return;
        handler.CorontineStop();
        handler.ClearEnumerator();
        handler.Reset();
        m_cacheCorontineList.Add(handler);
    }

    private void Init()
    {
        if (m_inited) return;
        m_corontineGo = new SceneObject(HolderName);
        Engine.Scenes.Scenes.KeepAcrossLoads(m_corontineGo);
        m_inited = true;
    }
}
