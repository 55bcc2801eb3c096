/*
 * Throws one rose at a time from near the main camera to a random spot by the skater, for as long
 * as the rain is switched on. ShowRoseEffectEvent takes the commands from GameData's signal and
 * sets isEffectShow and _nextRoseAt, which OnUpdate checks before it calls MakeRose. The roses
 * become children of this view, where the clear command looks for them by their HitBox.
 */
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Logging;
using Engine.Maths;
using Engine.Physics;
using Engine.Resources;
using Engine.Runtime;
using Engine.Scene;
using Engine.Tweens;
using Game.Character;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Show.Results;

// Roses thrown from the stands rain onto the ice round the skater when the performance ends.
public class ShowDropRoseView : GameView
{
    public const int StartRain = 0;
    public const int StopRain = 1;
    public const int ClearRoses = 2;
    public const string EventLog = "ShowRoseEffectEvent : ";

    [Inject] public GameData gameData = null!;
    [Inject] public GamePlayerDressController dressCtrl = null!;

    public Template? rosePrefab;
    public float factor = 100;
    public bool isEffectShow;
    public List<List<Vector3>> recordVecs = [];
    public Transform? mMainCameraTrans;

    private float _nextRoseAt;

    protected override void OnRegister()
    {
        base.OnRegister();
        recordVecs = [];
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        gameData.showEffectRoseSingal.AddListener(ShowRoseEffectEvent);
    }

    protected override void RemoveListeners()
    {
        gameData.showEffectRoseSingal.RemoveListener(ShowRoseEffectEvent);
        base.RemoveListeners();
    }

    public void ShowRoseEffectEvent(int value)
    {
        Log.Error(EventLog + value);
        switch (value)
        {
            case StartRain:
                isEffectShow = true;
                // Due at once, so the next OnUpdate throws the first rose without a random wait.
                _nextRoseAt = Clocks.FrameTime;
                break;
            case StopRain:
                isEffectShow = false;
                break;
            case ClearRoses:
                // Clearing does not stop the rain, and StopRain leaves the roses already thrown
                // where they are; an empty rink needs both commands.
                foreach (var box in Object.GetAllInChildren<HitBox>(includeInactive: true)) Destroy(box.Object);
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (!isEffectShow || Clocks.FrameTime < _nextRoseAt) return;
        MakeRose();
        // Gaps of 0.1 to 0.5 seconds give about two to ten roses a second. A long frame still
        // yields a single rose, not a batch.
        _nextRoseAt = Clocks.FrameTime + Rng.Global.Range(0.1f, 0.5f);
    }

    private void MakeRose()
    {
        if (mMainCameraTrans.Alive() == null) mMainCameraTrans = Camera.Main.Alive()?.Transform;
        // With the camera, skater or prefab missing this rose is skipped; OnUpdate sets the next
        // time regardless, so the attempt repeats by itself.
        if (mMainCameraTrans.Alive() is not { } camera || dressCtrl.Alive() is not { } registry || registry.mCharacterRootTrans.Alive() is not { } root || rosePrefab == null) return;
        var from = camera.Position + new Vector3(Rng.Global.Range(-1f, 1f), Rng.Global.Range(1.5f, 2.5f), Rng.Global.Range(-1f, 1f));
        var at = root.Position;
        // The landing spot is fixed at the throw, up to 1.5 units from the skater along X and Z,
        // so a rose does not follow a skater who moves on.
        var to = new Vector3(at.X + Rng.Global.Range(-1.5f, 1.5f), 0.1f, at.Z + Rng.Global.Range(-1.5f, 1.5f));
        var rose = EngineObject.Instantiate(rosePrefab, Transform, keepWorldPose: false);
        rose.Transform.Position = from;
        // It first faces a point on the world's vertical axis; the random turn that follows keeps
        // the roses from all pointing the same way.
        rose.Transform.LookAt(new Vector3(0, Rng.Global.Range(1f, 1.8f), 0));
        rose.Transform.LocalEulerAngles += new Vector3(0, Rng.Global.Range(0f, 180f), 0);
        rose.Transform.MoveTo(to, Rng.Global.Range(1f, 2f));
    }
}
