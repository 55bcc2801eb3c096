using Engine.Core;
using Game.Character.Art;
using Game.Phone;
using static Game.Character.AssetCategoryType;

namespace Game.Character;

// What scenes read of the worn outfit: tags, the boy's dress list, the dress score and the mouth her head shows.
public partial class GameCharacterController
{
    public const int MinDressScore = 200;
    public const int MaxDressScore = 600;
    public const int ScorePerCategory = 100;

    private static readonly AssetCategoryType[] ScoredCategories =
        [Dressup_Bottom, Dressup_Top, Dressup_Hairdeco, Dressup_Shoes, Dressup_Jacket, Dressup_Dress, Dressup_Earrings, Dressup_Glasses, Dressup_Necklace, Dressup_Gloves];

    public List<string> GetDressTagsByCategory(AssetCategoryType pCategoryType) => GetDressupStatusRef(pCategoryType)?.AssetsHolder.tags ?? [];

    /// <summary>The mouth shape her head shows now: the weighted one of its six, else the head's own first.</summary>
    public int ShownMouth()
    {
        var head = GetDressupStatusRef(Basic_Head);
        if (head == null || head.targetSMRs.Count == 0 || head.targetSMRs[0].Alive() is not { } part) return 0;
        var shown = 0;
        for (var k = 1; k < GameMorphController.ShapesPerStep; k++)
            if (part.GetBlendWeight(BodyArt.MouthFirst + k) > part.GetBlendWeight(BodyArt.MouthFirst + shown)) shown = k;
        return shown;
    }

    public List<string> GetBoyCloth() => GameContactData.Instance?.curRoleData?.GetDress ?? [];

    // Gloves, necklace and earrings are one accessory for the score, counted at the first met.
    public int GetDressScore()
    {
        var score = 0;
        var accessoryCounted = false;
        foreach (var category in dicDressupStatus.Keys.Where(ScoredCategories.Contains))
        {
            if (category is Dressup_Gloves or Dressup_Necklace or Dressup_Earrings)
            {
                if (accessoryCounted) continue;
                accessoryCounted = true;
            }
            score += ScorePerCategory;
        }
        return Math.Clamp(score, MinDressScore, MaxDressScore);
    }
}
