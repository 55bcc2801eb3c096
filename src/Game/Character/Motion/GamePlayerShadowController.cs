/*
 * Creates a shadow object as a child of the character when the view registers, then moves it under
 * the followed bone on each update. MakeShadow fills the fields that the rest relies on, and any
 * of them may stay null, so SetScale and OnUpdate check for live objects and otherwise do nothing.
 * A signal separately supplies the character's name.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Scene;
using Game.GameCore;
using Game.UI.Views;

namespace Game.Character.Motion;

// A flat shadow under the character that follows the hips on the floor.
public class GamePlayerShadowController : GameView
{
    public const string FollowedBone = "Bip001";
    public const string NoShadowTemplate = "GamePlayerShadowController: no shadow template ";

    public string? selfCharacterName;
    public string shadowPrefab = "doll_yinying";
    public SceneObject? shadowTrans;
    public Transform? shadowFlowTrans;
    public System.Numerics.Vector3 offsetPos = new(0, 0.01f, 0);
    public System.Numerics.Vector3 scale = new(0.3f, 0.3f, 0.3f);
    public float toScaleFactor = 6;
    public Material? targetMaterial;
    public Color tarfgetColor = new(0, 0, 0, 0);
    public float minShadowDis;
    public bool initMinDis;

    public void SetScale(System.Numerics.Vector3 pScale)
    {
        if (shadowTrans.Alive() is { } shadow) shadow.Transform.LocalScale = pScale;
    }

    /// <summary>
    /// Returns to the size MakeShadow applied, provided the scale field has not been changed since.
    /// </summary>
    public void RebackScale() => SetScale(scale);

    protected override void OnRegister()
    {
        base.OnRegister();
        MakeShadow();
    }

    protected override void AddListeners() => PavoSignals.InitCharacterSignal.AddListener(OnInitCharacter);

    protected override void RemoveListeners() => PavoSignals.InitCharacterSignal.RemoveListener(OnInitCharacter);

    private void OnInitCharacter(PavoCharacterData data)
    {
        // The signal can concern another character, so only data whose bone is this Transform sets
        // the name.
        if (data.targetBoneTrans == Transform) selfCharacterName = data.targetPersonName;
    }

    // Without the template the character simply has no shadow.
    private void MakeShadow()
    {
        if (ResourceLibrary.Load<Template>(shadowPrefab).Alive() is not { } template)
        {
            Log.Warning(NoShadowTemplate + shadowPrefab);
            return;
        }
        shadowTrans = EngineObject.Instantiate(template, Transform);
        shadowTrans.Transform.LocalScale = scale;
        shadowFlowTrans = Transform.Find(FollowedBone);
        // A shadow without a visual still follows the bone; only the material and colour stay
        // unset.
        if (shadowTrans.GetInChildren<Visual>(includeInactive: true).Alive() is not { } visual) return;
        targetMaterial = visual.Material;
        tarfgetColor = targetMaterial.Color;
    }

    protected override void OnUpdate()
    {
        if (shadowTrans.Alive() is not { } shadow || shadowFlowTrans.Alive() is not { } bone) return;
        shadow.Transform.Position = bone.Position;
        // Setting the world position first lets the engine convert the bone's place into local
        // space. The height is then replaced, so a bone at local (0.2, 0.9, 0.1) puts the shadow
        // at (0.2, 0.01, 0.1). Starting from the bone again on each update keeps the offset from
        // adding up.
        var local = shadow.Transform.LocalPosition;
        shadow.Transform.LocalPosition = new System.Numerics.Vector3(local.X + offsetPos.X, offsetPos.Y, local.Z + offsetPos.Z);
    }
}
