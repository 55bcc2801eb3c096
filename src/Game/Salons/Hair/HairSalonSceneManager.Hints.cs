using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Resources;
using Engine.Routines;
using Engine.Scene;
using Game.Salons.Makeup;
using Game.UI.Hints;

namespace Game.Salons.Hair;

// The first time a tool's tray comes up, the hint hand the other salons use glides from the tool to her hair until
// the finger goes down.
public partial class HairSalonSceneManager
{
    public const float StartDelay = 0.1f;
    public Transform? hintTarget;
    public SceneObject? toolHint;
    private readonly HashSet<int> _hinted = [];

    private void ShowHint(int step)
    {
        var tool = StepsUIs[step].Alive()?.Transform.Find(HairSalonTools.ToolName).Alive();
        var target = hintTarget.Alive();
        if (tool == null || target == null || !_hinted.Add(step)) return;
        if (ResourceLibrary.Load<Template>(GestureManager.HandPath).Alive() is not { } template) return;
        HideHint();
        toolHint = EngineObject.Instantiate(template, target.Parent);
        (toolHint.Transform.LocalScale, toolHint.Transform.Position) = (new Vector3(GestureManager.HandScale), tool.Position);
        StartRoutine(Glide(toolHint, tool, target));
    }

    // The hand hides itself when it first starts, so its glide begins after that or it stays hidden a whole cycle.
    private static IEnumerator Glide(SceneObject hint, Transform tool, Transform target)
    {
        yield return Wait.Seconds(StartDelay);
        if (hint.Alive() == null || tool.Alive() == null || target.Alive() == null) yield break;
        hint.Get<FeedTipHandView>().Alive()?.ShowAniGesture(tool.Position, target.Position, rest: false);
    }

    private void HideHint()
    {
        if (toolHint.Alive() is { } hint) EngineObject.Destroy(hint);
        toolHint = null;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (toolHint != null && HostInput.MousePressed(0)) HideHint();
    }
}
