using Engine.Scene;

namespace Game.Character;

// The dress and beauty catalogue service; reading the catalogue files comes with the dress-up work.
public class PavoAssetsManager : Component
{
    public const string ObjectName = "PavoAssetsManager";

    public bool GlobalConfigInit;
    public readonly List<PavoDressCategoryConfigHolder> AllAssetsCategoryHolderList = [];

    public static PavoAssetsManager instance
    {
        get
        {
            var live = SceneObject.FindFirst<PavoAssetsManager>();
            if (live != null) return live!;
            var holder = new SceneObject(ObjectName);
            Engine.Scenes.Scenes.KeepAcrossLoads(holder);
            return holder.Add<PavoAssetsManager>();
        }
    }

    public PavoDressCategoryConfigHolder? GetTargetCategoryHolder(AssetCategoryType category) =>
        AllAssetsCategoryHolderList.FirstOrDefault(holder => holder.categoryType == category);
}
