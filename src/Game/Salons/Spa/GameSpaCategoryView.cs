/*
 * Handles one tab of the spa's category column, from click to finished flag. A click announces the
 * tab's category and settles the face, but does not itself change the selection. Selection arrives
 * through the base class's hook or through the by-name signal, which the tools send to move on to
 * the next category, and both end in CategoryButtonSelectByNameEvent. That method shifts the icon
 * and calls up the category's tools. The category data must be handed over first, since clicks and
 * selections are ignored without it.
 */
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
public class GameSpaCategoryView : CategoryTabView
{
    // In from the tab's top-right corner, so the flag sits on the corner and leaves the icon seen.
    public static readonly Vector2 FlagInset = new(14, 14);
    // The icon sits 15 in from the tab's edge, 7 once chosen.
    public const float RestX = 15;
    /// <summary>
    /// Only the difference to RestX is used: 7 - 15 moves the icon 8 to the left of wherever the
    /// layout put it.
    /// </summary>
    public const float SelectedX = 7;

    [Inject] public GamePlayerDressController dressController = null!;
    [Inject] public SoundManager soundManager = null!;

    public PavoUICategoryData? selfCategoryData;
    public string mSpaFinishFlag = SpaTemplates.FinishFlag;
    public StateAnimator? animator;

    // Read at the first change of selection, once the column has laid the tab out.
    private float? _iconRestX;

    /// <summary>
    /// A tab stands for the first type of its data; with no data or an empty list it is None, which
    /// CategoryOverEvent ignores.
    /// </summary>
    public AssetCategoryType Category => selfCategoryData is { assetCategoryTypes.Length: > 0 } d ? d.assetCategoryTypes[0] : AssetCategoryType.None;

    protected override void AddListeners()
    {
        base.AddListeners();
        PavoSignals.UICategoryButtonSelectByNameSignal.AddListener(CategoryButtonSelectByNameEvent);
        PavoSignals.SpaCategoryOverSignal.AddListener(CategoryOverEvent);
    }

    protected override void RemoveListeners()
    {
        base.RemoveListeners();
        PavoSignals.UICategoryButtonSelectByNameSignal.RemoveListener(CategoryButtonSelectByNameEvent);
        PavoSignals.SpaCategoryOverSignal.RemoveListener(CategoryOverEvent);
    }

    public override void GetCategoryData(PavoUICategoryData category) => selfCategoryData = category;

    /// <summary>
    /// The order is sound, turning the character to the camera, the signal, then the face, so the
    /// tab still works when no animator is found.
    /// </summary>
    public override void OnClick()
    {
        if (selfCategoryData == null) return;
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        dressController.mCurCharacterController.Alive()?.MakeCharacterFaceToCamera();
        PavoSignals.UICategoryButtonSelectSignal.Dispatch(selfCategoryData);
        var face = animator.Alive() ?? (animator = SpaFace.AnimatorOf(dressController));
        if (face == null) return;
        // Only a face now in Blink1 is sent on to Blink2; in another state it is left to play.
        if (SpaFace.IsIn(face, SpaFace.Blink1)) face.Play(SpaFace.Blink2, 0, 0);
        face.SetBool(SpaFace.Perfume, false);
    }

    /// <summary>
    /// Reduces the chosen category to its name, so a click and a tool's by-name request follow the
    /// same path.
    /// </summary>
    protected override void OnCategoryChosen(PavoUICategoryData category) => CategoryButtonSelctEvent(category);

    public void CategoryButtonSelctEvent(PavoUICategoryData category) => CategoryButtonSelectByNameEvent(category.categoryName);

    public void CategoryButtonSelectByNameEvent(string name)
    {
        if (selfCategoryData == null) return;
        var selected = name == selfCategoryData.categoryName;
        // A tab whose state does not change stops here, so choosing the same category again does
        // not call up its tools a second time.
        if (selected == isSelect) return;
        // The resting place is stored once and each shift is counted from it, so repeated choosing
        // cannot make the icon drift: from a rest of 20 it goes to 12 and back to 20.
        var rest = _iconRestX ??= contentImage.Alive()?.Transform.LocalPosition.X ?? 0;
        ShowSelected(selected);
        if (contentImage != null) contentImage.Transform.LocalPosition = contentImage.Transform.LocalPosition with { X = rest + (selected ? SelectedX - RestX : 0) };
        // Only the tab becoming selected speaks; the one losing its selection stays silent.
        if (selected) PavoSignals.ShowOrHideSpaPlateSignal.Dispatch(false, Category);
    }

    public void CategoryOverEvent(AssetCategoryType category)
    {
        if (category == AssetCategoryType.None || (int)category != (int)Category) return;
        var template = ResourceLibrary.Load<Template>(mSpaFinishFlag);
        if (template == null) return;
        // The flag hangs under the tab, offset by half the tab's size less the inset: a tab of 100
        // by 60 puts it at (36, 16).
        var flag = EngineObject.Instantiate(template, Transform);
        flag.Transform.LocalScale = Vector3.One;
        ((UiRect)flag.Transform).AnchoredPosition = ((UiRect)Transform).SizeDelta / 2 - FlagInset;
    }
}
