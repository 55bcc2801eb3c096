using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Engine.Scene;
using Game.Character.Art;
using Game.GameCore;
using Game.GameCore.Localization;
using Game.Map.WorldMap;
using Game.Phone;
using Game.Tests.GameCore;
using Game.UI.SpeechBubbles;
using Xunit;

namespace Game.Tests.Map.WorldMap;

// The world map entered at a step of the first-time flow or with a saved record prepared for a story, analytics
// recorded, and the guide pieces and bubbles read as a player sees them.
internal sealed class GuidedMap : IDisposable
{
    /// <param name="pan">Where the strip stands when the flow begins: -1 to 1 across its free range; none leaves it where the opening pan ends.</param>
    public GuidedMap(int guideIndex, Action<GameRecordStateModel, GameData>? record = null, bool rankPopup = false, float? pan = null)
    {
        Map = new MapWorld(flow =>
        {
            ResourceLibrary.RegisterTemplate(CharacterModels.Girl, CharacterModels.BuildGirl);
            if (rankPopup) ResourceLibrary.RegisterTemplate(RankPopupTemplate, StandInRankPopup.Build);
            SceneObject.FindFirst<GamePluginManager>()!.flurryAnalystics = Analytics;
            record?.Invoke(flow.Record, flow.Data);
        }, waitForPlay: false, guideIndex: guideIndex);
        // The opening pan ends where the map checks its flow and stories.
        if (pan is not { } across)
        {
            Host.StepSeconds(GameMapSceneManager.OpeningPanSeconds + Host.Delta);
            return;
        }
        Host.StepSeconds(GameMapSceneManager.OpeningPanSeconds - PanLead);
        var strip = Map.Layer.Transform;
        Engine.Tweens.Tweens.Kill(strip);
        strip.Position = strip.Position with { X = Manager.recordPos.X + across * Manager.leftDis };
        Host.StepSeconds(PanLead + Host.Delta);
    }

    // How long before the opening pan ends a test puts the strip at its own pan.
    private const float PanLead = 0.2f;

    public MapWorld Map { get; }

    public MainWorld.FakeAnalytics Analytics { get; } = new();

    public IEnumerable<string> Events => Analytics.Names;

    public Engine.Testing.HeadlessHost Host => Map.Host;

    public GameMapSceneManager Manager => Map.Manager;

    public GameRecordStateModel Record => Map.Flow.Record;

    public PavoDialogManager Dialogs => PavoDialogManager.Instance!;

    public SceneObject Ring => Manager.focusUIParent!;

    public SceneObject RingButton => Ring.Transform.Find("FocusButton")!.Object;

    public bool RingShown => Ring.Active && Ring.Transform.LocalScale.X > 0;

    public SceneObject Hand => Manager.handTipParent!;

    public GameContactPopup? Phone => SceneObject.FindFirst<GameContactPopup>(includeInactive: true).Alive();

    public float LayerX => Map.Layer.Transform.LocalPosition.X;

    // The bubble is in, its text part open, and it says the text of the key.
    public bool Says(SceneObject? bubble, string key) =>
        bubble != null && bubble.Transform.LocalPosition == Dialogs.GetShowPos(bubble)
        && bubble.Transform.Find(PavoDialogManager.TxtParentName)!.LocalScale == Vector3.One
        && bubble.GetInChildren<Engine.UI.UiLabel>(includeInactive: true)!.Text == GameLocalization.Get(key);

    public bool IsIn(SceneObject? bubble) => bubble != null && bubble.Transform.LocalPosition == Dialogs.GetShowPos(bubble);

    public bool StepUntil(Func<bool> condition, float seconds) => Host.StepUntil(condition, (int)MathF.Ceiling(seconds / Host.Delta));

    // A tap on the snow far from every house: the finger-up ends a talking bubble.
    public void TapSnow() => Host.Click(new Vector2(640, 660));

    // Leaves the map and comes back, as the next visit would, and waits for its opening pan.
    public void Reenter()
    {
        // A change the map asked for runs to its end first: the loader takes one at a time.
        Assert.True(Host.StepUntil(() => Map.Flow.Main.SceneTranstionFinished, 300));
        Assert.True(Map.Flow.Change(GameSceneID.Map));
        Host.StepSeconds(GameMapSceneManager.OpeningPanSeconds + Host.Delta);
    }

    public int Count(string analyticsEvent) => Events.Count(e => e == analyticsEvent);

    // Taps through the call the phone may open with, then closes the phone if the call has not.
    public void AnswerPhone(GameContactPopup phone)
    {
        TalkThroughCall(phone);
        if (Phone != null) Host.ClickOn(phone.m_CloseBtn!.Object);
        Assert.True(StepUntil(() => Phone == null, 2), "the phone never closed");
    }

    private void TalkThroughCall(GameContactPopup phone)
    {
        Host.StepSeconds(1);
        for (var line = 0; line < 40 && phone.isCalling; line++)
        {
            var call = phone.m_CallCtrl!;
            var box = new[] { call.m_GirlTalkCtrl, call.m_BoyTalkCtrl }.FirstOrDefault(b => b?.m_TalkRoot?.Active == true);
            if (box != null) Host.ClickOn(box.m_TalkBackgroundRectTransform!.Object);
            Host.StepSeconds(0.5f);
        }
        Assert.False(phone.isCalling, "the call never ended");
        Host.StepSeconds(1);
    }

    public void Dispose() => Map.Dispose();

    // The ranking popup as the map sees it: over the map from its creation until it is destroyed.
    public const string RankPopupTemplate = "RankBackground";

    public sealed class StandInRankPopup : Component
    {
        private bool isOpen;

        public static SceneObject Build()
        {
            var root = SceneObject.CreateUi(RankPopupTemplate);
            root.Add<StandInRankPopup>();
            return root;
        }

        protected override void OnCreate()
        {
            isOpen = true;
            GameData.Instance.curMapPopupStatus = 1;
        }

        protected override void OnDestroyed()
        {
            if (!isOpen) return;
            GameData.Instance.curMapPopupStatus = 0;
            PavoSignals.OnRankPopupClose.Dispatch();
        }
    }
}
