using System.Numerics;
using Engine.Injection;
using Engine.Input;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Phone.Photo;

// A button that popups and scenes tell apart by its name: it grows while pressed, clicks with a sound and reports both.
public class CommonButtonBase : GameView, IPointerDown, IPointerUp, IPointerClick
{
    public const float PressGrowth = 1.1f;
    public static readonly string[] PressSound = ["1.01"];

    [Inject] public SoundManager soundManager = null!;

    public Vector3 defaultScale = Vector3.One;
    public string mButtonName = "";
    public bool PressAnimation = true;
    public Action<CommonButtonBase>? onClick;
    public Action<CommonButtonBase, bool>? onPress;

    public string ButtonName => mButtonName;

    protected override void OnCreate()
    {
        defaultScale = Transform.LocalScale;
        base.OnCreate();
    }

    // A disabled button takes no presses or clicks.
    public virtual void OnPointerDown(PointerData e)
    {
        if (Enabled) OnButtonPress(true);
    }

    public virtual void OnPointerUp(PointerData e)
    {
        if (Enabled) OnButtonPress(false);
    }

    public virtual void OnPointerClick(PointerData e)
    {
        if (Enabled) OnButtonClick();
    }

    public virtual void OnButtonPress(bool pressed)
    {
        onPress?.Invoke(this, pressed);
        if (!PressAnimation) return;
        if (pressed) soundManager.PlaySound(PressSound, SoundLayer.Main, isLooping: false);
        Transform.LocalScale = pressed ? defaultScale * PressGrowth : defaultScale;
    }

    public virtual void OnButtonClick() => onClick?.Invoke(this);
}
