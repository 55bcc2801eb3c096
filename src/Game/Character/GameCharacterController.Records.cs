using Engine.Logging;
using Game.Phone;

namespace Game.Character;

// The girl's outfit record: written after every change, with bare hands, plain nails and never the training helmet.
public partial class GameCharacterController
{
    public const string UnknownWornId = "GameCharacterController: the catalogue has no item ";
    public const string NoRecordServices = "GameCharacterController: SaveClothRecord without the game state, the catalogue or the game record";

    // Put back on every saved outfit so a restart never keeps painted nails; a ring is not among them and stays.
    public static readonly string[] PlainHandsAndNails =
        ["hand_001", "Nail_Nail_1_001_1", "Nail_Nail_2_001_1", "Nail_Nail_3_001_1", "Nail_Nail_4_001_1", "Nail_Nail_5_001_1"];

    public void SaveClothRecord()
    {
        if (!IsMainCharacter) return;
        if (gameData == null || assetsManager == null || gameRecordStateModel == null)
        {
            Log.Warning(NoRecordServices);
            return;
        }
        var ids = WornIdsWithoutPaint();
        ids.AddRange(PlainHandsAndNails);
        var helmets = dicDressupStatus.Where(worn => worn.Key == AssetCategoryType.Tranining_Helmet).Select(worn => worn.Value.targetAssetId).ToHashSet();
        ids.RemoveAll(helmets.Contains);
        gameData.AddCharacterRecord(gameData.mCurRole, ids);
        gameRecordStateModel.GetCharacterRecordIndex = (int)gameData.mCurRole;
        gameRecordStateModel.GetCharacterRecordDataList = [.. gameData.recordCharacterDic.Values.Select(record => record.ToJsonString())];
    }

    // Renames the worn copies only; the outfit is saved whether or not any item had the old id.
    public bool SaveHairRecord(string oldId, string newId)
    {
        var renamed = false;
        foreach (var item in dicDressupStatus.Values.Where(item => item.targetAssetId == oldId))
        {
            item.targetAssetId = newId;
            renamed = true;
        }
        SaveClothRecord();
        return renamed;
    }

    public const string NoBoyContact = "GameCharacterController: SaveBoyCloth without a current contact or the catalogue; nothing saved";

    // Only the four garments a contact keeps reach it; the boy's other worn items stay with the scene.
    public void SaveBoyCloth()
    {
        var contacts = GameContactData.Instance;
        if (contacts?.curRoleData is not { } role || assetsManager == null)
        {
            Log.Warning(NoBoyContact);
            return;
        }
        foreach (var id in dicDressupStatus.Values.Select(item => item.targetAssetId))
        {
            switch (assetsManager.GetPavoAssetsHolderById(id)?.categoryType)
            {
                case AssetCategoryType.Boy_Bottom: role.bottomID = id; break;
                case AssetCategoryType.Boy_Top: role.topID = id; break;
                case AssetCategoryType.Boy_Hair: role.hairID = id; break;
                case AssetCategoryType.Boy_Shoes: role.shoesID = id; break;
            }
        }
        contacts.Save();
    }

    // An id the catalogue does not hold is kept: its category, and so whether it paints, cannot be known.
    private List<string> WornIdsWithoutPaint()
    {
        var ids = new List<string>();
        foreach (var id in dicDressupStatus.Values.Select(item => item.targetAssetId))
        {
            var entry = assetsManager!.GetPavoAssetsHolderById(id);
            if (entry == null) Log.Warning(UnknownWornId + id + "; the outfit record keeps it");
            if (entry == null || !IsPaintedHandOrNail(entry.categoryType)) ids.Add(id);
        }
        return ids;
    }

    private static bool IsPaintedHandOrNail(AssetCategoryType category) => category is AssetCategoryType.Basic_Hand
        or >= AssetCategoryType.Nail_Nail_1 and <= AssetCategoryType.Nail_Nail_5
        or >= AssetCategoryType.Nail_Shape and <= AssetCategoryType.Nail_Accessories;
}
