using Engine.Core;
using Engine.Resources;
using Engine.Scene;
using Game.Art;
using Game.GameCore;

namespace Game.Show.Design;

// How the stage's pictures are laid out, live or replayed: a whole-screen slot per category, drawn in this order with
// the theatre's base in front, each holding its model where the model's template places it on the stage.
public static class StageLayout
{
    public static readonly IReadOnlyList<string> Slots = [.. StageDesignContent.Categories.Select(c => c.Category), GameMainController.TheaterBase];

    public static SceneObject Slot(SceneObject models, string category) => UiParts.Child(models, category, ArtSizes.Screen);

    public static string? SlotOf(string item) => Slots.FirstOrDefault(slot => item.StartsWith(slot, StringComparison.Ordinal));

    // The model bears its bare item name; none when the item has no template.
    public static SceneObject? Fill(SceneObject slot, string item)
    {
        if (ResourceLibrary.Load<Template>(StageItems.ModelPath(item)).Alive() is not { } template) return null;
        var model = EngineObject.Instantiate(template, slot.Transform);
        model.Name = item;
        return model;
    }
}
