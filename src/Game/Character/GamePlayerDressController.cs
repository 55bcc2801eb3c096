/*
 * Builds characters from templates and keeps them in dicCharacters by name. CreateNewCharaterTrans
 * makes the model, ensures its components, sends InitCharacterSignal so that the dressing
 * component takes on its identity, and then registers it in place of any character of the same
 * name. CreateMainCharacter builds on this for the player's girl, while CreateEntity makes a model
 * without the signal or the registration. OnCreate registers the controller that Instance returns.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Physics;
using Engine.Resources;
using Engine.Scene;
using Game.Character.Animation;
using Game.Character.Motion;
using Game.Foundation;
using Game.GameCore;

namespace Game.Character;

// The character factory: keeps the player's girl for the whole run and makes, finds and removes the other characters by name.
public partial class GamePlayerDressController : Component
{
    public const string NoModel = "Target Bone is NULL !!";
    public const string NameNotRegistered = "Target name is not exist !";

    // Kept per running host, so tests running worlds side by side each find their own.
    private static GamePlayerDressController? dressController
    {
        get => HostState<Registered>.Value.controller;
        set => HostState<Registered>.Value.controller = value;
    }

    public Template? skinnedParticleEffectPrefab;
    public string mDollPrefabName = "player01";
    public string mBoyPrefabName = "player02";
    /// <summary>
    /// Marks that the main character has been asked for. CreateMainCharacter also checks that she
    /// is still alive, so a failed or destroyed one is made again on the next call.
    /// </summary>
    public bool mIsUpdatedCharacterDress;
    public string currentCategory = "Dressup_Leotards";
    public List<string>? changedCategory;
    public List<string>? changedDress;
    /// <summary>
    /// Entries can outlive their characters, so readers check Alive first.
    /// </summary>
    public Dictionary<string, GameCharacterController> dicCharacters = [];

    public static GamePlayerDressController? Instance => dressController.Alive();

    // The player's girl: the dressing component on this transform is the main character.
    public Transform? mCharacterTrans;
    public Transform? mCharacterRootTrans { get; private set; }
    public GameCharacterController? mCharacterController { get; private set; }
    public GameCharacterController? mCurCharacterController { get; set; }

    protected override void OnCreate()
    {
        // One controller per world: a later copy gives way to the first.
        if (SceneObject.FindAll<GamePlayerDressController>(includeInactive: true).Any(other => other != this))
        {
            // The return has to follow, or the surplus copy would still register itself below.
            Destroy(this);
            return;
        }
        dressController = this;
    }

    public GameCharacterController? CreateMainCharacter(bool pLoadBasicDress)
    {
        if (mIsUpdatedCharacterDress && mCharacterController.Alive() is { } existing) return existing;
        mIsUpdatedCharacterDress = true;
        var girl = CreateNewCharaterTrans(GameCharacterController.MainCharacterName, DressPersonType.pavo, 0);
        if (girl == null) return null;
        if (girl.Object.Get<GameMorphController>().Alive() == null) girl.Object.Add<GameMorphController>();
        mCharacterController = girl;
        // IsMainCharacter compares against this transform, so it is set before the outfit is
        // requested.
        mCharacterTrans = girl.Transform;
        mCharacterRootTrans = girl.Transform.Parent;
        // The model hangs under a root object, so it is the root that must survive scene loads,
        // taking the girl with it.
        if (mCharacterRootTrans != null) Engine.Scenes.Scenes.KeepAcrossLoads(mCharacterRootTrans.Object);
        // Addressed by name: InitCharacterSignal has already named her, so AddClothByGroupEvent
        // accepts the signal and queues the saved outfit for her next update.
        if (pLoadBasicDress) PavoSignals.addClothGroupSignal.Dispatch(GameCharacterController.MainCharacterName, GameDressGroup.Basic);
        return girl;
    }

    /// <summary>
    /// Person types other than boy get the doll template.
    /// </summary>
    public GameCharacterController? CreateNewCharaterTrans(string pCharacterName, DressPersonType pPersonType, int pIndex) =>
        CreateNewCharaterTrans(pCharacterName, pPersonType == DressPersonType.boy ? mBoyPrefabName : mDollPrefabName, pPersonType, pIndex);

    public GameCharacterController? CreateNewCharaterTrans(string pCharacterName, string boneName, DressPersonType pPersonType, int pIndex)
    {
        if (MakeModel(pCharacterName, boneName).Alive() is not { } model) return null;
        // At 1.2 high and centred at 0.6, the capsule spans 0 to 1.2 above the model's origin; as
        // a trigger it detects contact without blocking.
        var capsule = model.Get<HitCapsule>().Alive() ?? model.Add<HitCapsule>();
        (capsule.IsTrigger, capsule.Center, capsule.Radius, capsule.Height) = (true, new System.Numerics.Vector3(0, 0.6f, 0), 0.2f, 1.2f);
        // The dressing component has to exist before the signal is sent, because it takes its name
        // and type from it as a listener.
        var dress = EnsureComponents(model).dress!;
        PavoSignals.InitCharacterSignal.Dispatch(new PavoCharacterData
        {
            targetBoneTrans = model.Transform, targetPersonName = pCharacterName, targetPersonType = pPersonType, targetPersonIndex = pIndex,
        });
        // Registration comes last, so a model that cannot be made leaves the earlier character of
        // that name in place.
        AddCharacterController(pCharacterName, dress);
        return dress;
    }

    /// <summary>
    /// The result is not in dicCharacters, so finding, hiding and removing by name do not reach it
    /// and the caller must keep it. Its entity is the root object above the model.
    /// </summary>
    public RoleEntity? CreateEntity(string pRoleName, string pRoleBone)
    {
        if (MakeModel(pRoleName, pRoleBone).Alive() is not { } model) return null;
        var entity = EnsureComponents(model);
        entity.entity = model.Transform.Parent.Alive()?.Object;
        return entity;
    }

    public RoleEntity? CreateBoyEntity(string pRoleName) => CreateEntity(pRoleName, mBoyPrefabName);

    public RoleEntity? CreateGirlEntity(string pRoleName) => CreateEntity(pRoleName, mDollPrefabName);

    /// <summary>
    /// AddCharacterController calls this for each character it registers, so the NameNotRegistered
    /// warning is normal the first time a name is used.
    /// </summary>
    public void RemoveCharacterController(string pName)
    {
        if (!dicCharacters.Remove(pName, out var character))
        {
            Log.Warning(NameNotRegistered);
            return;
        }
        Log.Warning("Target name [ " + pName + " ] exist ! Replace it !");
        if (character.Alive() == null) return;
        // Worn garments are cleared while the component still exists, before its object is
        // destroyed.
        character.ClearDressupStatusRef();
        Destroy(character.Object);
    }

    /// <summary>
    /// More than a query: an unknown name, or one whose character was destroyed, makes and
    /// registers a new doll character. Null comes back when its model cannot be made.
    /// </summary>
    public GameCharacterController? GetCharacterControllerByName(string pName) =>
        dicCharacters.TryGetValue(pName, out var found) && found.Alive() != null ? found : CreateNewCharaterTrans(pName, DressPersonType.pavo, 0);

    public void ShowOrHideCharacters(bool pStatus)
    {
        foreach (var character in dicCharacters.Values.Where(character => character.Alive() != null)) character.ShowOrHideCharacter(pStatus);
    }

    public void SaveMainCharacterClothRecord() => mCharacterTrans.Alive()?.Object.Get<GameCharacterController>().Alive()?.SaveClothRecord();

    // The working turn is the dressing component's own; callers of this one expect nothing.
    public void MakeCharacterFaceToCamera(Transform? pTargetCameraTrans, Transform? pTargetTrans)
    {
    }

    private void AddCharacterController(string pName, GameCharacterController pController)
    {
        // Must come before the new entry is stored, or the removal would destroy the new
        // character.
        RemoveCharacterController(pName);
        dicCharacters[pName] = pController;
        mCurCharacterController = pController;
    }

    private static SceneObject? MakeModel(string pName, string templatePath)
    {
        // The template is loaded before the root is made, so a failure leaves no empty root in the
        // scene.
        if (ResourceLibrary.Load<Template>(templatePath).Alive() is not { } template)
        {
            Log.Error(NoModel);
            return null;
        }
        var root = new SceneObject(pName + GameCharacterController.ParentSuffix);
        return EngineObject.Instantiate(template, root.Transform);
    }

    /// <summary>
    /// Components already on the template are reused with their settings; missing ones are added.
    /// </summary>
    private static RoleEntity EnsureComponents(SceneObject model) => new()
    {
        dress = model.Get<GameCharacterController>().Alive() ?? model.Add<GameCharacterController>(),
        anim = model.Get<GameAnimtorController>().Alive() ?? model.Add<GameAnimtorController>(),
        shadow = model.Get<GamePlayerShadowController>().Alive() ?? model.Add<GamePlayerShadowController>(),
    };

    private sealed class Registered
    {
        public GamePlayerDressController? controller;
    }
}
