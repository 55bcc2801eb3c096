using System.Numerics;
using Engine.Graphics;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Art;
using Game.UI.Buttons;

namespace Game.Care.Restaurant;

// The top UI every food game shows over its view: the OK button, the hands and the ring, the bars and the step buttons.
public static class TopUiTemplates
{
    public const string OkName = "BtnOK";
    public static readonly Vector2 OkPlace = new(262, -250);
    public static readonly Vector2 BarPlace = new(470, 0);
    public const float BarCellGap = 112;
    public static readonly Vector2 PrevStepPlace = new(-262, -250);
    public static readonly Vector2 NextStepPlace = new(150, -250);

    public static (SceneObject Root, RestMiniGameTopUI View) Build(string name)
    {
        var root = SceneObject.CreateUi(name);
        UiParts.Stretch((UiRect)root.Transform);
        var view = root.Add<RestMiniGameTopUI>();
        var ok = UiParts.Placed(UiParts.Picture(root, OkName, RestaurantArt.Ok), OkPlace);
        var button = ok.Add<PavoUIButtonView>();
        button.selfButtonName = RestMiniGameView.CloseButton;
        view.BtnOK = ok;
        view.CommonHand = Hidden(UiParts.Picture(root, "CommonHand", RestaurantArt.Hand));
        ((UiRect)view.CommonHand.Transform).Pivot = new Vector2(0.5f, 1);
        return (root, view);
    }

    // A tapping hand: it presses down and a ring flashes under its finger.
    public static SceneObject TapHand(SceneObject root, Vector2 at)
    {
        var hand = Hidden(UiParts.Placed(UiParts.Picture(root, "ClickHandTip", RestaurantArt.Hand), at));
        ((UiRect)hand.Transform).Pivot = new Vector2(0.5f, 1);
        var flash = UiParts.Placed(UiParts.Picture(hand, "Flash", RestaurantArt.Ring), new Vector2(0, 40));
        flash.Get<UiImage>()!.RaycastTarget = false;
        var frames = hand.Add<RestMiniGameEggDownHandView>();
        (frames.sprites, frames.needClick, frames.clickImage, frames.clickFrame) = (HandFrames(), true, flash.Get<UiImage>(), 3);
        return hand;
    }

    // A hand that presses and then slides from one place to another, over and over.
    public static SceneObject MovingHand(SceneObject root, string name, Vector2 from, Vector2 to)
    {
        var hand = Hidden(UiParts.Placed(UiParts.Picture(root, name, RestaurantArt.Hand), from));
        ((UiRect)hand.Transform).Pivot = new Vector2(0.5f, 1);
        var frames = hand.Add<RestMiniGameEggDownHandView>();
        (frames.sprites, frames.needMove, frames.fromPos, frames.toPos) = (HandFrames(), true, new Vector3(from, 0), new Vector3(to, 0));
        return hand;
    }

    // A bar of ingredients at the frame's right, one button per ingredient with the template of its model.
    public static SceneObject Bar(SceneObject root, string name, IReadOnlyList<(string Icon, string Model, SaladDecorateType Type)> items)
    {
        var bar = UiParts.Placed(UiParts.Picture(root, name, RestaurantArt.BarPanel), BarPlace);
        for (var i = 0; i < items.Count; i++)
        {
            var (icon, model, type) = items[i];
            var cell = UiParts.Placed(UiParts.Picture(bar, "Item" + i, RestaurantArt.Cell), new Vector2(0, ((items.Count - 1) / 2f - i) * BarCellGap));
            var picture = UiParts.Picture(cell, "Icon", icon);
            picture.Get<UiImage>()!.RaycastTarget = false;
            var dragged = UiParts.Picture(cell, "Dragged", icon);
            dragged.Get<UiImage>()!.RaycastTarget = false;
            dragged.Get<UiImage>()!.Enabled = false;
            var view = cell.Add<RestMiniGameDragItemView>();
            (view.selfImg, view.tarImg, view.MoveParent, view.type) = (picture.Get<UiImage>(), dragged.Get<UiImage>(), root, type);
            view.PerfabsObj = ResourceLibrary.Load<Template>(model);
        }
        return bar;
    }

    // A round arrow button that moves the game a step back or on; hidden until the game shows it.
    public static SceneObject StepButton(SceneObject root, string name, RestMiniGameTopUI view, bool isNext)
    {
        var button = UiParts.Placed(UiParts.Picture(root, name, isNext ? RestaurantArt.NextStep : RestaurantArt.PrevStep), isNext ? NextStepPlace : PrevStepPlace);
        UiParts.PressableButton(button).OnClick.AddListener(() => view.ChangeStep(isNext));
        button.Active = false;
        return button;
    }

    public static SceneObject Hidden(SceneObject target)
    {
        target.Active = false;
        var image = target.Get<UiImage>();
        if (image != null) image.RaycastTarget = false;
        return target;
    }

    private static Sprite[] HandFrames() =>
        [.. Enumerable.Range(0, RestaurantArt.HandFrames).Select(i => ResourceLibrary.Load<Sprite>(RestaurantArt.HandFrame(i))!)];
}
