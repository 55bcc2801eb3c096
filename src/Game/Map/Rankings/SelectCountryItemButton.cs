/*
 * Shows one row of the country list and reports taps on it. The popup makes a row with create,
 * fills it through Init and sets onButtonClick. A tap only plays a sound and calls back; the popup
 * decides which rows change through SetSelect.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Injection;
using Engine.Input;
using Engine.Maths;
using Engine.Scene;
using Engine.UI;
using Game.Foundation.Studio;
using Game.Scenes.Sound;
using Game.UI.Views;

namespace Game.Map.Rankings;

// One country of the choice list: its flag and name on a card that lights up while it is the pending choice.
public class SelectCountryItemButton : GameView, IPointerClick
{
    public const string TemplatePath = "country";

    [Inject] public SoundManager soundManager = null!;

    public UiImage? bgImage;
    public Sprite? commonSpr, focusSpr;
    public UiLabel? nameText;
    public UiImage? flagImage;
    public SceneObject? okMark;

    public string CountryName = "";
    public string CountryIconName = "";
    public bool isSelect;
    public Action<SelectCountryItemButton>? onButtonClick;

    private Color? initialColor;

    /// <summary>
    /// Gives null when no live object comes back or it lacks the component; the popup then leaves
    /// that country out.
    /// </summary>
    public static SelectCountryItemButton? create(Transform parent) =>
        PVLoad.LoadGameObject(TemplatePath, parent, true).Alive()?.Get<SelectCountryItemButton>();

    public void Init(string countryName, string iconName)
    {
        CountryName = countryName ?? "";
        CountryIconName = iconName ?? "";
        if (nameText != null)
        {
            // The template's text colour is kept once, before SetSelect can turn it white, so
            // deselecting has a colour to go back to.
            initialColor ??= nameText.Color;
            nameText.Text = CountryName;
        }
        if (flagImage != null) PVLoad.SetSprite(flagImage, CountryIconName);
    }

    public void SetSelect(bool select)
    {
        // A new row counts as unselected, so deselecting it first changes nothing.
        if (isSelect == select) return;
        isSelect = select;
        if (bgImage != null) bgImage.Sprite = select ? focusSpr : commonSpr;
        if (nameText != null)
        {
            initialColor ??= nameText.Color;
            nameText.Color = select ? Color.White : initialColor.Value;
        }
        if (okMark != null) okMark.Active = false;
    }

    public void OnPointerClick(PointerData e)
    {
        soundManager.PlaySound(CustomSoundMapping.Map.CommonButtonClick, SoundLayer.Main, isLooping: false);
        onButtonClick?.Invoke(this);
    }
}
