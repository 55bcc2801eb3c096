using System.Numerics;
using Engine.Core;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.UI.Views;

namespace Game.GameCore.Loading;

// The loading screen of a scene change: the bar follows the reported progress and never moves back; once full it
// tells the change, once. A toast waits while it is up, as the bar and its words fill the toast's place.
public class GameLoadingManager : GameView
{
    // Narrower than 16:9 the title moves down, clear of the screen's top edge.
    public const float WideRatio = 1.775f;
    public const float NarrowTitleHeight = 224;

    private const float FillSpeed = 5;
    private const float FullEnough = 0.01f;

    public UiImage? m_ProcressBarImage;
    public SceneObject? m_BigSnowImage;
    public SceneObject? m_Title;
    public SceneObject? m_EffectSnowImage;

    public float mProcressBar;
    public bool mFinished;

    protected override void OnRegister()
    {
        base.OnRegister();
        if (m_ProcressBarImage != null) m_ProcressBarImage.FillAmount = 1;
        PavoSignals.SceneLoadProgress.AddListener(OnProgress);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Toast.Hold(true);
    }

    protected override void OnDisabled()
    {
        Toast.Hold(false);
        base.OnDisabled();
    }

    protected override void OnUnRegister()
    {
        PavoSignals.SceneLoadProgress.RemoveListener(OnProgress);
        base.OnUnRegister();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_Title != null && (float)ScreenInfo.Width / ScreenInfo.Height < WideRatio)
            m_Title.Transform.LocalPosition = m_Title.Transform.LocalPosition with { Y = NarrowTitleHeight };
        // Half a turn of a six-armed flake looks the same as none, so the restart never shows.
        m_BigSnowImage.Alive()?.Transform.LocalRotateTo(new Vector3(0, 0, 180), 1, RotateMode.Beyond360).SetLoops(-1);
    }

    protected override void OnUpdate()
    {
        var bar = m_ProcressBarImage;
        if (bar == null || mProcressBar == 0 || bar.FillAmount > mProcressBar || mFinished) return;
        bar.FillAmount += (mProcressBar - bar.FillAmount) * MathF.Min(1, Clocks.Delta * FillSpeed);
        if (mProcressBar < 1 || mProcressBar - bar.FillAmount >= FullEnough) return;
        mFinished = true;
        PavoSignals.SceneLoadProgressFinish.Dispatch(true);
    }

    private void OnProgress(float value)
    {
        if (mProcressBar == 0 && m_ProcressBarImage != null) m_ProcressBarImage.FillAmount = 0;
        mProcressBar = value;
    }
}
