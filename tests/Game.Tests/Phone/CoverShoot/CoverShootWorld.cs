/*
 * Boots the game headlessly, binds a gallery double and travels to the cover shoot, so tests can
 * act on the live scene. The constructor makes the whole journey and asserts each stage, so a test
 * starts with the transition over and the scene manager present. The manager and popup properties
 * search the scene on each read, so their answers change as popups come and go. The helpers
 * advance time by stepping the host, and disposing this object disposes the flow it owns.
 */
using Engine.Core;
using Game.UI.Buttons;
using Engine.Resources;
using Engine.Scene;
using Game.Character;
using Game.Character.Art;
using Game.GameCore;
using Game.Phone;
using Game.Phone.CoverShoot;
using Game.Publishing.Gallery;
using Game.Show;
using Game.Show.Mode;
using Game.Tests.GameCore;
using Game.Tests.Phone.Photo;
using Game.Tests.UI;
using Xunit;

namespace Game.Tests.Phone.CoverShoot;

// The real boot opened on the cover shoot with the real dolls and the gallery double; the scene requests recorded.
internal sealed class CoverShootWorld : IDisposable
{
    public CoverShootWorld(Action<CoverShootWorld>? before = null)
    {
        Flow = new SceneFlowWorld(delta: 1f / 30, content: () => ResourceLibrary.RegisterTemplate(CharacterModels.Girl, CharacterModels.BuildGirl), drawsFrames: false);
        Assert.True(Host.StepUntilSettled(() => PavoAssetsManager.instance.GlobalConfigInit));
        // Rebound before the scene is requested, so whatever resolves the gallery while the scene
        // loads receives the double.
        Flow.World.Game.Injection.ReBind<INativeGallery>().ToValue(Gallery).CrossContext();
        // Runs with the configuration loaded but the scene not yet requested, so it can change
        // saved data the shoot will read. Requests is still null here.
        before?.Invoke(this);
        Requests = StudioWorld.Record(Flow.World.Game.Injection.GetInstance<GameLoadLevelSignal>());
        Flow.Request(GameSceneID.CoverShoot);
        Assert.True(Host.StepUntil(() => Flow.Main.SceneTranstionFinished && Manager != null, 400));
        // Drops what the journey itself recorded, so a test sees only requests made after arrival.
        Requests.Clear();
    }

    public SceneFlowWorld Flow { get; }

    public FakeGallery Gallery { get; } = new();

    public List<GameSceneID> Requests { get; }

    public Engine.Testing.HeadlessHost Host => Flow.Host;

    public GameData Data => Flow.Data;

    public GameCoverShootSceneManager? Manager => SceneObject.FindFirst<GameCoverShootSceneManager>().Alive();

    public ChooseSkatingModePopup? ModePopup => SceneObject.FindFirst<ChooseSkatingModePopup>().Alive();

    public GameContactData Contacts => GameContactData.Instance!;

    public GameContactPopup? Phone => SceneObject.FindFirst<GameContactPopup>(includeInactive: true).Alive();

    /// <summary>
    /// Needs the cover shoot to be loaded, because Manager is null elsewhere.
    /// </summary>
    public CoverShootPhotoView Slot(CoverPhotoID id) => Manager!.m_ShotViewDict[id];

    public SceneObject Shutter => Manager!.m_ShotButton!;

    // A boy met, so a pair shoot has a partner to choose.
    public static void UnlockKevin(CoverShootWorld world)
    {
        // The signature fits the constructor's before hook, which puts the unlock in place ahead
        // of the scene load.
        world.Contacts.GetRoleData(ContactRoleName.Kevin)!.isNewUnLock = ContactNewUnlockType.Unlocked;
        world.Contacts.Save();
    }

    public ChooseSkatingModePopup WaitForModePopup()
    {
        Assert.True(Host.StepUntil(() => ModePopup != null, 300));
        Host.Step();
        return ModePopup!;
    }

    // Taps a side of the mode popup as a player does and waits for it to go.
    public void Choose(SkatingType type)
    {
        var popup = WaitForModePopup();
        Host.StepSeconds(0.6f);
        Host.ClickOn((type == SkatingType.Couple ? popup.m_CoupleButton : popup.m_soleButton)!.Object);
        Assert.True(Host.StepUntil(() => ModePopup == null, 200));
        Host.Step();
    }

    /// <summary>
    /// A lazy query: the log is read when the result is enumerated, not when the property is
    /// fetched.
    /// </summary>
    public IEnumerable<string> Exceptions => Host.Log.Where(e => e.Type == Engine.Logging.LogType.Exception).Select(e => e.Message);

    /// <summary>
    /// Returns false on a timeout instead of asserting, so the caller has to check the answer.
    /// </summary>
    public bool OnMap() => Host.StepUntil(() => Engine.Scenes.Scenes.Active.Name == "Map" && Flow.Main.SceneTranstionFinished, 900);

    // The button of that id in the popup, tapped as a player taps it.
    public void Press(Component popup, GameButtonID id)
    {
        Host.ClickOn(popup.Object.GetAllInChildren<PVButton>(includeInactive: true).First(b => b.ButtonID == id && b.Object.ActiveInTree).Object);
        Host.Step();
    }

    public void Dispose() => Flow.Dispose();
}
