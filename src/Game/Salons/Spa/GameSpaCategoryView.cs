using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Resources;
using Engine.UI;
using Game.Character;
using Game.GameCore;
using Game.Scenes.Sound;
using Game.UI.Categories;
using Game.UI.Views;

namespace Game.Salons.Spa;

// One spa category button: it opens its category's tools on the plate and wears a flag once the category is done.
public class GameSpaCategoryView : GameView, IPointerClick
{
    public static readonly Vector3 FlagPosition = new(35, -35, 0);

    [Inject] public GamePlayerDressController dressController = null!;
    [Inject] public SoundManager soundManager = null!;

    public PavoUICategoryData? selfCategoryData;
    public UiImage? targetImage;
    public Sprite? recordSprite;
    public Sprite? selectSprite;
    public UiImage? contentImage;
    public Sprite? recordContentSprite;
    public Sprite? selectContentSprite;
    public bool isSelect;
    public string mSpaFinishFlag = SpaTemplates.FinishFlag;
    public StateAnimator? animator;

    private bool _waitsForCategory;

    public AssetCategoryType Category => selfCategoryData is { assetCategoryTypes.Length: > 0 } d ? d.assetCategoryTypes[0] : AssetCategoryType.None;

    protected override void OnRegister()
    {
        CategoryButtonLook.Record(Object, ref targetImage, ref recordSprite, ref contentImage, ref recordContentSprite);
        base.OnRegister();
    }

    protected override void AddListeners()
    {
        _waitsForCategory = true;
        PavoSignals.InitUICategoryButtonSignal.AddListener(GetCategoryData);
        PavoSignals.UICategoryButtonSelectSignal.AddListener(CategoryButtonSelctEvent);
        PavoSignals.UICategoryButtonSelectByNameSignal.AddListener(CategoryButtonSelectByNameEvent);
        PavoSignals.SpaCategoryOverSignal.AddListener(CategoryOverEvent);
    }

    protected override void RemoveListeners()
    {
        StopWaiting();
        PavoSignals.UICategoryButtonSelectSignal.RemoveListener(CategoryButtonSelctEvent);
        PavoSignals.UICategoryButtonSelectByNameSignal.RemoveListener(CategoryButtonSelectByNameEvent);
        PavoSignals.SpaCategoryOverSignal.RemoveListener(CategoryOverEvent);
    }

    public void GetCategoryData(PavoUICategoryData category)
    {
        selfCategoryData = category;
        StopWaiting();
    }

    private void StopWaiting()
    {
        if (!_waitsForCategory) return;
        _waitsForCategory = false;
        PavoSignals.InitUICategoryButtonSignal.RemoveListener(GetCategoryData);
    }

    public void OnPointerClick(PointerData e) => OnClick();

    public void OnClick()
    {
        if (selfCategoryData == null) return;
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        dressController.mCurCharacterController.Alive()?.MakeCharacterFaceToCamera();
        PavoSignals.UICategoryButtonSelectSignal.Dispatch(selfCategoryData);
        var face = animator.Alive() ?? (animator = SpaFace.AnimatorOf(dressController));
        if (face == null) return;
        if (SpaFace.IsIn(face, SpaFace.Blink1)) face.Play(SpaFace.Blink2, 0, 0);
        face.SetBool(SpaFace.Perfume, false);
    }

    public void CategoryButtonSelctEvent(PavoUICategoryData category) => CategoryButtonSelectByNameEvent(category.categoryName);

    public void CategoryButtonSelectByNameEvent(string name)
    {
        if (selfCategoryData == null) return;
        var selected = name == selfCategoryData.categoryName;
        if (selected == isSelect) return;
        isSelect = selected;
        CategoryButtonLook.Show(selected, targetImage, recordSprite, selectSprite, contentImage, recordContentSprite, selectContentSprite);
        if (selected) PavoSignals.ShowOrHideSpaPlateSignal.Dispatch(false, Category);
    }

    public void CategoryOverEvent(AssetCategoryType category)
    {
        if (category == AssetCategoryType.None || (int)category != (int)Category) return;
        var template = ResourceLibrary.Load<Template>(mSpaFinishFlag);
        if (template == null) return;
        var flag = EngineObject.Instantiate(template, Transform);
        (flag.Transform.LocalPosition, flag.Transform.LocalScale) = (FlagPosition, Vector3.One);
    }
}
