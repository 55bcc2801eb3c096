using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Resources;
using Engine.Rig;
using Engine.Routines;

namespace Game.Character;

// The flag picture, the hair under hats and the hair colour of the worn items.
public partial class GameCharacterController
{
    public const string HatVariantMark = "_t";
    public const string HatVariantWarning = "--------";
    public const string DiscolorProperty = "_Discolor";
    public const string BadHairColor = "GameCharacterController: hair colour is not four numbers from 0 to 1 with a point: ";

    public void UpdateMainCountryFlag(string countryIconName)
    {
        if (selfCharacterName == MainCharacterName) SetCountryFlag(countryIconName);
    }

    // A missing flag mesh or texture leaves the flag as it is.
    public void SetCountryFlag(string countryIconName)
    {
        if (string.IsNullOrEmpty(countryIconName)) return;
        var flag = Object.GetAllInChildren<DollPart>(includeInactive: true)
            .FirstOrDefault(part => part.Object.Name.ToLowerInvariant().Contains(FlagMark, StringComparison.Ordinal));
        var texture = ResourceLibrary.Load<Texture32>(countryIconName);
        if (texture == null) Log.Warning($"The flag picture {countryIconName} is missing; the flag stays as it is.");
        if (flag == null || texture == null) return;
        flag.Material.SetTexture(Material.MainTextureProperty, texture);
    }

    // The flag goes on only after the whole batch that brought the flag part is on.
    private IEnumerator InitMainRoleFlag()
    {
        var icon = gameRecordStateModel?.CountryIconName ?? "";
        if (string.IsNullOrEmpty(icon) || selfCharacterName != MainCharacterName) yield break;
        yield return Wait.EndOfFrame;
        yield return Wait.Until(() => IsAllClothReady);
        SetCountryFlag(icon);
    }

    public void ChangeHair(bool withhat)
    {
        var hair = GetDressupStatusRef(AssetCategoryType.HairSalon_Hair) ?? GetDressupStatusRef(AssetCategoryType.Boy_Hair);
        if (hair == null || hair.AssetsHolder.modelHolderList.Count == 0) return;
        var path = hair.AssetsHolder.modelHolderList[0].fbxPath + (withhat ? HatVariantMark : "");
        var index = 0;
        foreach (var part in hair.targetSMRs.OfType<DollPart>())
        {
            if (IsHatVariant(part) == withhat) return;
            if (withhat) Log.Warning(HatVariantWarning + path);
            var shape = VariantShape(path, index++);
            if (shape == null) return;
            part.SharedShape = shape;
        }
    }

    // Hair is a back and a front mesh: each takes the mesh at its own place in the variant, a one-mesh variant serving all.
    private static DollShape? VariantShape(string path, int index)
    {
        var meshes = ResourceLibrary.Load<Engine.Resources.Template>(path).Alive()?.Prototype.GetAllInChildren<DollPart>(includeInactive: true);
        if (meshes == null || meshes.Length == 0) return null;
        return meshes[Math.Min(index, meshes.Length - 1)].SharedShape.Alive();
    }

    private static bool IsHatVariant(DollPart part) => part.SharedShape.Alive()?.Name.Contains(HatVariantMark, StringComparison.Ordinal) == true;

    // Read with the invariant culture: the text is written with points whatever the player's language.
    public void SetHairColorByString(string pHairColor)
    {
        if (string.IsNullOrEmpty(pHairColor)) return;
        if (GetDressupStatusRef(AssetCategoryType.HairSalon_Hair) is not { } hair) return;
        if (ParseColor(pHairColor) is not { } color)
        {
            Log.Warning(BadHairColor + pHairColor);
            return;
        }
        foreach (var material in hair.targetSMRs.OfType<DollPart>().SelectMany(part => part.Materials))
            material.SetColor(material.HasProperty(DiscolorProperty) ? DiscolorProperty : Material.ColorProperty, color);
    }

    private static Color? ParseColor(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 4) return null;
        var values = new float[4];
        for (var i = 0; i < 4; i++)
            if (!float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])) return null;
        return new Color(values[0], values[1], values[2], values[3]);
    }
}
