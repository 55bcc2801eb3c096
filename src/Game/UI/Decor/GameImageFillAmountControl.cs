using Engine.Scene;
using Engine.UI;

namespace Game.UI.Decor;

// Lets an animation drive an image's fill through a plain field.
public class GameImageFillAmountControl : Component
{
    public UiImage? mImage;
    public float fillAmount = 1;

    protected override void OnStart() => mImage = Object.Get<UiImage>();

    protected override void OnUpdate()
    {
        if (mImage != null && mImage.FillAmount != fillAmount) mImage.FillAmount = fillAmount;
    }
}
