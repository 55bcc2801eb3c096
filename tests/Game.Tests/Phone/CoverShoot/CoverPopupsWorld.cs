using Engine.Animation;
using Engine.Core;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.Character;
using Game.GameCore;
using Game.Phone;
using Game.Phone.CoverShoot;
using Game.Tests.GameCore;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.Phone.CoverShoot;

// The real boot with the cover choice opened as the scene opens it, over a girl (and a boy when asked) whose
// machines know the "Loop" switch, and the scene's input blocker on the overlay.
internal sealed class CoverPopupsWorld : IDisposable
{
    public CoverPopupsWorld(bool withBoy = false)
    {
        Flow = new SceneFlowWorld(delta: 1f / 60, content: CoverPopupsContent.Register, drawsFrames: false);
        Assert.True(Flow.Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        var dress = SceneObject.FindFirst<GamePlayerDressController>()!;
        Girl = Posed(dress.CreateMainCharacter(true)!.Object);
        if (withBoy) Boy = Posed(dress.CreateBoyEntity(ContactRoleName.Kevin.ToString())!.entity!.Transform.Find(CoverShootStage.BoyModelName)!.Object);
        Blocker = MakeBlocker();
    }

    public SceneFlowWorld Flow { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public StateAnimator Girl { get; }

    public StateAnimator? Boy { get; }

    public UiImage Blocker { get; }

    // Opened as the scene opens it; the popup starts in the next frame.
    public T Open<T>(string template, IModalMaskType mask) where T : Component => Flow.Main.ShowPopup<T>(template, mask)!;

    public void Dispose() => Flow.Dispose();

    private static StateAnimator Posed(SceneObject model)
    {
        var animator = model.Get<StateAnimator>().Alive() ?? model.Add<StateAnimator>();
        animator.Machine = StateMachine.Build("coverShootTest").Bool(CoverShootAnimations.LoopParameter).State("com_standby", null).Default("com_standby").Done();
        return animator;
    }

    // Behind the popups, so a test sees whether it is switched on rather than whether it swallows the taps.
    private static UiImage MakeBlocker()
    {
        var canvas = SceneObject.FindFirst<UiCanvas>()!;
        var blocker = UiParts.Child(canvas.Object, CoverShootScene.BlockerName, System.Numerics.Vector2.Zero);
        blocker.Transform.SetAsFirstSibling();
        var image = blocker.Add<UiImage>();
        image.Enabled = false;
        return image;
    }
}
