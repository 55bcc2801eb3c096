using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.Resources;
using Engine.Scene;
using Game.Character.Art;
using Game.Data.Db;
using Game.GameCore;
using Game.Phone;
using Game.Phone.Contacts;
using Game.Tests.GameCore;
using Game.Tests.Map.WorldMap;
using Game.UI.Modals;
using Xunit;

namespace Game.Tests.Phone.Contacts;

// The world map of a fresh game with the real dolls, analytics recorded, and its phone opened as a player or a scene would.
internal sealed class PhoneWorld : IDisposable
{
    public PhoneWorld(Action<PhoneWorld>? beforeOpening = null, bool drawsFrames = false)
    {
        Map = new MapWorld(_ => ResourceLibrary.RegisterTemplate(CharacterModels.Girl, CharacterModels.BuildGirl), drawsFrames: drawsFrames);
        SceneObject.FindFirst<GamePluginManager>()!.flurryAnalystics = Analytics;
        beforeOpening?.Invoke(this);
    }

    public MapWorld Map { get; }

    public MainWorld.FakeAnalytics Analytics { get; } = new();

    public Engine.Testing.HeadlessHost Host => Map.Host;

    public GameData Data => Map.Flow.Data;

    public GameContactData Contacts => GameContactData.Instance!;

    public GameContactPopup? Popup => SceneObject.FindFirst<GameContactPopup>(includeInactive: true).Alive();

    public GameContactCallCtrl Call => Popup!.m_CallCtrl!;

    public ContactRoleData Boy(ContactRoleName name) => Contacts.GetRoleData(name)!;

    public GameContactRecordStateData Stored() => Map.Flow.World.Game.Injection.GetInstance<IGameDB>().LoadState<GameContactRecordStateData>()!;

    // The boys as a test needs them before the phone opens, unlocked just now: the others stay locked.
    public void Unlock(params ContactRoleName[] names)
    {
        foreach (var role in Contacts.recordModel.RoleList)
        {
            role.isNewUnLock = names.Contains(role.name) ? ContactNewUnlockType.Unlocked : ContactNewUnlockType.Locked;
            role.lastActivity = Engine.Runtime.WallClock.UtcNow.Ticks;
        }
        Contacts.Save();
    }

    public GameContactPopup Open()
    {
        Host.ClickOn(Map.Manager.m_PhoneBtn!.Object);
        Host.Step();
        return Assert.IsType<GameContactPopup>(Popup);
    }

    // As a scene that needs a partner opens it.
    public GameContactPopup OpenForPartner(List<bool> answers)
    {
        var popup = Map.Flow.Main.ShowPopup<GameContactPopup>(GameContactPopup.TemplatePath, IModalMaskType.Masked)!;
        popup.showCall = true;
        popup.useDownUpAnim = true;
        popup.OnChooseContactEvent += answers.Add;
        Host.Step();
        return popup;
    }

    public GameContactCallTalkCtrl? ShownBox =>
        new[] { Call.m_GirlTalkCtrl, Call.m_BoyTalkCtrl }.FirstOrDefault(b => b?.m_TalkRoot?.Active == true);

    // Waits for the next line, then answers who says what.
    public (string Speaker, string Line) NextLine(float seconds = 12)
    {
        Assert.True(Host.StepUntil(() => Popup == null || ShownBox != null, (int)(seconds / Host.Delta)), "no line was shown");
        var box = ShownBox!;
        return (box == Call.m_GirlTalkCtrl ? "girl" : "boy", box.m_TalkContentText!.Text);
    }

    // Taps the speech box that shows the line, and waits until it is gone.
    public (string Speaker, string Line) TapThroughLine()
    {
        var line = NextLine();
        var box = ShownBox!;
        Host.ClickOn(box.m_TalkBackgroundRectTransform!.Object);
        Host.Step();
        Assert.False(box.m_TalkRoot!.Active);
        return line;
    }

    public List<(string Speaker, string Line)> TapThroughCall(int lines) => [.. Enumerable.Range(0, lines).Select(_ => TapThroughLine())];

    public Vector2 Centre(SceneObject uiObject)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((UiRect)uiObject.Transform).GetWorldCorners(corners);
        var camera = uiObject.GetInParents<UiCanvas>()?.Camera;
        return (UiMath.WorldToScreen(camera, corners[0]) + UiMath.WorldToScreen(camera, corners[2])) / 2;
    }

    // A finger's swipe across the middle of a list.
    public void Swipe(SceneObject list, float dx)
    {
        var from = Centre(list);
        Host.Drag(from, from + new Vector2(dx, 0));
    }

    // A slow drag that stops before the finger lifts, so the list does not glide on.
    public void HoldDrag(Vector2 from, Vector2 to)
    {
        Host.PointerDown(from);
        Host.Step();
        for (var i = 1; i <= 20; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / 20f));
            Host.Step();
        }
        Host.Step(10);
        Host.PointerUp();
        Host.StepSeconds(0.3f);
    }

    public bool Logged(string name) => Analytics.Logged.Any(e => e.Name == name);

    public object? Parameter(string name, string key) => Analytics.Logged.Last(e => e.Name == name).Parameters[key];

    public static string Text(string key) => Game.GameCore.Localization.GameLocalization.Get(key);

    public void Dispose() => Map.Dispose();
}
