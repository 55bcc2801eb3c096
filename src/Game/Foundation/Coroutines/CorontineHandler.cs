using System.Collections;
using Engine.Scene;

namespace Game.Foundation.Coroutines;

// Runs its queued routines one after another; the queue can be changed only while it is not running.
public class CorontineHandler : Component
{
    public bool IsRunning;

    // While set, the next routine is held back; one already started runs on.
    public bool Pause;

    public bool End;

    public readonly List<IEnumerator> m_quene = [];

    // Called once when the queue is exhausted, not when it is stopped.
    public Action? CorontineEnd;

    public void PushIEnumerator(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!IsRunning) m_quene.Add(routine);
    }

    public void PushIEnumerator(List<IEnumerator> routines)
    {
        ArgumentNullException.ThrowIfNull(routines);
        if (!IsRunning) m_quene.AddRange(routines);
    }

    public void RemoveIEnumerator(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!IsRunning) m_quene.Remove(routine);
    }

    public void RemoveIEnumerator(List<IEnumerator> routines)
    {
        ArgumentNullException.ThrowIfNull(routines);
        if (IsRunning) return;
        foreach (var routine in routines) m_quene.Remove(routine);
    }

    public void ClearEnumerator()
    {
        if (!IsRunning) m_quene.Clear();
    }

    public void CorontineStart(Action endCallBack)
    {
        CorontineEnd = endCallBack;
        CorontineStart();
    }

    // A start while running is ignored: two runners would take routines from one queue side by side.
    public void CorontineStart()
    {
        if (IsRunning) return;
        IsRunning = true;
        End = false;
        StartRoutine(Runner());
    }

    public void CorontinePause(bool flag) => Pause = flag;

    // Keeps what is still queued and does not call the end callback.
    public void CorontineStop()
    {
        IsRunning = false;
        End = true;
        StopAllRoutines();
    }

    public void Reset()
    {
        IsRunning = false;
        Pause = false;
        m_quene.Clear();
        CorontineEnd = null;
    }

    private IEnumerator Runner()
    {
        while (m_quene.Count > 0)
        {
            var current = m_quene[0];
            m_quene.RemoveAt(0);
            while (Pause) yield return null;
            yield return current;
        }
        End = true;
        CorontineEnd?.Invoke();
        IsRunning = false;
    }
}
